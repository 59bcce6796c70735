using Cubefall.App;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Events.LevelModes;
using Cubefall.Player;

namespace Cubefall.Tests.App;

public class StartupManagersTests : IDisposable
{
    private readonly TestWorld _w = new();

    public void Dispose()
    {
        LaunchOptions.Current = new LaunchOptions();
        _w.Dispose();
    }

    [Theory]
    [InlineData(25, 24, 3)]
    [InlineData(null, 0, 0)]
    public void The_developers_level_is_in_place_before_the_managers_after_the_progress_load(int? standAt, int current, int streak)
    {
        // A win streak stored by a player past level 20; a fresh player at level 1 would have it cleared.
        Services.Prefs.SetInt(PushLevelStreakManager.KeyWinCount, 3);
        Services.Prefs.Save();
        LaunchOptions.Current = new LaunchOptions { Dev = true, StandAtLevel = standAt };

        StartupManagers.LoadAll();

        Assert.Equal(current, ProgressManager.GetInstance().CurrentLevel);
        Assert.Equal(streak, PushLevelStreakManager.GetInstance().GetWinCount());
    }
}
