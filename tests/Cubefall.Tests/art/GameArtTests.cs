/*
 * Checks the game's drawn sprites and the names by which they are looked up. GameArtFixture
 * rebuilds the static registry before each test, because SpriteArt and Sprites are shared by the
 * whole process. GameArtTests then goes through the registered entries, painting them to measure
 * opacity, size and edges, and checks that registration makes no duplicates. ElementSpritesTests
 * asks ElementSprites for names by kind, colour, count and variant, and checks them against the
 * registry, fixed examples or the text overload.
 */
using System.Reflection;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Tests.Art;

/// <summary>Every test starts from the game's registrations alone and leaves the registry empty.</summary>
public abstract class GameArtFixture : IDisposable
{
    protected GameArtFixture()
    {
        // Clearing comes before registering so that sprites added by an earlier test, such as
        // later_sprite, cannot leak into this one.
        SpriteArt.Clear();
        Sprites.Reset();
        GameArt.RegisterAll();
    }

    public void Dispose()
    {
        SpriteArt.Clear();
        Sprites.Reset();
        GC.SuppressFinalize(this);
    }
}

public class GameArtTests : GameArtFixture
{
    [Fact]
    public void Sprite_names_lists_every_constant_once_in_order_and_each_has_a_painter()
    {
        // IsLiteral keeps only const fields, so other static members of the class are not taken
        // for sprite names.
        var constants = typeof(SpriteNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!).ToList();
        // The count is fixed on purpose of the comparison: a constant added or removed needs this
        // number changed along with SpriteNames.All, which must follow the declaration order.
        Assert.Equal(32, constants.Count);
        Assert.Equal(constants, SpriteNames.All);
        Assert.Equal(constants.Count, constants.Distinct().Count());
        Assert.All(SpriteNames.All, n => Assert.NotNull(Sprites.Get(n)));
    }

    [Fact]
    public void Every_named_shared_sprite_is_registered()
    {
        // Cube names are built by a method rather than held as constants, so numbers 1 to 6 are
        // added by hand; 0 and 7, just outside, must give null.
        var names = typeof(ArtNames).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral)
            .Select(f => (string)f.GetRawConstantValue()!).Concat(Enumerable.Range(1, 6).Select(i => ArtNames.Cube(i)!));
        Assert.All(names, n => Assert.True(SpriteArt.Contains(n), n));
        Assert.Null(ArtNames.Cube(0));
        Assert.Null(ArtNames.Cube(7));
    }

    [Theory]
    [InlineData("cube_")]
    [InlineData("colorball_")]
    public void Every_cube_colour_has_its_sprite(string prefix)
    {
        foreach (var colour in new[] { "yellow", "red", "blue", "green", "purple", "orange" })
            Assert.NotNull(Sprites.Get(prefix + colour));
    }

    [Fact]
    public void Every_painter_paints_something_visible_and_fits_its_sprite()
    {
        // Problems are gathered rather than asserted one by one, so a single run names each faulty
        // sprite; a painter that throws is noted and the loop goes on.
        var problems = new List<string>();
        foreach (var e in SpriteArt.Entries)
        {
            var s = e.Sprite;
            if (s.Border.X + s.Border.Z >= s.Width || s.Border.Y + s.Border.W > s.Height) problems.Add($"{e.Name}: borders {s.Border} do not fit {s.Width}x{s.Height}");
            PixelCanvas canvas;
            try { canvas = e.Paint(); }
            catch (Exception ex) { problems.Add($"{e.Name}: {ex.Message}"); continue; }
            // This sprite may be blank, so it skips the opacity check, but only after its painter
            // has run without throwing.
            if (e.Name == SpriteNames.qm_nullPic) continue;
            float max = 0;
            for (int y = 0; y < canvas.Height; y++)
                for (int x = 0; x < canvas.Width; x++) max = MathF.Max(max, canvas.AlphaAt(x, y));
            // One pixel of at least half opacity is enough to pass.
            if (max < 0.5f) problems.Add($"{e.Name}: nearly blank");
        }
        Assert.True(problems.Count == 0, string.Join("; ", problems));
    }

    [Theory]
    [InlineData(EItemType.nanGua)]
    public void A_goal_picture_is_drawn_about_as_large_as_the_goal_pictures_beside_it(EItemType kind)
    {
        // Each kind is asked for in red, and kinds that share a picture count once, so a shared
        // picture does not weigh on the median. Names without a registered sprite are left out.
        var fills = Enum.GetValues<EItemType>().Select(k => Cubefall.Widgets.GoalIcons.SpriteName(k, EColorType.red)).Distinct()
            .Where(n => SpriteArt.Contains(n)).Select(GoalFill).Order().ToList();
        // The list is sorted, so this is the middle value, or the upper of the two middle ones for
        // an even count.
        var median = fills[fills.Count / 2];
        var own = GoalFill(Cubefall.Widgets.GoalIcons.SpriteName(kind, EColorType.red));
        // With a median of 0.80 the picture must fill at least 0.72 of its sprite.
        Assert.True(own >= 0.9f * median, $"{kind} fills {own:0.00} of its sprite, the goals' median {median:0.00}");
    }

    // The drawing's longer side against the sprite's: goal pictures stand side by side at one size.
    private static float GoalFill(string name)
    {
        Assert.True(SpriteArt.TryGet(name, out var e));
        var c = e.Paint();
        // The box starts inside out, so the first solid pixel sets all four sides. If no pixel
        // passes 0.5, the result is negative and fails a comparison with any ordinary median.
        int x0 = c.Width, y0 = c.Height, x1 = -1, y1 = -1;
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
                if (c.AlphaAt(x, y) > 0.5f) (x0, y0, x1, y1) = (Math.Min(x0, x), Math.Min(y0, y), Math.Max(x1, x), Math.Max(y1, y));
        // Both ends are inclusive, hence the + 1: solid pixels from x 10 to 49 and y 10 to 39 on a
        // 50x50 canvas measure 40 by 30 and give 0.8.
        return Math.Max(x1 - x0 + 1, y1 - y0 + 1) / (float)Math.Max(c.Width, c.Height);
    }

    /// <summary>Sprites that are meant to run to their edges: tiles, stretched backgrounds, sliced frames and the joints between neighbouring blockers.</summary>
    private static bool FillsItsEdges(SpriteArtEntry e) =>
        e.Sprite.Border != default || e.Name.StartsWith("bg_") || e.Name.StartsWith("board_") || e.Name.StartsWith("fx_") || e.Name.StartsWith("elem_tile") || e.Name.StartsWith("editor_tile")
        || e.Name.Contains("_joint_") || e.Name.EndsWith("_corner");

    [Fact]
    public void No_drawing_is_cut_off_at_its_sprite_edge()
    {
        var cut = new List<string>();
        foreach (var e in SpriteArt.Entries.Where(e => !FillsItsEdges(e)))
        {
            var c = e.Paint();
            float edge = 0;
            // Only the outermost rows and columns are read. Opacity up to 0.3 is let through
            // there, so a faint soft edge does not count as a cut.
            for (int x = 0; x < c.Width; x++) edge = MathF.Max(edge, MathF.Max(c.AlphaAt(x, 0), c.AlphaAt(x, c.Height - 1)));
            for (int y = 0; y < c.Height; y++) edge = MathF.Max(edge, MathF.Max(c.AlphaAt(0, y), c.AlphaAt(c.Width - 1, y)));
            if (edge > 0.3f) cut.Add($"{e.Name} ({edge:0.00})");
        }
        Assert.True(cut.Count == 0, "cut off: " + string.Join(", ", cut));
    }

    [Fact]
    public void From_an_empty_registry_the_game_registers_each_sprite_once()
    {
        // The fixture has already registered everything, so the registry is emptied again and the
        // log cleared; a repeat reported below can then only come from within this one pass.
        SpriteArt.Clear();
        Log.ClearRecent();
        GameArt.RegisterAll();
        var twice = Log.RecentLines().Where(l => l.Contains("registered again", StringComparison.Ordinal));
        Assert.Empty(twice);
    }

    [Fact]
    public void Registering_twice_keeps_one_entry_per_name()
    {
        // The extra sprite is counted before the second registration, so a RegisterAll that wiped
        // the registry first would come out one short.
        SpriteArt.Register("later_sprite", 4, 4, _ => { });
        int count = SpriteArt.Count;
        Log.ClearRecent();
        GameArt.RegisterAll();
        Assert.DoesNotContain(Log.RecentLines(), l => l.Contains("registered again"));
        Assert.Equal(count, SpriteArt.Count);
        Assert.Equal(count, SpriteArt.Entries.Select(e => e.Name).Distinct().Count());
    }
}

public class ElementSpritesTests : GameArtFixture
{
    // Drawn only as effects of a combination, or not a kind at all.
    private static readonly HashSet<string> NoSprite = new() { "none", "rocket_bomb", "colorBall_rocket", "colorBall_bomb", "rocket_2", "bomb_2", "colorBall_2", "autoMax" };

    /// <summary>
    /// Tries 8 colours, 10 counts and 5 variants, 400 combinations for each kind. The ranges
    /// deliberately run past what many kinds use, so a lookup must still settle on a registered
    /// sprite there.
    /// </summary>
    [Fact]
    public void Every_kind_on_the_board_has_a_sprite_for_every_colour_count_and_variant()
    {
        var kinds = Enum.GetNames<EItemType>();
        var missing = new List<string>();
        foreach (var kind in kinds)
        {
            // Kinds in NoSprite must give null, so one that gains a sprite has to leave the set.
            if (NoSprite.Contains(kind)) { Assert.Null(ElementSprites.For(kind, 1, 1)); continue; }
            for (int colour = 0; colour <= 7; colour++)
                for (int count = 0; count <= 9; count++)
                    for (int variant = 0; variant <= 4; variant++)
                    {
                        var name = ElementSprites.For(kind, colour, count, variant);
                        if (name == null && kind == "cube" && colour is 0 or 7) continue; // a cube always has its colour
                        // Two failures land here: no name at all, and a name that nobody
                        // registered a painter for.
                        if (name == null || !SpriteArt.Contains(name)) missing.Add($"{kind} c{colour} n{count} v{variant} -> {name ?? "null"}");
                    }
        }
        Assert.True(missing.Count == 0, string.Join("; ", missing.Take(20)));
    }

    /// <summary>
    /// The box rows show that a count past the last stage keeps that stage: 7 gives elem_box_3 just
    /// as 3 does. Colour 2 adds "red" to the name, while colour 0 leaves it out.
    /// </summary>
    [Theory]
    [InlineData("box", 0, 3, 0, "elem_box_3")]
    [InlineData("box", 0, 7, 0, "elem_box_3")]
    [InlineData("box", 0, 1, 0, "elem_box_1")]
    [InlineData("box", 2, 1, 0, "elem_box_red_1")]
    [InlineData("balloon", 0, 1, 0, "elem_balloon_none")]
    [InlineData("magicPotion", 7, 1, 0, "elem_potion_green")]
    [InlineData("rocket", 0, 1, 1, "rocket_v")]
    [InlineData("compass", 0, 1, 4, "elem_compass_left")]
    [InlineData("penguin", 0, 1, 2, "elem_penguin_close")]
    [InlineData("cementWall", 0, 2, 0, "elem_wall_2")]
    public void Stages_colours_and_variants_pick_their_own_sprite(string kind, int colour, int count, int variant, string expected) =>
        Assert.Equal(expected, ElementSprites.For(Enum.Parse<EItemType>(kind), (EColorType)colour, count, variant));

    /// <summary>
    /// The overload taking the kind as text serves as the yardstick for the enum one, so the two
    /// must agree even for counts and variants of -1.
    /// </summary>
    [Fact]
    public void A_kind_asked_again_or_outside_the_kept_names_gets_the_name_its_text_form_gives()
    {
        // Twice each: the second answer comes from the kept names (a count past them shares the last), the variants past them are made afresh.
        foreach (var kind in Enum.GetValues<EItemType>())
            for (int colour = 0; colour <= 7; colour++)
                foreach (var count in new[] { 0, 1, 2, 3, 15, 16, 40, -1 })
                    foreach (var variant in new[] { 0, 1, 2, 4, 7, 8, -1 })
                        for (int ask = 0; ask < 2; ask++)
                            Assert.Equal(ElementSprites.For(kind.ToString(), colour, count, variant),
                                ElementSprites.For(kind, (EColorType)colour, count, variant));
    }

    // A big rocket refreshes its look with the charges it still needs on each charge that lands, often past the kept counts.
    [Theory]
    [InlineData(EItemType.big_rocket, EColorType.red, 99, 2)]
    [InlineData(EItemType.box, EColorType.none, 40, 0)]
    [InlineData(EItemType.dieHanTa, EColorType.none, -1, 0)]
    public void A_name_asked_again_at_any_count_allocates_nothing(EItemType kind, EColorType colour, int count, int variant)
    {
        // This first call may allocate while it fills the kept names, so it has to run before the
        // byte counter is read.
        var first = ElementSprites.For(kind, colour, count, variant);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var again = ElementSprites.For(kind, colour, count, variant);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The same string object must come back, not merely an equal one.
        Assert.Same(first, again);
    }

    /// <summary>
    /// Odd numbers are entrances and even ones exits, and the colour repeats after eight pairs: 17
    /// opens the ninth pair and is back at colour 1, while 30 closes the fifteenth and has colour
    /// 7. Outside 1 to 30 there is no name.
    /// </summary>
    [Theory]
    [InlineData(1, "portal_in_1")]
    [InlineData(2, "portal_out_1")]
    [InlineData(17, "portal_in_1")]
    [InlineData(30, "portal_out_7")]
    [InlineData(0, null)]
    [InlineData(31, null)]
    public void Portals_of_a_pair_share_their_colour(int pair, string? expected)
    {
        Assert.Equal(expected, ElementSprites.Portal(pair));
        if (expected != null) Assert.True(SpriteArt.Contains(expected));
    }
}
