/*
 * Sets a win streak, opens the window that warns of its loss, then gives the level up and checks
 * that the streak is gone. The streak lives in the PushLevelStreakManager singleton, which the
 * windows read, so it must be set before a window opens. The waits let the windows' animations run
 * before the next press.
 */
using Cubefall.Core.Texts;
using Cubefall.Events.LevelModes;
using Cubefall.InGame.Endings;

namespace Cubefall.Tests.InGame.Endings;

/// <summary>The crowns a lost level costs, as the quit confirmation and the out-of-moves offer warn of them.</summary>
public class CrownWarningTests : EndingsFixture
{
    /// <summary>
    /// The reset comes first so that the streak is exactly the given number of wins.
    /// </summary>
    private static void Streak(int wins)
    {
        var streak = PushLevelStreakManager.GetInstance();
        streak.ResetStreak();
        for (int i = 0; i < wins; i++) streak.AddWin();
    }

    [Theory]
    [InlineData(0, "YouWillLoseOneLife", -1)]
    [InlineData(1, "loseCrown", 0)]
    [InlineData(2, "loseCrown", 1)]
    [InlineData(5, "loseCrown", 2)]
    public void The_quit_confirmation_warns_of_the_crowns_and_quitting_loses_them(int wins, string key, int crown)
    {
        Streak(wins);
        var w = Open<QuitConfirmWindow>();
        Assert.Equal(key, w.MessageKey);
        Assert.Equal(3, w.mCrownList.Count);
        // FindIndex gives -1 when no crown is lit, as with no wins. Five wins still light index 2,
        // the last of the three crowns.
        Assert.Equal(crown, w.mCrownList.FindIndex(c => c.ActiveSelf));
        Assert.True(w.mCrownList.Count(c => c.ActiveSelf) <= 1);
        Assert.Equal(wins > 0, w.mPushLvObj!.ActiveSelf);

        Wait(0.5f);
        w.Quit();
        Assert.Equal(0, PushLevelStreakManager.GetInstance().GetWinCount());
    }

    [Fact]
    public void The_out_of_moves_offer_slides_the_crowns_in_before_giving_up()
    {
        Streak(2);
        RunOutOfMoves();
        var w = Open<MovesUseOutWindow>();
        Wait(1f);
        Assert.Equal(LanguageTexts.Get("loseCrown"), w.mText_2!.Value);
        Assert.Equal(1, w.mCrownList.FindIndex(c => c.ActiveSelf));

        // The first press on give-up shows what is at stake; the second gives up and the crowns go.
        w.OnClose();
        Wait(1.2f);
        Assert.True(w.mPushLvObj!.ActiveSelf);
        Assert.False(w.mNormal!.ActiveSelf);
        // The first press must cost nothing yet: the player can still turn back while the crowns
        // are shown.
        Assert.Equal(2, PushLevelStreakManager.GetInstance().GetWinCount());
        w.OnClose();
        Wait(1.5f);
        Assert.Equal(0, PushLevelStreakManager.GetInstance().GetWinCount());
    }
}
