using Cubefall.Board;

namespace Cubefall.InGame;

/// <summary>Sample states for looking at the in-level windows alone (the --show development flag).</summary>
internal static class InGameSamples
{
    public static void FillHud(GameWindow hud)
    {
        var s = GamePlay.mGameStatus;
        s.moveLimit = 25;
        s.movesUsed = 9;
        s.starBarScore = 3000;
        s.score = 2300;
        hud.RefreshHud();
    }
}
