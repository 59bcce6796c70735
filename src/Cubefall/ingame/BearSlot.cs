using System.Collections;
using System.Numerics;
using Cubefall.Board.Views;
using Cubefall.Board;
using Cubefall.Core.Motion;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Level;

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
