namespace Brindlemoor.Features.Chat.FrameworksAndDrivers.Pooling;

/// <summary>
/// Idle copies of one template, kept inactive under a root of their own. An instance handed back twice is refused, and the
/// pool has no upper size.
/// </summary>
public sealed class ChatComponentPool<T> where T : Component
{
    private readonly Template<T> prefab;
    private readonly Node poolRoot;
    private readonly Stack<T> inactive;
    private readonly HashSet<T> idle = [];

    public ChatComponentPool(Template<T>? prefab, Node? poolRoot, int prewarm)
    {
        this.prefab = prefab ?? throw new ArgumentNullException(nameof(prefab));
        this.poolRoot = poolRoot ?? throw new ArgumentNullException(nameof(poolRoot));
        inactive = new(Math.Max(8, prewarm));
        for (var made = 0; made < prewarm; made++)
            WarmOne();
    }

    public int CountInactive => inactive.Count;

    public T Get()
    {
        var instance = inactive.Count > 0 ? inactive.Pop() : Create();
        idle.Remove(instance);
        instance.Node.Active = true;
        (instance as ChatPooledView)?.OnGetFromPool();
        return instance;
    }

    /// <exception cref="InvalidOperationException">The instance is already in the pool.</exception>
    public void Release(T instance)
    {
        if (!idle.Add(instance))
            throw new InvalidOperationException("Trying to release an object that has already been released to the pool.");
        (instance as ChatPooledView)?.OnReleaseToPool();
        instance.Node.Active = false;
        instance.Node.SetParent(poolRoot);
        inactive.Push(instance);
    }

    public void WarmOne() => Release(Create());

    private T Create()
    {
        var instance = prefab.Instantiate(poolRoot);
        instance.Node.Active = false;
        return instance;
    }
}
