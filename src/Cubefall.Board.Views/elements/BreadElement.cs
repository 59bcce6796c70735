namespace Cubefall.Board.Elements;

/// <summary>A loaf of bread on the board, where a bread machine's throw landed; it falls and is collected as a goal item.</summary>
public sealed class BreadElement : SimpleElement { }
