/*
 * Follows one timed booster through the level preview: granted for 15 minutes, shown in its slot,
 * then handed to the board by Play. The booster must be granted before the window opens, since the
 * slot is expected to be chosen without a tap.
 */
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Map;
using Cubefall.Player;

namespace Cubefall.Tests.Map;

/// <summary>A running timed booster in the preview's slots: countdown, chosen from the start, free at Play.</summary>
public class TimedBoosterSlotTests
{
    [Fact]
    public void A_running_timed_booster_counts_down_starts_chosen_and_is_free_at_play()
    {
        using var s = new MapTestScene(Enumerable.Repeat(3, 9).ToArray());
        var data = PlayerDataManager.GetInstance().GetData();
        // With no balls owned, the choice of slot 2 can come only from the running time.
        data.SetRandomBallCount(0);
        data.SetRandomRocketCount(1);
        ReturnRewardManager.GetInstance().Load();
        ReturnRewardManager.GetInstance().AddTimedBoosterMinutes(RewardKind.prop_RandomPosBall, 15);
        LevelPreviewWindow.Open(ProgressManager.GetInstance().GetLevel(7)!);
        s.Host.RunFrames(2);
        var w = LevelPreviewWindow.GetInstance()!;

        var ball = w.mPropList[2];
        Assert.True(w.Slots[2].selected);
        Assert.False(w.Slots[0].selected);
        Assert.True(ball.mTextCountDown!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.Equal(GameTools.FormatCountdown(15 * 60), ball.mTextCountDown.Value);
        Assert.Equal(ball.mPos_Infinite!.LocalPosition, ball.mGroup!.LocalPosition);
        Assert.False(w.mPropList[0].mTextCountDown!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.Equal(w.mPropList[0].mPos_Normal!.LocalPosition, w.mPropList[0].mGroup!.LocalPosition);

        // Seventy frames take one second off the countdown but not two, from 900 to 899.
        s.Host.RunFrames(70);
        Assert.Equal(GameTools.FormatCountdown(15 * 60 - 1), ball.mTextCountDown.Value);

        w.OnPlayClicked();
        // The list holds the ball alone, so the owned rocket is not taken along unasked.
        Assert.Equal([new PropChoice(RewardKind.prop_RandomPosBall, isFree: true)], GamePlay.mGameStatus.startBoosters);
    }
}
