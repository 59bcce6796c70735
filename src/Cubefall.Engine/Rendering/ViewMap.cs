using System.Numerics;

namespace Cubefall.Engine;

/// <summary>A uniform scale and a y flip from a y-up space onto window pixels: window = origin + (x, -y) · scale.</summary>
public readonly record struct ViewMap(float Scale, Vector2 Origin)
{
    public Vector2 ToWindow(Vector2 p) => new(Origin.X + p.X * Scale, Origin.Y - p.Y * Scale);

    public Vector2 FromWindow(Vector2 w) => Scale == 0 ? Vector2.Zero : new((w.X - Origin.X) / Scale, (Origin.Y - w.Y) / Scale);

    /// <summary>A y-up rectangle of this space as a window rectangle.</summary>
    public Rect ToWindow(Rect r)
    {
        var a = ToWindow(new Vector2(r.XMin, r.YMax));
        return new Rect(a.X, a.Y, r.Width * Scale, r.Height * Scale);
    }
}
