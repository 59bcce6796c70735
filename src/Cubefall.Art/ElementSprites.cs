using Cubefall.Level;

namespace Cubefall.Art;

/// <summary>
/// Which sprite shows a board element or cover: by the kind's name (the text form of the item kind), its colour
/// number (1 yellow … 6 orange, 7 read as green for potions), its layers or hits left, and a kind-specific
/// variant (rocket type, direction 1 up … 4 left, open status, board mood; a big rocket with a direction is drawn across its two cells). Null for kinds drawn only as effects.
/// </summary>
public static class ElementSprites
{
    private static readonly string[] Colours = { "yellow", "red", "blue", "green", "purple", "orange" };
    private static readonly string[] Dirs = { "up", "right", "down", "left" };
    private static readonly string[] Moods = { "idle", "nervous", "fail" };

    private static string? Colour(int colour) => colour is >= 1 and <= 6 ? Colours[colour - 1] : null;

    private static string Staged(string name, int count, int max) => $"{name}_{Math.Clamp(count, 1, max)}";

    public static string? For(EItemType kind, EColorType colour = EColorType.none, int count = 1, int variant = 0)
    {
        // Asked for every piece that flies or is shown: each name is made once (the kind's text form and the
        // joins allocate), then answered from here. A count only picks a stage of at most four, so a count past the
        // cache's range (a big rocket's charges to go) shares the last slot, and one below zero the first.
        if (count >= CountSlots) count = CountSlots - 1;
        else if (count < 0) count = 0;
        if ((uint)kind >= KindSlots || (uint)colour >= ColourSlots || (uint)variant >= VariantSlots)
            return For(kind.ToString(), (int)colour, count, variant);
        ref var row = ref Named[(int)kind * ColourSlots + (int)colour];
        var names = Volatile.Read(ref row) ?? Interlocked.CompareExchange(ref row, new string?[CountSlots * VariantSlots], null) ?? row;
        ref var slot = ref names[count * VariantSlots + variant];
        var name = Volatile.Read(ref slot);
        if (name != null) return ReferenceEquals(name, NoSprite) ? null : name;
        name = For(kind.ToString(), (int)colour, count, variant);
        Volatile.Write(ref slot, name ?? NoSprite);
        return name;
    }

    // The made names by kind and colour, then by count and variant: plain arrays, so the first frames that draw
    // pieces compile no dictionary over a key of their own. Asks outside these ranges are answered uncached.
    private const int KindSlots = 128, ColourSlots = 8, CountSlots = 16, VariantSlots = 8;
    private static readonly string?[]?[] Named = new string?[KindSlots * ColourSlots][];
    // Stands in the cache for a kind drawn only as an effect, which has no sprite.
    private static readonly string NoSprite = new('\0', 1);

    public static string? For(string kind, int colour = 0, int count = 1, int variant = 0) => kind switch
    {
        "cube" => Colour(colour) is { } c ? "cube_" + c : null,
        "rocket" => variant == 1 ? "rocket_v" : "rocket_h",
        "bomb" => "bomb",
        "colorBall" => Colour(colour) is { } c ? "colorball_" + c : "colorball",
        "balloon" => Colour(colour) is { } c ? "elem_balloon_" + c : "elem_balloon_none",
        "box" => Staged(Colour(colour) is { } c ? "elem_box_" + c : "elem_box", count, 3),
        "pencil_box" => "elem_pencilbox",
        "pencil" => "elem_pencil",
        "bear" => "elem_bear",
        "cage" => Staged("elem_cage", count, 2),
        "bubble" => "elem_bubble",
        "metalBox" => "elem_metalbox",
        "nanGua" => Staged("elem_nangua", count, 3),
        "paintedEggshell" => Colour(colour) is { } c ? "elem_egg_" + c : "elem_egg_none",
        "smallPig" => "elem_pig",
        "horse" => "elem_horse",
        "candy" => Staged("elem_candy", count, 2),
        "moneyBag" => Staged("elem_moneybag", count, 2),
        "smallChicken" => Staged("elem_chicken", count, 3),
        "ufo" => "elem_ufo",
        "movingPig" => "elem_movingpig",
        "helicopter" => "elem_helicopter",
        "magicPotion" => "elem_potion_" + (Colour(colour == 7 ? 4 : colour) ?? "green"),
        "virus" => "elem_virus",
        "compass" => "elem_compass_" + Dirs[variant is >= 1 and <= 4 ? variant - 1 : 0],
        "windmill" => "elem_windmill",
        "clock" => "elem_clock",
        "penguin" => variant == 2 ? "elem_penguin_close" : "elem_penguin_open",
        "bowling" => "elem_bowling",
        "snowman" => Staged("elem_snowman", count, 2),
        "huoJian" => "elem_huojian",
        "dieHanTa" => Staged("elem_diehanta", count, 4),
        "timeBomb" => "elem_timebomb_" + (Colour(colour) ?? "red"),
        "duck_cage" => Staged("elem_duckcage", count, 2),
        "paint_box" => "elem_paintbox",
        "big_rocket" => "elem_bigrocket_" + (variant is >= 1 and <= 4 ? Dirs[variant - 1] + "_" : "") + (Colour(colour) ?? "red"),
        "breadMachine" => "elem_breadmachine",
        "bread" => "elem_bread",
        "oven" => "elem_oven",
        "cake" => "elem_cake",
        "bird" => Staged("elem_bird", count, 3),
        "bubbleCannon_left" => "elem_bubblecannon_left",
        "bubbleCannon_right" => "elem_bubblecannon_right",
        "lockObj" => "elem_lock",
        "chains" => Staged("elem_chains", count, 2),
        "coconut" => Staged("elem_coconut", count, 2),
        "bubbleContainer" => "elem_bubblecontainer",
        "jelly" => "elem_jelly",
        "propBox" => "elem_propbox",
        "shelf" => "elem_shelf",
        "birdHouse" => "elem_birdhouse",
        "flyBird" => "elem_flybird",
        "cakeBox" => Staged("elem_cakebox", count, 2),
        "can_group" => Staged("elem_cangroup", count, 4),
        "mouse" => "elem_mouse",
        "soda" => "elem_soda",
        "flower" => "elem_flower",
        "grass" => Staged("elem_grass", count, 2),
        "cementWall" => Staged("elem_wall", count, 3),
        "smallTower" => "elem_smalltower",
        "balloonLauncher_left" => "elem_balloonlauncher_left",
        "balloonLauncher_right" => "elem_balloonlauncher_right",
        "tortoise" => "elem_tortoise",
        "bigDog" => "elem_bigdog",
        "rocketBox" => "elem_rocketbox",
        "chainNet" => Staged("elem_chainnet", count, 2),
        "bubbleBox_2_2" => "elem_bubblebox",
        "colorChange_3_3" => "elem_colorchange_" + (Colour(colour) ?? "red"),
        "ball" => "elem_ball",
        "ball_basket" => "elem_ball_basket",
        "gold_element" => "elem_gold",
        "curtains" => "elem_curtains",
        "small_panda" => "elem_panda_small",
        "big_panda" => "elem_panda_big",
        "snail" => "elem_snail",
        "small_bear_2022" => "elem_polarbear_small",
        "big_bear_2022" => "elem_polarbear_big",
        "small_panda_2022_5_17" => "elem_panda2_small_" + Moods[variant is >= 0 and <= 2 ? variant : 0],
        "big_panda_2022_5_17" => "elem_panda2_big_" + Moods[variant is >= 0 and <= 2 ? variant : 0],
        "ice_breaker_up" => "elem_icebreaker_up",
        "ice_breaker_down" => "elem_icebreaker_down",
        "ice_breaker_left" => "elem_icebreaker_left",
        "ice_breaker_right" => "elem_icebreaker_right",
        "grass_generator" => "elem_grass_generator",
        "gold_box" => "elem_goldbox",
        "nuclear_device" => "elem_nuclear",
        "key" => "elem_key",
        _ => null,
    };

    /// <summary>The portal mark of a portal pair value (odd: entrance, even: exit; 1 to 30); null outside.</summary>
    public static string? Portal(int pairValue)
    {
        if (pairValue is < 1 or > 30) return null;
        int pair = (pairValue + 1) / 2;
        int hue = (pair - 1) % ElementArt.PortalHueCount + 1;
        return (pairValue % 2 == 1 ? "portal_in_" : "portal_out_") + hue;
    }
}
