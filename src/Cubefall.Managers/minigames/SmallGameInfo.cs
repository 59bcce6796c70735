namespace Cubefall.MiniGames;

/// <summary>One small game of the fixed table: its id, the level that unlocks it, its texts, reward and kind.</summary>
public sealed record SmallGameInfo(int id, int unlockLevel, SmallGameType type, int reward, int levelIndex, string nameKey, string descKey);
