/*
 * Registers nine small sprites for flying debris, each painter a lambda that fills one simple
 * shape and, for some, a detail on top. The gradients start or peak at white and fall only to pale
 * greys and creams, which leaves a later tint to set the colour. The painters add no outline or
 * Shadow, and they share no state, so their order does not matter.
 */
using Cubefall.Engine;
using static Cubefall.Art.Toy;

namespace Cubefall.Art;

/// <summary>
/// The debris the pieces break into, each telling its kind by shape: planks, bars, links, leaves, feathers, shell,
/// drops and rubble. White or lightly shaded, tinted by the break that throws them.
/// </summary>
public static class DebrisArt
{
    public const string Plank = "fx_plank", Bar = "fx_bar", Link = "fx_link", Leaf = "fx_leaf", Feather = "fx_feather",
        Shell = "fx_shell", Drop = "fx_drop", Rubble = "fx_rubble", Scrap = "fx_scrap";

    public static void Register()
    {
        SpriteArt.Register(Plank, 32, 16, c =>
        {
            c.Fill(Shapes.RoundedRect(1, 3, 30, 10, 3), Paint.Vertical(3, 13, Color.White, Palette.Rgb(214, 206, 196)));
            c.FillAtop(Shapes.Line(4, 8, 26, 7, 1.2f), Palette.Rgb(170, 160, 150));
        });
        // The gradient runs across the bar, not along it: from x 2 to x 10 the white stop at 0.4
        // falls at x 5.2, a little left of the middle, so the bar looks round.
        SpriteArt.Register(Bar, 12, 32, c => c.Fill(Shapes.Capsule(6, 4, 6, 28, 3.5f), Paint.Linear(V(2, 0), V(10, 0), (0f, Palette.Rgb(200, 204, 214)), (0.4f, Color.White), (1f, Palette.Rgb(170, 176, 190)))));
        SpriteArt.Register(Link, 24, 16, c => c.Fill(Shapes.Ellipse(12, 8, 9.5f, 6).Outline(2.6f), Paint.Vertical(0, 16, Color.White, Palette.Rgb(190, 196, 210))));
        SpriteArt.Register(Leaf, 24, 24, c => c.Fill(Shapes.Leaf(12, 12, 11, 6, 35), Paint.Vertical(2, 22, Color.White, Palette.Rgb(220, 226, 214))));
        SpriteArt.Register(Feather, 16, 32, c =>
        {
            c.Fill(Shapes.Ellipse(8, 16, 6, 14), Paint.Vertical(2, 30, Color.White, Palette.Rgb(226, 226, 236)));
            c.FillAtop(Shapes.Line(8, 4, 8, 30, 1.2f), Palette.Rgb(200, 200, 214));
        });
        SpriteArt.Register(Shell, 24, 20, c => c.Fill(Shapes.Polygon(V(2, 12), V(6, 4), V(10, 9), V(14, 3), V(18, 8), V(22, 5), V(20, 17), V(4, 18)), Paint.Vertical(3, 18, Color.White, Palette.Rgb(236, 228, 214))));
        SpriteArt.Register(Drop, 16, 20, c =>
        {
            c.Fill(Shapes.Drop(8, 11, 6, 8), Color.White.WithAlpha(0.9f));
            c.Fill(Shapes.Circle(6, 10, 1.6f), Color.White);
        });
        SpriteArt.Register(Rubble, 24, 20, c => c.Fill(Shapes.Polygon(V(3, 14), V(7, 4), V(17, 2), V(22, 10), V(16, 18), V(6, 18)).Grow(0.8f), Paint.Vertical(2, 18, Color.White, Palette.Rgb(196, 196, 200))));
        // The grey stop lies halfway along the diagonal, at (12, 12), between two light ends,
        // which gives the flat scrap a bent look.
        SpriteArt.Register(Scrap, 24, 24, c => c.Fill(Shapes.Polygon(V(2, 8), V(16, 2), V(22, 14), V(10, 22)), Paint.Linear(V(2, 2), V(22, 22), (0f, Color.White), (0.5f, Palette.Rgb(210, 214, 226)), (1f, Palette.Rgb(240, 242, 248)))));
    }
}
