using Cubefall.Board;
namespace Cubefall.Board.Harness;

/// <summary>How one auto-played level ended.</summary>
public enum AutoPlayEnd
{
    won,
    lost,
    /// <summary>The board never came to rest or never let a tap in.</summary>
    stuck,
    /// <summary>The level did not load.</summary>
    notLoaded,
}
