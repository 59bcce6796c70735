/*
 * Tests the cup race manager through whole heats: opening, counting cups, ranking a group,
 * claiming prizes and closing. CupRaceWorld supplies the player, clock and storage, and its Group
 * method feeds member rows through the account's own callback, so no server is needed. A typical
 * test opens or joins a heat, adds cups, refreshes the ranking, moves the clock past the end and
 * then claims or calls CheckEnd. Restart reloads the race from storage to show what was really
 * saved.
 */
using System.Globalization;
using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.Events.Races;
using Cubefall.Player;

namespace Cubefall.Tests.Events.Races;

/// <summary>A world at race level with the cup race loaded, and group rows the account holds as if a query had brought them.</summary>
public sealed class CupRaceWorld : IDisposable
{
    // The sky race's world loads the player at race level; the cup race loads on top.
    private readonly SkyRaceWorld _world;

    public CupRaceWorld(string utc = "2023-09-11T10:00:00")
    {
        _world = new SkyRaceWorld(utc);
        Race.Load();
    }

    public TestWorld World => _world.World;

    public CupRaceManager Race => CupRaceManager.GetInstance();

    public void At(string utc) => _world.At(utc);

    public void Restart()
    {
        _world.Restart();
        Race.Load();
    }

    /// <summary>The heat open and joined to group "g1" whose rows are (id, cups); "me" is the player, "?" a row that does not read.</summary>
    public void Group(params (string Id, int Cups)[] rows)
    {
        var account = ZarnitHelper.GetInstance();
        account.UserId = "me";
        // Opens a heat only if none is running, so a test may open one itself first. TryOpen still
        // obeys the clock, so the time has to lie inside a heat with enough minutes left.
        if (Race.IsValid != 1) Race.TryOpen();
        account.GroupId[CupRaceManager.Category] = "g1";
        // The player's row is keyed by UserIdMD5, which is how the race finds its own row. Ids
        // must be distinct, since ToDictionary throws on a repeated key.
        var map = rows.ToDictionary(r => r.Id == "me" ? account.UserIdMD5 : r.Id, r => (string?)
            (r.Id == "?" ? "{not json" : $$"""{"Name":"{{r.Id}}","CupCount":{{r.Cups}}}"""));
        // Calls the handler for a group answer directly, so the rows are in place when this
        // returns. The ranking itself is built later by RefreshRanking.
        account._onGetGroupMemberData(CupRaceManager.Category, map);
    }

    /// <summary>
    /// The own row is named by its isSelf flag instead of its display name. A row that could not be
    /// read appears as an empty string.
    /// </summary>
    public string[] Names() => Race.Rows.Select(r => r.isSelf ? "me" : r.displayName).ToArray();

    public void Dispose() => _world.Dispose();
}

/// <summary>
/// Each test builds its own CupRaceWorld in a using statement, so its clock and storage are
/// disposed of with it.
/// </summary>
public class CupRaceManagerTests
{
    /// <summary>
    /// Minutes are cut down to whole ones: at 08:00:30 a 48-hour heat has 2879.5 left and gives
    /// 2879. With 5.5 minutes left the result is 5 and the heat no longer opens, while exactly 6
    /// still does. The boundary instant 08:00:00 on Wednesday belongs to neither heat and gives -1.
    /// </summary>
    [Theory]
    [InlineData("2023-09-11T07:59:00", -1, null)]
    [InlineData("2023-09-11T08:00:30", 2879, "2023-09-13T08:00:00")]
    [InlineData("2023-09-13T07:54:00", 6, "2023-09-13T08:00:00")]
    [InlineData("2023-09-13T07:54:30", 5, "2023-09-13T08:00:00")]
    [InlineData("2023-09-13T08:00:00", -1, null)]
    [InlineData("2023-09-13T08:00:01", 2879, "2023-09-15T08:00:00")]
    [InlineData("2023-09-15T08:00:00", -1, null)]
    [InlineData("2023-09-16T12:00:00", -1, null)]
    [InlineData("2023-09-17T23:00:00", -1, null)]
    public void The_heats_run_monday_to_wednesday_and_wednesday_to_friday_and_open_with_6_minutes_left(string utc, int minutes, string? end)
    {
        using var w = new CupRaceWorld(utc);
        Assert.Equal(minutes, w.Race.GetOpenMinutesLeft(out _, out var heatEnd));
        w.Race.TryOpen();
        Assert.Equal(minutes >= 6 ? 1 : 0, w.Race.IsValid);
        // The end time is reported even when too few minutes remain to open. Only the -1 cases
        // leave it at MinValue.
        if (end == null) Assert.Equal(DateTime.MinValue, heatEnd);
        else Assert.Equal(DateTime.Parse(end, CultureInfo.InvariantCulture), heatEnd);
        if (w.Race.IsValid == 1) Assert.Equal(heatEnd.AddHours(-48), w.Race.StartTime);
    }

    [Fact]
    public void Cups_count_in_an_open_heat_only_and_the_two_heats_are_independent()
    {
        using var w = new CupRaceWorld();
        Assert.Equal(0, w.Race.CountFirstWin(3)); // not open yet: no cups, the first win still marked
        w.Race.TryOpen();
        // Opening clears the first-win mark made just before, so that win does not use up anything
        // in the new heat.
        Assert.Equal(0, w.Race.FirstWin);
        Assert.Equal(3, w.Race.CountFirstWin(3));
        // Operands run from left to right, so Progress is read after the five cups are added: 5 +
        // 8 - 8 = 5. This checks the return value and the new total in one line.
        Assert.Equal(5, w.Race.CountFirstWin(5) + w.Race.Progress - 8);
        Assert.Equal(1, w.Race.FirstWin);
        // Set so that the zero HasTip after the next opening proves a reset.
        w.Race.SetHasTip(1);
        w.Restart();
        Assert.Equal(8, w.Race.Progress);

        w.At("2023-09-13T08:00:00");
        w.Race.AddCups(4);
        Assert.Equal(8, w.Race.Progress); // over: nothing changes
        w.Race.CheckEnd();               // no group joined: it closes
        Assert.Equal(0, w.Race.IsValid);
        w.At("2023-09-13T09:00:00");
        w.Race.TryOpen();
        // The Wednesday heat starts with cups, tip and first-win mark all back at 0, though the
        // first heat had left 8, 1 and 1.
        Assert.Equal((1, 0, 0, 0), (w.Race.IsValid, w.Race.Progress, w.Race.HasTip, w.Race.FirstWin));
        Assert.Equal(new DateTime(2023, 9, 15, 8, 0, 0), w.Race.EndTime);
    }

    [Fact]
    public void A_heat_without_cups_closes_at_load_once_over_and_an_unreadable_end_counts_as_over()
    {
        using var w = new CupRaceWorld();
        w.Race.TryOpen();
        w.At("2023-09-13T09:00:00");
        // Loading alone closes the finished heat here, as it has no cups; no CheckEnd is called.
        w.Restart();
        Assert.Equal(0, w.Race.IsValid);

        w.At("2023-09-11T10:00:00");
        w.Race.TryOpen();
        // One cup sets this heat apart from the empty one above. Its end text is then spoiled in
        // storage, and the reload has to treat the heat as over.
        w.Race.AddCups(1);
        Services.Prefs.SetString(CupRaceManager.KeyOf("EndTime"), "not a date");
        Services.Prefs.Save();
        w.Restart();
        Assert.True(w.Race.HasEnded());
    }

    [Fact]
    public void The_ranking_is_by_cups_keeps_equal_cups_in_delivered_order_and_reports_the_join_once()
    {
        using var w = new CupRaceWorld();
        // The unreadable row must log exactly this error, yet it stays in the ranking with an
        // empty name at the bottom.
        using (Cubefall.Testing.LoggedErrors.Expect("转换排行榜数据异常，data:{not json"))
            w.Group(("a", 2), ("b", 7), ("me", 2), ("?", 0), ("c", 9));
        w.Race.RefreshRanking();
        // Cups run 9, 7, 2, 2 and then the unreadable row. "a" was delivered before "me", so it
        // keeps place 2 and the player gets 3; places count from 0.
        Assert.Equal(new[] { "c", "b", "a", "me", "" }, w.Names());
        Assert.Equal(Enumerable.Range(0, 5), w.Race.Rows.Select(r => r.place));
        Assert.Equal(3, w.Race.AinRanking);
        Assert.Equal(360f, w.Race.OwnRowOffset);
        Assert.Same(w.Race.Rows[3], w.Race.OwnRow);
        Assert.Equal(new[] { 0, 1, 2, 3, 3 }, w.Race.Rows.Select(r => r.prize.BoxIndex));
        w.Race.RefreshRanking();
        var join = Assert.Single(w.World.Events("cup_join"));
        // The number reported is the leader's cups, 9 from "c", and not the player's own 2.
        Assert.Equal("9", join.Data["first_cup_num"]?.ToString());
        Assert.Equal("g1", join.Data["race_rank_id"]?.ToString());
        Assert.Empty(w.World.Events("cup_end")); // not over yet
        Assert.False(w.Race.CanClaimPrize());
    }

    [Fact]
    public void The_eleventh_place_has_the_placeholder_no_claim_and_no_end_report()
    {
        using var w = new CupRaceWorld();
        // Ten members hold 20 down to 11 cups and the player holds 1, which puts the player at
        // index 10, just past the last prize place.
        w.Group(Enumerable.Range(0, 10).Select(i => ("m" + i, 20 - i)).Append(("me", 1)).ToArray());
        w.Race.AddCups(1);
        w.Race.RefreshRanking();
        Assert.Equal(10, w.Race.AinRanking);
        w.At("2023-09-13T09:00:00");
        w.Race.RefreshRanking();
        Assert.True(w.Race.GetPrizeByPlace(10).IsEmpty);
        Assert.Equal(-1, w.Race.GetPrizeByPlace(10).BoxIndex);
        Assert.False(w.Race.CanClaimPrize());
        Assert.Empty(w.World.Events("cup_end"));
        Assert.Equal(0, w.Race.ClaimPrize().Hammer);

        // Once the window has shown the end, the next check closes the heat.
        w.Race.CheckEnd();
        // The heat is over and has a group, so CheckEnd keeps it open until EndPop says the end
        // was shown.
        Assert.Equal(1, w.Race.IsValid);
        w.Race.SetEndPop(1);
        w.Race.CheckEnd();
        Assert.Equal(0, w.Race.IsValid);
    }

    [Fact]
    public void The_first_place_claims_its_prize_once_after_the_heat()
    {
        using var w = new CupRaceWorld();
        w.Group(("a", 3), ("me", 5));
        w.Race.AddCups(5);
        w.Race.RefreshRanking();
        Assert.False(w.Race.CanClaimPrize()); // before the end
        w.At("2023-09-13T08:30:00");
        w.Race.RefreshRanking();
        // The second refresh after the end must not report again; Assert.Single below would fail
        // on two cup_end events.
        w.Race.RefreshRanking();
        var end = Assert.Single(w.World.Events("cup_end"));
        Assert.Equal("5", end.Data["self_cup_num"]?.ToString());
        Assert.Equal("0", end.Data["race_rank_place"]?.ToString());
        var data = PlayerDataManager.GetInstance().GetData();
        // Counts are taken before the claim so that the check compares gains, whatever the player
        // started with.
        var before = (data.GetRandomRocketCount(), data.GetRandomBombCount(), data.GetRandomBallCount(), data.GetHammerCount(),
            data.GetCrossRocketCount(), data.GetFerrisWheelCount());

        var prize = w.Race.ClaimPrize();
        Assert.Equal(180, prize.InfiniteLifeMinutes);
        data = PlayerDataManager.GetInstance().GetData();
        Assert.Equal((before.Item1 + 3, before.Item2 + 3, before.Item3 + 3, before.Item4 + 1, before.Item5 + 1, before.Item6 + 1),
            (data.GetRandomRocketCount(), data.GetRandomBombCount(), data.GetRandomBallCount(), data.GetHammerCount(),
                data.GetCrossRocketCount(), data.GetFerrisWheelCount()));
        Assert.Equal(180, PlayerDataManager.GetInstance().GetInfiniteLivesMinutesLeft());
        var reasons = w.World.Events("resource_change").Select(e => e.Data["change_reason"]?.ToString()).Distinct();
        Assert.Equal(ResourceChangeReason.CupRace.ToString(), Assert.Single(reasons));
        // A repeated claim returns a prize without a hammer, and the stored count stays at one
        // more than before.
        Assert.Equal(0, w.Race.ClaimPrize().Hammer);
        Assert.Equal(before.Item4 + 1, PlayerDataManager.GetInstance().GetData().GetHammerCount());
    }

    // The two grants of the heat: the place prize and the 30-minute gift.
    public static TheoryData<string> Grants => new() { "prize", "life30" };

    /// <summary>
    /// Brings the heat to the point where the named grant is due. The prize needs a ranking and a
    /// clock past the end, while the life gift is due in the running heat after a first win.
    /// </summary>
    private static void Ready(CupRaceWorld w, string grant)
    {
        w.Group(("me", 5));
        w.Race.CountFirstWin(5);
        if (grant == "prize")
        {
            w.Race.RefreshRanking();
            w.At("2023-09-13T08:30:00");
        }
    }

    /// <summary>
    /// Reduces both grants to a success flag. The first place's prize holds one hammer and a
    /// refused claim holds none, so Hammer &gt; 0 tells them apart.
    /// </summary>
    private static bool Grant(CupRaceWorld w, string grant) => grant == "prize" ? w.Race.ClaimPrize().Hammer > 0 : w.Race.GiveLife30();

    private static int Mark(CupRaceWorld w, string grant) => grant == "prize" ? w.Race.HasReceivePrize : w.Race._Life_30_Minute;

    [Theory]
    [MemberData(nameof(Grants))]
    public void Each_grant_and_its_mark_survive_a_restart_together_and_pay_once(string grant)
    {
        using var w = new CupRaceWorld();
        Ready(w, grant);
        Assert.True(Grant(w, grant));
        w.Restart();
        Assert.Equal(1, Mark(w, grant));
        // The prize gives 180 minutes and the gift 30, so 30 is the lower bound that fits both.
        Assert.True(PlayerDataManager.GetInstance().GetInfiniteLivesMinutesLeft() >= 30);
        var minutes = PlayerDataManager.GetInstance().GetInfiniteLivesMinutesLeft();
        Assert.False(Grant(w, grant));
        Assert.Equal(minutes, PlayerDataManager.GetInstance().GetInfiniteLivesMinutesLeft());
    }

    [Theory]
    [MemberData(nameof(Grants))]
    public void A_grant_that_throws_inside_its_save_leaves_neither_grant_nor_mark(string grant)
    {
        using var w = new CupRaceWorld();
        Ready(w, grant);
        // Thrown as the last step of the save, after the mark was set, to stand for a failure at
        // the latest moment inside it.
        void Stop() => throw new InvalidOperationException("stopped");
        Assert.Throws<InvalidOperationException>(() =>
        {
            if (grant == "prize")
                RacePrizes.PayOnce(w.Race.GetPrizeByPlace(0), ResourceChangeReason.CupRace, () => { w.Race.SetHasReceivePrize(1); Stop(); });
            else
                RacePrizes.HoldOnce(() => { PlayerDataManager.GetInstance().AddInfiniteLivesHours(0.5f); w.Race.SetLife30Minute(1); Stop(); });
        });
        // Reloading drops what was only in memory, so the asserts read what storage kept: neither
        // the mark nor any minutes.
        w.Restart();
        Assert.Equal(0, Mark(w, grant));
        Assert.Equal(0, PlayerDataManager.GetInstance().GetInfiniteLivesMinutesLeft());
    }

    /// <summary>
    /// These are the nearest places outside the valid 0 to 9, one on either side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(10)]
    public void Places_outside_the_ten_have_the_placeholder(int place)
    {
        using var w = new CupRaceWorld();
        Assert.True(w.Race.GetPrizeByPlace(place).IsEmpty);
        // The first three places have boxes of their own, and places 3 to 9 share box 3.
        Assert.Equal(new[] { 0, 1, 2, 3, 3, 3, 3, 3, 3, 3 }, Enumerable.Range(0, 10).Select(p => w.Race.GetPrizeByPlace(p).BoxIndex));
        // The order of the items is part of the check. The 180 minutes of lives are shown as
        // hours, "3h", and the other items as a count.
        Assert.Equal(new[] { "qm_heart_Infinite 3h", "qm_shopItem_Rocket ×3", "qm_shopItem_Bomb ×3", "qm_shopItem_ColorBall ×3", "qm_shopItem_Hammer ×1",
                "qm_shopItem_CrossRocket ×1", "qm_shopItem_FerrisWheel ×1" },
            CupRaceManager.GetPrizeItems(w.Race.GetPrizeByPlace(0)).Select(i => i.SpriteName + " " + i.CountText));
    }
}
