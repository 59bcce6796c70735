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

/// <summary>The back key on the offers at a level's end, with the board's own window under them.</summary>
public class EndOfferBackKeyTests : EndingsFixture
{
    [Theory]
    [InlineData(nameof(GiftBoxInGameToCoinWindow))]
    [InlineData(nameof(MovesUseOutWindow))]
    public void The_back_key_closes_the_offer_on_top_and_nothing_under_it(string window)
    {
        if (window == nameof(GiftBoxInGameToCoinWindow)) Open<GiftBoxInGameToCoinWindow>();
        else Open<MovesUseOutWindow>();
        Wait(1.2f);
        // The out-of-moves offer answers a decline with what giving up costs first; the key goes on as its close does.
        for (var press = 0; press < 4 && IsShown(window); press++)
        {
            Host.PressBack();
            Wait(1.2f);
        }
        Assert.False(IsShown(window));
        Assert.False(IsShown(nameof(GamePauseWindow)));
        Assert.False(IsShown(nameof(QuitConfirmWindow)));
    }
}
