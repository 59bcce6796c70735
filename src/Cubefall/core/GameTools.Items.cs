/*
 * Holds the starting property values of each element kind and stamps them onto new records.
 * BuildDefaults fills one static table during class initialisation, and both public methods only
 * read it afterwards. FallsAloneByDefault answers straight from a row, while CreateItemProperties
 * copies the row into a fresh ElementData and then adds colour lists for a few kinds. A kind
 * without a row is not an error.
 */
using Cubefall.Board;
using static Cubefall.Board.EItemType;
using static Cubefall.Board.EColorType;

namespace Cubefall.Core;

/// <summary>The property defaults of a new element by kind.</summary>
public static partial class GameTools
{
    /// <summary>
    /// Flags is read by position, so it needs six characters in the order falls, swappable,
    /// infectable, hittable, sideDamage, isPiece; a shorter string would throw when indexed. Only
    /// '1' counts as set.
    /// </summary>
    private sealed record KindDefaults(string Flags, int Score, int Size = 1, int HitLockFrames = 0,
        bool Special = false, bool HitScore = false, bool DestroyOnRemove = true);

    private static readonly Dictionary<EItemType, KindDefaults> Defaults = BuildDefaults();

    private static Dictionary<EItemType, KindDefaults> BuildDefaults()
    {
        var d = new Dictionary<EItemType, KindDefaults>();
        // The indexer overwrites, so a kind listed twice silently keeps its last row. Kinds of one
        // call share one row object, which works because rows are never changed.
        void Set(KindDefaults v, params EItemType[] kinds) { foreach (var k in kinds) d[k] = v; }

        // Flags: falls, swappable, infectable, hittable, sideDamage, isPiece.
        Set(new("111001", 100), rocket, bomb);
        Set(new("111001", 200), colorBall);
        // For cube, "111101" gives true for everything except sideDamage, the fifth position.
        Set(new("111101", 10), cube);
        Set(new("110110", 50), balloon, nanGua, paintedEggshell, candy, ufo, magicPotion, lockObj, jelly, propBox, flower, ball, ball_basket, gold_element);
        Set(new("000110", 50), box, cage, virus, clock, shelf, mouse, cementWall, grass_generator, windmill);
        Set(new("000000", 50), pencil_box, breadMachine, oven, bubbleCannon_left, bubbleCannon_right, birdHouse, balloonLauncher_left, balloonLauncher_right);
        Set(new("100000", 20), bear, tortoise, small_panda_2022_5_17, big_panda_2022_5_17);
        Set(new("000100", 50), metalBox);
        Set(new("110100", 50), smallPig, horse, movingPig, coconut);
        Set(new("010110", 50), moneyBag, smallChicken, timeBomb, cakeBox, smallTower);
        Set(new("100000", 50), helicopter);
        Set(new("100110", 50), compass, penguin, bread, bird, bubbleContainer, rocketBox);
        Set(new("000110", 20, Size: 2, HitLockFrames: -1, Special: true, HitScore: true), bowling, can_group);
        Set(new("000100", 100, Size: 2, HitLockFrames: 10), snowman);
        Set(new("000110", 20, Size: 2, HitLockFrames: 10, Special: true, HitScore: true), huoJian, dieHanTa, paint_box);
        Set(new("010100", 50), duck_cage);
        Set(new("000110", 100, Size: 2, HitLockFrames: 10), soda);
        Set(new("000110", 100, Size: 2, HitLockFrames: 10, DestroyOnRemove: false), bubbleBox_2_2);
        // Size 3 passes the size test of FallsAloneByDefault, which rejects only 2; the leading
        // '0' is what makes this kind answer false.
        Set(new("000110", 20, Size: 3, HitLockFrames: 10, Special: true, HitScore: true), colorChange_3_3);
        Set(new("000110", 50, HitLockFrames: 10, Special: true, DestroyOnRemove: false), ice_breaker_up, ice_breaker_down, ice_breaker_left, ice_breaker_right);
        Set(new("000100", 20, Size: 2, HitLockFrames: 10, Special: true, HitScore: true), gold_box);
        Set(new("000110", 20, Size: 3, HitLockFrames: 10, Special: true, HitScore: true, DestroyOnRemove: false), nuclear_device);
        return d;
    }

    /// <summary>Whether a new element of the kind falls and is not of size 2; read from the defaults, no record made.</summary>
    public static bool FallsAloneByDefault(EItemType itemType) =>
        Defaults.TryGetValue(itemType, out var k) && k.Flags[0] == '1' && k.Size != 2;

    /// <summary>A new element record of the kind with that kind's default properties.</summary>
    public static ElementData CreateItemProperties(EItemType itemType)
    {
        var e = new ElementData { itemType = itemType };
        // A kind without a row keeps whatever ElementData starts with, apart from itemType.
        if (!Defaults.TryGetValue(itemType, out var k)) return e;

        e.falls = k.Flags[0] == '1';
        e.swappable = k.Flags[1] == '1';
        e.infectable = k.Flags[2] == '1';
        e.hittable = k.Flags[3] == '1';
        e.sideDamage = k.Flags[4] == '1';
        e.isPiece = k.Flags[5] == '1';
        e.scoreValue = k.Score;
        e.size = k.Size;
        e.hitLockFrames = k.HitLockFrames;
        // Written only when the flag is set; otherwise the initial sideReaction of ElementData
        // stays. The next line treats sideHitKind likewise.
        if (k.Special) e.sideReaction = ElementState.special;
        if (k.HitScore) e.sideHitKind = HitKind.hit;
        e.destroyOnRemove = k.DestroyOnRemove;

        // List order is kept as written: paint_box starts with blue, the other four-colour kinds
        // with red.
        switch (itemType)
        {
            case windmill: e.windmillColors.AddRange(new[] { red, yellow, green, blue }); break;
            case huoJian: e.missileColors.AddRange(new[] { red, yellow, green, blue }); break;
            case dieHanTa: e.towerColors.AddRange(new[] { red, yellow, green, blue }); break;
            case paint_box: e.paintColors.AddRange(new[] { blue, red, green, yellow }); break;
            // Eight entries, each colour twice in a row, so indexes 0 and 1 are yellow and 6 and 7
            // green.
            case nuclear_device: e.layerColors.AddRange(new[] { yellow, yellow, red, red, blue, blue, green, green }); break;
        }
        return e;
    }
}
