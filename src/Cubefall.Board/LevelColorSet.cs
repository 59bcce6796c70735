using Cubefall.Level;

namespace Cubefall.Board;

/// <summary>The cube colours on the board, and the fixed colour cycle that colour-changing elements step along.</summary>
public sealed class LevelColorSet
{
    public bool hasYellow, hasRed, hasBlue, hasGreen, hasPurple, hasOrange;
    public readonly List<EColorType> colorsInPlay = new(6);
    public readonly IReadOnlyList<EColorType> colorCycle =
        new[] { EColorType.green, EColorType.yellow, EColorType.blue, EColorType.red, EColorType.purple, EColorType.orange };

    public void Reset() => hasYellow = hasRed = hasBlue = hasGreen = hasPurple = hasOrange = false;

    /// <summary>Sets the flag of a cube colour; other colours are ignored.</summary>
    public void Mark(EColorType color)
    {
        switch (color)
        {
            case EColorType.yellow: hasYellow = true; break;
            case EColorType.red: hasRed = true; break;
            case EColorType.blue: hasBlue = true; break;
            case EColorType.green: hasGreen = true; break;
            case EColorType.purple: hasPurple = true; break;
            case EColorType.orange: hasOrange = true; break;
        }
    }

    /// <summary>Rebuilds <see cref="colorsInPlay"/> in the order of the cycle.</summary>
    public void Build()
    {
        colorsInPlay.Clear();
        if (hasGreen) colorsInPlay.Add(EColorType.green);
        if (hasYellow) colorsInPlay.Add(EColorType.yellow);
        if (hasBlue) colorsInPlay.Add(EColorType.blue);
        if (hasRed) colorsInPlay.Add(EColorType.red);
        if (hasPurple) colorsInPlay.Add(EColorType.purple);
        if (hasOrange) colorsInPlay.Add(EColorType.orange);
    }

    /// <summary>The next colour after <paramref name="color"/> in the cycle that is in play; the colour itself when none is in play.</summary>
    public EColorType GetNextColor(EColorType color)
    {
        if (colorsInPlay.Count == 0) return color;
        var c = color;
        for (int step = 0; step < 10; step++)
        {
            int at = -1;
            for (int i = 0; i < colorCycle.Count; i++)
                if (colorCycle[i] == c) { at = i; break; }
            c = colorCycle[(at + 1) % colorCycle.Count];
            if (colorsInPlay.Contains(c)) break;
        }
        return c;
    }
}
