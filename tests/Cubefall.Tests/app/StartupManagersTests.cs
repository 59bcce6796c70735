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

    [Theory]
    [InlineData(0.0)]
    [InlineData(1e9)]
    public void Loaded_over_frames_every_row_runs_once_in_the_table_order(double frameBudgetMs)
    {
        var rows = new List<string>();
        var frames = 1;
        var routine = StartupManagers.LoadOverFrames(frameBudgetMs, rows.Add);
        while (routine.MoveNext())
        {
            Assert.Null(routine.Current);
            frames++;
        }

        Assert.Equal(StartupManagers.Table.Select(r => r.Name), rows);
        // No budget: a frame a row; a budget no row reaches: all in one frame.
        Assert.Equal(frameBudgetMs == 0 ? rows.Count : 1, frames);
    }
}
