/*
 * Puts a streak on the mission manager, opens a window through the fixture and reads the message
 * key, rocket row and badge it chose. The constructor opens the mission first, because both tests
 * set and read progress on it. One test covers the quit confirmation; the other follows the
 * out-of-moves window through two closes to see when the streak is lost.
 */
using Cubefall.Backend.Account;
using Cubefall.Core.Texts;
using Cubefall.Events.LevelModes;
using Cubefall.Events.Races;
using Cubefall.InGame.Endings;

namespace Cubefall.Tests.InGame.Endings;

/// <summary>The space mission's streak a lost level costs, as the quit confirmation and the out-of-moves offer warn of it.</summary>
public class MissionWarningTests : EndingsFixture
{
    public MissionWarningTests()
    {
        Host.Clock.SetUtc(new DateTime(2023, 9, 15, 10, 0, 0, DateTimeKind.Utc));
        Progress.CurrentLevel = 30;
        SkyRaceManager.GetInstance().Load();
        Mission.Load();
        Mission.TryOpen();
        ZarnitHelper.GetInstance().GroupId[SpaceMissionManager.Category] = "g2";
    }

    private static SpaceMissionManager Mission => SpaceMissionManager.GetInstance();

    [Theory]
    [InlineData(2, 0, "loseAchievement", true, 0f)]
    [InlineData(2, 2, "loseCrownAchievement", true, 200f)]
    [InlineData(3, 0, "YouWillLoseOneLife", false, 0f)] // at the target nothing is at stake
    [InlineData(3, 1, "loseCrown", false, 0f)]
    public void The_quit_confirmation_shows_the_rocket_row_with_the_streak_at_stake(int streak, int crowns, string key, bool row, float x)
    {
        // Wins on this streak put a crown at stake as well, which picks the combined key and moves
        // the rocket row to x 200. The reset makes the count exactly the crowns of the case.
        var wins = PushLevelStreakManager.GetInstance();
        wins.ResetStreak();
        for (var i = 0; i < crowns; i++) wins.AddWin();
        Mission.SetProgress(streak);
        var w = Open<QuitConfirmWindow>();
        Assert.Equal(key, w.MessageKey);
        Assert.Equal(row, w.mSpaceMission_Rocket!.ActiveSelf);
        if (!row) return;
        Assert.Equal("+2", w.mTextSpaceMission_Num!.Value);
        Assert.Equal(x, w.mSpaceMission_Rocket.Transform.LocalPosition.X);
        Assert.True(w.mPushLvObj!.ActiveSelf);
    }

    [Fact]
    public void The_out_of_moves_offer_shows_the_row_before_giving_up_and_giving_up_resets_the_streak()
    {
        Mission.SetProgress(2);
        RunOutOfMoves();
        var w = Open<MovesUseOutWindow>();
        Wait(1f);
        Assert.Equal(LanguageTexts.Get("loseAchievement"), w.mText_2!.Value);
        // The first close only swaps in the warning, so progress is still 2 afterwards; the second
        // close gives up and brings it to 0.
        w.OnClose();
        Wait(1.2f);
        Assert.True(w.mPushLvObj!.ActiveSelf);
        Assert.True(w.mSpaceMission_Rocket!.ActiveSelf);
        Assert.Equal("+2", w.mTextSpaceMission_Num!.Value);
        Assert.Equal(2, Mission.Progress);
        w.OnClose();
        Wait(1.5f);
        Assert.Equal(0, Mission.Progress);
    }
}
