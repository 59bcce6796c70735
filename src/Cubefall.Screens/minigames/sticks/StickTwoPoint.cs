using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.MiniGames.Sticks;

/// <summary>A piece that moves between two points: out and back at its speed, the way the drag points.</summary>
public abstract class StickTwoPoint : StickPieceBase
{
    public Transform? mGroup;
    public Transform? mSrcPos;
    public Transform? mDestPos;
    public float mMoveSpeed = 20f;
    public StickPosition position = StickPosition.srcPos;

    private Sequence? _breathing;

    public StickPosition GetPosition() => position;

    /// <summary>The largest angle off the wanted way that still moves the piece.</summary>
    protected abstract float MaxAngle { get; }

    protected override void Start()
    {
        if (mGroup.IsAlive()) GroupHome = mGroup!.LocalPosition;
    }

    protected void StartBreathing()
    {
        if (mGroup.IsAlive()) _breathing = StickKit.Breathe(mGroup!);
    }

    protected void OnRelease(Vector2 drag, Action onArrival)
    {
        StickKit.StopBreathing(ref _breathing, mGroup);
        if (isMoving || !mSrcPos.IsAlive() || !mDestPos.IsAlive()) return;
        var d = StickKit.Normalized(drag);
        var way = StickKit.XY(mDestPos!.LocalPosition - mSrcPos!.LocalPosition);
        if (position == StickPosition.destPos) way = -way;
        float angle = StickKit.Angle(d, way);
        if (d == Vector2.Zero || angle < MaxAngle) MoveToOther(onArrival);
        else StickKit.ShakeGroup(mGroup, GroupHome);
    }

    public void MoveToOther(Action onArrival)
    {
        Transform target;
        if (position == StickPosition.destPos)
        {
            target = mSrcPos!;
            position = StickPosition.srcPos;
        }
        else
        {
            target = mDestPos!;
            position = StickPosition.destPos;
        }
        float duration = Vector3.Distance(Transform.LocalPosition, target.LocalPosition) / MathF.Max(0.001f, mMoveSpeed);
        isMoving = true;
        TakeBusy();
        Transform.DoLocalMove(target.LocalPosition, duration).SetEase(Ease.OutSine).OnComplete(() =>
        {
            isMoving = false;
            FreeBusy();
            onArrival();
        });
    }
}

/// <summary>A stick that slides between two points; a blocker on its way sends it back; it may go for good on arrival.</summary>
public sealed class StickMove : StickTwoPoint
{
    public bool mDestroyOnArrival;

    protected override float MaxAngle => 45f;

    protected override void Start()
    {
        base.Start();
        mAc_MouseDown = StartBreathing;
        mAc_MouseUp = (drag, _) => OnRelease(drag, Arrived);
        mAc_Drag = null;
        mAc_ForceBack = ForceBack;
    }

    private void Arrived()
    {
        if (mDestroyOnArrival) EngineObject.Destroy(GameObject);
    }

    /// <summary>A blocker met on the way: the movement stops and the stick slides back where it came from, once at a time.</summary>
    public void ForceBack()
    {
        if (isForcingBack) return;
        isForcingBack = true;
        bool held = isMoving;
        Transform.DoKill();
        if (held) FreeBusy();
        MoveToOther(() => isForcingBack = false);
    }
}

/// <summary>A stick the player can also drag up and down between its two points, then release to send it on.</summary>
public sealed class StickLifting : StickTwoPoint
{
    protected override float MaxAngle => 90f;

    protected override void Start()
    {
        base.Start();
        mAc_MouseDown = static () => { };
        mAc_MouseUp = (drag, _) => OnRelease(drag, static () => { });
        mAc_Drag = OnDrag;
    }

    public void OnDrag(Vector2 delta)
    {
        if (isMoving || !mSrcPos.IsAlive() || !mDestPos.IsAlive()) return;
        float a = mSrcPos!.Position.Y, b = mDestPos!.Position.Y;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, Math.Clamp(p.Y + delta.Y, MathF.Min(a, b), MathF.Max(a, b)), p.Z);
    }
}
