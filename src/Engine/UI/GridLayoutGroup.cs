/*
 * Arranges children in equal cells, completing each row before starting the next. The calculation
 * steps report the size the grid wants from the child count and the constraint; both set steps go
 * through Place, which turns a child's index into its column or row. With the flexible constraint
 * the column count comes from the node's current width, so that width must be settled before rows
 * are counted or children placed.
 */
using System.Numerics;

namespace Fruitfall.Engine.UI;

/// <summary>How a grid decides its number of columns.</summary>
public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,
    FixedColumnCount,
    /// <summary>
    /// The columns follow from the child count: 7 children in 3 rows give 3 columns, still filled
    /// row by row.
    /// </summary>
    FixedRowCount,
}

/// <summary>Places its children in cells of one size, row by row from the top-left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100, 100);
    private Vector2 _spacing;
    private GridConstraint _constraint;
    private int _constraintCount = 2;

    public Vector2 CellSize
    {
        get => _cellSize;
        set
        {
            _cellSize = value;
            SetDirty();
        }
    }

    public Vector2 Spacing
    {
        get => _spacing;
        set
        {
            _spacing = value;
            SetDirty();
        }
    }

    public GridConstraint Constraint
    {
        get => _constraint;
        set
        {
            _constraint = value;
            SetDirty();
        }
    }

    /// <summary>Columns (or rows) for the fixed constraints.</summary>
    public int ConstraintCount
    {
        get => _constraintCount;
        set
        {
            // Kept at 1 or more because the row and column counts divide by it.
            _constraintCount = Math.Max(1, value);
            SetDirty();
        }
    }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        var count = Children.Count;
        int minColumns, preferredColumns;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                minColumns = preferredColumns = _constraintCount;
                break;
            case GridConstraint.FixedRowCount:
                // Rounds up so leftover children get a column; the 0.001 stops float error from
                // adding one to an exact quotient.
                minColumns = preferredColumns = (int)Math.Ceiling(count / (float)_constraintCount - 0.001f);
                break;
            default:
                minColumns = 1;
                preferredColumns = (int)Math.Ceiling(Math.Sqrt(count));
                break;
        }
        // Every column counts one gap and the last gap is taken off: 3 columns of 100 with spacing
        // 10 give 330 - 10 = 320, plus padding.
        SetLayoutInput(Padding.Horizontal + (_cellSize.X + _spacing.X) * minColumns - _spacing.X,
            Padding.Horizontal + (_cellSize.X + _spacing.X) * preferredColumns - _spacing.X, -1, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        var count = Children.Count;
        var rows = _constraint switch
        {
            GridConstraint.FixedColumnCount => (int)Math.Ceiling(count / (float)_constraintCount - 0.001f),
            GridConstraint.FixedRowCount => _constraintCount,
            _ => (int)Math.Ceiling(count / (float)ColumnsThatFit()),
        };
        var height = Padding.Vertical + (_cellSize.Y + _spacing.Y) * rows - _spacing.Y;
        SetLayoutInput(height, height, -1, 1);
    }

    public override void SetLayoutHorizontal() => Place(0);

    public override void SetLayoutVertical() => Place(1);

    private int ColumnsThatFit()
    {
        var width = RectTransform.Size.X;
        // The added spacing stands in for the gap the last column lacks: (320 + 10) / 110 fits 3
        // columns of 100 with spacing 10.
        return Math.Max(1, (int)Math.Floor((width - Padding.Horizontal + _spacing.X + 0.001f) / (_cellSize.X + _spacing.X)));
    }

    private void Place(int axis)
    {
        var count = Children.Count;
        if (count == 0) return;
        int columns;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount: columns = _constraintCount; break;
            case GridConstraint.FixedRowCount: columns = (int)Math.Ceiling(count / (float)_constraintCount - 0.001f); break;
            default: columns = ColumnsThatFit(); break;
        }
        // Drops columns that no child reaches, so 2 children under a fixed count of 5 are aligned
        // as a block 2 wide. The early return above guarantees a count of at least 1, which the
        // clamp needs.
        columns = Math.Clamp(columns, 1, count);
        var rows = (int)Math.Ceiling(count / (float)columns);
        var required = new Vector2(columns * (_cellSize.X + _spacing.X) - _spacing.X, rows * (_cellSize.Y + _spacing.Y) - _spacing.Y);
        var start = StartOffset(axis, required[axis]);
        for (var i = 0; i < count; i++)
        {
            var cell = axis == 0 ? i % columns : i / columns;
            SetChildAlongAxis(Children[i], axis, start + (_cellSize[axis] + _spacing[axis]) * cell, _cellSize[axis]);
        }
    }
}
