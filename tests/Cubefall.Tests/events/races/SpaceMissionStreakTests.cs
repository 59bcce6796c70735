/*
 * Drives the space mission's streak through won and lost levels and checks it both in memory and
 * after a restart. The win tests run LevelWonBookkeeping on a mission opened in the constructor,
 * then win again to show that the number stays. The loss tests build a board with the game's own
 * wiring and lose it in one of three ways before reading the streak back. The managers are
 * singletons, so state is planted through GetInstance before the action and read the same way
 * after it.
 */
using Cubefall.App;
using Cubefall.Backend.Account;
using Cubefall.Board;
using Cubefall.Board.Harness;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Events.Races;
using Cubefall.InGame.Endings;
using Cubefall.Level;
using Cubefall.Player;
using Cubefall.Tests.InGame.Endings;

namespace Cubefall.Tests.Events.Races;

/// <summary>A first win of a level adds one to the streak of a joined mission, double time or not.</summary>
public class SpaceMissionWinTests : EndingsFixture
{
    /// <summary>
    /// The clock is set before the managers load and before TryOpen, so the mission opens against
    /// this fixed Friday and not the machine's date.
    /// </summary>
    public SpaceMissionWinTests()
    {
        Host.Clock.SetUtc(new DateTime(2023, 9, 15, 10, 0, 0, DateTimeKind.Utc));
        SkyRaceManager.GetInstance().Load();
        Mission.Load();
        Mission.TryOpen();
    }

    private static SpaceMissionManager Mission => SpaceMissionManager.GetInstance();

    /// <summary>
    /// Streak 1 becomes 2 with one ticket gained. Streak 3 stays 3 with none, and without a group 1
    /// stays 1.
    /// </summary>
    [Theory]
    [InlineData(true, 1, false, 2, 1)]
    [InlineData(true, 1, true, 2, 1)]  // double-prize time: still one
    [InlineData(true, 3, false, 3, 0)] // at the moon's target already
    [InlineData(false, 1, false, 1, 0)] // no group joined
    public void A_first_win_raises_the_streak_of_a_joined_mission(bool joined, int before, bool doubleTime, int after, int ticket)
    {
        Assert.Equal(1, Mission.IsValid);
        if (joined) ZarnitHelper.GetInstance().GroupId[SpaceMissionManager.Category] = "g2";
        Mission.SetProgress(before);
        if (doubleTime) DoublePrizeManager.GetInstance().AddMinutes(60);
        Assert.True(LevelWonBookkeeping.Run(UseLevel(40), Status, 0.8f).FirstWin);
        Assert.Equal(after, Mission.Progress);
        Assert.Equal(ticket, Status.spaceMissionGained);

        // A second win, now of level 20, must leave the streak where the first win put it.
        LevelWonBookkeeping.Run(UseLevel(20), Status, 0.8f);
        Assert.Equal(after, Mission.Progress);
        // Loading again after the restart shows that the streak was stored and did not just live
        // in memory.
        World.Restart();
        Mission.Load();
        Assert.Equal(after, Mission.Progress);
    }
}

/// <summary>The three roads of a lost level as the game's wiring drives them: each resets a streak below the target once.</summary>
public class SpaceMissionLossRoadTests : IDisposable
{
    private readonly TestWorld _w = new();

    public void Dispose() => _w.Dispose();

    public enum Road { BoardLoss, Quit, Killed }

    [Theory]
    [InlineData(Road.BoardLoss, 2, 0)]
    [InlineData(Road.Quit, 2, 0)]
    [InlineData(Road.Killed, 2, 0)]
    [InlineData(Road.BoardLoss, 3, 3)]
    [InlineData(Road.Quit, 3, 3)]
    [InlineData(Road.Killed, 3, 3)]
    public void A_lost_level_resets_the_streak(Road road, int streak, int after)
    {
        _w.Clock.SetUtc(new DateTime(2023, 9, 15, 10, 0, 0, DateTimeKind.Utc));
        var h = _w.NewBoard();
        var progress = ProgressManager.GetInstance();
        progress.Load();
        // Levels 0 to 29 get three stars, so level 30, played below, has none yet.
        for (var i = 0; i < 30; i++) progress.SetStars(i, 3);
        PlayerDataManager.GetInstance().Load();
        var mission = SpaceMissionManager.GetInstance();
        mission.Load();
        mission.SetProgress(streak);
        // The copy keeps the game's environment but looks among the harness's files first, falling
        // back to the real resources.
        h.Game.Env = BoardWiring.Environment() with
        {
            LoadResource = name => h.Files.TryGetValue(name, out var b) ? b : Resources.LoadBytes(name),
        };
        h.Game.Outcomes = BoardWiring.Outcomes();
        var info = h.NewLevelInfo();
        info.index = 30;
        Assert.True(h.Load(BoardPicture.Parse("RRB"), info));

        switch (road)
        {
            case Road.BoardLoss:
                h.Game.RunFailFlow();
                break;
            case Road.Quit:
                new GameObject("quit").AddComponent<QuitConfirmWindow>().Quit();
                break;
            // No loss code runs here. The streak is still whole after the mission loads, and the
            // check between the two loads pins the reset on PlayerDataManager's load, so their
            // order matters.
            case Road.Killed:
                _w.Restart();
                ProgressManager.GetInstance().Load();
                SpaceMissionManager.GetInstance().Load();
                Assert.Equal(streak, SpaceMissionManager.GetInstance().Progress);
                PlayerDataManager.GetInstance().Load();
                break;
        }
        Assert.Equal(after, SpaceMissionManager.GetInstance().Progress);
        _w.Restart();
        SpaceMissionManager.GetInstance().Load();
        Assert.Equal(after, SpaceMissionManager.GetInstance().Progress);
    }

    [Fact]
    public void The_mission_loads_at_start_up_and_resets_after_the_series_in_the_loss_notices()
    {
        var names = StartupManagers.Table.Select(r => r.Name).ToList();
        Assert.Equal(names.IndexOf("DeepSeaNoticeManager.Load") + 1, names.IndexOf("SpaceMissionManager.Load"));
        var rest = LostLevelNotices.Rest.Select(r => r.Name).ToList();
        // Exactly one entry may carry this name, or a loss would be reported to the mission twice.
        Assert.Single(rest, "SpaceMissionManager.OnLevelFailed");
        Assert.True(rest.IndexOf("SeriesPushLv_NewYear_2023.ResetProgressOnFail") < rest.IndexOf("SpaceMissionManager.OnLevelFailed"));
    }
}
