/*
 * Takes the star tournament through its life: a period opens, won levels add stars and upload the
 * total, the period ends, and a claim or the expiry closes it and starts the next. Tests move the
 * local clock past the end and place the player with a merged ranking reply. Most set up in the
 * same order: level, RefreshPeriod, OnLevelWon, then Rank. The star manager, the rankings and the
 * player data are shared singletons whose state is stored, so several tests restart the world to
 * prove that the stored state matches the one in memory.
 */
using Cubefall.Core;
using Cubefall.Events.Tournaments;
using Cubefall.Player;

namespace Cubefall.Tests.Events.Tournaments;

/// <summary>The star tournament's rolling periods, its stars and uploads, and its prize paid once, on the local clock.</summary>
public sealed class StarTournamentTests : IDisposable
{
    // A Monday in a week no dated event runs.
    private readonly RankingWorld _w = new("2024-01-08T10:00:30");

    public StarTournamentTests()
    {
        PlayerDataManager.GetInstance().Load();
        Star.Load();
    }

    public void Dispose() => _w.Dispose();

    private static StarCollectActivityManager Star => StarCollectActivityManager.GetInstance();
    private static StarRankingDataManager Ranking => StarRankingDataManager.GetInstance();

    private static void Level(int current) => ProgressManager.GetInstance().CurrentLevel = current;

    /// <summary>
    /// Loads in the same order as the constructor, so that the player data is ready before the star
    /// manager.
    /// </summary>
    private void Restart()
    {
        _w.Events.Restart();
        PlayerDataManager.GetInstance().Load();
        Star.Load();
    }

    /// <summary>
    /// The end is reached by adding whole minutes, so the seconds of the start carry over: Monday
    /// 10:00:30 ends on Tuesday at 23:59:30, which is 136,740 seconds later. A start in Sunday's
    /// last minute gives an end equal to the start, and the remaining time is then -1 rather than
    /// 0.
    /// </summary>
    [Theory]
    [InlineData("2024-01-08T10:00:30", "2024-01-09T23:59:30")] // Monday
    [InlineData("2024-01-09T00:00:00", "2024-01-09T23:59:00")] // Tuesday
    [InlineData("2024-01-10T12:00:00", "2024-01-11T23:59:00")] // Wednesday
    [InlineData("2024-01-12T23:59:50", "2024-01-14T23:59:50")] // Friday, 0 minutes left today
    [InlineData("2024-01-13T08:30:15", "2024-01-14T23:59:15")] // Saturday
    [InlineData("2024-01-14T23:59:10", "2024-01-14T23:59:10")] // Sunday, already over
    public void A_period_ends_in_the_last_minute_of_the_next_tuesday_thursday_or_sunday(string start, string end)
    {
        _w.Events.At(start);
        Star.RefreshPeriod();
        Assert.Equal(1, Star.IsValid);
        Assert.Equal(DateTime.Parse(end, System.Globalization.CultureInfo.InvariantCulture), Star.EndTime);
        var left = Star.GetRemainingSeconds();
        Assert.Equal(start == end ? -1 : (int)(Star.EndTime - Services.Clock.LocalNow).TotalSeconds, left);
        Restart();
        Assert.Equal(Star.EndTime, DateTime.Parse(end, System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Level 50 is the first that opens a period. A valid collect activity blocks only the opening:
    /// stars won meanwhile still count in a period that already runs.
    /// </summary>
    [Fact]
    public void Level_49_opens_nothing_and_a_valid_collect_activity_keeps_a_new_period_from_opening_but_not_a_running_one()
    {
        Level(49);
        EventTestWorld.MapStart();
        Assert.Equal(0, Star.IsValid);
        Level(50);
        EventTestWorld.MapStart();
        Assert.Equal(1, Star.IsValid);

        // The bell leg opens beside the running period, which keeps counting; closed, no new one opens while the leg runs.
        _w.Events.At("2023-09-08T12:00:00");
        CollectActivityManager.GetInstance().RefreshPeriod();
        Assert.Equal(1, CollectActivityManager.GetInstance().IsValid);
        Star.OnLevelWon(2, 60);
        Assert.Equal(2, Star.Progress);
        Services.Prefs.SetString(StarCollectActivityManager.KeyOf(nameof(Star.EndTime)), "");
        Services.Prefs.SetInt(StarCollectActivityManager.KeyOf(nameof(Star.Progress)), 0);
        // The changed values are saved before the restart, because Load must find them in storage.
        Services.Prefs.Save();
        Restart();
        Assert.Equal(0, Star.IsValid); // an unreadable end counts as ended; with no stars the start-up closes it
        Star.RefreshPeriod();
        Assert.Equal(0, Star.IsValid);
    }

    [Fact]
    public void Stars_count_and_upload_the_total_also_after_the_end_until_the_period_is_closed()
    {
        Level(60);
        Star.OnLevelWon(3, 59);
        // Without a period the three stars are dropped, not held back for the next one.
        Assert.Equal(0, Star.Progress); // no period yet
        Star.RefreshPeriod();
        Star.OnLevelWon(2, 59);
        Star.OnLevelWon(0, 60); // a win that raised no record uploads the unchanged total
        _w.Events.At("2024-01-10T08:00:00");
        Assert.True(Star.HasEnded());
        Star.OnLevelWon(1, 61);
        Assert.Equal(3, Star.Progress);
        _w.Settle();
        // Requests may arrive in any order, so the forms are sorted before comparing. The filter
        // leaves only the star uploads, and each carries the running total, not the stars just
        // won.
        var progress = _w.Seen().OrderBy(s => s.Form, StringComparer.Ordinal).Select(s => Uri.UnescapeDataString(s.Form))
            .Where(f => f.Contains("activeType=collectstar", StringComparison.Ordinal))
            .Select(f => f.Split('&').First(p => p.StartsWith("progress=", StringComparison.Ordinal))).ToList();
        Assert.Equal(["progress=2", "progress=2", "progress=3"], progress);
        Assert.Equal(3, Ranking.OwnScore());
    }

    // The ranking from the service: the player (3 stars) at `rank` among rivals ahead and rivals with no stars.
    private static void Rank(int rank)
    {
        var list = Enumerable.Range(0, 12).Select(i => new RankField("r" + i, "R" + i, i < rank ? 100 - i : 0, 0)).ToList();
        list.Insert(rank, new RankField(RankingWorld.DeviceId, "Me", 3, 0));
        Ranking.MergeServerRanking(list, rank);
    }

    /// <summary>
    /// A tuple of plain values, so two snapshots can be compared after the live objects have
    /// changed.
    /// </summary>
    private static (int Gold, int Hammer, int Cups, int Valid, int Progress) Snapshot()
    {
        var d = PlayerDataManager.GetInstance().GetData();
        return (d.GetGold(), d.GetHammerCount(), Star.CupNum, Star.IsValid, Star.Progress);
    }

    /// <summary>
    /// Places 0 and 1 pay coins and cups, while places 3, 4 and 9 pay only hammers. A coin_gain
    /// event is logged only when coins are paid.
    /// </summary>
    [Theory]
    [InlineData(0, 500, 0, 3, 1)]
    [InlineData(1, 250, 0, 2, 1)]
    [InlineData(3, 0, 3, 0, 0)]
    [InlineData(4, 0, 3, 0, 0)]
    [InlineData(9, 0, 1, 0, 0)]
    public void A_place_in_the_first_ten_claims_its_prize_and_cups_and_a_new_period_runs(int place, int gold, int hammers, int cups, int coinEvents)
    {
        Level(60);
        Star.RefreshPeriod();
        Star.OnLevelWon(3, 59);
        Rank(place);
        Assert.Equal(place, Ranking.GetOwnPlace());
        Star.GetPrizeDisplay(place, out var sprite, out var count);
        Assert.Equal(gold > 0 ? ("qm_coin2", gold) : ("qm_shopItem_Hammer", hammers), (sprite, count));
        // The place alone is not enough: nothing can be claimed until the period has ended.
        Assert.False(Star.HasPrizeToClaim());
        // Gives the period a stored rank id, so that the check for 0 after the claim shows that it
        // was reset.
        CloudData.RankIdFor(60, RankingActivityType.star);
        _w.Events.At("2024-01-10T08:00:00");
        var coinBefore = _w.Events.World.Events("coin_gain").Count;
        var before = Snapshot();

        var p = Star.ClaimPrize();

        Assert.Equal((gold, hammers), (p.Gold, p.Hammer));
        var after = Snapshot();
        Assert.Equal((before.Gold + gold, before.Hammer + hammers, cups), (after.Gold, after.Hammer, after.Cups));
        Assert.Equal(coinEvents, _w.Events.World.Events("coin_gain").Count - coinBefore);
        Assert.Equal(0, Services.Prefs.GetInt(CloudData.KeyStarRankId));
        Assert.Empty(Ranking.Rows);
        // Claiming on Wednesday at 08:00:00 opens the next period in the same call. It ends on
        // Thursday at 23:59:00 and starts with no stars.
        Assert.Equal((1, 0, new DateTime(2024, 1, 11, 23, 59, 0)), (Star.IsValid, Star.Progress, Star.EndTime));
        Assert.True(Star.ClaimPrize().IsEmpty);
        Assert.Equal(after, Snapshot());
        _w.Settle();
        // The cup total is uploaded even when the place won no cups.
        Assert.Contains(_w.Seen(), s => s.Url.Contains("Server_Cups.uploadUserInfo", StringComparison.Ordinal)
            && Uri.UnescapeDataString(s.Form).Contains("progress=" + cups, StringComparison.Ordinal));
    }

    [Fact]
    public void The_eleventh_place_has_nothing_to_claim_and_the_expiry_opens_the_next_period_at_once()
    {
        Level(60);
        Star.RefreshPeriod();
        Star.OnLevelWon(3, 59);
        Rank(10);
        _w.Events.At("2024-01-10T08:00:00");
        Assert.False(Star.HasPrizeToClaim());
        Assert.True(Star.ClaimPrize().IsEmpty);
        // An empty claim leaves the ended period and its 3 stars as they are; CheckExpiry is what
        // closes it, and the refresh after it opens the next one.
        Assert.Equal((1, 3), (Star.IsValid, Star.Progress));
        Star.CheckExpiry();
        Star.RefreshPeriod();
        Assert.Equal((1, 0, new DateTime(2024, 1, 11, 23, 59, 0)), (Star.IsValid, Star.Progress, Star.EndTime));
        Assert.Empty(Ranking.Rows);
    }

    /// <summary>
    /// The fault is thrown inside the claim, so gold, cups and the period must all stay as they
    /// were, both in memory and after a restart. The prize can then still be claimed, and after
    /// success a further claim pays nothing.
    /// </summary>
    [Fact]
    public void A_claim_pays_once_across_a_stop_and_a_failed_claim_leaves_neither_grant_nor_mark()
    {
        Level(60);
        Star.RefreshPeriod();
        Star.OnLevelWon(3, 59);
        Rank(0);
        _w.Events.At("2024-01-10T08:00:00");
        var before = Snapshot();

        Star.ClaimFault = () => throw new InvalidOperationException("stop");
        Assert.Throws<InvalidOperationException>(() => Star.ClaimPrize());
        Star.ClaimFault = null;
        Assert.Equal(before, Snapshot());
        Restart();
        Assert.Equal(before, Snapshot());

        Assert.Equal(500, Star.ClaimPrize().Gold);
        var after = Snapshot();
        Restart();
        Assert.Equal(after, Snapshot());
        Assert.Equal((before.Gold + 500, 3, 1, 0), (after.Gold, after.Cups, after.Valid, after.Progress));
        Assert.True(Star.ClaimPrize().IsEmpty);
        Assert.Equal(after, Snapshot());
    }

    /// <summary>
    /// The table covers indexes 0 to 50. Place 50 is inside it but has an empty prize, while -1 and
    /// 51 lie outside and must give the same empty answer instead of an index error.
    /// </summary>
    [Theory]
    [InlineData(-1, "", 0)]
    [InlineData(2, "qm_coin2", 100)]
    [InlineData(50, "", 0)]
    [InlineData(51, "", 0)]
    public void A_place_outside_the_51_entry_table_has_no_prize(int place, string sprite, int count)
    {
        Assert.Equal(StarCollectActivityManager.PrizeCount, Star.RankPrizes.Count);
        Star.GetPrizeDisplay(place, out var s, out var c);
        Assert.Equal((sprite, count), (s, c));
    }
}
