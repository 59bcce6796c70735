namespace Cubefall.Level;

/// <summary>One entry of a level's drop list. The board load makes the weights cumulative.</summary>
public sealed class DropItemInfo
{
    public EItemType itemType;
    public EColorType colorType;
    /// <summary>The count given to a new element of this kind (the editor calls it the level of the entry).</summary>
    public byte count;
    public int weight;
    public string spriteName = "";
    public string label = "";

    public DropItemInfo() { }

    public DropItemInfo(EItemType itemType, EColorType colorType, byte count, int weight)
    {
        this.itemType = itemType;
        this.colorType = colorType;
        this.count = count;
        this.weight = weight;
    }

    public DropItemInfo(EItemType itemType, EColorType colorType, byte count, int weight, string spriteName, string label)
        : this(itemType, colorType, count, weight)
    {
        this.spriteName = spriteName;
        this.label = label;
    }
}
