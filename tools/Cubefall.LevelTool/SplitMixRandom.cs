/*
 * Derives repeatable random values from a single 64-bit state that Next advances. The same seed
 * repeats a result only if the calls before it keep their order and number.
 */
using Cubefall.Engine;

namespace Cubefall.LevelTool;

/// <summary>A small seeded generator whose sequence never depends on the runtime, so the level set is reproducible.</summary>
internal sealed class SplitMixRandom : IRandomSource
{
    private ulong _state;

    public SplitMixRandom(ulong seed) => _state = seed;

    private ulong Next()
    {
        ulong z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        // An empty or reversed range returns its lower bound without a draw, so the sequence does
        // not move.
        if (maxExclusive <= minInclusive) return minInclusive;
        return minInclusive + (int)(Next() % (ulong)(maxExclusive - minInclusive));
    }

    public float Range(float minInclusive, float maxInclusive) => minInclusive + Value * (maxInclusive - minInclusive);

    /// <summary>
    /// The top 24 bits fit a float exactly, so the result stays below 1 and Chance(1) always
    /// succeeds.
    /// </summary>
    public float Value => (Next() >> 40) / (float)(1UL << 24);

    public bool Chance(double p) => Value < p;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public void Shuffle<T>(IList<T> items)
    {
        for (int i = items.Count - 1; i > 0; i--)
        {
            int j = Range(0, i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }
}
