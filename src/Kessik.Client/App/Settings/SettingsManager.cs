/*
 * Holds the current settings as one SettingData record, which is swapped for a changed copy rather
 * than edited. Construction registers for events, loads the stored record and mirrors it into the
 * config. The setters for single settings go through Change, which updates memory, config and
 * preferences in that order; the two volume setters then pass the level to the AudioManager as
 * well.
 */
using Features.LayerOne.Sound;
using Kessik.Client.Player.Settings;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.App.Settings;

/// <summary>The player's local settings. Every change is saved at once, and reading a volume also applies it.</summary>
public sealed class SettingsManager : IVolumeSettings, EventListener, IDisposable
{
    private readonly SettingManagerPersistentData settingManagerPersistentData;
    private SettingData data = new();
    private SettingManagerConfig? settingConfig;

    public SettingsManager(SettingManagerConfig config)
    {
        ServiceLocator.Find<EventManager>().Register(this);
        settingManagerPersistentData = new(this);
        // Load calls back into SetData on this half-built object, which works because SetData only
        // assigns the record. The config is set afterwards, so that it mirrors the loaded values
        // and not the defaults.
        settingManagerPersistentData.Load();
        SetSettingConfig(config);
    }

    /// <summary>
    /// Looked up at each use and may be null: a volume is still saved and returned when no audio
    /// manager is registered.
    /// </summary>
    private static AudioManager? Audio => ServiceLocator.FindOrNull<AudioManager>();

    public void SetSettingConfig(SettingManagerConfig settingConfig) => (this.settingConfig = settingConfig).Mirror(data);

    public float GetSfxSoundVolume()
    {
        Audio?.AdjustSoundVolume(data.sfxVolume);
        return data.sfxVolume;
    }

    public float GetMusicVolume()
    {
        Audio?.AdjustMusicVolume(data.musicVolume);
        return data.musicVolume;
    }

    public void SetSoundVolume(float value)
    {
        Change(data with { sfxVolume = value });
        Audio?.AdjustSoundVolume(value);
    }

    public void SetMusicVolume(float value)
    {
        Change(data with { musicVolume = value });
        Audio?.AdjustMusicVolume(value);
    }

    public bool IsShowPlayerNumber() => data.showPlayerRandomName;

    public void SetShowPlayerNumber(bool value) => Change(data with { showPlayerRandomName = value });

    public bool IsRavisVoiceOn() => data.ravisVoice;

    public void SetRavisVoice(bool value) => Change(data with { ravisVoice = value });

    public bool IsSearchableOn() => data.searchable;

    public void SetSearchable(bool value) => Change(data with { searchable = value });

    public SettingData GetData() => data;

    /// <summary>In memory only, until the next change saves it.</summary>
    public void SetData(SettingData settingData) => data = settingData;

    /// <summary>No event concerns the settings.</summary>
    public void OnEvent(GameEvent evt, object? sender) { }

    public void Dispose() => ServiceLocator.FindOrNull<EventManager>()?.UnRegister(this);

    /// <summary>
    /// The record must be assigned before Save, which reads it back through GetData; saving first
    /// would write the old values.
    /// </summary>
    private void Change(SettingData changed)
    {
        data = changed;
        settingConfig?.Mirror(data);
        settingManagerPersistentData.Save();
    }
}

public sealed class SettingsManager_ServiceInstaller(SettingManagerConfig config) : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        RegisterService(new SettingsManager(config));
        LogInstalled(nameof(SettingsManager));
    }
}
