/*
 * Runs the jigsaw board from opening to closing. Enabling it reads PinTuManager.mCurData, which
 * must be set beforehand, and builds one PieceElement for each won or placed piece that has a
 * texture record. The elements handle their own drags and call back here to resize and lay out the
 * tray, to record a placement and to test for completion. CloseRoutine saves the picture, clears
 * the pieces and fades the window out before hiding it.
 */
using System.Collections;
using System.Numerics;
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Puzzle.Windows;

/// <summary>
/// The puzzle board: the grey picture with the placed pieces in colour on it, and a tray of the won pieces still to
/// place. The back key does nothing; the prize overlay's close closes the board and saves it as the puzzle's picture.
/// </summary>
public sealed partial class PinTuWindow : BaseWindow, IDevShowSample
{
    /// <summary>
    /// SlotY is half the content height below its top edge, which centres a piece vertically in the
    /// tray.
    /// </summary>
    public const float SlotWidth = 125f, SlotY = -100f, TrayContentHeight = 200f;
    public const string PlacedSound = "qm_sound_create";
    public const float FadeSeconds = 0.4f;

    public GameObject? mBoard;
    public Image? mImageDecolor;
    public Image? mImageNormal;
    public Text? mTextName;
    public RectTransform? mContent;
    public ScrollRect? mScrollRect;
    [SetByOwner]
    public CanvasGroup? mCanvasGroup;

    /// <summary>
    /// Holds tray and board pieces alike; a piece that moves between the two changes its parent but
    /// stays in this list.
    /// </summary>
    private readonly List<PieceElement> _pieces = new();

    /// <summary>
    /// Set in Awake and cleared only in OnDestroy, so the instance may be a hidden board; callers
    /// test ActiveInHierarchy before acting on it.
    /// </summary>
    private static readonly LiveInstance<PinTuWindow> Live = new();

    public static PinTuWindow? GetInstance() => Live.Value;

    public PuzzleState? Puzzle { get; private set; }
    public IReadOnlyList<PieceElement> Pieces => _pieces;
    public RectTransform? TrayContent => mScrollRect?.Content;
    public bool ShowsComplete => mImageNormal.IsAlive() && mImageNormal!.GameObject.ActiveSelf;

    protected override void Awake()
    {
        Live.Set(this);
        mCanvasGroup = GameObject.GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
    }
    protected override void OnDestroy() => Live.Clear(this);

    protected override void OnEnable()
    {
        // Without this reset, a board enabled again after a close would ignore its next close.
        _closing = false;
        PuzzleFade.In(mCanvasGroup, FadeSeconds);
        Open();
    }

    protected override void OnDisable() => DestroyPieces();

    private void Open()
    {
        // ShowSample calls Open on a board that is already filled, so the old pieces have to go
        // first.
        DestroyPieces();
        Puzzle = PinTuManager.mCurData;
        if (Puzzle == null) return;
        var pictures = PinTuManager.GetInstance();
        // Puzzle 1 takes a different title in the USA region; the others use their own theme key.
        var key = Puzzle.id == 1 && Core.Platform.PlayerRegion.IsUSA() ? "IndependenceDay" : Puzzle.themeKey;
        LanguageTexts.Apply(mTextName, key);
        if (mImageDecolor.IsAlive()) mImageDecolor!.Sprite = pictures.GetGreyPicture(Puzzle.id);
        if (mImageNormal.IsAlive()) mImageNormal!.Sprite = pictures.GetPicture(Puzzle.id);
        // A finished puzzle needs no elements: the full picture replaces them and the tray shrinks
        // to zero width.
        if (Puzzle.IsAllPlaced)
        {
            ShowComplete(true);
            SizeTray(0);
            return;
        }
        ShowComplete(false);
        FillTray();
        FillBoard();
    }

    private void ShowComplete(bool complete)
    {
        if (mImageDecolor.IsAlive()) mImageDecolor!.GameObject.SetActive(!complete);
        if (mImageNormal.IsAlive()) mImageNormal!.GameObject.SetActive(complete);
    }

    private void SizeTray(int count)
    {
        var content = TrayContent;
        if (content == null) return;
        // Anchoring and pivoting at the top left makes slot positions count rightwards from 0 and
        // downwards from the top; zeroing the position also scrolls back to the first slot.
        content.AnchorMin = content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 1);
        content.SizeDelta = new Vector2(SlotWidth * count, TrayContentHeight);
        content.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// Slot 0 is centred at x 62.5 and slot 2 at 312.5.
    /// </summary>
    public static Vector3 Slot(int i) => new((i + 0.5f) * SlotWidth, SlotY, 0);
    /// <summary>
    /// Cell (3, 2) lies at (192, 128), a cell's centre; PieceElement.CellAt reverses this by adding
    /// half a cell before dividing by 64.
    /// </summary>
    public static Vector3 Cell(int column, int row) => new(64 * column, 64 * row, 0);

    private void FillTray()
    {
        var unplaced = Puzzle!.GetUnplacedPieces();
        SizeTray(unplaced.Count);
        for (int i = 0; i < unplaced.Count; i++)
        {
            var record = Puzzle.GetPieceTexture(unplaced[i]);
            if (record == null) continue;
            // PieceElement steers by these two flags: placed stops drags, and inTray chooses
            // between scroll-or-lift and free movement.
            record.placed = false;
            record.inTray = true;
            _pieces.Add(PieceElement.Create(this, record, TrayContent!, Slot(i)));
        }
    }

    private void FillBoard()
    {
        foreach (var index in Puzzle!.placed)
        {
            var record = Puzzle.GetPieceTexture(index);
            if (record == null || mContent == null) continue;
            // Marks the piece as fixed, so later drags on it are ignored.
            record.placed = true;
            record.inTray = false;
            _pieces.Add(PieceElement.Create(this, record, mContent, Cell(record.column, record.row)));
        }
    }

    /// <summary>Moves the tray's pieces into their slots by their order from the left; <paramref name="held"/> keeps its slot but stays under the finger.</summary>
    public void LayoutTray(PieceElement? held)
    {
        var content = TrayContent;
        if (content == null) return;
        // The order is read from current positions, so a dragged piece trades places as it passes
        // others. With slots at 62.5 and 187.5, a held piece pulled from the first to x 200 sorts
        // second, and its neighbour slides to 62.5.
        var children = content.Children.OrderBy(c => c.LocalPosition.X).ToList();
        for (int i = 0; i < children.Count; i++)
        {
            if (held != null && children[i] == held.Transform) continue;
            // A piece may still be sliding from an earlier layout; that move is stopped so two do
            // not pull on it at once.
            Tween.Kill(children[i]);
            children[i].DoLocalMove(Slot(i), 0.2f).SetTarget(children[i]);
        }
    }

    /// <summary>
    /// Takes -1 when a piece leaves the tray and 1 when one comes back, keeping the content as wide
    /// as its slots.
    /// </summary>
    public void GrowTray(int n)
    {
        var content = TrayContent;
        if (content != null) content.SizeDelta = new Vector2(content.SizeDelta.X + SlotWidth * n, content.SizeDelta.Y);
    }

    /// <summary>
    /// Tests the visible scroll area, not the wider content, and answers false once the scroll view
    /// is gone.
    /// </summary>
    public bool InTrayView(Vector2 uiPoint) => mScrollRect.IsAlive() && ((RectTransform)mScrollRect!.Transform).ContainsUiPoint(uiPoint);

    public void PiecePlaced(PieceElement piece)
    {
        // The state must hold the piece before CheckCompleted runs, since that reads IsAllPlaced.
        Puzzle?.PlacePiece(piece.Record.pieceIndex);
        AudioManager.GetInstance()?.PlaySound(PlacedSound);
    }

    public void CheckCompleted()
    {
        // Snap calls this twice for a piece, at once and after its move; the second call sets the
        // same pictures again.
        if (Puzzle?.IsAllPlaced == true) ShowComplete(true);
    }

    /// <summary>
    /// Stays true after the fade until the next enable, so repeated closes do nothing.
    /// </summary>
    private bool _closing;

    /// <summary>Whether the board is fading out after its close.</summary>
    public bool Closing => _closing;

    /// <summary>Saves the board as the puzzle's picture, then destroys the pieces, fades out and hides the board.</summary>
    public void CloseRoutine()
    {
        if (_closing) return;
        _closing = true;
        // Saving replaces the registered sprite, so it comes before the list is refreshed. It
        // composes from the puzzle's state, not from the elements.
        if (Puzzle != null) PuzzleBoardPicture.Save(Puzzle);
        if (PuzzleListWindow.GetInstance() is { } list && list.IsAlive() && list.GameObject.ActiveInHierarchy) list.Refresh();
        DestroyPieces();
        StartRoutine(FadeOutAndHide());
    }

    private IEnumerator FadeOutAndHide()
    {
        yield return null;
        // Hiding waits for the end of the fade.
        PuzzleFade.Out(mCanvasGroup, FadeSeconds, () => PanelHelper.GetInstance()?.HideWindow(GetType()));
    }

    private void DestroyPieces()
    {
        // Runs on open, close and disable; emptying the list makes a repeated call harmless.
        foreach (var piece in _pieces) if (piece.IsAlive()) Destroy(piece.GameObject);
        _pieces.Clear();
    }

    public void ShowSample()
    {
        if (PuzzleSample.Get() is not { } sample) return;
        PinTuManager.mCurData = sample;
        // OnEnable has already run with the earlier puzzle, so the board is filled again here.
        Open();
    }
}
