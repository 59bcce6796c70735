/*
 * Checks the plant-tree manager's rules without its window, by writing a run's stored values,
 * loading them, and moving the clock. StoreRun writes the keys and calls Tree.Load, Win adds wins,
 * and the test then calls Grow, ClaimPrize or a map start and compares the result with the
 * manager's properties and the player's gold. State lives in singletons and in the shared
 * preferences, so a step sees what the one before it left. Tests that read gold load the player
 * data first.
 */
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Events;
using Cubefall.Player;

namespace Cubefall.Tests.Events;

/// <summary>The plant-tree event on a stored run: daily waterings after five wins, the tree's worth and its one payment.</summary>
public class PlantTreeManagerTests : IDisposable
{
    private readonly EventTestWorld _w = new("2021-03-10T10:00:00");

    public void Dispose() => _w.Dispose();

    private static PlantTreeManager Tree => PlantTreeManager.GetInstance();
    private static int Gold => PlayerDataManager.GetInstance().GetData().GetGold();
    private static string Key(string field) => "qm_Key" + field + "_PlantTreeManager";

    /// <summary>
    /// Writes the keys straight into the preferences and then loads them, so the manager has to
    /// rebuild the run from storage. OpenStatus already names the period, as it would after a real
    /// opening. The day's win count and watering mark are not written here.
    /// </summary>
    private static void StoreRun(int steps, string end = "2021-03-28T23:59:59", int paid = 0)
    {
        var p = Services.Prefs;
        p.SetInt(Key("IsValid"), 1);
        TimeText.Set(p, Key("EndTime"), DateTime.Parse(end, System.Globalization.CultureInfo.InvariantCulture));
        p.SetString(Key("OpenStatus"), PlantTreeManager.PeriodId + ",");
        p.SetInt(Key("TreeProgress"), steps);
        p.SetInt(Key("HasGetPrizeCount"), paid);
        p.Save();
        Tree.Load();
    }

    private static void Win(int times)
    {
        for (int i = 0; i < times; i++) Tree.AddWinProgress();
    }

    [Fact]
    public void A_run_opens_once_in_its_period_and_five_wins_a_day_water_the_tree_once()
    {
        PlayerDataManager.GetInstance().Load();
        EventTestWorld.MapStart();
        Assert.Equal((1, 0), (Tree.IsValid, Tree.TreeProgress));

        Win(4);
        Assert.False(Tree.CanGrow());
        Win(1);
        Assert.True(Tree.CanGrow());
        Tree.Grow();
        // A second Grow on the same day must add nothing, which is why TreeProgress is still 1
        // below.
        Tree.Grow();
        // Wins go on counting after the watering: 4 + 1 + 3 gives the LevelProgress of 8.
        Win(3);
        Assert.Equal((1, false, 8), (Tree.TreeProgress, Tree.CanGrow(), Tree.LevelProgress));

        // The next day's first map start begins the count again.
        EventTestWorld.MapStart();
        // A map start on the same day leaves the count alone; only the change of date resets it.
        Assert.Equal(8, Tree.LevelProgress);
        _w.At("2021-03-11T08:00:00");
        EventTestWorld.MapStart();
        Assert.Equal((0, 0), (Tree.LevelProgress, Tree.HasGrowUp));
        Win(5);
        Tree.Grow();
        Assert.Equal(2, Tree.TreeProgress);

        // Closed later, the run never opens again.
        Services.Prefs.SetInt(Key("IsValid"), 0);
        Tree.Load();
        Tree.TryOpen();
        Assert.Equal(0, Tree.IsValid);
    }

    /// <summary>
    /// A step is worth 50 gold, so 13 steps pay 650 and a full tree of 14 pays 700. The last second
    /// of 28 March still belongs to the period, so 13 steps pay nothing then and 650 one second
    /// later. A bare tree is worth 0 even after the end.
    /// </summary>
    [Theory]
    [InlineData(13, "2021-03-20T10:00:00", 0)]
    [InlineData(13, "2021-03-28T23:59:59", 0)]
    [InlineData(13, "2021-03-29T00:00:00", 650)]
    [InlineData(14, "2021-03-20T10:00:00", 700)]
    [InlineData(0, "2021-03-29T00:00:00", 0)]
    public void During_the_period_only_a_full_tree_pays_and_after_its_end_any_grown_one(int steps, string now, int paid)
    {
        PlayerDataManager.GetInstance().Load();
        StoreRun(steps);
        _w.At(now);
        int before = Gold;
        Assert.Equal(paid, Tree.ClaimPrize());
        Assert.Equal(before + paid, Gold);
        // The second claim returns 0 and leaves the gold as it was, for paying and non-paying
        // cases alike.
        Assert.Equal(0, Tree.ClaimPrize());
        Assert.Equal(before + paid, Gold);
    }

    [Fact]
    public void The_tree_never_grows_past_full_also_with_the_developer_button()
    {
        StoreRun(13);
        // Starting one step short of full, three rounds of the button and Grow would overshoot if
        // either lacked the limit. The stored value is checked as well as the one in memory.
        for (int day = 0; day < 3; day++)
        {
            Cubefall.DevTools.Panels.DeveloperDebuggingWindow.OnTreeGrowUp();
            Tree.Grow();
        }
        Assert.Equal(PlantTreeManager.MaxSteps, Tree.TreeProgress);
        Assert.Equal(PlantTreeManager.MaxSteps, Services.Prefs.GetInt(Key("TreeProgress")));
    }

    [Fact]
    public void After_the_end_a_bare_tree_closes_while_a_grown_one_stays_open_until_it_is_paid()
    {
        PlayerDataManager.GetInstance().Load();
        StoreRun(0);
        _w.At("2021-03-29T09:00:00");
        EventTestWorld.MapStart();
        Assert.Equal(0, Tree.IsValid);

        // Stored while the clock is already past the end: five grown steps keep the run open
        // through a map start, and paying 5 × 50 = 250 closes it.
        StoreRun(5);
        EventTestWorld.MapStart();
        Assert.Equal(1, Tree.IsValid);
        Assert.Equal(250, Tree.ClaimPrize());
        Assert.Equal(0, Tree.IsValid);
    }

    [Fact]
    public void A_claim_and_its_mark_reach_the_file_together_so_a_restart_never_pays_twice()
    {
        PlayerDataManager.GetInstance().Load();
        StoreRun(14);
        int before = Gold;
        Assert.Equal(700, Tree.ClaimPrize());

        // Gold and paid mark are read back from storage after the restart. If only the gold had
        // been kept, the last claim would pay another 700.
        _w.Restart();
        PlayerDataManager.GetInstance().Load();
        Tree.Load();
        Assert.Equal((before + 700, 1), (Gold, Tree.HasGetPrizeCount));
        Assert.Equal(0, Tree.ClaimPrize());
    }

    [Fact]
    public void A_damaged_store_is_held_to_the_ranges_the_event_can_reach()
    {
        var p = Services.Prefs;
        // One value lies above its range and three below: 99 is cut to the full 14, and the
        // negative counts become 0.
        p.SetInt(Key("TreeProgress"), 99);
        p.SetInt(Key("LevelProgress"), -3);
        p.SetInt(Key("HasGrowUp"), -1);
        p.SetInt(Key("HasGetPrizeCount"), -7);
        p.SetInt(Key("IsValid"), 1);
        TimeText.Set(p, Key("EndTime"), new DateTime(2021, 3, 28, 23, 59, 59));
        Tree.Load();
        Assert.Equal((14, 0, 0, 0), (Tree.TreeProgress, Tree.LevelProgress, Tree.HasGrowUp, Tree.HasGetPrizeCount));
    }

    [Fact]
    public void Retired_below_its_gate_nothing_opens_or_counts_toward_a_watering()
    {
        ProgressManager.GetInstance().CurrentLevel = 500;
        EventTestWorld.MapStart();
        Assert.Equal(0, Tree.IsValid);
        // Even a full tree with five wins, stored as a valid run, must refuse both watering and
        // claim at this level.
        StoreRun(14);
        Win(5);
        Assert.False(Tree.CanGrow());
        Assert.False(Tree.CanClaimPrize());
    }
}
