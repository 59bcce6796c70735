using Cubefall.Analytics;
using Cubefall.Core.Audio;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Shop;

namespace Cubefall.App;

/// <summary>
/// The development scene of --show NAME: one window template alone on a plain backdrop, with the scene's
/// window manager, template table and loading mask, so any window can be looked at and screenshotted.
/// </summary>
public static class DevShowScene
{
    public const int BuildIndex = 90;
    public const string SceneName = "dev_Show";
    public const int BackdropOrder = -100;

    /// <summary>The window (or "LoadingMask", or several joined by "+") to show; set before the scene loads.</summary>
    public static string WindowName { get; set; } = "";

    public static void Register() => SceneManager.Register(BuildIndex, SceneName, Build);

    /// <summary>Starts the game on the show scene for one window.</summary>
    public static void Start(string windowName, LanguageType? language)
    {
        WindowName = windowName;
        // As on the start-up road, the analytics are up before any window opens, so a window sends what it sends there.
        MobileAnalyticsManager.GetInstance().Init();
        var lm = LanguageManager.GetInstance();
        lm.Init();
        if (language is { } l) lm.SetLanguage(l);
        AnalyticsSdk.MarkInitialized();
        // The offers read their prices from the catalogue the start-up loads.
        CommodityManager.GetInstance().Init();
        // The player's own records load as the start-up loads them and the native receiver is up, so what a window
        // shown alone pays or sells (a purchase in the shop) goes into the player's record in this run.
        FeatureAndStrategyManager.Ensure();
        StartupManagers.LoadAll();
        KeptObjects.Ensure();
        Register();
        SceneManager.LoadScene(BuildIndex);
    }

    public static void Build(Scene scene)
    {
        if (FontManager.GetInstance() == null) new GameObject("FontManager").AddComponent<FontManager>();
        if (AudioManager.GetInstance() == null) AudioManager.CreateForStartScene();

        Ui.Canvas("Backdrop", BackdropOrder).Children(
            Ui.Image("Plain", null, Color.FromBytes(84, 98, 128)).Stretch(-2000),
            Ui.Text("Label", WindowName, 24, new Color(1, 1, 1, 0.45f)).Anchor(UiAnchor.Bottom).Size(700, 40).At(0, 16)
        ).Build();

        var root = Ui.Panel("UIRoot").Stretch().Build();
        root.AddComponent<UIRefManager>();
        var panels = root.AddComponent<PanelHelper>();
        LoadingMask.Template.Instantiate(root.Transform);
        root.AddComponent<DevShowDriver>().Open(panels, WindowName);
    }
}
