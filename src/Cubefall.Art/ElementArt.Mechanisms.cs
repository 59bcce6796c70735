/*
 * Draws the working pieces of the board, such as windmills, rockets, cannons and ice breakers,
 * from plain shapes. RegisterMechanisms is the way in: it ties sprite names to callbacks, which
 * paint on the canvas they are handed. Variants by colour, direction or look come from loops that
 * pass an index or angle to one shared drawing method. Parts meant to sit behind others are
 * painted first, and FillAtop details come after the body they mark. FourColours fixes names,
 * colour indexes and order for the windmill here and for the missile and stacked towers.
 */
using System.Numerics;
using Cubefall.Engine;
using static Cubefall.Art.Toy;

namespace Cubefall.Art;

public static partial class ElementArt
{
    /// <summary>The four colours of windmills, missile towers and stacked towers, as their kinds list them.</summary>
    private static readonly (string Name, int Index)[] FourColours = { ("red", 1), ("yellow", 0), ("green", 3), ("blue", 2) };

    private static void RegisterMechanisms()
    {
        One("elem_windmill", c => Windmill(c, true));
        One("elem_windmill_base", c => Windmill(c, false));
        // A foreach variable is new on each pass, so the callbacks can capture index directly. The
        // for loops below share one variable between passes and need a copy.
        foreach (var (name, index) in FourColours)
        {
            var col = Palette.Cubes[index];
            // The pivot is at half the width and at y 0, so the blade turns about an end of its
            // picture and not about its middle.
            SpriteArt.Register($"elem_windmill_blade_{name}", 24, 40, c => Blade(c, col, index), pivot: new Vector2(0.5f, 0f));
        }
        // The bear goes first so that the cage is painted over it.
        One("elem_duckcage_1", c => { Bear(c); Cage(c, 1); });
        One("elem_duckcage_2", c => { Bear(c); Cage(c, 2); });
        for (int i = 0; i < 6; i++) { int k = i; One($"elem_bigrocket_{Palette.CubeNames[k]}", c => BigRocket(c, Palette.Cubes[k])); }
        for (int d = 0; d < 4; d++)
            for (int i = 0; i < 6; i++)
            {
                int dir = d, k = i;
                // Odd directions lie flat and need the wide canvas, even ones stand upright. This
                // must agree with the angle dir * 90 - 90 below: 0 gives -90 (up), 1 gives 0
                // (right), 2 gives 90 (down) and 3 gives 180 (left).
                bool across = dir % 2 == 1;
                SpriteArt.Register($"elem_bigrocket_{Directions[dir]}_{Palette.CubeNames[k]}", across ? Two : Cell, across ? Cell : Two,
                    c => { LongRocket(c, Palette.Cubes[k], dir * 90 - 90); Shadow(c, 3f, 3f); });
            }
        One("elem_breadmachine", BreadMachine);
        One("elem_oven", Oven);
        One("elem_bubblecannon_left", c => Cannon(c, true, BubbleBlue));
        One("elem_bubblecannon_right", c => Cannon(c, false, BubbleBlue));
        One("elem_balloonlauncher_left", c => Cannon(c, true, Palette.Rgb(255, 120, 150)));
        One("elem_balloonlauncher_right", c => Cannon(c, false, Palette.Rgb(255, 120, 150)));
        One("elem_birdhouse", BirdHouse);
        One("elem_rocketbox", RocketBox);
        // Here direction 0 is angle 0, without the rocket's -90, because the drill is drawn
        // pointing up while the long rocket is drawn pointing right.
        for (int d = 0; d < 4; d++) { int k = d; One($"elem_icebreaker_{Directions[k]}", c => IceBreaker(c, k * 90)); }
        // Raising IceBlockLooks adds sprites by itself, but IceBlock needs a new case too, or the
        // extra ones repeat its default look.
        for (int v = 0; v < IceBlockLooks; v++) { int k = v; One($"elem_iceblock_{k}", c => IceBlock(c, k)); }
        One("elem_grass_generator", GrassGenerator);
    }

    /// <summary>A blade in its colour with the colour's glyph on its broad end, so a blade reads without its colour.</summary>
    private static void Blade(PixelCanvas c, Color col, int colour)
    {
        var blade = Shapes.Polygon(V(12, 36), V(6, 10), V(12, 4), V(18, 10)).Grow(1.5f);
        Body(c, blade, col, 1.5f, 0.4f);
        c.FillAtop(CubeArt.Glyph(colour, 12, 13, 8), Light(col, 1.8f));
    }

    private static void Windmill(PixelCanvas c, bool blades)
    {
        var tower = Shapes.Polygon(V(28, 34), V(52, 34), V(62, 74), V(18, 74)).Grow(2);
        Body(c, tower, Palette.Rgb(236, 220, 190), 2f, 0.3f);
        Body(c, Shapes.Polygon(V(24, 36), V(40, 22), V(56, 36)).Grow(2), Palette.ButtonRed, 2f, 0.3f);
        c.Fill(Shapes.RoundedRect(34, 54, 12, 20, 6).Intersect(Shapes.Rect(0, 0, 80, 74)), Palette.Rgb(140, 90, 60));
        if (blades)
        {
            int i = 0;
            foreach (var (_, index) in FourColours)
            {
                // The blade is drawn upright with its point on the hub at (40, 33), then turned
                // about that point by 20, 110, 200 and 290 degrees. FourColours order therefore
                // runs clockwise.
                var blade = Shapes.Polygon(V(40, 33), V(31, 6), V(40, 1), V(49, 6)).Grow(1.5f).Rotated(i * 90 + 20, 40, 33);
                Body(c, blade, Palette.Cubes[index], 1.5f, 0.4f);
                i++;
            }
        }
        // Painted last to cover the spot where the four points meet. The base without blades keeps
        // its hub as well.
        Ball(c, 40, 33, 6, Palette.Rgb(180, 120, 80), 1.5f);
    }

    private static void BigRocket(PixelCanvas c, Color col)
    {
        var body = Shapes.Capsule(40, 22, 40, 56, 16).Union(Shapes.Polygon(V(26, 24), V(54, 24), V(40, 6)).Grow(3));
        var fins = Shapes.Polygon(V(24, 46), V(24, 68), V(12, 72)).Grow(2).Union(Shapes.Polygon(V(56, 46), V(56, 68), V(68, 72)).Grow(2));
        // Fins go under the body, which hides their inner edges.
        Body(c, fins, col, 1.5f, 0f);
        Body(c, body, Palette.Rgb(240, 240, 248), 2.5f, 0.4f);
        c.FillAtop(Shapes.Rect(0, 0, 80, 16), col);
        c.FillAtop(Shapes.Rect(0, 58, 80, 20), col);
        c.Fill(Shapes.Circle(40, 36, 9), Dark(col, 0.6f));
        c.Fill(Shapes.Circle(40, 36, 7), Paint.Radial(38, 34, 8, Palette.Rgb(200, 240, 255), Palette.Rgb(60, 140, 210)));
        // The flame has to follow the tail band: that band's rectangle reaches y = 78 and would
        // recolour it.
        c.Fill(Shapes.Polygon(V(32, 70), V(48, 70), V(40, 77)), Palette.Rgb(255, 170, 40));
    }

    /// <summary>
    /// The big rocket on the board: one drawing across its two cells, nose toward where it will fly
    /// (<paramref name="angle"/> 0 right, 90 down), its colour on the nose, the tail band and the fins.
    /// </summary>
    private static void LongRocket(PixelCanvas c, Color col, float angle)
    {
        float cx = c.Width / 2f, cy = c.Height / 2f;
        // T turns whole shapes about the canvas centre, so everything below can be laid out as if
        // the nose pointed right.
        Shape T(Shape s) => angle == 0 ? s : s.Rotated(angle, cx, cy);
        float rad = angle * MathF.PI / 180f;
        // Does for a single point what T does for a shape, in radians. At 90 degrees P(-66, 0) is
        // (cx, cy - 66): the tail is on top and the nose points down.
        Vector2 P(float dx, float dy) => V(cx + dx * MathF.Cos(rad) - dy * MathF.Sin(rad), cy + dx * MathF.Sin(rad) + dy * MathF.Cos(rad));
        var tail = P(-66, 0);
        var flame = T(Shapes.Drop(0, 0, 28, 34).Rotated(-90, 0, 0).Translated(cx - 56, cy));
        // The gradient has its own centre, which T does not turn, so it takes the tail point
        // already rotated by P.
        c.Fill(flame, Paint.Radial(tail.X, tail.Y, 24, Palette.Rgb(255, 236, 120), Palette.Rgb(255, 100, 30)));
        var fins = Shapes.Polygon(V(cx - 52, cy - 16), V(cx - 20, cy - 16), V(cx - 58, cy - 35)).Grow(2)
            .Union(Shapes.Polygon(V(cx - 52, cy + 16), V(cx - 20, cy + 16), V(cx - 58, cy + 35)).Grow(2));
        Body(c, T(fins), col, 2f, 0.2f);
        float r = 24, noseX = cx + 18, noseLength = 52;
        var profile = new Vector2[22];
        for (int i = 0; i <= 10; i++)
        {
            // The half height falls along a parabola: 24 at t = 0, equal to the capsule's radius
            // so that the nose joins without a step, 18 at t = 0.5 and 0 at the tip.
            float t = i / 10f, y = r * (1 - t * t);
            profile[i] = V(noseX + t * noseLength, cy - y);
            // Filling from the back puts the lower edge in reverse, so the 22 points run along the
            // top to the tip (10 and 11 coincide there) and back underneath. In plain order the
            // outline would cross itself.
            profile[^(i + 1)] = V(noseX + t * noseLength, cy + y);
        }
        var body = T(Shapes.Capsule(cx - 34, cy, noseX, cy, r).Union(Shapes.Polygon(profile).Grow(1)));
        Body(c, body, Palette.Rgb(240, 240, 248), 2.5f, 0.45f);
        // The rectangle runs to cx + 84, past the tip at cx + 70, and FillAtop trims it to the
        // rocket.
        c.FillAtop(T(Shapes.Rect(noseX + 14, cy - r - 2, noseLength, 2 * r + 4)), col);
        c.FillAtop(T(Shapes.Rect(noseX + 10, cy - r - 2, 3, 2 * r + 4)), Dark(col, 0.7f));
        c.FillAtop(T(Shapes.Rect(cx - 44, cy - r - 2, 14, 2 * r + 4)), col);
        // Only the window's place is rotated. Its shine is offset in canvas pixels, so the light
        // comes from the upper left in all four directions.
        var w = P(-6, 0);
        c.Fill(Shapes.Circle(w.X, w.Y, 12), Dark(col, 0.6f));
        c.Fill(Shapes.Circle(w.X, w.Y, 9.5f), Paint.Radial(w.X - 2, w.Y - 2, 10, Palette.Rgb(200, 240, 255), Palette.Rgb(60, 140, 210)));
        c.Fill(Shapes.Ellipse(w.X - 3, w.Y - 4, 3.5f, 2f), Color.White.WithAlpha(0.8f));
    }

    private static void BreadMachine(PixelCanvas c)
    {
        var mid = Palette.Rgb(240, 110, 90);
        Body(c, Shapes.RoundedRect(6, 20, 68, 52, 14), mid, 3f, 0.4f);
        // The slot starts 2 pixels above the body's top edge at y = 20, so it reads as an opening
        // in the top.
        c.Fill(Shapes.RoundedRect(18, 18, 44, 6, 3), Dark(mid, 0.45f));
        c.Fill(Shapes.RoundedRect(16, 34, 48, 22, 6), Paint.Vertical(34, 56, Palette.Rgb(255, 240, 220), Palette.Rgb(230, 210, 190)));
        Ball(c, 64, 44, 4, Palette.Steel, 1f);
        c.Fill(Shapes.Line(28, 45, 52, 45, 4), Palette.Rgb(214, 150, 70));
    }

    private static void Oven(PixelCanvas c)
    {
        var mid = Palette.Rgb(130, 150, 180);
        Body(c, CellBody(12), mid, 3f, 0.35f);
        foreach (var x in new[] { 20f, 34f, 48f, 60f }) Ball(c, x, 14, 3.5f, Palette.Rgb(60, 60, 80), 1f);
        var door = Shapes.RoundedRect(12, 24, 56, 42, 8);
        c.Fill(door, Dark(mid, 0.55f));
        // The gradient limits are the inset door's own edges: 24 + 5 = 29 and 66 - 5 = 61. Move
        // them along with the door.
        c.Fill(door.Inset(5), Paint.Vertical(29, 61, Palette.Rgb(255, 190, 90), Palette.Rgb(240, 100, 40)));
        c.Fill(Shapes.Capsule(24, 30, 56, 30, 2.5f), Light(mid, 1.4f));
        c.FillAtop(Shapes.Ellipse(32, 40, 8, 4).Rotated(-20, 32, 40), Color.White.WithAlpha(0.5f));
    }

    private static void Cannon(PixelCanvas c, bool left, Color ammo)
    {
        float s = left ? -1 : 1;
        var barrel = Shapes.RoundedRect(30, 26, 40, 24, 8).Union(Shapes.RoundedRect(62, 22, 10, 32, 4));
        // A half turn works as a mirror because both barrel parts are symmetric about y = 38. A
        // part that is not would end up upside down.
        if (left) barrel = barrel.Scaled(1, 40, 38).Rotated(180, 40, 38);
        Body(c, barrel, Palette.Rgb(90, 110, 160), 2.5f, 0.4f);
        // Shifting by 12 mirrors the centre about x = 40, from 34 to 46. The wheel and the shots
        // get the same effect from s.
        Body(c, Shapes.Circle(34, 52, 15).Translated(left ? 12 : 0, 0), Palette.Rgb(70, 80, 120), 2.5f, 0.3f);
        Body(c, Shapes.Circle(40 - s * 20, 58, 10), Palette.Wood, 2f, 0.3f);
        c.Fill(Shapes.Circle(40 + s * 29, 38, 6), ammo.WithAlpha(0.85f));
        c.Stroke(Shapes.Circle(40 + s * 29, 38, 6), 1.5f, Color.White.WithAlpha(0.8f));
        c.Fill(Shapes.Circle(40 + s * 28, 22, 4), ammo.WithAlpha(0.7f));
    }

    private static void BirdHouse(PixelCanvas c)
    {
        var wood = Palette.Rgb(130, 190, 240);
        Body(c, Shapes.RoundedRect(14, 30, 52, 42, 6), wood, 2.5f, 0.3f);
        // The roof follows the walls, so its eaves cover their top edge at y = 30.
        Body(c, Shapes.Polygon(V(4, 34), V(40, 6), V(76, 34)).Grow(3), Palette.ButtonRed, 2.5f, 0.4f);
        c.Fill(Shapes.Circle(40, 48, 10), Palette.Rgb(50, 40, 60));
        c.Fill(Shapes.Capsule(40, 62, 40, 66, 3), Palette.Wood);
    }

    private static void RocketBox(PixelCanvas c)
    {
        Drawings.Rocket(c, 28, 30, 44, -90, false);
        Drawings.Rocket(c, 52, 26, 44, -90, false);
        // Painted after the rockets, so they seem to stand inside the box.
        var box = Shapes.RoundedRect(8, 38, 64, 36, 8);
        Body(c, box, Palette.Rgb(90, 120, 200), 2.5f, 0.3f);
        c.Fill(Shapes.Star(40, 56, 10, 5, 5, 0, 1), Palette.Gold);
    }

    private static void IceBreaker(PixelCanvas c, float angle)
    {
        var ice = Palette.Rgb(170, 220, 250);
        var block = Shapes.RoundedRect(18, 23, 44, 42, 10);
        Body(c, block, ice, 2.5f, 0.6f);
        var drill = Shapes.Polygon(V(30, 28), V(50, 28), V(40, 13)).Grow(2);
        // Only the drill turns, about the block's centre (40, 44); the block and the face stay
        // upright. At 90 degrees the tip moves from (40, 13) to (71, 44). The grooves below need
        // the same angle and centre to stay on it.
        Body(c, drill.Rotated(angle, 40, 44), Palette.Rgb(255, 180, 40), 2f, 0.4f);
        c.FillAtop(Shapes.Line(33, 24, 47, 22, 2).Union(Shapes.Line(35, 19, 45, 17, 2)).Rotated(angle, 40, 44), Dark(Palette.Rgb(255, 180, 40), 0.6f));
        Eyes(c, 33, 47, 47, 3.5f);
    }

    /// <summary>How many decorations the ice blocks of a breaker's track are drawn in.</summary>
    public const int IceBlockLooks = 3;

    /// <summary>One ice block of a breaker's track: a frosted cube with a crack, a frozen bubble or a shine.</summary>
    private static void IceBlock(PixelCanvas c, int look)
    {
        var ice = Palette.Rgb(186, 230, 252);
        Body(c, Shapes.RoundedRect(8, 8, 64, 64, 12), ice, 2.5f, 0.7f);
        var deep = Dark(ice, 0.72f);
        switch (look)
        {
            case 0:
                c.FillAtop(Shapes.Polyline(2.5f, V(26, 22), V(36, 36), V(30, 46), V(42, 58)), deep);
                break;
            case 1:
                c.FillAtop(Shapes.Ring(46, 46, 9, 2.5f), deep);
                c.FillAtop(Shapes.Circle(30, 52, 4), deep);
                break;
            // Takes look 2 and any other value, so an unknown look still gets a picture.
            default:
                c.FillAtop(Shapes.Line(22, 54, 54, 22, 3), deep);
                c.FillAtop(Shapes.Line(36, 58, 58, 36, 2), deep);
                break;
        }
        c.FillAtop(Shapes.Line(18, 20, 30, 16, 4), Color.White.WithAlpha(0.85f));
    }

    private static void GrassGenerator(PixelCanvas c)
    {
        for (int i = 0; i < 5; i++)
        {
            float x = 20 + i * 10;
            // The middle blade is straight and the outer ones lean away by up to 6 pixels, with
            // tips alternating between y = 14 and 22. The roots at y = 40 are hidden by the pot
            // and rim painted afterwards.
            c.Fill(Shapes.Polyline(4, V(x, 40), V(x + (i - 2) * 3, 14 + (i % 2) * 8)), Palette.Rgb(80, 190, 70));
        }
        var pot = Shapes.Polygon(V(14, 36), V(66, 36), V(58, 74), V(22, 74)).Grow(2);
        Body(c, pot, Palette.Rgb(226, 120, 70), 2.5f, 0.3f);
        Body(c, Shapes.RoundedRect(10, 32, 60, 12, 4), Palette.Rgb(236, 140, 90), 2f, 0.4f);
    }
}
