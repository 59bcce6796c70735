using System.Globalization;

namespace Cubefall.Bench;

/// <summary>
/// One play of the difficulty benchmark, as a worker writes it and the merge reads it back (and the level tool's tune
/// command reads it from the --plays-file): the score of a win has the end bonus of a player who skips its show.
/// </summary>
public sealed record DifficultyPlay(int level, bool won, int movesLeft, int score, int stars, long frames, long tries, bool fault, int movesUsed)
{
    public string ToLine() => string.Join(",", "play", level, won ? 1 : 0, movesLeft, score, stars, frames, tries, fault ? 1 : 0, movesUsed);

    public static DifficultyPlay Parse(string line)
    {
        var f = line.Split(',');
        int I(int i) => int.Parse(f[i], CultureInfo.InvariantCulture);
        return new DifficultyPlay(I(1), I(2) == 1, I(3), I(4), I(5), long.Parse(f[6], CultureInfo.InvariantCulture),
            long.Parse(f[7], CultureInfo.InvariantCulture), I(8) == 1, I(9));
    }
}
