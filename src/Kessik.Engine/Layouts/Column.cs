/*
 * Stacks members downwards at their preferred heights, while growing ones split the leftover
 * height by Growth. Arranging measures again first, so that Sizes matches the members by index for
 * the width in use.
 */
namespace Kessik.Engine.Layouts;

/// <summary>Children from the top down. Growing children share the height that the others leave.</summary>
public class Column : LineGroup
{
    public Column(float gap = 0) : base(gap) => Vertical = Align.Start;

    protected override Vector2 MeasureMembers(List<Node> members, float width)
    {
        var total = new Vector2(0, Gaps(members));
        Sizes.Clear();
        foreach (var member in members)
        {
            Sizes.Add(PreferredAcross(member, width));
            // A stretching member gets the room's width plus its SizeDelta.X, so it asks the
            // column for its own width less that delta.
            total = new(Math.Max(total.X, Sizes[^1].X - (member.StretchesWidth ? member.SizeDelta.X : 0)), total.Y + Sizes[^1].Y);
        }

        return total;
    }

    protected override void ArrangeMembers(List<Node> members, Vector2 room)
    {
        var rigid = MeasureMembers(members, room.X).Y;
        for (var i = 0; i < members.Count; i++)
            rigid -= members[i].Growth > 0 ? Sizes[i].Y : 0;

        var growth = TotalGrowth(members);
        // In a room 300 high with rigid 100, growths 1 and 3 share 200 as 50 and 150; without
        // spare height they get 0.
        var spare = growth > 0 ? Math.Max(0, room.Y - rigid) : 0;
        var (along, gap) = Spread(Vertical, room.Y, rigid + spare, members.Count);
        for (var i = 0; i < members.Count; i++)
        {
            var height = members[i].Growth > 0 ? spare * members[i].Growth / growth : Sizes[i].Y;
            var (fromRight, width) = AlignWidth(members[i], room.X, Sizes[i].X);
            Put(members[i], fromRight, along, new(width, height));
            along += height + gap;
        }
    }
}
