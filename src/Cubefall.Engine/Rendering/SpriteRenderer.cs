/*
 * Draws one sprite as a tinted quad in the world pass. WorldRenderPass culls by TryGetWorldBounds,
 * sorts what is left, then calls DrawWorld. Both methods put LocalBounds through the same flip and
 * world matrix.
 */
using System.Numerics;

namespace Cubefall.Engine;

/// <summary>A sprite in the world at its transform, tinted and optionally flipped. An unbaked sprite draws as a flat quad of its size.</summary>
public sealed class SpriteRenderer : WorldRenderer, IHasColor
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>The sprite's rectangle in local world units, the pivot at the origin.</summary>
    public Rect LocalBounds
    {
        get
        {
            if (Sprite == null) return default;
            var size = Sprite.SizeInUnits;
            // A 2×1 sprite with pivot (0.5, 0.5) spans x -1..1 and y -0.5..0.5.
            return new Rect(-Sprite.Pivot.X * size.X, -Sprite.Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    internal override bool TryGetWorldBounds(out Rect bounds)
    {
        bounds = default;
        // With no sprite the pass cannot cull this renderer; DrawWorld then returns early.
        if (Sprite == null) return false;
        var local = LocalBounds;
        var m = Transform.WorldMatrix;
        // Row vectors apply the left matrix first, so the flip mirrors about the pivot, before the
        // world transform.
        if (FlipX || FlipY) m = Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1) * m;
        var a = Vector2.Transform(new Vector2(local.XMin, local.YMin), m);
        var b = Vector2.Transform(new Vector2(local.XMax, local.YMin), m);
        var c = Vector2.Transform(new Vector2(local.XMin, local.YMax), m);
        var d = Vector2.Transform(new Vector2(local.XMax, local.YMax), m);
        // Rotation can make any corner extreme: a centred 1×1 sprite turned 45° gets a box about
        // 1.41 wide.
        bounds = Rect.FromMinMax(
            MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
        return true;
    }

    internal override void DrawWorld(IRenderBackend render, in ViewMap map)
    {
        var s = Sprite;
        if (s == null || Color.A <= 0) return;
        var m = Transform.WorldMatrix;
        // Must stay equal to the matrix in TryGetWorldBounds, or a visible sprite could be culled.
        if (FlipX || FlipY) m = Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1) * m;
        var q = new QuadDraw(render, map, m);
        if (!q.IsVisible) return;
        if (Sprites.Drawable(s)) q.Texture(LocalBounds, s.Texture, s.Source, Color);
        else q.Fill(LocalBounds, Color);
    }
}
