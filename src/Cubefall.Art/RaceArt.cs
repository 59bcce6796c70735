using Cubefall.Engine;
using static Cubefall.Art.Toy;

namespace Cubefall.Art;

/// <summary>
/// The weekly races: the sky race's planes (the player's own in green, the rivals' in red, each with a separate
/// propeller that turns), its ticket, the chequered end line, the lane of a track row, and the nine player portraits
/// the race rows and chips show.
/// </summary>
public static class RaceArt
{
    public const string PlaneOwn = "skyrace_plane_own";
    public const string PlaneOther = "skyrace_plane_other";
    /// <summary>The player's plane with its propeller drawn in, for the race's pictures.</summary>
    public const string PlanePicture = "skyrace_plane_picture";
    public const string Blade = "skyrace_blade";
    public const string Ticket = "skyrace_ticket";
    public const string EndLine = "skyrace_end_line";
    public const string Lane = "skyrace_lane";
    public const string LaneOwn = "skyrace_lane_own";
    public const string PortraitPrefix = "player-head-icon-";
    public const int PortraitCount = 9;

    private static readonly Color Cloud = Palette.Rgb(236, 246, 255);

    private static readonly (Color Skin, Color Hair, Color Shirt)[] Heads =
    {
        (Palette.Rgb(255, 214, 176), Palette.Rgb(120, 70, 40), Palette.Blue),
        (Palette.Rgb(240, 190, 150), Palette.Rgb(40, 30, 30), Palette.Red),
        (Palette.Rgb(200, 140, 100), Palette.Rgb(30, 20, 20), Palette.Green),
        (Palette.Rgb(255, 220, 190), Palette.Rgb(250, 200, 80), Palette.Purple),
        (Palette.Rgb(160, 110, 80), Palette.Rgb(20, 20, 30), Palette.Orange),
        (Palette.Rgb(255, 206, 170), Palette.Rgb(220, 90, 40), Palette.Blue),
        (Palette.Rgb(230, 180, 140), Palette.Rgb(90, 60, 140), Palette.Yellow),
        (Palette.Rgb(255, 224, 200), Palette.Rgb(180, 180, 190), Palette.Green),
        (Palette.Rgb(190, 130, 90), Palette.Rgb(60, 40, 30), Palette.Red),
    };

    public static void Register()
    {
        SpriteArt.Register(PlaneOwn, 150, 100, c => Plane(c, Palette.ButtonGreen));
        SpriteArt.Register(PlaneOther, 150, 100, c => Plane(c, Palette.ButtonRed));
        SpriteArt.Register(PlanePicture, 150, 100, c => Plane(c, Palette.ButtonGreen, propeller: true));
        SpriteArt.Register(Blade, 20, 72, BladeShape);
        SpriteArt.Register(Ticket, 72, 72, TicketShape);
        SpriteArt.Register(EndLine, 24, 160, Chequered);
        SpriteArt.Register(Lane, 96, 48, c => LaneShape(c, Palette.Rgb(120, 190, 250)));
        SpriteArt.Register(LaneOwn, 96, 48, c => LaneShape(c, Palette.Rgb(150, 220, 110)));
        for (var i = 0; i < PortraitCount; i++)
        {
            var look = Heads[i];
            SpriteArt.Register(PortraitPrefix + i, 96, 96, c => Head(c, look.Skin, look.Hair, look.Shirt, i));
        }
    }

    private static void Plane(PixelCanvas c, Color paint) => Plane(c, paint, propeller: false);

    // A toy propeller plane seen from the side, nose to the right: the far wing behind, a tall tail fin and its
    // stabiliser, a body that tapers to the tail with a white band, the canopy on top, the near wing swept down in
    // front, and the nose cowling with its spinner. The race track turns its own blade on the nose; a picture has the
    // propeller drawn in.
    private static void Plane(PixelCanvas c, Color paint, bool propeller)
    {
        var dark = Dark(paint, 0.78f);
        Body(c, Shapes.Polygon(V(64, 46), V(90, 46), V(70, 30), V(56, 30)), dark, 2f, 0.25f);
        Body(c, Shapes.Polygon(V(8, 14), V(24, 12), V(44, 46), V(14, 50)), dark, 2.5f, 0.3f);
        var body = Shapes.Ellipse(80, 57, 44, 18).Union(Shapes.Polygon(V(12, 44), V(72, 40), V(72, 74), V(20, 62)));
        Body(c, body, paint, 3f, 0.5f);
        c.Fill(body.Intersect(Shapes.Rect(50, 30, 9, 50)), Color.White.WithAlpha(0.9f));
        Body(c, Shapes.Pill(8, 50, 38, 10), Light(paint, 1.12f), 2f, 0.3f);
        var canopy = Shapes.Ellipse(94, 44, 16, 11).Subtract(Shapes.Rect(70, 47, 50, 20));
        Body(c, canopy, Palette.Rgb(150, 215, 255), 2f, 0.7f);
        Body(c, Shapes.Polygon(V(64, 62), V(100, 62), V(88, 94), V(62, 96)), Light(paint, 1.1f), 2.5f, 0.35f);
        Body(c, Shapes.Ellipse(123, 57, 7, 16), Palette.Steel, 2f, 0.35f);
        Body(c, Shapes.Polygon(V(126, 49), V(140, 57), V(126, 65)), Palette.ButtonRed, 1.5f, 0.4f);
        if (propeller)
        {
            c.Fill(Shapes.Ellipse(140, 57, 5, 38), Color.White.WithAlpha(0.35f));
            Body(c, Shapes.Pill(136, 18, 8, 30).Union(Shapes.Pill(136, 66, 8, 30)), Palette.Rgb(110, 100, 110), 1.5f, 0.3f);
            Ball(c, 140, 57, 5, Palette.Gold, 1.5f);
        }
        Shadow(c, 2f, 3f);
    }

    private static void BladeShape(PixelCanvas c)
    {
        Body(c, Shapes.Pill(6, 2, 8, 68), Palette.Rgb(110, 100, 110), 1.5f, 0.3f);
        Ball(c, 10, 36, 5, Palette.Gold, 1.5f);
    }

    private static void TicketShape(PixelCanvas c)
    {
        var ticket = Shapes.RoundedRect(6, 16, 60, 40, 8).Subtract(Shapes.Circle(6, 36, 7)).Subtract(Shapes.Circle(66, 36, 7));
        Body(c, ticket, Palette.Gold, 3f, 0.5f);
        c.Fill(Shapes.Strokes(2f, new[] { (V(24, 20), V(24, 52)) }), Dark(Palette.Gold, 0.6f).WithAlpha(0.7f));
        c.Fill(Shapes.Star(45, 36, 12, 5.5f), Dark(Palette.GoldDeep, 0.75f));
        Shadow(c, 2f, 3f);
    }

    private static void Chequered(PixelCanvas c)
    {
        for (var row = 0; row < 26; row++)
        for (var col = 0; col < 3; col++)
            c.Fill(Shapes.Rect(3 + col * 6, 2 + row * 6, 6, 6), (row + col) % 2 == 0 ? Palette.Rgb(40, 40, 50) : Color.White);
    }

    private static void LaneShape(PixelCanvas c, Color tint)
    {
        Body(c, Shapes.RoundedRect(2, 2, 92, 44, 20), tint, 2.5f, 0.25f);
        foreach (var (x, y, r) in new[] { (22f, 30f, 10f), (36f, 26f, 13f), (52f, 31f, 9f) })
            c.Fill(Shapes.Circle(x, y, r), Cloud.WithAlpha(0.55f));
    }

    private static void Head(PixelCanvas c, Color skin, Color hair, Color shirt, int variant)
    {
        var frame = Shapes.Circle(48, 48, 42);
        c.Fill(frame, Paint.Vertical(6, 90, Palette.Rgb(150, 210, 255), Palette.Rgb(90, 160, 235)));
        Body(c, Shapes.Ellipse(48, 88, 30, 20).Intersect(frame), shirt, 2.5f, 0.3f);
        Body(c, Shapes.Circle(48, 46, 23), skin, 2f, 0.35f);
        var hairTop = Shapes.Ellipse(48, 31, 25, 14).Union(Shapes.Circle(variant % 2 == 0 ? 28 : 68, 38, 8));
        Body(c, hairTop.Subtract(Shapes.Ellipse(48, 48, 20, 13)), hair, 2f, 0.3f);
        c.Fill(Shapes.Circle(40, 48, 3f), Palette.Rgb(40, 30, 40));
        c.Fill(Shapes.Circle(56, 48, 3f), Palette.Rgb(40, 30, 40));
        c.Fill(Shapes.Polyline(2.5f, V(41, 56), V(48, 60), V(55, 56)), Palette.Rgb(170, 70, 70));
        c.Fill(Shapes.Ring(48, 48, 42, 2f), Color.White.WithAlpha(0.5f));
    }
}
