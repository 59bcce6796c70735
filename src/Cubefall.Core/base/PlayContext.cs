using Cubefall.Level;

namespace Cubefall.Core;

/// <summary>What is being played right now, as far as reports need to know.</summary>
public static class PlayContext
{
    private sealed class State { public int? LevelIndex; public LevelInfo? Level; }

    private static State S => Services.Single(() => new State());

    /// <summary>The index of the level loaded on the board, or null while no level is loaded. The board sets it.</summary>
    public static int? LevelIndex { get => S.LevelIndex; set => S.LevelIndex = value; }

    /// <summary>
    /// The record of the level the board plays (its kind, index and difficulty), or null before one starts. The board's
    /// play session keeps it here, so the events below the board read which level counts for them.
    /// </summary>
    public static LevelInfo? Level { get => S.Level; set => S.Level = value; }
}
