/*
 * Draws the map screen's sprites in code and enters them in SpriteArt by name. Register is the way
 * in: it passes a name, a pixel size and a painter that fills a PixelCanvas. Painters work from
 * back to front, since later shapes cover earlier ones, and most end with Shadow once their shapes
 * are down. Node scales its drawing from its size argument, while the other painters use fixed
 * coordinates that fit the size given in Register, so the two must change together. The colours
 * are the only shared state and are not written after start-up.
 */
using System.Numerics;
using Cubefall.Engine;
using static Cubefall.Art.Toy;

namespace Cubefall.Art;

/// <summary>The map and its screens: level nodes, the marker, path, scenery, the loading curtain and the tab bar.</summary>
public static class MapArt
{
    private static readonly Color NodeBlue = Palette.Rgb(64, 150, 236);
    private static readonly Color NodeGold = Palette.Rgb(255, 190, 40);
    private static readonly Color NodeRed = Palette.Rgb(236, 70, 70);
    /// <summary>
    /// Shared by the very hard nodes, their badge and the purple ribbon, so a change here shifts
    /// them together.
    /// </summary>
    private static readonly Color NodePurple = Palette.Rgb(150, 60, 200);
    private static readonly Color NodeGrey = Palette.Rgb(150, 160, 176);
    private static readonly Color Leaf = Palette.Rgb(70, 170, 60);
    private static readonly Color Pine = Palette.Rgb(40, 130, 80);
    private static readonly Color Trunk = Palette.Rgb(140, 90, 50);
    private static readonly Color Stone = Palette.Rgb(160, 164, 172);
    private static readonly Color Curtain = Palette.Rgb(96, 64, 196);
    private static readonly Color TabBlue = Palette.Rgb(46, 112, 214);

    public static void Register()
    {
        // A current variant is 16 pixels larger than its base (96 to 112, 100 to 116, 104 to 120),
        // so it stands out by size as well as by glow.
        Node("lvpoint_normal", NodeBlue, 96, glow: false);
        Node("lvpoint_current", NodeGold, 112, glow: true);
        Node("lvpoint_hard", NodeRed, 100, glow: false, spikes: true);
        Node("lvpoint_hard_current", NodeRed, 116, glow: true, spikes: true);
        Node("lvpoint_veryhard", NodePurple, 104, glow: false, spikes: true);
        Node("lvpoint_veryhard_current", NodePurple, 120, glow: true, spikes: true);
        SpriteArt.Register("lvpoint_locked", 90, 90, LockedNode);
        SpriteArt.Register("map_chest", 112, 100, Chest);
        SpriteArt.Register("map_marker", 86, 104, Marker);
        SpriteArt.Register("map_path_dot", 22, 22, c => { c.Fill(Shapes.Circle(11, 12, 8), Palette.Rgb(250, 236, 196)); c.Fill(Shapes.Circle(11, 10, 5), Color.White.WithAlpha(0.6f)); Shadow(c, 1.5f, 2f); });
        SpriteArt.Register("map_tree", 150, 150, Tree);
        SpriteArt.Register("map_tree_pine", 150, 150, PineTree);
        SpriteArt.Register("map_bush", 100, 100, Bush);
        SpriteArt.Register("map_rock", 80, 80, Rock);
        SpriteArt.Register("map_flowers", 80, 80, Flowers);
        SpriteArt.Register("map_sign", 360, 170, Sign);
        SpriteArt.Register("map_homing_up", 112, 112, c => Homing(c, up: true));
        SpriteArt.Register("map_homing_down", 112, 112, c => Homing(c, up: false));
        // The tails reach 70 pixels in from either side, so the 110 borders contain them and the
        // band's rounded corners whole.
        SpriteArt.Register("ui_ribbon_purple", 384, 128, c => RibbonLike(c, NodePurple), border: new Vector4(110, 0, 110, 0));
        // The caps start at x = 3 with a radius of 21 and end at 24, just inside the 25 border.
        SpriteArt.Register("map_badge_hard", 120, 50, c => Pill(c, NodeRed), border: new Vector4(25, 0, 25, 0));
        SpriteArt.Register("map_badge_veryhard", 120, 50, c => Pill(c, NodePurple), border: new Vector4(25, 0, 25, 0));
        SpriteArt.Register("map_booster_slot", 96, 96, BoosterSlot, border: new Vector4(30));
        SpriteArt.Register("map_count_badge", 56, 56, c => { Ball(c, 28, 27, 24, Palette.Gold, 2.5f); Shadow(c, 1.5f, 2f); });
        SpriteArt.Register("map_plus_badge", 56, 56, c => { Badge(c, 28, 27, 24, "+", Palette.ButtonGreen); });
        // The gold edge is on the right in this half and on the left in the other, so the wide 40
        // border changes sides with it.
        SpriteArt.Register("loading_curtain_left", 96, 256, c => CurtainHalf(c, left: true), border: new Vector4(8, 40, 40, 40));
        SpriteArt.Register("loading_curtain_right", 96, 256, c => CurtainHalf(c, left: false), border: new Vector4(40, 40, 8, 40));
        SpriteArt.Register("loading_spinner", 64, 64, Spinner);
        SpriteArt.Register("home_tab_bar", 96, 96, TabBar, border: new Vector4(20, 30, 20, 10));
        SpriteArt.Register("home_tab_selected", 96, 120, TabSelected, border: new Vector4(30, 30, 30, 10));
        // The 4 pixel line sits in a 6 pixel sprite, which leaves a clear pixel on either side,
        // and it fades towards both ends.
        SpriteArt.Register("home_tab_line", 6, 100, c => c.Fill(Shapes.Rect(1, 0, 4, 100), Paint.Vertical(0, 100, (0f, Color.White.WithAlpha(0.15f)), (0.5f, Color.White.WithAlpha(0.7f)), (1f, Color.White.WithAlpha(0.15f)))));
        SpriteArt.Register("home_tab_home", 104, 104, House);
        SpriteArt.Register("home_tab_team", 104, 104, Team);
    }

    // A round glossy button of a level, with a soft ring; the current one glows, the hard ones wear a spiked rim.
    private static void Node(string name, Color mid, int size, bool glow, bool spikes = false) =>
        SpriteArt.Register(name, size, size, c =>
        {
            // Working from size keeps the proportions equal across variants: a size of 100 gives a
            // centre of 50 and a ball radius of 36.
            float cx = size / 2f, cy = size / 2f, r = size * 0.36f;
            // The glow reaches exactly to the sprite's edge, so its alpha has to fall to zero
            // there or the square canvas would cut it visibly.
            if (glow) c.Fill(Shapes.Circle(cx, cy, size * 0.5f), Paint.Radial(cx, cy, size * 0.5f, Color.White.WithAlpha(0.85f), Color.White.WithAlpha(0f)));
            // At size 100 the points reach 47.5 and the valleys 38.9. The cream ring painted next
            // has a radius of 41, so it hides the valleys and leaves just the tips showing.
            if (spikes) Body(c, Shapes.Star(cx, cy, r * 1.32f, r * 1.08f, 10, 0, 3), Dark(mid, 0.85f), 2.5f, 0.2f);
            c.Fill(Shapes.Circle(cx, cy + 2, r + 5), Palette.Rgb(255, 250, 236));
            Ball(c, cx, cy, r, mid, 3f);
            Shadow(c, 3f, 4f);
        });

    // A grey ball that keeps the number readable, with a small gold padlock on its lower right.
    private static void LockedNode(PixelCanvas c)
    {
        c.Fill(Shapes.Circle(42, 44, 35), Palette.Rgb(236, 236, 236, 0.9f));
        Ball(c, 42, 42, 30, NodeGrey, 3f);
        // Cutting the ring at y = 61 keeps its upper half as the shackle. The lock body starts at
        // y = 60 and is painted afterwards, so it covers the cut ends.
        c.Fill(Shapes.Ring(70, 60, 8, 4).Intersect(Shapes.Rect(58, 48, 24, 13)), Palette.Rgb(240, 240, 246));
        Body(c, Shapes.RoundedRect(59, 60, 22, 18, 4), Palette.Rgb(250, 206, 70), 2f, 0.4f);
        c.Fill(Shapes.Circle(70, 68, 2.6f), Dark(Palette.Gold, 0.45f));
        Shadow(c, 2.5f, 3f);
    }

    private static void Chest(PixelCanvas c)
    {
        Body(c, Shapes.RoundedRect(12, 44, 88, 50, 10), Palette.Wood, 3f, 0.3f);
        // The lid spans y 18 to 54 and overlaps the box, which starts at 44, so no gap can show
        // between them.
        Body(c, Shapes.RoundedRect(10, 18, 92, 36, 16), Light(Palette.Wood, 1.1f), 3f, 0.5f);
        // The band at y 48 to 56 covers the lid's lower edge at 54. The clasp goes on after both
        // bands so that it sits over their crossing.
        c.Fill(Shapes.Rect(10, 48, 92, 8), Palette.Gold);
        c.Fill(Shapes.Rect(48, 18, 16, 76), Palette.Gold.WithAlpha(0.95f));
        Body(c, Shapes.RoundedRect(45, 42, 22, 24, 6), Palette.Gold, 2f, 0.6f);
        c.Fill(Shapes.Circle(56, 52, 3.5f), Dark(Palette.GoldDeep, 0.6f));
        Shadow(c, 3f, 4f);
    }

    private static void Marker(PixelCanvas c)
    {
        // A round pin with a star, its point down at the node.
        var pin = Shapes.Circle(43, 38, 34).Union(Shapes.Polygon(V(20, 58), V(66, 58), V(43, 100)));
        // Circle and triangle are joined first so that Body shades one outline. The triangle's
        // base at y = 58 is 23 wide on either side, less than the circle's 27.5 there, so its
        // corners stay hidden inside the circle.
        Body(c, pin, Palette.HeartRed, 3f, 0.5f);
        c.Fill(Shapes.Circle(43, 38, 22), Palette.Rgb(255, 248, 232));
        c.Fill(Shapes.Star(43, 39, 17, 7.5f, 5, 0, 1.5f), Paint.Vertical(22, 56, Palette.Gold, Palette.GoldDeep));
        Shadow(c, 3f, 4f);
    }

    private static void Tree(PixelCanvas c)
    {
        c.Fill(Shapes.Ellipse(75, 138, 40, 9), new Color(0.05f, 0.2f, 0.02f, 0.25f));
        Body(c, Shapes.RoundedRect(66, 90, 18, 48, 6), Trunk, 2f, 0.2f);
        // One union instead of three bodies keeps the inner circle edges out of the crown. It is
        // painted after the trunk, whose top at y = 90 disappears behind the middle circle, which
        // reaches down to 98.
        var crown = Shape.UnionOf(Shapes.Circle(75, 58, 40), Shapes.Circle(46, 78, 28), Shapes.Circle(104, 78, 28));
        Body(c, crown, Leaf, 3f, 0.45f);
        foreach (var (x, y) in new[] { (58f, 50f), (92f, 66f), (70f, 84f) }) c.Fill(Shapes.Circle(x, y, 4), Palette.Rgb(236, 70, 70));
        Shadow(c, 3f, 4f);
    }

    private static void PineTree(PixelCanvas c)
    {
        c.Fill(Shapes.Ellipse(75, 140, 34, 8), new Color(0.05f, 0.2f, 0.02f, 0.25f));
        Body(c, Shapes.RoundedRect(67, 112, 16, 28, 5), Trunk, 2f, 0.2f);
        for (int i = 0; i < 3; i++)
        {
            // The tiers start at y = 12, 42 and 72 with half widths of 36, 50 and 64. Each is 52
            // high but only 30 below the last, so a lower tier covers the bottom 22 pixels of the
            // one above.
            float top = 12 + i * 30, w = 36 + i * 14;
            Body(c, Shapes.Polygon(V(75, top), V(75 + w, top + 52), V(75 - w, top + 52)), Light(Pine, 1f + i * 0.08f), 2.5f, 0.35f);
        }
        Shadow(c, 3f, 4f);
    }

    private static void Bush(PixelCanvas c)
    {
        var b = Shape.UnionOf(Shapes.Circle(50, 56, 30), Shapes.Circle(28, 66, 20), Shapes.Circle(72, 66, 20));
        Body(c, b, Light(Leaf, 1.1f), 3f, 0.45f);
        foreach (var (x, y) in new[] { (40f, 52f), (62f, 60f) }) c.Fill(Shapes.Circle(x, y, 4), Palette.Rgb(255, 230, 90));
        Shadow(c, 2.5f, 3f);
    }

    private static void Rock(PixelCanvas c)
    {
        // The two ellipses are united so that the rock is shaded as a single lump.
        Body(c, Shape.UnionOf(Shapes.Ellipse(42, 50, 30, 20), Shapes.Ellipse(30, 44, 18, 16)), Stone, 2.5f, 0.4f);
        Shadow(c, 2.5f, 3f);
    }

    private static void Flowers(PixelCanvas c)
    {
        var colours = new[] { Palette.Rgb(255, 120, 160), Palette.Rgb(255, 230, 90), Palette.Rgb(255, 255, 255), Palette.Rgb(170, 120, 255) };
        var spots = new[] { (20f, 50f), (40f, 36f), (60f, 52f), (34f, 62f), (54f, 24f) };
        for (int i = 0; i < spots.Length; i++)
        {
            var (x, y) = spots[i];
            // The stem runs from the flower's centre and goes down first, so the petals and the
            // yellow middle cover its upper end.
            c.Fill(Shapes.Line(x, y, x, y + 14, 2.5f), Dark(Leaf, 0.9f));
            for (int k = 0; k < 5; k++)
            {
                var a = k * MathF.Tau / 5;
                // Petal centres lie 5 pixels out and 72 degrees apart, close enough for circles of
                // radius 4 to overlap. With five spots and four colours the modulo gives the last
                // flower the first colour again.
                c.Fill(Shapes.Circle(x + MathF.Cos(a) * 5, y + MathF.Sin(a) * 5, 4), colours[i % colours.Length]);
            }
            c.Fill(Shapes.Circle(x, y, 2.8f), Palette.Rgb(255, 190, 40));
        }
        Shadow(c, 1.5f, 2f);
    }

    private static void Sign(PixelCanvas c)
    {
        Body(c, Shapes.RoundedRect(168, 110, 24, 58, 6), Trunk, 2f, 0.2f);
        // The board reaches y = 120 and the post starts at 110, so painting the board second hides
        // the joint.
        Body(c, Shapes.RoundedRect(8, 10, 344, 110, 26), Palette.Rgb(250, 226, 170), 4f, 0.35f);
        c.Stroke(Shapes.RoundedRect(20, 22, 320, 86, 18), 3f, Palette.Wood.WithAlpha(0.45f));
        Shadow(c, 3f, 4f);
    }

    private static void Homing(PixelCanvas c, bool up)
    {
        Ball(c, 56, 56, 46, Palette.ButtonOrange, 3f);
        // Both arrows are mirror images about y = 56, the ball's centre: tip 30 against 82, back
        // 64 against 48. The shaft overlaps the head by 4 pixels either way, which avoids a seam.
        var tip = up ? 30f : 82f;
        var back = up ? 64f : 48f;
        c.Fill(Shapes.Polygon(V(56, tip), V(82, back), V(30, back)), Color.White);
        c.Fill(Shapes.RoundedRect(47, up ? 60 : 28, 18, 24, 4), Color.White);
        Shadow(c, 3f, 4f);
    }

    private static void RibbonLike(PixelCanvas c, Color mid)
    {
        var tailL = Shapes.Polygon(V(6, 44), V(70, 44), V(70, 112), V(6, 112), V(26, 78));
        var tailR = Shapes.Polygon(V(378, 44), V(314, 44), V(314, 112), V(378, 112), V(358, 78));
        // The tails are darker and painted before the band, which overlaps them from x = 44 to 70,
        // so they seem to fold behind it.
        Body(c, tailL, Dark(mid, 0.8f), 2.5f, 0f);
        Body(c, tailR, Dark(mid, 0.8f), 2.5f, 0f);
        Body(c, Shapes.RoundedRect(44, 14, 296, 80, 14), mid, 3f, 0.45f);
        Shadow(c, 3f, 4f);
    }

    private static void Pill(PixelCanvas c, Color mid)
    {
        Body(c, Shapes.Pill(3, 3, 114, 42), mid, 2.5f, 0.45f);
        Shadow(c, 2f, 2f);
    }

    private static void BoosterSlot(PixelCanvas c)
    {
        var s = Shapes.RoundedRect(4, 4, 88, 88, 22);
        c.Fill(s, Dark(Palette.CreamDeep, 0.8f));
        // The inner panel leaves a darker rim of 3 pixels at the top and sides but 5 at the
        // bottom, which gives the slot a thicker lower lip.
        c.Fill(Shapes.RoundedRect(7, 7, 82, 80, 19), Paint.Vertical(7, 87, Palette.Rgb(255, 252, 240), Palette.CreamDeep));
        Shadow(c, 2f, 3f);
    }

    private static void CurtainHalf(PixelCanvas c, bool left)
    {
        // Swapping the gradient's end points mirrors the shading, so either half is lightest where
        // the two meet.
        c.Fill(Shapes.Rect(0, 0, 96, 256), Paint.Linear(V(left ? 0 : 96, 0), V(left ? 96 : 0, 0), (0f, Dark(Curtain, 0.75f)), (1f, Light(Curtain, 1.2f))));
        // Soft folds and a gold fringe along the meeting edge.
        for (int i = 0; i < 4; i++)
            c.Fill(Shapes.Rect(10 + i * 22, 0, 6, 256), Color.White.WithAlpha(0.07f));
        // The folds cover x 10 to 82, between the two possible places of the fringe (0 to 10 and
        // 86 to 96), so their loop need not know the side.
        var edge = left ? 86f : 0f;
        c.Fill(Shapes.Rect(edge, 0, 10, 256), Paint.Vertical(0, 256, Palette.Gold, Palette.GoldDeep));
    }

    private static void Spinner(PixelCanvas c)
    {
        for (int i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8;
            // Dots grow from radius 3 to 6.85 and from 0.3 to 0.93 opacity round the circle, like
            // a fading tail. The largest reaches 28.85 from the centre, within the 32 available.
            c.Fill(Shapes.Circle(32 + MathF.Cos(a) * 22, 32 + MathF.Sin(a) * 22, 3 + i * 0.55f), Color.White.WithAlpha(0.3f + i * 0.09f));
        }
    }

    private static void TabBar(PixelCanvas c)
    {
        c.Fill(Shapes.Rect(0, 8, 96, 88), Paint.Vertical(8, 96, Light(TabBlue, 1.15f), Dark(TabBlue, 0.75f)));
        c.Fill(Shapes.Rect(0, 8, 96, 4), Color.White.WithAlpha(0.35f));
        // The bar itself begins at y = 8. This faint strip above it serves as its shadow on the
        // screen behind.
        c.Fill(Shapes.Rect(0, 0, 96, 8), new Color(0.05f, 0.05f, 0.2f, 0.2f));
    }

    private static void TabSelected(PixelCanvas c)
    {
        // The shape ends at y = 134 on a canvas 120 high, so its bottom edge falls outside and the
        // tab looks joined to whatever lies below.
        Body(c, Shapes.RoundedRect(4, 4, 88, 130, 24), Palette.Rgb(255, 200, 60), 3f, 0.4f);
    }

    private static void House(PixelCanvas c)
    {
        Body(c, Shapes.RoundedRect(24, 48, 56, 44, 6), Palette.Rgb(255, 240, 214), 2.5f, 0.3f);
        // The roof comes after the walls so that its eaves at y = 54 cover their top edge at 48.
        Body(c, Shapes.Polygon(V(52, 12), V(96, 54), V(8, 54)), Palette.ButtonRed, 3f, 0.45f);
        Body(c, Shapes.RoundedRect(44, 64, 16, 28, 4), Palette.Wood, 2f, 0.2f);
        Shadow(c, 3f, 4f);
    }

    private static void Team(PixelCanvas c)
    {
        var shield = Shapes.Polygon(V(52, 8), V(92, 22), V(86, 62), V(52, 96), V(18, 62), V(12, 22));
        Body(c, shield, Palette.ButtonBlue, 3f, 0.45f);
        c.Fill(Shapes.Circle(40, 42, 10), Color.White);
        c.Fill(Shapes.Circle(64, 42, 10), Color.White);
        // The shoulders overlap by 8 pixels about x = 52, the shield's middle, so the two white
        // figures merge into one group.
        c.Fill(Shapes.Ellipse(40, 66, 16, 10), Color.White);
        c.Fill(Shapes.Ellipse(64, 66, 16, 10), Color.White);
        Shadow(c, 3f, 4f);
    }
}
