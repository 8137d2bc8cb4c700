using Kessik.Core.Configuration;

namespace Kessik.Client.Player.Settings;

/// <summary>The settings as they are stored: the names and the order of the members are the format.</summary>
public sealed record SettingData
{
    /// <summary>The key of the preferences under which the settings are kept.</summary>
    public const string StoredUnder = "SettingManagerPersistentDataStr";

    public float sfxVolume { get; init; } = 1;
    public float musicVolume { get; init; } = 1;
    public bool showPlayerRandomName { get; init; } = true;
    public bool ravisVoice { get; init; } = true;
    public bool searchable { get; init; } = true;
}

/// <summary>Has the first layer install the settings. It mirrors their values, which are never read back from it.</summary>
public sealed class SettingManagerConfig : BaseFeatureConfig
{
    public SettingManagerConfig() => installerType = InstallerType.SettingManager;

    public float sfxVolume { get; private set; }
    public float musicVolume { get; private set; }
    public bool showPlayerRandomName { get; private set; }
    public bool ravisVoice { get; private set; }
    public bool searchable { get; private set; }

    internal void Mirror(SettingData data) =>
        (sfxVolume, musicVolume, showPlayerRandomName, ravisVoice, searchable) =
        (data.sfxVolume, data.musicVolume, data.showPlayerRandomName, data.ravisVoice, data.searchable);
}
