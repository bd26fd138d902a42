/*
 * Places children in equal cells and reports how much room the grid wants. CalculateLayout turns
 * the child count and the constraint into column and row counts and hands the resulting sizes to
 * SetLayoutInput, while SetLayout computes the counts again and positions every child along one
 * axis. A flexible grid derives its rows from the current rectangle width, so the width must be
 * settled before axis 1 is calculated.
 */
using System.Numerics;

namespace Corvane.Engine.UI;

/// <summary>Children in cells of one size, filled row by row from the upper left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    Vector2 cellSize = new(100, 100);
    Vector2 spacing;
    GridConstraint constraint;
    int constraintCount = 2;

    public Vector2 CellSize
    {
        get => cellSize;
        set => Set(ref cellSize, value);
    }

    public Vector2 Spacing
    {
        get => spacing;
        set => Set(ref spacing, value);
    }

    public GridConstraint Constraint
    {
        get => constraint;
        set => Set(ref constraint, value);
    }

    public int ConstraintCount
    {
        get => constraintCount;
        // Kept at 1 or more because the layout divides the child count by it.
        set => Set(ref constraintCount, Math.Max(1, value));
    }

    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SetDirty();
    }

    protected internal override void CalculateLayout(int axis)
    {
        int n = Children.Count;
        if (axis == 0)
        {
            int minCols,
                prefCols;
            switch (constraint)
            {
                case GridConstraint.FixedColumnCount:
                    minCols = prefCols = constraintCount;
                    break;
                case GridConstraint.FixedRowCount:
                    // Taking 0.001 off before rounding up stops float error from adding a column:
                    // 6 children in 3 rows give 2, 7 give 3.
                    minCols = prefCols = (int)MathF.Ceiling(n / (float)constraintCount - 0.001f);
                    break;
                default:
                    minCols = 1;
                    // Prefers a roughly square grid: 10 children ask for 4 columns.
                    prefCols = (int)MathF.Ceiling(MathF.Sqrt(n));
                    break;
            }
            SetLayoutInput(0, Span(0, minCols), Span(0, prefCols), 0);
            return;
        }
        int rows = constraint switch
        {
            GridConstraint.FixedColumnCount => (int)MathF.Ceiling(n / (float)constraintCount - 0.001f),
            GridConstraint.FixedRowCount => constraintCount,
            _ => (int)MathF.Ceiling(n / (float)Math.Max(1, ColumnsThatFit()) - 0.001f),
        };
        float h = Span(1, rows);
        SetLayoutInput(1, h, h, 0);
    }

    float Span(int axis, int cells) =>
        PaddingOnAxis(axis)
        + (axis == 0 ? cellSize.X : cellSize.Y) * cells
        + (axis == 0 ? spacing.X : spacing.Y) * Math.Max(0, cells - 1);

    int ColumnsThatFit()
    {
        float width = RectTransform.Rect.Width;
        // The last column has no gap after it, so one spacing is added to the width before
        // dividing: 320 wide with cells of 100 and spacing 10 gives 330 / 110 = 3.
        return Math.Max(
            1,
            (int)MathF.Floor((width - Padding.Horizontal + spacing.X + 0.001f) / (cellSize.X + spacing.X))
        );
    }

    int Columns()
    {
        int n = Children.Count;
        return constraint switch
        {
            GridConstraint.FixedColumnCount => constraintCount,
            GridConstraint.FixedRowCount => Math.Max(1, (int)MathF.Ceiling(n / (float)constraintCount - 0.001f)),
            _ => ColumnsThatFit(),
        };
    }

    protected internal override void SetLayout(int axis)
    {
        int n = Children.Count;
        if (n == 0)
            return;
        // Capped at the child count so that alignment works on the columns really occupied, not on
        // empty ones.
        int cols = Math.Min(Columns(), n);
        int rows = (int)MathF.Ceiling(n / (float)cols - 0.001f);
        float used =
            axis == 0 ? cols * cellSize.X + (cols - 1) * spacing.X : rows * cellSize.Y + (rows - 1) * spacing.Y;
        float start = GetStartOffset(axis, used);
        for (int i = 0; i < n; i++)
        {
            // With 3 columns, child 5 lands in column 2, row 1.
            int cell = axis == 0 ? i % cols : i / cols;
            float pos = start + cell * (axis == 0 ? cellSize.X + spacing.X : cellSize.Y + spacing.Y);
            SetChildAlongAxis(Children[i], axis, pos, axis == 0 ? cellSize.X : cellSize.Y);
        }
    }
}
