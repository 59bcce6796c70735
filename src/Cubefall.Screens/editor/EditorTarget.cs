using Cubefall.Level;

namespace Cubefall.Editor;

/// <summary>One goal slot of the edited level; kind <c>none</c> is an empty slot.</summary>
public sealed class EditorTarget
{
    public EItemType itemType;
    public EColorType colorType;
    public int count;

    public EditorTarget() { }

    public EditorTarget(EItemType itemType, EColorType colorType, int count)
    {
        this.itemType = itemType;
        this.colorType = colorType;
        this.count = count;
    }

    public bool IsEmpty => itemType == EItemType.none;
}
