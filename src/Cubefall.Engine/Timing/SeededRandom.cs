/*
 * Draws uniform numbers from a generator whose seed and number of samples taken are remembered, so
 * that Copy can rebuild the same state by replaying. Each path that samples the generator must
 * also raise the count, or copies drift from their source.
 */
namespace Cubefall.Engine;

public sealed class SeededRandom : IRandomSource
{
    private readonly Random _random;
    private readonly int _seed;
    private long _draws;

    public SeededRandom(int seed)
    {
        _seed = seed;
        _random = new Random(seed);
    }

    public SeededRandom() : this(Random.Shared.Next()) { }

    public int Range(int minInclusive, int maxExclusive)
    {
        // An empty range takes no sample, so the count stays as it is.
        if (maxExclusive <= minInclusive) return minInclusive;
        _draws++;
        // Ranges wider than int.MaxValue take two samples of the generator.
        if ((long)maxExclusive - minInclusive > int.MaxValue) _draws++;
        return _random.Next(minInclusive, maxExclusive);
    }

    public float Range(float minInclusive, float maxInclusive)
    {
        _draws++;
        return minInclusive + (float)_random.NextDouble() * (maxInclusive - minInclusive);
    }

    public float Value
    {
        get
        {
            _draws++;
            return (float)_random.NextDouble();
        }
    }

    /// <summary>A source at the same point of the same sequence, which draws on independently.</summary>
    public SeededRandom Copy()
    {
        var copy = new SeededRandom(_seed);
        // One NextDouble takes one sample, whichever method drew it first; the cost grows with the
        // draws made.
        for (long i = 0; i < _draws; i++) copy._random.NextDouble();
        copy._draws = _draws;
        return copy;
    }
}
