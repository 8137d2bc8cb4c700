namespace Kessik.Engine.Layouts;

/// <summary>
/// What a row and a column share: members in a line, a gap between them, and growing members that divide the rest.
/// </summary>
public abstract class LineGroup : LayoutGroup
{
    private protected LineGroup(float gap) => Spacing = gap;

    public float Spacing { get; set => SetAndLayOut(ref field, value); }

    /// <summary>Scratch: the size of each member.</summary>
    private protected List<Vector2> Sizes { get; } = [];

    private protected static float TotalGrowth(List<Node> members)
    {
        var total = 0f;
        foreach (var member in members)
            total += member.Growth;
        return total;
    }

    private protected float Gaps(List<Node> members) => Spacing * Math.Max(0, members.Count - 1);

    /// <summary>
    /// Where the first member begins and how far apart they are, when they and their gaps need <paramref name="used"/>.
    /// </summary>
    private protected (float Start, float Gap) Spread(Align align, float room, float used, int count) =>
        align == Align.Stretch && count > 1
            ? (0, Spacing + Math.Max(0, room - used) / (count - 1))
            : (Offset(align, room, used), Spacing);
}
