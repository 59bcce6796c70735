namespace Cubefall.Core;

/// <summary>An amount of one reward kind: gold, lives, or a booster's stock.</summary>
public readonly record struct ItemAmount(RewardKind kind, int amount);
