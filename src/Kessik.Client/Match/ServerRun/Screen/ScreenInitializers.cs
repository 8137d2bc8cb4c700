using Kessik.Client.App.Settings;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Announcer;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Screen.Sound;
using Kessik.Core.Data;

namespace Kessik.Client.Match.ServerRun.Screen;

/// <summary>
/// Readies the table's sound player: the home page's music stops, and the player's own volumes are handed to the factory
/// before the first sound. Its presenter plays samples for developer tools only.
/// </summary>
public sealed class EngineSoundPlayerInitializer : FeatureInitializer
{
    private SoundPlayerPresenter? soundPlayerPresenter;

    public EngineViewConfigProvider? viewConfigProvider { get; set; }

    public UnityAssetProvider? assetProvider { get; set; }

    public UnitySoundPlayerFactory? soundPlayerFactory { get; set; }

    public SoundPlayerPresenter? GetSoundPlayerPresenter() => soundPlayerPresenter;

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        // The search's music is not stopped here: the table's first music takes over from it (SFXViewManager), so that there
        // is no silence while the table is set.
        soundPlayerFactory!.SetupSoundVolume(VolumesOf(StoredSettings()));
        soundPlayerPresenter = new SoundPlayerPresenter(viewConfigProvider!, assetProvider!, soundPlayerFactory);
    });

    /// <summary>The music's volume for the background layer, the effects' for the other two.</summary>
    public static SoundPlayerSetting VolumesOf(SettingData settings) => new()
    {
        BackGroundContentVolume = settings.musicVolume,
        SfxContentVolume = settings.sfxVolume,
        UiContentVolume = settings.sfxVolume,
    };

    private static SettingData StoredSettings() =>
        Device.Preferences.GetString(SettingManagerPersistentData.databaseString) is { Length: > 0 } text
        && StoredJson.Read<SettingData>(SettingManagerPersistentData.databaseString, text) is { } stored
            ? stored
            : new SettingData();
}

/// <summary>Builds the banner of the match's start.</summary>
public sealed class PhaseAnnouncerInitializer : FeatureInitializer
{
    private PhaseAnnouncerPresenter? phaseAnnouncerPresenter;

    public EngineViewConfigProvider? viewConfigProvider { get; set; }

    public PhaseAnnouncerUnityViewFactory? phaseAnnouncerViewFactory { get; set; }

    public UnityAssetProvider? assetProvider { get; set; }

    public PhaseAnnouncerPresenter? GetPhaseAnnouncerPresenter() => phaseAnnouncerPresenter;

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        phaseAnnouncerPresenter = new PhaseAnnouncerPresenter(viewConfigProvider!, phaseAnnouncerViewFactory!, assetProvider!);
        PresenterRegistry.Register(phaseAnnouncerPresenter);
    });
}

/// <summary>Builds the header countdown of developer tools; no game-server message reaches it.</summary>
public sealed class HeaderTimerInitializer : FeatureInitializer
{
    private HeaderTimerPresenter? headerTimerPresenter;

    public EngineViewConfigProvider? viewConfigProvider { get; set; }

    public HeaderTimerViewFactoryUnity? headerTimerViewFactory { get; set; }

    public HeaderTimerPresenter? GetHeaderTimerPresenter() => headerTimerPresenter;

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        headerTimerPresenter = new HeaderTimerPresenter(viewConfigProvider!, headerTimerViewFactory!, new GameplayUtility());
    });
}

/// <summary>Builds the presenter of the day indicator and the board.</summary>
public sealed class HeaderDayIndicatorInitializer : FeatureInitializer
{
    private HeaderDayIndicatorPresenter? headerDayIndicatorPresenter;

    public ViewManagerEngineContainer? viewManagerContainer { get; set; }

    public UnityDayAndNightView? dayAndNightView { get; set; }

    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }

    public HeaderDayIndicatorPresenter? GetHeaderDayIndicatorPresenter() => headerDayIndicatorPresenter;

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        headerDayIndicatorPresenter = new HeaderDayIndicatorPresenter(
            viewManagerContainer!, dayAndNightView!, sharedGameModelInitializer!.GetGameModel());
        PresenterRegistry.Register(headerDayIndicatorPresenter);
    });
}
