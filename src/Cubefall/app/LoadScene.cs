using System.Numerics;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.App;

/// <summary>
/// The start scene's loading controller: covers the screen with the background, brings the services and managers
/// up, chooses the first scene, loads it behind the progress bar and lets it in when the bar is full.
/// </summary>
public sealed partial class LoadScene : Behaviour
{
    public const float FillSeconds = 3f;

    private static readonly LiveInstance<LoadScene> Live = new();
    private Vector2 _fittedFor;

    /// <summary>The background, scaled to cover the screen.</summary>
    public GameObject? mBgImage;
    /// <summary>The fill image of the progress bar.</summary>
    public Image? mProgressFG;
    /// <summary>The loading text.</summary>
    public Text? mTextLoading;
    public Text? mTextTagline;
    /// <summary>The version-update window of the start scene, built and shown when an update is due.</summary>
    public GameObject? mVersionUpdateWindow;
    /// <summary>
    /// The privacy consent window's place in the start scene. Nothing shows the consent, and building the window
    /// there would cost the start about half a second, so it stays unbuilt (--dev --show PrivacyWindow shows it).
    /// </summary>
    public GameObject? mPrivacyUI;

    /// <summary>The live controller, or null outside the start scene.</summary>
    public static LoadScene? Instance => Live.Value;

    protected override void Awake() => Live.Set(this);

    protected override void OnDestroy()
    {
        Live.Clear(this);
    }

    protected override void Start()
    {
        FitBackground();
        StartRoutine(StartupRoutine());
    }

    // A window the player resizes keeps a covered background.
    protected override void LateUpdate()
    {
        var screen = ReferenceScreen.Current;
        if (_fittedFor != new Vector2(screen.WindowWidth, screen.WindowHeight)) FitBackground();
    }

    /// <summary>
    /// Covers the screen: the background's frame is sized to the whole window (the bars of a window of another shape
    /// as well), and the background's own fit scales it by s = max(w / 720, h / 1280) of that frame.
    /// </summary>
    public void FitBackground()
    {
        var screen = ReferenceScreen.Current;
        _fittedFor = new Vector2(screen.WindowWidth, screen.WindowHeight);
        if (!mBgImage.IsAlive()) return;
        if (mBgImage!.Transform.Parent is RectTransform frame)
            frame.SizeDelta = new Vector2(ScreenFit.ReferenceWidth, ScreenFit.ReferenceHeight) * screen.Fit.CoverScale;
        mBgImage.GetComponent<Core.Widgets.BGImageSize>()?.Fit();
    }
}
