/*
 * Handles one press-and-release gesture at a time. EventManager polls the pointer, remembers the
 * stick hit on press and hands it the screen drag on release. The stick breathes while held, then
 * checks the drag against its head direction and either starts a tween or shakes. Sticks share the
 * busy count of SmallGameRunningManager: Begin takes one, and End or ResetToStart gives it back,
 * so a second stick cannot start meanwhile. Start must run first, because every move, turn and
 * shake snaps back to the startPos it records.
 */
using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.MiniGames.Sticks;

public enum StickControlType
{
    SCT_MOVE = 0,
    SCT_ROTATE = 1,
    SCT_MAX = 2,
}

/// <summary>
/// An older stick: it flies out of the scene along its head, or turns by a fixed angle, each way back and forth.
/// It starts only while nothing else moves; a wrong drag shakes it.
/// </summary>
public sealed class StickControl : Behaviour
{
    public StickControlType m_eControl = StickControlType.SCT_MOVE;
    public float m_fByRotate = 90f;
    public Vector3 startPos;
    public bool isMoving;
    public float moveDuration = 1.2f;
    public float headOffset = 0.2f;

    private Sequence? _breathing;
    /// <summary>
    /// True while this stick's own share of the busy count is outstanding, so End and ResetToStart
    /// together release it only once.
    /// </summary>
    private bool _holdsBusy;

    private SpriteRenderer? Renderer => GetComponent<SpriteRenderer>();

    protected override void Start()
    {
        startPos = Transform.LocalPosition;
        if (Renderer is not { Sprite: { } sprite } renderer) return;
        // The layout below assumes a centred sprite; with any other pivot the collider and head
        // marker stay as they were placed.
        if (MathF.Abs(sprite.Pivot.X - 0.5f) > 1e-4f || MathF.Abs(sprite.Pivot.Y - 0.5f) > 1e-4f) return;
        var bounds = renderer.LocalBounds;
        if (GetComponent<Collider2D>() is { } box)
        {
            box.Offset = Vector2.Zero;
            box.Size = new Vector2(bounds.Width, bounds.Height);
        }
        if (Transform.Find("Circle") is not { } circle) return;
        float r = (circle.RotationZ + 90f) * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(r), MathF.Sin(r));
        var toCircle = StickKit.XY(circle.Position - Transform.Position);
        // The marker's rotation gives only an axis; the sign keeps the marker on the side where it
        // already lies. With rotation 0 the axis is (0, 1), and a marker below the centre gives
        // -1, so the head points down.
        float g = Vector2.Dot(d, toCircle) >= 0 ? 1f : -1f;
        float reach = headOffset + bounds.Height * Transform.LossyScale.Y * 0.5f;
        var p = StickKit.XY(Transform.Position) + g * d * reach;
        circle.Position = new Vector3(p, 0);
    }

    /// <summary>The way the stick moves: from its centre to its head marker.</summary>
    public Vector2 GetHeadDir()
    {
        var circle = Transform.Find("Circle");
        return circle == null ? Vector2.UnitY : StickKit.Normalized(StickKit.XY(circle.Position - Transform.Position));
    }

    public void Press()
    {
        StickKit.StopBreathing(ref _breathing, Transform);
        _breathing = StickKit.Breathe(Transform);
    }

    public void Release(Vector2 drag)
    {
        if (isMoving) return;
        StickKit.StopBreathing(ref _breathing, Transform);
        if (m_eControl == StickControlType.SCT_MOVE) TryMove(drag);
        else if (m_eControl == StickControlType.SCT_ROTATE) TryRotate(drag);
    }

    public void TryMove(Vector2 drag)
    {
        var d = StickKit.Normalized(drag);
        var h = GetHeadDir();
        // A dot product above 0.1 accepts drags within about 84 degrees of the head.
        if (Vector2.Dot(d, h) > 0.1f && SmallGameRunningManager.Busy < 1)
        {
            Begin();
            Transform.DoLocalMove(new Vector3(StickKit.XY(startPos) + 15f * h, 0), moveDuration).SetEase(Ease.Linear).OnComplete(() =>
            {
                // The busy count goes back before the object is destroyed, so the other sticks can
                // move again.
                End();
                EngineObject.Destroy(GameObject);
            });
            return;
        }
        Shake();
    }

    public void TryRotate(Vector2 drag)
    {
        var d = StickKit.Normalized(drag);
        var h = GetHeadDir();
        float c = Vector2.Dot(d, h);
        // Only a drag roughly across the stick counts, between 60 and 120 degrees from its head.
        if (c > -0.5f && c < 0.5f)
        {
            float delta = StickKit.DeltaAngle(StickKit.Heading(h), StickKit.Heading(d));
            // The signed angle from head to drag must have the opposite sign to m_fByRotate, so a
            // drag towards the other side shakes.
            if (delta * m_fByRotate < 0 && SmallGameRunningManager.Busy < 1)
            {
                Begin();
                float to = Transform.LocalRotationZ + m_fByRotate;
                // Flipping the sign makes the next turn undo this one: from 0 with 90 the stick
                // goes to 90, then back to 0.
                m_fByRotate = -m_fByRotate;
                Transform.DoLocalRotateZ(to, moveDuration, RotateMode.FastBeyond360).SetEase(Ease.Linear).OnComplete(End);
                return;
            }
        }
        Shake();
    }

    /// <summary>Back to the start at once; a stick in flight gives back the busy count it holds.</summary>
    public void ResetToStart()
    {
        isMoving = false;
        Transform.DoKill();
        Transform.LocalPosition = startPos;
        if (_holdsBusy)
        {
            _holdsBusy = false;
            SmallGameRunningManager.ReleaseBusyCount();
        }
    }

    private void Begin()
    {
        SmallGameRunningManager.AddBusyCount();
        _holdsBusy = true;
        isMoving = true;
        // Ends a shake still running, which would otherwise compete with the new tween and leave
        // the stick off its rest position.
        Transform.DoKill();
        Transform.LocalPosition = startPos;
    }

    private void End()
    {
        isMoving = false;
        if (!_holdsBusy) return;
        _holdsBusy = false;
        SmallGameRunningManager.ReleaseBusyCount();
    }

    private void Shake()
    {
        Transform.DoKill();
        Transform.LocalPosition = startPos;
        Transform.DoShakePosition(1f, new Vector3(0.1f, 0.1f, 0), 10, 90, false, true);
    }
}

/// <summary>The touch hub of the older sticks: press picks the stick under the pointer, release sends it the drag.</summary>
public sealed class EventManager : Behaviour
{
    public Camera? m_mainCamera;

    private StickPointer _pointer;
    private StickControl? _picked;

    public StickControl? Picked => _picked;

    protected override void Update()
    {
        var (phase, at) = StickPointer.Read();
        if (phase == StickPointer.Phase.Pressed)
        {
            _pointer.Press(at);
            PickStick(at);
        }
        else if (phase == StickPointer.Phase.Released) ReleaseStick(_pointer.Drag(at));
    }

    public void PickStick(Vector2 screen)
    {
        _picked = null;
        var hit = StickPointer.StickAt(StickPointer.ToWorld(m_mainCamera, screen));
        if (hit == null) return;
        _picked = hit.GetComponent<StickControl>() ?? hit.GetComponentInParent<StickControl>();
        _picked?.Press();
    }

    public void ReleaseStick(Vector2 drag)
    {
        // The picked stick may have flown out and been destroyed since the press, and _picked is
        // cleared only by the next press.
        if (_picked.IsAlive()) _picked!.Release(drag);
    }
}
