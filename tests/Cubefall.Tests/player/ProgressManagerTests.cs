/*
 * Tests the per-level progress: stars, best scores, fail counts, unlocking and the merge with the
 * server's copy. The current level is not set directly; it follows from the highest level that has
 * stars, being the index after it. Tests load the single manager through Loaded, change levels by
 * zero-based index and check the list. Those on persistence restart the TestWorld and load again.
 */
using Cubefall.Player;

namespace Cubefall.Tests.Player;

public class ProgressManagerTests : IDisposable
{
    private readonly TestWorld _w = new();

    public void Dispose() => _w.Dispose();

    private static ProgressManager Loaded()
    {
        var p = ProgressManager.GetInstance();
        p.Load();
        return p;
    }

    /// <summary>
    /// Callers compare the first n levels only, as the full list has 3675 entries.
    /// </summary>
    private static int[] Stars(ProgressManager p, int n) => p.GetLevels().Take(n).Select(l => l.stars).ToArray();

    [Fact]
    public void Without_progress_the_current_level_is_0_and_only_it_is_unlocked()
    {
        var p = Loaded();
        Assert.Equal(3675, p.GetLevels().Count);
        Assert.Equal(0, p.CurrentLevel);
        Assert.Equal(new[] { true, false }, p.GetLevels().Take(2).Select(l => l.unlocked));
        Assert.Equal(("qm_level_0001", "guide_0001", "1"), (p.GetLevel(0)!.fileName, p.GetLevel(0)!.guideFileName, p.GetLevel(0)!.numberText));
        // Valid indices run from 0 to 3674, so 3675 is the first one past the end; both sides
        // answer null and do not throw.
        Assert.Null(p.GetLevel(3675));
        Assert.Null(p.GetLevel(-1));
    }

    [Fact]
    public void Stars_scores_and_fail_counts_survive_a_restart()
    {
        var p = Loaded();
        // The expression gives 1, 2, 3, 1, 2 stars, nine in total, with level 4 as the last one
        // passed and level 5 as the current one.
        for (var i = 0; i < 5; i++) p.SetStars(i, 1 + i % 3);
        p.SetScore(2, 1500);
        p.SetScore(2, 900); // lower: kept
        p.AddFailCount(5);
        p.AddFailCount(5);

        _w.Restart();
        var again = Loaded();
        Assert.Equal(new[] { 1, 2, 3, 1, 2, 0 }, Stars(again, 6));
        Assert.Equal(1500, again.GetLevel(2)!.bestScore);
        // Level 5 has fails but no stars, so fail counts must be stored for levels not yet passed
        // too.
        Assert.Equal(2, again.GetLevel(5)!.failCount);
        Assert.Equal(5, again.CurrentLevel);
        Assert.True(again.GetLevel(5)!.unlocked);
        Assert.False(again.GetLevel(6)!.unlocked);
        Assert.Equal(9, again.GetTotalStars());
    }

    [Fact]
    public void The_current_level_follows_the_last_level_with_stars()
    {
        var p = Loaded();
        p.SetStars(7, 2); // a gap before it still counts as passed beyond
        Assert.Equal(8, p.CurrentLevel);
        p.SetStars(3, 1);
        Assert.Equal(8, p.CurrentLevel);
        p.SetStars(7, 1); // fewer stars: kept
        Assert.Equal(2, p.GetLevel(7)!.stars);
        p.SetStars(9999, 3); // out of range: ignored
        Assert.Equal(8, p.CurrentLevel);
    }

    [Fact]
    public void Raising_the_current_level_sets_the_user_property_but_loading_does_not()
    {
        var p = Loaded();
        for (var i = 0; i < 5; i++) p.SetStars(i, 1);
        _w.Restart();
        p = Loaded();
        Assert.Empty(_w.UserSets("current_dungeon")); // the load computed 5 and reported nothing
        // Stars on level 5 raise the current level from 5 to 6, the one value expected. Level 2
        // lies below it, so its new stars change nothing there.
        p.SetStars(5, 1);
        p.SetStars(2, 3); // no rise: nothing
        Assert.Equal(new[] { "6" }, _w.UserSets("current_dungeon").Select(e => e.Text("current_dungeon")));
    }

    /// <summary>
    /// Each level up to lastIndex gets at least one star and at most three. A total of 7 over three
    /// levels gives 3, 2, 2; a total of 2 is still lifted to one each, and 12 is held to 9. Index
    /// -1 fills nothing.
    /// </summary>
    [Theory]
    [InlineData(2, 7, new[] { 3, 2, 2 })]
    [InlineData(2, 2, new[] { 1, 1, 1 })]
    [InlineData(2, 12, new[] { 3, 3, 3 })]
    [InlineData(-1, 5, new int[0])]
    public void FillStarsUpTo_spreads_a_total_earliest_first(int lastIndex, int total, int[] expected)
    {
        var p = Loaded();
        p.FillStarsUpTo(lastIndex, total);
        Assert.Equal(expected, Stars(p, expected.Length));
        Assert.Equal(expected.Length, p.CurrentLevel);
    }

    [Fact]
    public void Fill_stars_up_to_holds_a_server_level_to_the_records()
    {
        var p = Loaded();
        // Adding one to the largest int would overflow, so the index has to be held to the last
        // record before anything is computed from it.
        p.FillStarsUpTo(int.MaxValue, int.MaxValue);
        Assert.Equal(3675, p.CurrentLevel);
        Assert.Equal(3 * 3675, p.GetTotalStars());
    }

    [Fact]
    public void Merging_server_progress_keeps_the_larger_values_and_sends_back_what_the_server_lacks()
    {
        var p = Loaded();
        p.SetStars(3, 3);
        p.SetScore(3, 90);
        p.SetStars(5, 1);
        _w.Fragments.Clear();

        // An entry reads index, stars, score. Stars and score are merged separately, giving 3
        // local stars with the server's score of 100. Level 3 goes back for its higher stars, and
        // level 5 because the server has no entry for it.
        Assert.True(p.MergeServerProgress("3,2,100;"));

        Assert.Equal(3, p.GetLevel(3)!.stars);
        Assert.Equal(100, p.GetLevel(3)!.bestScore);
        Assert.Equal(new[]
        {
            "{\"Level_StarCount\":{\"Level_0003\":\"3,3,90\"}}",
            "{\"Level_StarCount\":{\"Level_0005\":\"5,1,0\"}}",
        }, _w.Fragments);
    }

    [Fact]
    public void A_server_reply_with_one_bad_entry_changes_nothing()
    {
        var p = Loaded();
        _w.Fragments.Clear();
        // The entry before the bad one is valid and still must not be applied, so the whole reply
        // has to be parsed before the first level is touched.
        Assert.False(p.MergeServerProgress("0,3,500;1,x,10;2,3,300"));
        Assert.Equal(0, p.GetTotalStars());
        Assert.Empty(_w.Fragments);
    }

    [Fact]
    public void Server_entries_are_held_to_the_records_and_to_three_stars()
    {
        var p = Loaded();
        // The 99 stars are held to 3, and indices 4000 and -1 are skipped without failing the
        // reply. The -4 stars become 0 while that entry's score of 5 still counts; a score alone
        // does not move the current level past 1.
        Assert.True(p.MergeServerProgress("0,99,10;4000,3,10;-1,3,10;1,-4,5"));
        Assert.Equal(new[] { 3, 0 }, Stars(p, 2));
        Assert.Equal(5, p.GetLevel(1)!.bestScore);
        Assert.Equal(1, p.CurrentLevel);
    }

    [Fact]
    public void Progress_serialises_levels_with_stars_in_index_order()
    {
        var p = Loaded();
        Assert.Equal("{}", p.SerializeProgress());
        p.SetStars(0, 3);
        p.SetScore(0, 1200);
        // Levels 1 to 11 have no stars and are left out. The key pads the index to four digits,
        // the value does not, and a level without a score writes 0.
        p.SetStars(12, 1);
        Assert.Equal("{\"Level_0000\":\"0,3,1200\",\"Level_0012\":\"12,1,0\"}", p.SerializeProgress());
    }

    [Fact]
    public void Treasure_boxes_mark_only_valid_levels()
    {
        var p = Loaded();
        p.MarkLevels(new[] { 9, 19, -3, 5000 });
        Assert.Equal(new[] { 9, 19 }, p.GetLevels().Where(l => l.hasTreasureBox).Select(l => l.index));
    }
}
