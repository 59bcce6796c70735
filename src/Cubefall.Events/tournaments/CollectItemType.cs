namespace Cubefall.Events.Tournaments;

/// <summary>What a collect tournament counts on the board: the bell of a marked cube.</summary>
public enum CollectItemType { bell, autoMax }
