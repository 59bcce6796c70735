using System.Numerics;
using Cubefall.Art;
using Cubefall.Engine;

namespace Cubefall.Board.Elements;

// The board's outline: each border cell draws the edges of its own open sides, the rounded outer corners and
// the short pieces that close an inner (concave) corner.
public sealed partial class CellElement
{
    /// <summary>How far the outline runs from the cell centre.</summary>
    public const float Rim = 0.4f;
    public const float EdgeLength = 0.44f;

    public GameObject mLeft = null!, mRight = null!, mTop = null!, mBottom = null!;
    public GameObject mLeftTop = null!, mRightTop = null!, mLeftBottom = null!, mRightBottom = null!;
    public readonly List<GameObject> mCornerList = new();

    // Inner corner k: where its short piece sits along the cell side (centre) and whether it runs along x.
    private static readonly (float x, float y, bool horizontal)[] InnerPieces =
    {
        (-0.3f, Rim, true), (0.3f, Rim, true), (Rim, 0.3f, false), (Rim, -0.3f, false),
        (-0.3f, -Rim, true), (0.3f, -Rim, true), (-Rim, 0.3f, false), (-Rim, -0.3f, false),
    };

    private static void BuildBorder(Transform root)
    {
        var border = new GameObject("border", root).Transform;
        border.LocalPosition = new Vector3(Half, Half, 0);
        Edge(border, "left", -Rim, 0, 90);
        Edge(border, "right", Rim, 0, 90);
        Edge(border, "top", 0, Rim, 0);
        Edge(border, "bottom", 0, -Rim, 0);
        // The corner sprite is the top-right quarter round its pivot; the others turn it.
        Corner(border, "rightTop", 0);
        Corner(border, "leftTop", 90);
        Corner(border, "leftBottom", 180);
        Corner(border, "rightBottom", 270);
        for (int k = 0; k < InnerPieces.Length; k++)
        {
            var (x, y, h) = InnerPieces[k];
            var r = BorderPiece(border, "corner_" + k, EffectArt.BoardEdge, x, y, h ? 0 : 90);
            r.Transform.LocalScale = new Vector3(0.22f / EdgeLength * r.Transform.LocalScale.X, r.Transform.LocalScale.Y, 1);
        }
    }

    private static void Edge(Transform border, string name, float x, float y, float angle) =>
        BorderPiece(border, name, EffectArt.BoardEdge, x, y, angle);

    private static void Corner(Transform border, string name, float angle)
    {
        float c = EdgeLength / 2f - 0.024f;
        var r = BorderPiece(border, name, EffectArt.BoardCorner, 0, 0, angle);
        // The quarter's centre sits where the two closed edges end.
        var dir = Vector2.Transform(new Vector2(c, c), Matrix3x2.CreateRotation(angle * MathF.PI / 180f));
        r.Transform.LocalPosition = new Vector3(dir.X, dir.Y, 0);
    }

    private static SpriteRenderer BorderPiece(Transform border, string name, string sprite, float x, float y, float angle)
    {
        var go = new GameObject(name, border);
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        go.Transform.LocalRotationZ = angle;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = Sprites.Get(sprite);
        r.SortingOrder = -9;
        go.SetActive(false);
        return r;
    }

    private void FindBorder()
    {
        var b = Transform.Find("border")!;
        GameObject P(string n) => b.Find(n)!.GameObject;
        mLeft = P("left");
        mRight = P("right");
        mTop = P("top");
        mBottom = P("bottom");
        mLeftTop = P("leftTop");
        mRightTop = P("rightTop");
        mLeftBottom = P("leftBottom");
        mRightBottom = P("rightBottom");
        for (int k = 0; k < InnerPieces.Length; k++) mCornerList.Add(P("corner_" + k));
    }

    private bool Has(int dx, int dy) => mData != null && Board?.CellAt(mData.x + dx, mData.y + dy) != null;

    /// <summary>The outline pieces this cell shows, from which of its eight neighbours exist.</summary>
    public void RefreshBorders()
    {
        if (mData == null) return;
        bool l = Has(-1, 0), r = Has(1, 0), t = Has(0, 1), b = Has(0, -1);
        bool lt = Has(-1, 1), rt = Has(1, 1), lb = Has(-1, -1), rb = Has(1, -1);
        ElementParts.Show(mLeftTop, !lt && !l && !t);
        ElementParts.Show(mRightTop, !rt && !r && !t);
        ElementParts.Show(mLeftBottom, !lb && !l && !b);
        ElementParts.Show(mRightBottom, !rb && !r && !b);
        Span<bool> inner = stackalloc bool[8];
        if (!t) { inner[0] = lt; inner[1] = rt; }
        if (!r) { inner[2] = rt; inner[3] = rb; }
        if (!b) { inner[4] = lb; inner[5] = rb; }
        if (!l) { inner[6] = lt; inner[7] = lb; }
        for (int k = 0; k < 8; k++) ElementParts.Show(mCornerList[k], inner[k]);

        PlaceEdge(mLeft, !l, mLeftTop.ActiveSelf || inner[6], mLeftBottom.ActiveSelf || inner[7], false);
        PlaceEdge(mRight, !r, mRightTop.ActiveSelf || inner[2], mRightBottom.ActiveSelf || inner[3], false);
        PlaceEdge(mTop, !t, mRightTop.ActiveSelf || inner[1], mLeftTop.ActiveSelf || inner[0], true);
        PlaceEdge(mBottom, !b, mRightBottom.ActiveSelf || inner[5], mLeftBottom.ActiveSelf || inner[4], true);
    }

    /// <summary>
    /// An edge closed at both ends keeps its length; an open end makes it 1.8 times as long, shifted 0.2 toward the
    /// open end (both open: centred), so it meets the edge of the next cell.
    /// </summary>
    private static void PlaceEdge(GameObject edge, bool show, bool highEnd, bool lowEnd, bool horizontal)
    {
        ElementParts.Show(edge, show);
        if (!show) return;
        float scale = highEnd && lowEnd ? 1f : 1.8f;
        float shift = highEnd == lowEnd ? 0f : highEnd ? -0.2f : 0.2f;
        var p = edge.Transform.LocalPosition;
        edge.Transform.LocalPosition = horizontal ? new Vector3(shift, p.Y, 0) : new Vector3(p.X, shift, 0);
        edge.Transform.LocalScale = new Vector3(scale, 1, 1);
    }

    /// <summary>Which inner corners show, by index (for tests).</summary>
    public IEnumerable<int> ShownInnerCorners()
    {
        for (int k = 0; k < mCornerList.Count; k++)
            if (mCornerList[k].ActiveSelf) yield return k;
    }
}
