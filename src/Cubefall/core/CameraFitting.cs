using System.Collections;
using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Core;

/// <summary>
/// Letterboxes the camera on its object on screens taller than 16:9, re-checking every second so a change of
/// window shape is picked up. The screen here is the design frame the engine already fits into the window,
/// so on the desktop it stays 16:9 and the camera keeps its full viewport.
/// </summary>
public sealed class CameraViewPort : Behaviour
{
    /// <summary>Height over width of the design screen.</summary>
    public const float DesignAspect = 16f / 9f;

    private Camera? _camera;
    private float _lastAspect;

    /// <summary>The viewport for a screen: the whole of it, with equal bars above and below when it is taller than 16:9.</summary>
    public static Rect ViewportFor(float screenWidth, float screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0) return new Rect(0, 0, 1, 1);
        var a = screenHeight / screenWidth;
        if (a <= DesignAspect) return new Rect(0, 0, 1, 1);
        var h = DesignAspect / a;
        return new Rect(0, (1 - h) / 2, 1, h);
    }

    protected override void Start()
    {
        _camera = GetComponent<Camera>();
        Fit();
    }

    protected override void OnEnable() => StartRoutine(Refit());

    private IEnumerator Refit()
    {
        yield return Wait.Seconds(1f);
        while (true)
        {
            Fit();
            yield return Wait.Seconds(1f);
        }
    }

    public void Fit()
    {
        if (!_camera.IsAlive()) return;
        var frame = ReferenceScreen.Current.Viewport;
        if (frame.Width <= 0) return;
        var a = frame.Height / frame.Width;
        if (MathF.Abs(a - _lastAspect) < 0.001f) return;
        _lastAspect = a;
        _camera!.Viewport = ViewportFor(frame.Width, frame.Height);
    }
}

/// <summary>
/// Scales a full-screen background so it always covers its parent: by the larger of parent width / 720 and
/// parent height / 1280, at once when enabled and then every second. A time-limited level shows it black.
/// </summary>
public sealed class BGImageSize : Behaviour
{
    private static BGImageSize? _instance;

    public Image? mImage;
    /// <summary>The plain black picture of time-limited levels; with none the image turns flat black.</summary>
    public Sprite? mSp_Black;

    private bool _black;
    private Sprite? _ownSprite;
    private Color _ownColor;

    public static BGImageSize? GetInstance() => _instance.IsAlive() ? _instance : null;

    public bool ShowsBlack => _black;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    protected override void OnEnable() => StartRoutine(FitEverySecond());

    private IEnumerator FitEverySecond()
    {
        while (true)
        {
            Fit();
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>The cover scale of a parent size.</summary>
    public static float CoverScale(Vector2 parentSize) =>
        MathF.Max(parentSize.X / ReferenceScreen.Width, parentSize.Y / ReferenceScreen.Height);

    public void Fit()
    {
        var parent = Transform.Parent is RectTransform p ? p.Rect.Size : new Vector2(ReferenceScreen.Width, ReferenceScreen.Height);
        var s = CoverScale(parent);
        if (s > 0) Transform.LocalScale = new Vector3(s, s, 1);
    }

    /// <summary>Black for a time-limited level, the image's own picture for every other kind.</summary>
    public void ApplyLevelBackground(Level.LevelKind kind)
    {
        if (!mImage.IsAlive()) return;
        var black = kind == Level.LevelKind.time_limited_level;
        if (black == _black) return;
        if (black)
        {
            _ownSprite = mImage!.Sprite;
            _ownColor = mImage.Color;
            mImage.Sprite = mSp_Black;
            if (mSp_Black == null) mImage.Color = new Color(0, 0, 0, _ownColor.A);
        }
        else
        {
            mImage!.Sprite = _ownSprite;
            mImage.Color = _ownColor;
        }
        _black = black;
    }

    public void ApplyLevelBackground(Level.LevelInfo? level) => ApplyLevelBackground(level?.levelKind ?? Level.LevelKind.normal);
}

/// <summary>Moves its object (a camera) onto a target once, a while after it starts.</summary>
public sealed class CameraFollow : Behaviour
{
    public Transform? mTarget;
    public float mDelay = 1f;
    public float mMoveDuration = 1f;

    protected override void Start() => StartRoutine(Follow());

    private IEnumerator Follow()
    {
        yield return Wait.Seconds(mDelay);
        if (!mTarget.IsAlive()) yield break;
        Transform.DoMove(mTarget!.Position, mMoveDuration).SetEase(Ease.Linear);
    }
}
