namespace Cubefall.Board.Elements;

/// <summary>A bubble container: a jar of bubbles that throws five of them over the board when it breaks.</summary>
public sealed class BubbleContainerElement : SimpleElement { }
