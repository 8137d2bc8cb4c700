using Features.Global.MicroEvents;
using Kessik.Core.Services;
using Quorvel.Foundation.Core.ConfigurationManagement;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Services.Analytics;

/// <summary>An outside service that gathers measurements. The desktop build has none, so nothing is sent.</summary>
public interface AnalyticsService : Service
{
    void SendDesignEvent(string eventId, IReadOnlyDictionary<int, string> customDimensions);

    /// <summary>A fault that the game survived, with what it says of itself.</summary>
    void SendErrorEvent(ErrorSeverity severity, string message, IReadOnlyDictionary<int, string> customDimensions);
}

/// <summary>How bad a reported fault is.</summary>
public enum ErrorSeverity
{
    Debug,
    Info,
    Warning,
    Error,
    Critical,
}

/// <summary>What every handler sends with: the attribution environment of the build and the manager that sends.</summary>
public sealed record AnalyticsPayload(string AdjustEnvironment, AnalyticsEventManager Sender);

/// <summary>One measurement that an event on the bus leads to.</summary>
/// <param name="triggeringGameEvent">The full name of the event's class.</param>
public abstract class AnalyticsEventConfig(string triggeringGameEvent)
{
    public string triggeringGameEvent { get; } = triggeringGameEvent;

    public abstract void Trigger(GameEvent evt, AnalyticsPayload payload);
}

/// <summary>Sends one design event, named by <see cref="eventName"/> and, for an event that names itself, its own id.</summary>
public sealed class GameAnalyticsDesignConfig(string triggeringGameEvent, string eventName) : AnalyticsEventConfig(triggeringGameEvent)
{
    public string eventName { get; } = eventName;

    public string IdOf(GameEvent evt) => evt is ICustomDesignAnalytics custom ? $"{eventName}:{custom.CustomId}" : eventName;

    public override void Trigger(GameEvent evt, AnalyticsPayload payload) => payload.Sender.SendDesignEvent(IdOf(evt));
}

/// <summary>Turns the events on the bus that its configuration names into measurements.</summary>
public sealed class AnalyticsEventManager : Service, EventListener
{
    public const int MarketDimension = 1, CohortDimension = 2;

    private readonly Dictionary<int, string> customDimensions = [];
    private ILookup<string, AnalyticsEventConfig> configsByEvent = Array.Empty<AnalyticsEventConfig>().ToLookup(config => "");
    private AnalyticsPayload? payload;

    /// <summary>The attribution environment that the configuration named; empty before it is set.</summary>
    public string AdjustEnvironment => payload?.AdjustEnvironment ?? "";

    /// <summary>
    /// Replaces the table of handlers: each event's handlers in the order given. A missing entry is skipped with a warning.
    /// </summary>
    public void SetConfigs(IReadOnlyList<AnalyticsEventConfig?> configs, string adjustEnvironment)
    {
        var present = new List<AnalyticsEventConfig>(configs.Count);
        for (var index = 0; index < configs.Count; index++)
        {
            if (configs[index] is { } config)
                present.Add(config);
            else
                Log.Warning(string.Format(null, "[AnalyticsEventManager]: Event config is null. Index: {0}", index));
        }

        configsByEvent = present.ToLookup(config => config.triggeringGameEvent);
        payload = new(adjustEnvironment ?? "", this);
    }

    /// <summary>Every later measurement carries the value.</summary>
    public void SetCustomDimension(int dimension, string value) => customDimensions[dimension] = value;

    public void SendDesignEvent(string eventId)
    {
        Log.Info($"GameAnalytics Design Event: {eventId}");
        ServiceLocator.FindOrNull<AnalyticsService>()?.SendDesignEvent(eventId, customDimensions);
    }

    public void SendErrorEvent(ErrorSeverity severity, string message)
    {
        Log.Info($"GameAnalytics Error Event: {severity} {message}");
        ServiceLocator.FindOrNull<AnalyticsService>()?.SendErrorEvent(severity, message, customDimensions);
    }

    /// <summary>Runs the handlers of the event's class, in their order; the sender plays no part.</summary>
    public void OnEvent(GameEvent evt, object? sender)
    {
        if (payload is null)
            return;
        foreach (var config in configsByEvent[evt.GetType().FullName!])
            config.Trigger(evt, payload);
    }
}

public sealed class AnalyticsEventManager_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        var analytics = new AnalyticsEventManager();
        ServiceLocator.Find<ConfigurationManager>().FindConfigurer<AnalyticsEventManager>()?.Configure(analytics);
        ServiceLocator.Find<EventManager>().Register(analytics);
        RegisterService(analytics);
    }
}
