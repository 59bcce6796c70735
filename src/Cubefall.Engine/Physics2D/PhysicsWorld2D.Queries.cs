using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;

using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Cubefall.Engine;

/// <summary>One collider a query met, with how far along the ray (0..1) or from the query's centre it lies.</summary>
public readonly record struct PhysicsHit2D(Collider2D Collider, float Distance);

public sealed partial class PhysicsWorld2D
{
    private readonly List<PhysicsHit2D> _found = new(16);
    // The query callbacks are made once, so a query allocates nothing.
    private AVector2 _pointProbe;
    private Vector2 _circleCentre;
    private float _circleRadius;
    private QueryReportFixtureDelegate? _onPoint;
    private QueryReportFixtureDelegate? _onCircle;
    private RayCastReportFixtureDelegate? _onRay;
    private static readonly Comparison<PhysicsHit2D> ByDistance = static (x, y) =>
    {
        int d = x.Distance.CompareTo(y.Distance);
        return d != 0 ? d : x.Collider.Serial.CompareTo(y.Collider.Serial);
    };

    /// <summary>
    /// Every collider the segment from <paramref name="from"/> to <paramref name="to"/> meets, nearest first; a
    /// collider that holds the start counts at distance 0. <paramref name="results"/> is cleared first.
    /// </summary>
    public void RaycastAll(Vector2 from, Vector2 to, List<PhysicsHit2D> results)
    {
        results.Clear();
        _found.Clear();
        var a = new AVector2(from.X, from.Y);
        _pointProbe = a;
        var aabb = new AABB(a, a);
        _world.QueryAABB(_onPoint ??= OnPoint, ref aabb);
        if ((to - from).LengthSquared() > 1e-12f) _world.RayCast(_onRay ??= OnRay, a, new AVector2(to.X, to.Y));
        _found.Sort(ByDistance);
        results.AddRange(_found);
        _found.Clear();
    }

    /// <summary>
    /// Every collider that overlaps the circle around <paramref name="center"/>, by the distance from the centre to
    /// the collider's box, then by the order the colliders entered the world. <paramref name="results"/> is cleared first.
    /// </summary>
    public void OverlapCircle(Vector2 center, float radius, List<PhysicsHit2D> results)
    {
        results.Clear();
        _found.Clear();
        _circleRadius = radius;
        _circleCentre = center;
        var aabb = new AABB(new AVector2(center.X - radius, center.Y - radius), new AVector2(center.X + radius, center.Y + radius));
        _world.QueryAABB(_onCircle ??= OnCircle, ref aabb);
        _found.Sort(ByDistance);
        results.AddRange(_found);
        _found.Clear();
    }

    private bool OnPoint(Fixture f)
    {
        if (Of(f) is { } c && f.TestPoint(ref _pointProbe)) AddOnce(c, 0);
        return true;
    }

    private float OnRay(Fixture f, AVector2 point, AVector2 normal, float fraction)
    {
        if (Of(f) is { } c) AddOnce(c, fraction);
        return 1;
    }

    // The circle meets a box within the box's polygon skin, as the library's overlap test has it (which builds two
    // arrays for each box it tests).
    private bool OnCircle(Fixture f)
    {
        if (Of(f) is not { } c) return true;
        if (DistanceToBox(c, _circleCentre, c.BoxOffset, c.BoxHalf) < _circleRadius + Settings.PolygonRadius + 10 * Settings.Epsilon)
            AddOnce(c, DistanceToBox(c, _circleCentre));
        return true;
    }

    private void AddOnce(Collider2D c, float distance)
    {
        for (int i = 0; i < _found.Count; i++)
        {
            if (_found[i].Collider != c) continue;
            if (distance < _found[i].Distance) _found[i] = new PhysicsHit2D(c, distance);
            return;
        }
        _found.Add(new PhysicsHit2D(c, distance));
    }

    private static float DistanceToBox(Collider2D c, Vector2 point) => DistanceToBox(c, point, c.ScaledOffset(), c.HalfExtents());

    private static float DistanceToBox(Collider2D c, Vector2 point, Vector2 off, Vector2 half)
    {
        var body = c.Body!;
        var local = body.GetLocalPoint(new AVector2(point.X, point.Y));
        float dx = MathF.Max(0, MathF.Abs(local.X - off.X) - half.X);
        float dy = MathF.Max(0, MathF.Abs(local.Y - off.Y) - half.Y);
        return MathF.Sqrt(dx * dx + dy * dy);
    }
}
