/*
 * Draws the bigger board pictures, together with loose parts such as one pin, one can, one tower
 * ring or one lamp. RegisterLarge ties sprite names to callbacks; a callback gets a PixelCanvas
 * and paints on it at fixed pixel coordinates. Where a whole and its part share a helper (Pin,
 * Missile, TowerRing, PaintTin, Can), a change to the helper alters both. Order of painting
 * matters throughout: later shapes cover earlier ones, and FillAtop stripes need their body
 * painted first. Colours are mostly indexes into Palette.Cubes, and FourColours sets the order for
 * missiles and rings. The public ring constants and NuclearLampSeat give the positions the
 * drawings themselves use.
 */
using System.Numerics;
using Cubefall.Engine;
using static Cubefall.Art.Toy;

namespace Cubefall.Art;

public static partial class ElementArt
{
    private static void RegisterLarge()
    {
        Sized("elem_bowling", Two, Bowling);
        One("elem_bowling_pin", c => Pin(c, 40, 40, 1f));
        // The name is built at once, but the callback keeps what it captures. Since band is
        // declared inside the loop body, each callback holds its own colour; capturing i instead
        // would share one variable that ends at 6.
        for (int i = 0; i < 6; i++) { var band = Palette.Cubes[i]; One("elem_bowling_pin_" + Palette.CubeNames[i], c => Pin(c, 40, 40, 1f, band)); }
        Sized("elem_snowman_1", Two, c => Snowman(c, false));
        Sized("elem_snowman_2", Two, c => Snowman(c, true));
        Sized("elem_huojian", Two, c => MissileTower(c, true));
        Sized("elem_huojian_base", Two, c => MissileTower(c, false));
        foreach (var (name, index) in FourColours)
        {
            var col = Palette.Cubes[index];
            SpriteArt.Register($"elem_huojian_missile_{name}", 32, 64, c => { Missile(c, 16, 34, 1f, col); Shadow(c, 2f, 2f); });
            int glyph = index;
            SpriteArt.Register($"elem_diehanta_layer_{name}", Two, 48, c => { TowerRing(c, 78, 24, 1f, col, glyph); Shadow(c, 2f, 3f); });
        }
        // The copy k gives each callback its own count. All callbacks would otherwise share n,
        // which stands at 5 once the loop is over.
        for (int n = 1; n <= 4; n++) { int k = n; Sized($"elem_diehanta_{k}", Two, c => StackedTower(c, k)); }
        Sized("elem_diehanta_base", Two, c => TowerBase(c, 4));
        Sized("elem_paintbox", Two, PaintBox);
        foreach (var (name, index) in new[] { ("blue", 2), ("red", 1), ("green", 3), ("yellow", 0) })
        {
            var col = Palette.Cubes[index];
            One($"elem_paintbox_{name}", c => PaintTin(c, 40, 42, 1f, col));
        }
        for (int n = 1; n <= 4; n++) { int k = n; Sized($"elem_cangroup_{k}", Two, c => CanGroup(c, k)); }
        Sized("elem_cangroup_base", Two, c => CanGroup(c, 0));
        // The index k picks an entry of CanColours, so this bound must not exceed the length of
        // that array.
        for (int i = 0; i < 4; i++) { int k = i; SpriteArt.Register($"elem_can_{k}", 64, 72, c => { Can(c, 32, 38, k); Shadow(c, 2f, 3f); }); }
        Sized("elem_soda", Two, Soda);
        Sized("elem_bubblebox", Two, BubbleBox);
        for (int i = 0; i < 6; i++) { int k = i; SpriteArt.Register($"elem_colorchange_{Palette.CubeNames[k]}", Three, Three, c => { ColorChange(c, k); Shadow(c, 4f, 5f); }); }
        Sized("elem_goldbox", Two, c => GoldBox(c, false));
        Sized("elem_goldbox_cover", Two, c => GoldBox(c, true));
        SpriteArt.Register("elem_nuclear", Three, Three, c => { Nuclear(c, true); Shadow(c, 4f, 5f); });
        SpriteArt.Register("elem_nuclear_body", Three, Three, c => { Nuclear(c, false); Shadow(c, 4f, 5f); });
        SpriteArt.Register("elem_nuclear_door", 184, 180, NuclearDoor);
        for (int i = 0; i < 6; i++)
        {
            var col = Palette.Cubes[i];
            SpriteArt.Register($"elem_nuclear_lamp_{Palette.CubeNames[i]}", 40, 40, c => Lamp(c, col, true));
        }
        // With lit false, Lamp never reads the colour it is given, so the steel passed here does
        // not show.
        SpriteArt.Register("elem_nuclear_lamp_off", 40, 40, c => Lamp(c, Palette.Steel, false));
    }

    private static void Pin(PixelCanvas c, float cx, float cy, float k) => Pin(c, cx, cy, k, Palette.ButtonRed);

    /// <summary>A bowling pin with its two neck bands in a colour.</summary>
    private static void Pin(PixelCanvas c, float cx, float cy, float k, Color band)
    {
        // The rectangle trims only the foot of the belly. The ellipse would reach cy + 34k, but
        // the cut at cy + 28k gives the pin a flat base to stand on: y = 68 for cy = 40 and k = 1.
        var pin = Shapes.Circle(cx, cy - 20 * k, 9 * k).Union(Shapes.Capsule(cx, cy - 12 * k, cx, cy - 6 * k, 5 * k))
            .Union(Shapes.Ellipse(cx, cy + 12 * k, 14 * k, 22 * k).Intersect(Shapes.Rect(cx - 20 * k, cy - 20 * k, 40 * k, 48 * k)));
        Body(c, pin, Palette.Rgb(248, 248, 252), 2f, 0.5f);
        // The bands are 40k wide, far wider than the neck, and rely on FillAtop to keep them to
        // pixels already painted. They must therefore follow Body.
        c.FillAtop(Shapes.Rect(cx - 20 * k, cy - 10 * k, 40 * k, 3.5f * k).Union(Shapes.Rect(cx - 20 * k, cy - 4 * k, 40 * k, 3.5f * k)), band);
    }

    private static void Bowling(PixelCanvas c)
    {
        // Back to front: the two rear pins go down first, then the larger front pin between them,
        // then the ball, so that the nearer things overlap the farther ones.
        Pin(c, 48, 64, 1.2f);
        Pin(c, 108, 64, 1.2f);
        Pin(c, 78, 96, 1.3f);
        Toy.Ball(c, 40, 122, 22, Palette.Rgb(70, 110, 220), 2.5f);
        foreach (var (x, y) in new[] { (36f, 114f), (46f, 116f), (40f, 106f) }) c.Fill(Shapes.Circle(x, y, 3), Palette.Rgb(30, 40, 80));
    }

    private static void Snowman(PixelCanvas c, bool whole)
    {
        var snow = Palette.Rgb(244, 250, 255);
        // Both variants share this circle, so swapping the whole snowman for its base leaves the
        // body exactly where it was.
        Body(c, Shapes.Circle(78, 106, 42), snow, 3f, 0.35f);
        if (!whole)
        {
            // The head is gone: the hat and the carrot lie on the base.
            Body(c, Shapes.RoundedRect(54, 62, 48, 8, 4).Union(Shapes.RoundedRect(62, 46, 32, 20, 4)), Palette.Rgb(60, 60, 80), 2f, 0.3f);
            c.Fill(Shapes.Polygon(V(90, 100), V(112, 96), V(94, 108)).Grow(1), Palette.Rgb(255, 140, 40));
            Body(c, Shapes.Pill(46, 76, 64, 12), Palette.ButtonRed, 2f, 0.3f);
            foreach (var y in new[] { 112f, 128f }) c.Fill(Shapes.Circle(78, y, 4), Palette.Rgb(60, 60, 80));
            return;
        }
        Body(c, Shapes.Circle(78, 50, 30), snow, 3f, 0.4f);
        // The head ends at y = 80 and the body begins at 64, so they overlap. The scarf, from 70
        // to 84, must come after both to hide the seam.
        Body(c, Shapes.Pill(46, 70, 64, 14).Union(Shapes.RoundedRect(92, 74, 14, 30, 5)), Palette.ButtonRed, 2f, 0.3f);
        Body(c, Shapes.RoundedRect(54, 18, 48, 8, 4).Union(Shapes.RoundedRect(62, 2, 32, 20, 4)), Palette.Rgb(60, 60, 80), 2f, 0.3f);
        Eyes(c, 67, 89, 46, 4);
        c.Fill(Shapes.Polygon(V(78, 54), V(98, 58), V(78, 62)), Palette.Rgb(255, 140, 40));
        foreach (var y in new[] { 96f, 112f, 128f }) c.Fill(Shapes.Circle(78, y, 4), Palette.Rgb(60, 60, 80));
    }

    private static void Missile(PixelCanvas c, float cx, float cy, float k, Color col)
    {
        var body = Shapes.Capsule(cx, cy - 14 * k, cx, cy + 14 * k, 8 * k).Union(Shapes.Polygon(V(cx - 8 * k, cy - 12 * k), V(cx + 8 * k, cy - 12 * k), V(cx, cy - 30 * k)).Grow(1));
        Body(c, body, col, 1.5f, 0.45f);
        // The stripe reaches 10k to either side of a body only 8k wide. In the loaded tower k is
        // 1.3, so it ends 13 pixels from its centre, while the next missile starts 17.6 pixels
        // away and stays unmarked.
        c.FillAtop(Shapes.Rect(cx - 10 * k, cy + 4 * k, 20 * k, 4 * k), Color.White.WithAlpha(0.8f));
    }

    private static void MissileTower(PixelCanvas c, bool loaded)
    {
        var metal = Palette.Rgb(110, 130, 170);
        if (loaded)
        {
            int i = 0;
            // The missiles stand at x = 36, 64, 92 and 120 in FourColours order. They come before
            // the box because they reach down to about y = 79 and the box, starting at 66, has to
            // hide their tails.
            foreach (var (_, index) in FourColours) Missile(c, 36 + i++ * 28, 50, 1.3f, Palette.Cubes[index]);
        }
        Body(c, Shapes.RoundedRect(10, 66, 136, 80, 16), metal, 3f, 0.35f);
        // A slot is 20 wide, so its centre is 36 + 28i, the same as the missile's above it. Change
        // the spacing in both places or the missiles miss their slots.
        for (int i = 0; i < 4; i++) c.Fill(Shapes.RoundedRect(26 + i * 28, 62, 20, 12, 4), Dark(metal, 0.5f));
        c.Fill(Shapes.Star(78, 108, 22, 10, 5, 0, 2), Palette.Gold);
        foreach (var x in new[] { 24f, 132f }) Ball(c, x, 132, 5, Light(metal, 1.3f), 1f);
    }

    private static void TowerLayer(PixelCanvas c, float cx, float cy, float k, Color col)
    {
        var disc = Shapes.RoundedRect(cx - 62 * k, cy - 16 * k, 124 * k, 32 * k, 14 * k);
        Body(c, disc, col, 2.5f, 0.4f);
    }

    /// <summary>A ring of the stacked tower, the pole's hole in its middle and its colour's glyph on its front.</summary>
    private static void TowerRing(PixelCanvas c, float cx, float cy, float k, Color col, int colour)
    {
        TowerLayer(c, cx, cy, k, col);
        // The hole keeps its size whatever k is, because the pole has one thickness all the way
        // up: radius 6, inside a hole of half width 8.
        c.Fill(Shapes.Ellipse(cx, cy - 5 * k, 8, 3.5f), Dark(col, 0.45f));
        c.FillAtop(CubeArt.Glyph(colour, cx + 34 * k, cy + 3, 14), Light(col, 1.8f));
        c.FillAtop(CubeArt.Glyph(colour, cx - 34 * k, cy + 3, 14), Light(col, 1.8f));
    }

    /// <summary>Where the stacked tower's lowest ring sits in pixels of its picture, and how far apart the rings are.</summary>
    public const float TowerLowestRing = 116, TowerRingStep = 26;

    /// <summary>The tower's plinth and pole, as high as <paramref name="layers"/> rings need.</summary>
    private static void TowerBase(PixelCanvas c, int layers)
    {
        Body(c, Shapes.RoundedRect(20, 128, 116, 20, 8), Palette.Wood, 2.5f, 0.3f);
        // For 4 layers this is 116 - 3 * 26 - 26 = 12, which leaves the knob, radius 8, just
        // inside the picture. A fifth layer would give -14 and push it out of the top.
        float top = TowerLowestRing - (layers - 1) * TowerRingStep - 26;
        Body(c, Shapes.Capsule(78, top, 78, 124, 6), Palette.Rgb(200, 160, 110), 1.5f, 0.2f);
        Ball(c, 78, top, 8, Palette.ButtonRed, 1.5f);
    }

    /// <summary>The whole tower with <paramref name="layers"/> rings, the first to leave (red) on top.</summary>
    private static void StackedTower(PixelCanvas c, int layers)
    {
        // The pole is built for four rings whatever the count, so it keeps its height as rings
        // leave. It comes first because the rings are painted over it.
        TowerBase(c, 4);
        // In the index below, layers cancels out and leaves 3 - slot: slot 0 is blue, slot 3 is
        // red. The count only decides where the stack stops, and more than four layers would index
        // below zero.
        for (int slot = 0; slot < layers; slot++)
        {
            // The rings leave red, yellow, green, blue: blue sits lowest.
            var (_, index) = FourColours[FourColours.Length - layers + (layers - 1 - slot)];
            // Rings shrink by 0.12 per slot (1, 0.88, 0.76, 0.64). A step of 26 is less than a
            // ring's height, so each upper ring covers the top edge of the one below, about 4
            // pixels for the first pair.
            TowerRing(c, 78, TowerLowestRing - slot * TowerRingStep, 1f - slot * 0.12f, Palette.Cubes[index], index);
        }
    }

    private static void PaintTin(PixelCanvas c, float cx, float cy, float k, Color col)
    {
        var tin = Shapes.RoundedRect(cx - 28 * k, cy - 22 * k, 56 * k, 52 * k, 8 * k);
        Body(c, tin, Palette.Rgb(220, 226, 236), 2f, 0.4f);
        c.FillAtop(Shapes.Rect(cx - 30 * k, cy - 4 * k, 60 * k, 24 * k), col);
        // The paint surface and its two runs are one shape, so they share one outline. The left
        // run ends at cy - 4k, exactly where the colour band starts, and joins it; the right one
        // stops short at cy - 9.5k.
        var drip = Shapes.Ellipse(cx, cy - 22 * k, 27 * k, 8 * k).Union(Shapes.Capsule(cx - 12 * k, cy - 22 * k, cx - 12 * k, cy - 8 * k, 4 * k)).Union(Shapes.Capsule(cx + 10 * k, cy - 22 * k, cx + 10 * k, cy - 13 * k, 3.5f * k));
        Body(c, drip, col, 1.5f, 0.4f);
    }

    private static void PaintBox(PixelCanvas c)
    {
        Body(c, Shapes.RoundedRect(4, 4, 148, 144, 18), Palette.Wood, 3f, 0.2f);
        var spots = new[] { (40f, 42f, 2), (116f, 42f, 1), (40f, 116f, 3), (116f, 116f, 0) };
        foreach (var (x, y, index) in spots) PaintTin(c, x, y, 1f, Palette.Cubes[index]);
    }

    /// <summary>
    /// Runs parallel to CanSpots: can i takes its colour here and its place there, so the two
    /// arrays must keep the same length and order.
    /// </summary>
    private static readonly Color[] CanColours = { Palette.ButtonRed, Palette.ButtonBlue, Palette.ButtonGreen, Palette.ButtonOrange };
    private static readonly (float X, float Y)[] CanSpots = { (42f, 52f), (114f, 52f), (42f, 118f), (114f, 118f) };

    /// <summary>A crate tray holding its first <paramref name="cans"/> cans (0: the bare tray).</summary>
    private static void CanGroup(PixelCanvas c, int cans)
    {
        var tray = Palette.Rgb(230, 210, 170);
        Body(c, Shapes.RoundedRect(6, 10, 144, 140, 14), tray, 3f, 0.2f);
        // The shade lies under all four spots, filled or not, so an empty place still shows where
        // a can belongs. Under a can, only its rim shows.
        foreach (var (x, y) in CanSpots) c.Fill(Shapes.Ellipse(x, y + 26, 26, 8), Dark(tray, 0.72f));
        // The divider, y = 82 to 86, fits the gap between the rows: the upper cans end at 82 and
        // the lower ones start at 88.
        c.Fill(Shapes.Rect(14, 82, 128, 4), Dark(tray, 0.8f));
        // Cans fill the spots in array order, and a count above four would run past the end of
        // CanSpots.
        for (int i = 0; i < cans; i++) Can(c, CanSpots[i].X, CanSpots[i].Y, i);
    }

    /// <summary>A soda can: a coloured body, a silver lid with its ring pull and a white label with a star.</summary>
    private static void Can(PixelCanvas c, float x, float y, int i)
    {
        var col = CanColours[i];
        Body(c, Shapes.RoundedRect(x - 24, y - 30, 48, 60, 10), col, 2.5f, 0.45f);
        c.Fill(Shapes.Ellipse(x, y - 26, 20, 5), Palette.Rgb(220, 226, 236));
        c.Fill(Shapes.Ellipse(x + 4, y - 26, 6, 2.4f).Outline(1.4f), Palette.Rgb(150, 156, 170));
        c.FillAtop(Shapes.Rect(x - 26, y - 6, 52, 14), Color.White.WithAlpha(0.88f));
        // The label runs from y - 6 to y + 8, so its middle, and the star's, is y + 1.
        c.Fill(Shapes.Star(x, y + 1, 6, 2.6f, 5), col);
    }

    private static void Soda(PixelCanvas c)
    {
        var glass = Shapes.RoundedRect(48, 40, 60, 108, 20).Union(Shapes.RoundedRect(64, 8, 28, 40, 8));
        c.Fill(glass, Palette.Rgb(120, 220, 140, 0.6f));
        c.Fill(Shapes.RoundedRect(52, 64, 52, 80, 16), Paint.Vertical(64, 144, Palette.Rgb(140, 240, 150), Palette.Rgb(40, 170, 80)));
        foreach (var (x, y, r) in new[] { (66f, 120f, 5f), (86f, 100f, 4f), (72f, 84f, 3f), (90f, 130f, 3f) }) c.Fill(Shapes.Circle(x, y, r), Color.White.WithAlpha(0.6f));
        // The outline waits until the translucent glass, the liquid and the bubbles are down, so
        // none of them dulls it. The cap and label then go over it.
        c.Stroke(glass, 3f, Palette.Rgb(40, 140, 70));
        Body(c, Shapes.RoundedRect(60, 2, 36, 12, 4), Palette.ButtonRed, 2f, 0.4f);
        c.FillAtop(Shapes.RoundedRect(48, 76, 60, 32, 4), Palette.Rgb(255, 240, 200));
        UiArt.StarShape(c, 78, 92, 12, Palette.ButtonRed);
        c.Fill(Shapes.Ellipse(58, 60, 4, 14), Color.White.WithAlpha(0.6f));
    }

    private static void BubbleBox(PixelCanvas c)
    {
        Body(c, Shapes.RoundedRect(6, 6, 144, 140, 20), Palette.Rgb(90, 160, 230), 3f, 0.3f);
        var window = Shapes.RoundedRect(22, 22, 112, 108, 14);
        c.Fill(window, Palette.Rgb(200, 240, 255, 0.8f));
        foreach (var (x, y, r) in new[] { (52f, 56f, 20f), (100f, 66f, 16f), (64f, 104f, 16f), (106f, 106f, 12f) })
        {
            // Faint in the middle and stronger toward the rim, which makes the disc read as a
            // hollow bubble.
            c.Fill(Shapes.Circle(x, y, r), Paint.Radial(x, y, r, BubbleBlue.WithAlpha(0.1f), BubbleBlue.WithAlpha(0.7f)));
            c.Stroke(Shapes.Circle(x, y, r - 1), 2f, Color.White.WithAlpha(0.8f));
            // Offsets and size scale with r, so the highlight sits at the upper left of any
            // bubble: for r = 20 it is 8 pixels left and 9 up.
            c.Fill(Shapes.Ellipse(x - r * 0.4f, y - r * 0.45f, r * 0.25f, r * 0.15f).Rotated(-40, x - r * 0.4f, y - r * 0.45f), Color.White);
        }
        Toy.Gloss(c, window, 0.3f);
    }

    private static void ColorChange(PixelCanvas c, int colour)
    {
        var col = Palette.Cubes[colour];
        Body(c, Shapes.RoundedRect(6, 6, 220, 216, 28), Palette.Rgb(120, 110, 160), 3f, 0.2f);
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 3; x++)
            {
                // Tiles are 62 by 60 on a pitch of 68 by 66, which leaves a gap of 6 both ways.
                // The glyph offset of 31 and 30 is half a tile.
                float px = 16 + x * 68, py = 16 + y * 66;
                Body(c, Shapes.RoundedRect(px, py, 62, 60, 12), col, 2.5f, 0.4f);
                c.Fill(CubeArt.Glyph(colour, px + 31, py + 30, 28), Light(col, 1.7f));
            }
    }

    private static void GoldBox(PixelCanvas c, bool cover)
    {
        if (cover)
        {
            var lid = Shapes.RoundedRect(6, 6, 144, 140, 18);
            Body(c, lid, Palette.Rgb(140, 90, 200), 3f, 0.4f);
            // The ribbons cross the whole picture and are held to the lid by FillAtop, so the lid
            // has to be there first.
            c.FillAtop(Shapes.Rect(70, 0, 16, 156).Union(Shapes.Rect(0, 68, 156, 16)), Palette.Gold);
            var bow = Shapes.Ellipse(58, 60, 18, 12).Rotated(-25, 58, 60).Union(Shapes.Ellipse(98, 60, 18, 12).Rotated(25, 98, 60));
            Body(c, bow, Palette.Gold, 2f, 0.4f);
            Ball(c, 78, 76, 10, Palette.Gold, 2f);
            return;
        }
        Body(c, Shapes.RoundedRect(10, 58, 136, 88, 12), Palette.Wood, 3f, 0.3f);
        // The coins come after the crate and spill over its edge at y = 58; the straps and the
        // lock follow, so they lie over the coins.
        foreach (var (x, y, r) in new[] { (42f, 58f, 22f), (78f, 46f, 26f), (114f, 58f, 22f), (60f, 34f, 18f), (96f, 32f, 18f) }) Drawings.Coin(c, x, y, r);
        foreach (var x in new[] { 30f, 118f }) Body(c, Shapes.Rect(x, 58, 10, 88), Palette.Gold, 1.5f, 0f);
        Body(c, Shapes.RoundedRect(64, 80, 28, 30, 6), Palette.Gold, 2f, 0.4f);
    }

    private static void Lamp(PixelCanvas c, Color col, bool lit)
    {
        Toy.Ball(c, 20, 20, 15, lit ? col.Shade(1.2f) : Palette.Rgb(90, 96, 110), 2f);
        if (lit) c.Glow(4, col.Shade(1.4f).WithAlpha(0.7f));
    }

    /// <summary>Where the device's eight lamps sit, in pixels of its picture (y down).</summary>
    public static Vector2 NuclearLampSeat(int i)
    {
        // Seat 0 is at the top, since 0 * 45 - 90 is -90 degrees, giving (116, 30). With y
        // pointing down the seats run clockwise, so seat 2 is at the right, (200, 114). The index
        // is not checked; 8 lands on seat 0 again.
        float a = (i * 45 - 90) * MathF.PI / 180f;
        return new Vector2(116 + MathF.Cos(a) * 84, 114 + MathF.Sin(a) * 84);
    }

    /// <summary>The steel door that slides shut over a spent device's face.</summary>
    private static void NuclearDoor(PixelCanvas c)
    {
        var steel = Palette.Rgb(150, 158, 176);
        Body(c, Shapes.RoundedRect(2, 2, 180, 176, 22), steel, 3f, 0.35f);
        // The slanted stripes may overrun the door: the last one ends at x = 188, past the steel's
        // edge at 182, and FillAtop trims it.
        for (int i = 0; i < 5; i++)
            c.FillAtop(Shapes.Line(22 + i * 34, 160, 52 + i * 34, 20, 12), Palette.Rgb(255, 200, 40).WithAlpha(0.85f));
    }

    private static void Nuclear(PixelCanvas c, bool lamps)
    {
        var metal = Palette.Rgb(110, 120, 140);
        Body(c, Shapes.RoundedRect(8, 8, 216, 212, 30), metal, 3f, 0.25f);
        c.Fill(Shapes.RoundedRect(26, 26, 180, 176, 22), Dark(metal, 0.75f));
        // The trefoil warning sign in the middle.
        Toy.Ball(c, 116, 114, 56, Palette.Rgb(255, 210, 40), 3f);
        for (int i = 0; i < 3; i++)
        {
            // A ring from radius 14 to 44 cut by a triangle with its tip at the centre. Its sides
            // lean 60 across for 104 up, about 30 degrees each way, so a blade spans 60 degrees
            // and turns of 120 leave equal gaps. The triangle must reach beyond radius 44, or it
            // would flatten the outer arc.
            var blade = Shapes.Circle(116, 114, 44).Subtract(Shapes.Circle(116, 114, 14))
                .Intersect(Shapes.Polygon(V(116, 114), V(116 - 60, 114 - 104), V(116 + 60, 114 - 104)).Rotated(i * 120, 116, 114));
            c.Fill(blade, Palette.Rgb(50, 44, 40));
        }
        c.Fill(Shapes.Circle(116, 114, 9), Palette.Rgb(50, 44, 40));
        // Eight lamp seats around, as the device has eight colour layers; the view puts the lamps in them.
        var colours = new[] { 0, 0, 1, 1, 2, 2, 3, 3 };
        for (int i = 0; i < 8; i++)
        {
            // Taking the place from NuclearLampSeat keeps the painted seats under lamps that are
            // placed with the same method.
            var seat = NuclearLampSeat(i);
            if (lamps) Toy.Ball(c, seat.X, seat.Y, 11, Palette.Cubes[colours[i]].Shade(1.15f), 2f);
            else c.Fill(Shapes.Circle(seat.X, seat.Y, 13), Palette.Rgb(44, 48, 60));
        }
    }
}
