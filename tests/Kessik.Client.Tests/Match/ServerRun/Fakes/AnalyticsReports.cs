using Kessik.Client.Services.Analytics;
using Kessik.Core.Services;

namespace Kessik.Client.Tests.Match.ServerRun.Fakes;

/// <summary>The error events that reach the analytics service.</summary>
internal sealed class AnalyticsReports : List<(ErrorSeverity Severity, string Message)>, AnalyticsService
{
    /// <summary>Stands in for the analytics service behind the game's analytics manager, which it installs when missing.</summary>
    public static AnalyticsReports Install()
    {
        if (ServiceLocator.FindOrNull<AnalyticsEventManager>() is null)
            ServiceLocator.Register(new AnalyticsEventManager());
        var reports = new AnalyticsReports();
        ServiceLocator.Register(reports);
        return reports;
    }

    public void SendDesignEvent(string eventId, IReadOnlyDictionary<int, string> customDimensions)
    {
    }

    public void SendErrorEvent(ErrorSeverity severity, string message, IReadOnlyDictionary<int, string> customDimensions) =>
        Add((severity, message));
}
