/*
 * Registers the sprites for the small games: the timed-level overlay, the mine cart set, the entry
 * icon and the numbered previews. Each painter draws back to front in fixed pixels of the size
 * given in Register, and those that want a shadow add it as their last step. PaintPreview chooses
 * between two scene painters by id, wrapping both in the same background and frame. Callers get a
 * preview's sprite name from Preview, which Register uses too, so the names cannot drift apart.
 */
using System.Numerics;
using Cubefall.Engine;
using static Cubefall.Art.Toy;

namespace Cubefall.Art;

/// <summary>
/// The small games: the clock overlay of time-limited levels (time bar, clock, target marker, alert glow), the mine
/// cart and its drill on the board, the entry icon, the five preview pictures and the preview's dog and stick.
/// </summary>
public static class SmallGameArt
{
    public const string TimeFill = "sg_time_fill";
    public const string Clock = "sg_clock";
    public const string Marker = "sg_marker";
    public const string Alert = "sg_alert";
    public const string Cart = "sg_cart";
    public const string Drill = "sg_drill";
    public const string Rail = "sg_rail";
    public const string EntryIcon = "sg_entry";
    public const string Dog = "sg_dog";
    public const string Piece = "sg_piece";
    public const string PreviewPrefix = "sg_preview_";
    /// <summary>
    /// Ids run from 0 to 4. PaintPreview treats 0 to 2 as stick puzzles and 3 upwards as timed
    /// games, so a new stick puzzle means moving that split as well.
    /// </summary>
    public const int Previews = 5;

    private static readonly Color Navy = Palette.Rgb(30, 44, 110);
    private static readonly Color Rust = Palette.Rgb(150, 86, 48);

    public static string Preview(int id) => PreviewPrefix + id;

    public static void Register()
    {
        // The border of 20 is half the bar's height and just takes in its round ends (2 + 18).
        SpriteArt.Register(TimeFill, 240, 40, PaintTimeFill, border: new Vector4(20));
        SpriteArt.Register(Clock, 96, 96, PaintClock);
        SpriteArt.Register(Marker, 64, 84, PaintMarker);
        // The glow's rings start at most 54 pixels in, so the fade falls within the border of 60
        // and the middle stays clear.
        SpriteArt.Register(Alert, 128, 128, PaintAlert, border: new Vector4(60));
        SpriteArt.Register(Cart, 240, 170, PaintCart);
        SpriteArt.Register(Drill, 220, 100, PaintDrill);
        SpriteArt.Register(Rail, 256, 40, PaintRail, border: new Vector4(8, 0, 8, 0));
        SpriteArt.Register(EntryIcon, 100, 100, PaintEntry);
        SpriteArt.Register(Dog, 200, 200, PaintDog);
        SpriteArt.Register(Piece, 160, 48, PaintPiece);
        for (int id = 0; id < Previews; id++)
        {
            // The loop variable is shared by all the lambdas, so one that ran after the loop would
            // see 5. The copy gives each lambda its own id.
            int g = id;
            SpriteArt.Register(Preview(g), 400, 260, c => PaintPreview(c, g));
        }
    }

    // A white bar the overlay tints green to red; its gloss stays light whatever the tint.
    private static void PaintTimeFill(PixelCanvas c)
    {
        var bar = Shapes.Pill(2, 2, 236, 36);
        c.Fill(bar, Paint.Vertical(2, 38, (0f, Color.White), (0.55f, Palette.Rgb(230, 230, 230)), (1f, Palette.Rgb(176, 176, 176))));
        c.Fill(Shapes.Pill(14, 6, 212, 10), Color.White.WithAlpha(0.6f));
    }

    private static void PaintClock(PixelCanvas c)
    {
        // The button goes first so that the case, whose top is at y 12, covers its foot.
        c.Fill(Shapes.RoundedRect(40, 4, 16, 14, 4), Dark(Palette.ButtonRed));
        Ball(c, 48, 52, 40, Palette.ButtonRed, 3f);
        c.Fill(Shapes.Circle(48, 52, 30), Paint.Vertical(22, 82, Color.White, Palette.Cream));
        for (int i = 0; i < 12; i++)
        {
            // Sine for x and minus cosine for y start the dots at twelve o'clock and run
            // clockwise: i = 3 lands at (72, 52), three o'clock. Every third dot is larger.
            var a = i * MathF.PI / 6;
            c.Fill(Shapes.Circle(48 + 24 * MathF.Sin(a), 52 - 24 * MathF.Cos(a), i % 3 == 0 ? 2.6f : 1.6f), Navy);
        }
        c.Fill(Shapes.Line(48, 52, 48, 32, 5), Navy);
        c.Fill(Shapes.Line(48, 52, 62, 58, 4), Navy);
        c.Fill(Shapes.Circle(48, 52, 4), Palette.ButtonRed);
        Shadow(c);
    }

    // A gold star on a pin: where the goal's progress stands on the target bar.
    private static void PaintMarker(PixelCanvas c)
    {
        // The pin goes under the disc, which reaches y 57 and hides the pin's flat top at 48.
        c.Fill(Shapes.Polygon(V(24, 48), V(40, 48), V(32, 80)), Dark(Palette.GoldDeep, 0.8f));
        Body(c, Shapes.Circle(32, 30, 27), Palette.ButtonOrange, 3f);
        Body(c, Shapes.Star(32, 31, 19, 9, 5, 0, 2), Palette.Gold, 2f, 0.5f);
        Shadow(c, 2f, 3f);
    }

    // Red glow at the edges, clear in the middle: stretched over the whole screen in the last seconds.
    private static void PaintAlert(PixelCanvas c)
    {
        const int steps = 28;
        for (int i = 0; i < steps; i++)
        {
            // Each ring lies 2 pixels further in, and its alpha falls with the square of t: 0.85
            // at the edge, about 0.21 at i = 14, almost nothing at 27. Without the float cast, i /
            // steps would be 0 throughout and no ring would fade.
            float t = 1f - i / (float)steps;
            c.Fill(Shapes.Rect(i * 2f, i * 2f, 128 - i * 4f, 128 - i * 4f).Outline(2f), Palette.Rgb(255, 40, 30, 0.85f * t * t));
        }
    }

    private static void PaintCart(PixelCanvas c)
    {
        // The load of cubes peeking out of the cart.
        var colours = new[] { Palette.Red, Palette.Blue, Palette.Yellow, Palette.Green };
        // Odd cubes sit 8 pixels lower for a tumbled look. Their lower parts run past y 52, where
        // the cart body painted next hides them. The loop count must not exceed the colours in the
        // array.
        for (int i = 0; i < 4; i++) Body(c, Shapes.RoundedRect(38 + i * 42, 20 + (i % 2) * 8, 40, 40, 9), colours[i], 2.5f);
        var body = Shapes.Polygon(V(14, 52), V(226, 52), V(206, 128), V(34, 128));
        Body(c, body, Palette.Wood, 4f, 0.3f);
        foreach (var x in new[] { 62f, 120f, 178f }) c.Fill(Shapes.Rect(x - 4, 56, 8, 68), Dark(Palette.Wood, 0.7f));
        c.Fill(Shapes.Rect(20, 52, 200, 12), Palette.Steel);
        c.Fill(Shapes.Rect(28, 112, 184, 10), Dark(Palette.Steel, 0.8f));
        // The wheels come after the body so that they overlap its lower edge; they end at y 160,
        // leaving room for the shadow on the 170 canvas.
        foreach (var x in new[] { 66f, 174f })
        {
            Ball(c, x, 136, 24, Dark(Palette.Steel, 0.7f), 3f);
            c.Fill(Shapes.Circle(x, 136, 9), Dark(Palette.Steel, 0.45f));
        }
        Shadow(c);
    }

    // A drill head pointing left, its body on the right: it comes for the cart as the time runs out.
    private static void PaintDrill(PixelCanvas c)
    {
        var cone = Shapes.Polygon(V(6, 50), V(96, 14), V(96, 86));
        Body(c, cone, Palette.Steel, 3f, 0.5f);
        // The grooves lengthen with the cone, half-heights 8, 16, 24 and 32: the first runs from
        // (28, 42) to (40, 58), the last from (82, 18) to (94, 82).
        for (int i = 0; i < 4; i++)
            c.Fill(Shapes.Line(28 + i * 18, 50 - (8 + i * 8), 40 + i * 18, 50 + (8 + i * 8), 5), Dark(Palette.Steel, 0.6f));
        // The housing starts at x 92, 4 pixels before the cone's base, so that no gap shows at the
        // joint.
        Body(c, Shapes.RoundedRect(92, 20, 110, 60, 16), Palette.ButtonOrange, 4f);
        c.Fill(Shapes.Rect(120, 20, 14, 60), Dark(Palette.ButtonOrange, 0.75f));
        Body(c, Shapes.RoundedRect(196, 36, 20, 28, 6), Rust, 2f);
        Shadow(c);
    }

    private static void PaintRail(PixelCanvas c)
    {
        // The sleepers are laid first so that the rail runs across them.
        for (int x = 6; x < 256; x += 28) c.Fill(Shapes.RoundedRect(x, 14, 16, 24, 4), Dark(Palette.Wood, 0.8f));
        c.Fill(Shapes.Rect(0, 10, 256, 7), Palette.Steel);
        c.Fill(Shapes.Rect(0, 10, 256, 2), Light(Palette.Steel));
    }

    // A gamepad: the small games' button on the home tab.
    private static void PaintEntry(PixelCanvas c)
    {
        // The grips and the middle are joined into one shape before painting, so that no edges
        // show between them.
        var pad = Shapes.RoundedRect(8, 30, 84, 48, 22).Union(Shapes.Circle(24, 66, 16)).Union(Shapes.Circle(76, 66, 16));
        Body(c, pad, Palette.Purple, 3.5f);
        // This bar and the next cross at (28, 50) to form the direction pad.
        c.Fill(Shapes.Rect(19, 47, 18, 6), Color.White);
        c.Fill(Shapes.Rect(25, 41, 6, 18), Color.White);
        Ball(c, 68, 46, 6, Palette.Yellow, 1.5f);
        Ball(c, 80, 56, 6, Palette.Green, 1.5f);
        Ball(c, 66, 62, 6, Palette.Red, 1.5f);
        Shadow(c);
    }

    private static void PaintDog(PixelCanvas c)
    {
        var fur = Palette.Rgb(214, 150, 84);
        // The ears are mirrored about x 100 with opposite tilts, and are painted before the head
        // so that it covers their inner sides.
        Body(c, Shapes.Ellipse(44, 84, 26, 50).Rotated(20, 44, 84), Dark(fur, 0.7f), 3f, 0.2f);
        Body(c, Shapes.Ellipse(156, 84, 26, 50).Rotated(-20, 156, 84), Dark(fur, 0.7f), 3f, 0.2f);
        Body(c, Shapes.Ellipse(100, 104, 66, 64), fur, 4f);
        c.Fill(Shapes.Ellipse(100, 134, 40, 30), Palette.Cream);
        foreach (var x in new[] { 76f, 124f })
        {
            c.Fill(Shapes.Circle(x, 96, 10), Palette.Rgb(40, 26, 20));
            // The glint shifts the same way in both eyes, not mirrored, so that the light seems to
            // come from one side.
            c.Fill(Shapes.Circle(x + 3, 92, 3.5f), Color.White);
        }
        c.Fill(Shapes.Ellipse(100, 122, 12, 9), Palette.Rgb(40, 26, 20));
        c.Fill(Shapes.Polyline(3.5f, V(88, 140), V(100, 146), V(112, 140)), Palette.Rgb(90, 50, 30));
        // The tongue goes over the middle of the mouth line, so it must be painted after it.
        c.Fill(Shapes.Ellipse(100, 156, 9, 11), Palette.HeartRed);
        Shadow(c);
    }

    // One gold pin of a stick puzzle, its ring handle on the left.
    private static void PaintPiece(PixelCanvas c)
    {
        Body(c, Shapes.Ring(24, 24, 16, 9), Palette.Gold, 2f);
        Body(c, Shapes.Pill(36, 16, 118, 16), Palette.Gold, 2.5f);
        Shadow(c, 2f, 3f);
    }

    private static void PaintPreview(PixelCanvas c, int id)
    {
        var frame = Shapes.RoundedRect(4, 4, 392, 252, 28);
        // One flag picks both the dark background and the clock scene, so the two always go
        // together.
        bool timed = id >= 3;
        c.Fill(frame, Paint.Vertical(4, 256, timed ? Palette.Rgb(40, 46, 96) : Palette.Rgb(120, 200, 250), timed ? Palette.Rgb(20, 22, 50) : Palette.Rgb(200, 240, 255)));
        if (timed) PaintClockScene(c, id);
        else PaintStickScene(c, id);
        // The scenes are not clipped to the frame; its outline is stroked after them so that it
        // stays on top.
        c.Stroke(frame, 6, Palette.Frame);
        Shadow(c, 3f, 4f);
    }

    // A stick puzzle: a pit split by gold pins, treasure below and a hazard held back above.
    private static void PaintStickScene(PixelCanvas c, int id)
    {
        // Only the hazard's colour tells the three stick previews apart; id 2 takes the last arm.
        var hazard = id switch { 0 => Palette.Rgb(60, 150, 240), 1 => Palette.Rgb(250, 110, 30), _ => Palette.Rgb(120, 200, 60) };
        var walls = Palette.Rgb(170, 120, 80);
        c.Fill(Shapes.Rect(40, 40, 40, 200), walls);
        c.Fill(Shapes.Rect(320, 40, 40, 200), walls);
        c.Fill(Shapes.Rect(40, 220, 320, 24), walls);
        for (int i = 0; i < 5; i++) Ball(c, 110 + i * 46, 86 + (i % 2) * 10, 24, hazard, 2f);
        // The upper pin is level and the lower one turned by 6 about x 200. Unturned, a pin spans
        // x 70 to 340, so both ends rest on the walls, which are painted before it.
        foreach (var (y, tilt) in new[] { (122f, 0f), (170f, 6f) })
        {
            var pin = Shapes.Pill(70, y - 7, 270, 14).Rotated(tilt, 200, y);
            Body(c, pin, Palette.Gold, 2.5f);
            Body(c, Shapes.Ring(62, y, 14, 7), Palette.Gold, 2f);
        }
        for (int i = 0; i < 3; i++) Body(c, Shapes.Star(150 + i * 50, 202, 16, 7, 5, 0, 2), Palette.Gold, 2f, 0.5f);
    }

    // A time-limit game: cubes, the clock and the cart.
    private static void PaintClockScene(PixelCanvas c, int id)
    {
        var colours = id == 3 ? new[] { Palette.Red, Palette.Yellow, Palette.Red, Palette.Green } : new[] { Palette.Blue, Palette.Purple, Palette.Blue, Palette.Yellow };
        // Adding the row shifts the colours by one, so no cube matches the one above it: for id 3
        // the top row starts red, yellow and the lower one yellow, red.
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < 4; i++)
                Body(c, Shapes.RoundedRect(150 + i * 52, 130 + row * 52, 48, 48, 10), colours[(i + row) % 4], 2.5f);
        c.Fill(Shapes.RoundedRect(80, 44, 20, 16, 5), Dark(Palette.ButtonRed));
        // The clock is painted after the cubes because its edge, at x 152, slightly overlaps their
        // first column at 150.
        Ball(c, 90, 120, 62, Palette.ButtonRed, 4f);
        c.Fill(Shapes.Circle(90, 120, 48), Paint.Vertical(72, 168, Color.White, Palette.Cream));
        c.Fill(Shapes.Line(90, 120, 90, 86, 7), Navy);
        c.Fill(Shapes.Line(90, 120, 114, 130, 6), Navy);
        c.Fill(Shapes.Circle(90, 120, 6), Palette.ButtonRed);
        // The label, like the cube colours, depends on the id: 60 for preview 3 and 90 for the
        // other timed one.
        Label(c, id == 3 ? "60" : "90", 270, 70, 56, Navy, Palette.Gold);
    }
}
