/*
 * Turns a destroy-effect key into a cached template that builds a burst of sprites. On a key's
 * first request For asks LookOf, which tries the exact entries in Looks, then splits off the last
 * word to find a family and a colour. The template carries the look in its callback to Build,
 * which puts a flash, an optional ring and one or two Burst emitters under the root it is given.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Cubefall.Art;
using Cubefall.Engine;

namespace Cubefall.Board.Effects;

/// <summary>
/// The break pictures of the destroy table's effects, one look per effect key: what the piece bursts into (planks,
/// bars, links, leaves, feathers, shell, drops, rubble), in its colours, with a flash, and a ring for what pops. A
/// colour family ("mEffect_Balloon_Red") takes its tone from the colour's name.
/// </summary>
public static class DestroyPictures
{
    /// <summary>A look: its debris sprite, tone, how many pieces fly, their size, and whether a ring pops.</summary>
    public readonly record struct Look(string Debris, Color Tone, int Count = 7, float Size = 0.16f, bool Ring = false, float Fall = -9f,
        string? Second = null, Color? SecondTone = null);

    /// <summary>
    /// Static fields are set in textual order, so these tones must stay above Looks and Families;
    /// placed below, the entries would read them before they have their values.
    /// </summary>
    private static readonly Color Wood = Palette.Wood, Steel = Palette.Rgb(176, 186, 204), Stone = Palette.Rgb(168, 164, 160),
        Grass = Palette.Rgb(90, 190, 70), Shell = Palette.Rgb(250, 244, 230), Sky = Palette.Rgb(150, 210, 250), Gold = Palette.Gold;

    /// <summary>
    /// Keys match by exact case, and a key written twice keeps the later entry without an error.
    /// Arguments left out take the Look defaults: "mEffect_Horse" gives only a count of 6, so its
    /// size is 0.16, its fall -9, and it has no ring and no second burst.
    /// </summary>
    private static readonly Dictionary<string, Look> Looks = new(StringComparer.Ordinal)
    {
        ["mEffect_Cage_1"] = new(DebrisArt.Bar, Steel, 4, 0.2f),
        ["mEffect_Cage_2"] = new(DebrisArt.Bar, Steel, 7, 0.22f),
        ["mEffect_Bubble"] = new(DebrisArt.Drop, Sky, 6, 0.12f, Ring: true, Fall: -2f),
        ["mEffect_MetalBox"] = new(DebrisArt.Scrap, Steel, 7, 0.17f),
        ["mEffect_Watermelon_1"] = new(DebrisArt.Drop, Palette.Rgb(240, 80, 90), 4, 0.12f),
        ["mEffect_Watermelon_2"] = new(DebrisArt.Shell, Palette.Rgb(90, 180, 80), 5, 0.16f),
        ["mEffect_Watermelon_3"] = new(DebrisArt.Shell, Palette.Rgb(90, 180, 80), 7, 0.18f, Second: DebrisArt.Drop, SecondTone: Palette.Rgb(240, 80, 90)),
        ["mEffect_Horse"] = new(ArtNames.Shard, Palette.Rgb(200, 140, 90), 6),
        ["mEffect_Candy_1"] = new(ArtNames.Shard, Palette.Rgb(255, 140, 190), 7),
        ["mEffect_Candy_2"] = new(DebrisArt.Scrap, Palette.Rgb(255, 200, 80), 5, 0.15f),
        ["mEffect_Purse_1"] = new(EffectArt.Star, Gold, 8, 0.14f, Ring: true),
        ["mEffect_Purse_2"] = new(EffectArt.Star, Gold, 4, 0.12f),
        ["mEffect_f_egg"] = new(DebrisArt.Shell, Shell, 6, 0.15f),
        ["mEffect_TaiDeng"] = new(EffectArt.Star, Palette.Rgb(140, 230, 140), 8, 0.14f, Ring: true),
        ["mEffect_Virus"] = new(DebrisArt.Drop, Palette.Rgb(150, 90, 200), 7, 0.13f),
        ["mEffect_Compass"] = new(DebrisArt.Scrap, Gold, 7, 0.16f, Second: ArtNames.Shard, SecondTone: Color.White),
        ["mEffect_Snowman_1"] = new(ArtNames.Dot, Color.White, 9, 0.14f, Fall: -5f),
        ["mEffect_Snowman_2"] = new(ArtNames.Dot, Color.White, 6, 0.12f, Fall: -5f),
        ["mEffect_DieHanTa_Destroy"] = new(DebrisArt.Plank, Palette.Rgb(200, 160, 110), 7, 0.2f, Ring: true),
        ["mEffect_DuckCage_1"] = new(DebrisArt.Bar, Steel, 4, 0.2f),
        ["mEffect_DuckCage_2"] = new(DebrisArt.Bar, Steel, 7, 0.22f, Second: DebrisArt.Feather, SecondTone: Palette.Rgb(255, 220, 100)),
        ["mEffect_PaintBox_Destroy"] = new(DebrisArt.Plank, Wood, 8, 0.22f, Ring: true),
        ["mEffect_Oven_Destroy"] = new(DebrisArt.Scrap, Palette.Rgb(130, 150, 180), 8, 0.18f, Ring: true),
        ["mEffect_Bird_Destroy"] = new(DebrisArt.Feather, Palette.Rgb(255, 220, 120), 6, 0.16f, Fall: -2f),
        ["mEffect_Chains_Destroy"] = new(DebrisArt.Link, Steel, 6, 0.16f),
        ["mEffect_Coconut_Destroy"] = new(DebrisArt.Shell, Palette.Rgb(150, 100, 60), 7, 0.17f),
        ["mEffect_BubbleContainer_Destroy"] = new(DebrisArt.Drop, Sky, 8, 0.13f, Ring: true),
        ["mEffect_Jelly_Destroy"] = new(DebrisArt.Drop, Palette.Rgb(255, 110, 160), 8, 0.14f),
        ["mEffect_PropBox_Destroy"] = new(DebrisArt.Plank, Palette.Rgb(90, 160, 230), 7, 0.2f, Second: EffectArt.Star, SecondTone: Gold),
        ["mEffect_Shelf_Light_Destroy"] = new(DebrisArt.Plank, Wood, 3, 0.16f),
        ["mEffect_Shelf_Destroy"] = new(DebrisArt.Plank, Wood, 7, 0.2f),
        ["mEffect_BirdHouse_Destroy"] = new(DebrisArt.Plank, Palette.Rgb(130, 190, 240), 8, 0.2f, Ring: true, Second: DebrisArt.Feather, SecondTone: Palette.Rgb(255, 220, 120)),
        ["mEffect_CanGroup_Destroy"] = new(DebrisArt.Scrap, Palette.Rgb(230, 210, 170), 8, 0.2f, Ring: true),
        ["mEffect_Flower_Destroy"] = new(DebrisArt.Leaf, Palette.Rgb(255, 150, 200), 8, 0.15f, Fall: -3f),
        ["mEffect_Grass"] = new(DebrisArt.Leaf, Grass, 6, 0.14f, Fall: -4f),
        ["mEffect_CementWall_Hit"] = new(DebrisArt.Rubble, Stone, 4, 0.14f),
        ["mEffect_CementWall_Destroy"] = new(DebrisArt.Rubble, Stone, 8, 0.19f),
        ["mEffect_Tower_Destroy"] = new(DebrisArt.Rubble, Palette.Rgb(200, 190, 180), 8, 0.2f),
        ["mEffect_RocketBox_Destroy"] = new(DebrisArt.Plank, Palette.Rgb(90, 120, 200), 8, 0.2f, Ring: true),
        ["mEffect_ChainNet"] = new(DebrisArt.Link, Steel, 8, 0.14f),
        ["mEffect_BubbleBox_2_2_Destroy"] = new(DebrisArt.Drop, Sky, 12, 0.16f, Ring: true),
        ["mEffect_ColorChange_3_3_Destroy"] = new(ArtNames.Shard, Palette.Rgb(160, 150, 210), 14, 0.22f, Ring: true),
        ["mEffect_Grass_Generator_Destroy"] = new(DebrisArt.Rubble, Palette.Rgb(226, 120, 70), 6, 0.18f, Second: DebrisArt.Leaf, SecondTone: Grass),
        ["mEffect_GoldBox_Cover_Destroy"] = new(DebrisArt.Plank, Wood, 6, 0.2f),
        ["mEffect_GoldBox_Destroy"] = new(EffectArt.Star, Gold, 12, 0.16f, Ring: true, Second: DebrisArt.Plank, SecondTone: Wood),
    };

    /// <summary>The colour families: the debris of each, its colour taken from the key's last word.</summary>
    private static readonly Dictionary<string, Look> Families = new(StringComparer.Ordinal)
    {
        ["mEffect_Balloon_"] = new(ArtNames.Shard, Color.White, 6, 0.15f, Ring: true, Fall: -5f),
        ["mEffect_Box_"] = new(DebrisArt.Plank, Wood, 6, 0.19f),
        ["mEffect_PaintedEgg_"] = new(DebrisArt.Shell, Shell, 7, 0.16f),
        ["mEffect_MagicPotion_"] = new(DebrisArt.Drop, Color.White, 7, 0.13f, Second: ArtNames.Shard, SecondTone: Palette.Rgb(200, 230, 250)),
    };

    /// <summary>
    /// The position of a word is its index into Palette.Cubes, so the two must keep the same order:
    /// "Blue" is 2 and takes Palette.Cubes[2]. "None" is left out because LookOf gives it a tone
    /// without the palette.
    /// </summary>
    private static readonly string[] ColourWords = { "Yellow", "Red", "Blue", "Green", "Purple", "Orange" };

    /// <summary>Every effect key this table draws, for the checks.</summary>
    public static IEnumerable<string> Keys => Looks.Keys.Concat(Families.Keys.SelectMany(f => ColourWords.Append("None").Select(c => f + c)));

    /// <summary>
    /// Filled on demand by For. A key without a look is stored as null, so it is not looked up
    /// again. For cuts "mEffect_" from the front of the key to name the template, so every table
    /// key has to start with that prefix.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Template?> Made = new(StringComparer.Ordinal);

    /// <summary>The break picture of an effect key, or null for a key the table does not draw.</summary>
    public static Template? For(string key) => Made.GetOrAdd(key, k => LookOf(k) is { } look ? new Template(k["mEffect_".Length..], root => Build(root, look)) : null);

    /// <summary>The look of a key: its own, or its family's in the colour it names (the family's own tone for none).</summary>
    public static Look? LookOf(string key)
    {
        // An exact entry wins over a family, so adding a full key such as "mEffect_Box_Red" to
        // Looks would replace the family's version of it.
        if (Looks.TryGetValue(key, out var look)) return look;
        // For "mEffect_Balloon_Red" the last underscore is at 15, so cut is 16: the family is
        // "mEffect_Balloon_" and the word is "Red". A key with no underscore gives -1 + 1 = 0 and
        // ends as null on the next line.
        int cut = key.LastIndexOf('_') + 1;
        if (cut <= 0 || !Families.TryGetValue(key[..cut], out var family)) return null;
        int c = Array.IndexOf(ColourWords, key[cut..]);
        // "None" turns a white family tone into a cream, as for balloons and potions, while crates
        // and eggs keep their own. Any other unknown word, the empty one after a trailing
        // underscore included, has no look.
        if (c < 0) return key[cut..] == "None" ? family with { Tone = family.Tone == Color.White ? Palette.Rgb(236, 226, 206) : family.Tone } : null;
        var tone = Palette.Cubes[c];
        // A crate keeps its wood and shows its colour in a second burst; the others are made of their colour.
        return family.Debris == DebrisArt.Plank ? family with { Second = ArtNames.Shard, SecondTone = tone } : family with { Tone = tone };
    }

    private static void Build(GameObject root, Look look)
    {
        var t = root.Transform;
        EffectPictures.Pop(t, "flash", ArtNames.Flash, Color.White.WithAlpha(0.85f), 0.35f, 1.0f, 0.22f);
        // The ring takes its colour from the main tone, so a red balloon's ring follows
        // Palette.Cubes[1].
        if (look.Ring) EffectPictures.Pop(t, "ring", ArtNames.Ring, Toy.Light(look.Tone, 1.3f).WithAlpha(0.8f), 0.3f, 1.2f, 0.35f);
        Burst(t, "debris", look.Debris, look.Tone, look.Count, look.Size, look.Fall);
        // The second burst has half the pieces, rounded down but at least 3, at 0.8 of the size:
        // 12 pieces of 0.16 in "mEffect_GoldBox_Destroy" give 6 of 0.128. Without a SecondTone it
        // shares the main tone.
        if (look.Second != null) Burst(t, "second", look.Second, look.SecondTone ?? look.Tone, Math.Max(3, look.Count / 2), look.Size * 0.8f, look.Fall);
    }

    private static void Burst(Transform t, string name, string sprite, Color tone, int count, float size, float fall)
    {
        var p = EffectPictures.Sparks(t, name, tone, count, 1.8f, 3.8f, size, sprite);
        // The fall is the vertical gravity, and negative pulls down: the bubble's -2 lets its
        // drops hang longer than the default -9.
        p.Gravity = new Vector2(0, fall);
        // The range is even around zero, so pieces can spin either way.
        p.SpinRange = new Vector2(-480, 480);
        // Ending at alpha 0 lets the pieces fade out instead of vanishing at full strength.
        p.EndColor = Toy.Light(tone, 1.15f).WithAlpha(0f);
    }
}
