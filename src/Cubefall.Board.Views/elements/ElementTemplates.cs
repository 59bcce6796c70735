/*
 * Picks the template that draws an element record and turns it into a view bound to that record.
 * Create asks For for a template, which goes by itemType first, then by rocketType for rockets and
 * by size for bears and for kinds with no case of their own. The second Create takes an object of
 * that template from the pool or instantiates one, then hands the view its pool, board, sound and
 * record in that order. A kind gets its own view only with both a template field and a case in
 * For; without the case it falls to Simple, where size is clamped, so 0 gives Element_1 and 5
 * gives Element_3.
 */
using System.Numerics;
using Cubefall.Core.Pools;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Elements;

/// <summary>The templates of the cell and element views, filed in the board's template table by their keys.</summary>
public static class ElementTemplates
{
    /// <summary>
    /// No case of For returns this template, so an element record never leads to it.
    /// </summary>
    [PrefabTemplate("mPrefabCell")]
    public static readonly Template Cell = new("Cell", CellElement.Build);

    /// <summary>
    /// CubeElement.Build names its children back, body, hint and mark, and Awake finds them by
    /// those names, so a rename must be made in both places.
    /// </summary>
    [PrefabTemplate("mPrefab_Normal")]
    public static readonly Template Cube = new("Cube", CubeElement.Build);

    /// <summary>
    /// Built by the same method as Rocket_V. For returns this one for any rocketType other than
    /// vertical.
    /// </summary>
    [PrefabTemplate("mPrefab_Rocket_H")]
    public static readonly Template RocketH = new("Rocket_H", RocketElement.Build);

    [PrefabTemplate("mPrefab_Rocket_V")]
    public static readonly Template RocketV = new("Rocket_V", RocketElement.Build);

    [PrefabTemplate("mPrefab_Bomb")]
    public static readonly Template Bomb = new("Bomb", BombElement.Build);

    /// <summary>
    /// Six keys share one template, and For returns it without looking at the record's colour.
    /// </summary>
    [PrefabTemplate("mPrefab_ColorBall_Yellow")]
    [PrefabTemplate("mPrefab_ColorBall_Red")]
    [PrefabTemplate("mPrefab_ColorBall_Blue")]
    [PrefabTemplate("mPrefab_ColorBall_Green")]
    [PrefabTemplate("mPrefab_ColorBall_Purple")]
    [PrefabTemplate("mPrefab_ColorBall_Orange")]
    public static readonly Template ColorBall = new("ColorBall", ColorBallElement.Build);

    /// <summary>The falling or fixed view of every other kind, one per size.</summary>
    public static readonly Template[] Simple =
    {
        new("Element_1", root => SimpleElement.Build(root, 1)),
        new("Element_2", root => SimpleElement.Build(root, 2)),
        new("Element_3", root => SimpleElement.Build(root, 3)),
    };

    /// <summary>
    /// From here on the fields carry no key and are reached through For or by name. The number
    /// passed to Build is fixed per template; the record's size does not change it.
    /// </summary>
    public static readonly Template BigRocket = new("BigRocket", root => SimpleElement.Build<BigRocketElement>(root, 1));
    public static readonly Template BreadMachine = new("BreadMachine", root => SimpleElement.Build<BreadMachineElement>(root, 1));
    /// <summary>
    /// The left and right kinds share this template, so the side has to be read from the record.
    /// </summary>
    public static readonly Template BalloonLauncher = new("BalloonLauncher", root => SimpleElement.Build<BalloonLauncherElement>(root, 1));
    public static readonly Template BubbleCannon = new("BubbleCannon", root => SimpleElement.Build<BubbleCannon_LR_Element>(root, 1));
    public static readonly Template BallBasket = new("BallBasket", root => SimpleElement.Build<BallBasketElement>(root, 1));
    public static readonly Template Ball = new("Ball", root => SimpleElement.Build<BallElement>(root, 1));
    public static readonly Template BubbleBox = new("BubbleBox", root => SimpleElement.Build<BubbleBox_2_2_Element>(root, 2));
    public static readonly Template RocketBox = new("RocketBox", root => SimpleElement.Build<RocketBoxElement>(root, 1));
    public static readonly Template BubbleContainer = new("BubbleContainer", root => SimpleElement.Build<BubbleContainerElement>(root, 1));
    public static readonly Template Balloon = new("Balloon", root => SimpleElement.Build<BalloonElement>(root, 1));
    public static readonly Template Bread = new("Bread", root => SimpleElement.Build<BreadElement>(root, 1));
    /// <summary>
    /// For returns this only for a bear of size 1. A bear of size 2 falls through to Element_2.
    /// </summary>
    public static readonly Template SmallBear = new("SmallBear", SmallBearElement.Build);
    public static readonly Template SmallChicken = new("SmallChicken", SmallChickenElement.Build);
    public static readonly Template SmallPig = new("SmallPig", SmallPigElement.Build);
    public static readonly Template SmallTower = new("SmallTower", SmallTowerElement.Build);
    public static readonly Template NuclearDevice = new("NuclearDevice", root => SimpleElement.Build<NuclearDeviceElement>(root, 3));
    public static readonly Template Bowling = new("Bowling", root => SimpleElement.Build<BowlingElement>(root, 2));
    /// <summary>
    /// One template serves the up, down, left and right kinds.
    /// </summary>
    public static readonly Template IceBreaker = new("IceBreaker", root => SimpleElement.Build<IceBreakerElement>(root, 1));
    public static readonly Template MagicPotion = new("MagicPotion", MagicPotionElement.Build);
    /// <summary>
    /// Both pandas use the same view class; only the size passed to Build, 1 or 2, sets them apart.
    /// </summary>
    public static readonly Template PandaSmall = new("Panda_Small", root => panda_2022_5_17.Build(root, 1));
    public static readonly Template PandaBig = new("Panda_Big", root => panda_2022_5_17.Build(root, 2));
    public static readonly Template HuoJian = new("HuoJian", root => SimpleElement.Build<HuoJianElement>(root, 2));
    public static readonly Template PaintBox = new("PaintBox", root => SimpleElement.Build<PaintBoxElement>(root, 2));
    public static readonly Template GoldBox = new("GoldBox", root => SimpleElement.Build<GoldBoxElement>(root, 2));
    /// <summary>
    /// Awake adds nine tiles for each of six colours, 54 in all and hidden at first, so a colour
    /// change only shows and fades tiles already there. With a count of 4, tiles 0 to 3 of the
    /// current colour show.
    /// </summary>
    public static readonly Template ColorChange = new("ColorChange_3_3", root => SimpleElement.Build<ColorChange_3_3_Element>(root, 3));
    public static readonly Template WoodBox = new("WoodBox", root => SimpleElement.Build<WoodBoxElement>(root, 1));
    /// <summary>
    /// The three textures are added in Awake, not in Build, and one is picked from the cell: (0, 0)
    /// gives texture 0 and (1, 0) gives texture 2.
    /// </summary>
    public static readonly Template CementWall = new("CementWall", root => SimpleElement.Build<CementWall>(root, 1));
    public static readonly Template Shelf = new("Shelf", root => SimpleElement.Build<ShelfElement>(root, 1));
    public static readonly Template TimeBomb = new("TimeBomb", TimeBombElement.Build);
    /// <summary>
    /// CompassElement.Build adds the needle as compassPointer under group/sprites, where Awake
    /// looks it up by that name. A swing from right (-180) to down (90) works out as -90, not 270,
    /// so the needle goes the short way to -270 and is then set to 90.
    /// </summary>
    public static readonly Template Compass = new("Compass", CompassElement.Build);
    public static readonly Template Windmill = new("Windmill", WindmillElement.Build);
    /// <summary>
    /// The size must stay 2, as the rings are seated with Units(2). With all four colours left, red
    /// is in slot 3 at 0.64 of full width; once it leaves, yellow tops the tower in slot 2 at 0.76,
    /// and the lower rings keep their slots.
    /// </summary>
    public static readonly Template DieHanTa = new("DieHanTa", root => SimpleElement.Build<DieHanTaElement>(root, 2));
    public static readonly Template CanGroup = new("CanGroup", root => SimpleElement.Build<CanGroupElement>(root, 2));
    public static readonly Template Oven = new("Oven", OvenElement.Build);
    public static readonly Template BirdHouse = new("BirdHouse", root => SimpleElement.Build<BirdHouseElement>(root, 1));
    public static readonly Template GrassGenerator = new("GrassGenerator", root => SimpleElement.Build<GrassGeneratorElement>(root, 1));

    /// <summary>The template that shows an element record.</summary>
    public static Template For(ElementData e) => e.itemType switch
    {
        EItemType.cube => Cube,
        EItemType.rocket => e.rocketType == ERocketType.vertical ? RocketV : RocketH,
        EItemType.bomb => Bomb,
        EItemType.colorBall => ColorBall,
        EItemType.big_rocket => BigRocket,
        EItemType.breadMachine => BreadMachine,
        EItemType.balloonLauncher_left or EItemType.balloonLauncher_right => BalloonLauncher,
        EItemType.bubbleCannon_left or EItemType.bubbleCannon_right => BubbleCannon,
        EItemType.ball_basket => BallBasket,
        EItemType.ball => Ball,
        EItemType.bubbleBox_2_2 => BubbleBox,
        EItemType.rocketBox => RocketBox,
        EItemType.bubbleContainer => BubbleContainer,
        EItemType.balloon => Balloon,
        EItemType.bread => Bread,
        EItemType.bear when e.size == 1 => SmallBear,
        EItemType.smallChicken => SmallChicken,
        EItemType.smallPig => SmallPig,
        EItemType.smallTower => SmallTower,
        EItemType.nuclear_device => NuclearDevice,
        EItemType.bowling => Bowling,
        EItemType.ice_breaker_up or EItemType.ice_breaker_down or EItemType.ice_breaker_left or EItemType.ice_breaker_right => IceBreaker,
        EItemType.magicPotion => MagicPotion,
        EItemType.small_panda_2022_5_17 => PandaSmall,
        EItemType.big_panda_2022_5_17 => PandaBig,
        EItemType.huoJian => HuoJian,
        EItemType.paint_box => PaintBox,
        EItemType.gold_box => GoldBox,
        EItemType.colorChange_3_3 => ColorChange,
        EItemType.box => WoodBox,
        EItemType.cementWall => CementWall,
        EItemType.shelf => Shelf,
        EItemType.timeBomb => TimeBomb,
        EItemType.compass => Compass,
        EItemType.windmill => Windmill,
        EItemType.dieHanTa => DieHanTa,
        EItemType.can_group => CanGroup,
        EItemType.oven => Oven,
        EItemType.birdHouse => BirdHouse,
        EItemType.grass_generator => GrassGenerator,
        _ => Simple[Math.Clamp(e.size, 1, Simple.Length) - 1],
    };

    /// <summary>
    /// Makes and binds the view of an element at a local position under <paramref name="parent"/>, taken from
    /// <paramref name="pool"/> when there is one.
    /// </summary>
    public static BoardElement Create(ElementData e, Transform parent, float x, float y, GamePlay? board, Action<string>? sound, ObjectPool? pool = null) =>
        Create(e, For(e), parent, x, y, board, sound, pool);

    /// <summary>Makes and binds a view of an element from a template of its kind, of this set or another.</summary>
    public static BoardElement Create(ElementData e, Template template, Transform parent, float x, float y, GamePlay? board, Action<string>? sound, ObjectPool? pool = null)
    {
        var at = new Vector3(x, y, 0);
        // A pool that is passed in is still bypassed while ElementViewPool.Off is set.
        bool pooled = pool != null && !ElementViewPool.Off;
        var go = pooled ? pool!.Take(template, parent, at) : template.Instantiate(parent, at);
        // The template must put a BoardElement on its root object, or the next call fails on null.
        var view = go.GetComponent<BoardElement>()!;
        // The view gets the pool only if its object came from there; an instantiated one gets
        // null.
        view.Take(pooled ? pool : null);
        // Set before Bind, so a refresh can already read the board. A marked cube takes its mark's
        // look from it and falls back to the bell when the board is null.
        view.Board = board;
        view.Sound = sound;
        view.Bind(e);
        // Comes last, when the board, sound and record are all in place.
        view.StartAgain();
        return view;
    }
}
