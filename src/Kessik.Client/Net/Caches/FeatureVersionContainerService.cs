/*
 * Decides whether a stored configuration may still be used, by comparing two version tables: the
 * server's, held in memory, and a stored one that records the version last cached for each type.
 * CacheFeatureConfig writes the data through the cache handler and then updates the stored table.
 * The deprecation check compares the tables, while reading a configuration uses the server's
 * version alone.
 */
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Net.Caches;

/// <summary>
/// Keeps a feature's configuration until the server announces a new version of it. Before <see cref="Initialize"/> no version
/// is known, so nothing is cached and everything counts as deprecated.
/// </summary>
public interface FeatureVersionContainerService : Service
{
    void Initialize(Dictionary<FeatureConfigType, int>? featureConfigVersions);

    bool IsCachedFeatureConfigDeprecated(FeatureConfigType type);

    void CacheFeatureConfig<T>(FeatureConfigType type, T data);

    /// <summary>Null when there is no usable copy, even of a current version: fetch afresh then.</summary>
    T? GetLastCachedFeatureConfigData<T>(FeatureConfigType type) where T : class;

    void ResetCachedVersions();
}

public sealed class FeatureVersionContainerServiceImplementation(CacheHandler cacheHandler) : FeatureVersionContainerService
{
    private const string CACHED_FEATURE_CONFIG_VERSIONS_KEY = "CachedFeatureConfigVersions";
    private const string Tag = "<color=cyan>[CacheHandler]</color>";

    private Dictionary<FeatureConfigType, int>? featureConfigVersions;

    public void Initialize(Dictionary<FeatureConfigType, int>? featureConfigVersions) =>
        this.featureConfigVersions = featureConfigVersions;

    /// <summary>
    /// Current only if both tables know the type and agree. Any difference counts, so a server that
    /// goes from 5 back to 4 also makes the copy deprecated.
    /// </summary>
    public bool IsCachedFeatureConfigDeprecated(FeatureConfigType type) =>
        VersionOrWarn(type, "Treating the cache as deprecated.") is not { } version
        || !RetrieveCachedFeatureConfigVersions().TryGetValue(type, out var cached) || cached != version;

    public void CacheFeatureConfig<T>(FeatureConfigType type, T data)
    {
        if (VersionOrWarn(type, "Skipping cache write.") is not { } version)
            return;

        // The data goes first, so if the handler throws, no version is recorded for data that was
        // not written.
        cacheHandler.CacheData(type, version, data);
        CacheFeatureConfigVersion(type, version);
        Log.Info($"{Tag} Data with identifier {type} has been cached.");
    }

    public T? GetLastCachedFeatureConfigData<T>(FeatureConfigType type) where T : class
    {
        if (VersionOrWarn(type, "Returning null cached data.") is not { } version)
            return null;

        Log.Info($"{Tag} Data with identifier {type} Retrieved.");
        // Looks under the server's version, not the recorded one. Once the server moves from 4 to
        // 5, this gives null until 5 is cached, even though 4 is still stored.
        return cacheHandler.GetData<T>(type, version);
    }

    /// <summary>
    /// Drops only the version table. The configurations stay stored and can still be read, but each
    /// type counts as deprecated until it is cached again.
    /// </summary>
    public void ResetCachedVersions() => Device.Preferences.DeleteKey(CACHED_FEATURE_CONFIG_VERSIONS_KEY);

    public Dictionary<FeatureConfigType, int> RetrieveCachedFeatureConfigVersions() =>
        StoredJson.Read<Dictionary<FeatureConfigType, int>>(
            CACHED_FEATURE_CONFIG_VERSIONS_KEY, Device.Preferences.GetString(CACHED_FEATURE_CONFIG_VERSIONS_KEY)) ?? [];

    public bool TryGetFeatureVersion(FeatureConfigType type, out int version) =>
        (featureConfigVersions ?? []).TryGetValue(type, out version);

    /// <summary>
    /// All types share one stored table, so it is read, changed and written back whole to keep the
    /// other types' versions.
    /// </summary>
    public void CacheFeatureConfigVersion(FeatureConfigType type, int lastVersion)
    {
        var versions = RetrieveCachedFeatureConfigVersions();
        versions[type] = lastVersion;
        Device.Preferences.SetString(CACHED_FEATURE_CONFIG_VERSIONS_KEY, StoredJson.Write(versions));
    }

    /// <summary>
    /// Null stands for an unknown version, which leaves 0 usable as a real one.
    /// </summary>
    private int? VersionOrWarn(FeatureConfigType type, string consequence)
    {
        if (TryGetFeatureVersion(type, out var version))
            return version;

        Log.Warning($"[CacheHandler] Missing version for {type}. {consequence}");
        return null;
    }
}

public sealed class FeatureVersionContainerServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() =>
        RegisterService(new FeatureVersionContainerServiceImplementation(new CacheHandlerImplementation()));
}
