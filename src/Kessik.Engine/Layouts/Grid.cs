/*
 * Lays members out line by line in equal cells, whatever sizes they would prefer. Measuring and
 * arranging both take the column count from ColumnsIn and the block's size from Extent, so the two
 * agree for the same width.
 */
namespace Kessik.Engine.Layouts;

/// <summary>Cells of one size, filled from the top right.</summary>
public class Grid : LayoutGroup
{
    /// <param name="columns">How many cells make a line; 0 for as many as fit.</param>
    public Grid(Vector2 cellSize, float gap = 0, int columns = 0)
    {
        (CellSize, Spacing, Columns) = (cellSize, new(gap), columns);
        Vertical = Align.Start;
    }

    public Vector2 CellSize { get; set => SetAndLayOut(ref field, value); }
    public Vector2 Spacing { get; set => SetAndLayOut(ref field, value); }
    public int Columns { get; set => SetAndLayOut(ref field, value); }

    /// <summary>Where a last line that is not full sits under the others.</summary>
    public Align LastLine { get; set => SetAndLayOut(ref field, value); } = Align.Start;

    protected override Vector2 MeasureMembers(List<Node> members, float width)
    {
        var columns = ColumnsIn(width, members.Count);
        return Extent(columns, (members.Count + columns - 1) / columns);
    }

    protected override void ArrangeMembers(List<Node> members, Vector2 room)
    {
        var columns = ColumnsIn(room.X, members.Count);
        var block = MeasureMembers(members, room.X);
        var corner = new Vector2(Offset(Horizontal, room.X, block.X), Offset(Vertical, room.Y, block.Y));
        for (var i = 0; i < members.Count; i++)
        {
            var (line, column) = Math.DivRem(i, columns);
            // With 7 members in 3 columns of 100 and gaps of 10, the last line is 100 wide in a
            // block of 320, so Center indents it by 110.
            var indent = Offset(LastLine, block.X, Extent(Math.Min(columns, members.Count - line * columns), 1).X);
            var cell = corner + new Vector2(column, line) * (CellSize + Spacing);
            Put(members[i], cell.X + indent, cell.Y, CellSize);
        }
    }

    /// <summary>
    /// Adding one spacing makes up for the last cell having none after it: (320 + 10) / 110 gives
    /// 3. The 0.001 keeps rounding from losing a column that just fits. Unbounded width puts all
    /// members on one line.
    /// </summary>
    private int ColumnsIn(float width, int count) =>
        Math.Max(1, Columns > 0 ? Columns
            : float.IsFinite(width) ? (int)((width + Spacing.X) / (CellSize.X + Spacing.X) + 0.001f)
            : count);

    /// <summary>
    /// Clamped at zero, since no lines would otherwise give minus one spacing.
    /// </summary>
    private Vector2 Extent(int columns, int lines) =>
        Vector2.Max(default, new Vector2(columns, lines) * (CellSize + Spacing) - Spacing);
}
