using System.Numerics;

namespace Cubefall.InGame;

/// <summary>One of the five places where pandas stop to cheer before they fly on to their goal.</summary>
public sealed class BearSlot
{
    public readonly int id;
    public readonly Vector3 position;
    public int occupants;
    public float lastUsedTime;

    public BearSlot(int id, Vector3 position)
    {
        this.id = id;
        this.position = position;
    }
}
