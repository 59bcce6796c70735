using System.Numerics;

namespace Cubefall.Engine;

/// <summary>
/// How the 720 × 1280 reference frame sits in a window of any size: scaled uniformly to fit
/// (letterboxed) and centred. Reference coordinates have their origin at the top-left corner of
/// that frame with y growing downward, like window pixels; whatever lies outside the frame (the
/// bars of a window of another shape) has reference coordinates below 0 or beyond the frame's size.
/// </summary>
public readonly record struct ScreenFit
{
    public const float ReferenceWidth = 720f;
    public const float ReferenceHeight = 1280f;

    /// <summary>The window size the fit was made for, in pixels (at least 1 × 1).</summary>
    public Vector2 WindowSize { get; }
    /// <summary>The size of the reference frame in reference units.</summary>
    public Vector2 ReferenceSize { get; }
    /// <summary>Window pixels per reference unit.</summary>
    public float Scale { get; }
    /// <summary>Where the reference frame lands in the window, in pixels.</summary>
    public Rect Viewport { get; }

    private ScreenFit(Vector2 window, Vector2 reference)
    {
        // A minimised window can report 0 × 0; one pixel keeps every conversion finite.
        window = Vector2.Max(window, Vector2.One);
        reference = Vector2.Max(reference, Vector2.One);
        WindowSize = window;
        ReferenceSize = reference;
        Scale = MathF.Min(window.X / reference.X, window.Y / reference.Y);
        var size = reference * Scale;
        Viewport = new Rect((window.X - size.X) * 0.5f, (window.Y - size.Y) * 0.5f, size.X, size.Y);
    }

    /// <summary>The fit of the 720 × 1280 reference into a window.</summary>
    public static ScreenFit For(float windowWidth, float windowHeight) =>
        new(new Vector2(windowWidth, windowHeight), new Vector2(ReferenceWidth, ReferenceHeight));

    /// <summary>The fit of any reference size into a window.</summary>
    public static ScreenFit For(float windowWidth, float windowHeight, float referenceWidth, float referenceHeight) =>
        new(new Vector2(windowWidth, windowHeight), new Vector2(referenceWidth, referenceHeight));

    /// <summary>The whole window in reference coordinates: the reference frame plus the bars around it.</summary>
    public Rect VisibleReference => WindowToReference(new Rect(0, 0, WindowSize.X, WindowSize.Y));

    /// <summary>
    /// The factor that makes something of reference size cover the whole window:
    /// max(visible width / reference width, visible height / reference height), at least 1.
    /// </summary>
    public float CoverScale
    {
        get
        {
            var visible = VisibleReference;
            return MathF.Max(visible.Width / ReferenceSize.X, visible.Height / ReferenceSize.Y);
        }
    }

    public Vector2 ReferenceToWindow(Vector2 point) =>
        new(Viewport.X + point.X * Scale, Viewport.Y + point.Y * Scale);

    public Vector2 WindowToReference(Vector2 point) =>
        new((point.X - Viewport.X) / Scale, (point.Y - Viewport.Y) / Scale);

    public Rect ReferenceToWindow(Rect rect)
    {
        var min = ReferenceToWindow(new Vector2(rect.X, rect.Y));
        return new Rect(min.X, min.Y, rect.Width * Scale, rect.Height * Scale);
    }

    public Rect WindowToReference(Rect rect)
    {
        var min = WindowToReference(new Vector2(rect.X, rect.Y));
        return new Rect(min.X, min.Y, rect.Width / Scale, rect.Height / Scale);
    }

    /// <summary>True when a window point falls inside the reference frame.</summary>
    public bool InViewport(Vector2 windowPoint) => Viewport.Contains(windowPoint);
}
