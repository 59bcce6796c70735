using System.Collections;
using System.Numerics;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Events;

/// <summary>
/// Flakes drifting down over an event window: each falls and turns until it is well below the bottom line, and
/// every two seconds the first one below it goes back to the top at a random place and size.
/// </summary>
public sealed class DropSnowWidget : Behaviour
{
    public const float RecycleSeconds = 2f, SpreadX = 360f;

#pragma warning disable CS0649 // bound from the template by name
    public List<DropSnowElement> mSnowElementList = new();
    public Transform? mTop, mBottom;
#pragma warning restore CS0649

    protected override void OnEnable() => StartRoutine(Recycle());

    protected override void OnDisable() => StopAllRoutines();

    private IEnumerator Recycle()
    {
        while (true)
        {
            RecycleOne();
            yield return Wait.Seconds(RecycleSeconds);
        }
    }

    /// <summary>Sends the first flake below the bottom line back to the top; at most one a pass. True when one moved.</summary>
    public bool RecycleOne()
    {
        if (!mTop.IsAlive() || !mBottom.IsAlive()) return false;
        var bottom = mBottom!.LocalPosition.Y;
        foreach (var flake in mSnowElementList)
        {
            if (!flake.IsAlive() || flake.Transform.LocalPosition.Y >= bottom) continue;
            var random = Services.Random;
            var top = mTop!.LocalPosition;
            flake.Transform.LocalPosition = new Vector3(top.X + random.Range(-SpreadX, SpreadX), top.Y, 0);
            var s = random.Range(0.3f, 0.6f);
            flake.Transform.LocalScale = new Vector3(s, s, 1);
            return true;
        }
        return false;
    }

    /// <summary>The line below which a flake stops until it is recycled.</summary>
    public float StopLine => (mBottom.IsAlive() ? mBottom!.LocalPosition.Y : 0f) - 300f;
}

/// <summary>One flake: it falls a little sideways and turns, until it passes its widget's stop line.</summary>
public sealed class DropSnowElement : Behaviour
{
    public static readonly Vector2 Fall = new(-10f, -100f);
    public const float TurnPerSecond = 90f;

#pragma warning disable CS0649 // bound from the template by name
    [SetByOwner]
    public DropSnowWidget? mRoot;
    public Transform? mSnow;
#pragma warning restore CS0649

    protected override void Update()
    {
        if (mRoot == null) return;
        var p = Transform.LocalPosition;
        if (p.Y <= mRoot.StopLine) return;
        var dt = Time.DeltaTime;
        Transform.LocalPosition = new Vector3(p.X + Fall.X * dt, p.Y + Fall.Y * dt, p.Z);
        if (mSnow != null) mSnow.LocalRotationZ += TurnPerSecond * dt;
    }
}
