using Kessik.Engine.Drawing;
using Kessik.Engine.Input;
using Kessik.Engine.Widgets;

namespace Kessik.Engine.Headless;

/// <summary>What a player could see and reach, read from the same list that is drawn and hit.</summary>
internal static class Sight
{
    /// <summary>Anything fainter is still fading in, or on its way out.</summary>
    private const float LeastOpacity = 0.2f;

    /// <summary>Where on a node to aim, as fractions of it: the middle, or beside it if something lies over that.</summary>
    private static readonly Vector2[] Aims =
        [new(0.5f, 0.5f), new(0.25f, 0.5f), new(0.75f, 0.5f), new(0.5f, 0.25f), new(0.5f, 0.75f)];

    public static IEnumerable<string> Texts()
    {
        DisplayList.Refresh();
        return DisplayList.Items.ToArray()
            .Where(item => item.Graphic?.Alpha * item.Placement.Opacity >= LeastOpacity)
            .Select(item => TextOf(item.Node))
            .OfType<string>()
            .Where(text => text != "");
    }

    /// <summary>The active nodes with that text or name, those in front first.</summary>
    public static IEnumerable<Node> Named(string target) => Stage.Root.Subtree()
        .Where(node => node.Name == target || TextOf(node) == target || (node as TextInput)?.Placeholder == target)
        .Reverse();

    /// <summary>The nodes that answer the pointer themselves and that a click would reach now, each with a point to aim at.</summary>
    public static IEnumerable<(Node Node, Vector2 Point)> Pressables() => Stage.Root.Subtree()
        .Where(node => Pointer.NearestPressable(node) == node)
        .Select(node => (node, Reach(node).Point))
        .Where(reached => reached.Point is not null)
        .Select(reached => (reached.node, reached.Point!.Value));

    /// <summary>A point in world space at which a click would reach the node, or else what is in the way.</summary>
    public static (Vector2? Point, string? Obstacle) Reach(Node node)
    {
        if (!node.ActiveInTree || OpacityOf(node) < LeastOpacity)
            return (null, "is hidden");
        if (!node.InteractableInTree)
            return (null, "is disabled");

        DisplayList.Refresh();
        var points = Array.ConvertAll(Aims, aim => node.ToWorld(node.Rect.Min + aim * node.Size));
        var obstacles = Array.ConvertAll(points, point => ObstacleAt(point, node));
        return Array.IndexOf(obstacles, null) is >= 0 and var free ? (points[free], null) : (null, obstacles[0]);
    }

    private static string? ObstacleAt(Vector2 point, Node node)
    {
        if (!Stage.Root.Rect.Contains(point) || IsMaskedOut(point, node))
            return "is off the screen";
        if (Pointer.HitTest(point) is not { } hit)
            return "does not answer a click";

        // A label is tapped through the button that it is on, and a view through a button inside it.
        var taker = Pointer.NearestPressable(hit);
        if (taker is not null && (taker.IsWithin(node) || (node.IsWithin(taker) && taker == Pointer.NearestPressable(node))))
            return taker.InteractableInTree ? null : "is disabled";
        return node.IsWithin(hit) || hit.IsWithin(node) ? "does not answer a click" : $"is covered by {hit}";
    }

    private static bool IsMaskedOut(Vector2 point, Node? node) => node is not null
        && ((node.Mask is not null && !node.Rect.Contains(node.ToLocal(point)))
            || (node.DrawOrder is null && IsMaskedOut(point, node.Parent)));

    private static float OpacityOf(Node? node) => node is null ? 1 : node.Opacity * OpacityOf(node.Parent);

    private static string? TextOf(Node node) => node switch
    {
        Label label => label.PlainText,
        TextInput input => input.Text == "" ? input.Placeholder : input.Text,
        _ => null,
    };
}
