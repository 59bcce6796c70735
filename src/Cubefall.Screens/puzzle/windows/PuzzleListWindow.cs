/*
 * Shows the puzzle collection as a scrolling list and sends the player on to a puzzle's board.
 * Each time the window is enabled, Refresh asks PuzzleActivityManager for the puzzles, creates the
 * rows it lacks and hands each puzzle's state to the row at the same index. The row draws that
 * state itself and, when tapped, calls back through mRoot for a started puzzle or shows a tip for
 * one that is not. Closing has an order: the close button stops taking taps, the window fades out,
 * and then it is hidden.
 */
using System.Globalization;
using System.Numerics;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Widgets;

namespace Cubefall.Puzzle.Windows;

/// <summary>The collection: one row per puzzle with its saved picture (else its grey one) and its won pieces, and the coming-soon rows.</summary>
public sealed class PuzzleListWindow : LevelModeWindow, IDevShowSample
{
    public const int SortingOrder = 118;
    private const float RowHeight = 170f;

    private static readonly LiveInstance<PuzzleListWindow> Live = new();

    public Text? mTextTitle;
    public Text? mTextDesc;
    public GameObject? mButtonClose;
    public ScrollRect? mScrollRect;
    [SetByOwner]
    public CanvasGroup? mCanvasGroup;
    public const float FadeSeconds = 0.25f;

    /// <summary>
    /// Grows when the catalogue does and never shrinks; a row's index is also its puzzle's index
    /// and fixes its place in the list.
    /// </summary>
    private readonly List<PuzzleListElement> _rows = new();
    public IReadOnlyList<PuzzleListElement> Rows => _rows;

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(PuzzleListWindow), () =>
        LevelModeLook.Window<PuzzleListWindow>(nameof(PuzzleListWindow), SortingOrder, 660, 1060, 0, "Puzzle Album",
            WidgetText.Label("mTextDesc", "", 28).Size(580, 80).At(0, 400),
            Ui.Scroll("mScrollRect", new Vector2(600, 800)).At(0, -50)));

    public static PuzzleListWindow? GetInstance() => Live.Value;

    protected override void Awake()
    {
        Live.Set(this);
        // Takes the object's own group or adds one, because both fades work on its alpha; without
        // one the window opens and closes with no fade.
        mCanvasGroup = GameObject.GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
    }

    protected override void OnDestroy()
    {
        Live.Clear(this);
        base.OnDestroy();
    }

    protected override void BindButtons()
    {
        Bind(mButtonClose, OnCloseClick);
        mAc_ESC = _ => OnCloseClick();
    }

    protected override void RefreshTexts()
    {
        LanguageTexts.Apply(mTextTitle, "PuzzleListWindowTitle");
        LanguageTexts.Apply(mTextDesc, "PuzzleListWindowDesc");
    }

    protected override void OnEnable()
    {
        // OnCloseClick turned these taps off, so a window shown again needs them back or its close
        // button would stay dead.
        CloseTakesTaps(true);
        base.OnEnable();
        Refresh();
    }

    protected override void OnDisable()
    {
        CloseTakesTaps(true);
        StopAllRoutines();
    }

    // The list fades in over its backdrop rather than popping up.
    protected override void PlayOpen() => PuzzleFade.In(mCanvasGroup, FadeSeconds);

    /// <summary>
    /// Switches only the image's raycast target, so the button stays visible while the list fades
    /// out.
    /// </summary>
    private void CloseTakesTaps(bool on)
    {
        if (mButtonClose.IsAlive() && mButtonClose!.GetComponent<Image>() is { } image) image.RaycastTarget = on;
    }

    /// <summary>Fills a row per puzzle of the catalogue, in its order.</summary>
    public void Refresh()
    {
        var content = mScrollRect?.Content;
        if (content == null) return;
        var puzzles = PuzzleActivityManager.GetInstance().GetPuzzles();
        while (_rows.Count < puzzles.Count) _rows.Add(PuzzleListElement.Create(this, content, _rows.Count, RowHeight));
        // Runs over the rows, not the puzzles, so that surplus rows are hidden: with 5 rows and 3
        // puzzles, rows 3 and 4 go inactive.
        for (int i = 0; i < _rows.Count; i++)
        {
            _rows[i].GameObject.SetActive(i < puzzles.Count);
            if (i < puzzles.Count) _rows[i].SetPuzzle(puzzles[i]);
        }
        // The height must follow the puzzle count for the scroll range to fit: 6 puzzles give 1020
        // in a view 800 high. The width stays as it was.
        content.SizeDelta = new Vector2(content.SizeDelta.X, RowHeight * puzzles.Count);
    }

    public void OpenPuzzle(PuzzleState puzzle) => PuzzleOpeners.OpenBoard(puzzle);

    /// <summary>The close takes no second tap; the list fades out, then hides.</summary>
    public void OnCloseClick()
    {
        Click();
        CloseTakesTaps(false);
        PuzzleFade.Out(mCanvasGroup, FadeSeconds, () => PanelHelper.GetInstance()?.HideWindow(GetType()));
    }

    public void ShowSample() => Refresh();
}

/// <summary>One row of the collection: the puzzle's picture, name and won pieces; a coming-soon row shows its cover.</summary>
public sealed class PuzzleListElement : Behaviour
{
    public PuzzleListWindow? mRoot;
    public Image? mIcon;
    public Text? mTextName;
    public GameObject? mUnknow;
    public Text? mTextProgress;

    public PuzzleState? Puzzle { get; private set; }

    /// <summary>
    /// Stacks by index: at height 170, row 0 gets y -85 and row 1 gets y -255, and the panel is 154
    /// high, which leaves a gap of 16.
    /// </summary>
    public static PuzzleListElement Create(PuzzleListWindow root, RectTransform content, int index, float height)
    {
        var go = Ui.Panel("Row" + index.ToString(CultureInfo.InvariantCulture), 580, height - 16).Anchor(UiAnchor.Top).At(0, -height * (index + 0.5f))
            .Children(
                GameUi.Image("mBG", ArtNames.PanelInner, sliced: true).Stretch(),
                GameUi.Image("Frame", ArtNames.PanelDark, sliced: true).Size(136, 136).At(-200, 0).RaycastTarget(false),
                Ui.Image("mIcon").Size(124, 124).At(-200, 0).RaycastTarget(false),
                GameUi.Image("mUnknow", ArtNames.Lock).Size(80, 96).At(-200, 0).RaycastTarget(false),
                WidgetText.Caption("mTextName", "", 36).Size(340, 60).At(60, 24).RaycastTarget(false),
                WidgetText.Label("mTextProgress", "", 30).Size(340, 44).At(60, -34).RaycastTarget(false))
            .Build(content);
        var row = go.AddComponent<PuzzleListElement>();
        row.mRoot = root;
        // These lookups use the names given to the children above; a name changed in one place
        // only leaves its field null.
        row.mIcon = go.Transform.Find("mIcon")?.GameObject.GetComponent<Image>();
        row.mTextName = go.Transform.Find("mTextName")?.GameObject.GetComponent<Text>();
        row.mTextProgress = go.Transform.Find("mTextProgress")?.GameObject.GetComponent<Text>();
        row.mUnknow = go.Transform.Find("mUnknow")?.GameObject;
        // The other children take no raycasts, so a tap on the picture or a text reaches mBG.
        UIClickListener.OnTap(go.Transform.Find("mBG")?.GameObject, row.OnClick);
        return row;
    }

    public void SetPuzzle(PuzzleState puzzle)
    {
        Puzzle = puzzle;
        Refresh();
    }

    public void Refresh()
    {
        if (Puzzle == null) return;
        // Rows are reused, so this branch and the code after it must each set what the other
        // changes: the name, icon, lock and progress.
        if (!Puzzle.started)
        {
            LanguageTexts.Apply(mTextName, PuzzleCatalogue.StayTunedKey);
            if (mIcon != null) mIcon.Sprite = null;
            if (mIcon != null) mIcon.GameObject.SetActive(false);
            if (mTextProgress != null) mTextProgress.Value = "";
            mUnknow?.SetActive(true);
            return;
        }
        // The region changes only the name of puzzle 1; its picture and progress stay the same.
        var usa = Puzzle.id == 1 && Core.Platform.PlayerRegion.IsUSA();
        LanguageTexts.Apply(mTextName, usa ? "IndependenceDay" : Puzzle.themeKey);
        if (mIcon != null)
        {
            mIcon.GameObject.SetActive(true);
            // A null container and a null saved sprite both lead to the grey picture.
            mIcon.Sprite = IconContainer.GetInstance()?.GetSprite(PinTuManager.SavedPictureName(Puzzle)) ?? PinTuManager.GetInstance().GetGreyPicture(Puzzle.id);
        }
        if (mTextProgress != null) mTextProgress.Value = Puzzle.won.Count.ToString(CultureInfo.InvariantCulture) + "/64";
        mUnknow?.SetActive(false);
    }

    public void OnClick()
    {
        if (Puzzle == null) return;
        if (Puzzle.started) mRoot?.OpenPuzzle(Puzzle);
        else SimpleInfoTipWindow.Show(LanguageTexts.Get(PuzzleCatalogue.StayTunedKey, "Stay tuned!"));
    }
}
