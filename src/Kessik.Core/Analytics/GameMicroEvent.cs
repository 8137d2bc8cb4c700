using Quorvel.Fundamental.EventManagement;

namespace Features.Global.MicroEvents;

/// <summary>
/// A measurable step of the player's journey, published on the bus. Analytics knows an event by its full class name, so
/// renaming or moving one silently stops its measurement.
/// </summary>
public class GameMicroEvent : GameEvent;

/// <summary>An event whose design event name is extended by ":" and an id of its own.</summary>
public interface ICustomDesignAnalytics
{
    string? CustomId { get; }
}

public abstract class DesignMicroEvent(string? customId) : GameMicroEvent, ICustomDesignAnalytics
{
    public string? CustomId { get; } = customId;
}
