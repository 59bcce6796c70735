using Cubefall.Core;
using Cubefall.Level;

namespace Cubefall.Board;

/// <summary>
/// The play on the board now: the board that runs it, its level record and its status. It is one of the
/// <see cref="Services"/> singletons, so every new set of services (a test world, a restart) starts without a board;
/// the scene switch and the windows that start a level fill it.
/// </summary>
public sealed class PlaySession
{
    public GamePlay? Board { get; set; }
    /// <summary>The level record, kept in <see cref="PlayContext"/> where the events read it.</summary>
    public LevelInfo? Level { get => PlayContext.Level; set => PlayContext.Level = value; }
    public GameStatus Status { get; set; } = new();

    public static PlaySession Current => Services.Single(static () => new PlaySession());
}
