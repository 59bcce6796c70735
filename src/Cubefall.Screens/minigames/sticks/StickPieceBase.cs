using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.MiniGames.Sticks;

public enum StickPosition
{
    srcPos = 0,
    destPos = 1,
}

/// <summary>
/// A stick the player slides, lifts or turns with a press, a drag and a release. Each piece sets its four actions
/// when it starts; a release is ignored while the piece moves.
/// </summary>
public abstract class StickPieceBase : Behaviour
{
    public bool isMoving;
    public bool isForcingBack;

    public Action? mAc_MouseDown;
    /// <summary>The screen drag in pixels and the press point in the world.</summary>
    public Action<Vector2, Vector3>? mAc_MouseUp;
    /// <summary>The world delta since the last frame.</summary>
    public Action<Vector2>? mAc_Drag;
    public Action? mAc_ForceBack;

    public bool IsMoving() => isMoving;
    public void SetMoving(bool moving) => isMoving = moving;
    public bool IsForcingBack() => isForcingBack;
    public void SetForcingBack(bool back) => isForcingBack = back;

    /// <summary>Where the piece's group stood when the piece started: a shake comes back there.</summary>
    protected Vector3 GroupHome;

    protected static void TakeBusy() => SmallGameRunningManager.AddBusyCount();

    protected static void FreeBusy() => SmallGameRunningManager.ReleaseBusyCount();
}

/// <summary>Marks a collider of a piece: its root is the object that carries the piece. A blocker it meets sends the piece back.</summary>
public sealed class StickRoot : Behaviour, ITriggerEnter2D
{
    public GameObject? mRoot;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!StickKit.On(other, StickLayers.StickBlock) || !mRoot.IsAlive()) return;
        mRoot!.GetComponent<StickPieceBase>()?.mAc_ForceBack?.Invoke();
    }
}
