namespace Cubefall.Events.Rewards;

/// <summary>Which chest the treasure chest window opens: the level chest of every tenth level, or the 20-star chest.</summary>
public enum TreasureChestKind
{
    progressPrize = 0,
    starPrize = 1,
}
