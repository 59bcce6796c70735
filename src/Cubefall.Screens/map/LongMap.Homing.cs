using System.Numerics;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Map;

// The homing buttons float over the middle of the map, where the road runs: a point left under one can be neither
// read nor tapped. A map that comes to rest with a point there slides by the least that uncovers it.
public sealed partial class LongMap
{
    /// <summary>How far a homing button's disc reaches around its middle.</summary>
    public const float HomingRadius = 46f;
    /// <summary>The most the map slides to uncover a point under a homing button.</summary>
    public const float HomingMaxShift = 100f;
    public const float HomingSlideSeconds = 0.25f;

    /// <summary>The scroll position last looked at for a covered point, so a map at rest is looked at once.</summary>
    private float _homingLookedAt = float.NaN;

    /// <summary>The shown homing button, if any.</summary>
    private GameObject? ShownHomingButton =>
        mButtonHomingUp is { ActiveSelf: true } ? mButtonHomingUp : mButtonHomingDown is { ActiveSelf: true } ? mButtonHomingDown : null;

    private void UncoverHomingButton()
    {
        if (mContent == null || ShownHomingButton is not { } button) return;
        var c = mContent.AnchoredPosition.Y;
        if (MathF.Abs(c - _homingLookedAt) < 0.5f) return;
        _homingLookedAt = c;
        var d = HomingShift(button);
        if (MathF.Abs(d) < 0.5f) return;
        _homingLookedAt = c + d;
        _scrollTween?.Kill();
        var last = c;
        Tween? slide = null;
        // A drag or a scroll of the map's own that comes first ends the slide where it is.
        slide = Tween.To(() => mContent.AnchoredPosition.Y, y =>
                {
                    if (MathF.Abs(mContent.AnchoredPosition.Y - last) > 0.5f) { slide?.Kill(); return; }
                    mContent.AnchoredPosition = new Vector2(mContent.AnchoredPosition.X, y);
                    last = y;
                    OnScrollChanged();
                }, c + d, HomingSlideSeconds)
            .SetEase(Ease.OutSine).SetTarget(mContent);
        _scrollTween = slide;
    }

    /// <summary>
    /// How far the content should move up (down when negative) so that no point near the button lies under it: the
    /// least move that clears them all, or where none does, the one that leaves the least of any point covered.
    /// </summary>
    public float HomingShift(GameObject button)
    {
        if (mContent == null) return 0;
        var c = mContent.AnchoredPosition.Y;
        var centre = Transform.InverseTransformPoint(ToVector2(button.Transform.Position));
        var near = NearestLevelTo(centre.Y);
        Span<Vector2> points = stackalloc Vector2[9];
        var n = 0;
        for (int l = Math.Max(0, near - 4); l <= Math.Min(ProgressManager.LevelCount - 1, near + 4); l++)
            points[n++] = RootPoint(l);
        var pts = points[..n];
        var r = HomingRadius * _scale;
        var now = Covered(pts, centre, 0, r);
        if (now is { Number: <= 0, Node: <= 0, Stars: <= 0 }) return 0;
        var reach = HomingMaxShift * _scale;
        float lo = MathF.Max(-reach, -c), hi = MathF.Min(reach, MathF.Max(0, ContentHeight - ViewHeight) - c);
        var best = 0f;
        var bestCover = now;
        for (var d = lo; d <= hi; d += 1f)
        {
            var cover = Covered(pts, centre, d, r);
            if (cover.Beats(bestCover, d, best)) (best, bestCover) = (d, cover);
        }
        return best;
    }

    /// <summary>How far from a node's middle its number reaches: a button nearer than that hides some of it.</summary>
    public const float NumberReach = 30f;

    // How deep the button's disc reaches into the worst covered number, which matters most, into the worst covered
    // node and into the worst covered row of stars under a node.
    private HomingCover Covered(ReadOnlySpan<Vector2> points, Vector2 centre, float shift, float r)
    {
        float number = 0, node = 0, stars = 0;
        var numberR = NumberReach * _scale;
        float nodeR = MapShapes.NodeRadius * _scale, drop = MapShapes.StarsDrop * _scale;
        float halfWidth = MapShapes.StarsHalfWidth * _scale, halfHeight = MapShapes.StarsHalfHeight * _scale;
        foreach (var p in points)
        {
            var at = new Vector2(p.X, p.Y + shift);
            var apart = Vector2.Distance(at, centre);
            number = MathF.Max(number, r + numberR - apart);
            node = MathF.Max(node, r + nodeR - apart);
            var dx = MathF.Max(0, MathF.Abs(centre.X - at.X) - halfWidth);
            var dy = MathF.Max(0, MathF.Abs(centre.Y - (at.Y - drop)) - halfHeight);
            stars = MathF.Max(stars, r - MathF.Sqrt(dx * dx + dy * dy));
        }
        return new HomingCover(number, node, stars);
    }

    private readonly record struct HomingCover(float Number, float Node, float Stars)
    {
        private const float Even = 0.01f;

        public bool Beats(HomingCover other, float d, float otherD)
        {
            if (MathF.Abs(Number - other.Number) > Even) return Number < other.Number;
            if (MathF.Abs(Node - other.Node) > Even) return Node < other.Node;
            if (MathF.Abs(Stars - other.Stars) > Even) return Stars < other.Stars;
            return MathF.Abs(d) < MathF.Abs(otherD);
        }
    }

    private Vector2 RootPoint(int level)
    {
        var local = GetLevelLocalPosition(level);
        return Transform.InverseTransformPoint(mContent!.Transform.TransformPoint(new Vector2(local.X, local.Y)));
    }

    // The level whose point stands nearest a height of the map's own rectangle: the points climb with the level.
    private int NearestLevelTo(float rootY)
    {
        int lo = 0, hi = ProgressManager.LevelCount - 1;
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            if (RootPoint(mid).Y < rootY) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    private static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);
}
