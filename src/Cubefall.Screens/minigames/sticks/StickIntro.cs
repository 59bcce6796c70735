using System.Numerics;
using Cubefall.Core.Widgets;
using Cubefall.Engine;

namespace Cubefall.MiniGames.Sticks;

/// <summary>
/// A puzzle's camera intro: the camera starts on the puzzle's first view and glides to where play begins; until it
/// arrives the actors and the older sticks wait.
/// </summary>
public sealed class StickIntro : Behaviour
{
    public Transform? mFrom;
    public Transform? mTo;
    public float mDelay = 0.6f;
    public float mDuration = 1.2f;

    protected override void Start()
    {
        SmallGameRunningManager.mCameraTween = true;
        var camera = Camera.Main;
        if (!camera.IsAlive())
        {
            SmallGameRunningManager.mCameraTween = false;
            return;
        }
        var cam = camera!.GameObject;
        // A reset puzzle starts its own intro: the last one's move and its end step must not reach it.
        if (cam.GetComponent<CameraFollow>() is { } old)
        {
            old.Enabled = false;
            EngineObject.Destroy(old);
        }
        cam.Transform.DoKill();
        if (mFrom.IsAlive())
        {
            var p = mFrom!.Position;
            cam.Transform.Position = new Vector3(p.X, p.Y, cam.Transform.Position.Z);
        }
        var follow = cam.AddComponent<CameraFollow>();
        follow.mTarget = mTo;
        follow.mDelay = mDelay;
        follow.mMoveDuration = mDuration;
        follow.mAc_Done = static () => SmallGameRunningManager.mCameraTween = false;
    }
}

/// <summary>A flame's gentle flicker.</summary>
public sealed class FireFlicker : Behaviour
{
    private Vector3 _base;
    private float _phase;

    protected override void Start()
    {
        _base = Transform.LocalScale;
        _phase = Transform.Position.X;
    }

    protected override void Update()
    {
        float t = Time.TotalTime * 7f + _phase;
        Transform.LocalScale = new Vector3(_base.X * (1 + 0.05f * MathF.Sin(t * 1.3f)), _base.Y * (1 + 0.08f * MathF.Sin(t)), 1);
    }
}

/// <summary>An effect's pop as it appears.</summary>
public sealed class StickEffect : Behaviour
{
    protected override void Start()
    {
        var to = Transform.LocalScale;
        Transform.LocalScale = to * 0.3f;
        Transform.DoScale(to, 0.35f).SetEase(Ease.OutBack);
    }
}
