using System.Numerics;

namespace Cubefall.Engine;

/// <summary>
/// The 720 × 1280 design screen letterboxed into the window. UI space is reference pixels with the
/// origin at the centre of the design screen and y growing upward; "screen" points are window pixels
/// with the origin at the bottom-left and y growing upward; backend drawing is window pixels, y down.
/// </summary>
public readonly record struct ReferenceScreen(int WindowWidth, int WindowHeight)
{
    public const float Width = 720f;
    public const float Height = 1280f;

    /// <summary>The design screen in UI space.</summary>
    public static Rect UiRect => new(-Width * 0.5f, -Height * 0.5f, Width, Height);

    /// <summary>The letterbox fit of the design screen into this window.</summary>
    public ScreenFit Fit => ScreenFit.For(WindowWidth, WindowHeight);

    /// <summary>Window pixels per reference pixel.</summary>
    public float Scale => Fit.Scale;

    /// <summary>The design screen's place in the window (window pixels, y down).</summary>
    public Rect Viewport => Fit.Viewport;

    /// <summary>The window the current host shows, or the design size when no host runs.</summary>
    public static ReferenceScreen Current
    {
        get
        {
            var w = GameHost.Current?.Window;
            return w == null ? new ReferenceScreen((int)Width, (int)Height) : new ReferenceScreen(w.Width, w.Height);
        }
    }

    /// <summary>The mapping from UI space to backend window pixels.</summary>
    public ViewMap UiToWindowMap
    {
        get
        {
            var fit = Fit;
            return new ViewMap(fit.Scale, fit.Viewport.Center);
        }
    }

    public Vector2 UiToWindow(Vector2 ui) => UiToWindowMap.ToWindow(ui);

    public Vector2 WindowToUi(Vector2 window) => UiToWindowMap.FromWindow(window);

    public Vector2 WindowToScreen(Vector2 window) => new(window.X, WindowHeight - window.Y);

    public Vector2 ScreenToWindow(Vector2 screen) => new(screen.X, WindowHeight - screen.Y);

    public Vector2 ScreenToUi(Vector2 screen) => WindowToUi(ScreenToWindow(screen));

    public Vector2 UiToScreen(Vector2 ui) => WindowToScreen(UiToWindow(ui));
}
