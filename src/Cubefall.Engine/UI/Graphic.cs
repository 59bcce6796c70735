using System.Numerics;

namespace Cubefall.Engine;

/// <summary>What a canvas hands its graphics while drawing.</summary>
public readonly record struct UiDrawContext(IRenderBackend Render, ViewMap Map);

/// <summary>A drawable UI element with a tint, that the pointer can hit.</summary>
public abstract class Graphic : Behaviour, IHasColor
{
    public Color Color { get; set; } = Color.White;

    /// <summary>The state tint a control lays over <see cref="Color"/> (pressed, disabled), kept apart so colour tweens never fight it.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The colour drawn: colour, state tint and the canvas groups' alpha.</summary>
    protected Color DrawColor(float alpha)
    {
        var c = Tint == Color.White ? Color : Color * Tint;
        return Faded(c, alpha);
    }

    /// <summary>Whether the pointer can land on this element (and so be stopped by it).</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The area this element covers in its local space.</summary>
    public virtual Rect LocalRect => RectTransform?.Rect ?? new Rect(-50, -50, 100, 100);

    /// <summary>Whether a point in local space hits this element.</summary>
    public virtual bool HitTest(Vector2 local) => LocalRect.Contains(local);

    /// <summary>Draws with the canvas groups' alpha applied.</summary>
    protected internal abstract void Draw(in UiDrawContext ctx, float alpha);

    protected internal override void Awake() => UiSetup.Ensure();

    internal bool DrawFailed;

    protected static Color Faded(Color c, float alpha) => alpha >= 1f ? c : c.WithAlpha(c.A * alpha);
}
