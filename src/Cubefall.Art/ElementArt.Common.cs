/*
 * Names the pictures of the board's crates, balloons, covers, nets, eggs, walls and portals, and
 * holds the code that paints them. RegisterCommon pairs each name with a callback that gets a
 * PixelCanvas and hands it to a painter, mostly with a stage, layer count or colour index. The
 * painters work in the pixels of one cell, with y growing downward, and build up from back to
 * front, so the order of their fills is part of the picture. Eyes and EggShape also serve the
 * creature painters of this partial class, while BearLooks, PortalHues and NetMetal must stay in
 * step with the names and pieces that use them.
 */
using System.Numerics;
using Cubefall.Engine;
using static Cubefall.Art.Toy;

namespace Cubefall.Art;

public static partial class ElementArt
{
    private static readonly Color WoodMid = Palette.Rgb(204, 140, 76);
    private static readonly Color BubbleBlue = Palette.Rgb(150, 220, 255);
    private static readonly Color SteelMid = Palette.Rgb(140, 156, 178);

    private static void RegisterCommon()
    {
        // The copy into k matters: a for loop has one variable for all its passes, so a callback
        // that captured s and ran after the loop would ask for stage 4.
        for (int s = 1; s <= 3; s++) { int k = s; One($"elem_box_{k}", c => Crate(c, k)); }
        // The index picks the name here and the colour in the painter, so Palette.CubeNames and
        // the palette's cube colours must keep the same order.
        for (int i = 0; i < 6; i++) { int k = i; One($"elem_box_{Palette.CubeNames[k]}", c => ColourCrate(c, k, 3)); }
        // An index of -1 stands for no colour; Balloon and Egg test for a negative value before
        // they index the palette.
        One("elem_balloon_none", c => Balloon(c, -1));
        for (int i = 0; i < 6; i++) { int k = i; One($"elem_balloon_{Palette.CubeNames[k]}", c => Balloon(c, k)); }
        One("elem_bubble", Bubble, shadow: false);
        One("elem_cage_1", c => Cage(c, 1), shadow: false);
        One("elem_cage_2", c => Cage(c, 2), shadow: false);
        One("elem_bear", c => Bear(c));
        // The small bear's view by direction (none, up, right, down, left): it looks the way it will walk out.
        for (int d = 1; d <= 5; d++)
        {
            // Names count from 1 and the table from 0, so d = 3 takes entry 2, the look to the
            // right. The callback captures look, which is new in each pass, and d goes into the
            // name alone.
            var look = BearLooks[d - 1];
            One("elem_bear_" + d, c => Bear(c, look.X, look.Y));
        }
        One("elem_grass_1", c => Grass(c, 1), shadow: false);
        One("elem_grass_2", c => Grass(c, 2), shadow: false);
        One("elem_chains_1", c => Chains(c, 1), shadow: false);
        One("elem_chains_2", c => Chains(c, 2), shadow: false);
        One("elem_chainnet_1", c => ChainNet(c, 1), shadow: false);
        One("elem_chainnet_2", c => ChainNet(c, 2), shadow: false);
        // The joints are 16 pixels across the gap and a full cell along it: "h" bridges side by
        // side nets, "v" nets one above the other. NetJoint's flag has to agree with the size
        // given here.
        SpriteArt.Register("elem_chainnet_joint_h", 16, Cell, c => NetJoint(c, true));
        SpriteArt.Register("elem_chainnet_joint_v", Cell, 16, c => NetJoint(c, false));
        SpriteArt.Register("elem_chainnet_joint_rail", Cell, 16, c => NetRail(c, Cell));
        SpriteArt.Register("elem_chainnet_joint_rail_gap", 16, 16, c => NetRail(c, 16));
        One("elem_egg_none", c => Egg(c, -1));
        for (int i = 0; i < 6; i++) { int k = i; One($"elem_egg_{Palette.CubeNames[k]}", c => Egg(c, k)); }
        One("elem_metalbox", MetalBox);
        for (int s = 1; s <= 3; s++) { int k = s; One($"elem_wall_{k}", c => Wall(c, k)); }
        for (int p = 1; p <= PortalHues.Length; p++)
        {
            // Suffixes run from 1 while PortalHues starts at 0, so portal_in_1 and portal_out_1
            // share hue 0. Both callbacks capture k, as p moves on with the loop.
            int k = p - 1;
            SpriteArt.Register($"portal_in_{p}", Cell, PortalHeight, c => Portal(c, PortalHues[k], true));
            SpriteArt.Register($"portal_out_{p}", Cell, PortalHeight, c => Portal(c, PortalHues[k], false));
        }
    }

    /// <summary>
    /// Stage 3 is the whole crate and stage 1 the last before it goes. Damage shows in four ways at
    /// once: darker wood, missing planks, a snapped brace and cracks.
    /// </summary>
    private static void Crate(PixelCanvas c, int stage)
    {
        var mid = stage == 3 ? WoodMid : stage == 2 ? WoodMid.Shade(0.95f) : WoodMid.Shade(0.9f);
        var outer = CellBody(10);
        Body(c, outer, Dark(mid, 0.85f), 3f, 0f);
        var inner = Shapes.RoundedRect(15, 13, 50, 50, 4);
        c.Fill(inner, Dark(mid, 0.55f));
        // Planks inside the frame: three while whole, fewer as it breaks.
        int planks = stage == 3 ? 3 : stage == 2 ? 2 : 0;
        for (int i = 0; i < 3; i++)
        {
            // Slots are filled from the top, so stage 2 keeps the planks at y = 13 and 30 and
            // leaves the one at 47 open to the dark inside. Stage 1 has none.
            if (i >= planks) continue;
            // A plank is 15.5 high in a pitch of 17, which leaves a dark seam of 1.5 below it. The
            // intersection trims the outer planks to the rounded corners of the inside.
            var plank = Shapes.Rect(15, 13 + i * 17f, 50, 15.5f).Intersect(inner);
            c.Fill(plank, Paint.Vertical(13 + i * 17f, 29 + i * 17f, Light(mid, 1.2f), mid));
            c.Fill(Shapes.Rect(15, 13 + i * 17f, 50, 1.5f), Light(mid, 1.45f).WithAlpha(0.7f));
        }
        if (stage >= 2)
        {
            // The brace climbs from the lower left to the upper right. The stubs of stage 1 lie on
            // this same line, (19, 59) to (61, 17), with the stretch from 31 to 49 taken out, so
            // move them together.
            var brace = Shapes.Line(19, 59, 61, 17, 9);
            Body(c, brace, Light(mid, 1.1f), 1.5f, 0f);
        }
        else
        {
            // Broken stubs of the brace.
            Body(c, Shapes.Line(19, 59, 31, 47, 9), mid, 1.5f, 0f);
            Body(c, Shapes.Line(49, 29, 61, 17, 9), mid, 1.5f, 0f);
        }
        foreach (var (x, y) in new[] { (12f, 10f), (68f, 10f), (12f, 66f), (68f, 66f) })
            Ball(c, x, y, 3.2f, Palette.Steel, 1f);
        c.FillAtop(Shapes.RoundedRect(7, 5, 66, 10, 8), Color.White.WithAlpha(0.25f));
        // Cracks come last so that they run over planks, brace and shine alike.
        if (stage == 2) Cracks(c, mid, 7, 2, 40, 30, 24);
        if (stage == 1) Cracks(c, mid, 11, 3, 40, 38, 30);
    }

    /// <summary>
    /// Takes a cube colour index, or a negative value for the pale balloon that carries dots of the
    /// six colours in place of a glyph.
    /// </summary>
    private static void Balloon(PixelCanvas c, int colour)
    {
        var col = colour < 0 ? Palette.Rgb(236, 236, 246) : Palette.Cubes[colour];
        // The string goes down first, and the knot, which reaches to about y = 62, then covers its
        // upper end at y = 58.
        c.Fill(Shapes.Polyline(1.6f, V(40, 58), V(37, 64), V(42, 70), V(39, 77)), Palette.Rgb(240, 240, 250));
        var body = Shapes.Ellipse(40, 31, 25, 28).Union(Shapes.Polygon(V(34, 56), V(46, 56), V(40, 62)).Grow(1));
        Body(c, body, col, 2.5f, 0.6f);
        // The dots stand in two rows of three, with odd ones 3 lower: i = 1 lands at (40, 27) and
        // i = 3 at (28, 43).
        if (colour >= 0) c.Fill(CubeArt.Glyph(colour, 40, 32, 22), Light(col, 1.75f).WithAlpha(0.9f));
        else for (int i = 0; i < 6; i++) c.FillAtop(Shapes.Circle(28 + (i % 3) * 12, 24 + (i / 3) * 16 + (i % 2) * 3, 3), Palette.Cubes[i].WithAlpha(0.7f));
    }

    private static void Bubble(PixelCanvas c)
    {
        var ball = Shapes.Circle(40, 39, 36);
        // Opacity climbs from 0.08 in the middle to 0.7 at the rim, so whatever lies under the
        // bubble stays visible.
        c.Fill(ball, Paint.Radial(40, 39, 36, 36, (0f, BubbleBlue.WithAlpha(0.08f)), (0.7f, BubbleBlue.WithAlpha(0.22f)), (1f, BubbleBlue.WithAlpha(0.7f))));
        c.Stroke(Shapes.Circle(40, 39, 35), 2f, Color.White.WithAlpha(0.6f));
        // The long highlight is a ring cut down to its upper left quarter, turned a little about
        // the bubble's centre, then clipped by a circle that shortens its ends.
        c.Fill(Shapes.Ring(40, 39, 28, 6).Intersect(Shapes.Polygon(V(0, 0), V(40, 0), V(40, 39), V(0, 39)).Rotated(-10, 40, 39)).Intersect(Shapes.Circle(24, 22, 22)),
            Color.White.WithAlpha(0.65f));
        c.Fill(Shapes.Circle(58, 58, 3.5f), Color.White.WithAlpha(0.55f));
        c.Fill(Shapes.Ellipse(22, 24, 6, 3.5f).Rotated(-45, 22, 24), Color.White.WithAlpha(0.85f));
    }

    private static void Cage(PixelCanvas c, int layers)
    {
        var metal = layers == 2 ? Palette.Rgb(110, 118, 140) : Palette.Rgb(180, 190, 206);
        var frame = Shapes.RoundedRect(7, 5, 66, 66, 10).Outline(5);
        Shape bars = Shapes.Line(22, 6, 22, 70, 5).Union(Shapes.Line(40, 6, 40, 70, 5)).Union(Shapes.Line(58, 6, 58, 70, 5));
        // The second layer shows as darker metal and two crossbars; when it is gone the upright
        // bars remain.
        if (layers == 2) bars = bars.Union(Shapes.Line(8, 27, 72, 27, 5)).Union(Shapes.Line(8, 49, 72, 49, 5));
        var all = frame.Union(bars);
        // The cage is registered with shadow: false and lays down its own, a copy of the bars
        // moved 2 down. It must precede Body, or it would darken the metal.
        c.Fill(all.Translated(0, 2), new Color(0, 0, 0, 0.25f));
        Body(c, all, metal, 1.5f, 0f);
        c.FillAtop(Shapes.Rect(0, 0, 80, 30), Color.White.WithAlpha(0.2f));
        foreach (var (x, y) in new[] { (9f, 7f), (71f, 7f), (9f, 69f), (71f, 69f) }) Ball(c, x, y, 4f, metal.Shade(1.2f), 1f);
    }

    /// <summary>
    /// Unit steps in picture space, where -1 in y looks up. The order none, up, right, down, left
    /// is tied to the suffixes 1 to 5 in RegisterCommon.
    /// </summary>
    private static readonly System.Numerics.Vector2[] BearLooks = { new(0, 0), new(0, -1), new(1, 0), new(0, 1), new(-1, 0) };

    private static void Bear(PixelCanvas c, float lookX = 0, float lookY = 0)
    {
        var fur = Palette.Rgb(190, 120, 70);
        var head = Shapes.Circle(40, 42, 28).Union(Shapes.Circle(18, 20, 11)).Union(Shapes.Circle(62, 20, 11));
        Body(c, head, fur, 2.5f, 0.35f);
        c.Fill(Shapes.Circle(18, 20, 5.5f), Palette.Rgb(250, 190, 160));
        c.Fill(Shapes.Circle(62, 20, 5.5f), Palette.Rgb(250, 190, 160));
        c.Fill(Shapes.Ellipse(40, 52, 14, 10.5f), Paint.Vertical(42, 62, Palette.Rgb(255, 230, 196), Palette.Rgb(236, 196, 150)));
        c.Fill(Shapes.Ellipse(40, 47, 5, 3.5f), Palette.Rgb(70, 40, 30));
        c.Fill(Shapes.Polyline(1.8f, V(36, 54), V(40, 56), V(44, 54)), Palette.Rgb(90, 50, 36));
        // A look shifts the eyes by 2.5 pixels and leaves the rest of the face alone: right puts
        // them at x = 32.5 and 52.5, up lifts them from y = 38 to 35.5.
        Eyes(c, 30 + lookX * 2.5f, 50 + lookX * 2.5f, 38 + lookY * 2.5f, 4f);
        c.Fill(Shapes.Ellipse(25, 48, 4.5f, 2.5f), Palette.Rgb(255, 130, 130, 0.5f));
        c.Fill(Shapes.Ellipse(55, 48, 4.5f, 2.5f), Palette.Rgb(255, 130, 130, 0.5f));
    }

    /// <summary>Two glossy eyes at the same height.</summary>
    private static void Eyes(PixelCanvas c, float x1, float x2, float y, float r)
    {
        foreach (var x in new[] { x1, x2 })
        {
            c.Fill(Shapes.Circle(x, y, r), Palette.Rgb(40, 28, 30));
            // The glint is sized and placed by r, so it stays in the upper left of the eye at any
            // scale. With r = 4 it sits 1.2 left and 1.4 up, with a radius of 1.52.
            c.Fill(Shapes.Circle(x - r * 0.3f, y - r * 0.35f, r * 0.38f), Color.White);
        }
    }

    private static void Grass(PixelCanvas c, int layers)
    {
        var mid = layers == 2 ? Palette.Rgb(60, 160, 50) : Palette.Rgb(120, 206, 80);
        var tile = Shapes.RoundedRect(2, 2, 76, 76, 12);
        c.Fill(tile, Paint.Vertical(2, 78, Light(mid, 1.15f), Dark(mid, 0.85f)));
        c.Stroke(tile.Inset(1.5f), 3f, Dark(mid, 0.75f).WithAlpha(0.8f));
        // A fixed seed gives the same tufts on each run, and the two layer counts get different
        // ones (31 and 62). An extra draw inside the loop would move the tufts that follow.
        var rng = new Random(layers * 31);
        int tufts = layers == 2 ? 14 : 7;
        for (int i = 0; i < tufts; i++)
        {
            // The ranges keep the blades on the tile: roots lie within x 10 to 70 and y 14 to 72,
            // and blades reach 5 sideways and 10 up, so to x = 5 and y = 4 at the least.
            float x = 10 + (float)rng.NextDouble() * 60, y = 14 + (float)rng.NextDouble() * 58;
            var t = Shapes.Polyline(2.4f, V(x - 5, y - 7), V(x - 2, y)).Union(Shapes.Polyline(2.4f, V(x, y - 10), V(x, y)))
                .Union(Shapes.Polyline(2.4f, V(x + 5, y - 7), V(x + 2, y)));
            c.Fill(t, Light(mid, 1.45f));
        }
    }

    /// <summary>
    /// An open link: a capsule laid flat, hollowed to its outline, then turned about its own
    /// centre. The radius follows the length, 5.4 for a length of 18.
    /// </summary>
    private static Shape Link(float cx, float cy, float len, float thick, float angle) =>
        Shapes.Capsule(cx - len * 0.5f, cy, cx + len * 0.5f, cy, len * 0.3f).Outline(thick).Rotated(angle, cx, cy);

    /// <summary>
    /// Lays seven links through (40, 39) along the angle. They sit 12.5 apart but are drawn about
    /// the centre with a length of 18, so neighbours overlap and read as joined.
    /// </summary>
    private static void ChainRun(PixelCanvas c, float angle, Color metal)
    {
        var dir = new Vector2(MathF.Cos(angle * MathF.PI / 180), MathF.Sin(angle * MathF.PI / 180));
        for (int i = -3; i <= 3; i++)
        {
            var p = new Vector2(40, 39) + dir * (i * 12.5f);
            // Even places get an open link and odd ones a solid bar, like a link seen edge on. The
            // test is for zero because -3 % 2 is -1 in C#, not 1.
            var link = i % 2 == 0 ? Link(p.X, p.Y, 18, 4.5f, angle) : Shapes.Capsule(p.X - 9 * dir.X, p.Y - 9 * dir.Y, p.X + 9 * dir.X, p.Y + 9 * dir.Y, 3f);
            c.Fill(link.Translated(0, 2), new Color(0, 0, 0, 0.3f));
            Body(c, link, metal, 1.2f, 0f);
        }
    }

    private static void Chains(PixelCanvas c, int layers)
    {
        var metal = Palette.Rgb(176, 184, 200);
        ChainRun(c, 45, metal);
        // The crossing run belongs to the second layer, so losing that layer leaves one diagonal.
        // The gold ball follows both runs and covers the place where they meet.
        if (layers == 2) ChainRun(c, -45, metal.Shade(0.9f));
        Ball(c, 40, 39, 7, Palette.Rgb(214, 170, 60), 1.5f);
    }

    private static void ChainNet(PixelCanvas c, int layers)
    {
        var metal = layers == 2 ? Palette.Rgb(130, 140, 160) : Palette.Rgb(186, 194, 210);
        float step = layers == 2 ? 13 : 19;
        var segs = new List<(Vector2, Vector2)>();
        // Starting at -80 is needed for the lower left corner: the falling line from there reaches
        // x = 0 just at y = 80. Lines that start past the right edge are removed by the clip
        // below.
        for (float k = -80; k <= 160; k += step)
        {
            segs.Add((V(k, 0), V(k + 80, 80)));
            segs.Add((V(k, 80), V(k + 80, 0)));
        }
        var net = Shapes.Strokes(3.2f, segs).Intersect(Shapes.RoundedRect(6, 4, 68, 68, 10));
        var frame = Shapes.RoundedRect(6, 4, 68, 68, 10).Outline(4);
        c.Fill(net.Union(frame).Translated(0, 1.5f), new Color(0, 0, 0, 0.25f));
        // Mesh and frame are merged before Body, which then shades them as one piece of metal
        // instead of outlining the wires where they meet the frame.
        Body(c, net.Union(frame), metal, 1f, 0f);
    }

    /// <summary>
    /// Equal to the metal of the one-layer net in ChainNet, so that joints blend with it; change
    /// both together.
    /// </summary>
    private static readonly Color NetMetal = Palette.Rgb(186, 194, 210);

    /// <summary>The piece of net that fills the gap to the next cell's net: the mesh running on between two frame bars.</summary>
    private static void NetJoint(PixelCanvas c, bool across)
    {
        var segs = new List<(Vector2, Vector2)>();
        for (float k = -80; k <= 96; k += 19)
        {
            segs.Add((V(k, 0), V(k + 80, 80)));
            segs.Add((V(k, 80), V(k + 80, 0)));
        }
        Shape mesh = Shapes.Strokes(3.2f, segs);
        Shape frame;
        if (across)
        {
            // The bars follow the upper and lower edges of ChainNet's frame, y = 4 and 72. The
            // mesh is clipped to 6 to 70, so it runs 2 pixels under each 4 pixel bar and leaves no
            // gap.
            mesh = mesh.Intersect(Shapes.Rect(0, 6, 16, 64));
            frame = Shapes.Rect(0, 4, 16, 4).Union(Shapes.Rect(0, 68, 16, 4));
        }
        else
        {
            mesh = mesh.Intersect(Shapes.Rect(8, 0, 64, 16));
            frame = Shapes.Rect(6, 0, 4, 16).Union(Shapes.Rect(70, 0, 4, 16));
        }
        c.Fill(mesh.Union(frame).Translated(0, 1.5f), new Color(0, 0, 0, 0.25f));
        Body(c, mesh.Union(frame), NetMetal, 1f, 0f);
    }

    /// <summary>The rail a column's top net hangs from, with its hooks.</summary>
    private static void NetRail(PixelCanvas c, int width)
    {
        var rail = Shapes.RoundedRect(0, 3, width, 7, 3.5f);
        Body(c, rail, Palette.Rgb(120, 130, 150), 1.5f, 0.4f);
        // Hooks start at 10 and repeat each 20 while they keep clear of the right end. The 16 wide
        // gap piece gets one, and a width of 80 gets four.
        for (float x = 10; x < width - 4; x += 20) c.Fill(Shapes.Ring(x, 12, 2.5f, 1.5f), Palette.Rgb(150, 158, 176));
    }

    private static Shape EggShape(float cx, float cy, float w, float h)
    {
        var pts = new Vector2[48];
        for (int i = 0; i < pts.Length; i++)
        {
            float t = i * 2 * MathF.PI / pts.Length;
            float y = MathF.Cos(t);
            // The factor runs from 0.84 at the top to 1.16 at the bottom. The sine is zero at both
            // ends, so they still meet in a point and the widest part falls a little below the
            // middle.
            float widen = 1f - 0.16f * y; // narrower at the top
            pts[i] = V(cx + MathF.Sin(t) * w * 0.5f * widen, cy - y * h * 0.5f);
        }
        return Shapes.Polygon(pts);
    }

    private static void Egg(PixelCanvas c, int colour)
    {
        var col = colour < 0 ? Palette.Rgb(250, 244, 230) : Palette.Cubes[colour];
        var egg = EggShape(40, 39, 50, 66);
        Body(c, egg, col, 2.5f, 0.6f);
        var zig = new List<Vector2>();
        // Nine points from x = 12 to 68 swing between y = 40 and 48. The band is longer than the
        // egg is wide, about 15 to 65, hence the FillAtop that follows.
        for (int i = 0; i <= 8; i++) zig.Add(V(12 + i * 7, 44 + (i % 2 == 0 ? -4 : 4)));
        c.FillAtop(Shapes.Polyline(4, zig.ToArray()), colour < 0 ? Palette.Rgb(230, 200, 160) : Light(col, 1.7f));
        if (colour >= 0) c.FillAtop(CubeArt.Glyph(colour, 40, 26, 14), Light(col, 1.8f));
        else foreach (var (x, y) in new[] { (30f, 24f), (48f, 20f), (36f, 58f), (52f, 54f), (26f, 52f) }) c.FillAtop(Shapes.Circle(x, y, 2.2f), Palette.Rgb(214, 180, 140));
    }

    private static void MetalBox(PixelCanvas c)
    {
        Body(c, CellBody(10), SteelMid, 3f, 0.4f);
        var plate = Shapes.RoundedRect(14, 12, 52, 52, 6);
        // The plate runs dark to light, against the light to dark of the crate's planks, which
        // makes it look pressed into the box.
        c.Fill(plate, Paint.Vertical(12, 64, Dark(SteelMid, 0.85f), Light(SteelMid, 1.15f)));
        c.Fill(Shapes.Line(18, 16, 62, 60, 6).Union(Shapes.Line(62, 16, 18, 60, 6)).Intersect(plate), Light(SteelMid, 1.25f));
        foreach (var (x, y) in new[] { (11f, 9f), (69f, 9f), (11f, 67f), (69f, 67f) }) Ball(c, x, y, 3.5f, Light(SteelMid, 1.2f), 1f);
    }

    private static void Wall(PixelCanvas c, int stage)
    {
        var mid = Palette.Rgb(168, 164, 160);
        Body(c, CellBody(8), mid, 3f, 0.3f);
        var mortar = Dark(mid, 0.7f);
        for (int row = 0; row < 3; row++)
        {
            float y = 6 + row * 22;
            c.FillAtop(Shapes.Rect(5, y + 21, 70, 2), mortar);
            // Odd rows shift by 17, half the brick length of 34, so upright joints never line up
            // between neighbouring rows: x = 22 and 56, then 39 and 73.
            float off = row % 2 == 0 ? 0 : 17;
            for (float x = 22 + off; x < 75; x += 34) c.FillAtop(Shapes.Rect(x, y, 2, 22), mortar);
        }
        // Damage adds up: stage 2 has these cracks, and stage 1 keeps them and gains more, plus a
        // bite out of the upper right corner. Erase goes last so that it cuts through the finished
        // wall.
        if (stage <= 2) Cracks(c, mid, 5, 2, 40, 36, 26);
        if (stage == 1) { Cracks(c, mid, 9, 3, 30, 46, 26); c.Erase(Shapes.Polygon(V(56, 3), V(75, 3), V(75, 24), V(66, 16)).Grow(1)); }
    }

    /// <summary>
    /// Entry n - 1 colours the portals with suffix n, and the length sets both how many get
    /// registered and PortalHueCount.
    /// </summary>
    private static readonly Color[] PortalHues =
    {
        Palette.Rgb(80, 170, 255), Palette.Rgb(255, 110, 170), Palette.Rgb(120, 220, 90), Palette.Rgb(255, 190, 50),
        Palette.Rgb(170, 110, 255), Palette.Rgb(60, 220, 210), Palette.Rgb(255, 130, 60), Palette.Rgb(230, 230, 240),
    };

    /// <summary>Pair colours of the portals: pair n uses portal_in/out_((n - 1) % 8 + 1).</summary>
    public static int PortalHueCount => PortalHues.Length;

    /// <summary>Height of a portal mark: the swirl on the cell's edge in the middle, its arrow on the side away from the cell.</summary>
    public const int PortalHeight = 76;

    /// <summary>
    /// A glowing swirl seen from a little above, lying on the cell's edge: an entrance (a dark well, arrow down
    /// out of its lower side) or an exit (a bright mouth, arrow down into it from above).
    /// </summary>
    private static void Portal(PixelCanvas c, Color hue, bool entrance)
    {
        const float cx = 40, cy = PortalHeight / 2f;
        var rim = Shapes.Ellipse(cx, cy, 36, 16);
        c.Fill(rim.Grow(2), Dark(hue, 0.45f));
        c.Fill(rim, Paint.Radial(cx, cy, 36, 16, (0f, entrance ? Dark(hue, 0.2f) : Color.White), (0.55f, hue), (1f, Light(hue, 1.5f))));
        // A swirl winding one and a half turns in toward the middle.
        var swirl = new System.Numerics.Vector2[40];
        for (int i = 0; i < swirl.Length; i++)
        {
            // Dividing by 39 as a float brings t to exactly 1 at the last point. The radius
            // shrinks to 15 percent on the way, from 30 by 13 to 4.5 by 1.95, about as flat as the
            // rim.
            float t = i / (swirl.Length - 1f), a = t * MathF.PI * 3f, k = 1f - t * 0.85f;
            swirl[i] = V(cx + MathF.Cos(a) * 30 * k, cy + MathF.Sin(a) * 13f * k);
        }
        c.FillAtop(Shapes.Polyline(2.8f, swirl), (entrance ? Light(hue, 1.6f) : Color.White).WithAlpha(0.85f));
        // The arrow points the way pieces go: down, out of an entrance's lower side, into an exit from above.
        float top = entrance ? cy + 12 : 6, tip = top + 19;
        // The rim spans y = 22 to 54. An entrance's arrow starts inside it at 50 and ends at 69;
        // an exit's starts at 6 and its tip enters the rim at 25.
        var arrow = Shapes.Polygon(V(cx - 7, top), V(cx + 7, top), V(cx + 7, top + 8), V(cx + 15, top + 8), V(cx, tip), V(cx - 15, top + 8), V(cx - 7, top + 8));
        c.Fill(arrow.Grow(2f), Dark(hue, 0.4f));
        c.Fill(arrow, Color.White);
        c.Glow(4f, hue.WithAlpha(0.7f), 1.5f);
    }
}
