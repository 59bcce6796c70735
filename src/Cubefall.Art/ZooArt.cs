/*
 * Draws the paw target and five running animals as 96 by 96 sprites, registered under fixed names.
 * The animals share one routine: an index picks a row of colours from Looks, and branches on the
 * same index add the ears, mane, eye patches or nostrils that tell them apart. The layers go from
 * back to front, so moving a call changes what is hidden.
 */
using Cubefall.Engine;
using static Cubefall.Art.Toy;

namespace Cubefall.Art;

/// <summary>The zoo marathon's looks: the paw target collected on the board and the five animals that run the track.</summary>
public static class ZooArt
{
    public const string Target = "ev_zoo_target";
    /// <summary>
    /// Must not exceed the rows in Looks, which DrawAnimal indexes without a check; a new animal
    /// needs a row there and its own case in the switch.
    /// </summary>
    public const int AnimalCount = 5;

    public static string Animal(int i) => "ev_zoo_animal_" + i;

    // Lion, panda, frog, pig and rabbit: fur, ears and muzzle.
    private static readonly (Color Fur, Color Ear, Color Muzzle)[] Looks =
    [
        (Palette.Rgb(246, 176, 60), Palette.Rgb(196, 108, 36), Palette.Rgb(255, 228, 170)),
        (Palette.Rgb(250, 250, 246), Palette.Rgb(40, 40, 44), Palette.Rgb(236, 236, 232)),
        (Palette.Rgb(112, 200, 80), Palette.Rgb(80, 160, 60), Palette.Rgb(196, 238, 150)),
        (Palette.Rgb(252, 170, 186), Palette.Rgb(230, 120, 146), Palette.Rgb(255, 206, 214)),
        (Palette.Rgb(232, 224, 214), Palette.Rgb(250, 190, 200), Palette.Rgb(255, 250, 246)),
    ];

    public static void Register()
    {
        SpriteArt.Register(Target, 96, 96, DrawTarget);
        for (var i = 0; i < AnimalCount; i++)
        {
            // The lambda captures the variable, not its value, and a for loop has a single i.
            // Without this copy, a callback run after the loop would see 5 and fail on Looks[5].
            var n = i;
            SpriteArt.Register(Animal(i), 96, 96, c => DrawAnimal(c, n));
        }
    }

    private static void DrawTarget(PixelCanvas c)
    {
        Ball(c, 48, 48, 40, Palette.Rgb(90, 190, 110), 3f);
        var paw = Shapes.Ellipse(48, 60, 17, 14)
            .Union(Shapes.Ellipse(28, 38, 7, 9)).Union(Shapes.Ellipse(41, 28, 7, 9))
            .Union(Shapes.Ellipse(56, 28, 7, 9)).Union(Shapes.Ellipse(69, 38, 7, 9));
        c.Fill(paw, Palette.Rgb(255, 250, 230));
        Shadow(c, 2f, 3f);
    }

    private static void DrawAnimal(PixelCanvas c, int kind)
    {
        var (fur, ear, muzzle) = Looks[kind];
        var dark = Palette.Rgb(40, 30, 30);
        // Legs in a running stride, then the body and the head over them.
        c.Fill(Shapes.Line(36, 74, 26, 88, 7).Union(Shapes.Line(60, 74, 72, 86, 7)), Dark(fur, 0.8f));
        Body(c, Shapes.Ellipse(48, 70, 22, 14), fur, 2f, 0.3f);
        // Ears and mane come before the head so that it covers their inner parts. The lion's star
        // has radii 34 and 26, both beyond the head's 24, so a ring of mane stays visible all
        // round.
        switch (kind)
        {
            case 0: Body(c, Shapes.Star(48, 40, 34, 26, 12), ear, 2f, 0.2f); break;
            case 1: c.Fill(Shapes.Circle(26, 18, 10).Union(Shapes.Circle(70, 18, 10)), ear); break;
            case 2: Body(c, Shapes.Circle(32, 18, 11).Union(Shapes.Circle(64, 18, 11)), fur, 2f, 0.3f); break;
            case 3: c.Fill(Shapes.Polygon(V(22, 26), V(26, 6), V(40, 18)).Union(Shapes.Polygon(V(74, 26), V(70, 6), V(56, 18))), ear); break;
            default:
                Body(c, Shapes.Ellipse(36, 20, 7, 15).Union(Shapes.Ellipse(60, 20, 7, 15)), fur, 2f, 0.2f);
                c.Fill(Shapes.Ellipse(36, 20, 3.5f, 10).Union(Shapes.Ellipse(60, 20, 3.5f, 10)), ear);
                break;
        }
        Body(c, Shapes.Circle(48, 40, 24), fur, 2f, 0.35f);
        // The panda's patches go over the head but under the eyes, which are white for this kind
        // because dark ones would vanish against the patch.
        if (kind == 1) c.Fill(Shapes.Ellipse(38, 38, 7, 9).Union(Shapes.Ellipse(58, 38, 7, 9)), ear);
        if (kind == 2)
        {
            // The frog's eyes sit on the bumps drawn earlier, yet must follow the head: their
            // centres are about 27 from its centre, so with radius 6 they reach inside its 24.
            c.Fill(Shapes.Circle(32, 18, 6).Union(Shapes.Circle(64, 18, 6)), Palette.Rgb(255, 255, 255));
            c.Fill(Shapes.Circle(32, 19, 3).Union(Shapes.Circle(64, 19, 3)), dark);
        }
        else c.Fill(Shapes.Circle(39, 38, 3.5f).Union(Shapes.Circle(57, 38, 3.5f)), kind == 1 ? Palette.Rgb(255, 255, 255) : dark);
        c.Fill(Shapes.Ellipse(48, 51, 11, 8), muzzle);
        if (kind == 3) c.Fill(Shapes.Circle(44, 51, 2).Union(Shapes.Circle(52, 51, 2)), Dark(ear, 0.7f));
        else c.Fill(Shapes.Ellipse(48, 48, 4, 3), dark);
        Shadow(c, 2f, 3f);
    }
}
