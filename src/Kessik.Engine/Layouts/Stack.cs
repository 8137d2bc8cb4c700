namespace Kessik.Engine.Layouts;

/// <summary>Children on top of each other, in a node as big as the biggest. A filling background takes that size too.</summary>
public class Stack : LayoutGroup
{
    protected override Vector2 MeasureMembers(List<Node> members, float width)
    {
        var biggest = Vector2.Zero;
        foreach (var member in members)
            biggest = Vector2.Max(biggest, PreferredAcross(member, width));
        return biggest;
    }

    protected override void ArrangeMembers(List<Node> members, Vector2 room)
    {
        foreach (var member in members)
        {
            var preferred = PreferredAcross(member, room.X);
            var (fromRight, width) = AlignWidth(member, room.X, preferred.X);
            var (fromTop, height) = AlignHeight(member, room.Y, preferred.Y);
            Put(member, fromRight, fromTop, new(width, height));
        }
    }
}
