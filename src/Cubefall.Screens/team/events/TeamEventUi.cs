using System.Collections;
using System.Globalization;
using System.Numerics;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Engine;
using Cubefall.Events.Races;

namespace Cubefall.Teams.Windows;

/// <summary>
/// What the team battle and the team treasure windows share: the row and separator heights, the slide-ins, the
/// pinned own row, the member list in its three sections and the claim area's rise.
/// </summary>
public static class TeamEventUi
{
    public const float RowHeight = TeamEventRanking.RowHeight, SeparatorHeight = TeamEventRanking.SeparatorHeight;
    public const float ContentWidth = 720, ContentPad = 25;
    /// <summary>How far the list's bottom rises for the pinned own row, and for the claim area.</summary>
    public const float PinLift = 30, ClaimLift = 138;
    public const float SlideSeconds = 0.5f, Overshoot = 1.56f, ClaimDrop = 500;
    public static readonly Vector3 RowFrom = new(1000, 0, 0), PinnedFrom = new(0, -500, 0);
    public static readonly Vector3 SeparatorFrom = new(1000, -4, 0), SeparatorAt = new(26, -4, 0);

    /// <summary>The delay of the pinned rows and the claim area: after the rows a list of <paramref name="listHeight"/> shows.</summary>
    public static float AfterRowsDelay(float listHeight) => (MathF.Ceiling(listHeight / RowHeight) + 1) * 0.05f + 0.3f;

    /// <summary>The own row lies below what the list shows (its top at <paramref name="ownOffset"/>): the pinned copy shows.</summary>
    public static bool PinShows(float ownOffset, float scrollY, float listHeight) => !(ownOffset < scrollY + listHeight - RowHeight);

    /// <summary>Puts a row's body at <paramref name="to"/>; when <paramref name="animate"/>, it slides there from <paramref name="from"/> after the delay.</summary>
    public static void SlideIn(Transform? body, Vector3 from, Vector3 to, float delay, bool animate)
    {
        if (!body.IsAlive()) return;
        var t = body!;
        t.DoKill();
        if (!animate)
        {
            t.LocalPosition = to;
            return;
        }
        t.LocalPosition = from;
        t.DoLocalMove(to, SlideSeconds).SetEase(Ease.OutBack, Overshoot).SetDelay(delay);
    }

    /// <summary>
    /// Lays the member sections out from the top: the contributors' rows, then, when there are any, the separator and
    /// rows of the members without points, then the separator and rows of those not taking part; each placed item
    /// waits 0.05 s more. Rows beyond the pool are left out; gives the height used.
    /// </summary>
    public static float LayoutMembers<TRecord>(IReadOnlyList<TeamEventMemberRow> rows, TeamEventMemberLists<TRecord> lists,
        TeamEventInterval? noContribution, TeamEventInterval? noJoin, bool animate, Action<TeamEventMemberRow, TRecord> bind)
    {
        float y = 0, delay = 0.05f;
        var next = 0;
        void Rows(List<TRecord> list)
        {
            foreach (var record in list)
            {
                if (next >= rows.Count) return;
                var row = rows[next++];
                row.Place(new Vector3(0, y, 0), delay);
                row.GameObject.SetActive(true);
                bind(row, record);
                row.SlideIn(animate);
                y -= RowHeight;
                delay += 0.05f;
            }
        }
        void Separator(TeamEventInterval? separator, int count)
        {
            if (!separator.IsAlive()) return;
            separator!.GameObject.SetActive(count > 0 && next < rows.Count);
            if (!separator.GameObject.ActiveSelf) return;
            separator.Transform.LocalPosition = new Vector3(0, y, 0);
            separator.AppearDelay = delay;
            separator.SlideIn(animate);
            y -= SeparatorHeight;
            delay += 0.05f;
        }
        Rows(lists.Contributors);
        Separator(noContribution, lists.NoContribution.Count);
        Rows(lists.NoContribution);
        Separator(noJoin, lists.NotParticipating.Count);
        Rows(lists.NotParticipating);
        for (var i = next; i < rows.Count; i++) rows[i].Hide();
        return -y;
    }

    /// <summary>The list content's size for <paramref name="height"/> of rows and separators.</summary>
    public static void SizeContent(RectTransform? content, float height)
    {
        if (!content.IsAlive()) return;
        content!.SetSizeWithCurrentAnchors(0, ContentWidth);
        content.SetSizeWithCurrentAnchors(1, ContentPad + height);
    }

    /// <summary>The claim area comes up from 500 below its place with an overshoot, after the list's rows.</summary>
    public static void RaiseClaimArea(Transform? group, Vector3 home, float delay)
    {
        if (!group.IsAlive()) return;
        group!.GameObject.SetActive(true);
        group.DoKill();
        group.LocalPosition = home - new Vector3(0, ClaimDrop, 0);
        group.DoLocalMove(home, SlideSeconds).SetEase(Ease.OutBack, Overshoot).SetDelay(delay);
    }

    /// <summary>A prize badge: the prize's first picture and its count, or nothing.</summary>
    public static void ShowPrizeBadge(GameObject? badge, Image? icon, Text? count, TeamEventPrize prize)
    {
        RaceUi.Show(badge, !prize.IsEmpty);
        var items = prize.DisplayItems();
        if (icon.IsAlive()) icon!.Sprite = items.Count > 0 ? TeamUi.SpriteOf(items[0].SpriteName) : null;
        TeamUi.SetText(count, items.Count > 0 ? items[0].CountText : "");
        if (count.IsAlive()) count!.Font = GameFonts.Display();
    }

    /// <summary>Medals for the first three places, the number from the fourth.</summary>
    public static void ShowPlace(GameObject? first, GameObject? second, GameObject? third, Text? number, int place)
    {
        RaceUi.Show(first, place == 0);
        RaceUi.Show(second, place == 1);
        RaceUi.Show(third, place == 2);
        TeamUi.SetText(number, place > 2 ? (place + 1).ToString(CultureInfo.InvariantCulture) : "");
    }

    /// <summary>
    /// The place a row's or separator's sliding body moves in: centred under the top of its item (items stand by their
    /// top in the list), so the body's rest is (0, 0) as the slide-ins give it.
    /// </summary>
    public static UiNode Holder(UiNode body, float height = RowHeight) =>
        Ui.Panel("Holder", ContentWidth, height).Do(go => go.Transform.LocalPosition = new Vector3(0, -height / 2, 0)).Children(body);

    private static readonly Color OwnTint = Color.FromBytes(255, 226, 140);

    /// <summary>The body of a ranking row: backgrounds for the own and the other rows, the place marks, and the prize badge.</summary>
    public static UiNode[] RowBase(float width, float height) =>
    [
        GameUi.Image("mBG_Others", ArtNames.PanelInner, sliced: true).Size(width, height).RaycastTarget(false),
        GameUi.Image("mBG_Ain", ArtNames.Panel, OwnTint, sliced: true).Size(width, height).RaycastTarget(false).Active(false),
        GameUi.Image("mRanking_1", ArtNames.Medal1).Size(66, 66).At(-292, 0).RaycastTarget(false).Active(false),
        GameUi.Image("mRanking_2", ArtNames.Medal2).Size(66, 66).At(-292, 0).RaycastTarget(false).Active(false),
        GameUi.Image("mRanking_3", ArtNames.Medal3).Size(66, 66).At(-292, 0).RaycastTarget(false).Active(false),
        TeamLook.Number("mTextRanking", "", 34, 70, 50).At(-292, 0),
        GameUi.Image("mButtonPrize", ArtNames.Badge).Size(104, 84).At(275, 0).Active(false).Children(
            Ui.Image("mIcon_Prize").Size(60, 60).At(0, 8).RaycastTarget(false),
            TeamLook.Number("mText_PrizeNum", "", 26, 100, 34).At(0, -26)),
    ];
}

/// <summary>
/// One member row of a team event's ranking: place, portrait and frame (golden while the member's pass runs), name,
/// points and the place prize. The pinned copy of the player's own row slides up from below, the list rows from the
/// right.
/// </summary>
public abstract class TeamEventMemberRow : Behaviour
{
    public const float Width = 680, Height = 112;

    public bool mIsAin { get; set; }

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mBg;
    public GameObject? mBG_Ain;
    public GameObject? mBG_Others;
    public GameObject? mRanking_1;
    public GameObject? mRanking_2;
    public GameObject? mRanking_3;
    public Text? mTextRanking;
    public Image? mPortrait;
    public GameObject? mIconFrame_Normal;
    public GameObject? mIconFrame_Gold;
    public Text? mTextName;
    public Text? mTextName_Gold;
    public GameObject? mButtonPrize;
    public Image? mIcon_Prize;
    public Text? mText_PrizeNum;
#pragma warning restore CS0649

    /// <summary>The label of the member's points.</summary>
    protected abstract Text? PointsLabel { get; }

    public float AppearDelay { get; set; }

    /// <summary>A row of <typeparamref name="T"/>; its points label is <paramref name="points"/>, beside <paramref name="pointsIcon"/>.</summary>
    public static UiNode Node<T>(string name, string points, string pointsIcon) where T : TeamEventMemberRow, new() =>
        Ui.Panel(name, Width, Height + 8).Anchor(UiAnchor.Top).Pivot(0.5f, 1f).Controller<T>().Children(
            TeamEventUi.Holder(Ui.Panel("mBg", Width, Height).Children(
                [
                    .. TeamEventUi.RowBase(Width, Height),
                    Ui.Image("mPortrait").Size(84, 84).At(-200, 0).RaycastTarget(false),
                    GameUi.Image("mIconFrame_Normal", ArtNames.AvatarFrame).Size(96, 96).At(-200, 0).RaycastTarget(false),
                    GameUi.Image("mIconFrame_Gold", LavaArt.FrameGold).Size(100, 100).At(-200, 0).RaycastTarget(false).Active(false),
                    TeamLook.Plain("mTextName", 30, 250, 40).Pivot(0f, 0.5f).At(-140, 0),
                    TeamLook.Plain("mTextName_Gold", 30, 250, 40).Pivot(0f, 0.5f).At(-140, 0).Set<Text>(t => t.Color = Color.FromBytes(214, 150, 20)).Active(false),
                    GameUi.Image("PointsIcon", pointsIcon).Size(44, 44).At(130, 0).RaycastTarget(false),
                    TeamLook.Label(points, "", 30, 100, 40).Pivot(0f, 0.5f).At(156, 0),
                ])));

    /// <summary>Where the row stands in the list and when it slides in.</summary>
    public void Place(Vector3 at, float delay)
    {
        Transform.LocalPosition = at;
        AppearDelay = delay;
    }

    public void SlideIn(bool animate) =>
        TeamEventUi.SlideIn(mBg?.Transform, mIsAin ? TeamEventUi.PinnedFrom : TeamEventUi.RowFrom, Vector3.Zero, AppearDelay, animate);

    public void Hide()
    {
        mBg?.Transform.DoKill();
        GameObject.SetActive(false);
    }

    /// <summary>Shows one member: the own background for the player, the place, the portrait, the name and the points.</summary>
    protected void ShowMember(int place, string name, int portraitId, int points, string goldEnd, bool isSelf, TeamEventPrize prize)
    {
        RaceUi.Show(mBG_Ain, isSelf);
        RaceUi.Show(mBG_Others, !isSelf);
        TeamEventUi.ShowPlace(mRanking_1, mRanking_2, mRanking_3, mTextRanking, place);
        if (mPortrait.IsAlive()) mPortrait!.Sprite = TeamUi.SpriteOf(Player.UserPortraitManager.GetInstance().GetPortrait(portraitId).spriteName);
        var gold = RaceUi.IsGolden(goldEnd);
        GoldName.ShowFrame(gold, mIconFrame_Gold, mTextName_Gold, mIconFrame_Normal, mTextName);
        TeamTexts.ShowName(mTextName, name);
        GoldName.Show(mTextName_Gold, TeamTexts.PlainName(name));
        TeamUi.SetText(PointsLabel, points.ToString(CultureInfo.InvariantCulture));
        TeamEventUi.ShowPrizeBadge(mButtonPrize, mIcon_Prize, mText_PrizeNum, prize);
    }
}

/// <summary>A section separator of a member list: it slides in from the right to its place.</summary>
public abstract class TeamEventInterval : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mBg;
    [SetByOwner]
    public Text? mText;
#pragma warning restore CS0649

    public float AppearDelay { get; set; }

    public void SetDelay(float seconds) => AppearDelay = seconds;

    public void SlideIn(bool animate) => TeamEventUi.SlideIn(mBg?.Transform, TeamEventUi.SeparatorFrom, TeamEventUi.SeparatorAt, AppearDelay, animate);

    public static UiNode Node<T>(string name, string textName) where T : TeamEventInterval, new() =>
        Ui.Panel(name, 720, TeamEventUi.SeparatorHeight).Anchor(UiAnchor.Top).Pivot(0.5f, 1f).Controller<T>().Active(false).Children(
            TeamEventUi.Holder(Ui.Panel("mBg", 620, 50).Children(
                Ui.Image("Line", null, Color.FromBytes(168, 120, 86, 120)).Size(620, 3).At(0, -28).RaycastTarget(false),
                TeamLook.Label(textName, "", 28, 560, 44, TextAnchor.MiddleCenter).At(-26, 0)), TeamEventUi.SeparatorHeight))
            .AfterChildren(go => go.GetComponent<T>()!.mText = go.Transform.Find("Holder")?.Find("mBg")?.Find(textName)?.GameObject.GetComponent<Text>());
}
