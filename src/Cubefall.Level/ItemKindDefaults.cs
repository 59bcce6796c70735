using static Cubefall.Level.EItemType;

namespace Cubefall.Level;

/// <summary>The property defaults of a new element by kind: flags, score, size and how it takes side hits.</summary>
public static class ItemKindDefaults
{
    /// <summary>
    /// Flags: falls, swappable, infectable, hittable, sideDamage, isPiece (each '1' or '0'). Special and HitScore
    /// mark kinds that react to side hits as specials and score each hit.
    /// </summary>
    public sealed record KindDefaults(string Flags, int Score, int Size = 1, int HitLockFrames = 0,
        bool Special = false, bool HitScore = false, bool DestroyOnRemove = true);

    private static readonly Dictionary<EItemType, KindDefaults> Defaults = BuildDefaults();

    private static Dictionary<EItemType, KindDefaults> BuildDefaults()
    {
        var d = new Dictionary<EItemType, KindDefaults>();
        void Set(KindDefaults v, params EItemType[] kinds) { foreach (var k in kinds) d[k] = v; }

        // Flags: falls, swappable, infectable, hittable, sideDamage, isPiece.
        Set(new("111001", 100), rocket, bomb);
        Set(new("111001", 200), colorBall);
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
        Set(new("000110", 20, Size: 3, HitLockFrames: 10, Special: true, HitScore: true), colorChange_3_3);
        Set(new("000110", 50, HitLockFrames: 10, Special: true, DestroyOnRemove: false), ice_breaker_up, ice_breaker_down, ice_breaker_left, ice_breaker_right);
        Set(new("000100", 20, Size: 2, HitLockFrames: 10, Special: true, HitScore: true), gold_box);
        Set(new("000110", 20, Size: 3, HitLockFrames: 10, Special: true, HitScore: true, DestroyOnRemove: false), nuclear_device);
        return d;
    }

    /// <summary>The defaults of a kind, or null for a kind without any.</summary>
    public static KindDefaults? Of(EItemType itemType) => Defaults.TryGetValue(itemType, out var k) ? k : null;

    /// <summary>Whether a new element of the kind falls and is not of size 2; read from the defaults, no record made.</summary>
    public static bool FallsAloneByDefault(EItemType itemType) =>
        Defaults.TryGetValue(itemType, out var k) && k.Flags[0] == '1' && k.Size != 2;

}
