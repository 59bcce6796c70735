using Cubefall.Core;

namespace Cubefall.Events;

/// <summary>
/// What the events take from the screens above them: the in-level "+N" tip rising from a board cell and
/// the player's region. The app wires
/// the game's own; unwired (no level scene, a test) a count is kept and no tip shows.
/// </summary>
public sealed record EventEnvironment
{
    /// <summary>Shows a tip of a kind and count rising from board cell (x, y); does nothing without a tip window.</summary>
    public Action<AchievementType, int, int, int> ShowTip { get; init; } = (_, _, _, _) => { };
    /// <summary>Whether the player is in the USA, or null while the region is not known.</summary>
    public Func<bool?> IsUSA { get; init; } = () => null;

    private sealed class Slot { public EventEnvironment Value = new(); }

    /// <summary>The environment of the current services; reset with them.</summary>
    public static EventEnvironment Current => Services.Single(() => new Slot()).Value;

    public static void Install(EventEnvironment environment) => Services.Single(() => new Slot()).Value = environment;
}
