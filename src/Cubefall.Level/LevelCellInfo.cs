namespace Cubefall.Level;

/// <summary>One cell record of a level file as read.</summary>
public sealed class LevelCellInfo
{
    public int x;
    public int y;
    public byte portalPair;
    /// <summary>1 when the cell belongs to the board; any other value marks a record outside it.</summary>
    public byte onBoard = 1;
    public byte bubble;
    public byte cage;
    public int grass;
    public int chainNet;
    public byte chains;
    public int itemType;
    public byte colorType;
    public byte dir;
    public byte rocketType;
    public byte openStatus;
    public byte count = 1;
    public byte counter;
    public byte size = 1;
    /// <summary>The editor's note of the anchor of a larger element covering this cell; not stored in files.</summary>
    public GridPos anchorPos;

    public LevelCellInfo() { }

    public LevelCellInfo(int x, int y)
    {
        this.x = x;
        this.y = y;
        onBoard = 1;
        itemType = 0;
    }

    public EItemType Kind => (EItemType)itemType;
    public bool IsOnBoard => onBoard == 1;

    public LevelCellInfo Clone() => (LevelCellInfo)MemberwiseClone();
}
