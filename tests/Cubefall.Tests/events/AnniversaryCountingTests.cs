/*
 * Checks how the anniversary event turns removed pieces into stage progress and pays stage prizes.
 * Pieces collected during a level go into PendingCount, CommitLevelProgress adds them to the
 * current stage, and ClaimStagePrize pays a completed stage and moves to the next. To begin from a
 * given state, a test writes saved fields with Store and then calls Restart so that the managers
 * load them, and calls Playing again if it is going to collect. The world's clock starts at 10:00
 * on 15 December 2022, inside the event's period.
 */
using Cubefall.Core;
using Cubefall.Events;
using Cubefall.Level;
using Cubefall.Player;

namespace Cubefall.Tests.Events;

public class AnniversaryCountingTests : IDisposable
{
    private readonly EventTestWorld _w = new();
    private readonly List<(AchievementType Kind, int Count, int X, int Y)> _tips = new();

    /// <summary>
    /// The order counts: the tip recorder is in place before anything is collected, MapStart opens
    /// the event, and Playing then enters a level where pieces count.
    /// </summary>
    public AnniversaryCountingTests()
    {
        EventEnvironment.Install(new EventEnvironment { ShowTip = (k, c, x, y) => _tips.Add((k, c, x, y)) });
        EventTestWorld.MapStart();
        EventTestWorld.Playing();
    }

    public void Dispose() => _w.Dispose();

    private static Anniversary2022Manager Anniversary => Anniversary2022Manager.GetInstance();

    /// <summary>
    /// Sends n separate single cubes along row 0, wrapping after nine columns, so each cube gives
    /// its own tip: Blue(2) reports x 0 and then x 1.
    /// </summary>
    private static void Blue(int n)
    {
        for (int i = 0; i < n; i++) Anniversary.OnBoardItemCollected(EItemType.cube, EColorType.blue, 1, i % 9, 0);
    }

    /// <summary>
    /// Both conditions must hold, a normal level and the frontier index. One index lower, or any of
    /// the other kinds listed, gives neither a count nor a tip.
    /// </summary>
    [Theory]
    [InlineData(LevelKind.normal, AnniversaryCollectEvent.LockLevel, 3)]
    [InlineData(LevelKind.normal, AnniversaryCollectEvent.LockLevel - 1, 0)] // a replay
    [InlineData(LevelKind.gold_level, AnniversaryCollectEvent.LockLevel, 0)]
    [InlineData(LevelKind.time_limited_level, AnniversaryCollectEvent.LockLevel, 0)]
    [InlineData(LevelKind.father_day_level, AnniversaryCollectEvent.LockLevel, 0)]
    [InlineData(LevelKind.thief_copy, AnniversaryCollectEvent.LockLevel, 0)]
    public void Only_the_frontier_level_of_the_main_line_counts(LevelKind kind, int index, int counted)
    {
        EventTestWorld.Playing(index, kind);
        Blue(3);
        Assert.Equal(counted, Anniversary.PendingCount);
        Assert.Equal(counted, _tips.Count);
    }

    [Fact]
    public void Blue_cubes_count_for_the_anniversary_and_red_ones_for_its_twin_only_while_it_runs()
    {
        // The stage now running collects blue cubes, so a red cube, a rocket, a bomb pair and
        // stars must all leave the count at 0.
        Anniversary.OnBoardItemCollected(EItemType.cube, EColorType.red, 1, 0, 0);
        Anniversary.OnBoardItemCollected(EItemType.rocket, EColorType.none, 1, 0, 0);
        Anniversary.AddCollected(AnniversaryCollectKind.bomb_bomb, 1, 0, 0);
        Anniversary.AddCollected(AnniversaryCollectKind.star, 3, 0, 0);
        Assert.Equal(0, Anniversary.PendingCount);
        Blue(2);
        Assert.Equal(2, Anniversary.PendingCount);
        Assert.Equal([(AchievementType.cube_blue, 1, 0, 0), (AchievementType.cube_blue, 1, 1, 0)], _tips);

        // The New Year twin is not running: it counts nothing.
        Anniversary2022_NewYear_2023.GetInstance().OnBoardItemCollected(EItemType.cube, EColorType.red, 1, 0, 0);
        Assert.Equal(0, Anniversary2022_NewYear_2023.GetInstance().PendingCount);
    }

    [Fact]
    public void A_won_level_commits_its_count_and_a_lost_one_is_dropped_at_the_next_start()
    {
        // The reset drops the five pending cubes, so the commit after it adds nothing. Without
        // that drop, a lost level would still pay into the stage.
        Blue(5);
        new BoardEventHooks().LevelReset();
        Anniversary.CommitLevelProgress();
        Assert.Equal(0, Anniversary.ProgressInCurStage);

        Blue(7);
        Anniversary.CommitLevelProgress();
        Assert.Equal(7, Anniversary.ProgressInCurStage);
        _w.Restart();
        Assert.Equal(7, Anniversary.ProgressInCurStage);
        Assert.Equal(0, Anniversary.PendingCount);
    }

    [Fact]
    public void Double_prize_time_commits_a_won_level_twice()
    {
        // The double time ends at 10:30 and the clock stands at 10:00, which gives the 1800
        // seconds below. The factor applies at commit: 6 cubes become 12.
        EventTestWorld.Store(Anniversary, ("DoubleEndTime", new DateTime(2022, 12, 15, 10, 30, 0)));
        _w.Restart();
        EventTestWorld.Playing();
        Blue(6);
        Anniversary.CommitLevelProgress();
        Assert.Equal(12, Anniversary.ProgressInCurStage);
        Assert.Equal(1800, Anniversary.GetDoubleSecondsLeft());
    }

    [Fact]
    public void Reaching_a_goal_completes_the_stage_and_the_claim_drops_the_surplus()
    {
        EventTestWorld.Store(Anniversary, ("CurStage", 3), ("ProgressInCurStage", 290));
        _w.Restart();
        EventTestWorld.Playing();
        // 290 + 60 = 350 completes the stage, and the progress is stored uncapped. The logged
        // stage is "4" for CurStage 3, as the event counts from one.
        Blue(60);
        Anniversary.CommitLevelProgress();
        Assert.Equal(350, Anniversary.ProgressInCurStage);
        Assert.Equal(1, Anniversary.CurStageCompleted);
        Assert.Single(_w.World.Events("winLevel_finish"));
        Assert.Equal("4", _w.World.Events("winLevel_finish")[0].Data["winLevel_stage"]?.ToString());

        // A completed stage counts nothing more until it is claimed.
        Blue(1);
        // Still 60: the commit does not empty the pending count, and the cube collected after
        // completion was not added.
        Assert.Equal(60, Anniversary.PendingCount);

        // Gold is read before the claim, so the test checks the amount paid and not a balance. The
        // 350 is not carried over: stage 4 starts from 0.
        var gold = PlayerDataManager.GetInstance().GetData().GetGold();
        var prize = Anniversary.ClaimStagePrize();
        Assert.Equal(100, prize.gold);
        Assert.Equal(gold + 100, PlayerDataManager.GetInstance().GetData().GetGold());
        Assert.Equal(4, Anniversary.CurStage);
        Assert.Equal(0, Anniversary.ProgressInCurStage);
        Assert.Single(_w.World.Events("winLevel_rewards"));
        Assert.Single(_w.World.Events("coin_gain"));
    }

    /// <summary>
    /// A second claim finds nothing completed and pays nothing. Stage 21 is the last, so claiming
    /// it moves CurStage to 22, where the current stage collects none; after stage 13 the next one
    /// collects blue cubes again.
    /// </summary>
    [Theory]
    [InlineData(13, 300)]
    [InlineData(21, 1000)]
    public void The_big_stages_pay_their_gold_once(int stage, int gold)
    {
        EventTestWorld.Store(Anniversary, ("CurStage", stage), ("CurStageCompleted", 1));
        _w.Restart();
        var players = PlayerDataManager.GetInstance();
        var before = players.GetData().GetGold();
        Assert.Equal(gold, Anniversary.ClaimStagePrize().gold);
        Assert.True(Anniversary.ClaimStagePrize().IsEmpty);
        Assert.Equal(before + gold, players.GetData().GetGold());
        Assert.Equal(stage + 1, Anniversary.CurStage);
        Assert.Equal(stage == 21, Anniversary.IsAllStagesComplete());
        Assert.Equal(stage == 21 ? AnniversaryCollectKind.none : AnniversaryCollectKind.cube_blue, Anniversary.GetCurrentStage().collectKind);
    }

    /// <summary>
    /// Prize and stage must be saved together. If they were saved apart, a stop between the two
    /// writes could pay the hammer twice or lose it. Clean prefs right after the claim show that it
    /// was already written, and the restart reads both back.
    /// </summary>
    [Fact]
    public void A_claim_reaches_the_file_with_its_paid_flag_in_the_same_save()
    {
        EventTestWorld.Store(Anniversary, ("CurStage", 0), ("CurStageCompleted", 1));
        _w.Restart();
        PlayerDataManager.GetInstance().Load();
        var hammers = PlayerDataManager.GetInstance().GetData().GetHammerCount();
        Anniversary.ClaimStagePrize();
        Assert.False(Services.Prefs.IsDirty);
        _w.Restart();
        PlayerDataManager.GetInstance().Load();
        Assert.Equal(hammers + 1, PlayerDataManager.GetInstance().GetData().GetHammerCount());
        Assert.Equal(1, Anniversary.CurStage);
        Assert.False(Anniversary.HasPrizeToClaim());
    }

    /// <summary>
    /// The prize adds 30 minutes to whichever is later, the running end or the present. With the
    /// end still ahead, 10:10 becomes 10:40. On the next day that end has passed, so the time runs
    /// from 09:00 to 09:30.
    /// </summary>
    [Fact]
    public void Double_prize_minutes_extend_the_running_double_time()
    {
        EventTestWorld.Store(Anniversary, ("CurStage", 2), ("CurStageCompleted", 1),
            ("DoubleEndTime", new DateTime(2022, 12, 15, 10, 10, 0)));
        _w.Restart();
        Anniversary.ClaimStagePrize();
        Assert.Equal(new DateTime(2022, 12, 15, 10, 40, 0), Anniversary.DoubleEndTime);

        EventTestWorld.Store(Anniversary, ("CurStageCompleted", 1), ("CurStage", 7));
        _w.Restart();
        _w.At("2022-12-16T09:00:00");
        Anniversary.ClaimStagePrize();
        Assert.Equal(new DateTime(2022, 12, 16, 9, 30, 0), Anniversary.DoubleEndTime);
    }

    [Fact]
    public void Infinite_life_minutes_are_paid_as_hours()
    {
        EventTestWorld.Store(Anniversary, ("CurStage", 1), ("CurStageCompleted", 1));
        _w.Restart();
        Anniversary.ClaimStagePrize();
        // The range takes 59 as well as 60, so the check does not hang on how a part of a minute
        // is rounded.
        Assert.InRange(PlayerDataManager.GetInstance().GetInfiniteLivesMinutesLeft(), 59, 60);
    }

    [Fact]
    public void Tips_without_a_picture_count_and_with_no_tip_window_the_count_stays()
    {
        // This environment has no ShowTip callback, and counting must not depend on one being
        // there.
        EventEnvironment.Install(new EventEnvironment());
        Blue(4);
        Assert.Equal(4, Anniversary.PendingCount);
    }
}
