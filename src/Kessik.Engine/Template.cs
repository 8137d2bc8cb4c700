namespace Kessik.Engine;

/// <summary>A named factory of components or nodes. Live nodes are never cloned: each instance is built anew.</summary>
public abstract class Template
{
    private protected Template(string name) => Name = name;

    /// <summary>The name that the root node of every instance gets.</summary>
    public string Name { get; }

    public static Template<T> Of<T>() where T : SceneObject, new() => new(() => new T());

    /// <inheritdoc cref="SceneObject.Instantiate{T}(Template{T}, Node?)"/>
    public SceneObject InstantiateUntyped(Node? parent = null)
    {
        var made = Create();
        var node = made as Node ?? ((Component)made).Node;
        node.Name = Name;
        node.SetParent(parent ?? SceneDirector.Active.Root);
        return made;
    }

    private protected abstract SceneObject Create();
}

/// <inheritdoc/>
public sealed class Template<T>(Func<T> create, string? name = null) : Template(name ?? typeof(T).Name) where T : SceneObject
{
    public T Instantiate(Node? parent = null) => (T)InstantiateUntyped(parent);

    private protected override SceneObject Create() => create();
}
