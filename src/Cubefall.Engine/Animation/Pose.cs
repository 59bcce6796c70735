using System.Numerics;

namespace Cubefall.Engine;

/// <summary>An offset from the rest pose: a move (in motion units), a turn in degrees and a scale.</summary>
public readonly record struct Pose(Vector2 Offset, float Rotation, Vector2 Scale)
{
    public static readonly Pose Rest = new(Vector2.Zero, 0, Vector2.One);

    /// <summary>Two poses played together (tracks stack).</summary>
    public Pose Then(Pose o) => new(Offset + o.Offset, Rotation + o.Rotation, Scale * o.Scale);

    public Pose Scaled(float unit) => this with { Offset = Offset * unit };

    public static Pose Lerp(Pose a, Pose b, float t) =>
        new(Vector2.Lerp(a.Offset, b.Offset, t), a.Rotation + (b.Rotation - a.Rotation) * t, Vector2.Lerp(a.Scale, b.Scale, t));
}
