namespace Cubefall.Level;

/// <summary>One goal of a level.</summary>
public sealed class LevelItemRecord
{
    public EItemType itemType;
    public EColorType colorType;
    /// <summary>Units removed on the board so far; drives the game logic.</summary>
    public int removedCount;
    /// <summary>Units whose collect flight has reached the HUD; what the player sees.</summary>
    public int shownCount;
    public int targetCount;

    public LevelItemRecord() { }

    public LevelItemRecord(EItemType itemType, EColorType colorType, int targetCount)
    {
        this.itemType = itemType;
        this.colorType = colorType;
        this.targetCount = targetCount;
    }

    public override string ToString() => $"{itemType},{colorType},{targetCount}";
}
