using System.Collections;
using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Core.Widgets;

/// <summary>
/// Scales a full-screen background so it always covers its parent: by the larger of parent width / 720 and
/// parent height / 1280, at once when enabled and then every second. A time-limited level shows it black.
/// A world backdrop (<see cref="mRenderer"/>, under a camera rather than a rectangle) is sized by its camera and only
/// turns black.
/// </summary>
public sealed class BGImageSize : Behaviour
{
    private static readonly LiveInstance<BGImageSize> Live = new();

    [SetByOwner]
    public Image? mImage;
    /// <summary>The sprite of a world backdrop, in place of <see cref="mImage"/>.</summary>
    [SetByOwner]
    public SpriteRenderer? mRenderer;
    /// <summary>The plain black picture of time-limited levels; with none the image turns flat black.</summary>
    public Sprite? mSp_Black;

    private bool _black;
    private Sprite? _ownSprite;
    private Color _ownColor;

    public static BGImageSize? GetInstance() => Live.Value;

    public bool ShowsBlack => _black;

    protected override void Awake() => Live.Set(this);

    protected override void OnDestroy()
    {
        Live.Clear(this);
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
        if (Transform.Parent is not RectTransform p) return;
        var s = CoverScale(p.Rect.Size);
        if (s > 0) Transform.LocalScale = new Vector3(s, s, 1);
    }

    /// <summary>Black for a time-limited level, the image's own picture for every other kind.</summary>
    public void ApplyLevelBackground(Level.LevelKind kind)
    {
        var black = kind == Level.LevelKind.time_limited_level;
        if (mRenderer.IsAlive())
        {
            mRenderer!.Color = black ? Color.Black : Color.White;
            _black = black;
            return;
        }
        if (!mImage.IsAlive()) return;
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
