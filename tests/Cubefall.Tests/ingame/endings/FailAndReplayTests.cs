/*
 * Covers the two windows that offer a retry, FailWindow after a loss and ReplayWindow after
 * quitting, on a board that restarts in place. A test sets stock, lives or level first, opens the
 * window, picks boosters and calls its handlers directly or by a click. The outcome is read from
 * the shared Status, where startBoosters holds what the next start takes and movesUsed drops to
 * zero on a restart. Repeated calls check that one opening restarts or reports only once.
 */
using Cubefall.Board;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.InGame.Endings;
using Cubefall.Level;
using Cubefall.Shop;

namespace Cubefall.Tests.InGame.Endings;

public class FailAndReplayTests : EndingsFixture
{
    [Fact]
    public void Try_again_restarts_in_place_once_with_the_chosen_boosters()
    {
        Data.SetRandomBombCount(2);
        Status.movesUsed = 2;
        var w = Open<FailWindow>();
        Host.RunFrames(2);
        Assert.Single(World.Events(LevelEndReport.Fail));
        // The platform gets the level number counted from one, hence index + 1, while the record's
        // index counts from zero.
        Assert.Single(Services.PlatformLog.Lines, $"native ReportLevelEnd({GamePlay.mLevelInfo!.index + 1}, 0)");
        var bomb = w.mPropList[1];
        Assert.Equal("2", bomb.mTextNum!.Value);
        Assert.True(Click(nameof(FailWindow) + "/mUI/Boosters/Slot1/mBG"));
        Assert.True(w.Slots[1].selected);
        Assert.True(bomb.mTick!.ActiveSelf);

        // Taken before the restart, to show afterwards that the same picture was built again with
        // no element missing or doubled.
        var board = Board.Game.elements.Count;
        w.OnTryAgain();
        // A second press before the window has gone must be ignored; the asserts below expect one
        // booster entry, not two.
        w.OnTryAgain();
        Assert.Equal(new[] { new PropChoice(RewardKind.prop_RandomPosBomb, false) }, Status.startBoosters);
        Assert.Equal(0, Status.movesUsed);
        Assert.Equal(PlayState.running, Status.playState);
        // The state is reset within the call itself, but the window needs a moment to close, so
        // only its disappearance is checked after the wait.
        Wait(0.15f);
        Assert.False(IsShown(nameof(FailWindow)));
        Assert.Equal(board, Board.Game.elements.Count(e => e != null));
    }

    [Fact]
    public void Without_lives_try_again_does_not_restart_and_opens_the_lives_window()
    {
        Data.Live = 0;
        Status.movesUsed = 2;
        var w = Open<FailWindow>();
        // The refused press must leave the moves alone and must not use up the opening's single
        // restart, or the later press with a life in hand would do nothing.
        w.OnTryAgain();
        Wait(0.2f);
        Assert.True(IsShown(nameof(FailWindow)));
        Assert.Equal(2, Status.movesUsed);
        Assert.True(IsShown(nameof(BuyLiveWindow)));
        // Lives bought meanwhile let the same opening restart.
        Data.Live = 1;
        w.OnTryAgain();
        Assert.Equal(0, Status.movesUsed);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void Booster_slots_are_locked_up_to_the_fifth_level(int level, bool locked)
    {
        SetCurrentLevel(level);
        // With three rockets in stock an empty count cannot be what keeps the slot shut, so the
        // level alone decides: 5 is locked, 6 is open.
        Data.SetRandomRocketCount(3);
        var w = Open<ReplayWindow>();
        var slot = w.mPropList[0];
        Assert.Equal(locked, slot.mLock!.ActiveSelf);
        Assert.Equal(!locked, slot.mIcon!.GameObject.ActiveSelf);
        // The handler is called directly, so a locked slot has to refuse the choice itself.
        slot.OnSlotClicked();
        Assert.Equal(!locked, w.Slots[0].selected);
    }

    [Fact]
    public void The_replay_window_shows_the_goals_and_sits_by_difficulty()
    {
        Board.Game.mTargetList = new List<LevelItemRecord> { new(EItemType.cube, EColorType.red, 5), new(EItemType.box, EColorType.none, 3) };
        GamePlay.mLevelInfo!.difficulty = LevelDifficulty.hard;
        var w = Open<ReplayWindow>();
        // Two goals fill the first two of the four views, and the spare ones are switched off.
        Assert.Equal(new[] { true, true, false, false }, w.mTargetElementList.Select(t => t.GameObject.ActiveSelf));
        Assert.Equal(131, w.mImage_bg!.LocalPosition.Y);
        Assert.True(w.mHard_Obj_List.All(o => o.ActiveSelf));
        Assert.DoesNotContain(w.mNormal_Obj_List, o => o.ActiveSelf);
    }

    [Fact]
    public void Leaving_from_the_replay_window_reports_the_exit_once()
    {
        var w = Open<ReplayWindow>();
        w.OnClose();
        w.OnClose();
        Assert.Single(World.Events(LevelEndReport.Exit));
        Assert.False(IsShown(nameof(ReplayWindow)));
    }

    [Fact]
    public void A_late_free_booster_video_after_a_restart_adds_nothing()
    {
        var w = Open<ReplayWindow>();
        w.OnTryAgain();
        // The restart has already used this opening, so the late reward finds nothing to do. No
        // slot was chosen either, which is why the list must be empty.
        w.RestartWithFreeBooster();
        Assert.Empty(Status.startBoosters);
    }

    [Fact]
    public void The_free_booster_video_adds_one_random_free_booster_on_top()
    {
        Data.SetRandomRocketCount(1);
        var w = Open<FailWindow>();
        w.ToggleSlot(RewardKind.prop_RandomPosRocket);
        w.OnFreeBoosterAdWatched();
        Assert.Equal(2, Status.startBoosters.Count);
        Assert.Equal(new PropChoice(RewardKind.prop_RandomPosRocket, false), Status.startBoosters[0]);
        // The kind is drawn at random, so only its free flag can be checked. The player's own
        // choice stays first and is not free.
        Assert.True(Status.startBoosters[1].isFree);
    }

    [Fact]
    public void A_running_timed_booster_starts_chosen_with_its_countdown_and_try_again_takes_it_free()
    {
        // With no rockets in stock, the slot can only be selected because of the ten timed
        // minutes.
        Data.SetRandomRocketCount(0);
        Cubefall.Player.ReturnRewardManager.GetInstance().Load();
        Cubefall.Player.ReturnRewardManager.GetInstance().AddTimedBoosterMinutes(RewardKind.prop_RandomPosRocket, 10);
        var w = Open<FailWindow>();
        Host.RunFrames(2);
        var rocket = w.mPropList[0];
        Assert.True(w.Slots[0].selected);
        Assert.Equal("10:00", rocket.mTextCountDown!.Value);
        w.OnTryAgain();
        Assert.Equal([new PropChoice(RewardKind.prop_RandomPosRocket, isFree: true)], Status.startBoosters);
        // A free booster takes nothing from the stock, so the count stays at zero and does not
        // drop to -1.
        Assert.Equal(0, Data.GetRandomRocketCount());
    }
}
