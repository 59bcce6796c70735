using System.Numerics;
using Cubefall.Core.Widgets;
using Cubefall.Engine;
using Cubefall.Puzzle;

namespace Cubefall.Puzzle.Windows;

/// <summary>How a drag on a tray piece was read: not yet, a scroll of the tray, or a lift of the piece.</summary>
public enum PieceDragMode { none, horizontal, vertical }

/// <summary>
/// One piece on the board or in the tray. A drag on a tray piece that goes sideways first scrolls the tray; one that
/// goes up or down first lifts the piece, which leaves the tray when it is dragged out of it. Dropped on its own
/// cell (within half a cell) it snaps and is placed for good; dropped anywhere else it goes back to the tray.
/// </summary>
public sealed class PieceElement : Behaviour
{
    public const float ScrollAfter = 20f, LiftAfter = 5f;

    public PinTuWindow? mRoot;
    public Image? mImage;

    public PuzzlePieceTexture Record { get; private set; } = null!;
    public PieceDragMode Mode { get; private set; }
    private Vector2 _sum;
    private Vector2 _last;
    private Vector3 _trayExit;

    public static PieceElement Create(PinTuWindow root, PuzzlePieceTexture record, RectTransform parent, Vector3 at)
    {
        var go = Ui.Panel(record.pieceIndex.ToString(System.Globalization.CultureInfo.InvariantCulture), 64, 64)
            .With<Image>(i => i.Color = Color.Clear)
            .Children(Ui.Image("mImage").RaycastTarget(false))
            .Build(parent);
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = Vector3.One;
        var element = go.AddComponent<PieceElement>();
        element.mRoot = root;
        element.mImage = go.Transform.Find("mImage")?.GameObject.GetComponent<Image>();
        element.SetPiece(record);
        var drag = DragListener.Get(go);
        // The tray's scroll view hears the begin and the end of every drag, and the steps of a sideways one.
        drag.beginDrag = (_, e) =>
        {
            element.BeginDrag(e.UiPosition);
            root.mScrollRect?.OnBeginDrag(e);
        };
        drag.onDrag = (_, e) =>
        {
            if (element.Drag(e.UiPosition)) root.mScrollRect?.OnDrag(e);
        };
        drag.endDrag = (_, e) =>
        {
            element.EndDrag();
            root.mScrollRect?.OnEndDrag(e);
        };
        return element;
    }

    public void SetPiece(PuzzlePieceTexture record)
    {
        Record = record;
        if (!mImage.IsAlive()) return;
        mImage!.Sprite = record.sprite;
        var rect = (RectTransform)mImage.Transform;
        rect.SizeDelta = new Vector2(record.width, record.height);
        rect.AnchoredPosition = new Vector2(record.imageOffset.X, record.imageOffset.Y);
    }

    public void BeginDrag(Vector2 uiPoint)
    {
        if (Record.placed) return;
        Mode = PieceDragMode.none;
        _sum = Vector2.Zero;
        _last = uiPoint;
        if (!Record.inTray) Transform.SetAsLastSibling();
    }

    /// <summary>One drag step to <paramref name="uiPoint"/>; true when the step went to the tray's scroll instead of the piece.</summary>
    public bool Drag(Vector2 uiPoint)
    {
        if (Record.placed || mRoot == null) return false;
        var delta = uiPoint - _last;
        _last = uiPoint;
        if (Record.inTray)
        {
            _sum += delta;
            if (Mode == PieceDragMode.horizontal) return true;
            if (Mode == PieceDragMode.none)
            {
                if (MathF.Abs(_sum.X) > ScrollAfter)
                {
                    Mode = PieceDragMode.horizontal;
                    return true;
                }
                if (MathF.Abs(_sum.Y) <= LiftAfter) return false;
                Mode = PieceDragMode.vertical;
            }
            MoveBy(delta);
            if (!mRoot.InTrayView(ScreenPoint)) LeaveTray();
            else mRoot.LayoutTray(this);
            return false;
        }
        MoveBy(delta);
        if (mRoot.InTrayView(ScreenPoint)) ReturnToTray();
        return false;
    }

    private Vector2 ScreenPoint => new(Transform.Position.X, Transform.Position.Y);

    private void MoveBy(Vector2 uiDelta)
    {
        var scale = Transform.Parent?.LossyScale.X ?? 1f;
        Transform.LocalPosition += new Vector3(uiDelta / (scale == 0 ? 1 : scale), 0);
    }

    private void LeaveTray()
    {
        Record.inTray = false;
        _trayExit = Transform.LocalPosition;
        Transform.SetParent(mRoot!.mContent, worldPositionStays: true);
        Transform.DoScale(1f, 0.2f);
        mRoot.GrowTray(-1);
        mRoot.LayoutTray(null);
    }

    private void ReturnToTray()
    {
        Record.inTray = true;
        Mode = PieceDragMode.vertical;
        mRoot!.GrowTray(1);
        Transform.SetParent(mRoot.TrayContent, worldPositionStays: true);
        Transform.DoScale(1f, 0.2f);
        mRoot.LayoutTray(this);
    }

    /// <summary>The cell a board position falls in, each axis clamped to the grid.</summary>
    public static (int Column, int Row) CellAt(Vector3 local) =>
        (Math.Clamp((int)((local.X + 32) / 64), 0, 7), Math.Clamp((int)((local.Y + 32) / 64), 0, 7));

    public void EndDrag()
    {
        if (Record.placed || mRoot == null) return;
        Mode = PieceDragMode.none;
        _sum = Vector2.Zero;
        if (Record.inTray) mRoot.LayoutTray(null);
        else
        {
            var (column, row) = CellAt(Transform.LocalPosition);
            if (column == Record.column && row == Record.row) Snap();
            else SendBack();
        }
        Transform.SetAsFirstSibling();
    }

    private void Snap()
    {
        Record.placed = true;
        mRoot!.PiecePlaced(this);
        Tween.Kill(Transform);
        Transform.DoLocalMove(PinTuWindow.Cell(Record.column, Record.row), 0.2f).SetTarget(Transform).OnComplete(() => mRoot.CheckCompleted());
        // The board's picture counts the piece as soon as it is placed, also when the move is cut short.
        mRoot.CheckCompleted();
    }

    private void SendBack()
    {
        Record.inTray = true;
        mRoot!.GrowTray(1);
        Transform.SetParent(mRoot.TrayContent, worldPositionStays: true);
        Tween.Kill(Transform);
        var sequence = Tween.Sequence().SetTarget(Transform);
        sequence.Append(Transform.DoLocalMove(new Vector3(_trayExit.X, PinTuWindow.SlotY, 0), 0.2f).SetEase(Ease.OutSine));
        sequence.Join(Transform.DoScale(1f, 0.2f));
        sequence.OnComplete(() => mRoot.LayoutTray(null));
    }
}
