/*
 * Four initializers each build one presenter of the morning from the parts of the kit, register it
 * and keep it for their getter. They do not call one another; what their presenters have in common
 * comes from the kit, such as the game model and the seats' view factory. The getters return null
 * until the presenter has been made, so callers have to allow for that.
 */
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Voice;

namespace Kessik.Client.Match.ServerRun.Day.Morning;

// The features of the morning: the day's announcement and its turning table items, the night's report and the eliminations.

public sealed class DayAnnounceInitializer : FeatureInitializer
{
    private DayAnnouncerPresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new DayAnnouncerPresenter(
        Kit.ViewManagers, Kit.Part<UnityDayAndNightView>(), Kit.Part<PlayerInfoUnityViewFactory>(), Kit.GameModel)));

    public DayAnnouncerPresenter? GetDayAnnouncerPresenter() => presenter;
}

public sealed class RotationalCosmeticItemsInitializer : FeatureInitializer
{
    private RotationalCosmeticItemsPresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new RotationalCosmeticItemsPresenter(
        Kit.GameModel, Kit.Part<PlayerInfoUnityViewFactory>(), Kit.ViewConfigs, Kit.Assets)));

    public RotationalCosmeticItemsPresenter? GetPresenter() => presenter;
}

public sealed class AnnounceNightEventsInitializer : FeatureInitializer
{
    private AnnounceNightEventsPresenter? presenter;

    /// <summary>The night report's texts.</summary>
    public StringTable nightEventsTable { get; set; } = NightEventsTexts.Table;

    /// <summary>
    /// The text table is read when the presenter is built, so a replacement has to be set before
    /// Initialize runs. Voice is required here: GetVoiceChat is called on the part with no
    /// allowance for its absence.
    /// </summary>
    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new AnnounceNightEventsPresenter(
        Kit.Popups, Kit.Assets, Kit.ViewConfigs, Kit.Part<PlayerInfoUnityViewFactory>(), Kit.StateCleaner, Kit.ViewManagers,
        Kit.GameModel, Kit.Part<VoiceChatEngineFactory>().GetVoiceChat(), new GameplayUtility(),
        new EngineLocalizedTextProvider<NightEventsTextKey>(nightEventsTable),
        new PlayerEliminationAssetResolverImplementation(Kit.Assets, Kit.GameModel))));

    public AnnounceNightEventsPresenter? GetPresenter() => presenter;
}

public sealed class AnnounceEliminatedPlayersInitializer : FeatureInitializer
{
    private AnnounceEliminatedPlayersPresenter? presenter;

    /// <summary>
    /// This presenter gets a grave resolver of its own, apart from the night report's. Both read
    /// the same assets and game model, so they choose the same grave for a player as long as those
    /// are unchanged.
    /// </summary>
    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new AnnounceEliminatedPlayersPresenter(
        Kit.ViewManagers, Kit.GameModel, Kit.Part<PlayerInfoUnityViewFactory>(), Kit.ViewConfigs, Kit.StateCleaner,
        Kit.Part<VoiceChatEngineFactory>().GetVoiceChat(),
        new PlayerEliminationAssetResolverImplementation(Kit.Assets, Kit.GameModel), Kit.Assets)));

    public AnnounceEliminatedPlayersPresenter? GetAnnounceEliminatedPlayersPresenter() => presenter;
}
