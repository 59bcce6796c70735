using System.Collections;
using System.Globalization;
using System.Numerics;
using Cubefall.Core.Audio;
using Cubefall.Core.Widgets;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Widgets;

namespace Cubefall.Home;

// The two columns of entry buttons down the sides of the home tab, always at full size: the buttons that do not fit
// above the bottom bars go behind a "more" button, whose fold-out lists them until a tap outside it or the back key.
public partial class MainGroup_Home
{
    /// <summary>The inner margin of the fold-out's plate around its buttons.</summary>
    public const float FoldPadding = 14;

#pragma warning disable CS0649 // bound from the template by name
    public RectTransform? mMore;
    public GameObject? mButtonMore;
    public Text? mTextMore;
    public RectTransform? mMoreFold;
    public RectTransform? mMorePlate;
#pragma warning restore CS0649

    // Each entry slot with the column it belongs in and its place there, in the template's order.
    private readonly List<(RectTransform Slot, RectTransform Home)> _entrySlots = new();
    private readonly List<RectTransform> _folded = new();
    private readonly HashSet<UIClickListener> _foldAwayTaps = new();
    private bool _columnsFree;

    /// <summary>The rows each column holds at full size now.</summary>
    public int ColumnRows { get; private set; } = 1;

    /// <summary>The buttons behind the more button, in the fold-out's order.</summary>
    public IReadOnlyList<RectTransform> FoldedSlots => _folded;

    public bool MoreOpen => mMoreFold.IsAlive() && mMoreFold!.GameObject.ActiveSelf;

    // Each entry slot into its column at its place, as the entry table orders them; a slot no row names stays hidden.
    private void ArrangeEntries()
    {
        if (mLeft == null || mRight == null) return;
        var slots = new Dictionary<string, RectTransform>(StringComparer.Ordinal);
        foreach (var column in new[] { mLeft, mRight })
            for (int i = 0; i < column.ChildCount; i++)
                if (column.GetChild(i) is RectTransform slot && slot != mMore) slots[slot.GameObject.Name] = slot;
        int left = 0, right = 0;
        foreach (var (name, row) in HomeEntryTable.Named())
        {
            if (!slots.Remove(name, out var slot)) continue;
            var column = row.Column == HomeColumn.Left ? mLeft : mRight;
            if (slot.Parent != column) slot.SetParent(column);
            slot.SetSiblingIndex(row.Column == HomeColumn.Left ? left++ : right++);
        }
        foreach (var rest in slots.Values) rest.GameObject.SetActive(false);
    }

    private void BindMore()
    {
        if (mButtonMore.IsAlive()) UIClickListener.Get(mButtonMore!, true, 0.9f).onClick = _ => ToggleMore();
        if (mMoreFold?.Find("Catcher")?.GameObject is { } catcher) UIClickListener.Get(catcher, false).onClick = _ => CloseMore();
    }

    // A button tapped in the fold-out folds it away behind the window it opens. Asked again at every layout: the
    // wrapping tap (whose lambda is made where its method begins) is made only for a button met the first time.
    private void FoldAwayOnTap(RectTransform slot)
    {
        if (slot.ChildCount == 0 || slot.GetChild(0).GameObject.GetComponent<UIClickListener>() is not { } listener) return;
        if (_foldAwayTaps.Add(listener)) WrapTap(listener);
    }

    private void WrapTap(UIClickListener listener)
    {
        var tap = listener.onClick;
        listener.onClick = go =>
        {
            CloseMore();
            tap?.Invoke(go);
        };
    }

    // Every second, and at once when a button comes or goes, so none stands out of place.
    private IEnumerator ColumnLayoutRoutine()
    {
        yield return Wait.Seconds(0.1f);
        var shown = -1;
        var next = 0f;
        while (true)
        {
            var now = ShownSlotsKey();
            if (now != shown || Time.TotalTime >= next)
            {
                LayoutColumns();
                shown = now;
                next = Time.TotalTime + 1f;
            }
            yield return null;
        }
    }

    private int ShownSlotsKey()
    {
        if (mLeft == null || mRight == null) return 0;
        CollectEntrySlots();
        var key = Events.CubePartyGetPrizeWidget.TopShown ? 1 : 0;
        foreach (var (slot, _) in _entrySlots) key = key * 31 + (slot.GameObject.ActiveSelf ? 1 : 0);
        return key;
    }

    /// <summary>
    /// Drops both columns under the cube party's bar while it shows, and lays the shown buttons out at full size: top
    /// down in their own column while its rows last above the bottom bars, then in the other column's free rows, and
    /// the rest behind the more button in the last row of the fuller column.
    /// </summary>
    public void LayoutColumns()
    {
        if (mLeft == null || mRight == null) return;
        var drop = new Vector3(0, CubePartyDrop(), 0);
        mLeft.LocalPosition = _leftRest - drop;
        mRight.LocalPosition = _rightRest - drop;
        mLeft.LocalScale = mRight.LocalScale = Vector3.One;
        FreeColumns();
        CollectEntrySlots();
        var available = mLeft.LocalPosition.Y - ColumnFloor - RaisedFloor();
        ColumnRows = Math.Max(1, (int)((available + 0.5f) / SlotHeight));
        var left = Shown(mLeft, _shownLeft, ColumnRows);
        var right = Shown(mRight, _shownRight, ColumnRows);
        var plan = PlanFor(ColumnRows, left.Count, right.Count);
        _folded.Clear();
        for (int i = 0; i < plan.Folded; i++) _folded.Add(null!);
        Apply(left, plan.Left);
        Apply(right, plan.Right);
        PlaceMore(plan);
    }

    /// <summary>The gap between the cube party's bar and the discs of the buttons under it.</summary>
    public const float CubePartyGap = 12;

    // How far the columns move down for the buttons' discs to stand under the cube party's bar while it shows.
    private float CubePartyDrop()
    {
        if (!Events.CubePartyGetPrizeWidget.TopShown || Events.CubePartyGetPrizeWidget.Instance!.mCube_Party_Top!.Transform is not RectTransform bar)
            return 0;
        // How far a disc's top stands from its slot's.
        var reach = mButtonStarPrize.IsAlive() && mButtonStarPrize!.Transform is RectTransform disc ? Top(disc) - Top((RectTransform)disc.Parent!) : 0;
        return MathF.Max(0, _leftRest.Y + reach - (Bottom(bar) - CubePartyGap));
    }

    private void Apply(List<RectTransform> slots, EntryColumnPlan.Place[] places)
    {
        for (int i = 0; i < slots.Count; i++)
        {
            var place = places[i];
            if (place.Side == EntryColumnPlan.Side.Fold) _folded[place.Index] = slots[i];
            else PutInRow(slots[i], ColumnOf(place.Side), place.Index);
        }
    }

    private RectTransform ColumnOf(EntryColumnPlan.Side side) => side == EntryColumnPlan.Side.Left ? mLeft! : mRight!;

    private static void PutInRow(RectTransform slot, RectTransform column, int row)
    {
        if (slot.Parent != column) slot.SetParent(column);
        slot.AnchorMin = slot.AnchorMax = new Vector2(0.5f, 1);
        slot.Pivot = new Vector2(0.5f, 0.5f);
        slot.AnchoredPosition = new Vector2(0, -(row + 0.5f) * SlotHeight);
    }

    // The columns place their buttons themselves; their layout groups would stack them in template order.
    private void FreeColumns()
    {
        if (_columnsFree) return;
        _columnsFree = true;
        foreach (var column in new[] { mLeft!, mRight! })
            if (column.GameObject.GetComponent<VerticalLayoutGroup>() is { } group) group.Enabled = false;
    }

    // The entry slots of the template, and any added to a column since, each with its column. Asked every frame
    // while the tab shows, so it makes nothing.
    private void CollectEntrySlots()
    {
        CollectEntrySlots(mLeft!);
        CollectEntrySlots(mRight!);
    }

    private void CollectEntrySlots(RectTransform column)
    {
        for (int i = 0; i < column.ChildCount; i++)
            if (column.GetChild(i) is RectTransform slot && slot != mMore && !IsEntrySlot(slot))
                _entrySlots.Add((slot, column));
    }

    private bool IsEntrySlot(RectTransform slot)
    {
        foreach (var (known, _) in _entrySlots)
            if (known == slot) return true;
        return false;
    }

    private readonly List<RectTransform> _shownLeft = new(), _shownRight = new();

    /// <summary>
    /// The buttons that are always there (the free video, the small games, remove ads) give their rows to the events
    /// of the day when a column has too few: they are the first to go to the other column or behind the more button.
    /// </summary>
    public static readonly string[] YieldingSlots = { "Slot_FreeReward", "Slot_SmallGame", "Slot_RemoveAds" };

    // A column's shown buttons in the order they take its rows, in a kept list.
    private List<RectTransform> Shown(RectTransform home, List<RectTransform> list, int rows)
    {
        list.Clear();
        foreach (var (slot, column) in _entrySlots)
            if (column == home && slot.IsAlive() && slot.GameObject.ActiveSelf) list.Add(slot);
        if (list.Count <= rows) return list;
        // The others move ahead of the yielding ones, each group in its order.
        var staying = 0;
        for (int i = 0; i < list.Count; i++)
        {
            if (IsYielding(list[i])) continue;
            var slot = list[i];
            list.RemoveAt(i);
            list.Insert(staying++, slot);
        }
        return list;
    }

    private static bool IsYielding(RectTransform slot)
    {
        foreach (var name in YieldingSlots)
            if (string.Equals(slot.GameObject.Name, name, StringComparison.Ordinal)) return true;
        return false;
    }

    // The layout runs again every second: the plan of the same rows and buttons is the one it already has.
    private EntryColumnPlan.Result? _plan;
    private (int rows, int left, int right) _planFor;

    private EntryColumnPlan.Result PlanFor(int rows, int left, int right)
    {
        if (_plan == null || _planFor != (rows, left, right))
        {
            _plan = EntryColumnPlan.Plan(rows, left, right);
            _planFor = (rows, left, right);
        }
        return _plan;
    }

    private string _moreText = "";
    private int _moreCount = -1;

    private void PlaceMore(EntryColumnPlan.Result plan)
    {
        if (mMore == null) return;
        if (plan.More is not { } more)
        {
            HomeUi.SetActive(mMore.GameObject, false);
            CloseMore();
            return;
        }
        PutInRow(mMore, ColumnOf(more.Side), more.Index);
        HomeUi.SetActive(mMore.GameObject, true);
        if (_folded.Count != _moreCount)
        {
            _moreCount = _folded.Count;
            _moreText = "+" + _moreCount.ToString(CultureInfo.InvariantCulture);
        }
        HomeUi.SetText(mTextMore, _moreText);
        LayoutFold();
    }

    public void ToggleMore()
    {
        AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
        if (MoreOpen) CloseMore();
        else OpenMore();
    }

    public void OpenMore()
    {
        if (mMoreFold == null || _folded.Count == 0) return;
        mMoreFold.GameObject.SetActive(true);
        LayoutFold();
    }

    public void CloseMore()
    {
        if (MoreOpen) mMoreFold!.GameObject.SetActive(false);
    }

    public override bool TakeBackKey()
    {
        if (!MoreOpen) return false;
        CloseMore();
        return true;
    }

    /// <summary>
    /// The fold-out's plate stands beside the more button on the side of the screen's middle, its foot level with the
    /// button's, in rows of two (more where two do not fit the height the columns have), its buttons at full size.
    /// </summary>
    private void LayoutFold()
    {
        if (mMorePlate == null || mMore == null || _folded.Count == 0) return;
        var n = _folded.Count;
        var top = mLeft!.LocalPosition.Y;
        var floor = ColumnFloor + RaisedFloor();
        var perRow = 2;
        while (perRow < 4 && Math.Ceiling(n / (double)perRow) * SlotHeight > top - floor) perRow++;
        var rows = (n + perRow - 1) / perRow;
        var width = perRow * SlotWidth + 2 * FoldPadding;
        var height = rows * SlotHeight + 2 * FoldPadding;
        var onRight = mMore.Parent == mRight;
        var slotBox = Box(mMore);
        var tab = ((RectTransform)Transform).Rect;
        var x = Math.Clamp(onRight ? slotBox.XMin - width / 2 : slotBox.XMax + width / 2, tab.XMin + width / 2, tab.XMax - width / 2);
        // Its foot level with the button's, below the columns' top where it can be, never down on the bars.
        var bottom = MathF.Max(floor, slotBox.YMin - FoldPadding);
        var y = MathF.Max(floor + height / 2, MathF.Min(bottom + height / 2, top - height / 2 + FoldPadding));
        mMorePlate.AnchorMin = mMorePlate.AnchorMax = new Vector2(0.5f, 0.5f);
        mMorePlate.Pivot = new Vector2(0.5f, 0.5f);
        mMorePlate.SizeDelta = new Vector2(width, height);
        mMorePlate.LocalPosition = new Vector3(x, y, 0);
        for (int i = 0; i < n; i++)
        {
            var slot = _folded[i];
            if (slot.Parent != mMorePlate) slot.SetParent(mMorePlate);
            FoldAwayOnTap(slot);
            slot.AnchorMin = slot.AnchorMax = new Vector2(0, 0);
            slot.Pivot = new Vector2(0.5f, 0.5f);
            // Nearest the more button first: along the bottom row away from it, then the rows above.
            var col = i % perRow;
            if (onRight) col = perRow - 1 - col;
            slot.AnchoredPosition = new Vector2(FoldPadding + (col + 0.5f) * SlotWidth, FoldPadding + (i / perRow + 0.5f) * SlotHeight);
        }
    }

    public const float SlotWidth = 150f;

    /// <summary>A rectangle's box in this tab's own units.</summary>
    public Rect Box(RectTransform rt)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rt.GetWorldCorners(corners);
        var a = Transform.InverseTransformPoint(corners[0]);
        var b = Transform.InverseTransformPoint(corners[2]);
        return new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    /// <summary>The button a fly-in aims at: the entry's own while it shows, else the more button it is folded behind.</summary>
    public GameObject? ShownButton(GameObject? button)
    {
        if (!button.IsAlive() || MoreOpen || button!.Transform.Parent?.Parent != mMorePlate) return button;
        return mButtonMore.IsAlive() ? mButtonMore : button;
    }

    private static UiNode MoreSlot() =>
        Ui.Panel("mMore", SlotWidth, SlotHeight).Active(false).Children(
            Base("mButtonMore").Children(
                Ui.Panel("Dots", 84, 24).At(0, 8).Children(Dot(-28), Dot(0), Dot(28)),
                GameUi.Image("Plate", "home_bar_plate", sliced: true).Size(132, 44).At(0, -60).RaycastTarget(false).Children(
                    Caption("mTextMore", "+1", GameUi.CountTextSize).Stretch(4))));

    private static UiNode Dot(float x) => GameUi.Image("Dot", Art.ArtNames.MapDot).Size(24, 24).At(x, 0).RaycastTarget(false);

    // Over the whole tab: a tap anywhere but on the plate closes it.
    private static UiNode MoreFold() =>
        Ui.Panel("mMoreFold").Stretch().Active(false).Children(
            Ui.Image("Catcher", null, Color.Clear).Stretch(),
            GameUi.Image("mMorePlate", Art.ArtNames.Panel, sliced: true).Size(2 * SlotWidth, SlotHeight));
}
