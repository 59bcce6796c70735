using System.Collections;
using System.Numerics;
using Cubefall.Analytics;
using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Widgets;
using static Cubefall.Backend.Account.ZarnitDefine;

namespace Cubefall.Teams.Windows;

public enum RankingTabKind { Global = 0, Local = 1, Players = 2, Teams = 3 }

/// <summary>
/// The main screen's second tab: the backend's rankings of players and of teams, each global or local, from the
/// account's caches. While it shows it asks the backend again at most every 30 seconds; a row of a player in a team,
/// or a team row, opens a bubble that leads to the team; a player who never gave a name is asked for one first.
/// </summary>
public sealed partial class MainGroup_Ranking : MainGroup_SubUI
{
    public const string ShowEvent = "ui_show";
    public const string UiType = "main_ranking_window";
    public const float RefreshSeconds = 30f;
    public const float NamePromptDelay = 0.3f;
    /// <summary>A bubble opened this close to the tab's bottom edge opens upwards.</summary>
    public const float UpwardZone = 340f;

#pragma warning disable CS0649 // bound from the template by name
    public MainGroup_Ranking_ToView? mToViewTeam;
    public RectTransform? mTop;
    public Text? mTextTitle;
    [SetByOwner]
    public ScrollRect? mScrollRect_Players;
    public ScrollRect? mScrollRect_Teams;
    public UIWarpContent? mWarpContent_Teams;
    public GameObject? mButtonGroupBG;
    public GameObject? mButtonPlayers;
    public Text? mTextPlayers;
    public GameObject? mButtonTeams;
    public Text? mTextTeams;
    public GameObject? mSelect_Players;
    public Text? mText_Select_Players;
    public GameObject? mSelect_Teams;
    public Text? mText_Select_Teams;
    public GameObject? mButtonGlobal;
    public Text? mTextGlobal;
    public GameObject? mButtonLocal;
    public Text? mTextLocal;
    public GameObject? mSelect_Global;
    public GameObject? mSelect_Local;
    public Text? mText_Select_Global;
    public Text? mText_Select_Local;
    public MainGroup_Ranking_Level? mPlayers_Object;
    public GameObject? mTeams_Object;
    public GameObject? mUnLogin_Object;
    public MainGroup_Ranking_TopBottom? mTopBottom;
    public GameObject? mLoading;
#pragma warning restore CS0649

    private sealed class Statics
    {
        public MainGroup_Ranking? Instance;
        public RankingTabKind UIType = RankingTabKind.Global;
        public RankingTabKind UIType_2 = RankingTabKind.Players;
    }

    private static Statics S => Services.Single(() => new Statics());

    /// <summary>Global or local: global at start, kept until the game restarts.</summary>
    public static RankingTabKind UIType { get => S.UIType; set => S.UIType = value; }

    /// <summary>Players or teams: players at start, kept until the game restarts.</summary>
    public static RankingTabKind UIType_2 { get => S.UIType_2; set => S.UIType_2 = value; }

    public static MainGroup_Ranking? GetInstance() => S.Instance.IsAlive() ? S.Instance : null;

    /// <summary>Shows the rankings now held, wherever the lists stand: the end of every ranking query.</summary>
    public static void OnRankingLoaded()
    {
        if (GetInstance() is not { } tab) return;
        tab.ShowList(false);
        tab.ShowLoading(false);
    }

    private string _viewTeamId = "";
    private float _lastQueryTime = float.MinValue;
    private bool _started;
    private Routine? _namePrompt;
    private Routine? _query;

    /// <summary>The engine time the last ranking query started at.</summary>
    public float LastQueryTime => _lastQueryTime;

    public bool IsLoadingShown => mLoading.IsAlive() && mLoading!.ActiveSelf;

    /// <summary>Whether the tab's last ranking query is still waiting for its reply.</summary>
    public bool IsQuerying => _query is { IsRunning: true };

    protected override void Awake()
    {
        S.Instance = this;
        mAc_Open = OnOpen;
        mAc_Close = OnClose;
        if (mWarpContent_Teams.IsAlive())
        {
            mWarpContent_Teams!.onInitializeItem = (view, i) =>
            {
                var rows = TeamRankingListManager.GetInstance().Rows;
                if (i >= 0 && i < rows.Count) view.GetComponent<MainGroup_Ranking_Team_Element>()?.SetRecord(rows[i]);
            };
            mWarpContent_Teams.Init(0);
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(S.Instance, this)) S.Instance = null;
        LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;
    }

    protected override void Start() => FirstStart();

    private void FirstStart()
    {
        if (_started) return;
        _started = true;
        Bind(mButtonGlobal, () => UIType = RankingTabKind.Global);
        Bind(mButtonLocal, () => UIType = RankingTabKind.Local);
        Bind(mButtonPlayers, () => UIType_2 = RankingTabKind.Players);
        Bind(mButtonTeams, () => UIType_2 = RankingTabKind.Teams);
        foreach (var list in new[] { mScrollRect_Players, mScrollRect_Teams })
            list?.OnValueChanged.AddListener(_ => CloseViewTeamPopup());
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
        TeamUi.BelowSafeTop(mTop);
        TeamUi.BelowSafeTop(mButtonGroupBG?.Transform);
        TeamUi.InsideSafeArea(mScrollRect_Players);
        TeamUi.InsideSafeArea(mScrollRect_Teams);
    }

    private void Bind(GameObject? button, Action choose) =>
        TeamUi.OnTap(button, () =>
        {
            choose();
            ShowList(true);
            mTopBottom?.HideButtons();
            mTopBottom_Teams?.HideButtons();
        });

    public void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        foreach (var (label, key) in new[]
                 {
                     (mTextTitle, "Rank"), (mTextGlobal, "Global"), (mText_Select_Global, "Global"), (mTextLocal, "Local"),
                     (mText_Select_Local, "Local"), (mTextPlayers, "Players"), (mText_Select_Players, "Players"),
                     (mTextTeams, "Teams"), (mText_Select_Teams, "Teams"),
                 })
            LanguageTexts.Apply(label, key);
    }

    private void OnOpen()
    {
        FirstStart();
        FitAboveBanner();
        AnalyticsSdk.TrackEvent(ShowEvent, new Dictionary<string, object> { ["ui_type"] = UiType });
        if (UserNameManager.GetInstance().GetHasInputName() == 0)
        {
            _namePrompt?.Stop();
            _namePrompt = StartRoutine(NamePrompt());
            return;
        }
        ShowList(false);
        ShowLoading(PlayerRowsEmpty);
        RefreshIfDue();
    }

    // The tab bar stands above the banner once it shows: the lists' card ends above the bar.
    private void FitAboveBanner()
    {
        if (Transform.Find("Body") is not RectTransform body) return;
        var lift = Core.Platform.NativeBridge.BannerShown ? Core.Platform.NativeBridge.BannerHeightOffset : 0;
        body.OffsetMin = new Vector2(body.OffsetMin.X, CardBottom + lift);
    }

    private void OnClose()
    {
        _namePrompt?.Stop();
        _namePrompt = null;
        _query?.Stop();
        _query = null;
        CloseViewTeamPopup();
        ShowLoading(false);
    }

    private static bool PlayerRowsEmpty => RankingListManager.GetInstance().Rows.Count < 1;

    /// <summary>Once this tab is the current one, waits a moment and asks for the player's name; the rankings follow when the window closes.</summary>
    private IEnumerator NamePrompt()
    {
        while (ScreenWindows.MainScreen?.GetCurrentTab() != MainGroupTab.ranking) yield return null;
        yield return Wait.Seconds(NamePromptDelay);
        // Set before the window opens: the prompt never comes again, however the window is closed.
        UserNameManager.GetInstance().SetHasInputName(1);
        PanelHelper.GetInstance()?.OpenWindow<ICloseCallbackWindow>(UIRefManager.GetInstance()?.InputNameWindow,
            w => w?.SetCloseCallback(() =>
            {
                RefreshIfDue();
                ShowLoading(PlayerRowsEmpty);
            }));
        _namePrompt = null;
    }

    /// <summary>Asks the backend for all four rankings when the last ask started more than 30 seconds ago.</summary>
    public void RefreshIfDue()
    {
        if (!this.IsAlive() || Time.TotalTime <= _lastQueryTime + RefreshSeconds) return;
        _lastQueryTime = Time.TotalTime;
        _query?.Stop();
        _query = StartRoutine(ZarnitHelper.GetInstance().QueryRank(true));
    }

    private void ShowLoading(bool on) => TeamUi.Show(mLoading, on);

    /// <summary>Rebuilds the chosen list from the caches and shows it; <paramref name="resetPosition"/> scrolls it to its start.</summary>
    public void ShowList(bool resetPosition)
    {
        if (!this.IsAlive()) return;
        var teams = UIType_2 == RankingTabKind.Teams;
        var local = UIType == RankingTabKind.Local;
        if (teams)
        {
            TeamUi.Show(mPlayers_Object?.GameObject, false);
            TeamUi.Show(mTeams_Object, true);
            var rows = TeamRankingListManager.GetInstance();
            rows.BuildList(local ? RankType.TeamLocal : RankType.Team);
            if (mWarpContent_Teams.IsAlive()) mWarpContent_Teams!.Refresh(rows.Rows.Count, resetPosition);
            if (resetPosition) mScrollRect_Teams?.StopMovement();
        }
        else
        {
            TeamUi.Show(mTeams_Object, false);
            TeamUi.Show(mPlayers_Object?.GameObject, true);
            RankingListManager.GetInstance().BuildList(local ? RankType.Local : RankType.Global);
            mPlayers_Object?.RefreshList(resetPosition);
            mPlayers_Object?.UpdatePinnedOwnRow();
        }
        TeamUi.Show(mUnLogin_Object, false);
        TeamUi.Show(mButtonGlobal, local);
        TeamUi.Show(mSelect_Local, local);
        TeamUi.Show(mButtonLocal, !local);
        TeamUi.Show(mSelect_Global, !local);
        TeamUi.Show(mButtonPlayers, teams);
        TeamUi.Show(mSelect_Teams, teams);
        TeamUi.Show(mButtonTeams, !teams);
        TeamUi.Show(mSelect_Players, !teams);
        CloseViewTeamPopup();
    }

    /// <summary>Opens the view-team bubble for <paramref name="teamId"/> at (x, y) of the tab; near the bottom it opens upwards.</summary>
    public void ShowViewTeamPopup(string teamId, float x, float y)
    {
        if (!mToViewTeam.IsAlive()) return;
        _viewTeamId = teamId ?? "";
        var bubble = mToViewTeam!.Transform;
        bubble.DoKill();
        TeamUi.Show(mToViewTeam.GameObject, true);
        bubble.LocalPosition = new Vector3(x, y, 0);
        bubble.LocalScale = Vector3.Zero;
        bubble.DoScale(1f, 0.2f).SetEase(Ease.OutBack);
        mToViewTeam.SetAction(OnViewTeam);
        var h = Transform is RectTransform rt ? rt.Height : 0;
        mToViewTeam.ShowUpward(y < -h / 2 + UpwardZone);
        mToViewTeam.RefreshTexts();
    }

    public override bool TakeBackKey()
    {
        if (!mToViewTeam.IsAlive() || !mToViewTeam!.GameObject.ActiveSelf) return false;
        CloseViewTeamPopup();
        return true;
    }

    public void CloseViewTeamPopup()
    {
        if (!mToViewTeam.IsAlive()) return;
        mToViewTeam!.Transform.DoKill();
        TeamUi.Show(mToViewTeam.GameObject, false);
    }

    /// <summary>The team id the open bubble leads to.</summary>
    public string ViewTeamId => _viewTeamId;

    /// <summary>The bubble's button: the team's information window, or the no-network tip.</summary>
    public void OnViewTeam()
    {
        TeamUi.Click();
        if (!GameTools.IsInternetReachable())
        {
            TeamUi.Tip("NoInternetPop");
            return;
        }
        if (_viewTeamId.Length == 0) return;
        var id = _viewTeamId;
        PanelHelper.GetInstance()?.OpenWindow<TeamInfoWindow>(UIRefManager.GetInstance()?.TeamInfoWindow, w => w?.QueryTeamById(id));
    }

    private ScrollRect? ActiveList =>
        UIType_2 == RankingTabKind.Teams ? mScrollRect_Teams : mScrollRect_Players;

    public override void ForwardBeginDrag(PointerEventData e) => ActiveList?.OnBeginDrag(e);

    public override void ForwardDrag(PointerEventData e) => ActiveList?.OnDrag(e);

    public override void ForwardEndDrag(PointerEventData e) => ActiveList?.OnEndDrag(e);
}
