/*
 * Draws the outline of the board around one editor cell from sixteen sprites: four sides, four
 * outer corners and eight inner corners. UpdateBorder takes a mask of the neighbouring cells,
 * builds the pieces on first need through EnsureBorder, and then only shows, hides, stretches and
 * shifts them. The piece arrays are addressed by fixed index, so the name, position and sprite
 * choices must keep the same order as the calls in UpdateBorder.
 */
using System.Numerics;
using Cubefall.Art;
using Cubefall.Engine;

namespace Cubefall.Editor;

public sealed partial class CardEditElement
{
    public const float SideOffset = 0.42f, TopOffset = 0.49f, Stretched = 1.8f, Shift = 0.2f, BorderZ = 0.5f;

    private GameObject? _borderGroup;
    private readonly GameObject?[] _sides = new GameObject?[4];
    private readonly GameObject?[] _corners = new GameObject?[4];
    private readonly GameObject?[] _inner = new GameObject?[8];

    private static readonly string[] SideNames = { "left", "right", "top", "bottom" };
    private static readonly string[] CornerNames = { "leftTop", "rightTop", "leftBottom", "rightBottom" };
    /// <summary>
    /// Same order as CornerNames and the _corners array; InnerCorner also indexes into it.
    /// </summary>
    private static readonly Vector2[] CornerAt =
        { new(-SideOffset, SideOffset), new(SideOffset, SideOffset), new(-SideOffset, -SideOffset), new(SideOffset, -SideOffset) };
    // Inner pieces 0 to 7 sit at the corner they round: 0 and 6 top left, 1 and 2 top right, 3 and 5 bottom right, 4 and 7 bottom left.
    private static readonly int[] InnerCorner = { 0, 1, 1, 3, 2, 3, 0, 2 };

    /// <summary>The outline group, or null before a cell was first on the board.</summary>
    public GameObject? BorderGroup => _borderGroup;

    /// <summary>Shows the board's outline along the sides and corners that face cells off the board.</summary>
    public void UpdateBorder(int n)
    {
        var c = mData;
        if (c == null) return;
        // A cell off the board hides its outline but does not build one, so BorderGroup stays null
        // until the cell is first on the board.
        if (c.onBoard == 0)
        {
            if (_borderGroup != null && _borderGroup.ActiveSelf) _borderGroup.SetActive(false);
            return;
        }
        EnsureBorder();
        if (!_borderGroup!.ActiveSelf) _borderGroup.SetActive(true);
        // A set bit means that the neighbour on that side needs no outline against it; a clear bit
        // leaves the edge open to be drawn.
        bool l = Has(n, CellLook.L), r = Has(n, CellLook.R), u = Has(n, CellLook.U), d = Has(n, CellLook.D);
        bool lu = Has(n, CellLook.LU), ru = Has(n, CellLook.RU), ld = Has(n, CellLook.LD), rd = Has(n, CellLook.RD);

        // An outer corner needs both adjoining sides and the diagonal clear. With n = 0 all four
        // show, no inner piece does, and every side keeps scale 1.
        bool leftTop = !l && !u && !lu, rightTop = !r && !u && !ru, leftBottom = !l && !d && !ld, rightBottom = !r && !d && !rd;
        SetShown(_corners[0], leftTop);
        SetShown(_corners[1], rightTop);
        SetShown(_corners[2], leftBottom);
        SetShown(_corners[3], rightBottom);

        // An inner piece shows where a side is clear but the diagonal beside it is set. With u
        // clear and lu set, piece 0 ends the top side; if l is clear too, piece 6 ends the left
        // side at the same spot.
        Span<bool> inner = stackalloc bool[8];
        inner[0] = !u && lu; inner[1] = !u && ru; inner[2] = !r && ru; inner[3] = !r && rd;
        inner[4] = !d && ld; inner[5] = !d && rd; inner[6] = !l && lu; inner[7] = !l && ld;
        for (int i = 0; i < 8; i++) SetShown(_inner[i], inner[i]);

        PlaceSide(0, !l, leftTop || inner[6], leftBottom || inner[7], vertical: true, -SideOffset);
        PlaceSide(1, !r, rightTop || inner[2], rightBottom || inner[3], vertical: true, SideOffset);
        PlaceSide(2, !u, leftTop || inner[0], rightTop || inner[1], vertical: false, TopOffset);
        PlaceSide(3, !d, leftBottom || inner[4], rightBottom || inner[5], vertical: false, -TopOffset);
    }

    // The first end is the top (left and right sides) or the left (top and bottom sides).
    private void PlaceSide(int i, bool shown, bool firstCovered, bool secondCovered, bool vertical, float across)
    {
        var side = _sides[i]!;
        SetShown(side, shown);
        if (!shown) return;
        // A side with a corner piece at both ends keeps its length; otherwise it stretches to 1.8
        // to reach the open end. With only L set, the top side has a corner at its right end
        // alone, so it gets scale 1.8 and offset -0.2, towards the left neighbour. With both ends
        // open it stretches about its centre.
        float s = firstCovered && secondCovered ? 1f : Stretched;
        float offset = 0;
        if (firstCovered != secondCovered)
        {
            // Away from the one covered end.
            offset = vertical ? (firstCovered ? -Shift : Shift) : (firstCovered ? Shift : -Shift);
        }
        var t = side.Transform;
        t.LocalScale = vertical ? new Vector3(1, s, 1) : new Vector3(s, 1, 1);
        t.LocalPosition = vertical ? new Vector3(across, offset, BorderZ) : new Vector3(offset, across, BorderZ);
    }

    private void EnsureBorder()
    {
        // The pieces are built once and reused. PlaceSide relies on this having run, as it takes
        // its side to be non-null.
        if (_borderGroup != null) return;
        _borderGroup = new GameObject("borderGroup", mGroup);
        _borderGroup.Transform.LocalPosition = new Vector3(Half, Half, 0);
        for (int i = 0; i < 4; i++)
            _sides[i] = Piece(SideNames[i], i < 2 ? EditorArt.SideV : EditorArt.SideH, default);
        for (int i = 0; i < 4; i++) _corners[i] = Piece(CornerNames[i], EditorArt.Corner, CornerAt[i]);
        for (int i = 0; i < 8; i++) _inner[i] = Piece(i.ToString(System.Globalization.CultureInfo.InvariantCulture), EditorArt.InnerCorner, CornerAt[InnerCorner[i]]);
    }

    private GameObject Piece(string name, string sprite, Vector2 at)
    {
        var go = new GameObject(name, _borderGroup!.Transform);
        go.Transform.LocalPosition = new Vector3(at.X, at.Y, BorderZ);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = Sprites.Get(sprite);
        r.SortingOrder = OrderBorder;
        // Pieces start hidden, so a new outline shows nothing until UpdateBorder picks its pieces.
        go.SetActive(false);
        return go;
    }

    private static bool Has(int mask, int bit) => (mask & bit) != 0;

    private static void SetShown(GameObject? go, bool shown)
    {
        if (go != null && go.ActiveSelf != shown) go.SetActive(shown);
    }
}
