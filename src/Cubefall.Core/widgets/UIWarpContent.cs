using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Core.Widgets;

public enum WarpArrangement { Horizontal = 0, Vertical = 1 }

/// <summary>Fills a row object with the data at an index.</summary>
public delegate void OnInitializeItem(GameObject item, int dataIndex);

/// <summary>
/// A long list in a scroll view that keeps only the rows in view alive: rows scrolled out are parked off-screen
/// and reused for rows that scroll in, and the owner fills a row when it is given a data index. Rows are placed
/// from the content's pivot (use a top-left pivot for the content and the rows).
/// </summary>
public sealed class UIWarpContent : Behaviour
{
    public WarpArrangement arrangement = WarpArrangement.Horizontal;
    /// <summary>Rows side by side in one line across the scroll direction.</summary>
    public int maxPerLine = 1;
    public float cellWidth = 200f;
    public float cellHeight = 200f;
    public float cellWidthSpace;
    public float cellHeightSpace;
    /// <summary>Lines kept alive: the visible lines plus a margin.</summary>
    public int viewCount = 5;
    public ScrollRect? scrollRect;
    public RectTransform? content;
    /// <summary>The row template.</summary>
    public Template? itemTemplate;
    public OnInitializeItem? onInitializeItem;

    private int _dataCount;
    private int _firstLine = -1;
    private readonly List<UIWarpContentItem> _live = new();
    private readonly Queue<UIWarpContentItem> _idle = new();
    private readonly Action<Vector2> _onScroll;

    public UIWarpContent() => _onScroll = OnScroll;

    public int DataCount => _dataCount;
    /// <summary>The first line of the live range, −1 before the first rebuild.</summary>
    public int FirstLine => _firstLine;
    public IReadOnlyList<UIWarpContentItem> LiveItems => _live;
    public int IdleCount => _idle.Count;

    /// <summary>The rows made so far, shown or parked.</summary>
    public int RowsMade => _live.Count + _idle.Count;

    private int PerLine => Math.Max(1, maxPerLine);
    private float StepX => cellWidth + cellWidthSpace;
    private float StepY => cellHeight + cellHeightSpace;

    /// <summary>Hooks the scroll view; with a positive count shows the list from its first line.</summary>
    public void Init(int count)
    {
        if (!CheckSetup()) return;
        scrollRect!.OnValueChanged.RemoveAllListeners();
        scrollRect.OnValueChanged.AddListener(_onScroll);
        if (count <= 0) return;
        SetCount(count);
        // Rows an earlier fill left are parked for reuse rather than lost.
        ParkAll();
        Rebuild(0);
    }

    /// <summary>Shows a new count: every row is parked and the visible range filled again, from the top when asked.</summary>
    public void Refresh(int count, bool resetPosition)
    {
        if (!CheckSetup()) return;
        SetCount(count);
        ParkAll();
        if (resetPosition)
        {
            content!.AnchoredPosition = Vector2.Zero;
            scrollRect!.StopMovement();
        }
        Rebuild(FirstVisibleLine());
    }

    /// <summary>Sets the count and resizes the content, leaving the rows alone.</summary>
    public void SetCount(int count)
    {
        count = Math.Max(0, count);
        if (count == _dataCount) return;
        _dataCount = count;
        ResizeContent();
    }

    /// <summary>Keeps the rows in step with an insertion into the owner's data at <paramref name="dataIndex"/>.</summary>
    public void AddItem(int dataIndex)
    {
        if (dataIndex < 0 || dataIndex > _dataCount) return;
        var lastShown = Shows(_dataCount - 1);
        _dataCount++;
        ResizeContent();
        for (int i = 0; i < _live.Count; i++)
        {
            var item = _live[i];
            if (item.index >= dataIndex) item.SetIndex(lastShown ? item.index + 1 : item.index);
        }
        if (lastShown) Rebuild(FirstVisibleLine());
    }

    /// <summary>Keeps the rows in step with a removal from the owner's data at <paramref name="dataIndex"/>.</summary>
    public void RemoveItem(int dataIndex)
    {
        if (dataIndex < 0 || dataIndex >= _dataCount) return;
        var fewerRowsThanData = _live.Count < _dataCount;
        _dataCount--;
        ResizeContent();
        for (int i = _live.Count - 1; i >= 0; i--)
        {
            var item = _live[i];
            if (item.index == dataIndex)
            {
                _live.RemoveAt(i);
                if (fewerRowsThanData) Park(item);
                else Destroy(item.GameObject);
            }
            else if (item.index > dataIndex) item.SetIndex(item.index - 1);
        }
        Rebuild(FirstVisibleLine());
    }

    /// <summary>
    /// Makes one row ahead and parks it, while fewer rows are made than the view shows: a list that waits for its data
    /// makes its rows a frame each instead of all in the frame its data comes. Answers whether it made one.
    /// </summary>
    public bool MakeSpareRow()
    {
        if (RowsMade >= viewCount * PerLine || itemTemplate == null || !content.IsAlive()) return false;
        Park(MakeRow());
        return true;
    }

    /// <summary>Where the row of a data index sits in the content; parked rows (−1) sit far outside the view.</summary>
    public Vector3 GetLocalPositionByIndex(int dataIndex)
    {
        if (dataIndex < 0) return new Vector3(-2000f, 2000f, 0f);
        var p = PerLine;
        return arrangement == WarpArrangement.Vertical
            ? new Vector3(dataIndex % p * StepX, -(dataIndex / p) * StepY, 0f)
            : new Vector3(dataIndex / p * StepX, -(dataIndex % p) * StepY, 0f);
    }

    protected override void OnDestroy()
    {
        scrollRect = null;
        content = null;
        itemTemplate = null;
        onInitializeItem = null;
        _live.Clear();
        _idle.Clear();
    }

    private void OnScroll(Vector2 _)
    {
        if (content == null) return;
        var line = FirstVisibleLine();
        if (line != _firstLine) Rebuild(line);
    }

    private int FirstVisibleLine()
    {
        if (!content.IsAlive()) return 0;
        var pos = content!.AnchoredPosition;
        var line = arrangement == WarpArrangement.Vertical
            ? (StepY > 0 ? (int)MathF.Floor(pos.Y / StepY) : 0)
            : (StepX > 0 ? (int)MathF.Floor(-pos.X / StepX) : 0);
        return Math.Max(0, line);
    }

    private void ResizeContent()
    {
        if (!content.IsAlive()) return;
        var lines = (_dataCount + PerLine - 1) / PerLine;
        if (arrangement == WarpArrangement.Vertical)
            content!.SetSizeWithCurrentAnchors(1, MathF.Max(0f, cellHeight * lines + cellHeightSpace * (lines - 1)));
        else
            content!.SetSizeWithCurrentAnchors(0, MathF.Max(0f, cellWidth * lines + cellWidthSpace * (lines - 1)));
    }

    private void Rebuild(int first)
    {
        if (first < 0) return;
        _firstLine = first;
        var p = PerLine;
        int start = first * p, end = (first + viewCount) * p;
        for (int i = _live.Count - 1; i >= 0; i--)
        {
            var item = _live[i];
            if (item.index >= start && item.index < end) continue;
            _live.RemoveAt(i);
            Park(item);
        }
        for (int index = start; index < end && index < _dataCount; index++)
        {
            if (Shows(index)) continue;
            var item = TakeRow();
            if (item == null) return;
            item.owner = this;
            item.SetIndex(index);
            _live.Add(item);
        }
    }

    private bool Shows(int index)
    {
        for (int i = 0; i < _live.Count; i++)
            if (_live[i].index == index) return true;
        return false;
    }

    private void ParkAll()
    {
        for (int i = 0; i < _live.Count; i++) Park(_live[i]);
        _live.Clear();
    }

    private void Park(UIWarpContentItem item)
    {
        if (!item.IsAlive()) return;
        item.SetIndex(-1);
        _idle.Enqueue(item);
    }

    private UIWarpContentItem? TakeRow()
    {
        while (_idle.Count > 0)
        {
            var idle = _idle.Dequeue();
            if (idle.IsAlive()) return idle;
        }
        if (itemTemplate == null || !content.IsAlive())
        {
            Log.Error($"UIWarpContent '{GameObject.Name}': cannot make a row without {(itemTemplate == null ? "a row template" : "a content")}");
            return null;
        }
        return MakeRow();
    }

    private UIWarpContentItem MakeRow()
    {
        var go = itemTemplate!.Instantiate(content!.Transform);
        go.SetActive(true);
        var row = go.GetComponent<UIWarpContentItem>() ?? go.AddComponent<UIWarpContentItem>();
        row.owner = this;
        return row;
    }

    private bool CheckSetup()
    {
        if (scrollRect.IsAlive() && content.IsAlive() && itemTemplate != null) return true;
        Log.Error($"UIWarpContent '{GameObject.Name}' is not set up: scrollRect={(scrollRect.IsAlive() ? scrollRect!.GameObject.Name : "")} " +
                  $"content={(content.IsAlive() ? content!.GameObject.Name : "")} itemTemplate={itemTemplate?.Name ?? ""}");
        return false;
    }
}
