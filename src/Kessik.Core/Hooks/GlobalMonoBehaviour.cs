using Kessik.Core.Services;

namespace Kessik.Core.Hooks;

/// <summary>Gives plain services a place in the frame loop. It registers itself in its first frame, not before.</summary>
public sealed class GlobalMonoBehaviour : Component, Service
{
    private Ticker? ticker;

    // Attached on first use: anything that updates keeps the frame loop from ever resting.
    private Ticker Ticks => ticker ??= Node.Attach(new Ticker());

    /// <summary>Runs the action in every frame, for as long as this component lives.</summary>
    public void AppendUpdateAction(Action action) => Ticks.updateActionList.Add(action);

    public void AppendFixedUpdateAction(Action action) => Ticks.fixedUpdateActionList.Add(action);

    /// <summary>Calls the action after that much game time, and never within this call.</summary>
    public void ExecuteCoroutine(float delay, Action? action) => After(delay, action);

    /// <summary>Calls the action once the condition holds, and never within this call.</summary>
    public void ExecuteCoroutine(Func<bool> condition, Action? action) => After(Yield.Until(condition), action);

    public T InstantiatePrefab<T>(Template<T> template, Node? parent = null) where T : SceneObject =>
        Instantiate(template, parent);

    protected override void Start() => ServiceLocator.Register(this);

    protected override void OnDestroy() => ticker?.Detach();

    private sealed class Ticker : Component
    {
        public readonly List<Action> updateActionList = [];
        public readonly List<Action> fixedUpdateActionList = [];

        protected override void Update() => Run(updateActionList);

        protected override void FixedUpdate() => Run(fixedUpdateActionList);

        private static void Run(List<Action> actions)
        {
            foreach (var action in actions)
                action();
        }
    }
}
