/*
 * Follows golden tickets and the golden pass through two ways of getting them: a level win and a
 * purchase in the desktop store. The first class books wins through LevelWonBookkeeping and
 * compares the tickets in the win's status with those PassManager holds. The second runs a
 * purchase through PurchaseWorld and watches what ProfileUpload sends. Both set the clock to 10
 * May 2023 and open a season first, and both use a restart to see what was stored.
 */
using Cubefall.Core;
using Cubefall.Events;
using Cubefall.Events.Rewards;
using Cubefall.InGame.Endings;
using Cubefall.Level;
using Cubefall.Player;
using Cubefall.Platform;
using Cubefall.Shop;
using Cubefall.Tests.InGame.Endings;
using Cubefall.Tests.Shop;

namespace Cubefall.Tests.Events.Rewards;

/// <summary>First wins earn golden tickets by difficulty, doubled in double time, written in the win's one save.</summary>
public class PassWinTests : EndingsFixture
{
    public PassWinTests()
    {
        Host.Clock.SetUtc(new DateTime(2023, 5, 10, 10, 0, 0, DateTimeKind.Utc));
        PassManager.GetInstance().Load();
        PassManager.GetInstance().TryOpenSeason();
    }

    private static PassManager Pass => PassManager.GetInstance();

    [Theory]
    [InlineData(LevelDifficulty.normal, false, 1)]
    [InlineData(LevelDifficulty.hard, false, 3)]
    [InlineData(LevelDifficulty.veryHard, false, 5)]
    [InlineData(LevelDifficulty.veryHard, true, 10)]
    public void A_first_win_earns_tickets_by_difficulty_and_a_replay_none(LevelDifficulty difficulty, bool doubleTime, int tickets)
    {
        if (doubleTime) DoublePrizeManager.GetInstance().AddMinutes(60);
        Assert.True(CollectEventFlags.Read().passTickets);
        var info = UseLevel(40);
        info.difficulty = difficulty;
        // RecordWin books the tickets and must come first; Run follows it and still reports a
        // first win, so FirstWin alone does not mean that tickets are added. A very hard level
        // gives 5, or 10 while the 60 minutes of double time run.
        LevelWonBookkeeping.RecordWin(info, Status);
        Assert.Equal(tickets, Status.passTicketsGained);
        Assert.Equal(tickets, Pass.GetTickets());
        // The victory window's booking adds none, and neither does a replay.
        Assert.True(LevelWonBookkeeping.Run(info, Status, 0.9f).FirstWin);
        LevelWonBookkeeping.Run(UseLevel(20), Status, 0.8f);
        Assert.Equal(tickets, Pass.GetTickets());
        // The tickets reached the file with the won level.
        World.Restart();
        // After the restart both managers load from the store; winning level 40 has moved the
        // current level on to 41.
        Pass.Load();
        Progress.Load();
        Assert.Equal((tickets, 41), (Pass.GetTickets(), Progress.CurrentLevel));
    }

    [Fact]
    public void A_full_pass_earns_nothing()
    {
        Pass.SetTickets(PassManager.TicketCap);
        // At the cap the flag is already off before the level is played, and the win books 0
        // rather than tickets that would be cut away.
        Assert.False(CollectEventFlags.Read().passTickets);
        LevelWonBookkeeping.RecordWin(UseLevel(40), Status);
        Assert.Equal((0, PassManager.TicketCap), (Status.passTicketsGained, Pass.GetTickets()));
    }
}

/// <summary>The pass bought through the desktop store: delivered once, sold no more, framed in gold.</summary>
public class PassPurchaseTests : IDisposable
{
    private readonly PurchaseWorld _p = new(StoreAnswer.Buy);
    private readonly List<ProfileField> _sent = new();

    public PassPurchaseTests()
    {
        _p.World.Clock.SetUtc(new DateTime(2023, 5, 10, 10, 0, 0, DateTimeKind.Utc));
        ProgressManager.GetInstance().CurrentLevel = 40;
        ProfileUpload.Upload = _sent.Add;
        Pass.Load();
        Pass.TryOpenSeason();
    }

    public void Dispose() => _p.Dispose();

    private static PassManager Pass => PassManager.GetInstance();

    [Fact]
    public void A_bought_pass_opens_the_paid_track_once_and_sends_the_golden_portrait()
    {
        Assert.True(MainGroup_PassElement.IsOnSale());
        var cash = PurchaseWorld.Data.GetTotalCash();
        _p.Buy(MainGroup_PassElement.PassCommodityId);
        _p.RunStore();
        _p.Deliver();
        Assert.Equal(1, Pass.HasBuy);
        Assert.False(MainGroup_PassElement.IsOnSale());
        Assert.Equal(cash + SpecialDeliveries.GoldenPassPrice, PurchaseWorld.Data.GetTotalCash(), 3);
        var field = Assert.Single(_sent);
        Assert.Equal(("GoldPortrait", new DateTime(2023, 6, 1, 0, 0, 0, DateTimeKind.Utc)), (field.Key, field.TimeValue));
        Assert.True(Pass.ShowsGoldFrame());
        // Posted again after a restart, the purchase is not delivered twice.
        _p.Restart();
        // The hook is set again after the restart so that a second upload would land in the list;
        // with no listener, Assert.Single could pass although the portrait had been sent twice.
        ProfileUpload.Upload = _sent.Add;
        Pass.Load();
        _p.Post("BuyCoinsOk_CallBack", MainGroup_PassElement.PassCommodityId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        _p.Deliver();
        Assert.Single(_sent);
        Assert.Equal(cash + SpecialDeliveries.GoldenPassPrice, PurchaseWorld.Data.GetTotalCash(), 3);
    }
}
