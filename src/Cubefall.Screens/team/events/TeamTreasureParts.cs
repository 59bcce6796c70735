/*
 * Builds and fills the treasure window's member rows, section separators and prize boxes with
 * their bubbles. The Node methods lay out templates whose child names must equal the field names,
 * as the fields are bound by name. Bind and Show then copy a record into a row or box and may be
 * called again with a newer one. A tap on a box fills and opens its bubble here, while closing the
 * other bubbles and claiming a stage go through mRoot, the window.
 */
using System.Globalization;
using System.Numerics;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Engine;
using Cubefall.Events.Races;

namespace Cubefall.Teams.Windows;

/// <summary>One member row of the treasure's list; its prize badge has no tap.</summary>
public sealed class TeamTreasureElement : TeamEventMemberRow
{
#pragma warning disable CS0649 // bound from the template by name
    public Text? mText_Wheel_Num;
#pragma warning restore CS0649

    public TeamTreasureWindow? mRoot { get; set; }

    public TeamTreasureMemberRecord Record { get; private set; } = new();

    protected override Text? PointsLabel => mText_Wheel_Num;

    public static UiNode Node() => Node(nameof(TeamTreasureElement));

    /// <summary>
    /// The label name passed here must stay equal to the field mText_Wheel_Num, which PointsLabel
    /// hands to the base row for the points.
    /// </summary>
    public static UiNode Node(string name) => Node<TeamTreasureElement>(name, "mText_Wheel_Num", TeamEventArt.TreasureTicket);

    public void Bind(TeamTreasureMemberRecord record)
    {
        Record = record;
        ShowMember(record.Place, record.Name, record.PortraitId, record.Contribution, record.GoldPortraitEnd, record.IsSelf, record.Prize);
    }
}

/// <summary>The separator above the members without contribution, or above those not taking part.</summary>
public sealed class TeamTreasureInterval : TeamEventInterval;

/// <summary>One picture of a stage prize in a box's bubble.</summary>
public sealed class TeamTreasurePrizeDetailElement : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    public Image? mIcon;
    public Text? mTextDesc;
#pragma warning restore CS0649

    public static UiNode Node(string name) =>
        Ui.Panel(name, 84, 96).Controller<TeamTreasurePrizeDetailElement>().Children(
            Ui.Image("mIcon").Size(64, 64).At(0, 12).RaycastTarget(false),
            TeamLook.Number("mTextDesc", "", 24, 84, 30).At(0, -34));
}

/// <summary>The bubble above a box that lists the stage's prize.</summary>
public sealed class TeamTreasurePrizeDetail : Behaviour
{
    /// <summary>
    /// Seven is the most that fits: the bubble is then 7 * 86 + 24 = 626 wide. With eight it would
    /// be 712, and the clamp in OnBoxPressed would get a minimum of 4 above its maximum of -4 and
    /// throw.
    /// </summary>
    public const int Slots = 7;

    public List<TeamTreasurePrizeDetailElement> mPrizeDetail_List_Up { get; } = new();

    public static UiNode Node() =>
        GameUi.Image("mPrize_Detail", ArtNames.Panel, sliced: true).Size(Slots * 86 + 20, 120).At(0, 130).Controller<TeamTreasurePrizeDetail>().Active(false)
            .Children(Enumerable.Range(0, Slots).Select(i => TeamTreasurePrizeDetailElement.Node("Item" + i).At((i - (Slots - 1) / 2f) * 86, 0)).ToArray())
            .AfterChildren(go =>
            {
                var detail = go.GetComponent<TeamTreasurePrizeDetail>()!;
                // Items are added in slot order because Fill pairs item i with prize picture i.
                for (var i = 0; i < Slots; i++)
                    if (go.Transform.Find("Item" + i)?.GameObject.GetComponent<TeamTreasurePrizeDetailElement>() is { } e) detail.mPrizeDetail_List_Up.Add(e);
            });

    /// <summary>Item i shows the prize's picture i; the others hide; the bubble is as wide as its items.</summary>
    public void Fill(List<TeamEventPrizeItem> items)
    {
        // Prizes beyond the slots are dropped without notice.
        var shown = Math.Min(items.Count, mPrizeDetail_List_Up.Count);
        for (var i = 0; i < mPrizeDetail_List_Up.Count; i++)
        {
            var e = mPrizeDetail_List_Up[i];
            e.GameObject.SetActive(i < shown);
            if (i >= shown) continue;
            // Centres the shown items around 0: three stand at -86, 0 and 86.
            e.Transform.LocalPosition = new Vector3((i - (shown - 1) / 2f) * 86, 0, 0);
            if (e.mIcon.IsAlive()) e.mIcon!.Sprite = TeamUi.SpriteOf(items[i].SpriteName);
            TeamUi.SetText(e.mTextDesc, items[i].CountText);
            if (e.mTextDesc.IsAlive()) e.mTextDesc!.Font = GameFonts.Display();
        }
        // OnBoxPressed reads this width to keep the bubble on the screen. An empty prize still
        // counts as one item, giving 110.
        if (Transform is RectTransform rt) rt.SizeDelta = new Vector2(Math.Max(1, shown) * 86 + 24, 120);
    }

    public void Open()
    {
        GameObject.SetActive(true);
        // A tween still running from an earlier opening would fight the new scale, so it is
        // stopped first.
        Transform.DoKill();
        Transform.LocalScale = new Vector3(0, 0, 1);
        Transform.DoScale(1f, 0.2f).SetEase(Ease.OutBack);
    }

    public void Hide()
    {
        if (!this.IsAlive()) return;
        Transform.DoKill();
        GameObject.SetActive(false);
    }
}

/// <summary>One treasure box on the progress bar: its target, closed until reached, the open button once reached, the taken mark after the claim.</summary>
public sealed class TeamTreasureBoxElement : Behaviour
{
    public TeamTreasureWindow? mRoot { get; set; }

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mButtonBox;
    public GameObject? mBox_Close;
    public GameObject? mBox_Open;
    public GameObject? mHasGet;
    public TeamTreasurePrizeDetail? mPrize_Detail;
    public Text? mTextRequireNum;
    public GameObject? mButtonOpen;
    public Text? mTextOpen;
#pragma warning restore CS0649

    /// <summary>
    /// Starts as an empty record so that a tap before the first Show finds no null.
    /// </summary>
    public TeamTreasureStageRecord Stage { get; private set; } = new();
    private bool _started;

    /// <summary>
    /// Anchored to the left middle of its parent, so the box's anchored x counts from the bar's
    /// left edge, as OnBoxPressed expects. The pictures ignore raycasts to leave taps to the clear
    /// mButtonBox.
    /// </summary>
    public static UiNode Node(string name) =>
        Ui.Panel(name, 110, 110).Anchor(new Vector2(0, 0.5f), new Vector2(0, 0.5f)).Controller<TeamTreasureBoxElement>().Children(
            Ui.Image("mButtonBox", null, Color.Clear).Size(110, 110).Children(
                GameUi.Image("mBox_Close", ArtNames.Chest).Size(100, 100).RaycastTarget(false),
                GameUi.Image("mBox_Open", ArtNames.ChestOpen).Size(100, 100).RaycastTarget(false).Active(false),
                GameUi.Image("mHasGet", ArtNames.CheckBadge).Size(50, 50).At(34, -30).RaycastTarget(false).Active(false)),
            GameUi.Image("Target", ArtNames.PanelInner, sliced: true).Size(110, 40).At(0, -76).Children(
                TeamLook.Label("mTextRequireNum", "", 26, 104, 36, TextAnchor.MiddleCenter)),
            TeamLook.Button("mButtonOpen", "mTextOpen", ArtNames.ButtonGreen, "Open", 130, 56).At(0, -80).Active(false),
            TeamTreasurePrizeDetail.Node());

    protected override void Start()
    {
        if (_started) return;
        _started = true;
        if (mButtonBox.IsAlive()) UIClickListener.Get(mButtonBox!, true).onClick = _ => OnBoxPressed();
        // Stage is read at the tap, not here, so the claim follows the latest Show.
        TeamUi.OnTap(mButtonOpen, () => mRoot?.ClaimStage(Stage.Index));
    }

    public void Show(TeamTreasureStageRecord stage)
    {
        Stage = stage;
        TeamUi.SetText(mTextRequireNum, stage.Target.ToString(CultureInfo.InvariantCulture));
        // The label's parent is the plate behind the number; hiding it makes room for the open
        // button, which takes nearly the same spot.
        var label = mTextRequireNum?.Transform.Parent?.GameObject;
        RaceUi.Show(mHasGet, stage.IsClaimed);
        RaceUi.Show(mBox_Close, !stage.IsClaimed);
        RaceUi.Show(mBox_Open, stage.IsClaimed);
        RaceUi.Show(label, !stage.IsClaimed && !stage.IsReached);
        RaceUi.Show(mButtonOpen, !stage.IsClaimed && stage.IsReached);
        LanguageTexts.Apply(mTextOpen, "Open");
    }

    public bool ShowsOpen => TeamUi.Shows(mButtonOpen);

    public void OnBoxPressed()
    {
        TeamUi.Click();
        // A second tap leaves an open bubble as it is.
        if (mPrize_Detail.IsAlive() && mPrize_Detail!.GameObject.ActiveSelf) return;
        mRoot?.HideAllPrizeDetails();
        if (mPrize_Detail == null) return;
        // Must come before the measuring below, since Fill sets the width.
        mPrize_Detail.Fill(Stage.Prize.DisplayItems());
        // The bubble stays on the screen: above its box, pushed in from the window's edges.
        var boxX = (Transform as RectTransform)?.AnchoredPosition.X ?? 0;
        var half = ((mPrize_Detail.Transform as RectTransform)?.SizeDelta.X ?? 0) / 2;
        var centre = Math.Clamp(TeamTreasureWindow.BarLeft + boxX, -352 + half, 352 - half);
        // The bubble is the box's child, so the box's own position is taken off again. With three
        // prizes half is 141; a box at 300 gets its centre clamped to 211 and the bubble a local x
        // of -89.
        mPrize_Detail.Transform.LocalPosition = new Vector3(centre - TeamTreasureWindow.BarLeft - boxX, 130, 0);
        mPrize_Detail.Open();
    }

    public void HidePrizeDetail() => mPrize_Detail?.Hide();
}
