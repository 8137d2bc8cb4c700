using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Tests.Match.ServerRun.Ending;

/// <summary>Every event of the bus, in order.</summary>
internal sealed class Heard : EventListener
{
    public List<GameEvent> Events { get; } = [];

    public void OnEvent(GameEvent evt, object? sender) => Events.Add(evt);

    public int Count<T>() => Events.OfType<T>().Count();
}
