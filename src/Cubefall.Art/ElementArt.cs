using Cubefall.Engine;
using static Cubefall.Art.Toy;

namespace Cubefall.Art;

/// <summary>
/// Board elements and cell covers, one readable silhouette per kind; layers and stages are numbered from
/// the last one ("elem_box_1" is a box with one layer left). One cell is 80 pixels (the cell pitch is 76),
/// a 2 × 2 element 156 and a 3 × 3 element 232.
/// </summary>
public static partial class ElementArt
{
    public const int Cell = 80;
    public const int Two = 156;
    public const int Three = 232;

    public static void Register()
    {
        RegisterCommon();
        RegisterCreatures();
        RegisterItems();
        RegisterMechanisms();
        RegisterLarge();
        RegisterParts();
    }

    private static void One(string name, SpritePainter draw, bool shadow = true) =>
        SpriteArt.Register(name, Cell, Cell, c => { draw(c); if (shadow) Shadow(c, 3f, 3f); });

    private static void Sized(string name, int size, SpritePainter draw) =>
        SpriteArt.Register(name, size, size, c => { draw(c); Shadow(c, 4f, 4f); });

    /// <summary>The usual footprint of a one-cell piece.</summary>
    private static Shape CellBody(float radius = 14f) => Shapes.RoundedRect(5, 3, 70, 70, radius);

    private static void Block(PixelCanvas c, Color mid, float radius = 14f) => Body(c, CellBody(radius), mid, 3f, 0.45f);

    /// <summary>Jagged crack lines in a darker shade, from a seed so every stage keeps its own.</summary>
    private static void Cracks(PixelCanvas c, Color mid, int seed, int count, float cx = 40, float cy = 38, float reach = 30)
    {
        var rng = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            float a = (float)(rng.NextDouble() * Math.PI * 2);
            var pts = new System.Numerics.Vector2[4];
            float x = cx + MathF.Cos(a) * reach * 0.15f, y = cy + MathF.Sin(a) * reach * 0.15f;
            for (int k = 0; k < pts.Length; k++)
            {
                pts[k] = V(x, y);
                float step = reach / 3.2f;
                float ja = a + (float)(rng.NextDouble() - 0.5) * 1.1f;
                x += MathF.Cos(ja) * step; y += MathF.Sin(ja) * step;
            }
            c.FillAtop(Shapes.Polyline(2.6f, pts).Translated(0, 1.2f), Light(mid, 1.4f).WithAlpha(0.6f));
            c.FillAtop(Shapes.Polyline(2.6f, pts), Dark(mid, 0.45f));
        }
    }
}
