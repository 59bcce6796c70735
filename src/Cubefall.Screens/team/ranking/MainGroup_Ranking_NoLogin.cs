/*
 * Builds the ranking tab's login panel and fills it each time it is enabled. Node makes it hidden,
 * with the level and star labels on the same places. OnEnable writes the current level, picks the
 * pair that fits the tab's global or local choice and decides which buttons show. Start, guarded
 * to run once, gives both buttons the same login action and keeps the labels in the current
 * language. The login is only started here; its outcome is not awaited.
 */
using System.Globalization;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Teams.Windows;

/// <summary>
/// The ranking tab's login panel: the player's level (or stars, locally) and the social login. The tab hides it each
/// time it shows a list and never shows it itself.
/// </summary>
public sealed class MainGroup_Ranking_NoLogin : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextMe;
    public Text? mTextLevel;
    public Text? mTextLevelNum;
    public Text? mTextStar;
    public Text? mTextStarNum;
    public Text? mTextDesc;
    /// <summary>
    /// Shown and hidden through its parent panel, so it needs a wrapper of its own.
    /// </summary>
    public GameObject? mButtonConnect;
    public Text? mTextConnect;
    public GameObject? mButtonLogIn_IOS;
    public Text? mTextLogIn_IOS;
#pragma warning restore CS0649

    private bool _started;

    /// <summary>
    /// The iOS button's wrapper starts inactive, and OnEnable switches that wrapper, not the
    /// button. Moving a button out of its wrapper would make OnEnable switch whatever panel then
    /// holds it.
    /// </summary>
    public static UiNode Node() =>
        Ui.Panel("mUnLogin_Object").Stretch().Controller<MainGroup_Ranking_NoLogin>().Active(false).Children(
            GameUi.Image("Card", ArtNames.Panel, sliced: true).Stretch().RaycastTarget(false),
            TeamLook.Label("mTextMe", "Me", 30, 200, 40, TextAnchor.MiddleCenter).At(0, 250),
            TeamLook.Label("mTextLevel", "Level", 26, 200, 36, TextAnchor.MiddleCenter).At(0, 190),
            TeamLook.Label("mTextLevelNum", "", 40, 200, 50, TextAnchor.MiddleCenter).At(0, 140),
            TeamLook.Label("mTextStar", "Star", 26, 200, 36, TextAnchor.MiddleCenter).At(0, 190).Active(false),
            TeamLook.Label("mTextStarNum", "", 40, 200, 50, TextAnchor.MiddleCenter).At(0, 140).Active(false),
            TeamLook.Label("mTextDesc", "rankingText", 26, 520, 140, TextAnchor.MiddleCenter).At(0, 10),
            Ui.Panel("Connect", 320, 96).At(0, -130).Children(
                TeamLook.Button("mButtonConnect", "mTextConnect", ArtNames.ButtonBlue, "Connect", 320, 96)),
            Ui.Panel("LogIn_IOS", 320, 96).At(0, -240).Active(false).Children(
                TeamLook.Button("mButtonLogIn_IOS", "mTextLogIn_IOS", ArtNames.ButtonGreen, "LogIn_IOS", 320, 96)));

    protected override void Start()
    {
        // Keeps a repeated call from adding the tap actions and the language handler a second
        // time.
        if (_started) return;
        _started = true;
        Login(mButtonConnect);
        Login(mButtonLogIn_IOS);
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    /// <summary>
    /// Pairs with the subscription in Start; otherwise the language manager would go on holding the
    /// destroyed panel.
    /// </summary>
    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;

    // Both buttons start the social login; the platform's own game-service login is not on the desktop.
    private static void Login(GameObject? button)
    {
        TeamUi.OnTap(button, () =>
        {
            // A tap while the main screen is in any drag state but none is ignored. With no main
            // screen the pattern does not match, and the login goes ahead.
            if (ScreenWindows.MainScreen?.GetDragState() is { } drag && drag != MainGroupDragState.none) return;
            // A player already logged in gets no second login; the tap then does nothing.
            if (!NativeBridge.IsFacebookLoggedIn()) NativeBridge.FacebookLogin();
        });
        // OnTap is given the button even when it is missing, but ForwardDrags needs a live one.
        if (button.IsAlive()) TeamUi.ForwardDrags(button!);
    }

    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        // Only the worded labels are translated; the number labels hold digits and are left out.
        foreach (var (label, key) in new[]
                 {
                     (mTextDesc, "rankingText"), (mTextConnect, "Connect"), (mTextLogIn_IOS, "LogIn_IOS"), (mTextMe, "Me"),
                     (mTextLevel, "Level"), (mTextStar, "Star"),
                 })
            LanguageTexts.Apply(label, key);
    }

    protected override void OnEnable()
    {
        // Read only on enabling: a level gained, or a switch between global and local, while the
        // panel is showing appears the next time it is enabled.
        TeamUi.SetText(mTextLevelNum, ProgressManager.GetInstance().CurrentLevel.ToString(CultureInfo.InvariantCulture));
        var global = MainGroup_Ranking.UIType == RankingTabKind.Global;
        TeamUi.Show(mTextLevel?.GameObject, global);
        TeamUi.Show(mTextLevelNum?.GameObject, global);
        TeamUi.Show(mTextStar?.GameObject, !global);
        TeamUi.Show(mTextStarNum?.GameObject, !global);
        // Switches the wrapper panel round the button, with the button and its text inside it.
        TeamUi.Show(mButtonConnect?.Transform.Parent?.GameObject, true);
        TeamUi.Show(mButtonLogIn_IOS?.Transform.Parent?.GameObject, GameTools.IsIos());
    }
}
