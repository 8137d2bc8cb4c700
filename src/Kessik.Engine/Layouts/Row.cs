namespace Kessik.Engine.Layouts;

/// <summary>Children side by side, the first at the right. A row with a growing child takes all the width it may.</summary>
public class Row(float gap = 0) : LineGroup(gap)
{
    /// <summary>For the few things that read the other way, such as the boxes of a code.</summary>
    public bool LeftToRight { get; set => SetAndLayOut(ref field, value); }

    protected override Vector2 MeasureMembers(List<Node> members, float width)
    {
        var growth = float.IsFinite(width) ? TotalGrowth(members) : 0;
        var total = new Vector2(Gaps(members), 0);
        Sizes.Clear();
        foreach (var member in members)
        {
            Sizes.Add(growth > 0 && member.Growth > 0 ? default : member.PreferredSize(width));
            total.X += Sizes[^1].X;
        }

        var spare = Math.Max(0, width - total.X);
        for (var i = 0; i < members.Count; i++)
        {
            if (growth > 0 && members[i].Growth > 0)
            {
                var share = spare * members[i].Growth / growth;
                Sizes[i] = members[i].PreferredSize(share, exactly: true) with { X = share };
            }

            total.Y = Math.Max(total.Y, Sizes[i].Y);
        }

        return growth > 0 ? total with { X = Math.Max(width, total.X) } : total;
    }

    protected override void ArrangeMembers(List<Node> members, Vector2 room)
    {
        var (along, gap) = Spread(Horizontal, room.X, MeasureMembers(members, room.X).X, members.Count);
        for (var i = 0; i < members.Count; i++)
        {
            var width = Sizes[i].X;
            var (fromTop, height) = AlignHeight(members[i], room.Y, Sizes[i].Y);
            Put(members[i], LeftToRight ? room.X - along - width : along, fromTop, new(width, height));
            along += width + gap;
        }
    }
}
