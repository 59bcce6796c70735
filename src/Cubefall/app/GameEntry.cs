using Cubefall.Core.Windows;
using Cubefall.Board.Harness;
using Cubefall.Art;
using Cubefall.Core.Dev;
using Cubefall.Core.Scenes;
using Cubefall.Core.Texts;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.App;

/// <summary>Where a host hands the game over: services installed, scenes registered, the start scene opened.</summary>
public static class GameEntry
{
    public static void Start(GameHost host, LaunchOptions options)
    {
        LaunchOptions.Current = options;
        var clock = options.CreateClock();
        Services.Reset(ServiceSet.Desktop(DataFolder.Ensure(), clock, RandomGen.Source,
            a => EngineRuntime.Current.MainThread.Post(a)));
        ServiceWiring.Wire();
        if (options.Dev) UseCampaignFile();
        if (options.Dev) SetUpStore(options);
        if (options.Dev) SetUpAds(options);
        if (Services.Store is { } store) EngineRuntime.Current.AddSystem(store);
        if (Services.Social is Platform.DesktopSocialSdk social)
        {
            if (options.Dev && options.SocialAccount != null) social.DeveloperAccount = options.SocialAccount;
            // In a real window a login asks in the stand-in network's own sign-in window.
            if (host is not HeadlessHost) social.SignInFolder = Services.Current.DataFolder;
        }
        // In a real window a changed setting is written on a worker, not in the middle of a frame.
        Services.Prefs.SavesInBackground = host is not HeadlessHost;
        // Only a game in a real window hands web pages to the desktop's browser.
        Services.Browser.StartsProcess = host is not HeadlessHost;
        // A page or mail the desktop cannot open shows its address in a tip instead, so the player can go there.
        var mainThread = EngineRuntime.Current.MainThread;
        Services.Browser.NotOpened += address => mainThread.Post(() => Core.Windows.SimpleInfoTipWindow.Show(address));
        Log.Dev($"start: device clock reads {clock.LocalNow:yyyy-MM-dd HH:mm:ss} local");
        SaveFolderNotice.Check(Services.Prefs);
        GameArt.RegisterAll();
        if (options.Dev && options.Gestures.Count > 0) host.UseInput(new DevPointer(host.Input, host.Window, options.Gestures));
        Open(options);
    }

    /// <summary>How the desktop store answers, as the developer asked.</summary>
    internal static void SetUpStore(LaunchOptions options)
    {
        if (Services.Store is not { } store) return;
        store.Answer = Enum.Parse<Platform.StoreAnswer>(options.Store, ignoreCase: true);
        store.PricesFile = options.StorePrices;
    }

    /// <summary>How the desktop ad stand-in behaves, as the developer asked.</summary>
    internal static void SetUpAds(LaunchOptions options)
    {
        if (Services.AdSdk is not Platform.DesktopAdMediationSdk ads) return;
        if (options.Ads != null) ads.Mode = Enum.Parse<Platform.AdStandInMode>(options.Ads, ignoreCase: true);
        if (options.AdSeconds is { } seconds) ads.VideoSeconds = seconds;
    }

    /// <summary>The campaign a tester plays as: the text of "campaign.txt" in the data folder (e.g. "a-iap-us"), when there.</summary>
    public const string CampaignFile = "campaign.txt";

    internal static void UseCampaignFile()
    {
        var path = Path.Combine(Services.Current.DataFolder, CampaignFile);
        if (Services.Native is not Platform.DesktopNativeLayer desktop || !File.Exists(path)) return;
        try
        {
            desktop.CampaignInformation = File.ReadAllText(path).Trim();
            Log.Dev($"start: playing as campaign \"{desktop.CampaignInformation}\"");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"start: cannot read {path}: {e.Message}");
        }
    }

    /// <summary>Opens what the options ask for on the installed services: one window alone, the board on a level, or the start-up road.</summary>
    public static void Open(LaunchOptions options)
    {
        LaunchOptions.Current = options;
        // Before anything reads a level: the editor's folder and mode.
        Level.EditorMode.IsEditorMode = options.Dev && options.EditorMode;
        Level.EditorMode.FolderOverride = options.Dev ? options.LevelFilesDir : null;
        if (options.Dev && (options.EditorMode || TakesStartupRoad(options))) StartLevelFileChecks();
        RegisterScenes();
        // With a level, the window opens over that level's board once it has started instead.
        if (options.Show != null && !(options.Dev && options.Level != null) && !(options.Dev && DevShowOnMap.Takes(options.Show)))
        {
            DevShowScene.Start(options.Show, options.Language);
            return;
        }
        // The language window's choice: stored, so the start-up reads it back.
        if (options.Language is { } language) LanguageManager.GetInstance().SetLanguage(language);
        if (options.Dev && (options.Editor || options.LevelShotsDir != null)) OpenLoaded(SceneIndex.level_Editor);
        else if (options.Dev && options.Level != null) OpenLoaded(SceneIndex.level_GamePlay);
        else if (options.Dev && options.SmallGame != null) OpenLoaded(SceneIndex.level_SmallGame);
        else SceneManager.LoadScene((int)SceneIndex.level_Init);
        if (options.Dev && options.Autoplay is { } levels) ScreenAutoPlayer.Begin(levels, options.AutoplayHold ?? 0);
    }

    /// <summary>
    /// The board (or the editor) on the developer's level, past the start scene: the player's data, progress, texts and
    /// fonts are loaded as the start-up loads them, so whatever the level books is added to what the player has.
    /// </summary>
    private static void OpenLoaded(SceneIndex scene)
    {
        // The start road brings analytics up with the ads; the shortcut loads no ads, so it brings it up here.
        Analytics.MobileAnalyticsManager.GetInstance().Init();
        LanguageManager.GetInstance().Init();
        Analytics.AnalyticsSdk.MarkInitialized();
        Analytics.FeatureAndStrategyManager.Ensure();
        StartupManagers.LoadAll();
        // The shortcut starts the ads as the start-up does, without waiting for them.
        Shop.SelfMaxSDK.GetInstance().Init();
        var current = Player.ProgressManager.GetInstance().CurrentLevel;
        BoardLink.Status.mapFromLevel = current;
        BoardLink.Status.mapToLevel = current;
        if (FontManager.GetInstance() == null) new GameObject("FontManager").AddComponent<FontManager>();
        KeptObjects.Ensure();
        if (scene == SceneIndex.level_Editor)
        {
            // The editor opens on the developer's level number; the scene switcher takes it on from there.
            if (LaunchOptions.Current.Level is { } n) BoardLink.LevelInfo = Player.ProgressManager.GetInstance().GetLevel(n - 1);
            LevelManager.Ensure().mTargetScene = scene;
        }
        if (scene == SceneIndex.level_SmallGame)
        {
            // As if the preview on the map had started it: leaving goes back to the map.
            MiniGames.SmallGameManager.GetInstance().currentGameId = LaunchOptions.Current.SmallGame ?? -1;
            var scenes = LevelManager.Ensure();
            scenes.mPreviousScene = SceneIndex.level_Main;
            scenes.mTargetScene = scene;
        }
        SceneManager.LoadScene((int)scene);
    }

    /// <summary>Whether a developer run goes through the start scene: one without a shortcut to a board, window or tool.</summary>
    public static bool TakesStartupRoad(LaunchOptions o) =>
        o.Show == null && !o.Editor && o.LevelShotsDir == null && o.Level == null && o.SmallGame == null;

    /// <summary>
    /// The whole level set checked on a worker thread, the editor folder's in editor mode, else the shipped one; the reports
    /// go beside the editor folder, or beside the data folder, and the map shows what is unfit.
    /// </summary>
    private static void StartLevelFileChecks()
    {
        string folder, reports;
        if (Level.EditorMode.IsEditorMode)
        {
            folder = Level.EditorMode.GetLevelFileDirectory();
            reports = Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder))) ?? folder;
        }
        else
        {
            folder = Path.Combine(Engine.Resources.Root, Level.LevelFiles.Folder);
            var data = Path.GetFullPath(Services.Current.DataFolder);
            reports = Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(data)) ?? data;
        }
        Level.LevelFileChecks.Start(folder, reports);
    }

    public static void RegisterScenes()
    {
        InitScene.Register();
        LoadingScene.Register();
        Map.MainScene.Register(Level.EditorMode.IsEditorMode ? MapAuthoring.Attach : null);
        // The board scene with its real views.
        Cubefall.App.GamePlayScene.Register();
        EditorScene.Register();
        SmallGameScene.Register();
    }
}
