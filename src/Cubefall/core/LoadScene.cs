using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Core;

/// <summary>
/// The start scene's loading controller: covers the screen with the background and fills the progress
/// bar over <see cref="FillSeconds"/>.
/// </summary>
public sealed class LoadScene : Behaviour
{
    public const float FillSeconds = 3f;

    private static LoadScene? _instance;

    /// <summary>The background, scaled to cover the screen.</summary>
    public GameObject? mBgImage;
    /// <summary>The fill of the progress bar.</summary>
    public GameObject? mProgressFG;
    /// <summary>The loading text.</summary>
    public GameObject? mTextLoading;

    /// <summary>The fill amount of the progress bar, 0..1.</summary>
    public float FillAmount { get; private set; }

    /// <summary>The live controller, or null outside the start scene.</summary>
    public static LoadScene? Instance => _instance.IsAlive() ? _instance : null;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    protected override void Start() => FitBackground();

    protected override void Update()
    {
        if (FillAmount >= 1f) return;
        FillAmount = MathF.Min(1f, FillAmount + Time.DeltaTime / FillSeconds);
    }

    /// <summary>Scales the background by max(w / 720, h / 1280) of the screen in reference units.</summary>
    public void FitBackground()
    {
        if (!mBgImage.IsAlive()) return;
        var window = GameHost.Current?.Window;
        var fit = window == null ? ScreenFit.For(ScreenFit.ReferenceWidth, ScreenFit.ReferenceHeight) : ScreenFit.For(window.Width, window.Height);
        var s = fit.CoverScale;
        mBgImage!.Transform.LocalScale = new Vector3(s, s, 1);
    }
}
