using System.Numerics;

namespace Cubefall.Board.Elements;

/// <summary>One goal-collect flight: the icon, the goal index, where it starts on the board and in the overlay.</summary>
public sealed class CollectFlyRecord
{
    public ElementSprite sprite;
    public int targetIndex;
    public Vector3 worldPos;
    public Vector2 uiPos;

    public CollectFlyRecord(ElementSprite sprite, int targetIndex, Vector3 worldPos)
    {
        this.sprite = sprite;
        this.targetIndex = targetIndex;
        this.worldPos = worldPos;
    }
}
