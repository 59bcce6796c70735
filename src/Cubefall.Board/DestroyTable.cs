using Cubefall.Level;

namespace Cubefall.Board;

/// <summary>
/// What a break looks and sounds like: the effect picture's key in the board's template table (null for none), its
/// sounds, the least time between two plays of a sound, and where and how large the picture stands.
/// </summary>
public readonly record struct DestroyCue(string? Effect, string? Sound, string? ThenSound = null, float SoundGap = DestroyTable.SoundGap,
    float Dy = 0, float Scale = 1, bool Pooled = false)
{
    public static readonly DestroyCue None = new(null, null);
    public bool IsEmpty => Effect == null && Sound == null && ThenSound == null;
}

/// <summary>
/// The break of every element kind and cover, by the stage it is left at (its count after the hit, 0 when it goes):
/// one row per kind and stage, read by the board for the sounds and by both the window's and the headless views for
/// the pictures. Kinds and stages without a row show and play nothing.
/// </summary>
public static class DestroyTable
{
    /// <summary>A destroy sound plays at most once in this time, however many pieces break together.</summary>
    public const float SoundGap = 0.1f;

    /// <summary>A stage rule: any stage, exactly one, or any but zero.</summary>
    public readonly record struct Stage(int Value, bool Any = false, bool NotZero = false)
    {
        public bool Holds(int stage) => Any || (NotZero ? stage != 0 : stage == Value);
        public override string ToString() => Any ? "any" : NotZero ? "not 0" : Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>One row: a kind at a stage, its effect (a key, or a colour family ending in "_" that takes the colour's name) and sounds.</summary>
    public readonly record struct Row(EItemType Kind, Stage At, string? Effect, string? Sound, string? ThenSound = null, float SoundGap = SoundGap,
        float Dy = 0, float Scale = 1, ColourRule Colours = ColourRule.Fixed);

    /// <summary>How a row's effect takes the colour: a fixed key, the six cube colours only, or colour none and the six.</summary>
    public enum ColourRule { Fixed, Cubes, NoneAndCubes }

    private static readonly Stage Any = new(0, Any: true);
    private static readonly Stage NotZero = new(0, NotZero: true);
    private static Stage At(int n) => new(n);

    private const string Chains = "qm_sound_chain_destroy", Oven = "qm_sound_oven_destroy", Box = "qm_sound_box", Egg = "qm_sound_egg";

    /// <summary>The rows in the order they are tried; the first whose kind and stage match wins.</summary>
    public static IReadOnlyList<Row> Rows { get; } = new Row[]
    {
        new(EItemType.cube, Any, "mEffect_Cube_", null, Colours: ColourRule.Cubes),
        new(EItemType.timeBomb, Any, "mEffect_Cube_", null, Colours: ColourRule.Cubes),
        new(EItemType.balloon, Any, "mEffect_Balloon_", "qm_sound_qiqiu", Colours: ColourRule.NoneAndCubes),
        new(EItemType.box, Any, "mEffect_Box_", Box, Colours: ColourRule.NoneAndCubes),
        new(EItemType.cage, At(1), "mEffect_Cage_1", "qm_sound_cage_destroy"),
        new(EItemType.cage, At(0), "mEffect_Cage_2", "qm_sound_cage_destroy"),
        new(EItemType.cage, Any, null, "qm_sound_cage_destroy"),
        new(EItemType.bubble, Any, "mEffect_Bubble", null),
        new(EItemType.metalBox, Any, "mEffect_MetalBox", "qm_sound_cage_destroy"),
        new(EItemType.nanGua, At(2), "mEffect_Watermelon_1", "qm_sound_Watermelon01_02"),
        new(EItemType.nanGua, At(1), "mEffect_Watermelon_2", "qm_sound_Watermelon01_02"),
        new(EItemType.nanGua, At(0), "mEffect_Watermelon_3", "qm_sound_Watermelon01_02"),
        new(EItemType.paintedEggshell, Any, "mEffect_PaintedEgg_", Egg, Colours: ColourRule.NoneAndCubes),
        new(EItemType.smallPig, At(0), null, "qm_alien"),
        new(EItemType.horse, Any, "mEffect_Horse", null),
        new(EItemType.candy, At(1), "mEffect_Candy_2", null),
        new(EItemType.candy, At(0), "mEffect_Candy_1", null),
        new(EItemType.moneyBag, At(1), "mEffect_Purse_2", "qm_qindai2"),
        new(EItemType.moneyBag, At(0), "mEffect_Purse_1", "qm_sound_gold_collect"),
        new(EItemType.smallChicken, At(0), null, "qm_dragon"),
        new(EItemType.smallChicken, At(1), "mEffect_f_egg", Egg),
        new(EItemType.smallChicken, At(2), "mEffect_f_egg", Egg),
        new(EItemType.ufo, At(0), "mEffect_TaiDeng", null),
        new(EItemType.movingPig, Any, null, "qm_xiaozhu_03"),
        new(EItemType.magicPotion, Any, "mEffect_MagicPotion_", "qm_sound_potion", Colours: ColourRule.Cubes),
        new(EItemType.virus, Any, "mEffect_Virus", null),
        new(EItemType.compass, Any, "mEffect_Compass", "qm_sound_compassDown"),
        new(EItemType.clock, At(0), null, "qm_sound_xiaoniaobaoshi_02"),
        new(EItemType.penguin, Any, null, "qm_sound_penguin_open"),
        new(EItemType.snowman, At(2), "mEffect_Snowman_2", null),
        new(EItemType.snowman, At(1), "mEffect_Snowman_1", null),
        new(EItemType.snowman, At(0), null, "qm_sound_snowman_01"),
        new(EItemType.huoJian, Any, null, "qm_huojianGroup"),
        new(EItemType.dieHanTa, At(0), "mEffect_DieHanTa_Destroy", null),
        new(EItemType.duck_cage, At(1), "mEffect_DuckCage_1", null),
        new(EItemType.duck_cage, At(0), "mEffect_DuckCage_2", null),
        new(EItemType.paint_box, At(0), "mEffect_PaintBox_Destroy", Oven),
        new(EItemType.oven, Any, "mEffect_Oven_Destroy", null),
        new(EItemType.bird, NotZero, "mEffect_Bird_Destroy", "qm_sound_EggShell_Destroy"),
        new(EItemType.chains, Any, "mEffect_Chains_Destroy", Chains),
        new(EItemType.coconut, Any, "mEffect_Coconut_Destroy", null),
        new(EItemType.bubbleContainer, Any, "mEffect_BubbleContainer_Destroy", null),
        new(EItemType.jelly, Any, "mEffect_Jelly_Destroy", null),
        new(EItemType.propBox, Any, "mEffect_PropBox_Destroy", "qm_sound_propBox_destroy"),
        new(EItemType.shelf, At(1), "mEffect_Shelf_Light_Destroy", null),
        new(EItemType.shelf, At(0), "mEffect_Shelf_Destroy", null),
        new(EItemType.birdHouse, Any, "mEffect_BirdHouse_Destroy", null),
        new(EItemType.can_group, At(0), "mEffect_CanGroup_Destroy", Oven),
        new(EItemType.soda, At(0), "mEffect_Snowman_2", Oven),
        new(EItemType.soda, At(1), "mEffect_Snowman_2", null),
        new(EItemType.soda, At(2), "mEffect_Snowman_2", null),
        new(EItemType.soda, At(3), "mEffect_Snowman_2", null),
        new(EItemType.flower, Any, "mEffect_Flower_Destroy", "qm_sound_flower"),
        new(EItemType.grass, Any, "mEffect_Grass", "sound_grass_destroy"),
        new(EItemType.cementWall, NotZero, "mEffect_CementWall_Hit", "sound_cement_hit", Dy: -0.11f),
        new(EItemType.cementWall, At(0), "mEffect_CementWall_Destroy", "sound_cement_destroy", Dy: -0.11f),
        new(EItemType.smallTower, At(0), "mEffect_Tower_Destroy", Box, Dy: -0.09f, Scale: 0.69f),
        new(EItemType.smallTower, Any, null, Box),
        new(EItemType.rocketBox, At(1), "mEffect_RocketBox_Destroy", Box),
        new(EItemType.chainNet, Any, "mEffect_ChainNet", Chains),
        new(EItemType.bubbleBox_2_2, At(0), "mEffect_BubbleBox_2_2_Destroy", Oven),
        new(EItemType.colorChange_3_3, At(0), "mEffect_ColorChange_3_3_Destroy", Oven),
        new(EItemType.gold_element, Any, null, "sound_gold_element_collect"),
        new(EItemType.grass_generator, Any, "mEffect_Grass_Generator_Destroy", Box, ThenSound: "sound_grass_destroy"),
        // The cover's lid opens to a chime each time; the box itself bursts with the ovens' bang.
        new(EItemType.gold_box, At(6), "mEffect_GoldBox_Cover_Destroy", "sound_gold_box_open", SoundGap: 0f),
        new(EItemType.gold_box, At(0), "mEffect_GoldBox_Destroy", Oven),
    };

    private static readonly string[] ColourNames = { "None", "Yellow", "Red", "Blue", "Green", "Purple", "Orange" };

    /// <summary>The rows of each kind, tried in table order; the effect keys of the colour families made once.</summary>
    private static readonly (Row row, string?[] effects)[][] ByKind = Index();

    private static (Row, string?[])[][] Index()
    {
        int kinds = Enum.GetValues<EItemType>().Max(k => (int)k) + 1;
        var lists = new List<(Row, string?[])>[kinds];
        foreach (var r in Rows)
        {
            var effects = new string?[ColourNames.Length];
            for (int c = 0; c < effects.Length; c++)
                effects[c] = r.Effect == null ? null : r.Colours switch
                {
                    ColourRule.Fixed => r.Effect,
                    ColourRule.Cubes => c >= 1 ? r.Effect + ColourNames[c] : null,
                    _ => r.Effect + ColourNames[c],
                };
            (lists[(int)r.Kind] ??= new()).Add((r, effects));
        }
        return lists.Select(l => l?.ToArray() ?? Array.Empty<(Row, string?[])>()).ToArray();
    }

    /// <summary>The break of a kind of that colour at that stage; <see cref="DestroyCue.None"/> without a row.</summary>
    public static DestroyCue Find(EItemType kind, EColorType color, int stage)
    {
        int k = (int)kind;
        if (k < 0 || k >= ByKind.Length) return DestroyCue.None;
        foreach (var (r, effects) in ByKind[k])
        {
            if (!r.At.Holds(stage)) continue;
            int c = (int)color;
            var effect = c >= 0 && c < effects.Length ? effects[c] : null;
            return new DestroyCue(effect, r.Sound, r.ThenSound, r.SoundGap, r.Dy, r.Scale, r.Colours == ColourRule.Cubes && r.Kind is EItemType.cube or EItemType.timeBomb);
        }
        return DestroyCue.None;
    }
}
