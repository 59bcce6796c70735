/*
 * Runs the palette from which the level editor's brush is chosen. Awake builds the cards, creates
 * the elements, fills them and places the panel, in that order, since each step uses the result of
 * the one before. A click goes from an element to OnCardClicked, which updates selectedId, hands
 * the card to the board and refreshes the ticks. The two buttons only set layout and call
 * ApplyLayout, which derives the panel's place, the viewport's height and the scroll offset from
 * it.
 */
using System.Numerics;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Editor;

/// <summary>
/// The palette: a scrolling grid of the 155 cards, one of which may be chosen; the chosen card is what the board
/// paints with. The panel slides between a lowered and a raised place.
/// </summary>
public sealed partial class CardSelectWindow : BaseWindow, IDevShowSample
{
    public const float SlideSeconds = 0.2f;

    private static readonly LiveInstance<CardSelectWindow> Live = new();

    public RectTransform? mUI;
    public RectTransform? mScrollView;
    public RectTransform? mPos_1;
    public RectTransform? mPos_2;
    public PaletteLayout layout = PaletteLayout.down;
    public GameObject? mButtonUp;
    public GameObject? mButtonDown;
    public GameObject? mPrefab;
    public RectTransform? mContent;
    public readonly List<CardSelectElement> elements = new();
    public readonly List<EditorCard> cards = new();
    /// <summary>
    /// The id of the chosen card, or -1 for none.
    /// </summary>
    public int selectedId = -1;

    public static CardSelectWindow? GetInstance() => Live.Value;

    protected override void Awake()
    {
        Live.Set(this);
        // Falls back to the first child of the content, the element the scroll view was built
        // with.
        mPrefab ??= mContent != null && mContent.ChildCount > 0 ? mContent.GetChild(0).GameObject : null;
        EditorUi.OnClick(mButtonUp, () => { layout = PaletteLayout.up; ApplyLayout(); });
        EditorUi.OnClick(mButtonDown, () => { layout = PaletteLayout.down; ApplyLayout(); });
        BuildCards();
        CreateElements();
        FillElements();
        ApplyLayout(immediately: true);
    }

    protected override void OnDestroy()
    {
        Live.Clear(this);
    }

    public void BuildCards()
    {
        cards.Clear();
        cards.AddRange(EditorCards.Build());
    }

    /// <summary>The template element itself and 200 copies of it, named by their place.</summary>
    public void CreateElements()
    {
        // The elements are made only once; a later call returns at the count check.
        if (mPrefab == null || mContent == null || elements.Count > 0) return;
        AddElement(mPrefab, 0);
        for (int i = 1; i < ElementCount; i++) AddElement(CardSelectElement.Layout().Build(mContent), i);
    }

    private void AddElement(GameObject go, int i)
    {
        go.Name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var e = go.GetComponent<CardSelectElement>()!;
        e.Init(this);
        elements.Add(e);
    }

    public void FillElements()
    {
        // Elements without a card are switched off rather than destroyed, so FillElements can run
        // again after the list of cards changes.
        for (int i = 0; i < elements.Count; i++)
        {
            var shown = i < cards.Count;
            elements[i].GameObject.SetActive(shown);
            if (shown) elements[i].Show(cards[i]);
        }
        foreach (var e in elements) e.RefreshSelectStatus(selectedId);
        // The height comes from the number of rows, rounded up: 155 cards give (155 + 7) / 8 = 20
        // rows of 96, or 1920.
        if (mContent != null)
            mContent.SizeDelta = new Vector2(mContent.SizeDelta.X, ContentHeight);
    }

    /// <summary>The height of the card rows.</summary>
    public float ContentHeight => (cards.Count + Columns - 1) / Columns * RowHeight;

    /// <summary>A second click on the chosen card lets it go: the board then paints nothing.</summary>
    public void OnCardClicked(EditorCard card)
    {
        // The board may be absent; the palette then still changes its own selection and ticks.
        var board = LevelEditorBoard.GetInstance();
        if (card.id == selectedId)
        {
            selectedId = -1;
            if (board != null) board.mSelectElement = null;
        }
        else
        {
            selectedId = card.id;
            if (board != null) board.mSelectElement = card;
        }
        foreach (var e in elements) e.RefreshSelectStatus(selectedId);
    }

    public void ApplyLayout() => ApplyLayout(immediately: false);

    private void ApplyLayout(bool immediately)
    {
        float y, h;
        // The marker nodes decide the two places, and the constants stand in only when a marker is
        // missing.
        float top = mPos_1?.LocalPosition.Y ?? RaisedTop, bottom = mPos_2?.LocalPosition.Y ?? LoweredTop;
        switch (layout)
        {
            case PaletteLayout.up:
                y = top;
                h = ViewportHeight;
                break;
            case PaletteLayout.down:
                y = bottom;
                // Lowering the panel pushes its bottom further down, so the viewport shrinks by
                // the same distance: -360 - 340 + 925.4 = 225.4. Without this the last rows could
                // not be scrolled into view.
                h = bottom - top + ViewportHeight;
                break;
            default:
                y = 0;
                h = ViewportHeight;
                break;
        }
        // Only the button that leads to the other place is shown.
        mButtonUp?.SetActive(layout != PaletteLayout.up);
        mButtonDown?.SetActive(layout == PaletteLayout.up);
        if (mUI != null)
        {
            if (immediately) mUI.LocalPosition = new Vector3(mUI.LocalPosition.X, y, mUI.LocalPosition.Z);
            else mUI.DoLocalMoveY(y, SlideSeconds).SetEase(Ease.OutSine);
        }
        // The height changes at once, even while the panel is still sliding.
        if (mScrollView != null) mScrollView.SizeDelta = new Vector2(ContentWidth, h);
        if (selectedId != -1 && mContent != null)
        {
            int row = selectedId / Columns;
            // Scrolls the chosen card's row to the top, as far as the content allows. Card 154 is
            // in row 19, at 1824; with 155 cards and the panel lowered, the limit is 1920 - 225.4
            // = 1694.6. The inner Max keeps the upper bound at 0 or more, since Math.Clamp throws
            // when it is below the lower one.
            mContent.AnchoredPosition = new Vector2(0, Math.Clamp(row * RowHeight, 0, Math.Max(0, ContentHeight - h)));
        }
    }

    protected override void Update()
    {
        // Space hides or shows the panel, except while an input field has focus, where it is a
        // typed character. Only mUI is switched, so the window itself stays active and can react
        // to the next press.
        if (GameHost.Current?.Input.KeyPressedThisFrame(EngineKey.Space) == true && mUI != null
            && EventSystem.Current.Selected?.GetComponent<InputField>() is not { IsFocused: true })
            mUI.GameObject.SetActive(!mUI.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Needs at least 13 cards. It acts as a click, so a second call clears the choice again.
    /// </summary>
    public void ShowSample() => OnCardClicked(cards[12]);
}
