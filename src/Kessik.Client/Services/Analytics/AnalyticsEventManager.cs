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

/// <summary>Turns the events on the bus that its configuration names into measurements.</summary>
public sealed class AnalyticsEventManager : Service, EventListener
{
    public const int MarketDimension = 1, CohortDimension = 2;

    private readonly Dictionary<int, string> customDimensions = [];
    private ILookup<string, GameAnalyticsDesignConfig>? configsByEvent;

    public void SetConfigs(IEnumerable<GameAnalyticsDesignConfig> configs) =>
        configsByEvent = configs.ToLookup(config => config.triggeringGameEvent);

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

    public void OnEvent(GameEvent evt, object? sender)
    {
        foreach (var config in configsByEvent?[evt.GetType().FullName!] ?? [])
            SendDesignEvent(config.IdOf(evt));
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
