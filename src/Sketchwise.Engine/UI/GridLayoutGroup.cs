/*
 * Lays children out in equal cells and reports the room the grid needs. Columns settles the column
 * count from the constraint, the child count and the rect's current width. Measure and Arrange
 * both call it and derive rows the same way, so the measured height fits the placed rows while the
 * width stays the same. Children are resized to cellSize; their own layout sizes are not read.
 */
namespace Sketchwise.Engine.UI;

/// <summary>Children in cells of one size, filled row by row from the top-left in sibling order.</summary>
public class GridLayoutGroup : LayoutGroup
{
    public Vector2 cellSize = new(100, 100);
    public Vector2 spacing;
    public GridConstraint constraint = GridConstraint.Flexible;
    public int constraintCount = 2;

    private int Columns(int count, float width)
    {
        // Math.Clamp below throws when its upper bound is under 1, so an empty group must leave
        // here.
        if (count == 0)
            return 1;
        // With cells 100 wide, spacing 10 and an inner width of 320, the flexible case gives 330 /
        // 110 = 3 columns; the added 0.001 keeps float rounding from losing the third.
        return constraint switch
        {
            GridConstraint.FixedColumnCount => Math.Max(1, constraintCount),
            GridConstraint.FixedRowCount => (count + Math.Max(1, constraintCount) - 1) / Math.Max(1, constraintCount),
            _ => Math.Clamp((int)((width - padding.horizontal + spacing.x + 0.001f) / (cellSize.x + spacing.x)), 1, count),
        };
    }

    public override (float min, float preferred, float flexible) Measure(int axis)
    {
        int count = LayoutChildren().Count;
        int columns = Columns(count, rectTransform.rect.width);
        int rows = count == 0 ? 0 : (count + columns - 1) / columns;
        float size = axis == 0
            ? padding.horizontal + columns * cellSize.x + Math.Max(0, columns - 1) * spacing.x
            : padding.vertical + rows * cellSize.y + Math.Max(0, rows - 1) * spacing.y;
        return (size, size, 0);
    }

    public override void Arrange()
    {
        var children = LayoutChildren();
        var rect = rectTransform.rect;
        int columns = Columns(children.Count, rect.width);
        int rows = children.Count == 0 ? 0 : (children.Count + columns - 1) / columns;
        // Alignment works on the columns really filled: five fixed columns with two children align
        // as a block two cells wide.
        int usedColumns = Math.Min(columns, children.Count);
        float width = usedColumns * cellSize.x + Math.Max(0, usedColumns - 1) * spacing.x;
        float height = rows * cellSize.y + Math.Max(0, rows - 1) * spacing.y;
        float x0 = padding.left + AlignmentOffset(0, rect.width - padding.horizontal, width);
        float y0 = padding.top + AlignmentOffset(1, rect.height - padding.vertical, height);
        for (int i = 0; i < children.Count; i++)
        {
            int col = i % columns, row = i / columns;
            SetChildAlongAxis(children[i], 0, x0 + col * (cellSize.x + spacing.x), cellSize.x);
            SetChildAlongAxis(children[i], 1, y0 + row * (cellSize.y + spacing.y), cellSize.y);
        }
    }
}
