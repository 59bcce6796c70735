namespace Cubefall.Engine;

/// <summary>How the bodies of an object's colliders move.</summary>
public enum BodyKind
{
    /// <summary>Never moves: walls, water, the ground.</summary>
    Static,
    /// <summary>Falls and is pushed: its transform follows the body.</summary>
    Falling,
    /// <summary>Moved by code or tweens: the body follows the transform and pushes nothing aside.</summary>
    Moved,
}

/// <summary>
/// Says how the colliders of its object and its children move. A collider with no body above it is static.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private BodyKind _kind = BodyKind.Moved;

    public BodyKind Kind
    {
        get => _kind;
        set
        {
            if (_kind == value) return;
            _kind = value;
            if (!IsAttached) return;
            foreach (var c in GameObject.GetComponentsInChildren<Collider2D>(includeInactive: true)) c.Rebuild();
        }
    }

    /// <summary>The kind for a collider on <paramref name="t"/>: the nearest body's, else static.</summary>
    internal static BodyKind KindFor(Transform t)
    {
        for (Transform? p = t; p != null; p = p.Parent)
            if (p.GameObject.GetComponent<Rigidbody2D>() is { } rb) return rb.Kind;
        return BodyKind.Static;
    }
}
