/*
 * Limits how often the meta pages fetch their data. A caller asks ShouldRefresh, fetches, and then
 * calls MarkRefreshed itself, since asking records nothing. The times are held in memory only, so
 * a new instance lets each page refresh at once.
 */
using Kessik.Core.Services;
using Newtonsoft.Json;

namespace Kessik.Client.Net.Caches;

public enum MetaRequestPage
{
    Shop,
    Leaderboard,
    Home,
}

/// <summary>In minutes.</summary>
public sealed record MetaRequestsIntervalConfig(int Shop = 0, int Leaderboard = 0, int Home = 0);

/// <summary>Says whether a meta page may ask for its data again.</summary>
public interface MetaRequestsIntervalService : Service
{
    void SetIntervalsConfig(string? intervalsConfigJson);

    bool ShouldRefresh(MetaRequestPage page);

    void MarkRefreshed(MetaRequestPage page);
}

public sealed class MetaRequestsIntervalServiceImplementation : MetaRequestsIntervalService
{
    private readonly Dictionary<MetaRequestPage, DateTime> _lastRefreshUtc = [];
    private MetaRequestsIntervalConfig _config = new();

    public void SetIntervalsConfig(string? intervalsConfigJson)
    {
        // Reset first, so blank text, a JSON null or a failed parse leaves zero intervals and not
        // the previous ones. The refresh times are kept.
        _config = new();
        if (!string.IsNullOrWhiteSpace(intervalsConfigJson))
            Log.Guard(() => _config = JsonConvert.DeserializeObject<MetaRequestsIntervalConfig>(intervalsConfigJson) ?? _config);
    }

    /// <summary>
    /// With an interval of 5, a refresh 4.9 minutes ago says no and one 5 minutes ago says yes. A
    /// marked page without an interval gets no, because comparing with null is false.
    /// </summary>
    public bool ShouldRefresh(MetaRequestPage page) =>
        !_lastRefreshUtc.TryGetValue(page, out var last) || (Clock.UtcNow - last).TotalMinutes >= GetIntervalMinutes(page);

    public void MarkRefreshed(MetaRequestPage page) => _lastRefreshUtc[page] = Clock.UtcNow;

    public int? GetIntervalMinutes(MetaRequestPage page) => page switch
    {
        MetaRequestPage.Shop => _config.Shop,
        MetaRequestPage.Leaderboard => _config.Leaderboard,
        MetaRequestPage.Home => _config.Home,
        _ => null,
    };
}

public sealed class MetaRequestsIntervalServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new MetaRequestsIntervalServiceImplementation());
}
