namespace Kessik.Engine.Text;

/// <summary>Relates places in a text to places on screen, for a layout aligned in a box of the given width.</summary>
internal readonly struct CaretMap(TextLayout layout, float boxWidth, TextAlign align)
{
    public int LineOf(Caret caret)
    {
        var line = 0;
        while (line + 1 < layout.Lines.Count && layout.Lines[line + 1].Start <= caret.Index)
            line++;
        return caret.Trailing && line > 0 && layout.Lines[line - 1].End == caret.Index ? line - 1 : line;
    }

    public float XOf(Caret caret)
    {
        var line = layout.Lines[LineOf(caret)];
        return line.LeftIn(boxWidth, align) + GapX(line, GapOf(line, caret));
    }

    public Caret At(Vector2 point)
    {
        var line = layout.Lines[Math.Clamp((int)(point.Y / layout.LineHeight), 0, layout.Lines.Count - 1)];
        var x = point.X - line.LeftIn(boxWidth, align);
        foreach (var cell in line.Cells)
        {
            if (x >= cell.Left && x < cell.Right)
                return x < cell.Left + (cell.Width / 2) ? cell.LeftEdge : cell.RightEdge;
        }

        // Beside the line, a click means its logical start or end, whatever the direction of the word that lies there.
        return x < 0 == line.RightToLeft ? EndOf(line) : new(line.Start);
    }

    public Caret LineStart(Caret caret) => new(layout.Lines[LineOf(caret)].Start);

    public Caret LineEnd(Caret caret) => EndOf(layout.Lines[LineOf(caret)]);

    /// <summary>One grapheme to the left or right as seen on screen; past the edge, on to the neighbouring line.</summary>
    public Caret Step(Caret caret, bool toRight)
    {
        var index = LineOf(caret);
        var line = layout.Lines[index];
        var gap = GapOf(line, caret);
        if (toRight ? gap < line.Cells.Length : gap > 0)
            return toRight ? line.Cells[gap].RightEdge : line.Cells[gap - 1].LeftEdge;

        var forward = toRight != line.RightToLeft;
        index += forward ? 1 : -1;
        if (index < 0 || index >= layout.Lines.Count)
            return caret;
        return layout.Lines[index] switch
        {
            { Cells: [] } empty => new(empty.Start),
            var next => forward == next.RightToLeft ? next.Cells[^1].RightEdge : next.Cells[0].LeftEdge,
        };
    }

    /// <summary>The place at <paramref name="x"/> so many lines down; past the first or last, that end of the text.</summary>
    public Caret StepLines(Caret caret, int lines, float x)
    {
        var target = LineOf(caret) + lines;
        if (target < 0)
            return new(0);
        return target < layout.Lines.Count ? At(new(x, (target + 0.5f) * layout.LineHeight)) : EndOf(layout.Lines[^1]);
    }

    private static Caret EndOf(ShapedLine line) => new(line.End, Trailing: line.End > line.Start);

    private static float GapX(ShapedLine line, int gap) =>
        gap > 0 ? line.Cells[gap - 1].Right : line.Cells is [var first, ..] ? first.Left : 0;

    /// <summary>How many of the line's cells lie to the left of the caret.</summary>
    private static int GapOf(ShapedLine line, Caret caret)
    {
        var trailing = caret.Index >= line.End || (caret.Trailing && caret.Index > line.Start);
        var character = trailing ? caret.Index - 1 : caret.Index;
        for (var i = 0; i < line.Cells.Length; i++)
        {
            var cell = line.Cells[i];
            if (character >= cell.Start && character < cell.End)
                return trailing == cell.RightToLeft ? i : i + 1;
        }

        return 0;
    }
}
