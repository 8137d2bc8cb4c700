using System.Diagnostics.CodeAnalysis;

namespace Kessik.Engine;

/// <summary>
/// What nodes and components have in common: a life (wake, enable, start, updates, disable, destroy) and routines.
/// A constructor only builds; nothing wakes until it is active in a scene.
/// </summary>
public abstract class SceneObject
{
    private CancellationTokenSource? lifetime;
    private bool isAwake;

    private protected SceneObject() => Updates.Noticed(this);

    public bool IsDestroyed { get; private set; }

    /// <summary>Cancelled when this object is destroyed.</summary>
    public CancellationToken Lifetime => IsDestroyed ? new(canceled: true) : (lifetime ??= new()).Token;

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    internal List<Routine>? Routines { get; set; }
    internal bool HasStarted { get; set; }
    internal bool IsScheduled { get; set; }

    /// <summary>Whether the node that this is, or sits on, is active in the tree.</summary>
    internal abstract bool IsShown { get; }

    private protected virtual bool WantsToRun => IsShown;

    /// <summary>
    /// Builds a template under <paramref name="parent"/>, or else at the root of the active scene,
    /// and wakes and enables all of it that is active before returning.
    /// </summary>
    public static T Instantiate<T>(Template<T> template, Node? parent = null) where T : SceneObject =>
        (T)template.InstantiateUntyped(parent);

    public static T Instantiate<T>(Node? parent = null) where T : SceneObject, new() => Instantiate(Template.Of<T>(), parent);

    /// <summary>Runs <paramref name="steps"/> at once up to their first wait, and from there frame by frame.</summary>
    public Routine StartRoutine(IEnumerable<Yield> steps) => Routine.Start(this, steps);

    /// <summary>Calls <paramref name="action"/> after some game time, and a frame at least.</summary>
    public Routine After(double seconds, Action? action) => After(Yield.Seconds(seconds), action);

    public Routine After(Yield wait, Action? action)
    {
        return StartRoutine(Steps());

        IEnumerable<Yield> Steps()
        {
            yield return wait;
            action?.Invoke();
        }
    }

    public void StopAllRoutines()
    {
        while (Routines is [.., var last])
            last.Stop();
    }

    internal void WakeIfShown()
    {
        if (isAwake || IsDestroyed || !IsShown)
            return;
        isAwake = true;
        Log.Guard(static self => self.Awake(), this);
    }

    /// <summary>Enables or disables this object, if what it should be has changed.</summary>
    internal void Synchronize()
    {
        var shouldRun = isAwake && !IsDestroyed && WantsToRun;
        if (shouldRun != IsActiveAndEnabled)
        {
            IsActiveAndEnabled = shouldRun;
            if (shouldRun)
                Updates.Schedule(this);
            Log.Guard(shouldRun ? static self => self.OnEnable() : static self => self.OnDisable(), this);
        }

        if (!IsShown)
            StopAllRoutines();
    }

    internal void End()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        Synchronize();
        StopAllRoutines();
        if (isAwake)
            Log.Guard(static self => self.OnDestroy(), this);
        Log.Guard(static source => source?.Cancel(), lifetime);
    }

    internal void Run(UpdatePhase phase)
    {
        switch (phase)
        {
            case UpdatePhase.Start: Start(); break;
            case UpdatePhase.FixedUpdate: FixedUpdate(); break;
            case UpdatePhase.Update: Update(); break;
            case UpdatePhase.LateUpdate: LateUpdate(); break;
        }
    }

    /// <summary>Once, when first active in a scene. Children wake before their parent, and all before any is enabled.</summary>
    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, in the first frame that finds this object enabled, before its first update.</summary>
    protected virtual void Start() { }

    protected virtual void FixedUpdate() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for an object that has woken.</summary>
    protected virtual void OnDestroy() { }
}

public static class SceneObjectExtensions
{
    /// <summary>Whether there is an object, and it has not been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? subject) => subject is { IsDestroyed: false };

    /// <summary>The object, or null once it has been destroyed.</summary>
    public static T? IfAlive<T>(this T? subject) where T : SceneObject => subject.IsAlive() ? subject : null;
}
