using System.Collections;
using Kessik.Engine.Input;

namespace Kessik.Engine;

/// <summary>
/// A rectangle in the scene tree, with children and components. Widgets are its subclasses.
/// This file holds the tree and its life; placement, layout and looks are in the files beside it.
/// </summary>
public partial class Node : SceneObject, IEnumerable
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private bool isStageRoot;

    public Node(string? name = null)
    {
        Name = name ?? GetType().Name;
        CatchesPointer = this is IPointerHandler;
    }

    public string Name { get; set; }
    public Node? Parent { get; private set; }

    /// <summary>In drawing order: a later child covers an earlier one.</summary>
    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>This node's own switch. Switching it off hides and disables everything below, and ends their routines.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Parent?.InvalidateLayout();
            RefreshActivity();
        }
    } = true;

    /// <summary>Whether this node is in a scene, and it and all its ancestors are active.</summary>
    public bool ActiveInTree { get; private set; }

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Parent.InvalidateLayout();
            RepaintSubtree();
        }
    }

    internal override bool IsShown => ActiveInTree;

    /// <summary>Adds a child. Containers override this to pass it on to their content; null is skipped.</summary>
    public virtual void Add(Node? child) => child?.SetParent(this);

    /// <summary>Adds the tree that a component lays out.</summary>
    public void Add(Component? child) => Add(child?.Node);

    public void Add(IEnumerable<SceneObject> several)
    {
        foreach (var child in several)
            Add(child as Node ?? ((Component)child).Node);
    }

    /// <summary>Puts a component on this node; its own layout is not used.</summary>
    public T Attach<T>(T component) where T : Component
    {
        component.SitOn(this);
        components.Add(component);
        CatchesPointer |= component is IPointerHandler;
        component.WakeIfShown();
        component.Synchronize();
        return component;
    }

    /// <summary>
    /// Moves this node to the end of another's children, keeping either its anchors and offsets or its place on screen.
    /// </summary>
    public void SetParent(Node? parent, bool keepWorldPlacement = false)
    {
        if (IsDestroyed)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{this} cannot become a child of {parent}, which is inside it.");

        var (world, size) = keepWorldPlacement ? (WorldMatrix, Size) : default;
        Unlink();
        Parent = parent;
        parent?.children.Add(this);
        InvalidateLayout();
        if (keepWorldPlacement)
            PlaceInWorld(world, size);
        RepaintSubtree();
        RefreshActivity();
        if (parent is { IsDestroyed: true })
            DestroyNow();
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    /// <summary>Moves this node above all scenes, where no scene change destroys it.</summary>
    public void OutliveScenes() => SetParent(Stage.Persistent);

    /// <summary>
    /// Destroys this node and all below it at the end of this frame, or of the one in which the game-time delay ends.
    /// </summary>
    public void Destroy(double delay = 0) => Updates.Doom(DestroyNow, delay);

    public void DestroyNow()
    {
        if (IsDestroyed)
            return;
        var doomed = new List<SceneObject>();
        Gather(doomed);
        Active = false;
        doomed.ForEach(subject => subject.End());
        Unlink();

        // A dead node forgets the dead node above it, so that whatever still holds one (a callback kept for a resend, a cache,
        // a static, a timer not yet due) holds that node and what lies below it, and not the whole scene it was in.
        foreach (var subject in doomed)
        {
            if (subject is Node { Parent.IsDestroyed: true } node)
                node.Parent = null;
        }
    }

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
            child.DestroyNow();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>This node itself if it is a <typeparamref name="T"/>, or else its first component that is.</summary>
    public T? Get<T>() where T : class => this as T ?? components.Find(component => component is T) as T;

    public T GetOrAttach<T>() where T : Component, new() => Get<T>() ?? Attach(new T());

    /// <summary>The nearest <typeparamref name="T"/> on this node or above it.</summary>
    public T? FindAbove<T>() where T : class => Get<T>() ?? Parent?.FindAbove<T>();

    /// <summary>The first <typeparamref name="T"/>, node or component, on this node or below it.</summary>
    public T? Find<T>(bool includeInactive = false) where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    public IEnumerable<T> FindAll<T>(bool includeInactive = false) where T : class =>
        Subtree(includeInactive).SelectMany(node => node.components.Prepend<SceneObject>(node)).OfType<T>();

    /// <summary>The first node of that name at or below this one, active or not.</summary>
    public Node? Find(string name) => Subtree(includeInactive: true).FirstOrDefault(node => node.Name == name);

    /// <summary>This node and all below it, parents first.</summary>
    public IEnumerable<Node> Subtree(bool includeInactive = false)
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            if (!node.Active && !includeInactive)
                continue;
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
                pending.Push(node.children[i]);
        }
    }

    public override string ToString() => Parent is null or { isStageRoot: true } ? Name : $"{Parent}/{Name}";

    // Only so that a tree can be written as a collection initialiser.
    IEnumerator IEnumerable.GetEnumerator() => children.GetEnumerator();

    internal static Node CreateStageRoot() => new("Stage") { isStageRoot = true, ActiveInTree = true };

    internal void Forget(Component component) => components.Remove(component);

    private void Unlink()
    {
        Parent?.children.Remove(this);
        Parent?.InvalidateLayout();
        Parent = null;
        slot = null;
    }

    private void RefreshActivity()
    {
        var changed = new List<SceneObject>();
        MarkActivity(changed);
        if (changed.Count == 0)
            return;
        Stage.Touch();
        changed.ForEach(subject => subject.WakeIfShown());
        changed.ForEach(subject => subject.Synchronize());
    }

    private void MarkActivity(List<SceneObject> changed)
    {
        var active = Active && !IsDestroyed && (isStageRoot || Parent is { ActiveInTree: true });
        if (active == ActiveInTree)
            return;
        ActiveInTree = active;
        foreach (var child in children)
            child.MarkActivity(changed);
        changed.Add(this);
        changed.AddRange(components);
    }

    /// <summary>Owners before what they own, so that a component can still use its widgets while it is destroyed.</summary>
    private void Gather(List<SceneObject> all)
    {
        all.AddRange(components);
        all.Add(this);
        foreach (var child in children)
            child.Gather(all);
    }
}
