using Cubefall.Engine;
using static Cubefall.Art.Toy;

namespace Cubefall.Art;

/// <summary>The winter events' looks: a snowflake, the 2021 Christmas tree, and the snowman in its eleven growth steps.</summary>
public static class SnowmanArt
{
    public const string Flake = "snow_flake";
    public const string ChristmasTree = "christmas_tree_2021";
    public const int Stages = 11;

    /// <summary>The snowman after <paramref name="stage"/> paid stages (0 to 10).</summary>
    public static string Snowman(int stage) => "snowman_stage_" + Math.Clamp(stage, 0, Stages - 1);

    private static readonly Color Snow = Palette.Rgb(244, 250, 255);
    private static readonly Color Pine = Palette.Rgb(40, 150, 80);
    private static readonly Color Coal = Palette.Rgb(60, 60, 80);

    public static void Register()
    {
        SpriteArt.Register(Flake, 64, 64, DrawFlake);
        SpriteArt.Register(ChristmasTree, 200, 256, DrawTree);
        for (int i = 0; i < Stages; i++)
        {
            int stage = i;
            SpriteArt.Register(Snowman(stage), 240, 320, c => DrawSnowman(c, stage));
        }
    }

    // Six arms with a twig on each, soft white.
    private static void DrawFlake(PixelCanvas c)
    {
        for (int i = 0; i < 6; i++)
        {
            var a = i * MathF.PI / 3;
            float x = 32 + 26 * MathF.Cos(a), y = 32 + 26 * MathF.Sin(a);
            c.Fill(Shapes.Line(32, 32, x, y, 4), Color.White);
            float mx = 32 + 15 * MathF.Cos(a), my = 32 + 15 * MathF.Sin(a);
            c.Fill(Shapes.Line(mx, my, mx + 8 * MathF.Cos(a + 0.9f), my + 8 * MathF.Sin(a + 0.9f), 3), Color.White);
            c.Fill(Shapes.Line(mx, my, mx + 8 * MathF.Cos(a - 0.9f), my + 8 * MathF.Sin(a - 0.9f), 3), Color.White);
        }
        c.Fill(Shapes.Circle(32, 32, 6), Color.White);
    }

    // Three tiers of pine on a trunk, a gold star on top and coloured baubles.
    private static void DrawTree(PixelCanvas c)
    {
        Body(c, Shapes.RoundedRect(88, 204, 24, 36, 4), Palette.Rgb(140, 86, 46), 2f, 0.3f);
        foreach (var (top, half, bottom) in new[] { (128f, 86f, 214f), (78f, 68f, 158f), (32f, 50f, 108f) })
            Body(c, Shapes.Polygon(V(100, top - 20), V(100 + half, bottom), V(100 - half, bottom)).Grow(2), Pine, 2.5f, 0.35f);
        var baubles = new[] { (70f, 188f, Palette.ButtonRed), (134f, 184f, Palette.Rgb(255, 210, 60)), (100f, 138f, Palette.Rgb(80, 150, 255)),
            (74f, 132f, Palette.Rgb(255, 210, 60)), (126f, 92f, Palette.ButtonRed), (92f, 82f, Palette.Rgb(200, 90, 230)) };
        foreach (var (x, y, col) in baubles) Ball(c, x, y, 8, col, 1.5f);
        var star = Shapes.Polygon(V(100, 6), V(107, 20), V(122, 22), V(111, 32), V(114, 46), V(100, 39), V(86, 46), V(89, 32), V(78, 22), V(93, 20));
        Body(c, star, Palette.Rgb(255, 214, 60), 2f, 0.5f);
        Shadow(c);
    }

    // The snowman grows with the stages: a mound, a base, then the body, the head, the buttons, the nose, the scarf,
    // the hat, the arms and at last a broom.
    private static void DrawSnowman(PixelCanvas c, int stage)
    {
        Drift(c);
        if (stage == 0)
        {
            // Nothing built yet: the snowman to come as a faint outline over the first snowball.
            Ghost(c);
            Ball(c, 120, 262, 24, Snow, 2.5f);
            Sparkle(c, 150, 236, 7);
            Sparkle(c, 92, 250, 5);
            Shadow(c);
            return;
        }
        float baseR = 30 + 4 * Math.Min(stage, 5);
        Body(c, Shapes.Circle(120, 284 - baseR, baseR), Snow, 3f, 0.35f);
        if (stage < 2) return;
        float bodyR = baseR * 0.72f, bodyY = 284 - 2 * baseR - bodyR + 10;
        Body(c, Shapes.Circle(120, bodyY, bodyR), Snow, 3f, 0.38f);
        if (stage >= 5) foreach (var dy in new[] { -12f, 4f, 20f }) c.Fill(Shapes.Circle(120, bodyY + dy, 4.5f), Coal);
        if (stage < 3) return;
        float headR = bodyR * 0.7f, headY = bodyY - bodyR - headR + 8;
        Body(c, Shapes.Circle(120, headY, headR), Snow, 3f, 0.42f);
        if (stage >= 4) Eyes(c, 120, headY - 4, headR * 0.4f);
        if (stage >= 6) c.Fill(Shapes.Polygon(V(120, headY + 2), V(146, headY + 8), V(120, headY + 12)), Palette.Rgb(255, 140, 40));
        if (stage >= 7) Body(c, Shapes.Pill(120 - bodyR, headY + headR - 6, 2 * bodyR, 14).Union(Shapes.RoundedRect(126, headY + headR, 14, 34, 5)),
            Palette.ButtonRed, 2f, 0.3f);
        if (stage >= 8) Body(c, Shapes.RoundedRect(120 - headR, headY - headR - 4, 2 * headR, 9, 4)
            .Union(Shapes.RoundedRect(120 - headR * 0.65f, headY - headR - 34, headR * 1.3f, 32, 5)), Coal, 2f, 0.3f);
        if (stage >= 9)
        {
            c.Fill(Shapes.Line(120 - bodyR, bodyY - 4, 120 - bodyR - 40, bodyY - 30, 5), Palette.Rgb(120, 76, 40));
            c.Fill(Shapes.Line(120 + bodyR, bodyY - 4, 120 + bodyR + 40, bodyY - 30, 5), Palette.Rgb(120, 76, 40));
        }
        if (stage >= 10)
        {
            c.Fill(Shapes.Line(190, 280, 206, 130, 6), Palette.Rgb(150, 100, 50));
            Body(c, Shapes.Polygon(V(178, 284), V(202, 284), V(196, 250), V(186, 250)), Palette.Rgb(230, 190, 90), 2f, 0.3f);
        }
        Shadow(c);
    }

    // The snowdrift the snowman stands on: a soft mound with a lit top and a blue shade below.
    private static void Drift(PixelCanvas c)
    {
        var drift = Shapes.Ellipse(120, 292, 108, 18).Union(Shapes.Ellipse(70, 288, 46, 16)).Union(Shapes.Ellipse(172, 289, 42, 14));
        Body(c, drift, Palette.Rgb(214, 230, 248), 2f, 0.3f);
    }

    // The finished snowman as a frosty blue silhouette with a firm outline, so a new player sees what the wins will
    // build: it reads on the window's dark backdrop and on the cream of the bottom panel alike.
    private static void Ghost(PixelCanvas c)
    {
        var ghost = Shapes.Circle(120, 234, 50).Union(Shapes.Circle(120, 160, 36)).Union(Shapes.Circle(120, 104, 26))
            .Union(Shapes.RoundedRect(98, 58, 44, 26, 5)).Union(Shapes.RoundedRect(88, 80, 64, 8, 4));
        c.Fill(ghost, GhostFill);
        c.Fill(ghost.Outline(4f), GhostLine);
    }

    private static readonly Color GhostFill = Palette.Rgb(150, 172, 204).WithAlpha(0.55f);
    private static readonly Color GhostLine = Palette.Rgb(84, 106, 146).WithAlpha(0.95f);

    private static void Sparkle(PixelCanvas c, float x, float y, float r) =>
        c.Fill(Shapes.Star(x, y, r, r * 0.3f, 4), Color.White.WithAlpha(0.9f));

    private static void Eyes(PixelCanvas c, float cx, float cy, float gap)
    {
        c.Fill(Shapes.Circle(cx - gap, cy, 4), Coal);
        c.Fill(Shapes.Circle(cx + gap, cy, 4), Coal);
    }
}
