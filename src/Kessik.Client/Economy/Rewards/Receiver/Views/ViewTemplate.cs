namespace Kessik.Client.Economy.Rewards.Receiver.Views;

/// <summary>A template whose instances carry a component of the given kind.</summary>
public sealed class ViewTemplate<T>(Template template) where T : Component
{
    public Template Template { get; } = template;

    public T Instantiate(Node parent)
    {
        var made = Template.InstantiateUntyped(parent);
        var node = made as Node ?? ((Component)made).Node;
        return node.Get<T>() ?? throw new InvalidOperationException($"'{Template.Name}' made no '{typeof(T).Name}'.");
    }
}
