/*
 * Draws the board's items, some of their broken stages and two goal pictures, and registers each
 * drawing under its sprite name. RegisterItems is the way in: it pairs a name with a drawing
 * method, in a lambda when the method needs a stage, colour or angle. The drawings paint back to
 * front, so the order of their statements is the layering, and moving a line can hide a part or
 * expose a joint. Details whose shapes run past an item's outline use FillAtop, which relies on
 * the body being painted before it. Apart from two constant arrays the drawings share no fields,
 * so each can be changed alone unless it calls another.
 */
using System.Numerics;
using Cubefall.Engine;
using static Cubefall.Art.Toy;

namespace Cubefall.Art;

public static partial class ElementArt
{
    /// <summary>
    /// The index is a count of quarter turns clockwise from up: entry 1, "right", is registered
    /// with 1 * 90 = 90 degrees. Reordering the entries would put the wrong needle under a name.
    /// </summary>
    private static readonly string[] Directions = { "up", "right", "down", "left" };

    /// <summary>
    /// Where an item has numbered stages, the highest number is the most intact and 1 the most
    /// broken. That is why the flags look reversed: moneybag_1 is drawn open and moneybag_2 tied,
    /// and coconut_1 is the cracked one.
    /// </summary>
    private static void RegisterItems()
    {
        One("elem_pencil", Pencil);
        One("elem_pencilbox", PencilBox);
        // The copy k is needed because a for loop has one variable for all its turns: a lambda
        // holding s and run after the loop would see 4 and draw the wrong melon. The loops below
        // copy their counters for the same reason.
        for (int s = 1; s <= 3; s++) { int k = s; One($"elem_nangua_{k}", c => Melon(c, k)); }
        // The watermelon goal shows the slice the board holds, as large as the other goals' pictures fill theirs.
        One("qm_target_Watermelon", c => MelonSlice(c, 36, 3, -8, 1.5f));
        One("elem_candy_1", c => Candy(c, false));
        One("elem_candy_2", c => Candy(c, true));
        // The candy goal shows the wrapped candy the board starts with, not the bare sweet of its last stage.
        One("qm_target_tangguo", c => Candy(c, true));
        One("elem_moneybag_1", c => MoneyBag(c, true));
        One("elem_moneybag_2", c => MoneyBag(c, false));
        // One index picks both the name and the colour, so Palette.CubeNames and Palette.Cubes
        // must keep the same order and hold at least six entries.
        for (int i = 0; i < 6; i++) { int k = i; One($"elem_potion_{Palette.CubeNames[k]}", c => Potion(c, Palette.Cubes[k])); }
        for (int d = 0; d < 4; d++) { int k = d; One($"elem_compass_{Directions[k]}", c => Compass(c, k * 90)); }
        // The board's compass turns its needle over a bare face; the needle is drawn pointing left, its turn at rest.
        One("elem_compass_face", c => CompassFace(c));
        // The needle is turned on the board, so a shadow drawn into its sprite would turn with it;
        // hence shadow: false.
        One("elem_compass_pointer", c => CompassNeedle(c, -90), shadow: false);
        One("elem_clock", Clock);
        for (int i = 0; i < 6; i++) { int k = i; One($"elem_timebomb_{Palette.CubeNames[k]}", c => TimeBomb(c, k)); }
        One("elem_bread", Bread);
        One("elem_cake", Cake);
        One("elem_ball", c => SoccerBall(c, 40, 40, 28));
        One("elem_key", Key);
        One("elem_flower", Flower);
        One("elem_lock", PadLock);
        One("elem_coconut_1", c => Coconut(c, true));
        One("elem_coconut_2", c => Coconut(c, false));
        One("elem_bubblecontainer", BubbleJar);
        One("elem_jelly", Jelly);
        One("elem_propbox", PropBox);
        One("elem_shelf", Shelf);
        One("elem_cakebox_1", c => CakeBox(c, true));
        One("elem_cakebox_2", c => CakeBox(c, false));
        One("elem_smalltower", SmallTower);
        // The small tower's view by hits left: whole, without its battlements, a stump; flags and sparks over it.
        One("elem_smalltower_3", c => SmallTower(c, flag: false));
        One("elem_smalltower_2", c => SmallTowerBroken(c, 1));
        One("elem_smalltower_1", c => SmallTowerBroken(c, 2));
        // These two overlays go straight to SpriteArt.Register with a 40 by 40 size, so their
        // drawings are centred near 20, 20 and not on the 40, 40 that the items use.
        SpriteArt.Register("elem_smalltower_flag", 40, 40, TowerFlag);
        SpriteArt.Register("elem_smalltower_spark", 40, 40, c => c.Fill(Shapes.Star(20, 20, 17, 5, 4, 0, 1.5f), Paint.Radial(20, 20, 17, 17, (0f, Color.White), (1f, Palette.Gold.WithAlpha(0.6f)))));
        One("elem_ball_basket", Basket);
        // The two halves a broken basket falls apart into, split down a jagged line.
        One("elem_ball_basket_left", c => BasketHalf(c, true));
        One("elem_ball_basket_right", c => BasketHalf(c, false));
        One("elem_gold", GoldPiece);
        One("elem_curtains", Curtains);
    }

    /// <summary>
    /// The pencil is laid out flat, point to the right, and each part passes through T, which turns
    /// it by -40 degrees about 40, 40. The point at 72, 40 thus ends near 64.5, 19.4, at the upper
    /// right. A part added without T would lie flat across the tilted pencil.
    /// </summary>
    private static void Pencil(PixelCanvas c)
    {
        var body = Shapes.RoundedRect(14, 30, 44, 20, 3);
        Shape T(Shape s) => s.Rotated(-40, 40, 40);
        Body(c, T(body), Palette.Rgb(255, 196, 40), 2f, 0.4f);
        c.FillAtop(T(Shapes.Rect(14, 36, 44, 2.5f).Union(Shapes.Rect(14, 43, 44, 2.5f))), Palette.Rgb(230, 150, 20));
        Body(c, T(Shapes.Polygon(V(58, 30), V(72, 40), V(58, 50)).Grow(1)), Palette.Rgb(250, 220, 180), 1.5f, 0f);
        c.Fill(T(Shapes.Polygon(V(67, 36.5f), V(72.5f, 40), V(67, 43.5f))), Palette.Rgb(60, 60, 80));
        Body(c, T(Shapes.RoundedRect(6, 30, 10, 20, 4)), Palette.Rgb(255, 140, 160), 1.5f, 0.3f);
        // Painted last to cover the joint: the pink end runs to x 16 and so overlaps the body,
        // which starts at 14, while this band spans 14 to 18.
        c.Fill(T(Shapes.Rect(14, 30, 4, 20)), Palette.Steel);
    }

    private static void PencilBox(PixelCanvas c)
    {
        var mid = Palette.Rgb(90, 160, 230);
        Block(c, mid, 12);
        // Four pencils stand 13 apart, at x 18, 31, 44 and 57, in the first four cube colours.
        // Their shafts run down to y 40, and the front panel, which starts at 32, must be drawn
        // afterwards to hide the lower ends.
        for (int i = 0; i < 4; i++)
        {
            var tip = Shapes.Polygon(V(18 + i * 13, 22), V(26 + i * 13, 22), V(22 + i * 13, 10)).Grow(1);
            c.Fill(Shapes.Rect(18 + i * 13, 20, 8, 20), Palette.Cubes[i].Shade(1.1f));
            c.Fill(tip, Palette.Rgb(250, 220, 180));
        }
        var front = Shapes.RoundedRect(10, 32, 60, 36, 8);
        Body(c, front, Light(mid, 1.1f), 2f, 0.3f);
        UiArt.StarShape(c, 40, 50, 10, Palette.Gold);
    }

    /// <summary>
    /// Stage 3 is the whole fruit, stage 2 a wide slice with five seeds, and any other value the
    /// small slice with three.
    /// </summary>
    private static void Melon(PixelCanvas c, int stage)
    {
        var rind = Palette.Rgb(60, 170, 70);
        if (stage == 3)
        {
            Body(c, Shapes.Ellipse(40, 40, 33, 29), rind, 2.5f, 0.45f);
            // The five stripes are 30 units in half height against the fruit's 29, so they reach
            // just past it at top and bottom and depend on FillAtop to be cut at the rind.
            for (int i = -2; i <= 2; i++)
                c.FillAtop(Shapes.Ellipse(40 + i * 12, 40, 4, 30), Dark(rind, 0.6f).WithAlpha(0.8f));
            c.Fill(Shapes.Capsule(40, 12, 44, 6, 2.5f), Palette.Rgb(120, 90, 50));
            return;
        }
        // Halves and slices show the red flesh and seeds.
        MelonSlice(c, stage == 2 ? 34 : 24, stage == 2 ? 5 : 3, 0, 1f);
    }

    // A half disc of melon, flat side up, of radius w, its top edge at 30 + dy, its seeds k times the board's size.
    private static void MelonSlice(PixelCanvas c, float w, int seeds, float dy, float k)
    {
        var rind = Palette.Rgb(60, 170, 70);
        // The half disc is cut at 24 + dy and then moved down 6, which puts its flat edge at 30 +
        // dy, where the two inner layers are built directly. With dy -8 and w 36 the goal's slice
        // runs from y 22 to 58.
        var slice = Shapes.Circle(40, 24 + dy, w).Intersect(Shapes.Rect(0, 24 + dy, 80, 60)).Translated(0, 6);
        Body(c, slice, rind, 2.5f, 0f);
        var flesh = Shapes.Circle(40, 30 + dy, w - 5).Intersect(Shapes.Rect(0, 30.5f + dy, 80, 60));
        // The pale layer has radius w - 3 and the flesh w - 5, so painting the flesh second leaves
        // a pale band 2 units wide inside the rind.
        c.Fill(Shapes.Circle(40, 30 + dy, w - 3).Intersect(Shapes.Rect(0, 30 + dy, 80, 60)), Palette.Rgb(240, 250, 220));
        c.Fill(flesh, Paint.Vertical(30 + dy, 30 + dy + w, Palette.Rgb(255, 110, 110), Palette.Rgb(230, 50, 70)));
        // Seeds are centred on x 40 and every second one sits lower. With seeds 5 and k 1 they
        // fall at x 20, 30, 40, 50 and 60, with y going 40, 46, 40, 46, 40; with seeds 3 and k 1.5
        // the spacing grows to 15.
        for (int i = 0; i < seeds; i++)
            c.Fill(Shapes.Ellipse(40 + (i - (seeds - 1) / 2f) * 10 * k, 40 + dy + (i % 2) * 6 * k, 2 * k, 3 * k), Palette.Rgb(50, 30, 30));
    }

    private static void Candy(PixelCanvas c, bool wrapped)
    {
        var pink = Palette.Rgb(255, 120, 170);
        if (wrapped)
        {
            // The wrapper's two ends mirror each other about x 40 and are drawn before the sweet,
            // whose disc covers their narrow inner edges. The sweet shrinks from radius 24 to 20
            // to leave them room.
            var ends = Shapes.Polygon(V(4, 24), V(24, 36), V(24, 44), V(4, 56)).Grow(2).Union(Shapes.Polygon(V(76, 24), V(56, 36), V(56, 44), V(76, 56)).Grow(2));
            Body(c, ends, Light(pink, 1.2f), 2f, 0.3f);
        }
        var ball = Shapes.Circle(40, 40, wrapped ? 20 : 24);
        Body(c, ball, pink, 2.5f, 0.5f);
        // Each stripe is the right half of an ellipse outline, 8, 16 or 24 units wide from the
        // centre, cut before it is rotated so that the cut turns with it.
        for (int i = 0; i < 3; i++)
            c.FillAtop(Shapes.Ellipse(40, 40, 8 + i * 8, 30).Outline(3.5f).Intersect(Shapes.Rect(40, 0, 40, 80)).Rotated(30, 40, 40), Color.White.WithAlpha(0.75f));
    }

    private static void MoneyBag(PixelCanvas c, bool open)
    {
        var cloth = Palette.Rgb(150, 110, 200);
        var bag = Shapes.Circle(40, 48, 26).Union(Shapes.Polygon(V(28, 26), V(52, 26), V(46, 16), V(34, 16)).Grow(3));
        Body(c, bag, cloth, 2.5f, 0.45f);
        if (open)
        {
            // The dark mouth goes first and the coins over it, so they seem to stick out of the
            // bag; the gold tie is drawn after either top.
            c.Fill(Shapes.Ellipse(40, 16, 14, 5), Dark(cloth, 0.5f));
            Drawings.Coin(c, 34, 12, 8);
            Drawings.Coin(c, 46, 10, 8);
        }
        else c.Fill(Shapes.Polygon(V(28, 8), V(36, 16), V(44, 16), V(52, 8), V(48, 18), V(32, 18)).Grow(1.5f), Dark(cloth, 0.85f));
        c.Fill(Shapes.Capsule(30, 26, 50, 26, 3), Palette.Gold);
        Drawings.Coin(c, 40, 50, 13);
    }

    private static void Potion(PixelCanvas c, Color liquid)
    {
        var glass = Shapes.Circle(40, 48, 25).Union(Shapes.RoundedRect(32, 12, 16, 22, 3));
        c.Fill(glass, Palette.Rgb(220, 240, 255, 0.55f));
        // The liquid's radius is 22 against the flask's 25, which leaves 3 units of glass around
        // it, and it is cut flat at y 40.
        var fill = Shapes.Circle(40, 48, 22).Intersect(Shapes.Rect(0, 40, 80, 40));
        c.Fill(fill, Paint.Vertical(40, 70, Light(liquid, 1.4f), Dark(liquid, 0.8f)));
        // The surface must match the cut: 8 units above the centre, a circle of radius 22 is about
        // 20.5 wide to each side, so a half width of 20 just fits. Change it along with the fill
        // level.
        c.Fill(Shapes.Ellipse(40, 40, 20, 3.5f), Light(liquid, 1.6f));
        foreach (var (x, y, r) in new[] { (34f, 52f, 3f), (46f, 58f, 2f), (42f, 47f, 1.5f) }) c.Fill(Shapes.Circle(x, y, r), Color.White.WithAlpha(0.6f));
        c.Stroke(glass, 2.5f, Palette.Rgb(150, 190, 220));
        Body(c, Shapes.RoundedRect(30, 6, 20, 10, 3), Palette.Wood, 1.5f, 0.3f);
        c.Fill(Shapes.Ellipse(28, 38, 4, 9).Rotated(20, 28, 38), Color.White.WithAlpha(0.7f));
    }

    private static void Compass(PixelCanvas c, float angle)
    {
        CompassFace(c);
        CompassNeedle(c, angle);
    }

    private static void CompassFace(PixelCanvas c)
    {
        Body(c, Shapes.Circle(40, 40, 32), Palette.Gold, 3f, 0.4f);
        c.Fill(Shapes.Circle(40, 40, 25), Paint.Radial(36, 36, 28, Color.White, Palette.Rgb(220, 226, 236)));
        for (int i = 0; i < 4; i++) c.Fill(Shapes.Line(40, 17, 40, 20, 2.5f).Rotated(i * 90, 40, 40), Palette.Rgb(120, 130, 150));
    }

    /// <summary>The needle, its red tip toward <paramref name="angle"/> (0 up, clockwise).</summary>
    private static void CompassNeedle(PixelCanvas c, float angle)
    {
        // The two halves share the base from 33 to 47 at y 40 and turn about its middle, so they
        // stay joined at any angle; the gold pin painted last covers the seam.
        var north = Shapes.Polygon(V(40, 18), V(47, 40), V(33, 40)).Rotated(angle, 40, 40);
        var south = Shapes.Polygon(V(40, 62), V(47, 40), V(33, 40)).Rotated(angle, 40, 40);
        c.Fill(south, Palette.Rgb(140, 150, 170));
        c.Fill(north, Palette.ButtonRed);
        // This lights the left half of the red tip and takes the same angle, so the highlight
        // turns with the needle instead of staying on one side of the picture.
        c.FillAtop(Shapes.Polygon(V(40, 18), V(40, 40), V(33, 40)).Rotated(angle, 40, 40), Light(Palette.ButtonRed, 1.3f));
        Ball(c, 40, 40, 4, Palette.Gold, 1f);
    }

    private static void Clock(PixelCanvas c)
    {
        // The bells are drawn before the case so that its disc covers their inner parts.
        foreach (var x in new[] { 20f, 60f }) Body(c, Shapes.Circle(x, 16, 9), Palette.Rgb(236, 70, 70), 1.5f, 0.4f);
        c.Fill(Shapes.Line(22, 68, 16, 74, 4).Union(Shapes.Line(58, 68, 64, 74, 4)), Palette.Rgb(120, 40, 40));
        Body(c, Shapes.Circle(40, 43, 29), Palette.Rgb(236, 70, 70), 3f, 0.4f);
        c.Fill(Shapes.Circle(40, 43, 22), Paint.Radial(36, 39, 24, Color.White, Palette.Rgb(230, 230, 240)));
        // One mark at the top, 18 units above the dial's centre, is turned about that centre in
        // steps of 30 degrees to make twelve. The pivot is 40, 43, so moving the dial means
        // changing it here too.
        for (int i = 0; i < 12; i++) c.Fill(Shapes.Circle(40, 25, 1.4f).Rotated(i * 30, 40, 43), Palette.Rgb(80, 80, 100));
        c.Fill(Shapes.Line(40, 43, 40, 28, 3), Palette.Rgb(60, 60, 80));
        c.Fill(Shapes.Line(40, 43, 51, 47, 3), Palette.Rgb(60, 60, 80));
        Ball(c, 40, 43, 3, Palette.Gold, 1f);
    }

    /// <summary>A bomb with a dial in its colour, its glyph at the dial's foot; the board writes the turns left on the dial.</summary>
    private static void TimeBomb(PixelCanvas c, int colour)
    {
        Drawings.Bomb(c, 38, 44, 27, true);
        var col = Palette.Cubes[colour];
        c.Fill(Shapes.Circle(38, 46, 21), Paint.Radial(35, 43, 22, Light(col, 1.5f), col));
        // The dial sits one unit higher than the coloured disc, so the ring of colour is 4 units
        // wide at the top and 6 at the foot, where the glyph goes. Its middle is left empty for
        // the number.
        c.Fill(Shapes.Circle(38, 45, 16), Paint.Radial(36, 43, 17, Palette.Rgb(250, 248, 240), Palette.Rgb(214, 218, 230)));
        c.Fill(CubeArt.Glyph(colour, 38, 64, 6), Light(col, 1.9f));
    }

    private static void Bread(PixelCanvas c)
    {
        var crust = Palette.Rgb(214, 140, 60);
        var loaf = Shapes.Circle(24, 36, 16).Union(Shapes.Circle(40, 28, 19)).Union(Shapes.Circle(56, 36, 16)).Union(Shapes.RoundedRect(8, 36, 64, 32, 10));
        Body(c, loaf, crust, 2.5f, 0.45f);
        // The cut face is a plain band across the full canvas; FillAtop keeps it to the loaf.
        c.FillAtop(Shapes.Rect(0, 52, 80, 30), Palette.Rgb(255, 226, 170));
        for (int i = 0; i < 3; i++) c.FillAtop(Shapes.Line(22 + i * 16, 24, 30 + i * 16, 40, 3), Light(crust, 1.35f));
    }

    /// <summary>
    /// CakeBox draws this cake inside its open box, so a change here shows there as well.
    /// </summary>
    private static void Cake(PixelCanvas c)
    {
        var sponge = Palette.Rgb(255, 214, 150);
        Body(c, Shapes.RoundedRect(10, 32, 60, 38, 8), sponge, 2.5f, 0f);
        c.FillAtop(Shapes.Rect(10, 48, 60, 5), Palette.Rgb(236, 90, 120));
        var icing = Shapes.RoundedRect(8, 26, 64, 14, 7);
        // Five circles at x 15, 27.5, 40, 52.5 and 65 hang below the icing's edge, reaching y 45
        // as drips. They join the icing before it is painted, so no seam shows between them.
        for (int i = 0; i < 5; i++) icing = icing.Union(Shapes.Circle(15 + i * 12.5f, 40, 5));
        Body(c, icing, Palette.Rgb(255, 170, 200), 2f, 0.5f);
        Ball(c, 40, 18, 8, Palette.ButtonRed, 1.5f);
        c.Fill(Shapes.Polyline(2f, V(40, 10), V(44, 4)), Palette.Rgb(70, 140, 50));
    }

    /// <summary>
    /// All sizes are fractions of r, because the same ball is drawn at radius 28 as an item and at
    /// 14 in the basket.
    /// </summary>
    private static void SoccerBall(PixelCanvas c, float cx, float cy, float r)
    {
        Toy.Ball(c, cx, cy, r, Palette.Rgb(236, 240, 248), 2f);
        var patch = Shapes.RegularPolygon(cx, cy, r * 0.32f, 5, 0, 1);
        c.FillAtop(patch, Palette.Rgb(50, 56, 80));
        // The outer patches are centred 0.86 r from the middle and reach about 1.12 r, past the
        // rim, so that cutting them at the ball's edge makes them look wrapped round it.
        for (int i = 0; i < 5; i++)
            c.FillAtop(Shapes.RegularPolygon(cx, cy - r * 0.86f, r * 0.26f, 5, 180, 1).Rotated(i * 72, cx, cy), Palette.Rgb(50, 56, 80));
        c.FillAtop(Shapes.Circle(cx, cy, r).Outline(0.1f), Color.Clear);
        c.Fill(Shapes.Ellipse(cx - r * 0.35f, cy - r * 0.45f, r * 0.25f, r * 0.13f).Rotated(-30, cx - r * 0.35f, cy - r * 0.45f), Color.White.WithAlpha(0.7f));
    }

    private static void Key(PixelCanvas c)
    {
        // Ring, shaft and both teeth are merged first, so that Body treats the key as one piece
        // without seams at the overlaps.
        var key = Shapes.Ring(26, 30, 13, 8).Union(Shapes.Capsule(34, 38, 64, 68, 4.5f))
            .Union(Shapes.Capsule(52, 56, 60, 48, 4)).Union(Shapes.Capsule(58, 62, 66, 54, 4));
        Body(c, key, Palette.Gold, 2f, 0.5f);
        c.Fill(Shapes.Rhombus(26, 30, 8, 10), Palette.Rgb(120, 200, 255));
    }

    private static void Flower(PixelCanvas c)
    {
        c.Fill(Shapes.Capsule(40, 50, 40, 74, 3), Palette.Rgb(70, 160, 60));
        Body(c, Shapes.Leaf(30, 64, 20, 10, -60), Palette.Green, 1.5f, 0f);
        Body(c, Shapes.Leaf(50, 64, 20, 10, 60), Palette.Green, 1.5f, 0f);
        // The petal circles come no nearer than 6 units to the middle, so this disc of radius 8
        // closes the hole they would leave. The lowest petal also covers the top of the stem,
        // which was drawn first.
        Shape petals = Shapes.Circle(40, 34, 8);
        for (int i = 0; i < 6; i++) petals = petals.Union(Shapes.Circle(40, 18, 10).Rotated(i * 60, 40, 34));
        Body(c, petals, Palette.Rgb(255, 110, 140), 2f, 0.45f);
        Ball(c, 40, 34, 9, Palette.Rgb(255, 210, 60), 1.5f);
    }

    private static void PadLock(PixelCanvas c) =>
        Drawings.Padlock(c, 40, 8, 56, Palette.Rgb(255, 170, 40), Palette.Steel, Palette.Rgb(120, 60, 20));

    private static void Coconut(PixelCanvas c, bool cracked)
    {
        var shell = Palette.Rgb(150, 96, 60);
        if (!cracked)
        {
            Body(c, Shapes.Circle(40, 40, 30), shell, 3f, 0.3f);
            // The fixed seed gives the same fibres each time the shell is drawn. Another draw from
            // rng inside the loop would shift the marks after it.
            var rng = new Random(3);
            for (int i = 0; i < 18; i++)
            {
                // Starts fall between 18 and 62 on both axes. That square's corners lie about 31
                // units from the centre, outside the shell's radius of 30, so a mark there needs
                // FillAtop.
                float x = 18 + (float)rng.NextDouble() * 44, y = 18 + (float)rng.NextDouble() * 44;
                c.FillAtop(Shapes.Line(x, y, x + 4, y + 3, 1.5f), Dark(shell, 0.6f));
            }
            foreach (var (x, y) in new[] { (34f, 30f), (46f, 30f), (40f, 40f) }) c.Fill(Shapes.Circle(x, y, 3), Dark(shell, 0.45f));
            return;
        }
        var half = Shapes.Circle(40, 36, 30).Intersect(Shapes.Rect(0, 36, 80, 44));
        Body(c, half, shell, 3f, 0f);
        c.Fill(Shapes.Ellipse(40, 38, 27, 8), Color.White);
        c.Fill(Shapes.Ellipse(40, 39, 21, 5.5f), Palette.Rgb(230, 240, 250));
    }

    private static void BubbleJar(PixelCanvas c)
    {
        var jar = Shapes.RoundedRect(14, 18, 52, 56, 14);
        c.Fill(jar, Palette.Rgb(200, 235, 255, 0.5f));
        foreach (var (x, y, r) in new[] { (30f, 52f, 9f), (48f, 58f, 7f), (44f, 38f, 8f), (28f, 32f, 5f) })
        {
            c.Fill(Shapes.Circle(x, y, r), Palette.Rgb(150, 220, 255, 0.45f));
            c.Stroke(Shapes.Circle(x, y, r), 1.5f, Color.White.WithAlpha(0.8f));
        }
        // The glass edge is drawn over the bubbles, and the lid after it, to cover the jar's top
        // edge, which runs under it from y 18 to 20.
        c.Stroke(jar, 3f, Palette.Rgb(120, 180, 220));
        Body(c, Shapes.RoundedRect(18, 8, 44, 12, 4), Palette.Rgb(236, 90, 110), 1.5f, 0.4f);
        c.Fill(Shapes.Ellipse(22, 34, 3, 10), Color.White.WithAlpha(0.7f));
    }

    private static void Jelly(PixelCanvas c)
    {
        var mid = Palette.Rgb(255, 100, 160);
        var jelly = Shapes.RoundedRect(10, 22, 60, 48, 14).Union(Shapes.Circle(22, 24, 10)).Union(Shapes.Circle(40, 20, 12)).Union(Shapes.Circle(58, 24, 10));
        c.Fill(jelly, Paint.Vertical(10, 70, Light(mid, 1.4f).WithAlpha(0.92f), mid.WithAlpha(0.92f)));
        // The rim is inset by half its 3 unit width, so that it stays within the jelly's
        // silhouette instead of spilling over it.
        c.Stroke(jelly.Inset(1.5f), 3f, Dark(mid, 0.75f));
        Toy.Gloss(c, jelly, 0.7f);
        Eyes(c, 31, 49, 46, 3.5f);
        c.Fill(Shapes.Polyline(2.2f, V(36, 55), V(40, 58), V(44, 55)), Dark(mid, 0.45f));
    }

    private static void PropBox(PixelCanvas c)
    {
        var box = Palette.Rgb(90, 150, 240);
        Body(c, Shapes.RoundedRect(8, 26, 64, 46, 8), box, 2.5f, 0.3f);
        Body(c, Shapes.RoundedRect(4, 18, 72, 16, 6), Light(box, 1.15f), 2.5f, 0.4f);
        // The ribbon spans lid and box in one strip, from y 18 to 72, so both must be painted
        // before it.
        Body(c, Shapes.Rect(34, 18, 12, 54), Palette.Gold, 1.5f, 0f);
        var bow = Shapes.Ellipse(30, 12, 10, 7).Rotated(-20, 30, 12).Union(Shapes.Ellipse(50, 12, 10, 7).Rotated(20, 50, 12));
        Body(c, bow, Palette.Gold, 1.5f, 0.3f);
        Toy.Label(c, "?", 40, 50, 20, Dark(box, 0.5f));
    }

    private static void Shelf(PixelCanvas c)
    {
        Body(c, Shapes.RoundedRect(2, 46, 76, 14, 4), Palette.Wood, 2f, 0.4f);
        foreach (var x in new[] { 12f, 62f }) Body(c, Shapes.Polygon(V(x - 4, 60), V(x + 4, 60), V(x, 74)).Grow(1.5f), Dark(Palette.Wood, 0.8f), 1.5f, 0f);
        // Both things on the shelf end at y 46, the board's top edge (22 + 24 and 14 + 32). Moving
        // the board means moving them too.
        Body(c, Shapes.RoundedRect(14, 22, 20, 24, 4), Palette.Rgb(120, 190, 240), 2f, 0.4f);
        Body(c, Shapes.RoundedRect(40, 14, 24, 32, 4), Palette.Rgb(255, 150, 100), 2f, 0.4f);
    }

    private static void CakeBox(PixelCanvas c, bool open)
    {
        var pink = Palette.Rgb(255, 170, 200);
        Body(c, Shapes.RoundedRect(10, 30, 60, 42, 6), pink, 2.5f, 0.3f);
        if (open)
        {
            Cake(c);
            // The front wall is painted again over the cake, from y 48 down, so the cake appears
            // to stand inside the box with only its upper part showing.
            c.Fill(Shapes.RoundedRect(10, 48, 60, 24, 6), Paint.Vertical(48, 72, pink, Dark(pink, 0.85f)));
            return;
        }
        Body(c, Shapes.RoundedRect(6, 22, 68, 14, 5), Light(pink, 1.1f), 2f, 0.4f);
        c.FillAtop(Shapes.Rect(35, 22, 10, 50), Palette.Rgb(236, 70, 110));
        var bow = Shapes.Ellipse(31, 16, 9, 6).Rotated(-20, 31, 16).Union(Shapes.Ellipse(49, 16, 9, 6).Rotated(20, 49, 16));
        Body(c, bow, Palette.Rgb(236, 70, 110), 1.5f, 0.3f);
    }

    /// <summary>
    /// Passing SmallTower by name to One needs an overload that takes just the canvas; this one
    /// supplies it and turns the flag on.
    /// </summary>
    private static void SmallTower(PixelCanvas c) => SmallTower(c, flag: true);

    // The view's stages leave the flag to a sprite of their own, drawn over the board's edge.
    private static void SmallTower(PixelCanvas c, bool flag)
    {
        var stone = Palette.Rgb(200, 190, 176);
        // The foot is at y 72, as in the broken stages, so the tower keeps its ground line when
        // one sprite replaces another.
        var tower = Shapes.Rect(18, 24, 44, 48).Union(Shapes.Rect(14, 16, 12, 12)).Union(Shapes.Rect(34, 16, 12, 12)).Union(Shapes.Rect(54, 16, 12, 12)).Union(Shapes.Rect(14, 22, 52, 8));
        Body(c, tower.Grow(1), stone, 2.5f, 0.3f);
        c.Fill(Shapes.RoundedRect(32, 48, 16, 24, 8).Intersect(Shapes.Rect(0, 0, 80, 72)), Palette.Rgb(110, 70, 50));
        if (!flag) return;
        c.Fill(Shapes.Polygon(V(40, 2), V(40, 16), V(52, 9)), Palette.ButtonRed);
        c.Fill(Shapes.Line(40, 2, 40, 18, 2), Palette.Rgb(80, 80, 90));
    }

    /// <summary>
    /// The stage counts damage, against the number in the sprite's name, which counts down: stage 1
    /// is elem_smalltower_2 and stage 2 is elem_smalltower_1.
    /// </summary>
    private static void SmallTowerBroken(PixelCanvas c, int stage)
    {
        var stone = Palette.Rgb(200, 190, 176);
        // The ragged edge and the crack are placed from top, and the wall's height is 72 - top: 42
        // units at stage 1, 24 for the stump. The crack ends at top + 22, so a top below 50 would
        // run it past the foot.
        float top = stage == 1 ? 30 : 48;
        var tower = Shapes.Rect(18, top, 44, 72 - top).Union(Shapes.Polygon(V(18, top), V(26, top - 8), V(36, top - 2), V(46, top - 10), V(62, top)));
        Body(c, tower.Grow(1), stone, 2.5f, 0.3f);
        c.Fill(Shapes.Polyline(2f, V(30, top + 4), V(36, top + 14), V(32, top + 22)), Dark(stone, 0.6f));
        // The doorway starts at y 52, only 4 units under the stump's top, and is drawn at stage 1
        // alone.
        if (stage == 1) c.Fill(Shapes.RoundedRect(32, 52, 16, 20, 8).Intersect(Shapes.Rect(0, 0, 80, 72)), Palette.Rgb(110, 70, 50));
        for (int i = 0; i < 3; i++) Body(c, Shapes.RoundedRect(10 + i * 24, 64, 14, 9, 3), Dark(stone, 0.85f), 1.5f, 0f);
    }

    private static void TowerFlag(PixelCanvas c)
    {
        c.Fill(Shapes.Line(10, 6, 10, 34, 3), Palette.Rgb(80, 80, 90));
        Body(c, Shapes.Polygon(V(11, 7), V(33, 13), V(11, 20)), Palette.ButtonRed, 1.5f, 0.3f);
    }

    private static void Basket(PixelCanvas c)
    {
        var wicker = Palette.Rgb(210, 150, 80);
        // Handle, ball, then basket: the handle is cut off at the rim's height, and the basket's
        // front hides the lower half of the ball, whose centre lies at y 38.
        c.Fill(Shapes.Ring(40, 38, 24, 5).Intersect(Shapes.Rect(0, 0, 80, 38)), Dark(wicker, 0.8f));
        SoccerBall(c, 40, 38, 14);
        var basket = Shapes.Polygon(V(10, 38), V(70, 38), V(62, 72), V(18, 72)).Grow(2);
        Body(c, basket, wicker, 2.5f, 0f);
        // The strands lean inward with the basket's sides: they start 11 apart, from x 18 to 62,
        // and end 9 apart, from 22 to 58.
        for (int i = 0; i < 5; i++) c.FillAtop(Shapes.Line(18 + i * 11, 40, 22 + i * 9, 72, 2.5f), Dark(wicker, 0.7f));
        c.FillAtop(Shapes.Rect(0, 52, 80, 3), Dark(wicker, 0.7f));
    }

    /// <summary>
    /// Points run from top to bottom and reach beyond the basket at both ends, from y 30 to 76, so
    /// the cut goes right through. Both halves use this one line, which makes their edges match.
    /// </summary>
    private static readonly Vector2[] BasketSplit = { V(40, 30), V(36, 44), V(44, 54), V(38, 64), V(42, 76) };

    private static void BasketHalf(PixelCanvas c, bool left)
    {
        // The outer edge must run from bottom to top, since it continues from the split's last
        // point; the other way round, the polygon would cross itself.
        var edge = left ? new[] { V(0, 76) , V(0, 30) } : new[] { V(80, 76), V(80, 30) };
        var side = Shapes.Polygon(BasketSplit.Concat(edge).ToArray());
        var wicker = Palette.Rgb(210, 150, 80);
        // Outline, colour and weave repeat those of Basket and have to change with it, or the
        // halves will not match the whole one they replace.
        var basket = Shapes.Polygon(V(10, 38), V(70, 38), V(62, 72), V(18, 72)).Grow(2).Intersect(side);
        Body(c, basket, wicker, 2.5f, 0f);
        for (int i = 0; i < 5; i++) c.FillAtop(Shapes.Line(18 + i * 11, 40, 22 + i * 9, 72, 2.5f), Dark(wicker, 0.7f));
        c.FillAtop(Shapes.Rect(0, 52, 80, 3), Dark(wicker, 0.7f));
    }

    private static void GoldPiece(PixelCanvas c)
    {
        var bar = Shapes.Polygon(V(16, 34), V(64, 34), V(74, 64), V(6, 64)).Grow(2);
        Body(c, bar, Palette.Gold, 2.5f, 0.6f);
        c.Fill(Shapes.Polygon(V(22, 38), V(58, 38), V(62, 48), V(18, 48)), Light(Palette.Gold, 1.4f).WithAlpha(0.8f));
        // The sparkles stand partly above the bar, where nothing is painted yet, so they use Fill
        // and not FillAtop.
        c.Fill(Shapes.Star(58, 22, 10, 3, 4, 0, 0.5f), Color.White);
        c.Fill(Shapes.Star(22, 26, 6, 2, 4, 0, 0.5f), Color.White.WithAlpha(0.8f));
    }

    private static void Curtains(PixelCanvas c)
    {
        var red = Palette.Rgb(220, 50, 70);
        Body(c, Shapes.RoundedRect(4, 4, 72, 10, 4), Palette.Gold, 1.5f, 0.4f);
        var left = Shapes.Polygon(V(6, 12), V(40, 12), V(24, 44), V(30, 74), V(6, 74)).Grow(1);
        // This is the left curtain mirrored about the middle, each x becoming 80 - x, so 24 turns
        // into 56. A change to one side needs the same change in the other.
        var right = Shapes.Polygon(V(74, 12), V(40, 12), V(56, 44), V(50, 74), V(74, 74)).Grow(1);
        Body(c, left, red, 2f, 0.3f);
        Body(c, right, red, 2f, 0.3f);
        foreach (var x in new[] { 14f, 66f }) c.FillAtop(Shapes.Line(x, 16, x, 72, 3), Dark(red, 0.75f));
        // The ties sit at y 46, just under the curtains' narrowest point at 44, and go on last so
        // that they cross over the cloth and its folds.
        c.Fill(Shapes.Capsule(14, 46, 28, 46, 3), Palette.Gold);
        c.Fill(Shapes.Capsule(52, 46, 66, 46, 3), Palette.Gold);
    }
}
