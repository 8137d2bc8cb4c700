namespace Kessik.Client.Economy.ShopCore.Views;

/// <summary>
/// A limited offer's timer and counter side by side, the first at the right, within the width of the card: each keeps its
/// own size where it fits, and one that would run past the card takes what those before it leave, its words wrapping. A
/// plain row lets every part ask for the whole width, so that a long count ran over the card and met the timer.
/// </summary>
public sealed class OfferStatusRow(float gap) : LayoutGroup
{
    private readonly List<Vector2> sizes = [];

    protected override Vector2 MeasureMembers(List<Node> members, float width)
    {
        sizes.Clear();
        var used = new Vector2(gap * Math.Max(0, members.Count - 1), 0);
        foreach (var member in members)
        {
            var left = Math.Max(0, width - used.X);
            var natural = member.PreferredSize();
            var size = natural.X <= left ? natural : member.PreferredSize(left, exactly: true);
            sizes.Add(size);
            used = new(used.X + size.X, Math.Max(used.Y, size.Y));
        }

        return used;
    }

    protected override void ArrangeMembers(List<Node> members, Vector2 room)
    {
        var used = MeasureMembers(members, room.X);
        var along = Offset(Horizontal, room.X, used.X);
        for (var i = 0; i < members.Count; i++)
        {
            var (fromTop, height) = AlignHeight(members[i], room.Y, sizes[i].Y);
            Put(members[i], along, fromTop, new(sizes[i].X, height));
            along += sizes[i].X + gap;
        }
    }
}
