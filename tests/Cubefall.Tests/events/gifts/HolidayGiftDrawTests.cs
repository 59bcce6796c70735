/*
 * Checks the holiday gift draws, chiefly the Father's Day one, with Easter and the retired
 * Mother's Day draw beside it. Start loads the managers on the same folder and runs their
 * map-start rows, which open or close the day's draw. A list of rolls given to Start replaces the
 * random source, so each pick is known in advance and the number of draws can be counted. Saved
 * counts and taken indexes carry over between starts, but each start brings its own rolls.
 */
using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Player;
using Cubefall.Tests.Board;

namespace Cubefall.Tests.Events.Gifts;

/// <summary>The holiday gift draws on a fake clock: the day's draws, the pick, the pop-up and a stop between two draws.</summary>
public class HolidayGiftDrawTests : IDisposable
{
    private readonly TestWorld _w = new();

    public HolidayGiftDrawTests()
    {
        At("2023-09-09T10:00:00");
        Start();
    }

    public void Dispose() => _w.Dispose();

    private void At(string local) => _w.Clock.SetUtc(DateTime.Parse(local, System.Globalization.CultureInfo.InvariantCulture));
    private static FatherDayGiftManager Gift => FatherDayGiftManager.GetInstance();
    private static PlayerData Data => PlayerDataManager.GetInstance().GetData();

    private void Start(params int[] rolls)
    {
        // Set before the restart, so that the new process draws from the script. Without rolls no
        // script is installed.
        _w.Random = rolls.Length > 0 ? new ScriptedRandom(rolls) : null;
        _w.Restart();
        ProgressManager.GetInstance().CurrentLevel = 40;
        PlayerDataManager.GetInstance().Load();
        Gift.Load();
        EasterEggManager.GetInstance().Load();
        MotherDayGiftManager.GetInstance().Load();
        MapStart();
    }

    /// <summary>
    /// Picks the gift managers by the end of their name; the Easter manager does not fit that
    /// pattern and is named separately.
    /// </summary>
    private static void MapStart() =>
        MapStartEvents.Run(MapStartEvents.Table.Where(r => r.Manager.EndsWith("GiftManager", StringComparison.Ordinal) || r.Manager == nameof(EasterEggManager)).ToList());

    [Fact]
    public void A_day_gives_one_prize_then_two_then_none_and_a_stop_between_keeps_the_count()
    {
        Start(0, 1, 2);
        Assert.Equal(1, Gift.IsActive());
        var gold = Data.GetGold();
        Assert.Equal([0], Gift.GetPrizeList().Select(p => p.index));
        Assert.Equal(gold + 15, Data.GetGold());
        // The draw, its count and its gold reached the file together.
        var file = new PrefStore(_w.Folder);
        // Taken indexes are stored as a list with a comma after each entry, next to the number of
        // prizes given.
        Assert.Equal((1, "0,"), (file.GetInt(Gift.KeyOf("GetPrizeCount")), file.GetString(Gift.KeyOf("HasGetPrizeIndex"))));

        // Rolls 1 and 2 are given again because the unused rest of the earlier script is gone with
        // the old process. The second draw gives two prizes worth 45 gold together, which brings
        // the day to 60.
        Start(1, 2);
        Assert.Equal(gold + 15, Data.GetGold());
        Assert.Equal([1, 2], Gift.GetPrizeList().Select(p => p.index));
        Assert.Equal(gold + 60, Data.GetGold());
        Assert.Equal(0, Gift.IsActive());
        Start(3);
        Assert.Empty(Gift.GetPrizeList());
        Assert.Equal(gold + 60, Data.GetGold());
        // The day never opens again; the next one does, afresh.
        MapStart();
        Assert.Equal(0, Gift.IsActive());
        At("2023-09-10T00:00:01");
        MapStart();
        Assert.Equal((1, 0, ""), (Gift.IsActive(), Gift.GetPrizeCount, Gift.HasGetPrizeIndex));
    }

    [Theory]
    [InlineData(9, 9)]
    [InlineData(13, 9)]
    [InlineData(17, 9)]
    [InlineData(8, 8)]
    public void The_fathers_day_pick_clamps_a_draw_of_0_to_17_to_the_last_prize(int roll, int index)
    {
        Start(roll);
        var drawn = Assert.Single(Gift.GetPrizeList());
        Assert.Equal(index, drawn.index);
        // The draw covers 0 to 17 while the prizes end at index 9. All nine values from 9 to 17
        // therefore land on the last prize, which gives it half of the first draws.
        Assert.Equal((0, 18), ((ScriptedRandom)Services.Random).Asked[0]);
        if (index == 9) Assert.InRange(PlayerDataManager.GetInstance().GetInfiniteLivesMinutesLeft(), 29, 30);
    }

    [Fact]
    public void The_pick_draws_again_over_taken_indexes_at_most_ten_times()
    {
        // The first nine rolls take indexes 0 to 8. The tenth pick rejects 3 three times before it
        // gets 9, and the eleventh uses up ten rolls, from 1 to the second 4. That makes 9 + 4 +
        // 10 = 23 draws, and the closing 7 is left over to reveal a draw too many.
        Start(0, 1, 2, 3, 4, 5, 6, 7, 8, 3, 3, 3, 9, 1, 2, 3, 4, 5, 6, 7, 8, 0, 4, 7);
        // PickPrize is called directly, so the day's limit of three prizes does not get in the
        // way; each pick still marks its index as taken.
        for (int i = 0; i < 9; i++) Gift.PickPrize();
        Assert.Equal(9, Gift.PickPrize().index);
        // All ten taken: the tenth draw stands.
        Assert.Equal(4, Gift.PickPrize().index);
        Assert.Equal(23, ((ScriptedRandom)Services.Random).Asked.Count);
    }

    [Fact]
    public void The_retired_mothers_day_draw_gives_nothing_and_easter_runs_on_its_own_keys()
    {
        At("2020-05-06T10:00:00");
        Start();
        Assert.Equal(0, MotherDayGiftManager.GetInstance().IsActive());
        Assert.Empty(MotherDayGiftManager.GetInstance().GetPrizeList());

        At("2021-04-01T10:00:00");
        Start(9);
        var easter = EasterEggManager.GetInstance();
        Assert.Equal(1, easter.IsActive());
        Assert.Equal("vopMap_KeyIsValid_EasterEggManager", easter.KeyOf("IsValid"));
        Assert.Contains("qm_EasterEgg_2021_4_1,", easter.OpenStatus);
        // Roll 9 is the last prize here too, but Easter pays 15 minutes of lives where Father's
        // Day pays 30.
        Assert.Equal(15, Assert.Single(easter.GetPrizeList()).infiniteLifeMinutes);
        Assert.Equal("qm_KeyOpenStatus_FatherDayGiftManager_20220301", Gift.KeyOf("OpenStatus"));
    }

    [Fact]
    public void The_draw_pops_early_only_with_a_video_later_without_and_once_a_day()
    {
        var ads = new ReadyVideo();
        var before = CoreEnvironment.Current;
        Assert.False(Gift.ShouldPop());
        // Only the ad source is swapped in a copy of the shared environment, and the finally block
        // restores it so that other tests are not affected.
        CoreEnvironment.Install(before with { Ads = () => ads });
        try
        {
            ads.Ready = true;
            Assert.True(Gift.ShouldPop());
            Assert.Equal(HolidayGiftDraw.VideoPlacementName, ads.Asked);
            ads.Ready = false;
        }
        finally { CoreEnvironment.Install(before); }
        At("2023-09-09T10:10:00");
        // The draw opened at 10:00:00, and without a video more than ten minutes must have passed:
        // exactly ten is still too early.
        Assert.False(Gift.ShouldPop());
        At("2023-09-09T10:10:01");
        Assert.True(Gift.ShouldPop());
        Gift.AddPopCount();
        Assert.False(Gift.ShouldPop());
        At("2023-09-09T23:59:59");
        MapStart();
        // The day ends at 23:59:59 itself, so a map start in that second already closes the draw.
        Assert.Equal(0, Gift.IsActive());
    }

    [Fact]
    public void Each_fathers_day_prize_is_reported_as_a_holiday_gift_and_easter_reports_none()
    {
        // Three rolls for the day's three prizes: the first call draws one and the second draws
        // two, with one report expected for each.
        Start(4, 0, 6);
        Gift.GetPrizeList();
        Gift.GetPrizeList();
        var reasons = _w.Events("resource_change").Select(e => e.Data["change_reason"]?.ToString()).ToList();
        Assert.Equal(Enumerable.Repeat(ResourceChangeReason.HolidayGift.ToString(), 3), reasons);

        At("2021-04-01T10:00:00");
        Start(4);
        EasterEggManager.GetInstance().GetPrizeList();
        // The three earlier reports no longer show after the restart, so the empty list speaks for
        // the Easter draw alone.
        Assert.Empty(_w.Events("resource_change"));
    }

    /// <summary>
    /// An ad source whose readiness the test switches; it remembers the last placement asked about,
    /// and its show and hide calls do nothing.
    /// </summary>
    private sealed class ReadyVideo : IAdWrapper
    {
        public bool Ready;
        public string? Asked;
        public bool IsInitialized => true;
        public void ShowInterstitial(string placement) { }
        public bool IsRewardedReady(string placement) { Asked = placement; return Ready; }
        public void ShowRewarded(string placement) { }
        public void ShowBanner() { }
        public void HideBanner() { }
        public bool IsBannerLoaded() => false;
        public float GetBannerHeightPixels() => 0;
    }
}
