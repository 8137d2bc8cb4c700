using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Announcer;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Screen.Sound;
using Kessik.Client.Player.Settings;
using Kessik.Core.Data;

namespace Kessik.Client.Match.ServerRun.Screen;

/// <summary>
/// Readies the table's sound player: the player's own volumes are handed to the factory
/// before the first sound. Its presenter plays samples for developer tools only.
/// </summary>
public sealed class EngineSoundPlayerInitializer : FeatureInitializer
{
    private SoundPlayerPresenter? soundPlayerPresenter;

    public SoundPlayerPresenter? GetSoundPlayerPresenter() => soundPlayerPresenter;

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        // The search's music is not stopped here: the table's first music takes over from it (SFXViewManager), so that there
        // is no silence while the table is set.
        var sounds = Kit.Part<UnitySoundPlayerFactory>();
        sounds.SetupSoundVolume(VolumesOf(StoredSettings()));
        soundPlayerPresenter = new SoundPlayerPresenter(Kit.ViewConfigs, Kit.Assets, sounds);
    });

    /// <summary>The music's volume for the background layer, the effects' for the other two.</summary>
    public static SoundPlayerSetting VolumesOf(SettingData settings) => new()
    {
        BackGroundContentVolume = settings.musicVolume,
        SfxContentVolume = settings.sfxVolume,
        UiContentVolume = settings.sfxVolume,
    };

    private static SettingData StoredSettings() =>
        Device.Preferences.GetString(SettingData.StoredUnder) is { Length: > 0 } text
        && StoredJson.Read<SettingData>(SettingData.StoredUnder, text) is { } stored
            ? stored
            : new SettingData();
}

/// <summary>Builds the banner of the match's start.</summary>
public sealed class PhaseAnnouncerInitializer : FeatureInitializer
{
    private PhaseAnnouncerPresenter? phaseAnnouncerPresenter;

    public PhaseAnnouncerPresenter? GetPhaseAnnouncerPresenter() => phaseAnnouncerPresenter;

    public override Task Initialize() => FeatureTask.Of(() => phaseAnnouncerPresenter = Register(new PhaseAnnouncerPresenter(
        Kit.ViewConfigs, Kit.Part<PhaseAnnouncerUnityViewFactory>(), Kit.Assets)));
}

/// <summary>Builds the header countdown of developer tools; no game-server message reaches it.</summary>
public sealed class HeaderTimerInitializer : FeatureInitializer
{
    private HeaderTimerPresenter? headerTimerPresenter;

    public HeaderTimerPresenter? GetHeaderTimerPresenter() => headerTimerPresenter;

    public override Task Initialize() => FeatureTask.Of(() => headerTimerPresenter = new HeaderTimerPresenter(
        Kit.ViewConfigs, Kit.Part<HeaderTimerViewFactoryUnity>(), new GameplayUtility()));
}

/// <summary>Builds the presenter of the day indicator and the board.</summary>
public sealed class HeaderDayIndicatorInitializer : FeatureInitializer
{
    private HeaderDayIndicatorPresenter? headerDayIndicatorPresenter;

    public HeaderDayIndicatorPresenter? GetHeaderDayIndicatorPresenter() => headerDayIndicatorPresenter;

    public override Task Initialize() => FeatureTask.Of(() => headerDayIndicatorPresenter = Register(new HeaderDayIndicatorPresenter(
        Kit.ViewManagers, Kit.Part<UnityDayAndNightView>(), Kit.GameModel)));
}
