using Cubefall.Engine;

namespace Cubefall.Core;

/// <summary>A window that can fill itself with sample content when it is looked at alone (the --show flag).</summary>
public interface IDevShowSample
{
    /// <summary>Fills the window with something to look at.</summary>
    void ShowSample();

    /// <summary>Seconds after which the sample is shown again (for windows whose content goes away); 0 shows it once.</summary>
    float SampleRepeatSeconds => 0f;
}

/// <summary>
/// The development scene of --show NAME: one window template alone on a plain backdrop, with the scene's
/// window manager, template table and loading mask, so any window can be looked at and screenshotted.
/// </summary>
public static class DevShowScene
{
    public const int BuildIndex = 90;
    public const string SceneName = "dev_Show";
    public const int BackdropOrder = -100;

    /// <summary>The window (or "LoadingMask") to show; set before the scene loads.</summary>
    public static string WindowName { get; set; } = "";

    public static void Register() => SceneManager.Register(BuildIndex, SceneName, Build);

    /// <summary>Starts the game on the show scene for one window.</summary>
    public static void Start(string windowName, LanguageType? language)
    {
        WindowName = windowName;
        var lm = LanguageManager.GetInstance();
        lm.Init();
        if (language is { } l) lm.SetLanguage(l);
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

/// <summary>Opens the shown window and repeats its sample when it asks for that.</summary>
public sealed class DevShowDriver : Behaviour
{
    private IDevShowSample? _sample;
    private float _next = float.PositiveInfinity;

    public void Open(PanelHelper panels, string name)
    {
        if (name == nameof(LoadingMask))
        {
            _sample = new MaskSample();
        }
        else
        {
            var template = UIRefManager.GetInstance()?.GetTemplate(name) ?? TemplateRegistry.Window(name);
            if (template == null)
            {
                Log.Error(UIRefManager.HasName(name)
                    ? $"show: the window '{name}' is not built yet"
                    : $"show: no window template is named '{name}'");
                return;
            }
            panels.OpenWindow(template, go => _sample = go.GetComponent<IDevShowSample>());
        }
        Sample();
    }

    protected override void Update()
    {
        if (Time.TotalTime >= _next) Sample();
    }

    private void Sample()
    {
        if (_sample == null) return;
        _sample.ShowSample();
        var repeat = _sample.SampleRepeatSeconds;
        _next = repeat > 0 ? Time.TotalTime + repeat : float.PositiveInfinity;
    }

    // The mask takes itself down after three seconds; keep it up for looking at.
    private sealed class MaskSample : IDevShowSample
    {
        public void ShowSample() => LoadingMask.GetInstance()?.Show();
        public float SampleRepeatSeconds => 2f;
    }
}
