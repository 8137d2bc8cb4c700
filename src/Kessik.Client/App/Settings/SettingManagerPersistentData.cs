using Kessik.Client.Player.Settings;
using Kessik.Core.Data;

namespace Kessik.Client.App.Settings;

/// <summary>Keeps the settings in the preferences, as one JSON text.</summary>
public sealed class SettingManagerPersistentData(SettingsManager manager)
{
    public const string databaseString = SettingData.StoredUnder;

    /// <summary>A record that is missing or damaged leaves the manager as it is.</summary>
    public void Load()
    {
        if (StoredJson.Read<SettingData>(databaseString, Device.Preferences.GetString(databaseString)) is { } stored)
            manager.SetData(stored);
    }

    public void Save() => Device.Preferences.SetString(databaseString, StoredJson.Write(manager.GetData()));
}
