using Cubefall.Backend.Account;
using Cubefall.Events;
using Cubefall.Events.Races;
using Cubefall.InGame.Endings;
using Cubefall.Tests.InGame.Endings;

namespace Cubefall.Tests.Events.Races;

/// <summary>A first win of a level counts one sky race win while a joined race runs, double time or not.</summary>
public class SkyRaceWinTests : EndingsFixture
{
    public SkyRaceWinTests()
    {
        Host.Clock.SetUtc(new DateTime(2023, 9, 8, 10, 0, 0, DateTimeKind.Utc));
        SkyRaceManager.GetInstance().Load();
        SkyRaceManager.GetInstance().TryOpen();
    }

    private static SkyRaceManager Race => SkyRaceManager.GetInstance();

    [Theory]
    [InlineData(true, 3, false, 4, 1)]
    [InlineData(true, 3, true, 4, 1)]    // double-prize time: still one
    [InlineData(true, 15, false, 15, 0)] // at the goal already
    [InlineData(false, 3, false, 3, 0)]  // no group joined
    public void A_first_win_raises_the_wins_of_a_joined_race(bool joined, int before, bool doubleTime, int after, int ticket)
    {
        Assert.Equal(1, Race.IsValid);
        if (joined) ZarnitHelper.GetInstance().GroupId[SkyRaceManager.Category] = "g1";
        Race.SetProgress(before);
        if (doubleTime) DoublePrizeManager.GetInstance().AddMinutes(60);
        var info = UseLevel(40);
        var first = LevelWonBookkeeping.Run(info, Status, 0.8f);
        Assert.True(first.FirstWin);
        Assert.Equal(after, Race.Progress);
        Assert.Equal(ticket, Status.skyRaceGained);

        // The same level won again counts nothing more.
        LevelWonBookkeeping.Run(UseLevel(20), Status, 0.8f);
        Assert.Equal(after, Race.Progress);

        World.Restart();
        Race.Load();
        Assert.Equal(after, Race.Progress);
    }
}
