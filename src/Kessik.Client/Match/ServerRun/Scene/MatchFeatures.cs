using Kessik.Client.Match.ServerRun.Day.Morning.Connection;
using Kessik.Client.Match.ServerRun.Day.Morning.Sleep;
using Kessik.Client.Match.ServerRun.Ending;
using Kessik.Client.Match.ServerRun.RoleDescription;
using Kessik.Client.Match.ServerRun.Screen;

namespace Kessik.Client.Match.ServerRun.Scene;

/// <summary>
/// The features of the server-run match, in the order they are built. Each comes after those whose products it reads: the game
/// model, the register of stretches and the shared view managers first.
/// </summary>
public static class MatchFeatures
{
    public static FeatureInitializerRepository Repository { get; } = new(
    [
        Feature<SharedGameModelInitializer>(),
        Feature<UIStateCleanerInitializer>(),
        Feature<UnityAssetProvider>(),
        Feature<ViewManagerEngineContainer>(),

        // The shared screen: the sound player, the start's banner, the header.
        Feature<EngineSoundPlayerInitializer>(),
        Feature<PhaseAnnouncerInitializer>(),
        Feature<HeaderTimerInitializer>(),
        Feature<HeaderDayIndicatorInitializer>(),

        // The role plate, the sleeps at mid-day, the seats' connection marks, the dialogs, the match's end and leaving it.
        Feature<RoleDescriptionInitializer>(),
        Feature<MidDaySleepAnnouncementInitilizer>(),
        Feature<EarlyMidDaySleepInitializer>(),
        Feature<AnnouncePlayerConnectionInitializer>(),
        Feature<MessageDialogInitializer>(),
        Feature<GameEndInitializer>(),
        Feature<FinishGameEngineInitializer>(),
        Feature<CancelGameInitializer>(),
        Feature<FailedResponseInitializer>(),
        Feature<PlayerExitInitializer>(),
    ]);

    private static Template<FeatureInitializer> Feature<T>() where T : FeatureInitializer, new() => new(() => new T(), typeof(T).Name);
}
