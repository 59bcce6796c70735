/*
 * Exercises the small games' bookkeeping: which ids are unlocked but undone, which are done, what
 * completing one pays, and how the time-limited records are looked up. Player data and progress
 * are loaded first, as the manager works from the current level and pays into the player's gold.
 * Most tests go through LoadAt, which writes the stored lists and reloads the manager from them.
 */
using Cubefall.Core;
using Cubefall.MiniGames;
using Cubefall.Player;

namespace Cubefall.Tests.MiniGames;

public class SmallGameManagerTests : IDisposable
{
    private readonly TestWorld _world = new();

    public SmallGameManagerTests()
    {
        PlayerDataManager.GetInstance().Load();
        ProgressManager.GetInstance().Load();
    }

    public void Dispose() => _world.Dispose();

    private static SmallGameManager Games => SmallGameManager.GetInstance();

    /// <summary>
    /// Counts over the whole log, so a later check in the same test sees earlier events too.
    /// </summary>
    private static int UnlockEvents() => Services.PlatformLog.Lines.Count(l => l.Contains("SetAdjustEvent") && l.Contains("ulk"));

    /// <summary>
    /// The level and both lists must be in place before Load, which reads them and unlocks whatever
    /// the level already allows.
    /// </summary>
    private static SmallGameManager LoadAt(int level, string undone = "", string done = "")
    {
        ProgressManager.GetInstance().CurrentLevel = level;
        Services.Prefs.SetString(SmallGameManager.KeyUnDone, undone);
        Services.Prefs.SetString(SmallGameManager.KeyHasDone, done);
        Games.Load();
        return Games;
    }

    [Fact]
    public void A_restored_progress_at_level_50_unlocks_all_five_in_table_order_with_two_unlock_events()
    {
        var g = LoadAt(50);
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, g.unDoneList);
        Assert.Equal("0,1,2,3,4,", Services.Prefs.GetString(SmallGameManager.KeyUnDone));
        Assert.Equal(2, UnlockEvents());
        // A second start-up sees them all listed and sends nothing more.
        g.Load();
        Assert.Equal(5, g.unDoneList.Count);
        Assert.Equal(2, UnlockEvents());
    }

    /// <summary>
    /// IsUndone asks about the game belonging to exactly that level. Levels 3 and 35 have one; 4
    /// and 46 do not, so the answer is false there even with earlier games still undone.
    /// </summary>
    [Theory]
    [InlineData(2, 3, true)]
    [InlineData(3, 4, false)]
    [InlineData(34, 35, true)]
    [InlineData(45, 46, false)]
    public void Raising_the_level_unlocks_the_game_of_the_new_level_only(int from, int to, bool tip)
    {
        var g = LoadAt(from);
        ProgressManager.GetInstance().CurrentLevel = to;
        g.UnlockByLevel();
        Assert.Equal(tip, g.IsUndone(to));
    }

    [Fact]
    public void An_id_in_both_lists_stays_undone_once_and_empty_lists_answer_minus_one()
    {
        // Id 1 stands in both lists and the undone one wins. Nothing is newly unlocked, so no
        // event is sent.
        var g = LoadAt(12, undone: "1,", done: "0,1,");
        Assert.Equal(new[] { 1 }, g.unDoneList);
        Assert.Equal(0, UnlockEvents());

        g = LoadAt(1);
        Assert.Equal((-1, -1), (g.GetFirstUndone(), g.GetLastUndone()));
        Assert.False(g.IsUndone(7));
    }

    [Fact]
    public void A_stored_id_outside_the_table_is_dropped()
    {
        // Ids run from 0 to 4, so 9 and -1 are dropped, and so is x, which is no number. The valid
        // 2 survives beside them.
        var g = LoadAt(1, undone: "2,9,x,", done: "-1,");
        Assert.Equal(new[] { 2 }, g.unDoneList);
        Assert.Empty(g.hasDoneList);
    }

    [Fact]
    public void Completing_a_game_pays_once_and_lists_it_once()
    {
        var g = LoadAt(30, undone: "0,2,3,", done: "1,");
        var data = PlayerDataManager.GetInstance().GetData();
        int gold = data.GetGold();
        // CompleteGame takes no argument and acts on this id: 2 moves from undone to done and pays
        // 50 gold.
        g.currentGameId = 2;
        g.CompleteGame();
        Assert.Equal(new[] { 0, 3 }, g.unDoneList);
        Assert.Equal(new[] { 1, 2 }, g.hasDoneList);
        Assert.Equal(gold + 50, PlayerDataManager.GetInstance().GetData().GetGold());
        Assert.Single(_world.Events("coin_gain"));

        // The win window shown a second time for the same game pays nothing.
        g.CompleteGame();
        Assert.Equal(new[] { 1, 2 }, g.hasDoneList);
        Assert.Equal(gold + 50, PlayerDataManager.GetInstance().GetData().GetGold());

        // After the restart the lists can come only from what CompleteGame stored, so the instance
        // is fetched anew and loaded.
        _world.Restart();
        SmallGameManager.GetInstance().Load();
        Assert.Equal(new[] { 0, 3 }, SmallGameManager.GetInstance().unDoneList);
        Assert.Equal(new[] { 1, 2 }, SmallGameManager.GetInstance().hasDoneList);
    }

    /// <summary>
    /// There are two records, at 0 and 1. An index on either side gives null rather than an
    /// exception, hence the nullable expectations.
    /// </summary>
    [Theory]
    [InlineData(-1, null, null)]
    [InlineData(2, null, null)]
    [InlineData(0, "qm_level_21001", 60)]
    [InlineData(1, "qm_level_21002", 90)]
    public void The_time_limited_records_are_found_by_index(int index, string? file, int? seconds)
    {
        TimeLimitedLevelManager.GetInstance().Load();
        var level = TimeLimitedLevelManager.GetInstance().GetLevel(index);
        Assert.Equal(file, level?.fileName);
        Assert.Equal(seconds, level?.timeLimit);
        if (level != null) Assert.Equal(Cubefall.Level.LevelKind.time_limited_level, level.levelKind);
    }
}
