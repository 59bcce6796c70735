/*
 * Registers the basic interface sprites with SpriteArt, each as a name, a canvas size and a
 * painter that draws in fixed pixels for that size, with y growing downward. Painters work from
 * back to front and call Toy's Shadow last where the piece casts one. Sprites meant to stretch
 * also pass a border, in the order left, bottom, right, top, and their corners and ends have to
 * stay within it. Paired states, such as pressed and released, share one painter and canvas size.
 * StarShape is public because UiIconArt also draws with it.
 */
using System.Numerics;
using Cubefall.Engine;
using static Cubefall.Art.Toy;

namespace Cubefall.Art;

/// <summary>The UI kit: panels, ribbons, buttons, bars, stars, small marks and toggles.</summary>
public static class UiArt
{
    public static void Register()
    {
        SpriteArt.Register("ui_panel", 192, 192, Panel, border: new Vector4(64));
        SpriteArt.Register("ui_panel_inner", 96, 96, InnerPanel, border: new Vector4(30));
        SpriteArt.Register("ui_panel_dark", 96, 96, DarkPanel, border: new Vector4(30));
        // The 110 px at each side take in a tail, its fold and the band's rounded end, which all
        // lie within 80 px of the edge, so just the plain band is in the stretched middle.
        SpriteArt.Register("ui_ribbon", 384, 128, c => Ribbon(c, Palette.Rgb(236, 70, 96)), border: new Vector4(110, 0, 110, 0));
        SpriteArt.Register("ui_ribbon_blue", 384, 128, c => Ribbon(c, Palette.Rgb(52, 136, 232)), border: new Vector4(110, 0, 110, 0));
        SpriteArt.Register("ui_banner", 256, 96, Banner, border: new Vector4(56, 40, 56, 40));
        // Each pass has its own color variable, so every painter keeps its own colour even when it
        // runs after the loop.
        foreach (var (name, color) in new[] { ("green", Palette.ButtonGreen), ("orange", Palette.ButtonOrange), ("blue", Palette.ButtonBlue), ("red", Palette.ButtonRed) })
        {
            SpriteArt.Register($"ui_btn_{name}", 224, 104, c => Button(c, color, false), border: new Vector4(52, 52, 52, 48));
            SpriteArt.Register($"ui_btn_{name}_pressed", 224, 104, c => Button(c, color, true), border: new Vector4(52, 52, 52, 48));
        }
        SpriteArt.Register("ui_btn_close", 88, 88, Close);
        // Borders of half the height: 24 of 48 here, 20 of 40 for the fills. The pills' round ends
        // finish at x 24 and 20, just where the border does.
        SpriteArt.Register("ui_progress_frame", 240, 48, ProgressFrame, border: new Vector4(24));
        SpriteArt.Register("ui_progress_fill", 240, 40, c => ProgressFill(c, Palette.ButtonGreen), border: new Vector4(20));
        SpriteArt.Register("ui_progress_fill_gold", 240, 40, c => ProgressFill(c, Palette.Gold), border: new Vector4(20));
        SpriteArt.Register("ui_star", 96, 96, c => Star(c, true));
        SpriteArt.Register("ui_star_empty", 96, 96, c => Star(c, false));
        SpriteArt.Register("ui_lock", 72, 88, Lock);
        SpriteArt.Register("ui_check", 72, 72, Check);
        SpriteArt.Register("ui_check_badge", 72, 72, CheckBadge);
        SpriteArt.Register("ui_toggle_on", 120, 64, c => Toggle(c, true));
        SpriteArt.Register("ui_toggle_off", 120, 64, c => Toggle(c, false));
        SpriteArt.Register("ui_plus", 60, 60, Plus);
        SpriteArt.Register("ui_badge", 40, 40, c => { Ball(c, 20, 19, 16, Palette.ButtonRed, 2); Shadow(c, 1.5f, 2f); });
        SpriteArt.Register("ui_arrow_back", 80, 80, Back);
        SpriteArt.Register("ui_gear", 88, 88, Gear);
        SpriteArt.Register("ui_info", 64, 64, Info);
    }

    private static void Panel(PixelCanvas c)
    {
        // The outer corner (6 + 44) and the cream's corner (20 + 30) both end 50 px in, inside the
        // 64 px border; larger radii must stay within it too.
        var outer = Shapes.RoundedRect(6, 4, 180, 180, 44);
        Body(c, outer, Palette.Frame, 3f, 0f);
        // A light bevel on the frame's upper half.
        c.FillAtop(outer.Inset(3).Subtract(Shapes.RoundedRect(6, 12, 180, 180, 44)), Palette.FrameLight.WithAlpha(0.9f));
        var inner = Shapes.RoundedRect(20, 18, 152, 150, 30);
        c.Fill(inner.Grow(2), Dark(Palette.Frame, 0.7f));
        c.Fill(inner, Paint.Vertical(18, 168, Palette.Cream, Palette.CreamDeep));
        // Inner shade under the top edge, so the cream sits inside the frame.
        c.FillAtop(inner.Subtract(Shapes.RoundedRect(20, 25, 152, 150, 30)), Dark(Palette.CreamDeep, 0.85f).WithAlpha(0.8f));
        Shadow(c, 4f, 5f);
    }

    private static void InnerPanel(PixelCanvas c)
    {
        var s = Shapes.RoundedRect(4, 4, 88, 88, 22);
        c.Fill(s, Dark(Palette.CreamDeep, 0.9f));
        // Starts 3 px lower than the base and is clipped to it, so the darker base shows as a
        // strip along the top edge and the panel looks sunken.
        c.Fill(Shapes.RoundedRect(4, 7, 88, 85, 22).Intersect(s), Paint.Vertical(6, 92, Palette.CreamDeep, Light(Palette.CreamDeep, 1.4f)));
    }

    private static void DarkPanel(PixelCanvas c)
    {
        var s = Shapes.RoundedRect(4, 4, 88, 88, 24);
        c.Fill(s, Paint.Vertical(4, 92, new Color(0.08f, 0.1f, 0.22f, 0.55f), new Color(0.05f, 0.06f, 0.16f, 0.65f)));
        c.Stroke(s.Inset(1.5f), 2f, new Color(1, 1, 1, 0.18f));
    }

    private static void Ribbon(PixelCanvas c, Color mid)
    {
        // Tails behind the band, with a notch, and the dark folds that tuck them under.
        var tailL = Shapes.Polygon(V(6, 44), V(70, 44), V(70, 112), V(6, 112), V(26, 78));
        // Mirror of the left tail: each x becomes 384 - x, as in 70 to 314. The fold triangles
        // follow the same rule, so edit both sides together.
        var tailR = Shapes.Polygon(V(378, 44), V(314, 44), V(314, 112), V(378, 112), V(358, 78));
        Body(c, tailL, Dark(mid, 0.8f), 2.5f, 0f);
        Body(c, tailR, Dark(mid, 0.8f), 2.5f, 0f);
        c.Fill(Shapes.Polygon(V(52, 92), V(80, 92), V(80, 112)), Dark(mid, 0.45f));
        c.Fill(Shapes.Polygon(V(332, 92), V(304, 92), V(304, 112)), Dark(mid, 0.45f));
        var band = Shapes.RoundedRect(44, 14, 296, 80, 14);
        Body(c, band, mid, 3f, 0.45f);
        c.FillAtop(Shapes.Rect(44, 22, 296, 2.5f), Color.White.WithAlpha(0.35f));
        c.FillAtop(Shapes.Rect(44, 82, 296, 2.5f), Dark(mid, 0.6f).WithAlpha(0.6f));
        Shadow(c, 4f, 4f);
    }

    private static void Banner(PixelCanvas c)
    {
        var s = Shapes.RoundedRect(6, 6, 244, 78, 26);
        Body(c, s, Palette.Rgb(255, 196, 60), 3f, 0.45f);
        Shadow(c, 3f, 4f);
    }

    private static void Button(PixelCanvas c, Color mid, bool pressed)
    {
        // Shaded before anything is painted, so lip, face and gradient all darken alike.
        if (pressed) mid = mid.Shade(0.82f);
        float lift = pressed ? 3f : 0f;
        // The lip below gives the button its thickness; pressed, the face sinks onto it.
        c.Fill(Shapes.Pill(6, 12, 212, 86), Dark(mid, 0.55f));
        // Released, the face spans y 4 to 88 and shows 10 px of the lip, which ends at 98.
        // Pressed, lift 3 moves the top to 9.1 and cuts the height to 81, so the face ends at 90.1
        // and 7.9 px of lip remain.
        var face = Shapes.Pill(6, 4 + lift * 1.7f, 212, 84 - lift);
        c.Fill(face, Dark(mid, 0.7f));
        var inner = face.Inset(3f);
        c.Fill(inner, Paint.Vertical(7 + lift, 85, (0f, Light(mid, 1.4f)), (0.55f, mid), (1f, Dark(mid, 0.88f))));
        // A glassy band across the top half.
        var band = Shapes.Pill(22, 10 + lift * 1.7f, 180, 30);
        c.Fill(band, Paint.Vertical(10 + lift, 40 + lift, Color.White.WithAlpha(pressed ? 0.3f : 0.5f), Color.White.WithAlpha(0.05f)));
        c.Fill(Shapes.Ellipse(30, 22 + lift, 6, 4), Color.White.WithAlpha(0.7f));
        if (!pressed) Shadow(c, 3f, 4f);
        else Shadow(c, 1.5f, 3f, 0.2f);
    }

    private static void Close(PixelCanvas c)
    {
        Ball(c, 44, 42, 36, Palette.ButtonRed, 3f);
        c.Stroke(Shapes.Circle(44, 42, 34), 3f, Color.White.WithAlpha(0.9f));
        var x = Shapes.Line(31, 29, 57, 55, 10).Union(Shapes.Line(57, 29, 31, 55, 10));
        // The mark's own shape, grown and moved down a little, is painted first as a dark edge
        // that is thicker below. CheckBadge, Plus and Back set off their white marks the same way.
        c.Fill(x.Grow(2.5f).Translated(0, 1.5f), Dark(Palette.ButtonRed, 0.5f));
        c.Fill(x, Color.White);
        Shadow(c, 3f, 3f);
    }

    private static void ProgressFrame(PixelCanvas c)
    {
        var s = Shapes.Pill(2, 2, 236, 44);
        c.Fill(s, Dark(Palette.Frame, 0.6f));
        c.Fill(s.Inset(4), Paint.Vertical(6, 42, Palette.Rgb(70, 44, 30), Palette.Rgb(110, 74, 50)));
        c.FillAtop(Shapes.Rect(0, 40, 240, 8).Intersect(s), Palette.FrameLight.WithAlpha(0.5f));
    }

    private static void ProgressFill(PixelCanvas c, Color mid)
    {
        var s = Shapes.Pill(2, 2, 236, 36);
        c.Fill(s, Paint.Vertical(2, 38, (0f, Light(mid, 1.4f)), (0.5f, mid), (1f, Dark(mid, 0.75f))));
        c.Fill(Shapes.Pill(14, 6, 212, 10), Paint.Vertical(6, 16, Color.White.WithAlpha(0.6f), Color.White.WithAlpha(0.15f)));
    }

    /// <summary>
    /// Leaves the shadow to its caller, so the star can be one layer of a larger icon. The rim
    /// grows with the radius but keeps at least 2 px: r 44 gives 3.08, r 20 gives 2.
    /// </summary>
    public static void StarShape(PixelCanvas c, float cx, float cy, float r, Color mid)
    {
        var star = Shapes.Star(cx, cy, r, r * 0.5f, 5, 0, r * 0.14f);
        Body(c, star, mid, MathF.Max(2f, r * 0.07f), 0.6f);
    }

    private static void Star(PixelCanvas c, bool filled)
    {
        if (filled) StarShape(c, 48, 50, 44, Palette.Gold);
        else
        {
            // Nearly the same outline as the filled star, whose radii come out as 44 and 22, so
            // the two can be swapped in place. The gradient runs dark to light, the reverse of
            // Body, and reads as a hollow.
            var star = Shapes.Star(48, 50, 44, 22, 5, 0, 6);
            c.Fill(star, Palette.Rgb(150, 110, 84));
            c.Fill(star.Inset(4), Paint.Vertical(10, 90, Palette.Rgb(110, 76, 56), Palette.Rgb(160, 120, 92)));
        }
        Shadow(c, filled ? 3f : 1.5f, 3f);
    }

    private static void Lock(PixelCanvas c)
    {
        Drawings.Padlock(c, 36, 10, 56, Palette.Gold, Palette.Steel, Dark(Palette.GoldDeep, 0.5f));
        Shadow(c, 3f, 3f);
    }

    /// <summary>
    /// Stroke width and points scale with s, while ox and oy are added unscaled. CheckBadge's 0.8,
    /// 7.5 and 8 put the low point at x 7.5 + 24 = 31.5, y 8 + 40 = 48, and the whole mark near the
    /// ball's centre.
    /// </summary>
    private static Shape Tick(float s, float ox, float oy) => Shapes.Polyline(12 * s, V(ox + 16 * s, oy + 36 * s), V(ox + 30 * s, oy + 50 * s), V(ox + 56 * s, oy + 20 * s));

    private static void Check(PixelCanvas c)
    {
        var t = Tick(1f, 0, 0);
        c.Fill(t.Grow(3f), Dark(Palette.Green, 0.55f));
        c.Fill(t, Paint.Vertical(14, 58, Light(Palette.Green, 1.5f), Palette.Green));
        Shadow(c, 2.5f, 3f);
    }

    private static void CheckBadge(PixelCanvas c)
    {
        Ball(c, 36, 35, 31, Palette.ButtonGreen, 3f);
        var t = Tick(0.8f, 7.5f, 8);
        c.Fill(t.Grow(2f).Translated(0, 1.5f), Dark(Palette.ButtonGreen, 0.5f));
        c.Fill(t, Color.White);
        Shadow(c, 2.5f, 3f);
    }

    private static void Toggle(PixelCanvas c, bool on)
    {
        var track = Shapes.Pill(4, 8, 112, 48);
        var mid = on ? Palette.ButtonGreen : Palette.Rgb(170, 170, 180);
        c.Fill(track, Dark(mid, 0.65f));
        c.Fill(track.Inset(3), Paint.Vertical(11, 53, Dark(mid, 0.8f), Light(mid, 1.2f)));
        // Both stops lie 26 px from the middle (60). With radius 24 the knob ends 6 px short of
        // the track's end on either side.
        float kx = on ? 86 : 34;
        Ball(c, kx, 31, 24, Palette.Rgb(250, 250, 252), 2f);
        Shadow(c, 2.5f, 3f);
    }

    private static void Plus(PixelCanvas c)
    {
        Ball(c, 30, 29, 25, Palette.ButtonGreen, 2.5f);
        var p = Shapes.Line(30, 17, 30, 41, 9).Union(Shapes.Line(18, 29, 42, 29, 9));
        c.Fill(p.Grow(2f).Translated(0, 1), Dark(Palette.ButtonGreen, 0.5f));
        c.Fill(p, Color.White);
        Shadow(c, 2f, 3f);
    }

    private static void Back(PixelCanvas c)
    {
        Ball(c, 40, 38, 34, Palette.ButtonBlue, 3f);
        var arrow = Shapes.Polyline(10, V(46, 22), V(30, 38), V(46, 54)).Union(Shapes.Line(32, 38, 56, 38, 10));
        c.Fill(arrow.Grow(2).Translated(0, 1.5f), Dark(Palette.ButtonBlue, 0.5f));
        c.Fill(arrow, Color.White);
        Shadow(c, 3f, 3f);
    }

    private static void Gear(PixelCanvas c)
    {
        Shape gear = Shapes.Circle(44, 42, 28);
        // Each tooth reaches from y 4 to 24 while the disc begins at 14, so 10 px overlap and 10
        // px stick out; turns of 45 degrees spread the eight evenly.
        for (int i = 0; i < 8; i++) gear = gear.Union(Shapes.RoundedRect(37, 4, 14, 20, 4).Rotated(i * 45, 44, 42));
        // Cut after the union, so Body gets one shape and draws a single rim around teeth and
        // hole, with no seams between the parts.
        gear = gear.Subtract(Shapes.Circle(44, 42, 11));
        Body(c, gear, Palette.Rgb(120, 150, 190), 3f, 0.5f);
        Shadow(c, 3f, 3f);
    }

    private static void Info(PixelCanvas c)
    {
        Ball(c, 32, 31, 27, Palette.ButtonBlue, 2.5f);
        var i = Shapes.Line(32, 28, 32, 45, 8).Union(Shapes.Circle(32, 18, 5));
        c.Fill(i, Color.White);
        Shadow(c, 2f, 3f);
    }
}
