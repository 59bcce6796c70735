using System.Numerics;

namespace Cubefall.Board.Effects;

/// <summary>One ray target: the cell centre (z −1), the cell, and the element aimed at (−1 for a combination cell).</summary>
public sealed record ColorBallTarget(Vector3 worldPos, int x, int y, int id = -1);
