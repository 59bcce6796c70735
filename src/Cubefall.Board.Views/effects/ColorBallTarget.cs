using System.Numerics;

namespace Cubefall.Board.Effects;

/// <summary>One ray target: the cell centre (z −1), the cell, and the element aimed at (−1 for a combination cell). A
/// value, compared by its fields, so a ball's rays make no objects.</summary>
public readonly record struct ColorBallTarget(Vector3 worldPos, int x, int y, int id = -1);
