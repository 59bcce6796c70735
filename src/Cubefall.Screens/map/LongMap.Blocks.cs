using System.Numerics;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Map;

// The block list, its layout and which blocks the scroll position shows.
public sealed partial class LongMap
{
    /// <summary>Units above the last level's node where the map ends.</summary>
    public const float TopMargin = 500f;

    private float ViewHeight => (mScrollRect?.Viewport ?? mScrollRect?.Transform as RectTransform)?.Rect.Height ?? 1280f;
    private float ContentY => mContent?.AnchoredPosition.Y ?? 0f;

    public void BuildBlocks()
    {
        _blocks.Clear();
        var progress = ProgressManager.GetInstance();
        _blocks.AddRange(MapBlockTable.Build(k => progress.GetLevel(k) != null));
    }

    /// <summary>Stacks the blocks from the top down and sizes the content to all but the hidden bottom.</summary>
    public void LayoutBlocks()
    {
        var own = Transform as RectTransform;
        _scale = own != null && own.Rect.Width > 0 ? own.Rect.Width / MapBlockTable.Width : 1f;
        if (_blocks.Count == 0) return;
        _blocks[^1].position = Vector3.Zero;
        float total = _blocks[^1].size.Y;
        for (int i = _blocks.Count - 2; i >= 0; i--)
        {
            var above = _blocks[i + 1];
            _blocks[i].position = new Vector3(0, above.position.Y - above.size.Y * _scale, 0);
            total += _blocks[i].size.Y;
        }
        var a = -total * _scale;
        if (mContent != null) mContent.SizeDelta = new Vector2(mContent.SizeDelta.X, MathF.Abs(a + MapBlockTable.HiddenBottom * _scale));
    }

    /// <summary>Cuts the content so its top edge stands a margin above the last level's node.</summary>
    public void TrimTop()
    {
        var last = ProgressManager.GetInstance().GetLevels().Count - 1;
        if (last < 0) return;
        var t = GetLevelLocalPosition(last).Y + TopMargin * _scale;
        foreach (var b in _blocks) b.position = new Vector3(b.position.X, b.position.Y - t, b.position.Z);
        if (mContent != null) mContent.SizeDelta = new Vector2(mContent.SizeDelta.X, mContent.SizeDelta.Y + t);
        if (mCommingSoon.IsAlive() && mCommingSoon!.Transform is RectTransform sign)
            sign.AnchoredPosition = new Vector2(0, -TopMargin * 0.45f * _scale);
    }

    /// <summary>Where a level's node stands in the content; past the block list, the last block examined.</summary>
    public Vector3 GetLevelLocalPosition(int level)
    {
        var slot = level + ID_Offset;
        MapBlockState? last = null;
        foreach (var b in _blocks)
        {
            if (b.firstSlot > slot) break;
            last = b;
            var marker = ViewOf(b)?.GetSlotMarker(slot - b.firstSlot);
            if (marker != null) return b.position + marker.LocalPosition * _scale;
        }
        return last?.position ?? Vector3.Zero;
    }

    /// <summary>The world position of a level's marker, right while its block is on screen.</summary>
    public Vector3 GetLevelWorldPosition(int level)
    {
        var slot = level + ID_Offset;
        foreach (var b in _blocks)
        {
            if (b.firstSlot > slot) break;
            var marker = ViewOf(b)?.GetSlotMarker(slot - b.firstSlot);
            if (marker != null) return marker.Position;
        }
        return Vector3.Zero;
    }

    private MapEntity? ViewOf(MapBlockState b) =>
        b.viewIndex >= 0 && b.viewIndex < mMapEntity_List.Count ? mMapEntity_List[b.viewIndex] : null;

    /// <summary>Shows the blocks inside the window around the viewport and hides the rest; no allocation.</summary>
    public void OnScrollChanged()
    {
        var h = ViewHeight;
        var c = ContentY;
        for (int i = 0; i < _blocks.Count; i++)
        {
            var b = _blocks[i];
            var top = c + b.position.Y;
            var bottom = top - b.size.Y * _scale;
            var off = top < -1.1f * h || bottom > 0.1f * h;
            if (off && b.shown)
            {
                b.shown = false;
                HideBlockView(b);
            }
            else if (!off && !b.shown)
            {
                b.shown = true;
                ShowBlockView(b);
            }
        }
        UpdateComingSoon(h, c);
        UpdateHomingButtons(h, c);
    }

    public void ShowBlockView(MapBlockState b)
    {
        var view = ViewOf(b);
        if (view == null) return;
        view.GameObject.SetActive(true);
        view.Transform.LocalPosition = b.position;
        view.Transform.LocalScale = new Vector3(_scale, _scale, _scale);
        BindPoints(view, b.firstSlot);
    }

    public void HideBlockView(MapBlockState b)
    {
        var view = ViewOf(b);
        // Another copy of the same shape may have taken the view over in this pass.
        if (view == null || Shows(view, b)) return;
        view.GameObject.SetActive(false);
    }

    private bool Shows(MapEntity view, MapBlockState except)
    {
        foreach (var other in _blocks)
            if (other.shown && other != except && ViewOf(other) == view) return true;
        return false;
    }

    private static void BindPoints(MapEntity view, int firstSlot)
    {
        var points = view.GetLevelPoints();
        for (int i = 0; i < points.Count; i++) points[i].Bind(firstSlot + i);
    }

    /// <summary>Rebinds the points of every shown block (after a win, or when the player data was replaced).</summary>
    public void RefreshLevelPoints()
    {
        foreach (var b in _blocks)
            if (b.shown && ViewOf(b) is { } view) BindPoints(view, b.firstSlot);
    }

    private void UpdateComingSoon(float h, float c)
    {
        if (!mCommingSoon.IsAlive() || mCommingSoon!.Transform is not RectTransform sign) return;
        var top = c + sign.AnchoredPosition.Y;
        var on = !(top < -1.1f * h || top - sign.Rect.Height * _scale > 0.1f * h);
        if (mCommingSoon.ActiveSelf != on) mCommingSoon.SetActive(on);
    }

    /// <summary>The number of level points made so far (at most one per slot of the eleven views).</summary>
    public int LevelPointCount()
    {
        int n = 0;
        foreach (var v in mMapEntity_List) if (v.HasPoints) n += v.GetLevelPoints().Count;
        return n;
    }
}
