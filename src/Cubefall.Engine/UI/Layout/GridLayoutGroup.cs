/*
 * Arranges children in a grid of equal cells. Columns turns the constraint into a column count,
 * and both PreferredSize and Apply round the rows up from it, so the measured size matches the
 * block that gets placed. Apply aligns that block inside the padding, then places each child by
 * its index.
 */
using System.Numerics;

namespace Cubefall.Engine;

public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

/// <summary>Children in cells of one size, row by row from the top-left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public GridConstraint Constraint { get; set; }
    public int ConstraintCount { get; set; } = 2;

    /// <summary>Columns for <paramref name="count"/> children in the current width.</summary>
    public int Columns(int count)
    {
        if (count <= 0) return 1;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount: return System.Math.Max(1, ConstraintCount);
            // Rounds up so the children fit in at most ConstraintCount rows: 7 children in 3 rows
            // need 3 columns.
            case GridConstraint.FixedRowCount: return System.Math.Max(1, (count + System.Math.Max(1, ConstraintCount) - 1) / System.Math.Max(1, ConstraintCount));
        }
        var width = (RectTransform?.Rect.Width ?? 0) - Padding.Horizontal;
        // The last column has no spacing after it, so one is added to the width before dividing:
        // 320 wide with cells of 100 and spacing 10 gives 330 / 110 = 3. The small extra keeps
        // rounding error from losing a column that fits exactly.
        var fit = (int)MathF.Floor((width + Spacing.X + 1e-3f) / (CellSize.X + Spacing.X));
        return System.Math.Clamp(fit, 1, count);
    }

    public override Vector2 PreferredSize
    {
        get
        {
            var n = Children().Count;
            // With no children this is one column and zero rows, so the width still holds a cell
            // while the height is only padding.
            var cols = Columns(n);
            var rows = (n + cols - 1) / cols;
            return new Vector2(
                Padding.Horizontal + cols * CellSize.X + System.Math.Max(0, cols - 1) * Spacing.X,
                Padding.Vertical + rows * CellSize.Y + System.Math.Max(0, rows - 1) * Spacing.Y);
        }
    }

    public override void Apply()
    {
        var rt = RectTransform;
        if (rt == null) return;
        var kids = Children();
        if (kids.Count == 0) return;
        var cols = Columns(kids.Count);
        var rows = (kids.Count + cols - 1) / cols;
        var r = rt.Rect;
        var blockW = cols * CellSize.X + (cols - 1) * Spacing.X;
        var blockH = rows * CellSize.Y + (rows - 1) * Spacing.Y;
        // The block is aligned as a whole, so a partly filled last row starts at the first column.
        var x0 = Padding.Left + Align(r.Width - Padding.Horizontal, blockW, true);
        var y0 = Padding.Top + Align(r.Height - Padding.Vertical, blockH, false);
        for (int i = 0; i < kids.Count; i++)
        {
            int col = i % cols, row = i / cols;
            Place(kids[i], x0 + col * (CellSize.X + Spacing.X), y0 + row * (CellSize.Y + Spacing.Y), CellSize);
        }
    }
}
