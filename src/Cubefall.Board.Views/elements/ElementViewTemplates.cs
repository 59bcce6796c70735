/*
 * Builds the object trees that ElementView searches by path in its Awake: a template for each kind
 * named here and a plain one for the rest. Each template goes through Of, which wraps Build in a
 * callback; Build lays the common parts under group/spriteGroup and then adds the kind's own parts
 * in one switch. For picks the template that suits a record. Node names, their numbering and the
 * two order arrays are shared with ElementView, so a change here needs the matching change there.
 */
using System.Numerics;
using Cubefall.Art;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Elements;

/// <summary>
/// The templates of <see cref="ElementView"/>, a set of their own beside the board's element templates: each builds
/// the parts the view finds by path under "group/spriteGroup". Nothing reads this set.
/// </summary>
public static class ElementViewTemplates
{
    public static readonly Template Element = Of("Element", EItemType.none);
    public static readonly Template DuckCage = Of("Duck_Cage", EItemType.duck_cage);
    public static readonly Template Compass = Of("Compass", EItemType.compass);
    public static readonly Template Windmill = Of("Windmill", EItemType.windmill);
    public static readonly Template Bowling = Of("Bowling", EItemType.bowling, 2);
    public static readonly Template HuoJian = Of("HuoJian", EItemType.huoJian, 2);
    public static readonly Template DieHanTa = Of("DieHanTa", EItemType.dieHanTa);
    public static readonly Template PaintBox = Of("PaintBox", EItemType.paint_box, 2);
    public static readonly Template BigRocket = Of("BigRocket", EItemType.big_rocket);
    public static readonly Template BreadMachine = Of("BreadMachine", EItemType.breadMachine);
    public static readonly Template Oven = Of("Oven", EItemType.oven);
    public static readonly Template Bird = Of("Bird", EItemType.bird);
    public static readonly Template BubbleCannonLeft = Of("BubbleCannonLeft", EItemType.bubbleCannon_left);
    public static readonly Template BubbleCannonRight = Of("BubbleCannonRight", EItemType.bubbleCannon_right);
    public static readonly Template RocketH = Of("Rocket_H", EItemType.rocket);
    public static readonly Template RocketV = Of("Rocket_V", EItemType.rocket, vertical: true);
    public static readonly Template Bomb = Of("Bomb", EItemType.bomb);

    /// <summary>The colour balls in the cube colour order yellow, red, blue, green, purple, orange.</summary>
    public static readonly Template[] ColorBalls = Enumerable.Range(1, 6)
        .Select(c => Of("ColorBall_" + Palette.CubeNames[c - 1], EItemType.colorBall, colour: (EColorType)c)).ToArray();

    /// <summary>
    /// Static fields are set in text order, so this has to stay below the templates and ColorBalls;
    /// above them it would gather nulls, and Concat would throw on the null array. It holds 17
    /// single templates and 6 balls, 23 in all.
    /// </summary>
    public static IReadOnlyList<Template> All { get; } = new[]
    {
        Element, DuckCage, Compass, Windmill, Bowling, HuoJian, DieHanTa, PaintBox, BigRocket, BreadMachine, Oven, Bird,
        BubbleCannonLeft, BubbleCannonRight, RocketH, RocketV, Bomb,
    }.Concat(ColorBalls).ToArray();

    /// <summary>The template of the set that shows a record: its kind's, or the plain element's.</summary>
    public static Template For(ElementData e) => e.itemType switch
    {
        EItemType.duck_cage => DuckCage,
        EItemType.compass => Compass,
        EItemType.windmill => Windmill,
        EItemType.bowling => Bowling,
        EItemType.huoJian => HuoJian,
        EItemType.dieHanTa => DieHanTa,
        EItemType.paint_box => PaintBox,
        EItemType.big_rocket => BigRocket,
        EItemType.breadMachine => BreadMachine,
        EItemType.oven => Oven,
        EItemType.bird => Bird,
        EItemType.bubbleCannon_left => BubbleCannonLeft,
        EItemType.bubbleCannon_right => BubbleCannonRight,
        EItemType.rocket => e.rocketType == ERocketType.vertical ? RocketV : RocketH,
        EItemType.bomb => Bomb,
        EItemType.colorBall when e.colorType is >= EColorType.yellow and <= EColorType.orange => ColorBalls[(int)e.colorType - 1],
        _ => Element,
    };

    /// <summary>The parts of the bowling, missile-tower, paint-box and windmill parts by colour, and the big rocket's bodies by direction.</summary>
    public static readonly EColorType[] PartColours = { EColorType.green, EColorType.blue, EColorType.red, EColorType.yellow };
    /// <summary>
    /// The order also numbers the pictures: Build asks for d + 1, so up is 1 and left is 4.
    /// ElementView indexes mRocketBodies by the same order.
    /// </summary>
    public static readonly EDir[] RocketDirs = { EDir.up, EDir.right, EDir.down, EDir.left };
    /// <summary>
    /// ElementView doesn't read these counts; it looks for duck0, duck1 or bird/1, bird/2 and so on
    /// until a path is missing, so a gap in the numbers would cut its list short.
    /// </summary>
    public const int Birds = 3, Ducks = 3;

    private static Template Of(string name, EItemType kind, int size = 1, bool vertical = false, EColorType colour = EColorType.none) =>
        new("View_" + name, root => Build(root, kind, size, vertical, colour));

    /// <summary>
    /// A node renamed here raises no error in ElementView.Awake: its path is just not found, and
    /// the field stays null or the list empty.
    /// </summary>
    private static void Build(GameObject root, EItemType kind, int size, bool vertical, EColorType colour)
    {
        var group = new GameObject("group", root.Transform);
        var s = new GameObject("spriteGroup", group.Transform).Transform;
        // The root stands at the footprint's corner and the parts at its middle: size 1 moves them
        // half a Cell each way, size 2 a whole Cell.
        s.LocalPosition = new Vector3(BoardElement.Cell * size / 2f, BoardElement.Cell * size / 2f, 0);
        float units = ElementParts.Fill * size;
        // Kinds drawn by the parts under it leave the main sprite empty; the others show the kind's picture.
        bool parts = kind is EItemType.compass or EItemType.bowling or EItemType.huoJian or EItemType.paint_box or EItemType.windmill
            or EItemType.big_rocket or EItemType.rocket or EItemType.bomb or EItemType.colorBall;
        // The node is needed even without a picture, because the kinds' parts hang under it. For
        // specials ShowSpecial switches off only its renderer, which leaves normal and glow able
        // to show.
        var mid = ElementParts.Sprite(s, "mid", parts || kind == EItemType.none ? null : ElementSprites.For(kind), units).Transform;
        Hidden(ElementParts.Sprite(s, "back0", ArtNames.Glow, 1.0f * size));
        Hidden(ElementParts.Sprite(s, "front0", null, units));
        Hidden(ElementParts.Sprite(s, "bell", null, 0.3f, 1, 0.2f * size, 0.2f * size));
        var text = new GameObject("TextNum", s);
        text.Transform.LocalPosition = new Vector3(units / 2 - 0.12f, -units / 2 + 0.12f, 0);
        for (int i = 0; i < 2; i++) ElementParts.Sprite(text.Transform, "d" + i, null, 0.17f, 2);
        text.SetActive(false);
        var record = new ElementData { itemType = kind, colorType = colour, rocketType = vertical ? ERocketType.vertical : ERocketType.horizontal };
        switch (kind)
        {
            case EItemType.duck_cage:
                for (int i = 0; i < Ducks; i++) ElementParts.Sprite(s, "duck" + i, ElementSprites.For(EItemType.bird), 0.26f, 1, -0.2f + i * 0.2f, -0.1f);
                break;
            case EItemType.bird:
                var birds = new GameObject("bird", s);
                birds.AddComponent<Animator>();
                // Each node is a whole picture for one count, and the view shows one at a time: a
                // count of 2 picks index 1, the node named 2.
                for (int i = 0; i < Birds; i++) Hidden(ElementParts.Sprite(birds.Transform, (i + 1).ToString(), ElementSprites.For(kind, count: i + 1), units));
                break;
            case EItemType.breadMachine:
                // The loaf has a holder of its own because ShowBread switches that holder off and
                // on to restart it.
                Hidden(ElementParts.Sprite(new GameObject("breadMachine", s).Transform, "e_mb", "elem_bread", 0.42f, 1, 0, 0.2f));
                break;
            case EItemType.oven:
                var oven = new GameObject("oven", s);
                oven.AddComponent<Animator>();
                Hidden(ElementParts.Sprite(oven.Transform, "2", "elem_cake", 0.42f, 1, 0, 0.1f));
                break;
            case EItemType.bubbleCannon_left or EItemType.bubbleCannon_right:
                // Both cannons end in a node named e_fasheqi_L; the view tries the direct path
                // first and then the one under e_fasheqi_R.
                var holder = kind == EItemType.bubbleCannon_left ? s : new GameObject("e_fasheqi_R", s).Transform;
                new GameObject("e_fasheqi_L", holder).AddComponent<Animator>();
                break;
            case EItemType.compass:
                ElementParts.Sprite(mid, "compassPointer", ElementSprites.For(kind, variant: 1), 1f);
                break;
            case EItemType.bowling:
                var rack = new GameObject("group", new GameObject("group", mid).Transform).Transform;
                for (int i = 0; i < BowlingElement.Pins; i++)
                {
                    var seat = new GameObject(i.ToString(), rack);
                    seat.Transform.LocalPosition = BowlingElement.PinSeat(i);
                    Hidden(ElementParts.Sprite(seat.Transform, "sp", null, BowlingElement.PinUnits));
                }
                break;
            case EItemType.huoJian or EItemType.paint_box or EItemType.windmill:
                mid.GameObject.AddComponent<Animator>();
                ElementParts.Sprite(mid, "bg", ElementSprites.For(kind), 1f);
                for (int i = 0; i < PartColours.Length; i++)
                {
                    var c = PartColours[i];
                    // EColorType counts the cube colours from 1 and CubeNames from 0: green is 4
                    // and reads CubeNames[3].
                    string? art = kind switch
                    {
                        EItemType.huoJian => "elem_huojian_missile_" + Palette.CubeNames[(int)c - 1],
                        EItemType.paint_box => "elem_paintbox_" + Palette.CubeNames[(int)c - 1],
                        _ => null,
                    };
                    // The node is named after its colour, as Awake looks it up; the four parts
                    // stand at x -0.3, -0.1, 0.1 and 0.3.
                    Hidden(ElementParts.Sprite(mid, c.ToString(), art, 0.3f, 1, -0.3f + i * 0.2f, 0.1f));
                }
                break;
            case EItemType.big_rocket:
                for (int d = 0; d < RocketDirs.Length; d++)
                {
                    var body = new GameObject("big_rocket_" + RocketDirs[d], mid);
                    // Four bodies of six colours make 24 parts; ShowRocket turns on one body and,
                    // in it, the part whose name equals the record's colour.
                    for (int c = 1; c <= 6; c++)
                    {
                        var colourPart = ElementParts.Sprite(body.Transform, ((EColorType)c).ToString(), ElementSprites.For(kind, (EColorType)c, 1, d + 1), 1.2f);
                        // The bar starts at BarBottom, where a charge of 0 puts it; ShowRocket
                        // raises it by ChargeRise per charge, no higher than BarTop.
                        ElementParts.Sprite(colourPart.Transform, "rocket_power", LauncherArt.BarFill, 0.4f, 1, 0, BigRocketElement.BarBottom);
                        Hidden(colourPart);
                    }
                    body.SetActive(false);
                }
                break;
            case EItemType.rocket or EItemType.bomb or EItemType.colorBall:
                ElementParts.Sprite(mid, "normal", SpecialElement.SpriteOf(record), 1f);
                Hidden(ElementParts.Sprite(mid, "glow", ArtNames.SpecialGlow, 1.4f));
                break;
        }
        // Added last, so that the tree is complete whenever the view wakes and searches it.
        root.AddComponent<ElementView>();
    }

    private static void Hidden(Component c) => c.GameObject.SetActive(false);
}
