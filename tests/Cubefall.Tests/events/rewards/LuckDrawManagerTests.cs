/*
 * Checks the jackpot draw's rules with no window: when its period opens, how wins become tickets,
 * how prizes are weighted and paid, and when video spins and tips are allowed. The constructor
 * starts the draw at level 60 on 5 September 2023, inside its period. Start can be called again
 * with another level, clock or scripted rolls; it rebuilds the world and runs only this manager's
 * map-start events. Stored preferences survive such a restart, which the period test relies on.
 */
using Cubefall.Core;
using Cubefall.Events;
using Cubefall.Events.Rewards;
using Cubefall.Player;
using Cubefall.Tests.Board;

namespace Cubefall.Tests.Events.Rewards;

/// <summary>The jackpot draw on a fake clock: its period, the ticket run of first wins, the weights, the spins and the tips.</summary>
public class LuckDrawManagerTests : IDisposable
{
    private readonly TestWorld _w = new();

    public LuckDrawManagerTests()
    {
        At("2023-09-05T13:00:00");
        Start(level: 60);
    }

    public void Dispose() => _w.Dispose();

    private void At(string local) => _w.Clock.SetUtc(DateTime.Parse(local, System.Globalization.CultureInfo.InvariantCulture));
    private static LuckDrawManager Draw => LuckDrawManager.GetInstance();
    private static PlayerData Data => PlayerDataManager.GetInstance().GetData();

    private void Start(int level, params int[] rolls)
    {
        // The random source is set before the restart, so the rebuilt services draw from it.
        // Without rolls it is null and nothing is scripted.
        _w.Random = rolls.Length > 0 ? new ScriptedRandom(rolls) : null;
        _w.Restart();
        ProgressManager.GetInstance().CurrentLevel = level;
        PlayerDataManager.GetInstance().Load();
        Draw.Load();
        MapStartEvents.Run(MapStartEvents.Table.Where(r => r.Manager == nameof(LuckDrawManager)).ToList());
    }

    [Fact]
    public void Weights_and_the_jackpot_follow_the_prize_level()
    {
        // The weights are running totals, so the last one is the whole. A roll from 1 to 1300
        // falls to the first sector whose total reaches it: 1299 is above 1100, which gives sector
        // 9.
        Assert.Equal([50, 250, 350, 550, 650, 700, 800, 1000, 1100, 1300], Draw.Weights);
        Assert.Equal(500, Draw.GetPrize(0)!.Count);
        var scripted = new ScriptedRandom(1299);
        _w.Random = scripted;
        Start(60, 1299);
        Assert.Equal(9, Draw.DrawPrizeIndex());
        Assert.Equal((1, 1300), ((ScriptedRandom)Services.Random).Asked[^1]);
        Draw.SetPrizeLevel(12);
        Assert.Equal((4500, 1251), (Draw.GetPrize(0)!.Count, Draw.TotalWeight));
    }

    [Fact]
    public void A_ticket_spin_raises_the_jackpot_and_winning_it_pays_the_old_level_and_starts_over()
    {
        Draw.SetPrizeLevel(3);
        Draw.SetTicketNum(1);
        var gold = Data.GetGold();
        // Spins paid with gold or a video pay their prize but leave the jackpot level at 3; only
        // the ticket spin below touches it.
        Draw.ClaimPrize(5, LuckDrawSpinKind.gold);
        Draw.ClaimPrize(5, LuckDrawSpinKind.ads);
        Assert.Equal(3, Draw.PrizeLevel);
        Draw.ClaimPrize(0, LuckDrawSpinKind.ticket);
        Assert.Equal(0, Draw.PrizeLevel);
        // The two claims of prize 5 make the 800. The 1500 is the jackpot of level 3, paid before
        // the level falls to 0.
        Assert.Equal(gold + 800 + 1500, Data.GetGold());
    }

    [Theory]
    [InlineData(499, 5)]
    [InlineData(500, 3)]
    [InlineData(1500, 2)]
    public void The_wins_a_ticket_needs_are_fixed_by_the_level_at_load(int level, int wins)
    {
        Start(level);
        Assert.Equal(wins, LuckDrawManager.GetCurrentStageTarget());
        // Level 2000 alone would call for 2 wins; the target must stay as it was at loading, so a
        // run does not get shorter midway.
        ProgressManager.GetInstance().CurrentLevel = 2000;
        Assert.Equal(wins, LuckDrawManager.GetCurrentStageTarget());
    }

    [Fact]
    public void Only_an_unbroken_run_of_first_wins_earns_a_ticket()
    {
        // At level 60 a ticket takes five wins, so four are one short. The lost level clears the
        // run; had it not, the next win would be the fifth and the second loop would fail at once.
        for (int i = 0; i < 4; i++) Assert.False(Draw.OnLevelWon());
        LostLevelNotices.RunRest();
        for (int i = 0; i < 4; i++) Assert.False(Draw.OnLevelWon());
        Assert.True(Draw.OnLevelWon());
        Assert.Equal((1, 0, 1), (Draw.TicketNum, Draw.Progress, Draw.StageNum));
        Assert.Single(_w.Events("jackpot_getticket"));
    }

    [Fact]
    public void Video_spins_are_three_a_day_half_an_hour_apart()
    {
        Assert.True(Draw.CanSpinByAdToday());
        Draw.CountAdSpin();
        // Exactly thirty minutes is not enough, a minute more is.
        At("2023-09-05T13:30:00");
        Assert.False(Draw.CanSpinByAdToday());
        At("2023-09-05T13:31:00");
        Draw.CountAdSpin();
        At("2023-09-05T14:02:00");
        Draw.CountAdSpin();
        // The gap since the third spin is long past, so this refusal comes from the limit of three
        // a day. The new day helps only once the count is reset.
        At("2023-09-05T18:00:00");
        Assert.False(Draw.CanSpinByAdToday());
        At("2023-09-06T08:00:00");
        Draw.ResetDailyAdCount();
        Assert.True(Draw.CanSpinByAdToday());
    }

    [Fact]
    public void The_period_opens_once_from_level_fifty_inside_its_strict_bounds_and_its_end_takes_the_tickets()
    {
        // The constructor has already opened the period, and it opens only once, so the stored
        // state is wiped before the bounds are tried.
        Services.Prefs.DeleteAll();
        Services.Prefs.Save();
        Start(49);
        Assert.False(Draw.IsOpen);
        // The first instant of 1 September is itself outside; the start must be passed, not just
        // reached.
        At("2023-09-01T00:00:00");
        Start(60);
        Assert.False(Draw.IsOpen);
        At("2023-09-10T10:00:00");
        Start(60);
        Assert.True(Draw.IsOpen);
        Draw.SetTicketNum(3);
        Draw.SetPrizeLevel(4);
        At("2023-09-18T00:00:00");
        Start(60);
        // The end takes the tickets but leaves the jackpot level at 4.
        Assert.Equal((false, 0, 4), (Draw.IsOpen, Draw.TicketNum, Draw.PrizeLevel));
        // The clock goes back into the period, yet it does not open a second time.
        At("2023-09-10T10:00:00");
        Start(60);
        Assert.False(Draw.IsOpen);
    }

    [Fact]
    public void A_tip_shows_from_noon_of_its_day_and_every_tip_text_carries_its_marks()
    {
        At("2023-09-04T11:59:00");
        // The tips of the days before are already visible, so only the growth is compared: the
        // three of 4 September appear after noon.
        var before = Draw.GetVisibleTips().Count;
        At("2023-09-04T12:01:00");
        Assert.Equal(before + 3, Draw.GetVisibleTips().Count);
        var tips = LuckDrawTables.Tips();
        Assert.Equal(39, tips.Count);
        foreach (var tip in tips)
            Assert.True(LuckDrawTables.TipMarksRight(Cubefall.Core.Texts.LanguageTexts.Get(tip.Key, "")), tip.Key);
    }
}
