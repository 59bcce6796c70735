/*
 * Compares the level folder beside the test binaries with the recipes that generate it, and checks
 * rules about difficulty, goals, drops and board shapes. Tests that go through the game reader
 * point the static Resources.Root at the Content folder and restore it in a finally block, because
 * other tests share it. The rest read Folder directly or ask the generators. Since the shipped
 * bytes must equal what LevelSet builds, a change to a recipe also needs the shipped files to be
 * built again.
 */
using Cubefall.Board;
using Cubefall.Engine;
using Cubefall.Level;
using Cubefall.LevelTool;

namespace Cubefall.Tests.Level;

/// <summary>The level files that ship with the game, read the way the game reads them.</summary>
public class ShippedLevelSetTests
{
    private static string Folder => Path.Combine(AppContext.BaseDirectory, "Content", "LevelData");

    /// <summary>
    /// Throws when the reader returns null, so a level that does not load is named in the failure
    /// instead of causing a null error later.
    /// </summary>
    private static LevelFile Shipped(int level)
    {
        var old = Resources.Root;
        try
        {
            Resources.Root = Path.Combine(AppContext.BaseDirectory, "Content");
            return LevelFileReader.Load(LevelFiles.LevelFileName(level)) ?? throw new InvalidOperationException("level " + level + " did not load");
        }
        finally { Resources.Root = old; }
    }

    [Fact]
    public void Every_main_line_level_loads_through_the_game_reader()
    {
        var old = Resources.Root;
        try
        {
            Resources.Root = Path.Combine(AppContext.BaseDirectory, "Content");
            // All failing numbers are gathered before the assert, so one run lists every level
            // that does not load. ToList also makes the reads happen while the root is set.
            var missing = Enumerable.Range(1, LevelFiles.MainLineCount)
                .Where(n => LevelFileReader.Load(LevelFiles.LevelFileName(n)) == null).ToList();
            Assert.Empty(missing);
        }
        finally { Resources.Root = old; }
    }

    [Fact]
    public void The_checker_and_the_shipping_rules_find_no_fault()
    {
        var (levels, guides, faults) = SetCheck.Run(Folder);
        Assert.Empty(faults);
        // These are lower bounds, because the folder also holds gold, copy and revised levels
        // beside the main line.
        Assert.True(levels >= LevelFiles.MainLineCount);
        Assert.True(guides >= 9);
    }

    [Fact]
    public void Portals_and_scrolling_boards_are_rare_treats()
    {
        var checker = new CheckLevelFile();
        checker.RunChecks(Folder);
        Assert.Empty(checker.Faults);
        // The checker records file numbers, so level numbers are mapped through FileNumber first.
        // The lists are compared in order, not as sets.
        var tall = Enumerable.Range(1, LevelFiles.MainLineCount).Where(LevelSetGenerator.IsTall).Select(LevelFiles.FileNumber).ToList();
        Assert.Equal(tall, checker.scrollFiles);
        Assert.InRange(checker.scrollFiles.Count, 10, 60);
        Assert.InRange(checker.portalFiles.Count, 10, 400);
        Assert.Equal("", checker.GetWrongItemsText());
    }

    [Fact]
    public void The_shipped_files_are_exactly_what_the_recipes_make()
    {
        var made = LevelSet.BuildAll();
        // The file system promises no order, and the names are compared as a sequence with the
        // keys of the build, so they are sorted by ordinal value and not by culture.
        var shipped = Directory.EnumerateFiles(Folder).Select(Path.GetFileName).OfType<string>().OrderBy(n => n, StringComparer.Ordinal).ToList();
        Assert.Equal(made.Keys.ToList(), shipped);
        // Collects the names of files whose bytes differ, so a failure shows which ones are out of
        // date.
        var stale = made.Where(kv => !kv.Value.AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(Folder, kv.Key)))).Select(kv => kv.Key).ToList();
        Assert.Empty(stale);
    }

    [Fact]
    public void Every_gold_pool_file_collects_gold_and_has_no_gap()
    {
        // Gold must be both a goal and a drop in each pool file.
        Assert.All(LevelSet.GoldFiles, n => Assert.Contains(Shipped(n).ParseTargets(), t => t.itemType == EItemType.gold_element));
        Assert.All(LevelSet.GoldFiles, n => Assert.Contains(Shipped(n).ParseDropList(), d => d.itemType == EItemType.gold_element));
        // The pool has to be consecutive numbers in rising order from GoldPoolFirst; a gap or a
        // swap fails here.
        Assert.Equal(Enumerable.Range(LevelFiles.GoldPoolFirst, LevelSet.GoldFiles.Length), LevelSet.GoldFiles);
    }

    [Fact]
    public void The_copy_levels_ship_for_every_copy_event_and_the_mother_day_ones_are_made_like_hard_levels()
    {
        var copies = LevelSet.CopyFiles().ToList();
        // The second argument of Range is a count, so the expected files are 10001 to 10030
        // followed by 11001 to 11030.
        Assert.Equal(Enumerable.Range(10001, 30).Concat(Enumerable.Range(11001, 30)), copies.Select(c => c.file));
        Assert.All(copies, c => Assert.NotNull(Shipped(c.file)));
        // The first 16 copies are files 10001 to 10016. Each must be modelled on a level tagged
        // hard or very hard, so the order of CopyFiles matters.
        Assert.All(copies.Take(16), c => Assert.NotEqual(LevelDifficulty.normal, LevelSetGenerator.Difficulty(c.like)));
    }

    /// <summary>
    /// The comparison with the shipped files holds only if making a level depends on its number
    /// alone. State carried over between calls or an unseeded random source would show up here as
    /// different bytes.
    /// </summary>
    [Fact]
    public void Making_a_level_twice_gives_the_same_bytes()
    {
        foreach (var level in new[] { 1, 17, 21, 271, 999, 2500, 3675 })
            Assert.Equal(LevelFileWriter.Write(LevelSetGenerator.Make(level).file), LevelFileWriter.Write(LevelSetGenerator.Make(level).file));
    }

    [Fact]
    public void The_tables_name_only_variants_that_exist_and_tag_hard_levels()
    {
        var mainLine = Enumerable.Range(0, LevelFiles.MainLineCount).Select(LevelInfo.MainLine).ToList();
        LevelTables.ApplyReviseTable(mainLine, File.ReadAllText(Path.Combine(Folder, LevelFiles.ReviseTableName)));
        LevelTables.ApplyHardTable(mainLine, File.ReadAllText(Path.Combine(Folder, LevelFiles.HardTableName)));

        var revised = mainLine.Where(l => l.reviseThresholds.Count > 0).ToList();
        Assert.NotEmpty(revised);
        // Each threshold is also the suffix of a variant's file name, so a row in the table
        // without its file fails here.
        Assert.All(revised, l => Assert.All(l.reviseThresholds, t => Assert.True(File.Exists(Path.Combine(Folder, LevelFiles.RevisionName(l.fileName, t))))));
        // Indexes are one below level numbers: 49 is level 50 and 59 is level 60.
        Assert.Equal(LevelDifficulty.veryHard, mainLine[49].difficulty);
        Assert.Equal(LevelDifficulty.hard, mainLine[59].difficulty);
        Assert.Equal(LevelDifficulty.normal, mainLine[0].difficulty);

        // Every block of ten ends on a tagged level.
        Assert.All(Enumerable.Range(2, 360), block => Assert.NotEqual(LevelDifficulty.normal, mainLine[block * 10 + 9].difficulty));

        var old = Resources.Root;
        try
        {
            Resources.Root = Path.Combine(AppContext.BaseDirectory, "Content");
            var hardest = mainLine[49];
            // Nine failures are enough for the variant with threshold 8, which gives six more
            // moves than the plain level.
            hardest.failCount = 9;
            Assert.Equal("qm_level_0050_8", hardest.GetLevelFileName());
            var easier = LevelFileReader.Load(hardest.GetLevelFileName())!;
            Assert.Equal(Shipped(50).moveLimit + 6, easier.moveLimit);
        }
        finally { Resources.Root = old; }
    }

    [Fact]
    public void Every_printed_level_parses_back_to_the_same_file()
    {
        // Steps of seven keep the run short yet still reach each position within the blocks of
        // ten: 1, 8, 15, 22 and so on.
        for (int level = 1; level <= LevelFiles.MainLineCount; level += 7)
        {
            var made = LevelSetGenerator.Make(level);
            var again = RecipeText.Parse(RecipeText.Print(made));
            Assert.Equal(LevelFileWriter.Write(made.file), LevelFileWriter.Write(again.file));
            // Both must have a guide or both lack one; only then can the guide bytes be compared.
            Assert.Equal(made.guide == null, again.guide == null);
            if (made.guide != null) Assert.Equal(GuideFile.Write(made.guide), GuideFile.Write(again.guide!));
        }
    }

    [Fact]
    public void New_kinds_arrive_on_easy_levels_with_only_their_goal()
    {
        // Kinds that first appear on the hand-made levels, or that have no goal of their own, are
        // exempt.
        foreach (var spec in KindPlan.All.Where(k => k.intro > LevelSetGenerator.HandLevels && k.HasGoal))
        {
            var f = Shipped(spec.intro);
            var goals = f.ParseTargets();
            Assert.True(goals.Count == 1 && goals[0].itemType == spec.goalKind, $"level {spec.intro} introduces {spec.id} with goals {string.Join(" ", goals)}");
            Assert.Equal(LevelDifficulty.normal, LevelSetGenerator.Difficulty(spec.intro));
            // Fails if a cell holds a kind whose introduction came earlier. Plan entries with kind
            // none are skipped, because they would match any cell without an item.
            Assert.False(KindPlan.All.Any(k => k != spec && k.intro < spec.intro && f.cells.Any(c => c.Kind == k.kind && k.kind != EItemType.none)),
                $"level {spec.intro} shows an older kind beside {spec.id}");
        }
    }

    [Fact]
    public void Pieces_broken_by_their_colours_find_all_of_them_in_the_drop_list()
    {
        var keyed = new[] { EItemType.windmill, EItemType.huoJian, EItemType.dieHanTa, EItemType.paint_box, EItemType.nuclear_device };
        var wanted = new[] { EColorType.yellow, EColorType.red, EColorType.blue, EColorType.green };
        // Lists levels that hold a keyed piece but do not drop cubes in all four wanted colours.
        // With only red, blue and green cubes in the drop list, Except leaves yellow and the level
        // is reported. Drops of other kinds do not count, whatever their colour.
        var short_ = Enumerable.Range(1, LevelFiles.MainLineCount).Select(n => (n, f: Shipped(n)))
            .Where(l => l.f.cells.Any(c => keyed.Contains(c.Kind)))
            .Where(l => wanted.Except(l.f.ParseDropList().Where(d => d.itemType == EItemType.cube).Select(d => d.colorType)).Any())
            .Select(l => l.n).ToList();
        Assert.Empty(short_);
    }

    [Fact]
    public void Boards_vary_in_shape_and_size_along_the_line()
    {
        // Covers levels 17 to 416. A silhouette is just width, height and cell count, so two
        // different shapes that share these numbers count as the same.
        var sizes = Enumerable.Range(17, 400).Select(n => Shipped(n)).Select(f => (f.Bounds.Width, f.Bounds.Height, f.cells.Count)).ToList();
        Assert.True(sizes.Distinct().Count() >= 15, "too few distinct silhouettes");
        // Zip with Skip(1) pairs each board with the next one, which gives 399 pairs; fewer than
        // 40 of them may be equal.
        Assert.True(sizes.Zip(sizes.Skip(1)).Count(p => p.First == p.Second) < 40, "too many repeated silhouettes in a row");
    }
}
