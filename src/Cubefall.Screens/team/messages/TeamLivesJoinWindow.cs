/*
 * Shows a fixed invitation with two ways out: close, or Join, which also moves the main screen to
 * the team tab. Awake registers the window as the live instance that GetInstance returns, and
 * OnDestroy clears it. The template's English words stand until RefreshTexts applies the texts for
 * its keys.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Rewards;
using Cubefall.Widgets;

namespace Cubefall.Teams.Windows;

/// <summary>Free lives come from a team: the invitation for a player in none, whose Join goes to the team tab.</summary>
public sealed class TeamLivesJoinWindow : TeamWindowBase, IDevShowSample
{
    public const int SortingOrder = 135;
    private static readonly LiveInstance<TeamLivesJoinWindow> Live = new();

#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextTitle;
    public GameObject? mButtonClose;
    public GameObject? mButtonJoin;
    public Text? mTextJoin;
    public Text? mTextJoinATeam;
#pragma warning restore CS0649

    public static TeamLivesJoinWindow? GetInstance() => Live.Value;

    /// <summary>
    /// The invitation wraps inside a 480 by 170 box, so a longer translation has to fit that space
    /// above the Join button.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(TeamLivesJoinWindow), () =>
        Panel(nameof(TeamLivesJoinWindow), SortingOrder, 600, 640,
                RewardsUi.Ribbon("mTextTitle", "Free lives", 300),
                GameUi.Image("mButtonClose", ArtNames.Close).Size(80, 80).At(270, 290),
                GameUi.Image("Team", ArtNames.IconTeam).Size(170, 170).At(-40, 110).RaycastTarget(false),
                GameUi.Image("Heart", SpriteNames.qm_heart).Size(100, 92).At(70, 70).RaycastTarget(false),
                TeamLook.Label("mTextJoinATeam", "Join a team and ask your mates for free lives!", 32, 480, 170, TextAnchor.MiddleCenter)
                    .At(0, -80).Set<Text>(t => t.Wrap = true),
                TeamLook.Button("mButtonJoin", "mTextJoin", ArtNames.ButtonGreen, "Join", 260, 100).At(0, -230))
            .Controller<TeamLivesJoinWindow>());

    protected override void Awake() => Live.Set(this);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Live.Clear(this);
    }

    protected override void Start()
    {
        base.Start();
        // Null means no action follows the closing, unlike Join, which goes on to another screen.
        TeamUi.OnTap(mButtonClose, () => CloseThen(null));
        TeamUi.OnTap(mButtonJoin, OnJoin);
    }

    protected override void RefreshTexts()
    {
        Apply(mTextTitle, "FreeLives");
        Apply(mTextJoinATeam, "JoinATeam");
        Apply(mTextJoin, "Join");
    }

    public void OnJoin()
    {
        // Hides the window before the tab switch, so it does not stay over the team tab; with no
        // main screen, hiding is the whole effect.
        HideNow();
        ScreenWindows.MainScreen?.SwitchToTeamTab();
    }

    /// <summary>
    /// Empty because the window shows fixed texts and pictures and needs no data for a sample.
    /// </summary>
    public void ShowSample() { }
}
