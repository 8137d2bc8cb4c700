namespace Kessik.Engine;

/// <summary>The scenes that the game knows by name, and those that are loaded.</summary>
public static class SceneDirector
{
    private static readonly Dictionary<string, Func<Node>> Known = [];
    private static readonly List<Scene> Open = [];
    private static readonly List<SceneLoad> Pending = [];
    private static Scene? active;

    /// <summary>Raised when a scene has woken, before any of it starts.</summary>
    public static event Action<Scene, SceneMode>? Loaded;

    public static event Action<Scene>? Unloaded;

    public static IReadOnlyList<Scene> All => Open;

    /// <summary>Where templates go that are given no parent. Before the first load it is an empty scene without a name.</summary>
    public static Scene Active
    {
        get => active ??= Open.FirstOrDefault() ?? Show(new Scene(""));
        set => active = value;
    }

    internal static bool HasLoadDue => Pending.Exists(static load => !load.HeldBack || !load.IsPrepared);

    /// <summary>Names a scene. <paramref name="layout"/> builds its content anew at every load.</summary>
    public static void Register(string name, Func<Node> layout) => Known[name] = layout;

    public static bool Exists(string name) => Known.ContainsKey(name);

    /// <summary>Whether a load of the scene is due at the end of this frame: asked for, and not held back.</summary>
    public static bool IsArriving(string name) => Pending.Exists(load => load.Name == name && !load.HeldBack);

    public static Scene? Find(string name) => Open.Find(scene => scene.Name == name);

    public static SceneLoad Load(string name, SceneMode mode = SceneMode.Single, bool heldBack = false)
    {
        if (!Exists(name))
            throw new ArgumentException($"No scene is registered as '{name}'.", nameof(name));
        var load = new SceneLoad(name, mode) { HeldBack = heldBack };
        Pending.Add(load);
        return load;
    }

    /// <summary>Tears a scene down at the end of this frame.</summary>
    public static void Unload(Scene scene) => Updates.Doom(() => TearDown(scene), 0);

    internal static void RunLoads()
    {
        if (!HasLoadDue)
            return;
        foreach (var load in Pending.FindAll(static load => load is { HeldBack: true, IsPrepared: false }))
            Prepare(load);
        foreach (var load in Pending.FindAll(static load => !load.HeldBack))
        {
            Pending.Remove(load);
            Arrive(load);
        }
    }

    internal static void Reset()
    {
        Known.Clear();
        Open.Clear();
        Pending.Clear();
        (active, Loaded, Unloaded) = (null, null, null);
    }

    private static void Arrive(SceneLoad load)
    {
        var scene = load.Prepared ?? new Scene(load.Name);
        if (load.Mode == SceneMode.Single)
        {
            while (Open is [.., var last])
                TearDown(last);
            active = scene;
        }

        Show(scene);
        if (load.Prepared is null)
            Log.Guard(() => scene.Root.Add(Known[load.Name]()));
        foreach (var listener in Delegate.EnumerateInvocationList(Loaded))
            Log.Guard(() => listener(scene, load.Mode));
        load.Complete(scene);
    }

    /// <summary>
    /// Builds a held-back scene's content off the stage, where nothing wakes. What it makes without a parent goes into it, as
    /// it would at its arrival. The per-frame methods of its objects are found meanwhile, so that its arrival need not.
    /// </summary>
    private static void Prepare(SceneLoad load)
    {
        var (scene, current) = (new Scene(load.Name), Active);
        active = scene;
        using var foresight = Updates.Foresee();
        try
        {
            Log.Guard(() => scene.Root.Add(Known[load.Name]()));
        }
        finally
        {
            active = current;
        }

        load.Prepared = scene;
        foresight.Notice(scene.Root.FindAll<SceneObject>(includeInactive: true));
    }

    private static Scene Show(Scene scene)
    {
        Open.Add(scene);
        Stage.Root.Add(scene.Root);
        Stage.Persistent.BringToFront();
        return scene;
    }

    private static void TearDown(Scene scene)
    {
        scene.Root.DestroyNow();
        if (!Open.Remove(scene))
            return;
        if (active == scene)
            active = null;
        foreach (var listener in Delegate.EnumerateInvocationList(Unloaded))
            Log.Guard(listener, scene);
    }
}
