/*
 * Lays child widgets out in cells of one fixed size and reports the room they need.
 * PreferredHeight and Arrange share ColumnsFor and count children with the same Element filter
 * that placing uses, so at equal widths they agree on rows. The setters go through Set, which asks
 * for a layout pass only when the value differs. Children with IgnoreLayout or without a widget
 * are left to ArrangeOthers.
 */
using System.Numerics;

namespace CornerStore.Platform.UI;

/// <summary>Places children in equal cells, row by row, left to right.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get => _cellSize; set => Set(ref _cellSize, value); }

    /// <summary>Gap between rows; <see cref="LayoutGroup.Spacing"/> when not set.</summary>
    public float? RowSpacing { get => _rowSpacing; set => Set(ref _rowSpacing, value); }

    /// <summary>Cells per row; 0 fits as many as the width allows.</summary>
    public int Columns { get => _columns; set => Set(ref _columns, value); }

    private Vector2 _cellSize = new(200, 200);
    private float? _rowSpacing;
    private int _columns;

    internal override bool MainAxisIsX => false;

    private float RowGap => RowSpacing ?? Spacing;

    private int ColumnsFor(float innerWidth, int count)
    {
        if (Columns > 0) return Columns;
        // The last cell has no gap after it, so one Spacing is added to the width: 620 with cells
        // of 200 and gaps of 10 gives 630 / 210 = 3, where 620 / 210 would give 2.
        var fit = (int)MathF.Floor((innerWidth + Spacing) / MathF.Max(1, CellSize.X + Spacing));
        // Stays at 1 or more even without children, because callers divide by it.
        return Math.Max(1, Math.Min(fit, Math.Max(1, count)));
    }

    private static int Count(Widget owner)
    {
        var n = 0;
        var t = owner.Transform;
        for (var i = 0; i < t.ChildCount; i++)
            if (Element(t.GetChild(i)) is not null) n++;
        return n;
    }

    internal override float PreferredWidth(Widget owner)
    {
        var n = Count(owner);
        // With no fixed Columns the preferred width is that of a single row.
        var cols = Columns > 0 ? Columns : Math.Max(1, n);
        return Padding.Horizontal + cols * CellSize.X + (cols - 1) * Spacing;
    }

    internal override float PreferredHeight(Widget owner, float width)
    {
        var n = Count(owner);
        var cols = ColumnsFor(width - Padding.Horizontal, n);
        // Division rounded up: 7 children in 3 columns give 9 / 3 = 3 rows, and no children give
        // 0.
        var rows = (n + cols - 1) / cols;
        return Padding.Vertical + rows * CellSize.Y + Math.Max(0, rows - 1) * RowGap;
    }

    internal override void Arrange(Widget owner, RectF rect)
    {
        var ui = owner.Host.Ui;
        var inner = Padding.Shrink(rect);
        var n = Count(owner);
        var cols = ColumnsFor(inner.Width, n);
        var rows = (n + cols - 1) / cols;
        // Aligns by the columns in use: 2 children with Columns at 4 are centred as a block of
        // two.
        var usedCols = Math.Min(cols, n);
        var blockW = usedCols * CellSize.X + Math.Max(0, usedCols - 1) * Spacing;
        var blockH = rows * CellSize.Y + Math.Max(0, rows - 1) * RowGap;
        var x0 = inner.X + Align(inner.Width, blockW, AlignX);
        var y0 = inner.Y + Align(inner.Height, blockH, AlignY);
        var k = 0;
        var t = owner.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (Element(t.GetChild(i)) is not { } c) continue;
            var col = k % cols;
            var row = k / cols;
            ui.LayoutNode(c, new RectF(x0 + col * (CellSize.X + Spacing), y0 + row * (CellSize.Y + RowGap), CellSize.X, CellSize.Y));
            // Advances only for placed children, so skipped ones leave no empty cell.
            k++;
        }
        ArrangeOthers(owner, rect);
    }
}
