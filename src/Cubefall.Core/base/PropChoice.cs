
namespace Cubefall.Core;

/// <summary>One pre-level booster of a play, as the board's start boosters hold it.</summary>
public sealed record PropChoice(RewardKind kind, bool isFree, bool fromStreak = false);
