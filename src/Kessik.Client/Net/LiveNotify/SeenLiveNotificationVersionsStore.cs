/*
 * Keeps the seen versions as a single text in a DataStore field. Save replaces the whole text, so
 * a caller loads the dictionary, changes it and saves all of it.
 */
using Features.Core.DataManagement;
using Kessik.Core.Data;

namespace Kessik.Client.Net.LiveNotify;

/// <summary>The version of each notification that the player has seen, stored as "shop:4=2;advance_offer:7=1".</summary>
public static class SeenLiveNotificationVersionsStore
{
    /// <summary>Entries that are malformed are skipped.</summary>
    public static Dictionary<string, int> Load()
    {
        Dictionary<string, int> seen = [];
        foreach (var entry in (FindField()?.Text ?? "").Split(';'))
        {
            // The key must not be empty and the version must be an integer. An empty text splits
            // into one empty entry, which is skipped here. Of two entries with the same key, the
            // later wins.
            if (entry.LastIndexOf('=') is > 0 and var sign && int.TryParse(entry[(sign + 1)..], out var version))
                seen[entry[..sign]] = version;
        }

        return seen;
    }

    public static void Save(IReadOnlyDictionary<string, int> seenVersions)
    {
        if (FindField() is not { } field)
            return;
        field.SetValue(string.Join(';', seenVersions.Select(entry => $"{entry.Key}={entry.Value}")));
        Device.Preferences.Save();
    }

    /// <summary>
    /// Null on failure makes Load return no entries and Save do nothing.
    /// </summary>
    public static SeenLiveNotificationVersions? FindField()
    {
        try
        {
            return DataStore.Field<SeenLiveNotificationVersions>();
        }
        catch (Exception error)
        {
            Log.Warning($"[LiveNotify] Could not access seen notification versions: {error.Message}");
            return null;
        }
    }
}
