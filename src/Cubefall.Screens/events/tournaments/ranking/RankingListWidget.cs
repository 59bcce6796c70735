/*
 * Keeps a list of reusable cards in which the card at index i shows the ranking row at index i.
 * Refresh builds the cards if needed, fills them, puts them in their places and scrolls to the own
 * one. PlayMoveAnimation runs a routine that refreshes with the old place, reorders the card list,
 * slides the cards towards their new indexes and ends in a plain Refresh. ShownPlace links the
 * two: Refresh stores it, and the routine compares it with the newly read place.
 */
using System.Collections;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Events.Tournaments;

/// <summary>
/// A sideways strip of top-row cards over the bell ranking, 180 units a card, scrolled so that the player's own card
/// shows third where it can. After a level its scores count up, and when the player climbed, the own card lifts,
/// the cards slide to their new places and it drops back in. No window hosts it yet.
/// </summary>
public sealed class RankingListWidget : Behaviour
{
    public const int CellCount = 51;
    /// <summary>
    /// LiftY is a height, not a distance: cards rest at -110, half of CellHeight, so the lift to
    /// -55 raises one by 55.
    /// </summary>
    public const float CellWidth = 180f, CellHeight = 220f, LiftY = -55f;

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mDeckGroup;
    public ScrollRect? mScrollRect;
    public RectTransform? mContent;
#pragma warning restore CS0649

    /// <summary>One card.</summary>
    public Template? mCellTemplate;

    private static readonly LiveInstance<RankingListWidget> Live = new();
    private readonly List<RankingTopRowElement> _cells = new();

    /// <summary>The own place the last refresh showed.</summary>
    public int ShownPlace { get; private set; } = 50;

    public IReadOnlyList<RankingTopRowElement> Cells => _cells;

    /// <summary>
    /// Null is a possible answer, so callers must check it.
    /// </summary>
    public static RankingListWidget? GetInstance() => Live.Value;

    private static BellRankingDataManager Ranking => BellRankingDataManager.GetInstance();

    protected override void Awake() => Live.Set(this);

    protected override void OnDestroy() => Live.Clear(this);

    protected override void OnEnable()
    {
        // Dragging stays off until EndMove turns it on, so a hand cannot scroll the strip during
        // the first move.
        if (mScrollRect.IsAlive()) mScrollRect!.Horizontal = false;
    }

    /// <summary>Makes the 51 cards once, while the collect activity runs.</summary>
    public void BuildCells()
    {
        // Leaving early is harmless to later calls: the list stays empty, and the next Refresh
        // tries again.
        if (_cells.Count > 0 || mCellTemplate == null || !mContent.IsAlive() || CollectActivityManager.GetInstance().IsValid != 1) return;
        for (var i = 0; i < CellCount; i++)
        {
            var cell = mCellTemplate.Instantiate(mContent);
            // The name is the index at creation; after a move reorders the list it no longer tells
            // the card's place.
            cell.Name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (cell.GetComponent<RankingTopRowElement>() is { } e) _cells.Add(e);
        }
    }

    public void Refresh(bool animate)
    {
        BuildCells();
        var rows = Ranking.Rows;
        for (var i = 0; i < _cells.Count; i++)
        {
            var cell = _cells[i];
            var shown = i < rows.Count;
            // Cards past the last row are hidden, not destroyed, and rows past the last card are
            // not shown.
            if (cell.GameObject.ActiveSelf != shown) cell.GameObject.SetActive(shown);
            if (!shown) continue;
            cell.Setup(rows[i], Ranking.OwnRow, animate);
            SetX(cell, CellX(i));
            SetY(cell, -CellHeight / 2);
        }
        var count = Math.Min(rows.Count, _cells.Count);
        // The width must be set before the scroll position below, because ContentXFor reads it: 20
        // rows give 3600.
        if (mContent.IsAlive()) mContent!.SizeDelta = new(count * CellWidth, CellHeight);
        ShownPlace = Ranking.GetOwnPlace();
        SetContentX(ContentXFor(ShownPlace));
        var any = rows.Count > 0;
        if (mDeckGroup.IsAlive()) mDeckGroup!.SetActive(any);
        if (mScrollRect.IsAlive()) mScrollRect!.GameObject.SetActive(any);
    }

    /// <summary>
    /// The middle of card i, counted from zero: card 0 is at 90, card 2 at 450.
    /// </summary>
    public static float CellX(int i) => (i + 0.5f) * CellWidth;

    /// <summary>The content's x that shows <paramref name="place"/> as the third card, kept inside the strip; 0 when all cards fit.</summary>
    public float ContentXFor(int place)
    {
        var view = mScrollRect.IsAlive() && mScrollRect!.Transform is RectTransform rt ? rt.Rect.Width : 0f;
        var content = mContent.IsAlive() ? mContent!.SizeDelta.X : 0f;
        // Places count from zero, so two cards stay to the left of the own one: place 5 gives
        // -540, which puts that card's left edge, 900, at 360 in the view.
        var wanted = -CellWidth * (Math.Min(place, CellCount) - 2);
        // The inner Min is the furthest scroll to the left. With a view of 720 and 10 cards (1800)
        // it is -1080, so place 9, wanting -1260, stops there and shows fourth; place 0 wants 360
        // and is held at 0.
        return Math.Min(0f, Math.Max(wanted, Math.Min(0f, view - content)));
    }

    public void PlayMoveAnimation() => StartRoutine(MoveAnimation());

    private IEnumerator MoveAnimation()
    {
        Ranking.RefreshOwnRow(false);
        Refresh(true);
        // Leaves the score count started by Refresh(true) time to show before the own row is
        // refreshed again and its place compared.
        yield return Wait.Seconds(0.6f);
        Ranking.RefreshOwnRow(true);
        var before = ShownPlace;
        var place = Ranking.GetOwnPlace();
        if (place == before)
        {
            EndMove();
            yield break;
        }
        RankingTopRowElement? moving = null;
        if (before >= 0 && before < _cells.Count && place >= 0 && place < _cells.Count)
        {
            // Only the list changes here, while the cards keep their old x. Going from place 7 to
            // 4, cards 4 to 6 become 5 to 7, and the gap between index and x is what the slide
            // below closes.
            var cell = _cells[before];
            _cells.RemoveAt(before);
            _cells.Insert(place, cell);
        }
        ShownPlace = place;
        if (place >= 0 && place < _cells.Count)
        {
            moving = _cells[place];
            var t = moving.Transform;
            Tween.To(() => Y(moving), y => SetY(moving, y), LiftY, 0.2f).SetTarget(t);
            // Waits as long as the lift takes, so the cards start sliding once the own card is up.
            yield return Wait.Seconds(0.2f);
        }
        var longest = 0f;
        for (var i = 0; i < _cells.Count; i++)
        {
            var cell = _cells[i];
            if (!cell.GameObject.ActiveSelf) continue;
            // All slides run at 1000 units a second: one card's width takes 0.18 seconds, and a
            // card already in place takes 0.
            var seconds = Math.Abs(CellX(i) - X(cell)) / 1000f;
            longest = Math.Max(longest, seconds);
            var target = CellX(i);
            Tween.To(() => X(cell), x => SetX(cell, x), target, seconds).SetTarget(cell.Transform);
        }
        var contentTarget = ContentXFor(place);
        var contentSeconds = Math.Abs(contentTarget - ContentX()) / 1000f;
        longest = Math.Max(longest, contentSeconds);
        // The strip scrolls at the same speed and together with the cards; the wait after it lasts
        // as long as the slowest of them.
        if (mContent.IsAlive()) Tween.To(ContentX, SetContentX, contentTarget, contentSeconds).SetTarget(mContent!);
        yield return Wait.Seconds(longest);
        if (moving != null)
        {
            Tween.To(() => Y(moving), y => SetY(moving, y), -CellHeight / 2, 0.2f).SetTarget(moving.Transform);
            yield return Wait.Seconds(0.2f);
        }
        EndMove();
    }

    private void EndMove()
    {
        // Fills the reordered cards from the rows again and sets exact positions, so places and
        // medals match the new order.
        Refresh(false);
        if (mScrollRect.IsAlive()) mScrollRect!.Horizontal = true;
    }

    private static float X(Component c) => c.Transform is RectTransform rt ? rt.AnchoredPosition.X : 0f;
    private static float Y(Component c) => c.Transform is RectTransform rt ? rt.AnchoredPosition.Y : 0f;

    /// <summary>
    /// Changes x and keeps y, as SetY does the reverse, so the slide does not undo the lift.
    /// </summary>
    private static void SetX(Component c, float x)
    {
        if (c.Transform is RectTransform rt) rt.AnchoredPosition = new(x, rt.AnchoredPosition.Y);
    }

    private static void SetY(Component c, float y)
    {
        if (c.Transform is RectTransform rt) rt.AnchoredPosition = new(rt.AnchoredPosition.X, y);
    }

    private float ContentX() => mContent.IsAlive() ? mContent!.AnchoredPosition.X : 0f;

    private void SetContentX(float x)
    {
        if (mContent.IsAlive()) mContent!.AnchoredPosition = new(x, mContent.AnchoredPosition.Y);
    }
}
