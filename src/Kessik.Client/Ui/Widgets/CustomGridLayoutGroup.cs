using Kessik.Engine.Widgets;

namespace Kessik.Client.Ui.Widgets;

public enum GridCorner
{
    UpperLeft,
    UpperRight,
    LowerLeft,
    LowerRight,
}

/// <summary>A grid that fills from any corner, along either axis, and aligns a short last line as if it were alone.</summary>
public sealed class CustomGridLayoutGroup(Vector2 cellSize, float gap = 0, int columns = 0) : Grid(cellSize, gap, columns)
{
    public GridCorner StartCorner { get; set => SetAndLayOut(ref field, value); } = GridCorner.UpperRight;

    public Axis StartAxis { get; set => SetAndLayOut(ref field, value); } = Axis.Horizontal;

    /// <summary>A fixed number of rows, for a grid without a fixed number of columns.</summary>
    public int Rows { get; set => SetAndLayOut(ref field, value); }

    private bool FillsRows => StartAxis == Axis.Horizontal;

    protected override Vector2 MeasureMembers(List<Node> members, float width)
    {
        var height = Fit.HasFlag(Fit.Height) && !StretchesHeight ? float.PositiveInfinity : Height - Padding.Total.Y;
        return members.Count == 0 ? default : Span(Cells(members.Count, new(width, height)));
    }

    protected override void ArrangeMembers(List<Node> members, Vector2 room)
    {
        if (members.Count == 0)
            return;
        var block = Cells(members.Count, room);
        var perLine = (int)(FillsRows ? block.X : block.Y);
        foreach (var (index, member) in members.Index())
        {
            var (across, along) = Math.DivRem(index, perLine);
            var inLine = Math.Min(perLine, members.Count - across * perLine);
            var (cell, cells) = FillsRows
                ? (new Vector2(along, across), block with { X = inLine })
                : (new Vector2(across, along), block with { Y = inLine });

            // Cells count from the top right, and are mirrored within their own line for the other corners.
            if (StartCorner is GridCorner.UpperLeft or GridCorner.LowerLeft)
                cell.X = cells.X - 1 - cell.X;
            if (StartCorner is GridCorner.LowerLeft or GridCorner.LowerRight)
                cell.Y = cells.Y - 1 - cell.Y;
            var (span, step) = (Span(cells), cell * (CellSize + Spacing));
            Put(member, Offset(Horizontal, room.X, span.X) + step.X, Offset(Vertical, room.Y, span.Y) + step.Y, CellSize);
        }
    }

    private Vector2 Span(Vector2 cells) => cells * (CellSize + Spacing) - Spacing;

    /// <summary>The columns and the rows that are in use.</summary>
    private Vector2 Cells(int count, Vector2 room)
    {
        var (columns, rows) = Columns > 0 ? (Columns, Lines(Columns))
            : Rows > 0 ? (Lines(Rows), Rows)
            : (Fitting(room.X, CellSize.X, Spacing.X), Fitting(room.Y, CellSize.Y, Spacing.Y));
        return FillsRows ? new(Math.Min(columns, count), Lines(columns)) : new(Lines(rows), Math.Min(rows, count));

        int Lines(int perLine) => (count + perLine - 1) / perLine;

        int Fitting(float length, float cell, float gap) =>
            cell + gap <= 0 ? count : (int)Math.Clamp((length + gap + 0.001f) / (cell + gap), 1, count);
    }
}

/// <summary>Makes its node as big as the content, and lets code say that the content has changed.</summary>
public sealed class DirtiableContentSizeFitter(Fit fit = Fit.Both) : Component
{
    public void UpdateDirty() => Node.InvalidateLayout();

    protected override void Awake() => Node.Fit = fit;
}
