using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Events;

/// <summary>One scatter offset of <see cref="CircleBrush"/>, in grid steps.</summary>
public sealed record CircleBrushOffset(int x, int y);

/// <summary>
/// The scatter pattern of the collect fly-ins: the integer offsets inside a disc of radius 20, ring by ring from
/// the centre (a ring holds the offsets whose distance has that whole part), within a ring by x, then y.
/// </summary>
public sealed class CircleBrush
{
    public const int Radius = 20;

    private readonly List<List<CircleBrushOffset>> _rings = new();
    private readonly List<CircleBrushOffset> _offsets = new();

    public static CircleBrush GetInstance() => Services.Single(() => new CircleBrush());

    private CircleBrush() { }

    public IReadOnlyList<IReadOnlyList<CircleBrushOffset>> Rings => _rings;
    public IReadOnlyList<CircleBrushOffset> Offsets => _offsets;

    public void Build()
    {
        _rings.Clear();
        _offsets.Clear();
        for (int r = 0; r < Radius; r++) _rings.Add(new List<CircleBrushOffset>());
        for (int x = -Radius; x <= Radius; x++)
            for (int y = -Radius; y <= Radius; y++)
            {
                var ring = (int)MathF.Sqrt(x * x + y * y);
                if (ring < Radius) _rings[ring].Add(new CircleBrushOffset(x, y));
            }
        foreach (var ring in _rings) _offsets.AddRange(ring);
        Log.Dev("圆形笔刷，数据的数量：" + _offsets.Count);
    }

    /// <summary>The offsets at <paramref name="indexes"/> in their order; indexes outside the list are skipped.</summary>
    public List<CircleBrushOffset> GetOffsets(IEnumerable<int> indexes)
    {
        var result = new List<CircleBrushOffset>();
        foreach (var i in indexes)
            if (i >= 0 && i < _offsets.Count) result.Add(_offsets[i]);
        return result;
    }
}
