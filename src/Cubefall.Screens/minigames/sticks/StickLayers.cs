using Cubefall.Engine;

namespace Cubefall.MiniGames.Sticks;

/// <summary>The physics layers of the stick puzzles and which of them meet.</summary>
public static class StickLayers
{
    public const string Stick = "Stick";
    public const string StickBlock = "StickBlock";
    public const string SmallGameFail = "SmallGameFail";
    public const string SmallGameDog = "SmallGameDog";
    public const string SmallGameWater = "SmallGameWater";

    /// <summary>Pairs that never touch; everything else (stones, barrels and extinguishers on the default layer among it) meets.</summary>
    public static readonly (string a, string b)[] Apart =
    {
        (Stick, Stick),
        (Stick, SmallGameDog),
        (Stick, SmallGameFail),
        (Stick, SmallGameWater),
        (StickBlock, StickBlock),
        (StickBlock, SmallGameDog),
        (StickBlock, SmallGameFail),
        (StickBlock, SmallGameWater),
        (SmallGameFail, SmallGameFail),
        (SmallGameFail, SmallGameWater),
        (SmallGameDog, SmallGameDog),
        (SmallGameDog, SmallGameWater),
        (SmallGameWater, SmallGameWater),
    };

    public static void Apply(PhysicsLayers layers)
    {
        foreach (var (a, b) in Apart) layers.SetCollision(a, b, false);
    }
}
