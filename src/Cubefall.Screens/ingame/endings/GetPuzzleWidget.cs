/*
 * Shows the progress toward the next jigsaw piece and plays the flight of a piece just won.
 * ShowWin is the entry point: it stores the puzzle's id and either starts PlayPieceFly or writes
 * the current count. The flight is one tween sequence kept in a field, so it can be stopped when
 * the widget is disabled or a new flight begins; on arrival the panel returns to the manager's
 * count. The button uses the stored id to choose what to open.
 */
using System.Globalization;
using System.Numerics;
using Cubefall.Art;
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Puzzle;
using Cubefall.Widgets;

namespace Cubefall.InGame.Endings;

/// <summary>
/// The puzzle panel of the victory window: the count toward the next jigsaw piece, and after a win that brought one
/// the piece flying into the puzzle button. The button opens the puzzle the piece went to, else the collection.
/// </summary>
public sealed class GetPuzzleWidget : Behaviour
{
    public const string MoveSound = "qm_sound_StarMove", ArriveSound = "qm_sound_StarArrival", ClickSound = "qm_sound_button_clicked";
    public static readonly Vector3 StartPosition = new(0, 111, 0);

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mButtonPuzzle;
    public Transform? mT_Puzzle;
    public Text? mTextCountDown;
    public Transform? mPuzzlePiece;
    /// <summary>
    /// The points of the flight, passed in list order; the last one is where the piece lands.
    /// </summary>
    public List<Transform> mPosList = new();
#pragma warning restore CS0649

    /// <summary>
    /// Stays -1 until ShowWin sets it.
    /// </summary>
    public int PuzzleId { get; set; } = -1;
    public bool Flying => _flight is { IsPlaying: true };
    public string CountText => mTextCountDown?.Value ?? "";

    /// <summary>
    /// The running flight; null before the first one, after arrival and after StopFlight.
    /// </summary>
    private Sequence? _flight;

    protected override void Awake() => WindowKit.OnClick(mButtonPuzzle, OnPuzzleButtonClick);

    protected override void OnDisable() => StopFlight();

    /// <summary>The window shows the panel for a win: the flight when this play's first win brought a piece, else the count.</summary>
    public void ShowWin(int puzzleId, GameStatus status)
    {
        PuzzleId = puzzleId;
        // A negative piece id means the win brought no piece. Once a flight has been played, later
        // calls show the count even if the id is still set.
        if (status.puzzlePieceId >= 0 && !_flown)
        {
            _flown = true;
            PlayPieceFly();
        }
        else SetCountText(PuzzleActivityManager.GetInstance().Count);
    }

    /// <summary>
    /// Not reset anywhere in this class, so ShowWin starts at most one flight per widget.
    /// </summary>
    private bool _flown;

    public void SetCountText(int n)
    {
        // At rate 2 the caption is the "Puzzle" text and n is ignored; at rate 1 it is a fraction,
        // so 1 gives "1/2". Any other rate leaves the caption as it was.
        switch (PuzzleActivityManager.GetInstance().CountRate)
        {
            case 2:
                LanguageTexts.Apply(mTextCountDown, "Puzzle");
                break;
            case 1:
                WindowKit.SetText(mTextCountDown, n.ToString(CultureInfo.InvariantCulture) + "/2");
                break;
        }
    }

    public void PlayPieceFly()
    {
        // Shows a full "2/2" at rate 1 while the piece flies; OnPieceArrived then puts the
        // manager's count in its place.
        SetCountText(2);
        if (mPuzzlePiece == null) return;
        // Must come before the piece is activated, because StopFlight hides it.
        StopFlight();
        var piece = mPuzzlePiece;
        piece.GameObject.SetActive(true);
        piece.LocalPosition = StartPosition;
        piece.LocalScale = new Vector3(0.6f, 0.6f, 1);
        var path = mPosList.Select(p => p.LocalPosition).ToArray();
        var s = Tween.Sequence().SetTarget(this);
        // The steps add up to 2.5 s: 1 s wait, 0.5 s pop-up, 0.25 s rest, 0.75 s flight. Each Join
        // runs alongside the Append before it, so growing goes with rising and shrinking with
        // flying.
        s.AppendInterval(1f);
        s.AppendCallback(() => AudioManager.GetInstance()?.PlaySound(MoveSound));
        s.Append(piece.DoScale(1f, 0.5f).SetEase(Ease.OutBack));
        s.Join(piece.DoLocalMoveY(StartPosition.Y + 10, 0.5f).SetEase(Ease.OutBack));
        s.AppendInterval(0.25f);
        s.Append(piece.DoLocalPath(path, 0.75f).SetEase(Ease.InBack));
        s.Join(piece.DoScale(0.8f, 0.75f).SetEase(Ease.InBack));
        s.AppendCallback(OnPieceArrived);
        _flight = s;
    }

    private void OnPieceArrived()
    {
        _flight = null;
        SetCountText(PuzzleActivityManager.GetInstance().Count);
        mPuzzlePiece?.GameObject.SetActive(false);
        mT_Puzzle?.DoShakeScale(0.3f, 0.3f, 10, 90, true);
        AudioManager.GetInstance()?.PlaySound(ArriveSound);
    }

    /// <summary>
    /// Also hides the piece, so a widget disabled in mid-flight does not show it hanging there when
    /// enabled again.
    /// </summary>
    private void StopFlight()
    {
        _flight?.Kill();
        _flight = null;
        mPuzzlePiece?.GameObject.SetActive(false);
    }

    public void OnPuzzleButtonClick()
    {
        AudioManager.GetInstance()?.PlaySound(ClickSound);
        // OpenBoard returning true ends the click; otherwise the puzzle list opens.
        if (PuzzleOpeners.OpenBoard(PuzzleActivityManager.GetInstance().GetPuzzle(PuzzleId))) return;
        PanelHelper.GetInstance()?.OpenWindow(UIRefManager.GetInstance()?.GetTemplate("PuzzleListWindow"), _ => { });
    }

    /// <summary>
    /// Node names match the widget's fields, which are bound by name. The icon has its own
    /// mT_Puzzle panel, so the arrival shake moves it and not the button's base. P1 lies 40 to the
    /// side, which bends the path from P0 down to P2 at the button's height.
    /// </summary>
    public static UiNode Node(string name) =>
        Ui.Panel(name, 200, 200).Controller<GetPuzzleWidget>().Children(
            GameUi.Image("mButtonPuzzle", "home_entry_base").Size(120, 120).At(0, 20).Children(
                Ui.Panel("mT_Puzzle", 90, 90).Children(GameUi.Image("Icon", PuzzleArt.PieceIcon).Size(90, 90).RaycastTarget(false))),
            GameUi.Image("Plate", "home_bar_plate", sliced: true).Size(150, 44).At(0, -62).RaycastTarget(false).Children(
                EndingsLayout.Caption("mTextCountDown", "0/2", 30).Stretch()),
            GameUi.Image("mPuzzlePiece", PuzzleArt.PieceIcon).Size(80, 80).RaycastTarget(false).Active(false),
            Ui.Panel("mPosList").Children(Ui.Panel("P0").At(0, 121), Ui.Panel("P1").At(40, 90), Ui.Panel("P2").At(0, 20)));
}
