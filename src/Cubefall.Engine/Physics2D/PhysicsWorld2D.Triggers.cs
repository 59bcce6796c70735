using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Dynamics;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;

namespace Cubefall.Engine;

/// <summary>
/// Triggers are tested here and not by the library, whose overlap test for a sensor builds two arrays per contact
/// every step: a trigger's fixture meets nothing in the library's world, and each step, where the library would
/// test its sensor contacts, every trigger is tested against the colliders its layer meets. A pair begins as the
/// library's sensor contact would: at least one body not static, their boxes within the two polygon skins of each
/// other, and its state held while neither body is awake.
/// </summary>
public sealed partial class PhysicsWorld2D
{
    // The library's own reach for two polygons to overlap: both skins and its distance tolerance.
    private static readonly float TouchReach = 2 * Settings.PolygonRadius + 10 * Settings.Epsilon;

    private readonly List<Collider2D> _triggers = new();
    // Made with room to spare, so the first overlaps of a scene allocate nothing.
    private HashSet<(long, long)> _overlapping = new(32);
    private HashSet<(long, long)> _overlappingNext = new(32);

    private void TestTriggers()
    {
        if (_triggers.Count == 0)
        {
            _overlapping.Clear();
            return;
        }
        for (int i = 0; i < _triggers.Count; i++)
        {
            var t = _triggers[i];
            for (int j = 0; j < _colliders.Count; j++)
            {
                var o = _colliders[j];
                // A pair of triggers is tested once, from the older one's side.
                if (o == t || (o.IsTrigger && o.Serial < t.Serial)) continue;
                if (t.Kind == BodyKind.Static && o.Kind == BodyKind.Static) continue;
                if (!Meet(t, o)) continue;
                var (a, b) = t.Serial < o.Serial ? (t, o) : (o, t);
                var key = (a.Serial, b.Serial);
                bool was = _overlapping.Contains(key);
                bool now = Active(a) || Active(b) ? Overlap(a, b) : was;
                if (!now) continue;
                _overlappingNext.Add(key);
                if (!was) _notes.Add(new ContactNote(NoteKind.TriggerBegin, a, b));
            }
        }
        (_overlapping, _overlappingNext) = (_overlappingNext, _overlapping);
        _overlappingNext.Clear();
    }

    private static bool Active(Collider2D c) => c.Kind != BodyKind.Static && c.Body!.Awake;

    private bool Meet(Collider2D a, Collider2D b) =>
        (Layers.Mask(a.LayerIndex) & (1u << b.LayerIndex)) != 0 && (Layers.Mask(b.LayerIndex) & (1u << a.LayerIndex)) != 0;

    /// <summary>Whether the two boxes come within <see cref="TouchReach"/> of each other.</summary>
    private static bool Overlap(Collider2D a, Collider2D b)
    {
        // Boxes whose round bounds are further apart than the reach do not meet.
        var reach = a.BoxHalf.Length() + b.BoxHalf.Length() + TouchReach;
        if (Vector2.DistanceSquared(Centre(a), Centre(b)) > reach * reach) return false;
        Span<Vector2> pa = stackalloc Vector2[4];
        Span<Vector2> pb = stackalloc Vector2[4];
        Corners(a, pa);
        Corners(b, pb);
        // The largest gap along an edge normal of either box is a lower bound of their distance, and their distance
        // when it is not above zero.
        float gap = MathF.Max(Gap(pa, pb), Gap(pb, pa));
        if (gap >= TouchReach) return false;
        if (gap <= 0) return true;
        float nearest = float.MaxValue;
        for (int i = 0; i < 4; i++)
        {
            for (int k = 0; k < 4; k++)
            {
                nearest = MathF.Min(nearest, ToSegment(pa[i], pb[k], pb[(k + 1) & 3]));
                nearest = MathF.Min(nearest, ToSegment(pb[i], pa[k], pa[(k + 1) & 3]));
            }
        }
        return nearest < TouchReach;
    }

    private static Vector2 Centre(Collider2D c)
    {
        c.Body!.GetTransform(out ATransform at);
        var off = c.BoxOffset;
        return new Vector2(at.p.X + at.q.R * off.X - at.q.i * off.Y, at.p.Y + at.q.i * off.X + at.q.R * off.Y);
    }

    /// <summary>The box's corners in the world, in turn around it.</summary>
    private static void Corners(Collider2D c, Span<Vector2> corners)
    {
        c.Body!.GetTransform(out ATransform at);
        var half = c.BoxHalf;
        var off = c.BoxOffset;
        float cos = at.q.R, sin = at.q.i;
        var p = new Vector2(at.p.X, at.p.Y);
        ReadOnlySpan<Vector2> signs = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)];
        for (int i = 0; i < 4; i++)
        {
            var l = off + half * signs[i];
            corners[i] = p + new Vector2(cos * l.X - sin * l.Y, sin * l.X + cos * l.Y);
        }
    }

    /// <summary>The widest gap between <paramref name="box"/> and <paramref name="other"/> along the box's edge normals.</summary>
    private static float Gap(ReadOnlySpan<Vector2> box, ReadOnlySpan<Vector2> other)
    {
        float widest = float.MinValue;
        for (int k = 0; k < 2; k++)
        {
            var edge = box[k + 1] - box[k];
            var normal = Vector2.Normalize(new Vector2(-edge.Y, edge.X));
            float minBox = float.MaxValue, maxBox = float.MinValue, minOther = float.MaxValue, maxOther = float.MinValue;
            for (int i = 0; i < 4; i++)
            {
                float x = Vector2.Dot(box[i], normal);
                minBox = MathF.Min(minBox, x);
                maxBox = MathF.Max(maxBox, x);
                float y = Vector2.Dot(other[i], normal);
                minOther = MathF.Min(minOther, y);
                maxOther = MathF.Max(maxOther, y);
            }
            widest = MathF.Max(widest, MathF.Max(minOther - maxBox, minBox - maxOther));
        }
        return widest;
    }

    private static float ToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-12f), 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }
}
