/*
 * Covers the tip shown when a win unlocks a small game, from the bookkeeping's decision to the
 * window's Skip and Play. The player starts at level index 34, whose win opens game 3 at level 35.
 * The first test asks the bookkeeping directly, the second lets the victory window bring up the
 * tip by itself, and the third opens the tip by hand to follow Play onto the time-limited board.
 */
using Cubefall.Core;
using Cubefall.InGame.Endings;
using Cubefall.MiniGames;
using Cubefall.MiniGames.Windows;
using Cubefall.Player;
using Cubefall.Tests.InGame.Endings;

namespace Cubefall.Tests.MiniGames;

/// <summary>The win that unlocks a small game: its tip over the victory window instead of the rating.</summary>
public class SmallGameUnlockTipTests : EndingsFixture
{
    public SmallGameUnlockTipTests() : base(currentLevel: 34)
    {
        // A player who has won no small game yet.
        Services.Prefs.SetString(SmallGameManager.KeyHasDone, "");
        // Load reads the done list, so it has to come after the preference is cleared.
        SmallGameManager.GetInstance().Load();
        var data = Data;
        data.RateTipLevel = 0;
        PlayerDataManager.GetInstance().SetData(data);
    }

    /// <summary>
    /// Winning 34 gives the tip and holds the rating back; winning 35 gives the rating. Game 3 is
    /// undone after both wins, so being on the list does not by itself bring the tip.
    /// </summary>
    [Theory]
    [InlineData(34, true, false)]
    [InlineData(35, false, true)]
    public void The_win_that_unlocks_a_game_shows_its_tip_and_no_rating(int level, bool tip, bool rating)
    {
        SetCurrentLevel(level);
        var info = UseLevel(level);
        Status.score = Status.starBarScore = 1000;
        var r = LevelWonBookkeeping.Run(info, Status, 1f);
        Assert.Equal(3, r.Stars);
        Assert.Equal((tip, rating), (r.ShowSmallGameTip, r.ShowRating));
        Assert.Contains(3, SmallGameManager.GetInstance().unDoneList);
    }

    [Fact]
    public void The_tip_opens_over_the_victory_window_ignores_back_and_skip_leaves_the_victory_window()
    {
        UseLevel(34);
        Status.score = Status.starBarScore = 1000;
        var victory = Open<VictoryWindow>();
        Assert.True(victory.showSmallGameTip);
        // The tip is not asserted at once: it opens on its own some time after the victory window.
        Wait(1.6f);
        Assert.True(IsShown(nameof(SmallGameUnlockTipWindow)));
        var tip = Panels.FindWindow(nameof(SmallGameUnlockTipWindow))!.GetComponent<SmallGameUnlockTipWindow>()!;
        // The pictures are indexed by game id, so entry 3 is the one lit.
        Assert.True(tip.mPicList[3].ActiveSelf);

        Panels.CloseTopWindow();
        Wait(0.5f);
        Assert.True(IsShown(nameof(SmallGameUnlockTipWindow)));

        // Skip hides the content at once, while the window itself is gone only after the wait.
        tip.OnSkip();
        Assert.False(tip.mUI!.ActiveSelf);
        Wait(0.4f);
        Assert.False(IsShown(nameof(SmallGameUnlockTipWindow)));
        Assert.True(IsShown(nameof(VictoryWindow)));
    }

    [Fact]
    public void Play_on_the_tip_starts_the_time_limit_game_on_this_board_behind_the_curtain()
    {
        Board.Game.Hud = new TimeLimitedFlow(Cubefall.InGame.InGameFlow.Instance);
        TimeLimitedLevelManager.GetInstance().Load();
        // The time-limited level is served from the board's in-memory files, under the name of the
        // first record.
        Board.Files[Cubefall.Board.GamePlay.ResPath_A + "qm_level_21001"] =
            Cubefall.Level.LevelFileWriter.Write(Cubefall.Board.BoardPicture.Parse(Picture, targets: "cube,red,20\n"));
        // Level 35 has to be unlocked first, so that game 3 is there for Play to pick.
        SetCurrentLevel(35);
        SmallGameManager.GetInstance().UnlockByLevel();
        UseLevel(34);
        Open<VictoryWindow>();
        var tip = Open<SmallGameUnlockTipWindow>();

        tip.OnPlay();
        Assert.Equal(3, SmallGameManager.GetInstance().currentGameId);
        Assert.True(IsShown(nameof(Cubefall.Core.Scenes.CurtainCoverWindow)));
        // The level must not change until the curtain covers the board; the swap is checked after
        // the wait.
        Assert.NotEqual(Cubefall.Level.LevelKind.time_limited_level, Cubefall.Board.GamePlay.mLevelInfo?.levelKind);
        Wait(2.2f);
        Assert.Equal("qm_level_21001", Cubefall.Board.GamePlay.mLevelInfo?.fileName);
        Assert.Equal(Cubefall.Board.GamePlay.TimeLimitedMoves, Status.moveLimit);
        Assert.True(IsShown(nameof(TimeLimitedLevelGamingWindow)));
        Assert.False(IsShown(nameof(SmallGameUnlockTipWindow)));
        Assert.False(IsShown(nameof(VictoryWindow)));
    }
}
