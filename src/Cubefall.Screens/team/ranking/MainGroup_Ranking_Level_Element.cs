/*
 * Draws one player's row, used both for the recycled rows of the player list and for the pinned
 * copy of the own row. Node builds the parts with alternatives stacked on the same spot, such as
 * three medals and a number, or two frames. SetEntry stores the entry together with the player's
 * own one and calls Refresh, which chooses among the alternatives and writes the texts. Start
 * wires the tap and the language change once; the tap reads the entry held at that moment, so a
 * rebound row leads to its current player's team.
 */
using System.Globalization;
using System.Numerics;
using Cubefall.Art;
using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Teams.Windows;

/// <summary>One player of the ranking tab: place or medal, portrait and frame, name and team, and level; the own row stands out.</summary>
public sealed class MainGroup_Ranking_Level_Element : Behaviour
{
    /// <summary>
    /// Height is that of the row's background; the row itself takes RankingListManager.RowHeight,
    /// which the list and the pinned panel use too.
    /// </summary>
    public const float Width = 620, Height = 112;
    /// <summary>
    /// With a team the name stands 16 units higher, at 19 instead of 3, which makes room for the
    /// team line at -22.
    /// </summary>
    public static readonly Vector3 NameWithTeam = new(-140.7f, 19, 0), NameAlone = new(-140.7f, 3, 0);
    private static readonly Color OwnTint = Color.FromBytes(255, 226, 140);

#pragma warning disable CS0649 // bound from the template by name
    /// <summary>
    /// Drawn fully transparent, yet needed: it is the object the row's tap is wired to, while the
    /// images on it ignore touches.
    /// </summary>
    public GameObject? mBG;
    /// <summary>
    /// An empty panel that draws nothing; only its transform is used, handed to the tap.
    /// </summary>
    public GameObject? mPos;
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
    public Text? mText_TeamName;
    public Text? mTextName_Gold;
    public Text? mTextLevel;
    public Text? mTextLevelNum;
#pragma warning restore CS0649

    private readonly RankingRowTap _tap = new();
    private bool _started;

    /// <summary>
    /// Starts as an empty entry, not null, so a tap or Refresh before the first SetEntry has
    /// something to read.
    /// </summary>
    public RankingListEntry Entry { get; private set; } = new();
    public RankingListEntry? Own { get; private set; }

    /// <summary>
    /// The template the list makes its rows from; the pinned copy is built from Node directly.
    /// </summary>
    public static readonly Template RowTemplate = GameUi.Template(nameof(MainGroup_Ranking_Level_Element), () => Node());

    /// <summary>
    /// Starts in the look of another player's row without medal, gold or team. The plain and golden
    /// names share one place and a left pivot, so both begin at the same x whatever their length.
    /// </summary>
    public static UiNode Node() =>
        Ui.Panel(nameof(MainGroup_Ranking_Level_Element), Width, RankingListManager.RowHeight).Pivot(0.5f, 1f).Controller<MainGroup_Ranking_Level_Element>().Children(
            Ui.Image("mBG", null, Color.Clear).Size(Width, Height).At(0, -RankingListManager.RowHeight / 2).Children(
                GameUi.Image("mBG_Others", ArtNames.PanelInner, sliced: true).Stretch().RaycastTarget(false),
                GameUi.Image("mBG_Ain", ArtNames.Panel, OwnTint, sliced: true).Stretch().RaycastTarget(false).Active(false),
                GameUi.Image("mRanking_1", ArtNames.Medal1).Size(66, 66).At(-262, 0).RaycastTarget(false).Active(false),
                GameUi.Image("mRanking_2", ArtNames.Medal2).Size(66, 66).At(-262, 0).RaycastTarget(false).Active(false),
                GameUi.Image("mRanking_3", ArtNames.Medal3).Size(66, 66).At(-262, 0).RaycastTarget(false).Active(false),
                TeamLook.Number("mTextRanking", "", 32, 76, 50).At(-262, 0),
                Ui.Image("mPortrait").Size(80, 80).At(-186, 0).RaycastTarget(false),
                GameUi.Image("mIconFrame_Normal", ArtNames.AvatarFrame).Size(92, 92).At(-186, 0).RaycastTarget(false),
                GameUi.Image("mIconFrame_Gold", LavaArt.FrameGold).Size(96, 96).At(-186, 0).RaycastTarget(false).Active(false),
                TeamLook.Plain("mTextName", 30, 270, 40).Pivot(0f, 0.5f).At(NameAlone.X, NameAlone.Y),
                TeamLook.Plain("mTextName_Gold", 30, 270, 40).Pivot(0f, 0.5f).At(NameAlone.X, NameAlone.Y)
                    .Set<Text>(t => t.Color = Color.FromBytes(214, 150, 20)).Active(false),
                TeamLook.Plain("mText_TeamName", 22, 270, 30).Pivot(0f, 0.5f).At(-140.7f, -22).Set<Text>(t => t.Color = TeamLook.Soft).Active(false),
                TeamLook.Label("mTextLevel", "Level", 22, 120, 30, TextAnchor.MiddleCenter).At(236, 18),
                TeamLook.Label("mTextLevelNum", "", 30, 120, 36, TextAnchor.MiddleCenter).At(236, -16),
                Ui.Panel("mPos", 10, 10).At(180, -24)));

    protected override void Start()
    {
        // A second run would wire the tap twice and subscribe twice, while OnDestroy removes one
        // subscription.
        if (_started) return;
        _started = true;
        // The list, tab, position and team id are passed as functions and looked up when needed,
        // because the list gives this view other entries later.
        _tap.Wire(mBG, () => MainGroup_Ranking.GetInstance()?.mScrollRect_Players, MainGroup_Ranking.GetInstance,
            () => mPos?.Transform, () => Entry.TeamId);
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    /// <summary>
    /// The language manager outlives the row and would keep calling it. Removing a handler that was
    /// never added does nothing, so a row destroyed before Start is fine.
    /// </summary>
    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;

    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mTextLevel, "Level");
    }

    /// <summary>What a tap on the row does (as the row's click listener runs it).</summary>
    public void OnTap() => _tap.Tap(MainGroup_Ranking.GetInstance(), mPos?.Transform, Entry.TeamId);

    public RankingRowTap TapState => _tap;

    /// <summary>
    /// The pinned copy passes the own row for both arguments, which gives it the own look.
    /// </summary>
    public void SetEntry(RankingListEntry entry, RankingListEntry? own)
    {
        Entry = entry;
        Own = own;
        Refresh();
    }

    /// <summary>Whether the golden frame shows now: the device's time is before the entry's golden-portrait date.</summary>
    public static bool ShowsGold(RankingListEntry entry) => GameTools.GetNow() < ZarnitData.Str2Dt(entry.Data.GoldPortrait);

    public void Refresh()
    {
        // Compared by player id, so the own look does not depend on both being the same object.
        // Without an own entry the row counts as another player's.
        var mine = Own != null && Own.PlayerId == Entry.PlayerId;
        TeamUi.Show(mBG_Ain, mine);
        TeamUi.Show(mBG_Others, !mine);
        RankingPlace.Show(Entry.Place, Entry.BeyondList, mRanking_1, mRanking_2, mRanking_3, mTextRanking);
        if (mPortrait.IsAlive() && TeamUi.SpriteOf(UserPortraitManager.GetInstance().GetPortrait(Entry.Data.PortraitId).spriteName) is { } face)
            mPortrait!.Sprite = face;
        // Judged once per refresh: a golden portrait that runs out while the row is showing keeps
        // its look until the next Refresh.
        var gold = ShowsGold(Entry);
        GoldName.ShowFrame(gold, mIconFrame_Gold, mTextName_Gold, mIconFrame_Normal, mTextName);
        TeamTexts.ShowName(mTextName, Entry.Data.Name);
        if (gold)
        {
            // Switched off before the name is set, so that tags typed into a name show as plain
            // characters.
            if (mTextName_Gold.IsAlive()) mTextName_Gold!.RichText = false;
            GoldName.Show(mTextName_Gold, TeamTexts.PlainName(Entry.Data.Name));
        }
        // The cleaned name decides, not the raw one: if nothing is left of it, the team line is
        // hidden and the player's name takes the lower place.
        var team = TeamTexts.PlainName(Entry.TeamName);
        TeamTexts.ShowPlain(mText_TeamName, team);
        TeamUi.Show(mText_TeamName?.GameObject, team.Length > 0);
        var at = team.Length > 0 ? NameWithTeam : NameAlone;
        // Both name labels move, whichever is showing, so they stay on the same spot.
        if (mTextName != null) mTextName.Transform.LocalPosition = at;
        if (mTextName_Gold != null) mTextName_Gold.Transform.LocalPosition = at;
        // The stored level counts from zero: 0 shows as 1, 41 as 42.
        TeamUi.SetText(mTextLevelNum, (Entry.Data.CurLevel + 1).ToString(CultureInfo.InvariantCulture));
        LanguageTexts.Apply(mTextLevel, "Level");
    }
}
