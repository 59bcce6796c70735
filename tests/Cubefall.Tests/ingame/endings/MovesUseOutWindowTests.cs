/*
 * Runs a level out of moves and drives the offer that follows: paying with gold, watching a video,
 * buying a pack, declining, or hiding the offer to look at the board. Offer sets the gold, ends
 * the moves, opens the window and waits; Status and Data then show what a choice did.
 * Status.outOfMovesOffers has to be set before Offer is called, because it decides the price and
 * the boosters of the window that opens.
 */
using Cubefall.InGame.Endings;
using Cubefall.Level;

namespace Cubefall.Tests.InGame.Endings;

public class MovesUseOutWindowTests : EndingsFixture
{
    private const string Root = nameof(MovesUseOutWindow) + "/mUI/";

    private MovesUseOutWindow Offer(int gold)
    {
        Data.SetGoldPlain(gold);
        RunOutOfMoves();
        var w = Open<MovesUseOutWindow>();
        Wait(1f);
        return w;
    }

    /// <summary>
    /// Entries of the element list can be null; a null never equals a kind, so empty places are not
    /// counted.
    /// </summary>
    private int Count(EItemType kind) => Board.Game.elements.Count(e => e?.itemType == kind);

    [Theory]
    [InlineData(1, 100, "Add5", 0)]
    [InlineData(2, 200, "Add5AndRocket", 1)]
    [InlineData(3, 300, "Add5AndRocketBomb", 2)]
    [InlineData(4, 400, "Add5AndBoosters", 3)]
    [InlineData(5, 500, "Add5AndBoosters", 3)]
    public void Each_offer_of_a_play_costs_more_and_promises_more(int offer, int price, string key, int tier)
    {
        // The status holds the offers already made, so offer 3 is reached by storing 2 and then
        // costs 300.
        Status.outOfMovesOffers = offer - 1;
        var w = Offer(10_000);
        Assert.Equal(price, w.GetGoldPrice());
        Assert.Equal(key, MovesUseOutWindow.GetRewardTextKey(offer));
        Assert.Equal(price.ToString(), w.mText_Price!.Value);
        // FindIndex gives the first active prize group and the count below rules out a second one.
        // Offers 4 and 5 share group 3 although the price still rises from 400 to 500.
        Assert.Equal(tier, w.mPrizeList.FindIndex(p => p.ActiveSelf));
        Assert.Equal(1, w.mPrizeList.Count(p => p.ActiveSelf));
    }

    /// <summary>
    /// The first offer brings no booster; a rocket, a bomb and a ball join at offers 2, 3 and 4,
    /// and offer 9 shows that the reward stays there.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0)]
    [InlineData(2, 1, 0, 0)]
    [InlineData(3, 1, 1, 0)]
    [InlineData(4, 1, 1, 1)]
    [InlineData(9, 1, 1, 1)]
    public void Reward_boosters_grow_with_the_offers(int offer, int rockets, int bombs, int balls) =>
        Assert.Equal((rockets, bombs, balls), RandomPropCreator.RewardFor(offer));

    [Fact]
    public void Gold_equal_to_the_price_pays_once_and_adds_five_moves()
    {
        var limit = Status.moveLimit;
        var w = Offer(100);
        Assert.True(Click(Root + "mButtonBuy"));
        // A second press while the panel slides away pays nothing more.
        w.OnBuyWithGold();
        Assert.Equal(0, Data.GetGold());
        Assert.Equal(limit + 5, Status.moveLimit);
        Assert.False(Status.levelEnded);
        Wait(1.1f);
        Assert.False(IsShown(nameof(MovesUseOutWindow)));
    }

    [Fact]
    public void One_coin_short_keeps_the_offer_and_the_gold()
    {
        var limit = Status.moveLimit;
        var w = Offer(99);
        w.OnBuyWithGold();
        Wait(1.2f);
        Assert.Equal(99, Data.GetGold());
        Assert.Equal(limit, Status.moveLimit);
        // A refused payment leaves the level ended, where a paid continue clears the flag. It also
        // must not use up the one payment an opening accepts, or the press further down would do
        // nothing.
        Assert.True(Status.levelEnded);
        Assert.True(IsShown(nameof(MovesUseOutWindow)));
        // Gold bought meanwhile lets the same opening pay.
        Data.SetGoldPlain(100);
        w.OnBuyWithGold();
        Assert.Equal(limit + 5, Status.moveLimit);
    }

    [Fact]
    public void The_second_offer_turns_one_cube_into_a_rocket_after_paying()
    {
        Status.outOfMovesOffers = 1;
        var cubes = Count(EItemType.cube);
        Offer(200).OnBuyWithGold();
        // The lock goes on with the payment, is still held after 1.1 seconds when the rocket has
        // replaced a cube, and is off half a second later.
        Assert.True(Status.animationLock);
        Wait(1.1f);
        Assert.Equal(1, Count(EItemType.rocket));
        Assert.Equal(cubes - 1, Count(EItemType.cube));
        Assert.True(Status.animationLock);
        Wait(0.5f);
        Assert.False(Status.animationLock);
        Assert.Equal(0, Data.GetGold());
    }

    [Fact]
    public void Declining_shows_the_fail_window_and_takes_one_life_once()
    {
        var lives = Data.Live;
        var w = Offer(0);
        Assert.True(Click(Root + "mButtonClose"));
        // The click has already declined; this second close comes while the panel is leaving and
        // must not cost another life.
        w.OnClose();
        Wait(1.1f);
        Assert.False(IsShown(nameof(MovesUseOutWindow)));
        Assert.True(Status.outOfMovesDeclined);
        Assert.True(IsShown(nameof(FailWindow)));
        Assert.Equal(lives - 1, Data.Live);
        Wait(1f);
        Assert.Equal(lives - 1, Data.Live);
        // A late continue from the closed offer adds nothing to the finished play.
        var limit = Status.moveLimit;
        w.ContinueWithCashPack();
        w.OnContinueAdWatched();
        Assert.Equal(limit, Status.moveLimit);
        Assert.False(Status.reliveByMoney || Status.reliveByVideo);
    }

    [Fact]
    public void A_late_purchase_after_a_gold_continue_adds_nothing()
    {
        var w = Offer(100);
        w.OnBuyWithGold();
        // Read after the gold continue, so it already includes those five moves. The pack is then
        // tried once while the window closes and once when it is gone.
        var limit = Status.moveLimit;
        w.ContinueWithCashPack();
        Wait(1.1f);
        w.ContinueWithCashPack();
        Assert.Equal(limit, Status.moveLimit);
        Assert.False(Status.reliveByMoney);
    }

    [Fact]
    public void A_video_continue_adds_five_moves_and_no_boosters()
    {
        // With three earlier offers a gold payment would bring a rocket and a bomb among its
        // boosters, so finding neither shows that the video path leaves them out.
        Status.outOfMovesOffers = 3;
        var limit = Status.moveLimit;
        var w = Offer(0);
        w.OnContinueAdWatched();
        Wait(2f);
        Assert.Equal(limit + 5, Status.moveLimit);
        Assert.True(Status.reliveByVideo);
        Assert.Equal(0, Count(EItemType.rocket) + Count(EItemType.bomb));
    }

    [Fact]
    public void A_tap_anywhere_while_the_board_is_looked_at_brings_the_offer_back_and_then_only_the_link_looks_again()
    {
        var w = Offer(0);
        Assert.True(Click(nameof(MovesUseOutWindow) + "/mButtonSeeTheBoard"));
        Wait(0.4f);
        Assert.False(w.mUI!.ActiveSelf);
        // the middle of the screen, far from the link under the offer
        Host.Tap(Host.WindowCentreOf(w.GameObject)!.Value);
        Wait(0.6f);
        Assert.True(w.mUI.ActiveSelf);
        // The offer is back, so the same tap must now change nothing: it neither hides the panel
        // again nor declines.
        Host.Tap(Host.WindowCentreOf(w.GameObject)!.Value);
        Wait(0.6f);
        Assert.True(w.mUI.ActiveSelf);
        Assert.False(Status.outOfMovesDeclined);
    }

    [Fact]
    public void The_back_key_while_the_board_is_looked_at_brings_the_offer_back()
    {
        var w = Offer(0);
        w.OnSeeTheBoard();
        Wait(0.4f);
        Assert.False(w.mUI!.ActiveSelf);
        Assert.True(w.mTextClickToBack!.GameObject.ActiveSelf);
        // While the board is in view, going back restores the offer instead of declining it, so no
        // life is at risk from this key press.
        w.OnBack();
        Wait(0.4f);
        Assert.True(w.mUI.ActiveSelf);
        Assert.False(Status.outOfMovesDeclined);
    }
}
