using Kessik.Engine.Rigs;

namespace Quorvel.Utility.Unity;

/// <summary>Relays the named events of the <see cref="RigView"/> it is on to the callbacks bound to them.</summary>
public sealed class UnityAnimatorEventHandler : Component
{
    public List<AnimationEvent> animationEvents { get; init; } = [];

    public void OnAnimationEvent(string eventName) =>
        animationEvents.FindAll(entry => entry.name == eventName).ForEach(entry => entry.action());

    protected override void OnEnable() => (Node as RigView)?.Signalled += OnAnimationEvent;

    protected override void OnDisable() => (Node as RigView)?.Signalled -= OnAnimationEvent;

    public sealed record AnimationEvent(string name, Action action);
}

/// <summary>Relays named triggers to the callbacks that a screen bound to them.</summary>
public sealed class UnityEventDelegator : Component
{
    public List<DelegationInfo> delegations { get; init; } = [];

    public void DelegateAll() => delegations.ForEach(entry => entry.action());

    public void Delegate(string id) => delegations.FindAll(entry => entry.id == id).ForEach(entry => entry.action());

    public readonly record struct DelegationInfo(string id, Action action);
}
