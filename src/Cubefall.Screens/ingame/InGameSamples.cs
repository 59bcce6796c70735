using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Player;

namespace Cubefall.InGame;

/// <summary>Sample states for looking at the in-level windows alone (the --show development flag).</summary>
internal static class InGameSamples
{
    /// <summary>A level in progress with the boosters open and in stock, and the hammer armed.</summary>
    public static void FillHud(GameWindow hud)
    {
        var s = GamePlay.mGameStatus;
        s.moveLimit = 25;
        s.movesUsed = 9;
        s.starBarScore = 3000;
        s.score = 2300;
        s.propMode = PropMode.none;
        ProgressManager.GetInstance().CurrentLevel = 20;
        var d = PlayerDataManager.GetInstance().GetData();
        d.SetHammerCountPlain(3);
        d.SetCrossRocketCountPlain(1);
        d.SetFerrisWheelCountPlain(0);
        hud.RefreshHud();
        hud.OnBoosterSlotClicked(RewardKind.prop_hammer);
    }
}
