/*
 * Offers a player the way into a team through two exits, each with an optional action from
 * SetCallbacks. Join hides the window, switches to the team tab and runs its action; close and
 * back hand theirs to CloseThen. Either exit clears both stored actions first, so one offer runs
 * at most one of them.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Rewards;
using Cubefall.Widgets;

namespace Cubefall.Teams.Windows;

/// <summary>Invites a player in no team to join one: what a team brings, and a Join that goes to the team tab.</summary>
public sealed class TeamJoinTipWindow : TeamWindowBase, IDevShowSample, IJoinOfferWindow
{
    public const int SortingOrder = 125;
    private static readonly LiveInstance<TeamJoinTipWindow> Live = new();

#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextTitle;
    public GameObject? mButtonClose;
    public GameObject? mButtonJoin;
    public Text? mTextJoin;
    public Text? mText_FreeLife;
    public Text? mText_FreeCoin;
    public Text? mText_ChatOthers;
#pragma warning restore CS0649

    private Action? _join;
    private Action? _close;

    public static TeamJoinTipWindow? GetInstance() => Live.Value;

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(TeamJoinTipWindow), () =>
        Panel(nameof(TeamJoinTipWindow), SortingOrder, 620, 720,
                RewardsUi.Ribbon("mTextTitle", "Join a team", 340),
                GameUi.Image("mButtonClose", ArtNames.Close).Size(80, 80).At(280, 330),
                GameUi.Image("Picture", ArtNames.IconTeam).Size(170, 170).At(0, 180).RaycastTarget(false),
                TeamNotices.Benefits(-20),
                TeamLook.Button("mButtonJoin", "mTextJoin", ArtNames.ButtonGreen, "Join", 260, 100).At(0, -270))
            .Controller<TeamJoinTipWindow>());

    protected override void Awake() => Live.Set(this);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Live.Clear(this);
    }

    protected override void Start()
    {
        base.Start();
        TeamUi.OnTap(mButtonJoin, OnJoin);
        TeamUi.OnTap(mButtonClose, OnClose);
    }

    protected override void RefreshTexts()
    {
        Apply(mTextTitle, "JoinTeam");
        Apply(mTextJoin, "Join");
        Apply(mText_FreeLife, "TeamOpenBenifit1");
        Apply(mText_FreeCoin, "TeamOpenBenifit2");
        Apply(mText_ChatOthers, "TeamOpenBenifit3");
    }

    /// <summary>
    /// Replaces both actions together; an earlier pair that was not used is dropped without
    /// running. Null means there is nothing to run for that exit.
    /// </summary>
    public void SetCallbacks(Action? join, Action? close)
    {
        _join = join;
        _close = close;
    }

    /// <summary>Hides at once, shows the team tab, then runs the join action.</summary>
    public void OnJoin()
    {
        // Taken into a local because the next line clears the field. Clearing before the call also
        // means that new callbacks set by the action itself are kept, and a repeated tap finds no
        // action.
        var join = _join;
        _join = _close = null;
        HideNow();
        ScreenWindows.MainScreen?.SwitchToTeamTab();
        // Runs last, with the window hidden and the tab switched. Without a main screen the switch
        // is skipped, but the action still runs.
        join?.Invoke();
    }

    public void OnClose()
    {
        var close = _close;
        _join = _close = null;
        CloseThen(close);
    }

    /// <summary>
    /// Back takes the same path as the close button, so the caller's close action is not lost.
    /// </summary>
    protected override void OnBack() => OnClose();

    /// <summary>
    /// With both actions null, Join only hides the window and switches the tab.
    /// </summary>
    public void ShowSample() => SetCallbacks(null, null);
}
