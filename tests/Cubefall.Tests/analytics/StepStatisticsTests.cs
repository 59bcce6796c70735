/*
 * Checks the record of first wins on the early levels, the totals drawn from it, and the placement
 * carried by the ad funnel events. The constructor loads progress and player data before it builds
 * the statistics, and xUnit repeats that for each test on a new world. Level indices are
 * zero-based, so index 3 is level 4.
 */
using Cubefall.Analytics;
using Cubefall.Player;

namespace Cubefall.Tests.Analytics;

public class StepStatisticsTests : IDisposable
{
    private readonly TestWorld _w = new();

    public StepStatisticsTests()
    {
        ProgressManager.GetInstance().Load();
        PlayerDataManager.GetInstance().Load();
        StepStatistics.GetInstance().Build();
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Fetched anew on each use, so a test holds no reference across a restart.
    /// </summary>
    private static StepStatistics S => StepStatistics.GetInstance();

    [Fact]
    public void Only_the_first_win_of_levels_4_to_15_is_kept()
    {
        S.RecordWin(3, 1200, 7);
        S.RecordWin(3, 9999, 1);
        // Indices 2 and 15 lie just outside the kept range of 3 to 14, so neither may mark a
        // record as passed.
        S.RecordWin(2, 500, 5);
        S.RecordWin(15, 500, 5);
        var level4 = S.Records[0];
        Assert.Equal((3, 1, 1200, 7), (level4.LevelIndex, level4.GetPassed(), level4.GetVictoryScore(), level4.GetRemainingMoves()));
        Assert.Equal(1, S.Records.Count(r => r.GetPassed() == 1));

        // Kept across a restart.
        _w.Restart();
        S.Build();
        Assert.Equal((1200, 7), (S.Records[0].GetVictoryScore(), S.Records[0].GetRemainingMoves()));
    }

    [Fact]
    public void The_totals_wait_for_all_twelve_levels()
    {
        // Eleven wins leave index 14 open: the totals stay at -1, while the description already
        // shows the running sums 11 * 100 = 1100 and 11 * 2 = 22.
        for (var i = 3; i <= 13; i++) S.RecordWin(i, 100, 2);
        Assert.Equal((-1, -1), (S.GetTotalScore(), S.GetTotalRemainingMoves()));
        Assert.Contains("score sum 1100, moves sum 22", S.Describe());
        Assert.Contains("level 15: passed 0", S.Describe());

        S.RecordWin(14, 100, 2);
        Assert.True(S.IsComplete());
        Assert.Equal((1200, 24), (S.GetTotalScore(), S.GetTotalRemainingMoves()));
        // The sums become features 19 and 20.
        var m = FeatureAndStrategyManager.Ensure();
        m.SetFeatureTemplates(new[]
        {
            new FeatureMo { id = 19001, featureType = 19, min = 1000, max = 2000 },
            new FeatureMo { id = 20001, featureType = 20, min = 0, max = 20 },
        });
        // The score total 1200 lies within 1000 to 2000 and matches, but the 24 moves exceed the
        // maximum of 20, so that feature's label is sent empty.
        Assert.Equal(new[] { 19001 }, m.EvaluateFeatures());
        m.MatchStrategies(out _);
        Assert.Equal("19001,", _w.UserSets("user_type19_label").Last().Text("user_type19_label"));
        Assert.Equal("", _w.UserSets("user_type20_label").Last().Text("user_type20_label"));
    }

    private enum Placement { FailWindow, ShopCoins }

    [Fact]
    public void The_funnel_events_carry_the_placement()
    {
        AdFunnelStatistics.LogAdButtonShown(Placement.FailWindow);
        AdFunnelStatistics.LogAdButtonClicked(Placement.FailWindow);
        AdFunnelStatistics.LogAdStart(Placement.ShopCoins);
        AdFunnelStatistics.LogAdEnd(Placement.ShopCoins, true);
        AdFunnelStatistics.LogAdEnd(Placement.FailWindow, false);
        Assert.Equal("FailWindow", Assert.Single(_w.Events("ad_show_button")).Text("view_reason"));
        Assert.Equal("FailWindow", Assert.Single(_w.Events("ad_click_button")).Text("view_reason"));
        Assert.Equal("ShopCoins", Assert.Single(_w.Events("ad_start")).Text("view_reason"));
        Assert.Equal(new[] { ("ShopCoins", "True"), ("FailWindow", "False") },
            _w.Events("ad_end").Select(e => (e.Text("view_reason"), e.Text("view_complete"))));
    }
}
