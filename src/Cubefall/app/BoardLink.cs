using Cubefall.Board;
using Cubefall.Level;

namespace Cubefall.App;

/// <summary>The board's static hand-over that the start-up, the map and the preview write: the level to play and the game status.</summary>
public static class BoardLink
{
    /// <summary>The level record to play next, or the one last played.</summary>
    public static LevelInfo? LevelInfo { get => GamePlay.mLevelInfo; set => GamePlay.mLevelInfo = value; }

    public static GameStatus Status => GamePlay.mGameStatus;
}
