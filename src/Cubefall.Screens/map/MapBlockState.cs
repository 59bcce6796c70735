using System.Numerics;

namespace Cubefall.Map;

/// <summary>One placed block of the map: which view draws it, its first slot and where its top edge stands.</summary>
public sealed class MapBlockState
{
    public int viewIndex;
    public int firstSlot;
    public Vector3 position;
    public Vector2 size;
    public bool shown;

    public int SlotCount => MapBlockTable.Shapes[viewIndex].slotCount;
}
