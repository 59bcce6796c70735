using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.MiniGames.Sticks;

/// <summary>
/// The touch hub of the stick pieces: a press picks the piece under the pointer, a hold drags it, a release sends
/// it the screen drag. Nothing happens while the pointer is over a window.
/// </summary>
public sealed class StickEventManager : Behaviour
{
    public Camera? mMainCamera;

    private StickPointer _pointer;
    private Vector3 _pressWorld;
    private Vector3 _lastDrag;
    private GameObject? _picked;

    public GameObject? Picked => _picked;

    protected override void Update()
    {
        var (phase, at) = StickPointer.Read();
        if (phase == StickPointer.Phase.None) return;
        if (EventSystem.Current.IsPointerOverUi()) return;
        switch (phase)
        {
            case StickPointer.Phase.Pressed:
                _pointer.Press(at);
                PickPiece(at);
                break;
            case StickPointer.Phase.Released:
                ReleasePiece(_pointer.Drag(at));
                break;
            case StickPointer.Phase.Held:
                DragPiece(at);
                break;
        }
    }

    public void PickPiece(Vector2 screen)
    {
        _picked = null;
        var world = StickPointer.ToWorld(mMainCamera, screen);
        _pressWorld = world;
        _lastDrag = world;
        var hit = StickPointer.StickAt(world);
        if (hit?.GetComponent<StickRoot>() is { } root) _picked = root.mRoot;
        if (Piece() is { } piece) piece.mAc_MouseDown?.Invoke();
    }

    public void ReleasePiece(Vector2 drag) => Piece()?.mAc_MouseUp?.Invoke(drag, _pressWorld);

    public void DragPiece(Vector2 screen)
    {
        if (Piece() is not { mAc_Drag: { } drag }) return;
        var world = StickPointer.ToWorld(mMainCamera, screen);
        drag(StickKit.XY(world - _lastDrag));
        _lastDrag = world;
    }

    private StickPieceBase? Piece() => _picked.IsAlive() ? _picked!.GetComponent<StickPieceBase>() : null;
}
