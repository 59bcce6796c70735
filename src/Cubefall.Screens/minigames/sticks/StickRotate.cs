using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.MiniGames.Sticks;

/// <summary>A stick that turns about its own pivot so its end faces one of two points.</summary>
public class StickRotate : StickPieceBase
{
    public Transform? mGroup;
    public Transform? mEnd;
    public Transform? mTargetPos_1;
    public Transform? mTargetPos_2;
    public float mTurnSpeed = 240f;

    private Sequence? _breathing;

    protected override void Start()
    {
        if (mGroup.IsAlive()) GroupHome = mGroup!.LocalPosition;
        mAc_MouseDown = () => { if (mGroup.IsAlive()) _breathing = StickKit.Breathe(mGroup!); };
        mAc_MouseUp = (drag, _) => OnRelease(drag);
    }

    /// <summary>Whether the end is nearer target 1 than target 2.</summary>
    public bool EndNearFirst() =>
        Vector3.Distance(mEnd!.Position, mTargetPos_1!.Position) < Vector3.Distance(mEnd.Position, mTargetPos_2!.Position);

    /// <summary>The way the end goes from the target it faces to the far one (local positions).</summary>
    protected Vector2 EndWay() => EndNearFirst()
        ? StickKit.Normalized(StickKit.XY(mTargetPos_2!.LocalPosition - mTargetPos_1!.LocalPosition))
        : StickKit.Normalized(StickKit.XY(mTargetPos_1!.LocalPosition - mTargetPos_2!.LocalPosition));

    protected bool Ready => mEnd.IsAlive() && mTargetPos_1.IsAlive() && mTargetPos_2.IsAlive();

    private void OnRelease(Vector2 drag)
    {
        StickKit.StopBreathing(ref _breathing, mGroup);
        if (isMoving || !Ready) return;
        var d = StickKit.Normalized(drag);
        if (d == Vector2.Zero || StickKit.Angle(d, EndWay()) < 45f) TurnToFar(null);
        else StickKit.ShakeGroup(mGroup, GroupHome);
    }

    /// <summary>Turns the stick until its end faces the target it does not face now.</summary>
    public void TurnToFar(Action? onArrival)
    {
        if (!Ready) return;
        var far = EndNearFirst() ? mTargetPos_2! : mTargetPos_1!;
        var to = StickKit.Normalized(StickKit.XY(far.LocalPosition - Transform.LocalPosition));
        float a = StickKit.Angle(Vector2.UnitY, to);
        var up = Up(Transform);
        float duration = StickKit.Angle(up, to) / MathF.Max(0.001f, mTurnSpeed);
        isMoving = true;
        TakeBusy();
        Transform.DoLocalRotateZ(to.X < 0 ? a : -a, duration).SetEase(Ease.OutSine).OnComplete(() =>
        {
            isMoving = false;
            FreeBusy();
            onArrival?.Invoke();
        });
    }

    /// <summary>The transform's up axis in its parent's frame.</summary>
    protected static Vector2 Up(Transform t)
    {
        float r = t.LocalRotationZ * MathF.PI / 180f;
        return new Vector2(-MathF.Sin(r), MathF.Cos(r));
    }
}

/// <summary>
/// A turning stick of a relay: a touch at its end turns it to its far target; a touch at its pivot hands the way
/// over to the neighbour it points at, which turns to face this piece and then on to its own far target.
/// </summary>
public sealed class StickRotateElement : StickRotate
{
    public StickRotateElement? mStick_1;
    public StickRotateElement? mStick_2;
    public Vector2 midDir;

    protected override void Start()
    {
        if (mGroup.IsAlive()) GroupHome = mGroup!.LocalPosition;
        if (mTargetPos_1.IsAlive() && mTargetPos_2.IsAlive())
        {
            var mid = (StickKit.XY(mTargetPos_1!.LocalPosition) + StickKit.XY(mTargetPos_2!.LocalPosition)) * 0.5f;
            midDir = StickKit.Normalized(mid - StickKit.XY(Transform.LocalPosition));
        }
        mAc_MouseDown = static () => { };
        mAc_MouseUp = OnRelease;
    }

    private void OnRelease(Vector2 drag, Vector3 press)
    {
        if (mGroup.IsAlive()) mGroup!.LocalScale = Vector3.One;
        if (isMoving || !Ready) return;
        var d = StickKit.Normalized(drag);
        bool first = EndNearFirst();
        var neighbour = first ? mStick_1 : mStick_2;
        var way = EndWay();
        var p = StickKit.XY(press);
        bool atEnd = Vector2.Distance(p, StickKit.XY(Transform.Position)) > Vector2.Distance(p, StickKit.XY(mEnd!.Position));
        if (atEnd)
        {
            if (d == Vector2.Zero || StickKit.Angle(d, way) < 45f) TurnToFar(null);
            else StickKit.ShakeGroup(mGroup, GroupHome);
        }
        else if (d == Vector2.Zero || StickKit.Angle(d, midDir) < 45f)
        {
            if (!neighbour.IsAlive()) return;
            if (mGroup.IsAlive()) mGroup!.GameObject.SetActive(false);
            neighbour!.TakeOver(Transform);
        }
        else StickKit.ShakeGroup(mGroup, GroupHome);
    }

    public void TakeOver(Transform handing)
    {
        var dir = StickKit.Normalized(StickKit.XY(handing.LocalPosition - Transform.LocalPosition));
        if (mGroup.IsAlive()) mGroup!.GameObject.SetActive(true);
        float a = StickKit.Angle(Vector2.UnitY, dir);
        Transform.LocalRotationZ = dir.X < 0 ? a : -a;
        TurnToFar(null);
    }

    /// <summary>Whether this piece's stick shows.</summary>
    public bool IsShown => mGroup.IsAlive() && mGroup!.GameObject.ActiveSelf;
}
