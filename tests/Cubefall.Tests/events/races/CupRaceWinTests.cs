/*
 * Runs the bookkeeping of a won level with the cup race open and checks what the race gains. The
 * constructor sets the clock inside a heat before loading and opening the race, because opening
 * depends on the time. The status object, the race manager and the stored event flags must then
 * agree on the cups.
 */
using Cubefall.Events;
using Cubefall.Events.Races;
using Cubefall.InGame.Endings;
using Cubefall.Level;
using Cubefall.Tests.InGame.Endings;

namespace Cubefall.Tests.Events.Races;

/// <summary>A first win of a level earns the cup race 1, 3 or 5 cups by difficulty, doubled in double time, in the win's one save.</summary>
public class CupRaceWinTests : EndingsFixture
{
    public CupRaceWinTests()
    {
        Host.Clock.SetUtc(new DateTime(2023, 9, 11, 10, 0, 0, DateTimeKind.Utc));
        CupRaceManager.GetInstance().Load();
        CupRaceManager.GetInstance().TryOpen();
    }

    private static CupRaceManager Race => CupRaceManager.GetInstance();

    [Theory]
    [InlineData(LevelDifficulty.normal, false, 1)]
    [InlineData(LevelDifficulty.hard, false, 3)]
    [InlineData(LevelDifficulty.hard, true, 6)]
    [InlineData(LevelDifficulty.veryHard, false, 5)]
    public void A_first_win_earns_cups_by_difficulty_and_a_replay_none(LevelDifficulty difficulty, bool doubleTime, int cups)
    {
        Assert.Equal(1, Race.IsValid);
        if (doubleTime) DoublePrizeManager.GetInstance().AddMinutes(60);
        var info = UseLevel(40);
        info.difficulty = difficulty;
        Assert.True(LevelWonBookkeeping.Run(info, Status, 0.8f).FirstWin);
        Assert.Equal(cups, Status.cupRaceGained);
        Assert.Equal((cups, 1), (Race.Progress, Race.FirstWin));
        Assert.True(CollectEventFlags.Read().cupRace);

        // Level 20 counts as a replay, so the cups stay as they were. The restart then proves that
        // they were saved and not only held in memory.
        LevelWonBookkeeping.Run(UseLevel(20), Status, 0.8f);
        Assert.Equal(cups, Race.Progress);

        World.Restart();
        Race.Load();
        Assert.Equal(cups, Race.Progress);
    }
}
