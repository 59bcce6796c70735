using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board;

/// <summary>The six cube-colour weights of a level and the colour pick of new cubes under a difficulty rate.</summary>
public sealed class ColorWeights
{
    public int weightYellow, weightRed, weightBlue, weightGreen, weightPurple, weightOrange;

    public void Reset() => weightYellow = weightRed = weightBlue = weightGreen = weightPurple = weightOrange = 0;

    /// <summary>Sets the weight of a cube colour; other colours are ignored.</summary>
    public void Set(EColorType color, int weight)
    {
        switch (color)
        {
            case EColorType.yellow: weightYellow = weight; break;
            case EColorType.red: weightRed = weight; break;
            case EColorType.blue: weightBlue = weight; break;
            case EColorType.green: weightGreen = weight; break;
            case EColorType.purple: weightPurple = weight; break;
            case EColorType.orange: weightOrange = weight; break;
        }
    }

    /// <summary>The weight of a cube colour (1 to 6), 0 otherwise.</summary>
    public int Get(EColorType color) => color switch
    {
        EColorType.yellow => weightYellow,
        EColorType.red => weightRed,
        EColorType.blue => weightBlue,
        EColorType.green => weightGreen,
        EColorType.purple => weightPurple,
        EColorType.orange => weightOrange,
        _ => 0,
    };

    public void LogWeights() =>
        Log.Dev($"仅在编辑器输出，cube 的原始权重：黄{weightYellow} 红{weightRed} 蓝{weightBlue} 绿{weightGreen} 紫{weightPurple} 橙{weightOrange}");

    /// <summary>
    /// A colour drawn from the weights, where each colour that touches the new cube (count 1 or more) has its
    /// weight multiplied by <paramref name="rate"/> and truncated. Yellow when every weight is 0.
    /// </summary>
    /// <param name="neighbourCounts">Neighbour counts in the order yellow, red, blue, green, purple, orange.</param>
    public EColorType PickColor(float rate, ReadOnlySpan<int> neighbourCounts, IRandomSource random)
    {
        Span<int> running = stackalloc int[6];
        int total = 0;
        for (int i = 0; i < 6; i++)
        {
            int w = Get((EColorType)(i + 1));
            if (i < neighbourCounts.Length && neighbourCounts[i] >= 1) w = (int)(w * rate);
            total += w;
            running[i] = total;
        }
        int r = random.Range(0, total + 1);
        for (int i = 0; i < 6; i++)
            if (running[i] != 0 && r <= running[i]) return (EColorType)(i + 1);
        return EColorType.yellow;
    }
}
