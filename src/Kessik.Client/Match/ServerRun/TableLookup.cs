using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun;

/// <summary>Look-ups of the table's own nodes, which the table always has in place before they are asked: an absence fails here, named.</summary>
public static class TableLookup
{
    /// <summary>The layer that a factory of the table stands on, where it puts what it makes when it was given no place of its own.</summary>
    public static Node LayerOf(Component factory) =>
        factory.Node.Parent ?? throw new MissingLookupException($"{factory.GetType().Name} stands on no layer of the table.");

    /// <summary>The part of that class on a node made from a view's template.</summary>
    public static T Require<T>(this Node node) where T : class =>
        node.Get<T>() ?? throw new MissingLookupException($"{node.Name} holds no {typeof(T).Name}.");
}
