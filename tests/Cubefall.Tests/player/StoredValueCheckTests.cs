/*
 * Checks how stored values are read when the preferences file holds odd, damaged or out-of-range
 * content. Each case writes raw JSON to the file, restarts the TestWorld so that it is read
 * afresh, loads the managers and compares the resulting value and the number of warnings. Observed
 * turns the loaded state into text, so one theory can cover numbers, lists and times alike.
 */
using System.Globalization;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Tests.Player;

/// <summary>Values of the player record as a hand-edited or damaged preferences file may hold them.</summary>
public class StoredValueCheckTests : IDisposable
{
    private readonly TestWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// A row holds the key, the raw JSON, the text Observed must give and the count of warnings.
    /// The star list "9,3,-1,x,2.0" loads as 3,3,0,0,2: 9 and -1 are held to the range, x reads as
    /// 0, and these three bad entries make two warnings. Restore times may lie at most 4500 s
    /// ahead, which is five lives of 900 s.
    /// </summary>
    [Theory]
    [InlineData(PlayerDataStore.KeyGold, "500", "500", 0)]
    [InlineData(PlayerDataStore.KeyGold, "500.0", "500", 0)]
    [InlineData(PlayerDataStore.KeyGold, "5e2", "500", 0)]
    [InlineData(PlayerDataStore.KeyGold, "\"500\"", "500", 0)]
    [InlineData(PlayerDataStore.KeyGold, "16777217.0", "16777217", 0)] // no rounding through a float
    [InlineData(PlayerDataStore.KeyGold, "500.5", "100", 1)]          // not whole: missing, the default
    [InlineData(PlayerDataStore.KeyGold, "\"lots\"", "100", 1)]
    [InlineData(PlayerDataStore.KeyGold, "3e9", "100", 1)]             // beyond an int
    [InlineData(PlayerDataStore.KeyGold, "-50", "0", 1)]
    [InlineData(PlayerDataStore.KeyLive, "-5", "0", 1)]
    [InlineData(PlayerDataStore.KeyLive, "8", "8", 0)]                 // prizes may lift lives above the maximum
    [InlineData(PlayerDataStore.KeyLive, "100000", "99", 1)]
    [InlineData(PlayerDataStore.KeyHammerNum, "-1", "0", 1)]
    [InlineData(PlayerDataStore.KeyHasRate, "2", "1", 1)]
    [InlineData(PlayerDataStore.KeyUserTotalCash, "-3.5", "0", 1)]
    [InlineData(PlayerDataStore.KeyUserTotalCash, "\"1.5\"", "1.5", 0)]
    [InlineData(PlayerDataManager.KeyPlayerIsInGame, "7", "lives 4", 1)] // held to 1: the level left counts as lost
    [InlineData(ProgressManager.KeyGameProgress, "\"9,3,-1,x,2.0\"", "3,3,0,0,2 total 8", 2)]
    [InlineData(ProgressManager.KeyLevelScore, "\"-100,2e3,\"", "0,2000,0,0,0", 1)]
    [InlineData(ProgressManager.KeyFailCount, "4", "0,0,0,0,0", 1)]    // not a list
    [InlineData(PlayerDataManager.KeyLiveRestoreTime, "\"9999-12-31T00:00:00.0000000Z\"", "4500 s ahead", 1)]
    [InlineData(PlayerDataManager.KeyLiveRestoreTime, "\"2026-03-10T09:30:00.0000000Z\"", "1800 s ahead", 0)]
    public void A_stored_value_reads_as_its_number_when_whole_else_as_missing_and_is_held_to_its_range(
        string key, string json, string expected, int warnings)
    {
        // The value goes in without added quotes, so each row decides whether it is a JSON number
        // or a string.
        File.WriteAllText(_w.File(PrefStore.FileName), $"{{\"{key}\": {json}}}");
        _w.Restart();
        // The log is shared by the whole process, so it is cleared just before the loads; older
        // warnings would spoil the count.
        Log.ClearRecent();

        ProgressManager.GetInstance().Load();
        PlayerDataManager.GetInstance().Load();

        Assert.Equal(expected, Observed(key));
        Assert.Equal(warnings, Log.RecentLines().Count(l => l.StartsWith("WARN Prefs: " + key, StringComparison.Ordinal)));
        Assert.DoesNotContain(Log.RecentLines(), l => l.StartsWith("ERROR", StringComparison.Ordinal));
    }

    [Fact]
    public void A_restore_time_held_back_is_written_so_the_next_start_counts_from_it()
    {
        // With no lives left and a restore time in the far future, the player would never
        // regenerate a life unless the time is held back.
        File.WriteAllText(_w.File(PrefStore.FileName),
            $"{{\"{PlayerDataStore.KeyLive}\": 0, \"{PlayerDataManager.KeyLiveRestoreTime}\": \"9999-12-31T00:00:00.0000000Z\"}}");
        _w.Restart();
        PlayerDataManager.GetInstance().Load();
        var held = PlayerDataManager.GetInstance().mLiveRestoreTime;

        _w.Clock.AdvanceSeconds(3600);
        _w.Restart();
        var m = PlayerDataManager.GetInstance();
        m.Load();
        // An hour has passed, yet the time must be the same. If only memory had been corrected,
        // this start would hold the stored year 9999 back again, to 4500 s from the later clock.
        Assert.Equal(held, m.mLiveRestoreTime);
        // Together with the 3600 s above this makes 5401 s, which is 901 s past the held time.
        // That is just over one period and so gives exactly one life.
        _w.Clock.AdvanceSeconds(4500 - 3600 + 901);
        m.TickLives();
        Assert.Equal(1, m.GetData().Live);
    }

    private string Observed(string key)
    {
        var d = PlayerDataManager.GetInstance().GetData();
        var levels = ProgressManager.GetInstance().GetLevels().Take(5).ToArray();
        // The invariant culture keeps the decimal point in "1.5" whatever culture the test machine
        // uses.
        static string Inv(IFormattable n) => n.ToString(null, CultureInfo.InvariantCulture);
        return key switch
        {
            PlayerDataStore.KeyGold => Inv(d.Gold),
            PlayerDataStore.KeyLive => Inv(d.Live),
            PlayerDataStore.KeyHammerNum => Inv(d.HammerNum),
            PlayerDataStore.KeyHasRate => Inv(d.HasRate),
            PlayerDataStore.KeyUserTotalCash => Inv(d.UserTotalCash),
            PlayerDataManager.KeyPlayerIsInGame => $"lives {d.Live}",
            ProgressManager.KeyGameProgress =>
                string.Join(",", levels.Select(l => l.stars)) + $" total {ProgressManager.GetInstance().GetTotalStars()}",
            ProgressManager.KeyLevelScore => string.Join(",", levels.Select(l => l.bestScore)),
            ProgressManager.KeyFailCount => string.Join(",", levels.Select(l => l.failCount)),
            PlayerDataManager.KeyLiveRestoreTime =>
                $"{(PlayerDataManager.GetInstance().mLiveRestoreTime - _w.Clock.UtcNow).TotalSeconds} s ahead",
            _ => throw new ArgumentException(key),
        };
    }
}
