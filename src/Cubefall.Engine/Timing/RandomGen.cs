namespace Cubefall.Engine;

/// <summary>Static access to the engine's random source, like the engine the game was written for.</summary>
public static class RandomGen
{
    public static IRandomSource Source { get; set; } = new SeededRandom();

    public static int Range(int minInclusive, int maxExclusive) => Source.Range(minInclusive, maxExclusive);
    public static float Range(float minInclusive, float maxInclusive) => Source.Range(minInclusive, maxInclusive);
    public static float Value => Source.Value;
}
