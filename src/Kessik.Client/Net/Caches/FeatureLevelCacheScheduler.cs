using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Net.Caches;

/// <summary>The member names are the stored JSON keys.</summary>
public sealed record CachedFeatureData(string cacheKey, DateTimeOffset deadline, string? data);

/// <summary>Keeps a server's answer in the preferences, and says later whether it is still fresh.</summary>
public sealed class FeatureLevelCacheScheduler : Service
{
    /// <summary>Every entry is stored, whatever <paramref name="persistentCache"/> says.</summary>
    public void ScheduleCacheWithATimespan(TimeSpan timespan, string cacheKey, string data, bool persistentCache = true) =>
        ScheduleCacheUntilADeadline(Clock.LocalNow + timespan, cacheKey, data, persistentCache);

    public void ScheduleCacheUntilADeadline(DateTimeOffset deadline, string cacheKey, string data, bool persistentCache = true) =>
        WriteCachePersistentData(new(cacheKey, deadline, data));

    public void WriteCachePersistentData(CachedFeatureData entry)
    {
        if (Device.Preferences.HasKey(entry.cacheKey))
            Log.Info("[FeatureLevelCacheScheduler]: Data with this cache key already exists. Will overwrite.");
        Device.Preferences.SetString(entry.cacheKey, StoredJson.Write(entry));
    }

    /// <summary>A stale entry still gives its data, which the caller may show while it fetches.</summary>
    public (bool use, string data) ShouldUseCachedDataAndIfYesIncludeDataInResponse(string cacheKey)
    {
        if (StoredJson.Read<CachedFeatureData>(cacheKey, Device.Preferences.GetString(cacheKey)) is { data: { } data } entry)
            return (entry.deadline > Clock.LocalNow, data);

        Log.Info("[FeatureLevelCacheScheduler]: This data hasn't been cached before.");
        return (false, "");
    }
}

public sealed class FeatureLevelCacheScheduler_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        RegisterService(new FeatureLevelCacheScheduler());
        LogInstalled(nameof(FeatureLevelCacheScheduler));
    }
}
