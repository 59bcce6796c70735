using Cubefall.Level;
using Cubefall.LevelTool;

namespace Cubefall.Tests.Level;

public class LevelTuningTests
{
    private static LevelRecipe Recipe(int moves, LevelDifficulty tag = LevelDifficulty.normal) =>
        new() { file = new LevelFile { moveLimit = moves }, difficulty = tag };

    // Ten plays of one level: the wins took these moves, the rest were lost.
    private static List<Tune.Play> Plays(int level, params int[] winMoves) =>
        Enumerable.Range(0, 10).Select(i => new Tune.Play(level, i < winMoves.Length, i < winMoves.Length ? winMoves[i] : 0, 1000 + 100 * i)).ToList();

    public static TheoryData<int, LevelDifficulty, int, int[], int, bool> Limits() => new()
    {
        // level, tag, recipe limit, moves of the wins (of ten plays), limit, pass rate reached at the loose limit
        // An ordinary level early in its block lets eight of ten win; one late in it seven.
        { 31, LevelDifficulty.normal, 30, new[] { 20, 12, 14, 16, 30, 18, 22, 24, 26, 28 }, 26, true },
        { 38, LevelDifficulty.normal, 30, new[] { 20, 12, 14, 16, 30, 18, 22, 24, 26, 28 }, 24, true },
        // Hard: four of ten; very hard: three, with a margin.
        { 40, LevelDifficulty.hard, 30, new[] { 20, 12, 14, 16, 30, 18 }, 18, true },
        { 50, LevelDifficulty.veryHard, 30, new[] { 20, 12, 14 }, 20 + Tune.VeryHardMargin, true },
        { 50, LevelDifficulty.veryHard, 30, new[] { 20, 12 }, 60, false },
        // Too few wins even at the loose limit: the loose limit stays.
        { 37, LevelDifficulty.normal, 30, new[] { 20, 12 }, 60, false },
        { 39, LevelDifficulty.normal, 30, new int[0], 60, false },
        // Early levels let every play win, with a margin; the hand-made ones keep a limit that is enough.
        { 20, LevelDifficulty.normal, 30, new[] { 9, 8, 12, 10, 9, 8, 7, 11, 10, 9 }, 15, true },
        { 5, LevelDifficulty.normal, 20, new[] { 9, 8, 12, 10, 9, 8, 7, 11, 10, 9 }, 20, true },
        { 5, LevelDifficulty.normal, 10, new[] { 9, 8, 12, 10, 9, 8, 7, 11, 10, 9 }, 15, true },
        // Never below the floor.
        { 31, LevelDifficulty.normal, 30, new[] { 3, 3, 3, 3, 3, 3, 3, 3, 3, 3 }, Tune.MinMoves, true },
    };

    [Theory]
    [MemberData(nameof(Limits))]
    public void The_limit_lets_the_tag_s_share_of_plays_win(int level, LevelDifficulty tag, int moves, int[] wins, int limit, bool reached)
    {
        Assert.Equal(limit, Tune.Moves(level, Recipe(moves, tag), Plays(level, wins), out bool r));
        Assert.Equal(reached, r);
    }

    [Fact]
    public void Star_scores_put_the_lowest_win_at_one_star_the_median_at_two_and_the_top_quarter_at_three()
    {
        var row = new int[5];
        var plays = new[] { 2345, 1999, 3001, 2500, 2800, 2100, 2200, 2700 }.Select(s => new Tune.Play(60, true, 20, s))
            .Append(new Tune.Play(60, false, 30, 9000)).ToList();
        Tune.Stars(plays, row);
        // Sorted: 1999 2100 2200 2345 2500 2700 2800 3001; the lost play's score counts for nothing.
        Assert.Equal(new[] { 0, 1990, 2340, 2800, 0 }, row);
        int Stars(int score) => score >= row[3] ? 3 : score >= row[2] ? 2 : 1;
        Assert.Equal(new[] { 1, 1, 1, 2, 2, 2, 3, 3 }, plays.Where(p => p.won).Select(p => Stars(p.score)).OrderBy(s => s));
    }

    [Fact]
    public void Equal_winning_scores_still_give_rising_star_scores_and_no_win_keeps_them()
    {
        var row = new[] { 25, 0, 0, 0, 1 };
        Tune.Stars(Enumerable.Repeat(new Tune.Play(70, true, 20, 1234), 5).ToList(), row);
        Assert.Equal(new[] { 25, 1230, 1240, 1250, 1 }, row);
        var kept = new[] { 25, 100, 200, 300, 0 };
        Tune.Stars(new List<Tune.Play> { new(70, false, 25, 900) }, kept);
        Assert.Equal(new[] { 25, 100, 200, 300, 0 }, kept);
    }

    [Fact]
    public void The_table_lays_its_limits_and_scores_over_a_level_and_a_loose_build_ignores_it()
    {
        var table = LevelTuning.Parse(LevelTuning.Print(new Dictionary<int, int[]> { [7] = new[] { 21, 0, 0, 0, 0 }, [8] = new[] { 0, 500, 900, 1400, 2 } }));
        Assert.Equal(new[] { 21, 0, 0, 0, 0 }, table[7]);
        Assert.Equal(new[] { 0, 500, 900, 1400, 2 }, table[8]);
        Assert.Throws<FormatException>(() => LevelTuning.Parse("9 20 100 200 300"));
        Assert.Equal(99, LevelTuning.LooseMoves(60));
        Assert.Equal(45, LevelTuning.LooseMoves(20));
    }

    [Fact]
    public void A_level_eased_past_its_counts_keeps_a_single_goal()
    {
        var eased = Enumerable.Range(LevelSetGenerator.HandLevels + 1, LevelFiles.MainLineCount - LevelSetGenerator.HandLevels)
            .Where(n => LevelTuning.EaseOf(n) >= LevelTuning.SingleKindEase).ToList();
        Assert.NotEmpty(eased);
        Assert.All(eased, n => Assert.Single(LevelSetGenerator.Make(n).file.ParseTargets()));
    }
}
