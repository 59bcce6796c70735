using Cubefall.Core.Widgets;
using Cubefall.Engine;

namespace Cubefall.Events.Tournaments;

/// <summary>
/// A ranking as a recycling list of rows (100 units high unless the list says otherwise), with the player's own row pinned at the bottom while it is
/// scrolled out of sight below (the list then leaves room for it). Each list names its ranking and fills its rows.
/// </summary>
public abstract class RankingScrollList : Behaviour
{
    public const float RowHeight = IRankingList.RowHeight;
    public const float PinnedInset = 30f;

#pragma warning disable CS0649 // bound from the template by name
    public UIWarpContent? mWarpContent;
    public ScrollRect? mScrollRect;
#pragma warning restore CS0649

    private bool _wired;

    /// <summary>The height of one row, as the ranking's own-row offset counts it.</summary>
    protected virtual float RowUnits => RowHeight;

    protected abstract IRankingList Source { get; }
    /// <summary>The pinned own row.</summary>
    protected abstract Behaviour? Pinned { get; }
    /// <summary>Fills one row view with <paramref name="row"/>, the row at <paramref name="index"/>.</summary>
    protected abstract void Fill(GameObject view, RankingRow row, int index, RankingRow? own);

    protected override void Awake() => Wire();

    private void Wire()
    {
        if (_wired) return;
        _wired = true;
        if (mWarpContent.IsAlive())
        {
            mWarpContent!.onInitializeItem = FillRow;
            mWarpContent.Init(0);
        }
        if (mScrollRect.IsAlive()) mScrollRect!.OnValueChanged.AddListener(_ => UpdatePinnedOwnRow());
    }

    public void RefreshList(bool resetPosition)
    {
        Wire();
        mWarpContent?.Refresh(Source.Rows.Count, resetPosition);
    }

    public void FillRow(GameObject view, int i)
    {
        var rows = Source.Rows;
        if (i < 0 || i >= rows.Count) return;
        Fill(view, rows[i], i, Source.OwnRow);
    }

    /// <summary>The pinned own row shows while the own row ends below the visible part; the list then makes room for it.</summary>
    public void UpdatePinnedOwnRow()
    {
        var content = mScrollRect?.Content;
        var y = content != null ? content.AnchoredPosition.Y : 0f;
        var h = mScrollRect.IsAlive() && mScrollRect!.Transform is RectTransform view ? view.Rect.Height : 0f;
        var pinned = Pinned;
        var show = Source.OwnRowOffset >= y + h - RowUnits;
        if (pinned.IsAlive())
        {
            pinned!.GameObject.SetActive(show);
            if (show && Source.OwnRow is { } own) Fill(pinned.GameObject, own, own.Place, own);
        }
        if (mScrollRect.IsAlive() && mScrollRect!.Transform is RectTransform list) list.OffsetMin = new(list.OffsetMin.X, show ? PinnedInset : 0f);
    }

    /// <summary>Whether the pinned own row shows (for the checks).</summary>
    public bool PinnedShown => Pinned.IsAlive() && Pinned!.GameObject.ActiveSelf;
}
