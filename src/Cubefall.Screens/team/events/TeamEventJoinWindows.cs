/*
 * Runs the announcement windows of the team battle and the team treasure on one shared base, to
 * which the two subclasses add text keys, the remaining time, a picture and their live instance.
 * An opener hands over its actions through SetCallbacks, and Refresh then shows either the play or
 * the join button, depending on whether the player has a team. Start wires the taps once, while
 * OnEnable starts the countdown at each showing. A button takes its action out of the field before
 * running it, so an action runs at most once for each time it is set.
 */
using System.Collections;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Races;
using Cubefall.Events.Rewards;
using Cubefall.Widgets;

namespace Cubefall.Teams.Windows;

/// <summary>
/// A team event's announcement: with a team it invites to play, without one it sends the player to the team tab;
/// it counts down to the event's end. Every opener sets its three actions, which also picks the variant.
/// </summary>
public abstract class TeamEventJoinWindow : TeamWindowBase, IDevShowSample, ITeamEventJoinWindow, IJoinOfferWindow
{
    /// <summary>
    /// Above TeamBattleWindow's 120, because that window's detail button opens the battle
    /// announcement.
    /// </summary>
    public const int SortingOrder = 125;

#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextTitle;
    public Text? mTextDesc;
    public Text? mTextCountDown;
    public GameObject? mButtonClose;
    public GameObject? mButtonJoin;
    public Text? mTextJoin;
    public GameObject? mButtonPlay;
    public Text? mTextPlay;
#pragma warning restore CS0649

    /// <summary>
    /// Replaced together by SetCallbacks, so a new opener also drops the actions an earlier one
    /// left unused.
    /// </summary>
    private Action? _play, _close, _join;
    private bool _started;

    protected abstract string TitleKey { get; }
    protected abstract string DescKey(bool inTeam);
    protected abstract int RemainingSeconds();
    protected abstract string RemainingText();

    /// <summary>
    /// Join and Play share one position, and Play starts inactive, so whoever switches the variant
    /// must set both buttons. T puts the concrete window's controller on the common layout.
    /// </summary>
    protected static UiNode Layout<T>(string name, string title, string picture) where T : TeamEventJoinWindow, new() =>
        Panel(name, SortingOrder, 620, 720,
                RewardsUi.Ribbon("mTextTitle", title, 340),
                GameUi.Image("mButtonClose", ArtNames.Close).Size(80, 80).At(280, 330),
                GameUi.Image("Picture", picture).Size(180, 180).At(0, 170).RaycastTarget(false),
                RewardsUi.Body("mTextDesc", "", 520, 170, -20),
                GameUi.Image("TimePlate", ArtNames.PanelInner, sliced: true).Size(260, 56).At(0, -150).Children(
                    GameUi.Image("Clock", ArtNames.Timer).Size(44, 44).At(-100, 0).RaycastTarget(false),
                    RewardsUi.Number("mTextCountDown", "", 32).Size(190, 50).At(22, 0)),
                TeamLook.Button("mButtonJoin", "mTextJoin", ArtNames.ButtonGreen, "Join", 260, 100).At(0, -270),
                TeamLook.Button("mButtonPlay", "mTextPlay", ArtNames.ButtonGreen, "Play", 260, 100).At(0, -270).Active(false))
            .Controller<T>();

    protected override void Start()
    {
        base.Start();
        if (_started) return;
        _started = true;
        TeamUi.OnTap(mButtonClose, OnCloseButton);
        TeamUi.OnTap(mButtonJoin, OnJoinButton);
        TeamUi.OnTap(mButtonPlay, OnPlayButton);
    }

    protected override void RefreshTexts()
    {
        Apply(mTextTitle, TitleKey);
        Apply(mTextJoin, "Join");
        Apply(mTextPlay, "Play");
        // The description depends on the team as well as on the language, so Refresh chooses its
        // key.
        Refresh();
    }

    /// <summary>The opener's play, close and join actions (each may be empty); the variant follows the player's team.</summary>
    public void SetCallbacks(Action? play, Action? close, Action? join)
    {
        (_play, _close, _join) = (play, close, join);
        // Reads the team state again: a player who joined a team since the last showing now gets
        // Play instead of Join.
        Refresh();
    }

    /// <summary>The map's opening: no play, its next pop-up on close, the end of the chain on a join.</summary>
    void IJoinOfferWindow.SetCallbacks(Action? join, Action? close) => SetCallbacks(null, close, join);

    /// <summary>
    /// Reads the button rather than the team data, so it also holds for the variant ShowSample puts
    /// up.
    /// </summary>
    public bool ShowsPlay => TeamUi.Shows(mButtonPlay);

    public void Refresh()
    {
        var inTeam = TeamDataManager.GetInstance().GetHasJoinedTeam();
        RaceUi.Show(mButtonPlay, inTeam);
        RaceUi.Show(mButtonJoin, !inTeam);
        Apply(mTextDesc, DescKey(inTeam));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The time is passed as functions, so the routine can ask the manager again instead of
        // counting from a number fixed at the opening.
        StartRoutine(RaceUi.Countdown(mTextCountDown, () => RemainingSeconds(), RemainingText));
    }

    public void OnJoinButton()
    {
        HideNow();
        ScreenWindows.MainScreen?.SwitchToTeamTab();
        // Runs last, when the window is hidden and the team tab chosen; without a main screen the
        // switch is skipped, but the action still runs.
        Take(ref _join)?.Invoke();
    }

    public void OnPlayButton()
    {
        HideNow();
        // Null after the map's opening, which sets no play action; Play then only hides the
        // window.
        Take(ref _play)?.Invoke();
    }

    /// <summary>
    /// Take sits inside the callback, so the field is read when CloseThen runs it, not at the tap.
    /// </summary>
    public void OnCloseButton() => CloseThen(() => Take(ref _close)?.Invoke());

    /// <summary>
    /// Going back counts as a close, so the opener's close action is not lost.
    /// </summary>
    protected override void OnBack() => OnCloseButton();

    /// <summary>
    /// Empties the field before the caller invokes the action. If the action sets new callbacks on
    /// this same window, they survive; clearing after the call would wipe them.
    /// </summary>
    private static Action? Take(ref Action? action)
    {
        var a = action;
        action = null;
        return a;
    }

    private bool _samplePlay;

    /// <summary>The sample shows the join variant, then every two seconds the other one.</summary>
    public void ShowSample()
    {
        // Sets the buttons directly, because Refresh would follow the player's real team and the
        // sample could not alternate.
        var inTeam = _samplePlay;
        _samplePlay = !_samplePlay;
        RaceUi.Show(mButtonPlay, inTeam);
        RaceUi.Show(mButtonJoin, !inTeam);
        Apply(mTextDesc, DescKey(inTeam));
        // 2 * 86400 + 5 * 3600 = 190800 seconds, which matches the fixed text "2d 5h".
        RaceUi.ShowCountdown(mTextCountDown, 2 * 86400 + 5 * 3600, () => "2d 5h");
    }

    public float SampleRepeatSeconds => 2f;
}

/// <summary>The team battle's announcement.</summary>
public sealed class TeamBattleJoinWindow : TeamEventJoinWindow
{
    /// <summary>
    /// Each concrete window has its own field; a static one in the shared base would be common to
    /// both. It is set in Awake and cleared in OnDestroy, so hiding the window does not empty it.
    /// </summary>
    private static readonly LiveInstance<TeamBattleJoinWindow> Live = new();

    public static TeamBattleJoinWindow? GetInstance() => Live.Value;

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(TeamBattleJoinWindow), () =>
        Layout<TeamBattleJoinWindow>(nameof(TeamBattleJoinWindow), "Team Battle", TeamEventArt.Battle));

    protected override void Awake() => Live.Set(this);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Live.Clear(this);
    }

    /// <summary>
    /// TeamBattleWindow asks for the same key, so a changed translation alters both titles.
    /// </summary>
    protected override string TitleKey => "TeamBattleTittle";
    protected override string DescKey(bool inTeam) => inTeam ? "TeamBattleDesc" : "TeamBattleNoTeamDesc";
    protected override int RemainingSeconds() => TeamBattleManager.GetInstance().GetRemainingSeconds();
    protected override string RemainingText() => TeamBattleManager.GetInstance().GetRemainingTimeText();
}

/// <summary>The team treasure's announcement.</summary>
public sealed class TeamTreasureJoinWindow : TeamEventJoinWindow
{
    private static readonly LiveInstance<TeamTreasureJoinWindow> Live = new();

    public static TeamTreasureJoinWindow? GetInstance() => Live.Value;

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(TeamTreasureJoinWindow), () =>
        Layout<TeamTreasureJoinWindow>(nameof(TeamTreasureJoinWindow), "Team Treasure", TeamEventArt.Treasure));

    protected override void Awake() => Live.Set(this);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Live.Clear(this);
    }

    protected override string TitleKey => "TeamTreasureTittle";
    /// <summary>
    /// Refresh passes the real team state, ShowSample its alternating one, so the choice must rest
    /// on the argument alone.
    /// </summary>
    protected override string DescKey(bool inTeam) => inTeam ? "TeamTreasureDesc" : "TeamTreasureNoTeamDesc";
    /// <summary>
    /// The treasure's time comes from its own manager, so the two announcements count down
    /// independently.
    /// </summary>
    protected override int RemainingSeconds() => TeamTreasureManager.GetInstance().GetRemainingSeconds();
    protected override string RemainingText() => TeamTreasureManager.GetInstance().GetRemainingTimeText();
}
