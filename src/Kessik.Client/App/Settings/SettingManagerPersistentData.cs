using Newtonsoft.Json;

namespace Kessik.Client.App.Settings;

/// <summary>Keeps the settings in the preferences, as one JSON text.</summary>
public sealed class SettingManagerPersistentData(SettingsManager manager)
{
    public const string databaseString = "SettingManagerPersistentDataStr";

    /// <summary>A record that is missing or damaged leaves the manager as it is.</summary>
    public void Load()
    {
        try
        {
            if (Device.Preferences.GetString(databaseString) is not "" and var text
                && JsonConvert.DeserializeObject<SettingData>(text) is { } stored)
                manager.SetData(stored);
        }
        catch (JsonException error)
        {
            Log.Warning($"[SettingsManager]: the stored settings cannot be read: {error.Message}");
        }
    }

    public void Save() => Device.Preferences.SetString(databaseString, JsonConvert.SerializeObject(manager.GetData()));
}
