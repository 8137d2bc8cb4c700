namespace Kessik.Client.Match.ServerRun.Screen;

/// <summary>Motions that more than one of the table's badges make.</summary>
public static class TableMotion
{
    /// <summary>
    /// A wiggle: the node tips to one side and to the other, twice, easing out of its rest and back into it, each leg in
    /// <paramref name="ramp"/> seconds.
    /// </summary>
    public static Sequence Wiggle(Node node, float angle, float ramp) => new Sequence(node)
        .Append(node.RotateTo(angle, ramp).Eased(Ease.OutQuad))
        .Append(node.RotateTo(-angle, ramp).Eased(Ease.InOutSine))
        .Append(node.RotateTo(angle, ramp).Eased(Ease.InOutSine))
        .Append(node.RotateTo(-angle, ramp).Eased(Ease.InOutSine))
        .Append(node.RotateTo(0, ramp).Eased(Ease.OutQuad));
}
