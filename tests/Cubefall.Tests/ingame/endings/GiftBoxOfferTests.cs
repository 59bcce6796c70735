using Cubefall.InGame.Endings;
using Cubefall.Player;

namespace Cubefall.Tests.InGame.Endings;

public class GiftBoxOfferTests : EndingsFixture
{
    private static PlayerDataManager Players => PlayerDataManager.GetInstance();

    [Theory]
    [InlineData(false, true)] // no interstitial at the game over yet: the close takes its turn, the victory window shows none
    [InlineData(true, false)] // one was shown by the out-of-moves offer: no second one
    public void Closing_the_offer_finishes_once_and_marks_the_interstitial(bool shownAtGameOver, bool marked)
    {
        Players.blShowAdGameOver = shownAtGameOver;
        var w = Open<GiftBoxInGameToCoinWindow>();
        var finished = 0;
        w.SetOnFinished(() => finished++);
        Wait(0.5f);
        w.OnClose();
        w.OnClose();
        Wait(0.4f);
        Assert.Equal(1, finished);
        Assert.Equal(marked, Players.blShowGifDlgInGame);
        Assert.False(IsShown(nameof(GiftBoxInGameToCoinWindow)));
        // A video reward arriving after the close adds no second finish.
        w.OnVideoRewarded();
        Assert.Equal(1, finished);
    }

    [Fact]
    public void The_victory_window_takes_the_mark_and_clears_it()
    {
        Players.blShowGifDlgInGame = true;
        UseLevel(40);
        var v = Open<VictoryWindow>();
        Assert.True(v.interstitialAlreadyShown);
        Assert.False(Players.blShowGifDlgInGame);
    }
}
