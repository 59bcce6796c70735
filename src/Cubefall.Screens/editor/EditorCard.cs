using Cubefall.Level;

namespace Cubefall.Editor;

/// <summary>One card of the palette: what a stroke over the editor's board paints.</summary>
public sealed class EditorCard
{
    /// <summary>Position in the palette.</summary>
    public int id;
    /// <summary>The card adds and removes board cells instead of painting a content.</summary>
    public bool isBoardCard;
    public PortalPair portalPair = PortalPair.none;
    /// <summary>The element kind; <c>cage</c> and <c>bubble</c> paint cell layers; <c>none</c> without a portal erases.</summary>
    public EItemType itemType = EItemType.none;
    public EColorType colorType = EColorType.none;
    public EDir dir = EDir.none;
    public ERocketType rocketType = ERocketType.horizontal;
    public EOpenStatus openStatus = EOpenStatus.none;
    /// <summary>Layers or strength painted into the cell (the cage's layers for a cage).</summary>
    public byte count;
    /// <summary>1 for a one-cell element, 2 for a 2 × 2 one.</summary>
    public byte size = 1;
    public string spriteName = "";
    public string label = "";

    public EditorCard(EItemType itemType, EColorType colorType, byte count, byte size, string spriteName, string label)
    {
        this.itemType = itemType;
        this.colorType = colorType;
        this.count = count;
        this.size = size;
        this.spriteName = spriteName;
        this.label = label;
    }

    public EditorCard(EItemType itemType, EColorType colorType, byte count, byte size, string spriteName, string label, PortalPair portalPair)
        : this(itemType, colorType, count, size, spriteName, label) => this.portalPair = portalPair;

    public EditorCard(EItemType itemType, EColorType colorType, byte count, byte size, string spriteName, string label, ERocketType rocketType)
        : this(itemType, colorType, count, size, spriteName, label) => this.rocketType = rocketType;

    public EditorCard(EItemType itemType, EColorType colorType, byte count, byte size, string spriteName, string label, EDir dir)
        : this(itemType, colorType, count, size, spriteName, label) => this.dir = dir;

    public EditorCard(EItemType itemType, EColorType colorType, byte count, byte size, string spriteName, string label, EDir dir, EOpenStatus openStatus)
        : this(itemType, colorType, count, size, spriteName, label, dir) => this.openStatus = openStatus;

    public bool IsEraser => !isBoardCard && itemType == EItemType.none && portalPair == PortalPair.none;
}
