/*
 * Checks that static GamePlay state does not leak from one TestWorld into the next, since tests
 * would otherwise depend on their order.
 */
using Cubefall.Board.Harness;
using Cubefall.Board;
using Cubefall.Level;

namespace Cubefall.Tests.Board;

public class PlaySessionTests
{
    [Fact]
    public void A_new_world_starts_without_the_board_level_or_status_an_earlier_world_left()
    {
        using (new TestWorld())
        {
            var h = new BoardHarness();
            Assert.True(h.Load("RRB\nBBG"));
            // Leaves a busy count of 1, so the zero read below can only come from a reset.
            h.Game.BeginBusy();
            Assert.Same(h.Game, GamePlay.Instance);
            Assert.NotNull(GamePlay.mLevelInfo);
        }

        using var next = new TestWorld();
        Assert.Null(GamePlay.Instance);
        Assert.Null(GamePlay.mLevelInfo);
        Assert.Equal(0, GamePlay.mGameStatus.busyCount);
    }
}
