namespace Cubefall.Core;

/// <summary>What is being played right now, as far as reports need to know.</summary>
public static class PlayContext
{
    private sealed class State { public int? LevelIndex; }

    private static State S => Services.Single(() => new State());

    /// <summary>The index of the level loaded on the board, or null while no level is loaded. The board sets it.</summary>
    public static int? LevelIndex { get => S.LevelIndex; set => S.LevelIndex = value; }
}
