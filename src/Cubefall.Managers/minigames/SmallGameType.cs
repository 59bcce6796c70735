namespace Cubefall.MiniGames;

/// <summary>How a small game is played: a stick puzzle in its own scene, or a level on the board against a clock.</summary>
public enum SmallGameType { none = 0, stickGame = 1, timeLimitGame = 2 }
