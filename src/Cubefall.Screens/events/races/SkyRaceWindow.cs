using System.Collections;
using System.Numerics;
using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.EventKit;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Events.Races;

/// <summary>
/// The sky race's main window: a track row per group member whose plane flies toward the end line as the member
/// wins, the finishers' prize rows, the state of the race and its countdown. Each showing starts from the standings
/// shown last and flies to the fresh ones.
/// </summary>
public sealed partial class SkyRaceWindow : TimedEventWindow, IDevShowSample
{
    private static readonly LiveInstance<SkyRaceWindow> Live = new();

#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextDesc;
    public Text? mTextEndLine;
    public RectTransform? mScrollRect_1;
    public RectTransform? mScrollRect_2;
    public List<SkyRaceElement> mElementList = new();
    public List<SkyRacePrizeDetail> mPrizeList_1 = new();
    public List<SkyRacePrizeDetail> mPrizeList_2 = new();
    public List<RectTransform> mLine_List = new();
    public RectTransform? mBottomCover;
    public RectTransform? mTop;
    public RectTransform? mBottom;
#pragma warning restore CS0649

    /// <summary>The finish burst a row plays when its plane crosses the end line.</summary>
    public Template? mEffect_Collect = RaceBurst.Template;

    public static SkyRaceWindow? GetInstance() => Live.Value;

    /// <summary>The row height and offset the layout gave (for the look of five rows in any scroll height).</summary>
    public (float Row, float Offset) RowLayout { get; private set; }

    public bool IsRankingEmpty() => SkyRaceManager.GetInstance().Members.Count == 0;

    protected override void Awake()
    {
        Live.Set(this);
        RaceUi.ApplySafeArea(mTop, mBottom, mScrollRect_1, mScrollRect_2);
        LayoutRows();
        foreach (var row in mElementList)
        {
            row.mRoot = this;
            if (row.mPrizeElement != null) row.mPrizeElement.mRoot = this;
        }
        Clock.Created(Time.TotalTime);
    }

    protected override void Start()
    {
        WireTaps(OnDetailButton, HideAllPrizeDetails, mScrollRect_1?.GameObject, mScrollRect_2?.GameObject);
        FollowLanguage();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Live.Clear(this);
    }

    protected override void RefreshTexts()
    {
        LanguageTexts.Apply(mTextTitle, "SkyRaceTittle");
        LanguageTexts.Apply(mTextEndLine, "SkyRaceEndlineDesc");
    }

    /// <summary>Five rows share the first scroll area's height, at most 170 each, centred in rows taller than 125.</summary>
    public static (float Row, float Offset) RowGeometry(float height)
    {
        var r = height <= 850 ? height / 5 : 170;
        return (r, r > 125 ? (r - 125) / 2 : 0);
    }

    private void LayoutRows()
    {
        var h = mScrollRect_1.IsAlive() ? mScrollRect_1!.Rect.Height : 0;
        var (r, o) = RowGeometry(h);
        RowLayout = (r, o);
        for (var i = 0; i < mElementList.Count; i++)
            if (mElementList[i].Transform is RectTransform rt) rt.AnchoredPosition = new Vector2(0, -r * i - o);
        for (var i = 0; i < mLine_List.Count; i++) mLine_List[i].AnchoredPosition = new Vector2(0, -r * (i + 1));
        if (mBottomCover.IsAlive()) mBottomCover!.AnchoredPosition = new Vector2(0, -5 * r);
    }

    protected override void OnEnable()
    {
        var manager = SkyRaceManager.GetInstance();
        var ask = BeginShowing(manager.GetRemainingSeconds);
        FillPrizeDetails();
        ShowPrevious(manager);
        if (ask) StartRoutine(ZarnitHelper.GetInstance().QueryGroupMember(SkyRaceManager.Category));
        else OnGroupDataReceived();
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        HideAllPrizeDetails();
        foreach (var row in mElementList)
        {
            row.StopTweens();
            RaceUi.Show(row.GameObject, false);
        }
        RaceUi.Show(mLoading, false);
    }

    private void ShowPrevious(SkyRaceManager manager)
    {
        var previous = manager.ShownMembers;
        for (var i = 0; i < mElementList.Count; i++)
        {
            var row = mElementList[i];
            if (i < previous.Count)
            {
                RaceUi.Show(row.GameObject, true);
                row.ShowPrevious(previous[i]);
            }
            else
            {
                RaceUi.Show(row.GameObject, false);
                row.ResetRow();
            }
        }
    }

    /// <summary>Fresh group data is at hand (or the cache is used): the standings are rebuilt and every row flies to the new one.</summary>
    public void OnGroupDataReceived() => ShowFresh(rank: true);

    /// <summary>Every row flies to the standings the group reply's hook has just built, without ranking the group again.</summary>
    public void ShowRanked() => ShowFresh(rank: false);

    // The fresh standings are also where the next showing starts from.
    private void ShowFresh(bool rank)
    {
        var manager = SkyRaceManager.GetInstance();
        if (rank) manager.OnGroupRankReceived();
        manager.KeepShown();
        var current = manager.Members;
        for (var i = 0; i < mElementList.Count; i++)
        {
            var row = mElementList[i];
            if (i < current.Count)
            {
                RaceUi.Show(row.GameObject, true);
                row.ShowCurrent(current[i]);
            }
            else RaceUi.Show(row.GameObject, false);
        }
        RefreshDescription();
        if (manager.HasEnded() || manager.IsPodiumFull()) manager.SetEndPop(1);
    }

    public void RefreshDescription()
    {
        var m = SkyRaceManager.GetInstance();
        string key;
        if (m.HasWon) key = "SkyRaceCompleteDesc";
        else if (m.IsPodiumFull()) key = "SkyRaceFailedDesc";
        else if (m.HasEnded()) key = "SkyRaceOverDesc";
        else key = "SkyRaceRankDesc";
        LanguageTexts.Apply(mTextDesc, key);
        RaceUi.Show(mButtonDetail, key == "SkyRaceRankDesc");
    }

    private void FillPrizeDetails()
    {
        var m = SkyRaceManager.GetInstance();
        for (var place = 0; place < 3; place++)
        {
            var items = SkyRaceManager.GetPrizeItems(m.GetPrizeByPlace(place));
            if (place < mPrizeList_1.Count) mPrizeList_1[place].Fill(items);
            if (place < mPrizeList_2.Count) mPrizeList_2[place].Fill(items);
        }
    }

    public void HideAllPrizeDetails()
    {
        foreach (var d in mPrizeList_1.Concat(mPrizeList_2)) d.Hide();
    }

    public void ShowBoxPrizeDetail(int place, float x, float y) => ShowPrizeDetail(mPrizeList_1, place, x, y);

    public void ShowMedalPrizeDetail(int place, float x, float y) => ShowPrizeDetail(mPrizeList_2, place, x, y);

    private void ShowPrizeDetail(List<SkyRacePrizeDetail> list, int place, float x, float y)
    {
        HideAllPrizeDetails();
        if (place < 0 || place >= list.Count) return;
        list[place].PopAt(new Vector3(x, y, 0));
    }

    /// <summary>A point of a transform in the window's own coordinates (for the prize pop-ups).</summary>
    public Vector2 LocalPointOf(Transform t) => RaceUi.LocalPointIn(Transform, t);

    protected override TimedEventManager SettledOnClose => SkyRaceManager.GetInstance();

    /// <summary>
    /// The player's claim: refused with the no-network tip until the server confirmed the clock on this showing;
    /// the items granted go to the reward window, whose closing closes this window too.
    /// </summary>
    public void ClaimOwnPrize(Action? afterClaim) => ClaimAndShow(() =>
    {
        var prize = SkyRaceManager.GetInstance().ClaimPrize();
        afterClaim?.Invoke();
        return RacePrizes.RewardItems(prize);
    }, hideFirst: false);

    private void OnDetailButton()
    {
        RaceUi.Click();
        PanelHelper.GetInstance()?.HideWindow<SkyRaceWindow>();
        var ui = UIRefManager.GetInstance();
        PanelHelper.GetInstance()?.OpenWindow<SkyRacePlayWindow>(ui?.Window<SkyRacePlayWindow>(), w => w?.SetCallbacks(
            () => ScreenWindows.MainScreen?.HomeTab?.OpenCurrentLevelEntry(),
            () => PanelHelper.GetInstance()?.OpenWindow(ui?.Window<SkyRaceWindow>(), _ => { })));
    }
}
