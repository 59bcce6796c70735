namespace Cubefall.Engine;

/// <summary>The one uniform random source of the game. Tests seed it.</summary>
public interface IRandomSource
{
    /// <summary>An integer in [minInclusive, maxExclusive); answers minInclusive when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);
    /// <summary>A float in [minInclusive, maxInclusive].</summary>
    float Range(float minInclusive, float maxInclusive);
    /// <summary>A float in [0, 1).</summary>
    float Value { get; }
}
