/*
 * Paints the space mission's sprites and hands each one to SpriteArt under a fixed name. Register
 * is the way in: it pairs a name and a pixel size with a painter, and a painter's coordinates only
 * fit the size given there. The two rockets share one painter and differ in paint, and the three
 * planets share another and differ in colours and ring. The painters keep no state and lay their
 * parts from back to front, with Shadow last where it is used.
 */
using Cubefall.Engine;
using static Cubefall.Art.Toy;

namespace Cubefall.Art;

/// <summary>
/// The space mission: the player's rocket (green) and the rivals' (red) pointing up, the flickering flame of the
/// trail, the three stage planets (moon, mars, saturn with its ring), the starry backdrop and the mission ticket.
/// </summary>
public static class SpaceMissionArt
{
    public const string RocketOwn = "spacemission_rocket_own";
    public const string RocketOther = "spacemission_rocket_other";
    public const string Flame = "spacemission_flame";
    public const string FlameAlt = "spacemission_flame_alt";
    public const string Moon = "spacemission_moon";
    public const string Mars = "spacemission_mars";
    public const string Saturn = "spacemission_saturn";
    public const string Sky = "bg_spacemission_sky";
    public const string Ticket = "spacemission_ticket";

    /// <summary>
    /// Index 0 is the moon, 1 mars and 2 saturn, so reordering changes which planet an index gives.
    /// </summary>
    public static readonly string[] Planets = { Moon, Mars, Saturn };

    public static void Register()
    {
        SpriteArt.Register(RocketOwn, 80, 130, c => Rocket(c, Palette.ButtonGreen));
        SpriteArt.Register(RocketOther, 80, 130, c => Rocket(c, Palette.ButtonRed));
        SpriteArt.Register(Flame, 40, 70, FlameShape);
        SpriteArt.Register(FlameAlt, 40, 70, FlameAltShape);
        SpriteArt.Register(Moon, 160, 160, c => Planet(c, Palette.Rgb(220, 222, 230), Palette.Rgb(170, 172, 186), ring: false));
        SpriteArt.Register(Mars, 160, 160, c => Planet(c, Palette.Rgb(230, 120, 80), Palette.Rgb(180, 80, 50), ring: false));
        // Saturn's canvas is wider because the ring reaches 104 to either side of the centre: from
        // 110 - 104 = 6 to 110 + 104 = 214. A width of 160 would cut it off.
        SpriteArt.Register(Saturn, 220, 160, c => Planet(c, Palette.Rgb(240, 200, 130), Palette.Rgb(200, 150, 90), ring: true));
        SpriteArt.Register(Sky, 128, 128, SkyShape);
        SpriteArt.Register(Ticket, 72, 72, TicketShape);
    }

    private static void Rocket(PixelCanvas c, Color paint)
    {
        // Fins, body, window, nose, nozzle.
        Body(c, Shapes.Polygon(V(14, 112), V(26, 80), V(30, 110)), Dark(paint, 0.8f), 2f, 0.2f);
        Body(c, Shapes.Polygon(V(66, 112), V(54, 80), V(50, 110)), Dark(paint, 0.8f), 2f, 0.2f);
        Body(c, Shapes.Ellipse(40, 66, 20, 46), Palette.Rgb(245, 245, 250), 3f, 0.5f);
        // Cut to the hull's ellipse: the cap's own top is at y 14 but the hull only starts at y
        // 20, so uncut it would stick out.
        Body(c, Shapes.Ellipse(40, 30, 14, 16).Intersect(Shapes.Ellipse(40, 66, 20, 46)), paint, 2f, 0.4f);
        Ball(c, 40, 62, 9, Palette.Rgb(140, 210, 255), 2f);
        Body(c, Shapes.RoundedRect(30, 108, 20, 12, 3), Palette.Steel, 2f, 0.3f);
        Body(c, Shapes.Polygon(V(34, 112), V(40, 92), V(46, 112)), paint, 1.5f, 0.2f);
        Shadow(c, 2f, 3f);
    }

    private static void FlameShape(PixelCanvas c)
    {
        c.Fill(Shapes.Drop(20, 36, 30, 64), Palette.Rgb(255, 150, 40).WithAlpha(0.9f));
        c.Fill(Shapes.Drop(20, 30, 16, 40), Palette.Rgb(255, 240, 150));
    }

    // The flame's other frame: shorter and wider, so the two flicker.
    private static void FlameAltShape(PixelCanvas c)
    {
        // Both frames' outer drops start at y 4 (36 - 32 and 32 - 28), so only the lower end
        // jumps, between y 68 and y 60.
        c.Fill(Shapes.Drop(20, 32, 34, 56), Palette.Rgb(255, 110, 30).WithAlpha(0.9f));
        c.Fill(Shapes.Drop(20, 28, 20, 34), Palette.Rgb(255, 225, 120));
    }

    private static void Planet(PixelCanvas c, Color light, Color dark, bool ring)
    {
        var cx = c.Width / 2f;
        // The whole ring goes down first, darker, so that the globe covers its far side.
        if (ring) c.Fill(Shapes.Ellipse(cx, 84, 104, 22).Subtract(Shapes.Ellipse(cx, 84, 84, 14)), Dark(light, 0.85f));
        Body(c, Shapes.Circle(cx, 80, 62), light, 3f, 0.4f);
        foreach (var (x, y, r) in new[] { (-22f, -18f, 12f), (18f, 10f, 16f), (-10f, 30f, 8f), (26f, -30f, 7f) })
            c.Fill(Shapes.Circle(cx + x, 80 + y, r), dark.WithAlpha(0.55f));
        // The ring's near half again, now over the globe: the rectangle removes what lies above y
        // 84, the ring's centre line.
        if (ring) c.Fill(Shapes.Ellipse(cx, 84, 104, 22).Subtract(Shapes.Ellipse(cx, 84, 84, 14)).Subtract(Shapes.Rect(0, 0, c.Width, 84)), light);
        Shadow(c, 2f, 4f);
    }

    private static void SkyShape(PixelCanvas c)
    {
        c.Fill(Shapes.Rect(0, 0, 128, 128), Paint.Vertical(0, 128, Palette.Rgb(30, 24, 70), Palette.Rgb(60, 40, 120)));
        foreach (var (x, y, r) in new[] { (12f, 18f, 1.6f), (40f, 70f, 1.2f), (90f, 30f, 2f), (110f, 96f, 1.4f), (64f, 112f, 1.8f), (24f, 100f, 1f), (78f, 8f, 1.2f) })
            c.Fill(Shapes.Circle(x, y, r), Color.White.WithAlpha(0.85f));
    }

    private static void TicketShape(PixelCanvas c)
    {
        // The notch circles are centred on the ticket's side edges, x 6 and 66, so half of each
        // bites in at mid height.
        var ticket = Shapes.RoundedRect(6, 16, 60, 40, 8).Subtract(Shapes.Circle(6, 36, 7)).Subtract(Shapes.Circle(66, 36, 7));
        Body(c, ticket, Palette.Rgb(120, 170, 255), 3f, 0.5f);
        c.Fill(Shapes.Star(36, 36, 13, 6f), Palette.Gold);
        Shadow(c, 2f, 3f);
    }
}
