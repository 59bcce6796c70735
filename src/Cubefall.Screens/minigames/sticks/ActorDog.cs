using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.MiniGames.Sticks;

/// <summary>The clips the actors play.</summary>
public static class ActorClips
{
    public const string Run = "run";
    public const string Scared = "jingkong_Loop";
    public const string Happy = "happy";
    public const string Walk = "walk";
    public const string Idle = "idle";
    public const float Speed = 3f;
    public const float Arrived = 0.01f;
}

/// <summary>
/// The dog the player brings along its road: it runs to the next point once no stick moves and no stick lies
/// across its way, waits there scared, and fails on anything of the fail layer.
/// </summary>
public sealed class ActorDog : Behaviour, IStickDog, ICollisionEnter2D, ITriggerEnter2D
{
    public SkeletonAnimation? mAnimationObj;
    public Transform? mCamera;
    public Transform? mCameraPos;
    public List<Transform> mRoadPoint = new();

    public int roadIndex;
    public bool isRunning;
    public bool isFailed;
    public bool isFinished;

    private static readonly List<PhysicsHit2D> Hits = new();

    public bool IsFinished() => isFinished;

    protected override void Update()
    {
        UpdateWalk();
        UpdateCamera();
    }

    public void UpdateWalk()
    {
        if (isFailed || isFinished) return;
        if (!isRunning)
        {
            if (!CanRunToNext()) return;
            isRunning = true;
            StickKit.Play(mAnimationObj, ActorClips.Run, 1.5f);
        }
        var target = roadIndex >= 0 && roadIndex < mRoadPoint.Count && mRoadPoint[roadIndex].IsAlive() ? mRoadPoint[roadIndex].Position : Transform.Position;
        if (!StepToward(Transform, target)) return;
        isRunning = false;
        roadIndex++;
        if (roadIndex > mRoadPoint.Count)
        {
            isFinished = true;
            SmallGameRunningManager.GetInstance()?.MarkWon();
            return;
        }
        StickKit.Play(mAnimationObj, ActorClips.Scared, 1f);
    }

    /// <summary>Not while anything is busy, nor while a stick lies on the straight way to the next point.</summary>
    public bool CanRunToNext()
    {
        if (SmallGameRunningManager.Busy >= 1 || mRoadPoint.Count == 0) return false;
        var target = roadIndex >= 0 && roadIndex < mRoadPoint.Count ? mRoadPoint[roadIndex] : mRoadPoint[^1];
        return target.IsAlive() && !StickOnWay(StickKit.XY(Transform.Position), StickKit.XY(target!.Position));
    }

    /// <summary>Whether a collider of the "Stick" layer lies on the segment (or holds its start).</summary>
    public static bool StickOnWay(Vector2 from, Vector2 to)
    {
        PhysicsWorld2D.Current.RaycastAll(from, to, Hits);
        bool blocked = false;
        for (int i = 0; i < Hits.Count && !blocked; i++) blocked = Hits[i].Collider.Layer == StickLayers.Stick;
        Hits.Clear();
        return blocked;
    }

    /// <summary>Moves <paramref name="t"/> a frame's way toward <paramref name="target"/> at the actors' speed; true once there.</summary>
    public static bool StepToward(Transform t, Vector3 target)
    {
        var next = MoveToward(t.Position, target, Time.DeltaTime * ActorClips.Speed);
        t.Position = next;
        return Vector2.Distance(StickKit.XY(next), StickKit.XY(target)) < ActorClips.Arrived;
    }

    public static Vector3 MoveToward(Vector3 from, Vector3 to, float step)
    {
        var d = new Vector2(to.X - from.X, to.Y - from.Y);
        float len = d.Length();
        if (len <= step || len < 1e-6f) return new Vector3(to.X, to.Y, from.Z);
        var p = StickKit.XY(from) + d / len * step;
        return new Vector3(p, from.Z);
    }

    public void UpdateCamera()
    {
        if (SmallGameRunningManager.mCameraTween || isFailed || isFinished || !mCamera.IsAlive() || !mCameraPos.IsAlive()) return;
        var p = mCameraPos!.Position;
        mCamera!.Position = new Vector3(p.X, p.Y, mCamera.Position.Z);
    }

    public void OnCollisionEnter2D(Collider2D other) => Touch(other);

    public void OnTriggerEnter2D(Collider2D other) => Touch(other);

    private void Touch(Collider2D other)
    {
        if (!StickKit.On(other, StickLayers.SmallGameFail)) return;
        SetFailed(true);
    }

    public void SetFailed(bool failed)
    {
        // A dog at the end of its road has won: nothing can fail it any more.
        if (isFinished || SmallGameRunningManager.WonNow) return;
        isFailed = failed;
        if (failed) StickGameEnd.OpenFail();
        PlayScared();
    }

    public void PlayScared() => StickKit.Play(mAnimationObj, ActorClips.Scared, 1f);

    public void PlayHappy() => StickKit.Play(mAnimationObj, ActorClips.Happy, 1f);
}

/// <summary>A passive actor (the rabbit): it only cheers at the end.</summary>
public sealed class ActorDefault : Behaviour
{
    public SkeletonAnimation? mAnimationObj;

    public void PlayHappy()
    {
        if (!mAnimationObj.IsAlive()) return;
        mAnimationObj!.AnimationState.ClearTracks();
        mAnimationObj.AnimationState.AddAnimation(0, ActorClips.Happy, true, 0);
    }
}

/// <summary>A wolf that walks its own road as the dog does; a flame or the dog stops it for good. It opens no window.</summary>
public sealed class ActorWolf : Behaviour, ICollisionEnter2D, ITriggerEnter2D
{
    public SkeletonAnimation? mAnimationObj;
    public List<Transform> mRoadPoint = new();
    public int roadIndex;
    public bool isWalking;
    public bool isStopped;

    protected override void Update() => UpdateWalk();

    public void UpdateWalk()
    {
        if (isStopped) return;
        if (!isWalking)
        {
            if (!CanWalkToNext()) return;
            isWalking = true;
            StickKit.Play(mAnimationObj, ActorClips.Walk, 2f);
        }
        var target = roadIndex >= 0 && roadIndex < mRoadPoint.Count && mRoadPoint[roadIndex].IsAlive() ? mRoadPoint[roadIndex].Position : Transform.Position;
        if (!ActorDog.StepToward(Transform, target)) return;
        isWalking = false;
        roadIndex++;
        if (roadIndex > mRoadPoint.Count) isStopped = true;
        PlayIdle();
    }

    public bool CanWalkToNext()
    {
        if (SmallGameRunningManager.Busy >= 1 || mRoadPoint.Count == 0) return false;
        var target = roadIndex >= 0 && roadIndex < mRoadPoint.Count ? mRoadPoint[roadIndex] : mRoadPoint[^1];
        return target.IsAlive() && !ActorDog.StickOnWay(StickKit.XY(Transform.Position), StickKit.XY(target!.Position));
    }

    public void OnCollisionEnter2D(Collider2D other)
    {
        if (StickKit.On(other, StickLayers.SmallGameFail)) Stop("狼，失败");
        else if (StickKit.On(other, StickLayers.SmallGameDog)) Stop("狼，结束");
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (StickKit.On(other, StickLayers.SmallGameFail)) Stop("狼，失败");
    }

    private void Stop(string why)
    {
        if (isStopped) return;
        isStopped = true;
        Log.Dev(why);
        PlayIdle();
    }

    public void PlayIdle() => StickKit.Play(mAnimationObj, ActorClips.Idle, 1f);
}
