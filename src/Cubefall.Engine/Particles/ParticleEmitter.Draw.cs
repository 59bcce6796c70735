/*
 * Draws the live particles, the first _count slots that Simulate keeps packed, through one loop
 * shared by the world and canvas paths, which differ in the fade they pass.
 */
using System.Numerics;

namespace Cubefall.Engine;

public sealed partial class ParticleEmitter
{
    internal override void DrawWorld(IRenderBackend render, in ViewMap map) => DrawAll(render, map, 1f);

    /// <summary>Draws with its canvas, faded by the canvas groups above.</summary>
    internal void DrawInCanvas(in UiDrawContext ctx, float alpha) => DrawAll(ctx.Render, ctx.Map, alpha);

    private void DrawAll(IRenderBackend render, in ViewMap map, float alpha)
    {
        var s = Sprite;
        // A sprite that can't be drawn falls back to round dots; with no particles the check is
        // skipped.
        if (s != null && _count > 0 && !Sprites.Drawable(s)) s = null;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            // Spawn keeps Life at 0.01 or more, so this never divides by zero.
            var t = p.Age / p.Life;
            var c = Color.Lerp(StartColor, EndColor, t);
            if (alpha < 1) c = c.WithAlpha(c.A * alpha);
            if (c.A <= 0) continue;
            var size = p.Size * Mathf.Lerp(1f, EndSizeFactor, t) * map.Scale;
            if (size <= 0.01f) continue;
            var at = map.ToWindow(p.Position);
            if (s != null)
            {
                // Size sets the height: a 32x16 sprite at size 10 draws 20x10. Zero height counts
                // as square.
                var aspect = s.Height == 0 ? 1 : (float)s.Width / s.Height;
                var wh = new Vector2(size * aspect, size);
                render.DrawTexture(s.Texture, s.Source, at, wh, wh * 0.5f, -p.Rotation, c);
            }
            else render.DrawCircle(at, size * 0.5f, c);
        }
    }
}
