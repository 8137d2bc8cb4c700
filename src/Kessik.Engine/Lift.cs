namespace Kessik.Engine;

/// <summary>
/// A node taken out of its place and put on another parent, where it keeps its place, size, scale and turn on screen. A
/// stand-in of its size holds its old place meanwhile, so that nothing around it moves. <see cref="PutBack"/> returns it.
/// </summary>
public sealed class Lift
{
    private readonly Node node;
    private readonly Node standIn;
    private readonly (Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 SizeDelta, Vector2 Offset, Vector2 Scale,
        float Rotation, Fit Fit, float Growth, bool Floats) was;

    private Lift(Node node, Node host)
    {
        (this.node, Parent) = (node, node.Parent);
        was = (node.AnchorMin, node.AnchorMax, node.Pivot, node.SizeDelta, node.AnchoredPosition, node.Scale, node.Rotation,
            node.Fit, node.Growth, node.Floats);
        var (world, size) = (node.WorldMatrix, node.Size);
        standIn = new Node($"{node.Name} (lifted)") { Fit = Fit.None, Growth = node.Growth, Floats = node.Floats, Size = size };
        if (node.Floats)
            (standIn.AnchorMin, standIn.AnchorMax, standIn.Pivot, standIn.AnchoredPosition) =
                (node.AnchorMin, node.AnchorMax, node.Pivot, node.AnchoredPosition);
        Parent?.Add(standIn);
        standIn.SiblingIndex = node.SiblingIndex;

        node.SetParent(host);
        (node.Floats, node.Fit, node.Growth) = (false, Fit.None, 0);
        (node.AnchorMin, node.AnchorMax) = (Anchor.Center, Anchor.Center);
        node.Size = size;
        if (Matrix3x2.Invert(host.WorldMatrix, out var toHost))
        {
            var local = world * toHost;
            var across = new Vector2(local.M11, local.M12);
            if (across != default)
            {
                node.Rotation = float.RadiansToDegrees(MathF.Atan2(across.Y, across.X));
                node.Scale = new(across.Length(), local.GetDeterminant() / across.Length());
            }

            node.LocalPosition = local.Translation;
        }

        node.BringToFront();
    }

    /// <summary>The parent it was lifted from.</summary>
    public Node? Parent { get; }

    public bool IsLifted { get; private set; } = true;

    /// <summary>Lifts <paramref name="node"/> onto <paramref name="host"/>, drawn above the host's other children.</summary>
    public static Lift Of(Node node, Node host)
    {
        ArgumentNullException.ThrowIfNull(node);
        ArgumentNullException.ThrowIfNull(host);
        return new(node, host);
    }

    /// <summary>
    /// Returns the node to its old place, as it was there. Where the node or its old parent is gone, it stays where it is;
    /// either way the stand-in goes.
    /// </summary>
    public void PutBack()
    {
        if (!IsLifted)
            return;
        IsLifted = false;
        var place = standIn.IsAlive() ? standIn.SiblingIndex : -1;
        standIn.DestroyNow();
        if (!node.IsAlive() || Parent is null || !Parent.IsAlive())
            return;
        node.SetParent(Parent);
        if (place >= 0)
            node.SiblingIndex = place;
        (node.AnchorMin, node.AnchorMax, node.Pivot) = (was.AnchorMin, was.AnchorMax, was.Pivot);
        node.SizeDelta = was.SizeDelta;
        (node.AnchoredPosition, node.Scale, node.Rotation) = (was.Offset, was.Scale, was.Rotation);
        (node.Fit, node.Growth, node.Floats) = (was.Fit, was.Growth, was.Floats);
    }
}
