namespace Kessik.Engine;

/// <summary>
/// Behaviour on a node. A component either lays out a node of its own (<see cref="Layout"/>),
/// or is attached to an existing one with <see cref="Node.Attach"/>.
/// </summary>
public abstract class Component : SceneObject
{
    private Node? node;
    private bool isLayingOut;

    /// <summary>The node this component sits on. A component that has none yet lays out its own, once.</summary>
    public Node Node => node ?? Build();

    /// <summary>A disabled component gets no updates and no input; its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Synchronize();
        }
    } = true;

    internal override bool IsShown => node is { ActiveInTree: true };

    private protected override bool WantsToRun => IsShown && Enabled;

    /// <summary>
    /// Destroys only this component, at the end of a frame. To destroy all of it, destroy its <see cref="Node"/>.
    /// </summary>
    public void Detach(double delay = 0) => Updates.Doom(() =>
    {
        End();
        node?.Forget(this);
    }, delay);

    public override string ToString() => $"{GetType().Name} on {node?.ToString() ?? "no node"}";

    internal void SitOn(Node home) =>
        node = node is null ? home : throw new InvalidOperationException($"{this} cannot be attached to a second node.");

    /// <summary>Builds the tree that this component shows. The default is an empty node.</summary>
    protected virtual Node Layout() => new();

    /// <summary>
    /// Lets a base class put its own pieces around what its subclasses lay out; the result carries the component.
    /// </summary>
    protected virtual Node Surround(Node content) => content;

    private Node Build()
    {
        if (isLayingOut)
            throw new InvalidOperationException($"{GetType().Name} has no node until its layout has returned.");
        isLayingOut = true;
        var built = Surround(Layout());
        built.Name = GetType().Name;
        built.Attach(this);
        return built;
    }
}
