/*
 * Checks that the home tab's small game button appears from level 3, opens the preview window and
 * goes away once the game is won.
 */
using Cubefall.MiniGames;
using Cubefall.MiniGames.Windows;

namespace Cubefall.Tests.Home;

public class SmallGameButtonTests : IDisposable
{
    private readonly HomeFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_home_tab_shows_the_small_game_button_while_a_game_waits_and_it_opens_the_preview(int level, bool shown)
    {
        _f.ReachLevel(level);
        // The level is reached before the manager loads and the map is entered, so both start from
        // the level under test.
        SmallGameManager.GetInstance().Load();
        _f.EnterMap(10);
        var slot = _f.Home.mButtonSmallGame!.Transform.Parent!.GameObject;
        Assert.Equal(shown, slot.ActiveSelf);
        // At level 2 there is no button to press, so the case ends here.
        if (!shown) return;
        Assert.Equal("Mini games", _f.Home.mTextSmallGame!.Value);

        _f.Home.OnSmallGameButton();
        _f.Host.RunFrames(2);
        Assert.True(_f.IsOpen(nameof(SmallGamePreviewWindow)));

        // Once the game is won the button goes at the next refresh.
        SmallGameManager.GetInstance().currentGameId = 0;
        SmallGameManager.GetInstance().CompleteGame();
        // Seventy frames are a little more than one second, which gives the button's periodic
        // refresh time to run.
        _f.Host.RunFrames(70);
        Assert.False(slot.ActiveSelf);
    }
}
