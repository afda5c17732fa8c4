/*
 * Computes cell positions for a layout group's children. The base class's SetLayoutNow gathers the
 * active children and passes them to Arrange, which works in three steps: it settles how many
 * columns and rows the constraint allows, reduces them to the counts the children need, then
 * aligns that block inside the padding and places each child by its index. Every child is resized
 * to CellSize, and nothing is kept between passes except the settings.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Lays the children out in a grid of equal cells: filling rows first (horizontal start axis) or
/// columns first (vertical), with a flexible count that fits the rectangle or a fixed number of
/// columns or rows.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public enum Corner { UpperLeft, UpperRight, LowerLeft, LowerRight }
    public enum Axis { Horizontal, Vertical }
    public enum ConstraintKind { Flexible, FixedColumnCount, FixedRowCount }

    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public Corner StartCorner { get; set; } = Corner.UpperLeft;
    public Axis StartAxis { get; set; } = Axis.Horizontal;
    public ConstraintKind Constraint { get; set; } = ConstraintKind.Flexible;

    private int _constraintCount = 2;
    /// <summary>
    /// Held at 1 or more because Arrange divides by it.
    /// </summary>
    public int ConstraintCount { get => _constraintCount; set => _constraintCount = Math.Max(1, value); }

    protected override void Arrange(RectTransform rect, IReadOnlyList<RectTransform> children)
    {
        int n = children.Count;
        // Without this return perMain would be 0 below and the divisions by it would throw.
        if (n == 0) return;
        var size = rect.Rect.Size;
        var cell = CellSize;
        var sp = Spacing;

        int cols, rows;
        switch (Constraint)
        {
            case ConstraintKind.FixedColumnCount:
                cols = _constraintCount;
                // Division rounded up: 7 children in 3 columns give (7 + 2) / 3 = 3 rows.
                rows = (n + cols - 1) / cols;
                break;
            case ConstraintKind.FixedRowCount:
                rows = _constraintCount;
                cols = (n + rows - 1) / rows;
                break;
            default:
                // One spacing is added because n cells have only n - 1 gaps: width 320, cell 100
                // and spacing 10 give 330 / 110 = 3. The 0.001 keeps an exact fit from rounding
                // down. A step of zero or less means no limit, which Math.Min later cuts to n.
                cols = cell.X + sp.X <= 0 ? int.MaxValue
                    : Math.Max(1, (int)MathF.Floor((size.X - Padding.Horizontal + sp.X + 0.001f) / (cell.X + sp.X)));
                rows = cell.Y + sp.Y <= 0 ? int.MaxValue
                    : Math.Max(1, (int)MathF.Floor((size.Y - Padding.Vertical + sp.Y + 0.001f) / (cell.Y + sp.Y)));
                break;
        }

        int perMain, countX, countY;
        if (StartAxis == Axis.Horizontal)
        {
            perMain = Math.Min(cols, n);
            countX = perMain;
            // Only rows that fit count towards alignment; further children are still placed,
            // beyond the block.
            countY = Math.Clamp(rows, 1, (n + perMain - 1) / perMain);
        }
        else
        {
            perMain = Math.Min(rows, n);
            countY = perMain;
            countX = Math.Clamp(cols, 1, (n + perMain - 1) / perMain);
        }

        var required = new Vector2(countX * cell.X + (countX - 1) * sp.X, countY * cell.Y + (countY - 1) * sp.Y);
        // The leftover room is shared out by alignment; when negative, a centred block overhangs
        // both sides equally.
        float startX = Padding.Left + (size.X - Padding.Horizontal - required.X) * AlignmentShare(0);
        float startY = Padding.Top + (size.Y - Padding.Vertical - required.Y) * AlignmentShare(1);
        bool fromRight = StartCorner is Corner.UpperRight or Corner.LowerRight;
        bool fromBottom = StartCorner is Corner.LowerLeft or Corner.LowerRight;

        for (int i = 0; i < n; i++)
        {
            int x, y;
            // With perMain 3, child 5 lands at column 2, row 1 here, but at column 1, row 2 when
            // filling columns first.
            if (StartAxis == Axis.Horizontal) { x = i % perMain; y = i / perMain; }
            else { x = i / perMain; y = i % perMain; }
            if (fromRight) x = countX - 1 - x;
            if (fromBottom) y = countY - 1 - y;
            PlaceFromTopLeft(children[i], startX + (cell.X + sp.X) * x, startY + (cell.Y + sp.Y) * y, cell);
        }
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        var s = (GridLayoutGroup)source;
        CellSize = s.CellSize;
        Spacing = s.Spacing;
        StartCorner = s.StartCorner;
        StartAxis = s.StartAxis;
        Constraint = s.Constraint;
        _constraintCount = s._constraintCount;
    }
}
