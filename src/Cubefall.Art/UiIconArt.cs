/*
 * Registers the more pictorial interface sprites: tabs, speech bubbles, avatars, icons, medals,
 * chests and map nodes. Tabs, bubbles and avatars go straight to SpriteArt, since they need a
 * stretch border or decide on the shadow themselves. Everything else goes through Icon, which
 * makes a square sprite and adds the shadow after the painter has run. The painters build on Toy's
 * Body and Ball, take coins and padlocks from Drawings, and work from back to front. Coordinates
 * are fixed pixels for the registered size and do not follow it when it changes.
 */
using System.Numerics;
using Cubefall.Engine;
using static Cubefall.Art.Toy;

namespace Cubefall.Art;

/// <summary>More of the UI kit: tabs, frames, tutorial marks, settings and bottom-bar icons, medals, chests, map nodes.</summary>
public static class UiIconArt
{
    public static void Register()
    {
        // Border order is left, bottom, right, top: the tab's rounded top needs 32 px, while its
        // cut-off bottom gets by with 8. For the bubbles, the side with the tail has 44 instead of
        // 36.
        SpriteArt.Register("ui_tab_on", 160, 80, c => Tab(c, true), border: new Vector4(32, 8, 32, 32));
        SpriteArt.Register("ui_tab_off", 160, 80, c => Tab(c, false), border: new Vector4(32, 8, 32, 32));
        SpriteArt.Register("ui_speech", 128, 112, Speech, border: new Vector4(36, 44, 36, 36));
        SpriteArt.Register("ui_speech_down", 128, 112, c => SpeechDown(c, right: false), border: new Vector4(36, 36, 36, 44));
        SpriteArt.Register("ui_speech_right", 128, 112, SpeechRight, border: new Vector4(36, 44, 36, 36));
        SpriteArt.Register("ui_speech_down_right", 128, 112, c => SpeechDown(c, right: true), border: new Vector4(36, 36, 36, 44));
        SpriteArt.Register("ui_avatar_frame", 112, 112, AvatarFrame);
        SpriteArt.Register("ui_avatar_default", 96, 96, AvatarDefault);
        Icon("ui_hand", 96, Hand);
        Icon("ui_arrow_right", 64, c => Arrow(c, 0));
        Icon("ui_arrow_down", 64, c => Arrow(c, 90));
        Icon("ui_icon_home", 96, House);
        Icon("ui_icon_shop", 96, ShopCart);
        Icon("ui_icon_team", 96, Team);
        Icon("ui_icon_map", 96, MapScroll);
        Icon("ui_icon_event", 96, c => { UiArt.StarShape(c, 48, 50, 40, Palette.Rgb(255, 120, 180)); Toy.Label(c, "!", 48, 52, 26, Dark(Palette.Rgb(255, 120, 180), 0.5f)); });
        Icon("ui_sound_on", 80, c => Speaker(c, true));
        Icon("ui_sound_off", 80, c => Speaker(c, false));
        Icon("ui_music_on", 80, c => Note(c, true));
        Icon("ui_music_off", 80, c => Note(c, false));
        Icon("ui_video", 88, Video);
        Icon("ui_no_video", 88, NoVideo);
        Icon("ui_timer", 72, Timer);
        Icon("ui_crown", 96, Crown);
        Icon("ui_medal_1", 88, c => Medal(c, Palette.Gold, "1"));
        Icon("ui_medal_2", 88, c => Medal(c, Palette.Rgb(200, 210, 226), "2"));
        Icon("ui_medal_3", 88, c => Medal(c, Palette.Rgb(214, 140, 80), "3"));
        Icon("ui_chest", 128, c => Chest(c, false));
        Icon("ui_chest_open", 128, c => Chest(c, true));
        Icon("ui_gift", 112, Gift);
        Icon("map_node", 96, c => Node(c, Palette.ButtonBlue));
        Icon("map_node_current", 96, c => Node(c, Palette.ButtonOrange));
        Icon("map_node_done", 96, c => Node(c, Palette.ButtonGreen));
        Icon("map_node_locked", 96, c => Node(c, Palette.Rgb(150, 150, 166), locked: true));
        Icon("map_dot", 24, c => Ball(c, 12, 11, 8, Palette.Cream, 1.5f));
        Icon("ui_moves_plate", 144, MovesPlate);
    }

    /// <summary>
    /// Wraps draw so that one shadow falls under the finished picture; a Shadow call inside draw
    /// would add a second.
    /// </summary>
    private static void Icon(string name, int size, SpritePainter draw) =>
        SpriteArt.Register(name, size, size, c => { draw(c); Shadow(c, 3f, 3f); });

    private static void Tab(PixelCanvas c, bool on)
    {
        var mid = on ? Palette.Cream : Palette.Rgb(214, 170, 120);
        // The rectangle runs to y 96 but is cut at 80, which takes off most of the bottom
        // rounding: the sides have curved in by only 2 px there, so the tab ends in a flat edge.
        var tab = Shapes.RoundedRect(4, 6, 152, 90, 26).Intersect(Shapes.Rect(0, 0, 160, 80));
        c.Fill(tab, Dark(Palette.Frame, on ? 0.9f : 0.7f));
        c.Fill(tab.Inset(4), Paint.Vertical(10, 80, Light(mid, 1.1f), mid));
        if (on) c.Fill(Shapes.Pill(30, 12, 100, 8), Color.White.WithAlpha(0.5f));
    }

    private static void Speech(PixelCanvas c)
    {
        // The tail starts at y 80, 6 px inside the bubble's bottom edge at 86, and is joined
        // before Inset, so the outline runs around both without a line between them. Its tip,
        // grown by 2, ends at about 106 of 112.
        var bubble = Shapes.RoundedRect(6, 6, 116, 80, 28).Union(Shapes.Polygon(V(30, 80), V(58, 80), V(30, 104)).Grow(2));
        c.Fill(bubble, Palette.Rgb(200, 180, 150));
        c.Fill(bubble.Inset(3), Paint.Vertical(6, 100, Color.White, Palette.Rgb(246, 240, 228)));
        Shadow(c, 3f, 4f, 0.2f);
    }

    // The bubble of a tip that reaches left of what it points at: the tail near its right end.
    private static void SpeechRight(PixelCanvas c)
    {
        // Speech's tail mirrored by 128 - x (30 to 98, 58 to 70). The rest repeats Speech, so keep
        // the two alike.
        var bubble = Shapes.RoundedRect(6, 6, 116, 80, 28).Union(Shapes.Polygon(V(98, 80), V(70, 80), V(98, 104)).Grow(2));
        c.Fill(bubble, Palette.Rgb(200, 180, 150));
        c.Fill(bubble.Inset(3), Paint.Vertical(6, 100, Color.White, Palette.Rgb(246, 240, 228)));
        Shadow(c, 3f, 4f, 0.2f);
    }

    // The bubble of a tip that hangs below what it points at: the tail on top, near its left or right end.
    private static void SpeechDown(PixelCanvas c, bool right)
    {
        // Speech turned upside down by 112 - y: the tail's 80 and 104 become 32 and 8, and the
        // bubble moves from 6-86 to 26-106. The shading still runs from white at the top.
        var tail = right ? Shapes.Polygon(V(98, 32), V(70, 32), V(98, 8)) : Shapes.Polygon(V(30, 32), V(58, 32), V(30, 8));
        var bubble = Shapes.RoundedRect(6, 26, 116, 80, 28).Union(tail.Grow(2));
        c.Fill(bubble, Palette.Rgb(200, 180, 150));
        c.Fill(bubble.Inset(3), Paint.Vertical(8, 106, Color.White, Palette.Rgb(246, 240, 228)));
        Shadow(c, 3f, 4f, 0.2f);
    }

    private static void AvatarFrame(PixelCanvas c)
    {
        var ring = Shapes.Ring(56, 55, 46, 12);
        Body(c, ring, Palette.Gold, 2f, 0.5f);
        c.Stroke(Shapes.Circle(56, 55, 40), 2f, Dark(Palette.GoldDeep, 0.7f));
        Shadow(c, 3f, 3f);
    }

    private static void AvatarDefault(PixelCanvas c)
    {
        c.Fill(Shapes.Circle(48, 48, 46), Paint.Vertical(2, 94, Palette.Rgb(150, 200, 250), Palette.Rgb(80, 140, 220)));
        // The last Intersect clips head and shoulders together. The shoulders reach y 106, past
        // the background circle's lower edge at 94, and would otherwise stick out of it.
        var person = Shapes.Circle(48, 38, 17).Union(Shapes.Ellipse(48, 84, 30, 22)).Intersect(Shapes.Circle(48, 48, 46));
        c.Fill(person, Paint.Vertical(20, 94, Palette.Rgb(250, 250, 255), Palette.Rgb(214, 228, 246)));
    }

    private static void Hand(PixelCanvas c)
    {
        var skin = Palette.Rgb(255, 214, 180);
        var hand = Shapes.Capsule(40, 12, 40, 50, 9)
            .Union(Shapes.RoundedRect(30, 40, 44, 40, 14))
            .Union(Shapes.Capsule(54, 42, 56, 52, 7)).Union(Shapes.Capsule(66, 46, 66, 56, 6.5f))
            .Union(Shapes.Capsule(28, 56, 20, 46, 6.5f));
        // Turned as a whole about the canvas centre. The cuff below uses the same angle and
        // centre; change one without the other and it slides off the wrist.
        var turned = hand.Rotated(-18, 48, 48);
        Body(c, turned, skin, 2.5f, 0.4f);
        c.Fill(Shapes.RoundedRect(30, 78, 44, 12, 4).Rotated(-18, 48, 48), Palette.ButtonBlue);
    }

    private static void Arrow(PixelCanvas c, float angle)
    {
        // Points right before it is turned. The tip is the farthest point, 26 px from the centre
        // plus 2 from Grow, so the arrow fits its 64 px canvas at any angle.
        var arrow = Shapes.Polygon(V(10, 24), V(36, 24), V(36, 10), V(58, 32), V(36, 54), V(36, 40), V(10, 40)).Grow(2).Rotated(angle, 32, 32);
        Body(c, arrow, Palette.ButtonGreen, 2.5f, 0.5f);
    }

    private static void House(PixelCanvas c)
    {
        // Roof first: the walls start at y 42 and cover its lower edge, and the door lies over the
        // walls, ending with them at 84.
        Body(c, Shapes.Polygon(V(8, 44), V(48, 10), V(88, 44)).Grow(4), Palette.ButtonRed, 2.5f, 0.4f);
        Body(c, Shapes.RoundedRect(20, 42, 56, 42, 6), Palette.Cream, 2.5f, 0.2f);
        Body(c, Shapes.RoundedRect(40, 56, 16, 28, 4), Palette.Wood, 1.5f, 0.3f);
    }

    private static void ShopCart(PixelCanvas c)
    {
        var awning = Shapes.RoundedRect(8, 14, 80, 22, 6);
        Body(c, Shapes.RoundedRect(14, 32, 68, 52, 6), Palette.Cream, 2.5f, 0.2f);
        Body(c, awning, Palette.ButtonRed, 2f, 0.3f);
        for (int i = 0; i < 4; i++) c.FillAtop(Shapes.Rect(12 + i * 20, 14, 10, 22), Color.White.WithAlpha(0.9f));
        Drawings.Coin(c, 48, 60, 16);
    }

    private static void Team(PixelCanvas c)
    {
        foreach (var (x, col) in new[] { (26f, Palette.ButtonBlue), (70f, Palette.ButtonGreen) })
        {
            // Intersect applies to the shoulders only, cutting them flat at y 84 where the ellipse
            // would run on to 94. The two side figures go down before the larger middle one, which
            // overlaps them.
            Body(c, Shapes.Circle(x, 40, 13).Union(Shapes.Ellipse(x, 78, 20, 16).Intersect(Shapes.Rect(0, 0, 96, 84))), col, 2f, 0.4f);
        }
        Body(c, Shapes.Circle(48, 34, 16).Union(Shapes.Ellipse(48, 78, 25, 20).Intersect(Shapes.Rect(0, 0, 96, 86))), Palette.ButtonOrange, 2.5f, 0.4f);
    }

    private static void MapScroll(PixelCanvas c)
    {
        var paper = Shapes.Polygon(V(10, 18), V(36, 10), V(60, 18), V(86, 10), V(86, 78), V(60, 86), V(36, 78), V(10, 86)).Grow(2);
        Body(c, paper, Palette.Rgb(250, 226, 170), 2.5f, 0.3f);
        c.FillAtop(Shapes.Polyline(3, V(20, 70), V(34, 54), V(52, 60), V(70, 34)), Palette.ButtonRed.WithAlpha(0.8f));
        // The cross is centred on (70, 34), the last point of the route above; move both together.
        c.Fill(Shapes.Line(64, 28, 76, 40, 5).Union(Shapes.Line(76, 28, 64, 40, 5)), Palette.ButtonRed);
    }

    private static void Speaker(PixelCanvas c, bool on)
    {
        var box = Shapes.Polygon(V(14, 30), V(28, 30), V(46, 14), V(46, 66), V(28, 50), V(14, 50)).Grow(3);
        Body(c, box, Palette.ButtonBlue, 2.5f, 0.4f);
        if (on)
        {
            // Both rings share the centre (48, 40); the rectangles keep only the parts right of x
            // 52 and 58, which leaves two sound waves.
            c.Fill(Shapes.Ring(48, 40, 12, 5).Intersect(Shapes.Rect(52, 0, 30, 80)), Palette.ButtonBlue);
            c.Fill(Shapes.Ring(48, 40, 24, 5).Intersect(Shapes.Rect(58, 0, 30, 80)), Palette.ButtonBlue);
        }
        else Cross(c, 60, 40);
    }

    private static void Note(PixelCanvas c, bool on)
    {
        // Joined into one shape before Body, so heads, stems and beam share a single rim.
        var note = Shapes.Ellipse(24, 58, 11, 8).Union(Shapes.Ellipse(56, 52, 11, 8)).Union(Shapes.Line(33, 58, 33, 16, 6))
            .Union(Shapes.Line(65, 52, 65, 10, 6)).Union(Shapes.Polygon(V(30, 14), V(68, 6), V(68, 18), V(30, 26)));
        Body(c, note, Palette.Rgb(170, 100, 230), 2.5f, 0.4f);
        if (!on) Cross(c, 62, 62);
    }

    private static void Cross(PixelCanvas c, float cx, float cy)
    {
        // A badge over the finished icon for the off states, so callers paint it last. The line
        // ends lie 8.5 px from the centre, inside the 11 px that the rim leaves.
        Ball(c, cx, cy, 13, Palette.ButtonRed, 2f);
        c.Fill(Shapes.Line(cx - 6, cy - 6, cx + 6, cy + 6, 4.5f).Union(Shapes.Line(cx + 6, cy - 6, cx - 6, cy + 6, 4.5f)), Color.White);
    }

    private static void Video(PixelCanvas c)
    {
        var screen = Shapes.RoundedRect(6, 16, 76, 56, 14);
        Body(c, screen, Palette.Rgb(150, 90, 230), 3f, 0.45f);
        var play = Shapes.Polygon(V(36, 30), V(58, 44), V(36, 58)).Grow(3);
        c.Fill(play.Grow(1.5f).Translated(0, 1.5f), Dark(Palette.Rgb(150, 90, 230), 0.5f));
        c.Fill(play, Color.White);
    }

    // The video screen, greyed, with a red bar across it: no video to watch now.
    private static void NoVideo(PixelCanvas c)
    {
        // The same screen and triangle coordinates as in Video, so the two sprites can be swapped
        // without a jump.
        var screen = Shapes.RoundedRect(6, 16, 76, 56, 14);
        Body(c, screen, Palette.Rgb(150, 150, 170), 3f, 0.45f);
        var play = Shapes.Polygon(V(36, 30), V(58, 44), V(36, 58)).Grow(3);
        c.Fill(play, Palette.Rgb(236, 236, 244));
        var bar = Shapes.Line(14, 76, 74, 12, 7f);
        c.Fill(bar.Grow(2.5f), Color.White);
        c.Fill(bar, Palette.ButtonRed);
    }

    private static void Timer(PixelCanvas c)
    {
        Body(c, Shapes.RoundedRect(28, 4, 16, 10, 3), Palette.Steel, 1.5f, 0.3f);
        Body(c, Shapes.Circle(36, 40, 27), Palette.ButtonBlue, 3f, 0.4f);
        c.Fill(Shapes.Circle(36, 40, 20), Paint.Radial(32, 36, 22, Color.White, Palette.Rgb(220, 230, 244)));
        c.Fill(Shapes.Line(36, 40, 36, 26, 3.5f).Union(Shapes.Line(36, 40, 45, 46, 3.5f)), Palette.Rgb(60, 70, 100));
    }

    private static void Crown(PixelCanvas c)
    {
        var crown = Shapes.Polygon(V(12, 28), V(30, 46), V(48, 16), V(66, 46), V(84, 28), V(78, 74), V(18, 74)).Grow(3);
        Body(c, crown, Palette.Gold, 3f, 0.5f);
        // The balls sit 2 px above the crown's three points and hide their tips; if the polygon
        // changes, these have to be moved by hand.
        foreach (var (x, y) in new[] { (12f, 26f), (48f, 14f), (84f, 26f) }) Ball(c, x, y, 6, Palette.Gold, 1.5f);
        Ball(c, 48, 58, 7, Palette.ButtonRed, 1.5f);
        Ball(c, 28, 62, 5, Palette.ButtonBlue, 1.5f);
        Ball(c, 68, 62, 5, Palette.ButtonGreen, 1.5f);
    }

    private static void Medal(PixelCanvas c, Color metal, string place)
    {
        // Two straps mirrored by 88 - x; the red one crosses over the blue. They end at y 34,
        // behind the disc whose top is at 26, so their ends stay hidden.
        c.Fill(Shapes.Polygon(V(24, 4), V(40, 4), V(50, 34), V(34, 34)), Palette.ButtonBlue);
        c.Fill(Shapes.Polygon(V(64, 4), V(48, 4), V(38, 34), V(54, 34)), Palette.ButtonRed);
        Body(c, Shapes.Circle(44, 54, 28), metal, 3f, 0.5f);
        c.Stroke(Shapes.Circle(44, 54, 21), 2.5f, Dark(metal, 0.8f));
        Toy.Label(c, place, 44, 55, 24, Dark(metal, 0.5f));
    }

    private static void Chest(PixelCanvas c, bool open)
    {
        var wood = Palette.Rgb(200, 110, 50);
        if (open)
        {
            // Open, the order makes the depth: back of the lid, glow, coins, then the box from y
            // 56 down, which covers the lower half of the glow and the bottom of the coins.
            Body(c, Shapes.Polygon(V(14, 50), V(114, 50), V(106, 14), V(22, 14)).Grow(3), Dark(wood, 0.75f), 2.5f, 0f);
            c.Fill(Shapes.Ellipse(64, 56, 46, 12), Paint.Radial(64, 56, 46, 12, (0f, Palette.Rgb(255, 250, 200)), (1f, Palette.Rgb(255, 200, 60))));
            foreach (var (x, y, r) in new[] { (44f, 52f, 12f), (64f, 46f, 14f), (84f, 52f, 12f) }) Drawings.Coin(c, x, y, r);
        }
        else
        {
            // Cut at y 58, so the lid has a flat lower edge tucked 2 px under the box, which is
            // painted next from 56.
            var lid = Shapes.RoundedRect(10, 22, 108, 40, 18).Intersect(Shapes.Rect(0, 0, 128, 58));
            Body(c, lid, wood, 3f, 0.45f);
        }
        Body(c, Shapes.RoundedRect(14, 56, 100, 54, 8), wood, 3f, 0.3f);
        // Closed, the straps run over lid and box, 22 + 88 = 110; open, just over the box, 56 + 54
        // = 110. Both end at the box's bottom.
        foreach (var x in new[] { 28f, 92f }) Body(c, Shapes.Rect(x, open ? 56 : 22, 10, open ? 54 : 88), Palette.Gold, 1.5f, 0f);
        Body(c, Shapes.RoundedRect(52, 52, 24, 28, 6), Palette.Gold, 2f, 0.4f);
        c.Fill(Shapes.Circle(64, 64, 4), Dark(Palette.GoldDeep, 0.5f));
    }

    private static void Gift(PixelCanvas c)
    {
        var paper = Palette.Rgb(240, 70, 110);
        Body(c, Shapes.RoundedRect(14, 46, 84, 58, 8), paper, 3f, 0.3f);
        Body(c, Shapes.RoundedRect(8, 34, 96, 20, 6), Light(paper, 1.15f), 3f, 0.4f);
        Body(c, Shapes.Rect(49, 34, 14, 70), Palette.Gold, 1.5f, 0f);
        // Loops mirrored around x 56 with opposite turns; the knot goes on last to hide the gap
        // between them.
        var bow = Shapes.Ellipse(38, 24, 16, 10).Rotated(-25, 38, 24).Union(Shapes.Ellipse(74, 24, 16, 10).Rotated(25, 74, 24));
        Body(c, bow, Palette.Gold, 2f, 0.4f);
        Ball(c, 56, 32, 7, Palette.Gold, 1.5f);
    }

    private static void Node(PixelCanvas c, Color mid, bool locked = false)
    {
        // The dark disc ends at y 94 and the ball at 86, so 8 px show below as the node's
        // thickness.
        c.Fill(Shapes.Circle(48, 52, 42), Dark(mid, 0.55f));
        Ball(c, 48, 46, 40, mid, 3f);
        c.Stroke(Shapes.Circle(48, 46, 37), 3f, Color.White.WithAlpha(0.85f));
        if (locked) Drawings.Padlock(c, 48, 26, 30, Palette.Rgb(250, 250, 255), Color.White, Dark(mid, 0.5f), flat: true);
    }

    private static void MovesPlate(PixelCanvas c)
    {
        var plate = Shapes.Circle(72, 70, 60);
        Body(c, plate, Palette.Rgb(120, 90, 200), 4f, 0.35f);
        // The well sits 2 px lower than the plate, leaving 14 px of plate above it and 10 below.
        c.Fill(Shapes.Circle(72, 72, 48), Paint.Vertical(24, 120, Palette.Rgb(70, 50, 140), Palette.Rgb(100, 76, 180)));
        c.Stroke(Shapes.Circle(72, 72, 48), 3f, Palette.Rgb(180, 160, 250, 0.6f));
    }
}
