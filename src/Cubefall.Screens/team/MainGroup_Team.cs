using System.Collections;
using Cubefall.Analytics;
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Teams.Windows;

/// <summary>
/// The main screen's fourth tab, the way into teams. It shows one state: locked below the level teams open at, no
/// network, the player's team, or (in no team) the join, search or create panel of the chosen sub-tab. While it
/// shows it watches the network and switches by itself; a player who never gave a name is asked for one first.
/// </summary>
public sealed partial class MainGroup_Team : MainGroup_SubUI
{
    public const string ShowEvent = "ui_show";
    public const string UiType = "main_team_window";
    /// <summary>The current level value teams open at (the player's level 20).</summary>
    public const int UnlockLevel = FeatureLevels.TeamTab;
    public const float NamePromptDelay = 0.3f;
    public const float NetworkCheckSeconds = 1f;
    public const string ClickSound = "qm_sound_button_clicked";

#pragma warning disable CS0649 // bound from the template by name
    public RectTransform? mTop;
    public Text? mTextTitle;
    public GameObject? mButtonGroupBG;
    public GameObject? mButtonJoin;
    public Text? mTextJoin;
    public GameObject? mButtonSearch;
    public Text? mTextSearch;
    public GameObject? mButtonCreate;
    public Text? mTextCreate;
    public GameObject? mSelect_Join;
    public Text? mText_Select_Join;
    public GameObject? mSelect_Search;
    public Text? mText_Select_Search;
    public GameObject? mSelect_Create;
    public Text? mText_Select_Create;
    public GameObject? mJoin_Object;
    public GameObject? mSearch_Object;
    public GameObject? mCreate_Object;
    public GameObject? mHasJoin_Object;
    public GameObject? mNoNet_Object;
    public GameObject? mLocking;
    // The panels' lists, which the team screens fill; the main screen's vertical drags go to them.
    public ScrollRect? mScrollRect_Join;
    public ScrollRect? mScrollRect_Recommend;
    public ScrollRect? mScrollRect_Search;
    public ScrollRect? mScrollRect_HasJoin;
#pragma warning restore CS0649

    private sealed class Statics { public MainGroup_Team? Instance; public TeamTabType UIType; }

    private static Statics S => Services.Single(() => new Statics());

    /// <summary>The chosen sub-tab: join at start, kept until the game restarts (a leave sets it back to join).</summary>
    public static TeamTabType UIType { get => S.UIType; set => S.UIType = value; }

    public static MainGroup_Team? GetInstance() => S.Instance.IsAlive() ? S.Instance : null;

    private bool _started;
    private Routine? _namePrompt;
    private Routine? _networkWatch;

    /// <summary>Whether the tab's network watch runs (while it shows).</summary>
    public bool IsWatchingNetwork => _networkWatch != null;

    protected override void Awake()
    {
        S.Instance = this;
        mAc_Open = OnOpen;
        mAc_Close = OnClose;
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
        Bind(mButtonJoin, TeamTabType.join);
        Bind(mButtonSearch, TeamTabType.search);
        Bind(mButtonCreate, TeamTabType.create);
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
        if (SafeAreaManager.GetInstance() is not { } safe) return;
        var down = new System.Numerics.Vector3(0, safe.GetTopOffset(), 0);
        if (mTop != null) mTop.LocalPosition -= down;
        if (mButtonGroupBG.IsAlive()) mButtonGroupBG!.Transform.LocalPosition -= down;
    }

    private void Bind(GameObject? button, TeamTabType type)
    {
        if (!button.IsAlive()) return;
        UIClickListener.Get(button!, true, 0.9f).onClick = _ =>
        {
            AudioManager.GetInstance()?.PlaySound(ClickSound);
            UIType = type;
            RefreshState();
        };
    }

    public void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mTextTitle, "Team");
        foreach (var (label, key) in new[]
                 {
                     (mTextJoin, "Join"), (mText_Select_Join, "Join"), (mTextSearch, "Search"), (mText_Select_Search, "Search"),
                     (mTextCreate, "Create"), (mText_Select_Create, "Create"),
                 })
            LanguageTexts.Apply(label, key);
    }

    /// <summary>Shows the state that fits now: locked, no network, the player's team, or the chosen sub-tab.</summary>
    public void RefreshState()
    {
        if (!this.IsAlive()) return;
        if (ProgressManager.GetInstance().CurrentLevel < UnlockLevel)
        {
            SetActive(mLocking, true);
            SetActive(mNoNet_Object, false);
            SetActive(mHasJoin_Object, false);
        }
        else if (!GameTools.IsInternetReachable())
        {
            SetActive(mLocking, false);
            SetActive(mNoNet_Object, true);
            SetActive(mHasJoin_Object, false);
        }
        else if (HasJoinedTeam())
        {
            SetActive(mLocking, false);
            SetActive(mNoNet_Object, false);
            SetActive(mHasJoin_Object, true);
            TeamMessage.GetInstance()?.QueryMessages();
        }
        else
        {
            SetActive(mLocking, false);
            SetActive(mNoNet_Object, false);
            SetActive(mHasJoin_Object, false);
            SetActive(mButtonGroupBG, true);
            ShowSubTab(UIType);
            return;
        }
        SetActive(mButtonGroupBG, false);
        SetActive(mJoin_Object, false);
        SetActive(mSearch_Object, false);
        SetActive(mCreate_Object, false);
    }

    /// <summary>The state the tab shows now, for the tests and the developer's lines.</summary>
    public string ShownState =>
        Active(mLocking) ? "locked" : Active(mNoNet_Object) ? "no network" : Active(mHasJoin_Object) ? "joined"
        : Active(mJoin_Object) ? "join" : Active(mSearch_Object) ? "search" : Active(mCreate_Object) ? "create" : "none";

    private static bool HasJoinedTeam() => TeamDataManager.GetInstance().GetHasJoinedTeam();

    private void ShowSubTab(TeamTabType type)
    {
        SetActive(mJoin_Object, type == TeamTabType.join);
        SetActive(mSearch_Object, type == TeamTabType.search);
        SetActive(mCreate_Object, type == TeamTabType.create);
        foreach (var (button, select, t) in new[]
                 {
                     (mButtonJoin, mSelect_Join, TeamTabType.join), (mButtonSearch, mSelect_Search, TeamTabType.search),
                     (mButtonCreate, mSelect_Create, TeamTabType.create),
                 })
        {
            SetActive(button, t != type);
            SetActive(select, t == type);
        }
    }

    private void OnOpen()
    {
        FirstStart();
        AnalyticsSdk.TrackEvent(ShowEvent, new Dictionary<string, object> { ["ui_type"] = UiType });
        StopRoutines();
        if (UserNameManager.GetInstance().GetHasInputName() != 0) RefreshState();
        else _namePrompt = StartRoutine(NamePrompt());
        _networkWatch = StartRoutine(NetworkWatch());
    }

    private void OnClose() => StopRoutines();

    private void StopRoutines()
    {
        _namePrompt?.Stop();
        _namePrompt = null;
        _networkWatch?.Stop();
        _networkWatch = null;
    }

    /// <summary>Once this tab is the current one, waits a moment and asks for the player's name; the tab refreshes when the window closes.</summary>
    private IEnumerator NamePrompt()
    {
        while (ScreenWindows.MainScreen?.GetCurrentTab() != MainGroupTab.team) yield return null;
        yield return Wait.Seconds(NamePromptDelay);
        UserNameManager.GetInstance().SetHasInputName(1);
        PanelHelper.GetInstance()?.OpenWindow<ICloseCallbackWindow>(UIRefManager.GetInstance()?.InputNameWindow,
            w => w?.SetCloseCallback(RefreshState));
        _namePrompt = null;
    }

    private IEnumerator NetworkWatch()
    {
        var reachable = GameTools.IsInternetReachable();
        while (true)
        {
            yield return Wait.Seconds(NetworkCheckSeconds);
            var now = GameTools.IsInternetReachable();
            if (now == reachable) continue;
            reachable = now;
            RefreshState();
        }
    }

    public override void ForwardBeginDrag(PointerEventData e)
    {
        foreach (var list in ActiveLists()) list.OnBeginDrag(e);
    }

    public override void ForwardDrag(PointerEventData e)
    {
        foreach (var list in ActiveLists()) list.OnDrag(e);
    }

    public override void ForwardEndDrag(PointerEventData e)
    {
        foreach (var list in ActiveLists()) list.OnEndDrag(e);
    }

    /// <summary>The lists a vertical drag goes to: each whose panel and own view are active.</summary>
    private IEnumerable<ScrollRect> ActiveLists()
    {
        foreach (var (panel, list) in new[]
                 {
                     (mJoin_Object, mScrollRect_Join), (mSearch_Object, mScrollRect_Recommend), (mSearch_Object, mScrollRect_Search),
                     (mHasJoin_Object, mScrollRect_HasJoin),
                 })
            if (Active(panel) && list.IsAlive() && list!.GameObject.ActiveInHierarchy) yield return list;
    }

    private static bool Active(GameObject? go) => go.IsAlive() && go!.ActiveSelf;

    private static void SetActive(GameObject? go, bool on)
    {
        if (go.IsAlive() && go!.ActiveSelf != on) go.SetActive(on);
    }
}
