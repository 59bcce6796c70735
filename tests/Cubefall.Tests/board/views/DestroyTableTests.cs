/*
 * Checks the destroy table against the board, the window's pictures and the registered art and
 * sounds. A case goes through PlayDestroyEffect on a headless board, whose views write "sound" and
 * "effect" lines into a record, and then through EffectPictures.Break with the same kind, colour
 * and stage. A second test walks the table's rows and looks up the names they give. The last one
 * covers the gold box lid, whose chime follows a shorter limit than the other sounds tested here.
 */
using System.Numerics;
using Cubefall.Art;
using Cubefall.Board;
using Cubefall.Board.Effects;
using Cubefall.Board.Harness;
using Cubefall.Engine;
using Cubefall.Level;
using Cubefall.Tests.Board.Rules;

namespace Cubefall.Tests.Board.Views;

/// <summary>
/// Every kind breaks as its row of the destroy table says: the window shows that row's picture, and the board plays
/// that row's sounds once however many pieces break in the same tenth of a second, with the headless views as with the window's.
/// </summary>
public class DestroyTableTests
{
    /// <summary>
    /// Runs before each test, so the sprites and pictures looked up by name below are registered by
    /// then.
    /// </summary>
    public DestroyTableTests() => GameArt.RegisterAll();

    /// <summary>A break: kind, colour and stage, the picture it shows (null: none) and the sounds it plays in order.</summary>
    public sealed record Case(EItemType Kind, EColorType Colour, int Stage, string? Effect, params string[] Sounds)
    {
        /// <summary>
        /// Gives a failing case a readable name, such as "cage none at 1"; the text a record makes
        /// by itself would show the sounds only as an array type.
        /// </summary>
        public override string ToString() => $"{Kind} {Colour} at {Stage}";
    }

    /// <summary>
    /// None is the colour, not the kind, so a row below reads as kind, colour, stage.
    /// </summary>
    private const EColorType None = EColorType.none, Red = EColorType.red, Blue = EColorType.blue;

    /// <summary>
    /// The stage can choose the picture while the sound stays: a cage shows mEffect_Cage_1 at 1,
    /// mEffect_Cage_2 at 0 and nothing at 3, with one sound for all three. A null effect or an
    /// empty sound list is itself an expectation, that nothing is shown or played. Where two sounds
    /// are given, as for the grass generator, their order counts.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new(EItemType.cube, Red, 0, "mEffect_Cube_Red"),
        new(EItemType.timeBomb, Blue, 0, "mEffect_Cube_Blue"),
        new(EItemType.balloon, None, 0, "mEffect_Balloon_None", "qm_sound_qiqiu"),
        new(EItemType.balloon, Blue, 0, "mEffect_Balloon_Blue", "qm_sound_qiqiu"),
        new(EItemType.box, Red, 2, "mEffect_Box_Red", "qm_sound_box"),
        new(EItemType.cage, None, 1, "mEffect_Cage_1", "qm_sound_cage_destroy"),
        new(EItemType.cage, None, 0, "mEffect_Cage_2", "qm_sound_cage_destroy"),
        new(EItemType.cage, None, 3, null, "qm_sound_cage_destroy"),
        new(EItemType.bubble, None, 0, "mEffect_Bubble"),
        new(EItemType.metalBox, None, 0, "mEffect_MetalBox", "qm_sound_cage_destroy"),
        new(EItemType.nanGua, None, 2, "mEffect_Watermelon_1", "qm_sound_Watermelon01_02"),
        new(EItemType.nanGua, None, 0, "mEffect_Watermelon_3", "qm_sound_Watermelon01_02"),
        new(EItemType.paintedEggshell, None, 0, "mEffect_PaintedEgg_None", "qm_sound_egg"),
        new(EItemType.smallPig, None, 0, null, "qm_alien"),
        new(EItemType.smallPig, None, 1, null),
        new(EItemType.horse, None, 0, "mEffect_Horse"),
        new(EItemType.candy, None, 1, "mEffect_Candy_2"),
        new(EItemType.moneyBag, None, 1, "mEffect_Purse_2", "qm_qindai2"),
        new(EItemType.moneyBag, None, 0, "mEffect_Purse_1", "qm_sound_gold_collect"),
        new(EItemType.smallChicken, None, 0, null, "qm_dragon"),
        new(EItemType.smallChicken, None, 2, "mEffect_f_egg", "qm_sound_egg"),
        new(EItemType.ufo, None, 0, "mEffect_TaiDeng"),
        new(EItemType.movingPig, None, 0, null, "qm_xiaozhu_03"),
        new(EItemType.magicPotion, Red, 0, "mEffect_MagicPotion_Red", "qm_sound_potion"),
        new(EItemType.virus, None, 0, "mEffect_Virus"),
        new(EItemType.compass, None, 0, "mEffect_Compass", "qm_sound_compassDown"),
        new(EItemType.clock, None, 0, null, "qm_sound_xiaoniaobaoshi_02"),
        new(EItemType.penguin, None, 1, null, "qm_sound_penguin_open"),
        new(EItemType.snowman, None, 2, "mEffect_Snowman_2"),
        new(EItemType.snowman, None, 0, null, "qm_sound_snowman_01"),
        new(EItemType.huoJian, None, 3, null, "qm_huojianGroup"),
        new(EItemType.dieHanTa, None, 0, "mEffect_DieHanTa_Destroy"),
        new(EItemType.dieHanTa, None, 2, null),
        new(EItemType.duck_cage, None, 1, "mEffect_DuckCage_1"),
        new(EItemType.paint_box, None, 0, "mEffect_PaintBox_Destroy", "qm_sound_oven_destroy"),
        new(EItemType.oven, None, 0, "mEffect_Oven_Destroy"),
        new(EItemType.bird, None, 2, "mEffect_Bird_Destroy", "qm_sound_EggShell_Destroy"),
        new(EItemType.bird, None, 0, null),
        new(EItemType.chains, None, 1, "mEffect_Chains_Destroy", "qm_sound_chain_destroy"),
        new(EItemType.jelly, None, 0, "mEffect_Jelly_Destroy"),
        new(EItemType.propBox, None, 0, "mEffect_PropBox_Destroy", "qm_sound_propBox_destroy"),
        new(EItemType.shelf, None, 1, "mEffect_Shelf_Light_Destroy"),
        new(EItemType.can_group, None, 0, "mEffect_CanGroup_Destroy", "qm_sound_oven_destroy"),
        new(EItemType.soda, None, 2, "mEffect_Snowman_2"),
        new(EItemType.flower, None, 0, "mEffect_Flower_Destroy", "qm_sound_flower"),
        new(EItemType.grass, None, 0, "mEffect_Grass", "sound_grass_destroy"),
        new(EItemType.cementWall, None, 2, "mEffect_CementWall_Hit", "sound_cement_hit"),
        new(EItemType.cementWall, None, 0, "mEffect_CementWall_Destroy", "sound_cement_destroy"),
        new(EItemType.smallTower, None, 0, "mEffect_Tower_Destroy", "qm_sound_box"),
        new(EItemType.smallTower, None, 2, null, "qm_sound_box"),
        new(EItemType.rocketBox, None, 1, "mEffect_RocketBox_Destroy", "qm_sound_box"),
        new(EItemType.chainNet, None, 0, "mEffect_ChainNet", "qm_sound_chain_destroy"),
        new(EItemType.colorChange_3_3, Red, 0, "mEffect_ColorChange_3_3_Destroy", "qm_sound_oven_destroy"),
        new(EItemType.gold_element, None, 0, null, "sound_gold_element_collect"),
        new(EItemType.grass_generator, None, 0, "mEffect_Grass_Generator_Destroy", "qm_sound_box", "sound_grass_destroy"),
        new(EItemType.gold_box, None, 0, "mEffect_GoldBox_Destroy", "qm_sound_oven_destroy"),
        new(EItemType.rocket, None, 0, null),
        new(EItemType.windmill, None, 0, null),
        new(EItemType.bear, None, 0, null),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_break_shows_its_picture_and_plays_its_sounds_once_in_a_tenth_of_a_second(Case c)
    {
        var h = RulesBoard.Load("RB\nYG");
        // A new list set after the load, so the record holds only what the breaks below add.
        h.Views.Record = new List<string>();
        // Three pieces of the kind break in one frame, then one more a little later.
        for (int i = 0; i < 3; i++) h.Game.PlayDestroyEffect(c.Kind, c.Colour, 1, 0, 0, c.Stage);
        // Compares whole sequences: three breaks in one frame give the sounds of one, in table
        // order, and a case without sounds must leave no sound line.
        Assert.Equal(c.Sounds.Select(s => "sound " + s), h.Views.Record.Where(r => r.StartsWith("sound ")));
        // Pictures are not held back as sounds are, so all three breaks leave a line. A cage at
        // stage 1 gives "effect cage none 0 0 1 mEffect_Cage_1", and a dash stands where there is
        // no picture.
        Assert.Equal(Enumerable.Repeat($"effect {c.Kind} {c.Colour} 0 0 {c.Stage} {c.Effect ?? "-"}", 3), h.Views.Record.Where(r => r.StartsWith("effect ")));
        h.Seconds(0.05f);
        h.Game.PlayDestroyEffect(c.Kind, c.Colour, 1, 0, 0, c.Stage);
        // The fourth break falls 0.05 s after the first three, inside the gap, so the total has
        // not grown.
        Assert.Equal(c.Sounds.Length, h.Views.Record.Count(r => r.StartsWith("sound ")));
        // This wait starts at the fourth break, which puts the fifth at least a whole gap after
        // any earlier one; its sounds play again and double the total.
        h.Seconds(DestroyTable.SoundGap);
        h.Game.PlayDestroyEffect(c.Kind, c.Colour, 1, 0, 0, c.Stage);
        Assert.Equal(c.Sounds.Length * 2, h.Views.Record.Count(r => r.StartsWith("sound ")));

        // The window shows the same picture, a break of the kind's own look.
        var content = new GameObject("content").Transform;
        var shown = EffectPictures.Break(null, c.Kind, c.Colour, c.Stage, content, Vector3.Zero, 1);
        // The window names its object without the prefix, so mEffect_Cage_1 is expected as Cage_1.
        // With a null effect the slice is skipped, and Break has to return null as well.
        Assert.Equal(c.Effect?["mEffect_".Length..], shown?.Name);
    }

    [Fact]
    public void Every_picture_the_table_names_is_drawn_and_every_sound_has_its_clip()
    {
        // Kept as a set of names, since the table refers to its sounds by name alone.
        var clips = SoundLibrary.Sounds.Select(s => s.Name).ToHashSet();
        foreach (var row in DestroyTable.Rows)
        {
            // OfType drops nulls, so a row with one sound or none passes without a special case.
            foreach (var s in new[] { row.Sound, row.ThenSound }.OfType<string>()) Assert.Contains(s, clips);
            // Goes through the colours by their enum values, ending with orange; a colour numbered
            // after it would not be checked.
            for (var c = EColorType.none; c <= EColorType.orange; c++)
            {
                // Find needs a concrete stage that the row accepts: 1 does for a row that takes
                // any stage or any but zero, and otherwise the row's own value is used. Asking for
                // each colour matters because the picture's name can depend on it, as with
                // mEffect_Cube_Red and mEffect_Cube_Blue.
                var cue = DestroyTable.Find(row.Kind, c, row.At.Any || row.At.NotZero ? 1 : row.At.Value);
                // A cue without a picture has nothing to look up, and pooled ones are left out of
                // this check.
                if (cue.Effect == null || cue.Pooled) continue;
                var look = DestroyPictures.LookOf(cue.Effect);
                // Two steps have to hold: the picture has a look, and the debris sprite that look
                // names is registered. The missing name is passed as the message, so a failure
                // tells which one to add.
                Assert.True(look != null, cue.Effect);
                Assert.True(Sprites.Get(look!.Value.Debris) != null, look.Value.Debris);
            }
        }
    }

    /// <summary>The gold box's lid opens to its chime once a frame, however close together.</summary>
    [Fact]
    public void Gold_box_cover_chimes_once_a_frame()
    {
        var h = RulesBoard.Load("RB\nYG");
        h.Views.Record = new List<string>();
        // Stage 6 is the lid opening. Two calls in one frame count as one chime, and the call a
        // single frame later chimes again, well inside the gap that holds back the other sounds.
        h.Game.PlayDestroyEffect(EItemType.gold_box, None, 2, 0, 0, 6);
        h.Game.PlayDestroyEffect(EItemType.gold_box, None, 2, 0, 0, 6);
        h.Frames(1);
        h.Game.PlayDestroyEffect(EItemType.gold_box, None, 2, 0, 0, 6);
        // Matches the whole line, so other sounds in the record would not be counted.
        Assert.Equal(2, h.Views.Record.Count(r => r == "sound sound_gold_box_open"));
        // The window's object for the lid goes by its name without the prefix, as in the cases
        // above.
        Assert.Equal("GoldBox_Cover_Destroy", EffectPictures.Break(null, EItemType.gold_box, None, 6, new GameObject("content").Transform, Vector3.Zero, 2)?.Name);
    }
}
