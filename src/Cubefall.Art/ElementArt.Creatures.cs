/*
 * Draws the animals, the virus and the flying machines, and registers them under the names by
 * which they are looked up. Each painter stacks shaded bodies and flat fills from back to front,
 * sharing Head, Blush and, from the other half of the class, Eyes and EggShape. Creatures with
 * several states are composed in the callbacks: the same animal is painted alone or with straw, a
 * shell or a nest around it, so the order of calls there decides what covers what. Bird, Panda and
 * PolarBear take a centre and a scale, which lets one painter serve several sizes or settings.
 */
using Cubefall.Engine;
using static Cubefall.Art.Toy;

namespace Cubefall.Art;

public static partial class ElementArt
{
    /// <summary>
    /// The member names become part of the sprite names in lower case, so renaming one renames its
    /// pictures.
    /// </summary>
    private enum Mood { Idle, Nervous, Fail }

    private static void RegisterCreatures()
    {
        One("elem_pig", c => Pig(c, false));
        // The small pig's view by hits left: in its straw nest (two), then on its own.
        One("elem_pig_1", c => Pig(c, false));
        // Straw must follow the pig: its nest spans y = 51 to 77 and hides the chin, which ends
        // near 65.
        One("elem_pig_2", c => { Pig(c, false); Straw(c); });
        One("elem_movingpig", c => Pig(c, true));
        One("elem_horse", Horse);
        One("elem_chicken_1", Chick);
        // The half shell goes over the finished chick, so the bird seems to sit inside it.
        One("elem_chicken_2", c => { Chick(c); EggShell(c); });
        One("elem_chicken_3", WholeEgg);
        One("elem_penguin_open", c => Penguin(c, true));
        One("elem_penguin_close", c => Penguin(c, false));
        One("elem_mouse", Mouse);
        One("elem_tortoise", Tortoise);
        One("elem_bigdog", Dog);
        One("elem_snail", Snail);
        One("elem_bird_1", c => Bird(c, false));
        // A nest takes two calls with its guest between them: the dark hollow behind, then the
        // bowl in front. The bird is shrunk to 0.8 and raised to y = 34 to fit the opening.
        One("elem_bird_2", c => { Nest(c, false); Bird(c, false, 40, 34, 0.8f); Nest(c, true); });
        One("elem_bird_3", c => { Nest(c, false); EggIn(c); Nest(c, true); });
        One("elem_flybird", c => Bird(c, true));
        One("elem_panda_small", c => Panda(c, 40, 40, 1f, Mood.Idle));
        foreach (var mood in new[] { Mood.Idle, Mood.Nervous, Mood.Fail })
        {
            var m = mood;
            One($"elem_panda2_small_{m.ToString().ToLowerInvariant()}", c => Panda(c, 40, 40, 1f, m));
            // The big picture is the small one enlarged 1.95 times, centre included: 40 * 1.95 =
            // 78. Change the scale and the centre together.
            Sized($"elem_panda2_big_{m.ToString().ToLowerInvariant()}", Two, c => Panda(c, 78, 78, 1.95f, m));
        }
        Sized("elem_panda_big", Two, c => Panda(c, 78, 78, 1.95f, Mood.Idle));
        One("elem_polarbear_small", c => PolarBear(c, 40, 40, 1f));
        Sized("elem_polarbear_big", Two, c => PolarBear(c, 78, 78, 1.95f));
        One("elem_virus", Virus);
        One("elem_helicopter", Helicopter);
        One("elem_ufo", Ufo);
    }

    /// <summary>A round head of fur with optional ears; the face is added by the caller.</summary>
    private static void Head(PixelCanvas c, float cx, float cy, float r, Color fur, Shape? ears = null)
    {
        var head = Shapes.Circle(cx, cy, r);
        // Ears passed in become part of the head's outline and share its fur. Callers that want
        // ears of another colour, such as Dog and Panda, pass none and paint them separately.
        if (ears != null) head = head.Union(ears);
        Body(c, head, fur, 2.5f, 0.35f);
    }

    /// <summary>
    /// Takes positions only; the spots keep their size of 4.5 by 2.5 whatever scale the caller
    /// draws at.
    /// </summary>
    private static void Blush(PixelCanvas c, float x1, float x2, float y)
    {
        c.Fill(Shapes.Ellipse(x1, y, 4.5f, 2.5f), Palette.Rgb(255, 110, 120, 0.45f));
        c.Fill(Shapes.Ellipse(x2, y, 4.5f, 2.5f), Palette.Rgb(255, 110, 120, 0.45f));
    }

    /// <summary>
    /// One face for both pigs; walking adds legs and speed lines and makes the pink a little
    /// stronger.
    /// </summary>
    private static void Pig(PixelCanvas c, bool walking)
    {
        var pink = walking ? Palette.Rgb(255, 160, 190) : Palette.Rgb(255, 176, 186);
        // Legs come before the head, which reaches down to y = 65 and so hides their tops, which
        // start at 58.
        if (walking)
            foreach (var x in new[] { 26f, 54f }) Body(c, Shapes.RoundedRect(x - 6, 58, 12, 14, 5), Dark(pink, 0.8f), 1.5f, 0f);
        // The right ear mirrors the left about x = 40: 14 and 66, 20 and 60, 32 and 48 are pairs.
        // Move both or the head turns lopsided.
        var ears = Shapes.Polygon(V(14, 26), V(20, 6), V(32, 16)).Grow(2).Union(Shapes.Polygon(V(66, 26), V(60, 6), V(48, 16)).Grow(2));
        Head(c, 40, 38, 27, pink, ears);
        var snout = Shapes.Ellipse(40, 46, 12, 8.5f);
        Body(c, snout, Light(pink, 1.1f), 1.8f, 0.3f);
        c.Fill(Shapes.Ellipse(36, 46, 2.2f, 3.2f), Dark(pink, 0.45f));
        c.Fill(Shapes.Ellipse(44, 46, 2.2f, 3.2f), Dark(pink, 0.45f));
        Eyes(c, 29, 51, 33, 3.6f);
        Blush(c, 22, 58, 44);
        if (walking)
        {
            // The speed lines end at x = 10 and 11, left of the head's edge at 13, so the pig
            // seems to move to the right.
            c.Fill(Shapes.Line(2, 36, 10, 36, 2.5f), Color.White.WithAlpha(0.8f));
            c.Fill(Shapes.Line(4, 46, 11, 46, 2.5f), Color.White.WithAlpha(0.8f));
        }
    }

    private static void Straw(PixelCanvas c)
    {
        var straw = Palette.Rgb(236, 196, 96);
        var nest = Shapes.Ellipse(40, 64, 34, 13);
        Body(c, nest, straw, 2f, 0.2f);
        // Seven stalks, 9 apart, lean to the right and end at y = 70, while their tops alternate
        // between 58 and 61 so the straw looks uneven.
        for (int i = 0; i < 7; i++) c.FillAtop(Shapes.Line(12 + i * 9, 58 + (i % 2) * 3, 20 + i * 9, 70, 2f), Dark(straw, 0.7f));
    }

    private static void Horse(PixelCanvas c)
    {
        var coat = Palette.Rgb(196, 132, 80);
        var ears = Shapes.Polygon(V(22, 22), V(24, 3), V(34, 14)).Grow(2).Union(Shapes.Polygon(V(58, 22), V(56, 3), V(46, 14)).Grow(2));
        var head = Shapes.Ellipse(40, 40, 22, 30).Union(ears);
        Body(c, head, coat, 2.5f, 0.35f);
        // The mane is one shape made of three circles, painted after the head so that it covers
        // the forehead and the inner feet of the ears.
        var mane = Shapes.Circle(34, 14, 7).Union(Shapes.Circle(42, 12, 8)).Union(Shapes.Circle(48, 16, 6));
        Body(c, mane, Palette.Rgb(120, 70, 40), 1.5f, 0.3f);
        // The muzzle lies over the lower head from y = 44 to 68, so the nostrils have to come
        // after it.
        var muzzle = Shapes.Ellipse(40, 56, 16, 12);
        Body(c, muzzle, Palette.Rgb(240, 200, 160), 1.5f, 0.3f);
        c.Fill(Shapes.Ellipse(34, 57, 2.2f, 3), Palette.Rgb(110, 70, 50));
        c.Fill(Shapes.Ellipse(46, 57, 2.2f, 3), Palette.Rgb(110, 70, 50));
        Eyes(c, 30, 50, 36, 3.8f);
        c.Fill(Shapes.Rhombus(40, 26, 8, 12), Palette.Rgb(250, 240, 230));
    }

    private static void Chick(PixelCanvas c)
    {
        var yellow = Palette.Rgb(255, 214, 60);
        // The tuft is two small circles merged into the body, so a single outline runs round them.
        // The first ends up at x = 37 after its shift.
        var body = Shapes.Circle(40, 44, 25).Union(Shapes.Circle(40, 22, 7).Translated(-3, 0)).Union(Shapes.Circle(44, 18, 5));
        Body(c, body, yellow, 2.5f, 0.45f);
        c.Fill(Shapes.Polygon(V(34, 40), V(46, 40), V(40, 48)).Grow(1.5f), Palette.Rgb(255, 140, 40));
        Eyes(c, 31, 49, 35, 3.5f);
        Blush(c, 24, 56, 44);
        // The wings follow the body and lie on its edges, 17 and 63, tilted by opposite angles to
        // mirror each other.
        c.Fill(Shapes.Ellipse(17, 50, 6, 9).Rotated(20, 17, 50), Dark(yellow, 0.85f));
        c.Fill(Shapes.Ellipse(63, 50, 6, 9).Rotated(-20, 63, 50), Dark(yellow, 0.85f));
    }

    private static void EggShell(PixelCanvas c)
    {
        // The lower half of a shell, with a zigzag top, around the chick.
        var zig = new List<System.Numerics.Vector2> { V(12, 46) };
        // Even points stay at y = 46 and odd ones rise to 38, which makes four teeth between x =
        // 12 and 68. At x = 40 the edge is at a low point, in front of the beak.
        for (int i = 0; i <= 8; i++) zig.Add(V(12 + i * 7, 46 + (i % 2 == 0 ? 0 : -8)));
        zig.Add(V(68, 46));
        // These points carry the outline on from the right end round the bottom and back to the
        // left. They must stay in this order, or the polygon would cross itself.
        zig.Add(V(66, 62)); zig.Add(V(54, 73)); zig.Add(V(26, 73)); zig.Add(V(14, 62));
        Body(c, Shapes.Polygon(zig.ToArray()).Grow(1.5f), Palette.Rgb(250, 244, 230), 2f, 0f);
    }

    // The egg before the first hit: whole, with a few spots and a crack just starting.
    private static void WholeEgg(PixelCanvas c)
    {
        // The same shell colour as in EggShell, so the whole egg and the hatched half look like
        // one egg; keep them equal.
        var shell = Palette.Rgb(250, 244, 230);
        Body(c, Shapes.Ellipse(40, 42, 25, 31), shell, 2f, 0.5f);
        foreach (var (x, y, r) in new[] { (30f, 30f, 4f), (50f, 40f, 3f), (36f, 56f, 3.5f) })
            c.Fill(Shapes.Circle(x, y, r), Palette.Rgb(255, 200, 80, 0.8f));
        // The crack starts at y = 14, just below the egg's top at 11, and has a single bend.
        c.Fill(Shapes.Polyline(2f, V(46, 14), V(42, 22), V(48, 28)), Dark(shell, 0.55f));
    }

    /// <summary>
    /// The flag changes the eyes alone, so the open and closed pictures can replace each other
    /// without the body shifting.
    /// </summary>
    private static void Penguin(PixelCanvas c, bool open)
    {
        var black = Palette.Rgb(50, 60, 90);
        var body = Shapes.Ellipse(40, 40, 26, 32);
        Body(c, body, black, 2.5f, 0.35f);
        // Two circles round the eyes and an ellipse for the belly merge into one white patch. The
        // gradient's range, 24 to 68, is exactly its height, so it needs changing with the shapes.
        var face = Shapes.Circle(32, 36, 12).Union(Shapes.Circle(48, 36, 12)).Union(Shapes.Ellipse(40, 52, 18, 16));
        c.Fill(face, Paint.Vertical(24, 68, Color.White, Palette.Rgb(220, 230, 240)));
        c.Fill(Shapes.Polygon(V(34, 42), V(46, 42), V(40, 50)).Grow(1.5f), Palette.Rgb(255, 160, 40));
        if (open) Eyes(c, 32, 48, 35, 3.6f);
        else
        {
            // A closed eye is a short line that sags 2 pixels in the middle, set at the same x as
            // the open eye, 32 and 48.
            c.Fill(Shapes.Polyline(2.5f, V(28, 35), V(32, 37), V(36, 35)), black);
            c.Fill(Shapes.Polyline(2.5f, V(44, 35), V(48, 37), V(52, 35)), black);
        }
        Blush(c, 24, 56, 44);
    }

    private static void Mouse(PixelCanvas c)
    {
        var grey = Palette.Rgb(170, 170, 186);
        var ears = Shapes.Circle(18, 20, 13).Union(Shapes.Circle(62, 20, 13));
        Head(c, 40, 44, 25, grey, ears);
        // The inner ears reuse the centres of the ears handed to Head and must be filled after it,
        // since Head paints over the whole outline.
        c.Fill(Shapes.Circle(18, 20, 7.5f), Palette.Rgb(255, 180, 190));
        c.Fill(Shapes.Circle(62, 20, 7.5f), Palette.Rgb(255, 180, 190));
        c.Fill(Shapes.Circle(40, 53, 4), Palette.Rgb(255, 120, 150));
        Eyes(c, 31, 49, 43, 3.6f);
        // The sign mirrors the whiskers about x = 40: -1 runs them from 32 out to 18, and 1 from
        // 48 out to 62.
        foreach (var s in new[] { -1f, 1f })
        {
            c.Fill(Shapes.Line(40 + s * 8, 53, 40 + s * 22, 50, 1.4f), Dark(grey, 0.6f));
            c.Fill(Shapes.Line(40 + s * 8, 56, 40 + s * 22, 58, 1.4f), Dark(grey, 0.6f));
        }
    }

    private static void Tortoise(PixelCanvas c)
    {
        var skin = Palette.Rgb(150, 210, 110);
        foreach (var (x, y) in new[] { (18f, 60f), (62f, 60f) }) Body(c, Shapes.Ellipse(x, y, 8, 7), skin, 1.5f, 0f);
        // Feet and head are painted before the shell, which then covers their inner ends. Seen
        // from the side, the head gets one plain dot for an eye and not the pair from Eyes.
        Body(c, Shapes.Circle(66, 40, 10), skin, 1.5f, 0.3f);
        c.Fill(Shapes.Circle(69, 37, 2.2f), Palette.Rgb(40, 30, 30));
        // The dome is cut flat at y = 58 first and the rim added afterwards. In the other order
        // the cut would also slice the rim, which reaches down to 61.
        var shell = Shapes.Ellipse(36, 44, 27, 22).Intersect(Shapes.Rect(0, 0, 80, 58)).Union(Shapes.Pill(8, 52, 56, 9));
        var green = Palette.Rgb(70, 150, 70);
        Body(c, shell, green, 2.5f, 0.45f);
        c.FillAtop(Shapes.RegularPolygon(36, 38, 8, 6, 30).Outline(2.5f), Dark(green, 0.6f));
        // The plate at (36, 24) stands so close to the shell's top edge at 22 that its outline
        // pokes past it, so these go through FillAtop.
        foreach (var (x, y) in new[] { (22f, 42f), (50f, 42f), (36f, 24f) }) c.FillAtop(Shapes.RegularPolygon(x, y, 6, 6, 30).Outline(2.5f), Dark(green, 0.6f));
    }

    private static void Dog(PixelCanvas c)
    {
        var coat = Palette.Rgb(226, 180, 120);
        Head(c, 40, 40, 26, coat);
        // The ears are bodies of their own in a darker brown, laid over the head's sides after it
        // is done; the angles of 15 and -15 mirror them.
        var earL = Shapes.Ellipse(15, 36, 9, 18).Rotated(15, 15, 36);
        var earR = Shapes.Ellipse(65, 36, 9, 18).Rotated(-15, 65, 36);
        Body(c, earL, Palette.Rgb(150, 96, 60), 1.5f, 0f);
        Body(c, earR, Palette.Rgb(150, 96, 60), 1.5f, 0f);
        c.Fill(Shapes.Ellipse(40, 50, 13, 10), Palette.Rgb(255, 236, 210));
        c.Fill(Shapes.Ellipse(40, 45, 5.5f, 4), Palette.Rgb(60, 40, 36));
        c.Fill(Shapes.Capsule(40, 56, 40, 60, 3.5f), Palette.Rgb(255, 110, 120));
        Eyes(c, 30, 50, 36, 3.8f);
        c.Fill(Shapes.Circle(52, 30, 6), Palette.Rgb(150, 96, 60, 0.6f));
    }

    private static void Snail(PixelCanvas c)
    {
        var skin = Palette.Rgb(180, 220, 150);
        // The capsule is the raised neck, joined to the foot as one shape. Its upper end at (64,
        // 34) is where the stalks start and where the face goes.
        var foot = Shapes.Pill(8, 56, 66, 14).Union(Shapes.Capsule(62, 60, 64, 34, 7));
        Body(c, foot, skin, 2f, 0.3f);
        c.Fill(Shapes.Line(60, 34, 56, 18, 2.2f), Dark(skin, 0.6f));
        c.Fill(Shapes.Line(67, 34, 70, 18, 2.2f), Dark(skin, 0.6f));
        c.Fill(Shapes.Circle(56, 18, 3), Dark(skin, 0.5f));
        c.Fill(Shapes.Circle(70, 18, 3), Dark(skin, 0.5f));
        Eyes(c, 60, 68, 38, 2.4f);
        var shell = Shapes.Circle(34, 40, 22);
        // The shell follows the foot and covers the middle of it, so it seems to ride on the
        // snail's back.
        Body(c, shell, Palette.Rgb(240, 140, 80), 2.5f, 0.5f);
        var spiral = new System.Numerics.Vector2[40];
        for (int i = 0; i < spiral.Length; i++)
        {
            // The f in 39f keeps this from being integer division, which would leave t at 0 until
            // the last point. The angle ends at 2.6 pi, or 1.3 turns.
            float t = i / 39f * 2.6f * MathF.PI;
            // The radius grows from 2 to about 19.2. With half the line's width of 3 added, the
            // spiral stays inside the shell's radius of 22.
            float r = 2 + t * 2.1f;
            spiral[i] = V(34 + MathF.Cos(t) * r, 40 + MathF.Sin(t) * r);
        }
        c.FillAtop(Shapes.Polyline(3f, spiral), Palette.Rgb(170, 80, 50));
    }

    /// <summary>
    /// Positions and sizes are offsets from (cx, cy) multiplied by k, so a scale of 0.8 turns the
    /// body's radius of 22 into 17.6. The outline settings given to Body are not scaled.
    /// </summary>
    private static void Bird(PixelCanvas c, bool flying, float cx = 40, float cy = 40, float k = 1f)
    {
        var blue = Palette.Rgb(80, 170, 240);
        if (flying)
        {
            // Spread wings go behind the body, so they are painted before it. A sitting bird
            // instead gets one folded wing at the end, on top of its side.
            Body(c, Shapes.Ellipse(cx - 22 * k, cy - 8 * k, 16 * k, 8 * k).Rotated(-30, cx - 22 * k, cy - 8 * k), Light(blue, 1.2f), 1.5f, 0f);
            Body(c, Shapes.Ellipse(cx + 22 * k, cy - 8 * k, 16 * k, 8 * k).Rotated(30, cx + 22 * k, cy - 8 * k), Light(blue, 1.2f), 1.5f, 0f);
        }
        var body = Shapes.Circle(cx, cy, 22 * k).Union(Shapes.Polygon(V(cx - 4 * k, cy - 20 * k), V(cx + 2 * k, cy - 30 * k), V(cx + 6 * k, cy - 19 * k)).Grow(1.5f));
        Body(c, body, blue, 2.5f, 0.4f);
        c.Fill(Shapes.Ellipse(cx, cy + 9 * k, 13 * k, 10 * k), Palette.Rgb(255, 240, 210));
        c.Fill(Shapes.Polygon(V(cx - 5 * k, cy + 1 * k), V(cx + 5 * k, cy + 1 * k), V(cx, cy + 8 * k)).Grow(1.2f), Palette.Rgb(255, 170, 40));
        Eyes(c, cx - 8 * k, cx + 8 * k, cy - 5 * k, 3.3f * k);
        if (!flying) Body(c, Shapes.Ellipse(cx + 19 * k, cy + 4 * k, 7 * k, 11 * k).Rotated(-20, cx + 19 * k, cy + 4 * k), Dark(blue, 0.85f), 1.5f, 0f);
    }

    private static void Nest(PixelCanvas c, bool front)
    {
        var straw = Palette.Rgb(200, 150, 80);
        // The back half is just the dark hollow. It returns early, as the bowl must wait until the
        // bird or egg has been painted.
        if (!front) { c.Fill(Shapes.Ellipse(40, 54, 32, 12), Dark(straw, 0.5f)); return; }
        // Cutting the smaller ellipse out lowers the bowl's rim to y = 56 in the middle, which
        // opens a view into the nest.
        var bowl = Shapes.Ellipse(40, 58, 34, 16).Subtract(Shapes.Ellipse(40, 46, 30, 10));
        Body(c, bowl, straw, 2f, 0f);
        // Odd strands start lower and end higher than even ones, so neighbours slant in opposite
        // ways and look woven: (10, 56) to (20, 62), then (20, 60) to (29, 58).
        for (int i = 0; i < 7; i++) c.FillAtop(Shapes.Line(10 + i * 10, 56 + (i % 2) * 4, 20 + i * 9, 62 - (i % 2) * 4, 2f), Dark(straw, 0.7f));
    }

    /// <summary>
    /// The egg's lower end is at y = 59, below the bowl's rim at 56, so the front of the nest hides
    /// its base when drawn afterwards.
    /// </summary>
    private static void EggIn(PixelCanvas c) => Body(c, EggShape(40, 40, 30, 38), Palette.Rgb(180, 230, 250), 2f, 0.5f);

    private static void Panda(PixelCanvas c, float cx, float cy, float k, Mood mood)
    {
        var dark = Palette.Rgb(50, 50, 64);
        // The ears are a separate dark body and come first, so the white head overlaps their lower
        // parts.
        Body(c, Shapes.Circle(cx - 20 * k, cy - 20 * k, 9 * k).Union(Shapes.Circle(cx + 20 * k, cy - 20 * k, 9 * k)), dark, 1.5f * k, 0f);
        Head(c, cx, cy + 2 * k, 27 * k, Palette.Rgb(250, 250, 252));
        // The eye patches lean outward as mirror images, because the sign flips both the side and
        // the angle.
        foreach (var s in new[] { -1f, 1f })
            c.Fill(Shapes.Ellipse(cx + s * 10 * k, cy - 1 * k, 7 * k, 9 * k).Rotated(s * 30, cx + s * 10 * k, cy - 1 * k), dark);
        c.Fill(Shapes.Ellipse(cx, cy + 10 * k, 4.5f * k, 3.2f * k), dark);
        // The mood changes the eyes and mouth and nothing else. Fail has no case of its own and
        // falls to the default, so a new mood would get the crossed eyes until it has a case.
        switch (mood)
        {
            case Mood.Idle:
                // The eye discs are almost as dark as the patches below them, so it is mainly the
                // white glints that show.
                Eyes(c, cx - 10 * k, cx + 10 * k, cy - 1 * k, 3.2f * k);
                // A smile, as the middle point is lower than the ends (y grows downward). The
                // failed mood swaps the two heights, 15 and 18, for a frown.
                c.Fill(Shapes.Polyline(2f * k, V(cx - 5 * k, cy + 15 * k), V(cx, cy + 18 * k), V(cx + 5 * k, cy + 15 * k)), dark);
                break;
            case Mood.Nervous:
                Eyes(c, cx - 10 * k, cx + 10 * k, cy - 1 * k, 3.2f * k);
                c.Fill(Shapes.Polyline(2f * k, V(cx - 6 * k, cy + 17 * k), V(cx - 3 * k, cy + 15 * k), V(cx, cy + 17 * k), V(cx + 3 * k, cy + 15 * k), V(cx + 6 * k, cy + 17 * k)), dark);
                // The blue drop hangs beside the head on the right, 24 from the centre against a
                // head radius of 27, but higher up where the head is narrower.
                c.Fill(Shapes.Drop(cx + 24 * k, cy - 10 * k, 7 * k, 11 * k), Palette.Rgb(120, 200, 255));
                break;
            default:
                foreach (var s in new[] { -1f, 1f })
                    c.Fill(Shapes.Line(cx + s * 10 * k - 3 * k, cy - 4 * k, cx + s * 10 * k + 3 * k, cy + 2 * k, 2f * k).Union(Shapes.Line(cx + s * 10 * k + 3 * k, cy - 4 * k, cx + s * 10 * k - 3 * k, cy + 2 * k, 2f * k)), Color.White);
                c.Fill(Shapes.Polyline(2f * k, V(cx - 5 * k, cy + 18 * k), V(cx, cy + 15 * k), V(cx + 5 * k, cy + 18 * k)), dark);
                break;
        }
        Blush(c, cx - 18 * k, cx + 18 * k, cy + 10 * k);
    }

    private static void PolarBear(PixelCanvas c, float cx, float cy, float k)
    {
        var fur = Palette.Rgb(240, 246, 255);
        var ears = Shapes.Circle(cx - 20 * k, cy - 20 * k, 8 * k).Union(Shapes.Circle(cx + 20 * k, cy - 20 * k, 8 * k));
        Head(c, cx, cy + 2 * k, 27 * k, fur, ears);
        c.Fill(Shapes.Ellipse(cx, cy + 12 * k, 12 * k, 9 * k), Palette.Rgb(214, 228, 246));
        c.Fill(Shapes.Ellipse(cx, cy + 8 * k, 5 * k, 3.5f * k), Palette.Rgb(50, 50, 70));
        Eyes(c, cx - 10 * k, cx + 10 * k, cy - 2 * k, 3.3f * k);
        // The hat's band lies across the top of the head, which ends 25 above the centre, while
        // the band runs from 30 to 21 above it. It is therefore painted after the head, and the
        // bobble after the band.
        c.Fill(Shapes.Pill(cx - 14 * k, cy - 30 * k, 28 * k, 9 * k), Palette.Rgb(236, 70, 80));
        c.Fill(Shapes.Circle(cx, cy - 31 * k, 5 * k), Color.White);
    }

    private static void Virus(PixelCanvas c)
    {
        var green = Palette.Rgb(120, 200, 60);
        Shape blob = Shapes.Circle(40, 40, 24);
        for (int i = 0; i < 10; i++)
        {
            // Ten spikes, 36 degrees apart. Each ends in a knob centred 31 out with a radius of 5,
            // so the virus reaches 36 from its centre and stays within x and y 4 to 76.
            float a = i * MathF.PI / 5;
            blob = blob.Union(Shapes.Capsule(40, 40, 40 + MathF.Cos(a) * 30, 40 + MathF.Sin(a) * 30, 3.5f))
                .Union(Shapes.Circle(40 + MathF.Cos(a) * 31, 40 + MathF.Sin(a) * 31, 5));
        }
        // Core, spikes and knobs are joined before this call, so the shading treats them as one
        // skin without lines at the roots of the spikes.
        Body(c, blob, green, 2.5f, 0.4f);
        c.Fill(Shapes.Circle(30, 46, 4), Dark(green, 0.75f));
        c.Fill(Shapes.Circle(52, 30, 3), Dark(green, 0.75f));
        // The brows slope down toward the middle, from y = 30 to 34, which gives the angry look;
        // swapping those heights would make it worried.
        c.Fill(Shapes.Polyline(2.5f, V(30, 30), V(37, 34)), Palette.Rgb(40, 60, 30));
        c.Fill(Shapes.Polyline(2.5f, V(50, 30), V(43, 34)), Palette.Rgb(40, 60, 30));
        Eyes(c, 34, 46, 38, 3.2f);
        c.Fill(Shapes.Polyline(2.5f, V(33, 50), V(37, 47), V(40, 50), V(43, 47), V(47, 50)), Palette.Rgb(40, 60, 30));
    }

    private static void Helicopter(PixelCanvas c)
    {
        var body = Palette.Rgb(255, 180, 40);
        c.Fill(Shapes.Line(8, 14, 72, 14, 5), Palette.Rgb(56, 62, 86));
        c.Fill(Shapes.Line(40, 14, 40, 24, 4), Palette.Rgb(56, 62, 86));
        // The tail starts at x = 44, inside the cabin that is painted next, so its blunt end never
        // shows.
        Body(c, Shapes.Capsule(44, 44, 72, 36, 4).Union(Shapes.Polygon(V(66, 26), V(74, 26), V(74, 40), V(68, 40))), Dark(body, 0.85f), 1.5f, 0f);
        Body(c, Shapes.Ellipse(36, 44, 24, 19), body, 2.5f, 0.4f);
        // The window is an ellipse cut off at y = 44, and the gradient ends there too, so the
        // glass shows its full range of blue.
        c.Fill(Shapes.Ellipse(30, 40, 12, 10).Intersect(Shapes.Rect(0, 0, 80, 44)), Paint.Vertical(30, 44, Palette.Rgb(200, 240, 255), Palette.Rgb(90, 170, 230)));
        c.Fill(Shapes.Line(18, 68, 54, 68, 3.5f).Union(Shapes.Line(26, 62, 24, 68, 3)).Union(Shapes.Line(46, 62, 48, 68, 3)), Palette.Rgb(56, 62, 86));
    }

    private static void Ufo(PixelCanvas c)
    {
        // The dome's flat cut at y = 38 is covered by the saucer, whose top is at 32 and which is
        // wider than the dome at that height. The passenger goes between the two.
        c.Fill(Shapes.Ellipse(40, 32, 16, 16).Intersect(Shapes.Rect(0, 0, 80, 38)), Paint.Vertical(16, 38, Palette.Rgb(210, 250, 255, 0.95f), Palette.Rgb(110, 200, 240, 0.9f)));
        c.Fill(Shapes.Circle(40, 31, 6), Palette.Rgb(140, 220, 90));
        Eyes(c, 37, 43, 30, 1.8f);
        var saucer = Shapes.Ellipse(40, 44, 34, 12);
        Body(c, saucer, Palette.Rgb(170, 150, 230), 2.5f, 0.5f);
        // Five lamps from x = 18 to 62 in the first five cube colours, brightened to stand out
        // from the hull.
        for (int i = 0; i < 5; i++) c.Fill(Shapes.Circle(18 + i * 11, 46, 3), Palette.Cubes[i].Shade(1.3f));
        // The beam starts at y = 54, just inside the saucer's lower edge at 56, so no gap shows,
        // and fades to nothing by 74 as it widens.
        c.Fill(Shapes.Polygon(V(30, 54), V(50, 54), V(60, 74), V(20, 74)), Paint.Vertical(54, 74, Palette.Rgb(255, 250, 180, 0.5f), Palette.Rgb(255, 250, 180, 0f)));
    }
}
