using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Core;

/// <summary>
/// The insets that windows add to their top and bottom bars. This build reads the whole screen as
/// the safe rectangle, so both insets are 0.
/// </summary>
public sealed class SafeAreaManager : Behaviour
{
    private static readonly LiveInstance<SafeAreaManager> Live = new();

    public Vector2 ReferenceSize { get; private set; }
    public Rect SafeRect { get; private set; }
    public float ScreenHeight { get; private set; }

    public static SafeAreaManager? GetInstance() => Live.Value;

    protected override void Awake() => Live.Set(this);

    protected override void OnDestroy()
    {
        Live.Clear(this);
    }

    /// <summary>Reads its own rectangle and the window once, when it starts.</summary>
    protected override void Start()
    {
        var size = Transform is RectTransform rt ? rt.Rect.Size : Vector2.Zero;
        var window = GameHost.Current?.Window;
        Capture(size, window?.Width ?? 0, window?.Height ?? 0);
    }

    /// <summary>Reads the reference size and the screen once; the scene's UI root calls it when it starts.</summary>
    public void Capture(Vector2 referenceSize, float screenWidth, float screenHeight)
    {
        ReferenceSize = referenceSize;
        ScreenHeight = screenHeight;
        SafeRect = new Rect(0, 0, screenWidth, screenHeight);
    }

    public Rect GetSafeRect() => SafeRect;

    public float GetTopOffset() =>
        ScreenHeight <= 0 ? 0 : ReferenceSize.Y * (1 - SafeRect.YMax / ScreenHeight) * 0.64f;

    public float GetBottomOffset() =>
        ScreenHeight <= 0 ? 0 : ReferenceSize.Y * (SafeRect.Y / ScreenHeight) * 0.49f;
}
