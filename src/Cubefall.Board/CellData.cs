/*
 * Holds the state of one board cell as plain fields: cover layer counts, portal link, the item its
 * level record asked for, and the element now standing there.
 */
using Cubefall.Level;

namespace Cubefall.Board;

/// <summary>One cell of the board, made from its level-file record at load.</summary>
public sealed class CellData
{
    public int x;
    public int y;
    public byte bubble;
    public int cage;
    public int chains;
    public int grass;
    public bool grassWaveMark;
    public int chainNet;
    public bool chainNetShakeMark;
    public int lastCoverHitFrame;
    public PortalPair portalPair = PortalPair.none;
    public PortalKind portalKind = PortalKind.none;
    public GridPos linkedPos;
    public EItemType itemType = EItemType.none;
    public EColorType colorType = EColorType.none;
    public EDir dir = EDir.none;
    public ERocketType rocketType = ERocketType.horizontal;
    public EOpenStatus openStatus = EOpenStatus.none;
    public int counter;
    public int count;
    public int size = 1;
    public int cellObjectIndex = -1;
    /// <summary>
    /// Id of the element on this cell, -1 when free. Removal clears it from the whole size by size
    /// block of a large element.
    /// </summary>
    public int elementId = -1;
    public int refillHold;
    public int iceBreakerHold;
    public bool walkBlocked;

    public CellData() { }

    public CellData(int x, int y, EItemType itemType)
    {
        this.x = x;
        this.y = y;
        this.itemType = itemType;
    }

    /// <summary>
    /// The copy keeps the same elementId, so both cells name one element until either is changed.
    /// </summary>
    public CellData Clone() => (CellData)MemberwiseClone();
}
