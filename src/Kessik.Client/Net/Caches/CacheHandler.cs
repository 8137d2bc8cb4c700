/*
 * Stores configurations as JSON in the device preferences. Type and version together form the key,
 * so a new version does not overwrite the old one, and nothing here removes old entries.
 */
using Kessik.Core.Data;

namespace Kessik.Client.Net.Caches;

/// <summary>Files configurations in the preferences by type and version.</summary>
public interface CacheHandler
{
    void CacheData<T>(FeatureConfigType type, int version, T data);

    /// <summary>Null for an entry that is missing or damaged.</summary>
    T? GetData<T>(FeatureConfigType type, int version) where T : class;

    bool IsFeatureConfigCached(FeatureConfigType type, int version);
}

public sealed class CacheHandlerImplementation : CacheHandler
{
    /// <summary>
    /// ClanTypeData at version 3 gives "ClanTypeData/versionId=3". Changing this format makes
    /// entries already stored unreachable.
    /// </summary>
    public static string GetCacheKey(FeatureConfigType type, int version) => $"{type}/versionId={version}";

    public void CacheData<T>(FeatureConfigType type, int version, T data) =>
        Log.Guard(() => Device.Preferences.SetString(GetCacheKey(type, version), StoredJson.Write(data)));

    public T? GetData<T>(FeatureConfigType type, int version) where T : class =>
        StoredJson.Read<T>(GetCacheKey(type, version), Device.Preferences.GetString(GetCacheKey(type, version)));

    /// <summary>
    /// Checks only that some text is stored, so a damaged entry counts as cached although GetData
    /// gives null for it.
    /// </summary>
    public bool IsFeatureConfigCached(FeatureConfigType type, int version) =>
        Device.Preferences.GetString(GetCacheKey(type, version)) != "";
}
