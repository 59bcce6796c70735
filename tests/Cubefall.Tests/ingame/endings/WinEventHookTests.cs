/*
 * Checks that the end of a level reaches the live events. The constructor fixes the clock and
 * opens the anniversary event; tests of other events load those themselves and, where they need
 * it, replace the static launch options first. A win test reports collected items to an event's
 * singleton manager, then wins either by calling LevelWonBookkeeping.Run or by opening
 * VictoryWindow on a status marked as won. Progress is compared only after that, because the win
 * is what commits the items. The loss test needs no event and records the order of the outcome
 * callbacks instead.
 */
using Cubefall.Board.Harness;
using Cubefall.Board;
using Cubefall.Core.Dev;
using Cubefall.Events;
using Cubefall.InGame.Endings;
using Cubefall.Level;

namespace Cubefall.Tests.InGame.Endings;

/// <summary>The win and the loss as the live events hear of them: the anniversary event open, its gate lifted.</summary>
public class WinEventHookTests : EndingsFixture
{
    public WinEventHookTests()
    {
        Host.Clock.SetUtc(new DateTime(2022, 12, 15, 10, 0, 0));
        // The date and the lifted gate must be in place before Load and TryOpen, which open the
        // event under them.
        LaunchOptions.Current = new LaunchOptions { Dev = true, LiftGates = [nameof(Anniversary2022Manager)] };
        Anniversary2022Manager.GetInstance().Load();
        Anniversary2022Manager.GetInstance().TryOpen();
    }

    public override void Dispose()
    {
        // The options are static, so a gate lifted here would stay lifted for the tests that run
        // next.
        LaunchOptions.Current = new LaunchOptions();
        base.Dispose();
    }

    private static Anniversary2022Manager Anniversary => Anniversary2022Manager.GetInstance();

    [Fact]
    public void A_first_win_commits_what_the_level_collected_and_a_replay_does_not()
    {
        Assert.Equal(1, Anniversary.IsValid);
        var info = UseLevel(Progress.CurrentLevel);
        for (int i = 0; i < 9; i++) Anniversary.OnBoardItemCollected(EItemType.cube, EColorType.blue, 1, i, 0);
        Assert.True(LevelWonBookkeeping.Run(info, Status, 0.8f).FirstWin);
        Assert.Equal(9, Anniversary.ProgressInCurStage);
        // A second run for the same win has to leave 9, not add the nine cubes again and reach 18.
        LevelWonBookkeeping.Run(info, Status, 0.8f);
        Assert.Equal(9, Anniversary.ProgressInCurStage);

        // A replay of a won level counts nothing, and its win commits nothing.
        var replay = UseLevel(0);
        // Drops the record of the win above, so the replay is judged as a win of its own and not
        // answered from that record.
        Status.winRecord = null;
        Anniversary.OnBoardItemCollected(EItemType.cube, EColorType.blue, 1, 0, 0);
        Assert.False(LevelWonBookkeeping.Run(replay, Status, 0.8f).FirstWin);
        Assert.Equal(9, Anniversary.ProgressInCurStage);
    }

    [Fact]
    public void A_first_win_commits_the_snowman_of_spring_and_counts_a_stored_winter_snowman()
    {
        Host.Clock.SetUtc(new DateTime(2023, 4, 10, 10, 0, 0));
        // This replaces the constructor's options, so only the spring snowman's gate is named from
        // here on.
        LaunchOptions.Current = new LaunchOptions { Dev = true, LiftGates = [nameof(Snowman2021Manager)] };
        var snowman = Snowman2021Manager.GetInstance();
        snowman.Load();
        snowman.TryOpen();
        // The winter snowman is not opened but read from storage, so the entry must exist before
        // its Load. Its end lies fourteen hours after the clock set above, which keeps it running.
        Cubefall.Tests.Events.EventTestWorld.Store(SnowmanManager.KeyOf, ("IsValid", 1), ("CurStage", 1),
            ("EndTime", new DateTime(2023, 4, 11, 0, 0, 0)));
        SnowmanManager.GetInstance().Load();
        var info = UseLevel(Progress.CurrentLevel);
        for (int i = 0; i < 6; i++) snowman.OnBoardItemCollected(EItemType.cube, EColorType.green, 1, i, 0);
        Assert.True(LevelWonBookkeeping.Run(info, Status, 0.8f).FirstWin);
        Assert.Equal(6, snowman.ProgressInCurStage);
        // The two events count differently: six green cubes give the spring one 6, while the
        // winter one gains 1 for the win itself.
        Assert.Equal(1, SnowmanManager.GetInstance().ProgressInCurStage);
    }

    /// <summary>
    /// With 12 cubes the bar ends at 12/400 although only ten flyers move, the template and nine
    /// copies. With 1 cube the template flies alone and no copy is made.
    /// </summary>
    [Theory]
    [InlineData(12, 12, 10)]
    [InlineData(1, 1, 1)]
    public void The_victory_window_flies_the_spring_snowmans_targets_into_its_bar(int cubes, int shownAfter, int flown)
    {
        Host.Clock.SetUtc(new DateTime(2023, 4, 10, 10, 0, 0));
        LaunchOptions.Current = new LaunchOptions { Dev = true, LiftGates = [nameof(Snowman2021Manager)] };
        var snowman = Snowman2021Manager.GetInstance();
        snowman.Load();
        snowman.TryOpen();
        UseLevel(Progress.CurrentLevel);
        // The remainder keeps the position within 0 to 8, so the tenth cube is reported at 0
        // again.
        for (int i = 0; i < cubes; i++) snowman.OnBoardItemCollected(EItemType.cube, EColorType.green, 1, i % 9, 0);
        Status.score = 900;
        Status.starBarScore = 1000;
        Status.levelEnded = Status.levelWon = true;
        var w = Open<VictoryWindow>();
        var collect = w.mCubeCollectWidget!;
        Assert.True(collect.mGroup!.ActiveSelf);
        // The bar opens on the progress from before the win and reaches the new number through the
        // flight.
        Assert.Equal("0/400", collect.mTextProgress!.Value);
        Wait(4f);
        // One flyer is the template itself; more make copies beside it.
        Assert.Equal(flown - 1, collect.copies.Count);
        Assert.Equal(shownAfter + "/400", collect.mTextProgress.Value);
        Assert.Equal(0, collect.inFlight);
        w.OnBackgroundClick();
    }

    [Fact]
    public void The_victory_window_flies_in_what_a_first_win_collected_once_the_win_is_counted()
    {
        UseLevel(Progress.CurrentLevel);
        for (int i = 0; i < 4; i++) Anniversary.OnBoardItemCollected(EItemType.cube, EColorType.blue, 1, i, 0);
        Status.score = 900;
        Status.starBarScore = 1000;
        // The win is only marked here and Run is not called, so opening the window has to bring
        // about the counting.
        Status.levelEnded = Status.levelWon = true;
        var w = Open<VictoryWindow>();
        var collect = w.mAnniversary2022CollectWidget!;
        Assert.True(collect.mGroup!.ActiveSelf);
        // Progress is already 4 before any time passes, so the flight that follows is display
        // only.
        Assert.Equal(4, Anniversary.ProgressInCurStage);
        Assert.Equal("×4", collect.mTextNum!.Value);
        Wait(4.5f);
        Assert.Equal(4, collect.spawnedElements.Count);
        Assert.Equal("", collect.mTextNum.Value);
    }

    [Fact]
    public void Every_win_gives_the_star_tournament_the_stars_it_raised_the_level_record_by()
    {
        LaunchOptions.Current = new LaunchOptions { Dev = true, LiftGates = [nameof(Cubefall.Events.Tournaments.StarCollectActivityManager)] };
        var star = Cubefall.Events.Tournaments.StarCollectActivityManager.GetInstance();
        star.Load();
        star.RefreshPeriod();
        Assert.Equal(1, star.IsValid);
        var info = UseLevel(Progress.CurrentLevel);
        var first = LevelWonBookkeeping.Run(info, Status, 0.8f);
        Assert.Equal(first.NewStars, star.Progress);
        // Without this the equality above would also hold for 0 stars and 0 progress.
        Assert.True(first.NewStars > 0);
    }

    [Fact]
    public void A_win_commits_the_zoo_targets_of_a_stored_marathon()
    {
        var zoo = Cubefall.Events.Tournaments.ZooMarathonManager.GetInstance();
        // The stored marathon starts at 5 and ends after the constructor's date; the two targets
        // added below make 7 once the win commits them.
        Cubefall.Tests.Events.EventTestWorld.Store(Cubefall.Events.Tournaments.ZooMarathonManager.KeyOf,
            ("IsValid", 1), ("EndTime", new DateTime(2022, 12, 20)), ("Progress", 5));
        zoo.Load();
        var info = UseLevel(Progress.CurrentLevel);
        zoo.AddCollected(1, 0, 0);
        zoo.AddCollected(1, 1, 0);
        LevelWonBookkeeping.Run(info, Status, 0.8f);
        Assert.Equal(7, zoo.Progress);
    }

    [Fact]
    public void A_lost_level_tells_the_streak_before_the_strategy_and_the_other_events_after()
    {
        var calls = new List<string>();
        var h = new BoardHarness();
        // Opening the window and losing the life are emptied out, so the list holds just the four
        // calls whose order matters. Comparing it whole also catches a call that is missing or
        // made twice.
        h.Game.Outcomes = new BoardOutcomes
        {
            OpenWindow = (_, _) => { },
            LoseLife = () => { },
            AddFailCount = _ => calls.Add("fail count"),
            StreakLost = () => calls.Add("streak"),
            CountStrategyFail = () => calls.Add("strategy"),
            LevelLost = () => calls.Add("events"),
        };
        Assert.True(h.Load("BBR\nGYG\nYGY"));
        h.Game.OnLevelLost();
        Assert.Equal(["streak", "strategy", "fail count", "events"], calls);
    }
}
