using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.MiniGames.Sticks;

/// <summary>The small steps the stick pieces share: the selection pulse, the "no" shake, angles and headings.</summary>
public static class StickKit
{
    /// <summary>The selection pulse: up to 1.02 in 0.5 s and back, for ever.</summary>
    public static Sequence Breathe(Transform t) =>
        Tween.Sequence()
            .Append(t.DoScale(new Vector3(1.02f, 1.02f, 1), 0.5f))
            .Append(t.DoScale(Vector3.One, 0.5f))
            .SetLoops(-1, LoopType.Yoyo)
            .SetTarget(t);

    /// <summary>Stops a pulse and puts the scale back to 1.</summary>
    public static void StopBreathing(ref Sequence? breathing, Transform? t)
    {
        breathing?.Kill();
        breathing = null;
        if (t.IsAlive()) t!.LocalScale = Vector3.One;
    }

    /// <summary>The "no": the group shakes for 0.5 s and comes back to where it stood.</summary>
    public static void ShakeGroup(Transform? group, Vector3 home)
    {
        if (!group.IsAlive()) return;
        var g = group!;
        g.DoKill();
        g.DoShakePosition(0.5f, 0.1f, 10, 90, false, true).OnComplete(() =>
        {
            if (g.IsAlive()) g.LocalPosition = home;
        });
    }

    /// <summary>The unsigned angle between two vectors in degrees; 0 when either is zero, so a tap passes every test.</summary>
    public static float Angle(Vector2 a, Vector2 b)
    {
        if (a.LengthSquared() < 1e-12f || b.LengthSquared() < 1e-12f) return 0;
        float cos = Vector2.Dot(Vector2.Normalize(a), Vector2.Normalize(b));
        return MathF.Acos(Math.Clamp(cos, -1f, 1f)) * 180f / MathF.PI;
    }

    public static Vector2 Normalized(Vector2 v) => v.LengthSquared() < 1e-12f ? Vector2.Zero : Vector2.Normalize(v);

    /// <summary>A heading in degrees counter-clockwise from straight up: atan2 − 90°.</summary>
    public static float Heading(Vector2 v) => MathF.Atan2(v.Y, v.X) * 180f / MathF.PI - 90f;

    /// <summary>The signed shortest turn from one angle to another, in (−180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        if (d <= -180f) d += 360f;
        return d;
    }

    public static Vector2 XY(Vector3 v) => new(v.X, v.Y);

    /// <summary>Clears the animation and plays <paramref name="name"/> looping on track 0 at the time scale given.</summary>
    public static void Play(SkeletonAnimation? anim, string name, float timeScale)
    {
        if (!anim.IsAlive()) return;
        anim!.AnimationState.ClearTracks();
        anim.AnimationState.AddAnimation(0, name, true, 0);
        anim.TimeScale = timeScale;
    }

    /// <summary>Whether the collider's object is on the named layer.</summary>
    public static bool On(Collider2D? c, string layer) => c.IsAlive() && c!.Layer == layer;
}
