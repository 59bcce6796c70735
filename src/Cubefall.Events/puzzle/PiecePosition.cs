namespace Cubefall.Puzzle;

/// <summary>Where a piece lies on the picture: it decides on which sides the piece's picture reaches into its neighbours.</summary>
public enum PiecePosition { leftBottom, rightBottom, leftTop, rightTop, left, right, top, bottom, center, autoMax }
