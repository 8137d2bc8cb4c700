namespace Kessik.Engine.Layouts;

/// <summary>
/// Where children sit in the room they are given. The start is the right in a row of them, and the top in a column.
/// </summary>
public enum Align
{
    Start,
    Center,
    End,

    /// <summary>Across a group, children fill it; along it, they spread out from end to end.</summary>
    Stretch,
}

/// <summary>A node that places its children itself, and by default is as big as they need.</summary>
public abstract class LayoutGroup : Node
{
    private readonly List<Node> members = [];

    protected LayoutGroup() => Fit = Fit.Both;

    public Insets Padding { get; set => SetAndLayOut(ref field, value); }
    public Align Horizontal { get; set => SetAndLayOut(ref field, value); } = Align.Center;
    public Align Vertical { get; set => SetAndLayOut(ref field, value); } = Align.Center;

    /// <summary>How far from the start of <paramref name="room"/> something of <paramref name="length"/> begins.</summary>
    protected static float Offset(Align align, float room, float length) => align switch
    {
        Align.Start => 0,
        Align.End => room - length,
        _ => (room - length) / 2,
    };

    protected sealed override Vector2 Measure(float width) =>
        MeasureMembers(Members(), Math.Max(0, width - Padding.Total.X)) + Padding.Total;

    protected sealed override void Arrange(Vector2 size) => ArrangeMembers(Members(), Vector2.Max(default, size - Padding.Total));

    protected abstract Vector2 MeasureMembers(List<Node> members, float width);

    protected abstract void ArrangeMembers(List<Node> members, Vector2 room);

    /// <summary>Places a member by its distance from the top right of the padded area, the way reading goes.</summary>
    protected void Put(Node member, float fromRight, float fromTop, Vector2 size) =>
        Place(member, new Rect(Size - new Vector2(Padding.Right + fromRight, Padding.Top + fromTop) - size, size));

    /// <summary>A member's width in <paramref name="room"/>, and its distance from the right of it.</summary>
    protected (float Offset, float Length) AlignWidth(Node member, float room, float preferred) =>
        Within(Horizontal, room, preferred, member.StretchesWidth ? member.SizeDelta.X : null);

    /// <summary>A member's height in <paramref name="room"/>, and its distance from the top of it.</summary>
    protected (float Offset, float Length) AlignHeight(Node member, float room, float preferred) =>
        Within(Vertical, room, preferred, member.StretchesHeight ? member.SizeDelta.Y : null);

    /// <summary>What a member asks for when it has the group's whole width to itself.</summary>
    protected Vector2 PreferredAcross(Node member, float width) =>
        member.PreferredSize(width, exactly: Horizontal == Align.Stretch && !member.StretchesWidth && float.IsFinite(width));

    private static (float Offset, float Length) Within(Align align, float room, float preferred, float? stretchDelta)
    {
        if (stretchDelta is { } delta)
            return (-delta / 2, room + delta);
        return align == Align.Stretch ? (0, room) : (Offset(align, room, preferred), preferred);
    }

    private List<Node> Members()
    {
        members.Clear();
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is { Active: true, Floats: false } child)
                members.Add(child);
        }

        return members;
    }
}

public static class LayoutGroupExtensions
{
    extension<T>(T group) where T : LayoutGroup
    {
        public T Padded(Insets padding) => group.With(g => g.Padding = padding);

        public T Padded(float horizontal, float vertical) => group.Padded(new Insets(horizontal, vertical));

        public T Aligned(Align? horizontal = null, Align? vertical = null) =>
            group.With(g => (g.Horizontal, g.Vertical) = (horizontal ?? g.Horizontal, vertical ?? g.Vertical));
    }
}
