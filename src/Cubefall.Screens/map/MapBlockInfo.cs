using System.Numerics;

namespace Cubefall.Map;

/// <summary>One shape of the map's block table: its view, its level slots and its size in reference units.</summary>
public readonly record struct MapBlockInfo(int viewIndex, int slotCount, int width, int height)
{
    public Vector2 GetSize() => new(width, height);
}
