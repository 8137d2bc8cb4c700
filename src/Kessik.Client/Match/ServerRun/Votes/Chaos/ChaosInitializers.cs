/*
 * Builds the four chaos presenters, one initializer for each. Initialize takes the collaborators
 * from the Kit, registers the new presenter and keeps it for GetPresenter, which gives null until
 * then. All four ask VoiceChatEngineFactory for the match's shared voice chat, and the first to
 * ask may cause it to be created; without that part or an enabled service they get null and work
 * without voice.
 */
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Voice;

namespace Kessik.Client.Match.ServerRun.Votes.Chaos;

/// <summary>The chaos's speech, with its rings refreshed every fifty milliseconds.</summary>
public sealed class ChaosSpeakingInitializer : FeatureInitializer
{
    /// <summary>
    /// Passed through the presenter to its SpeakingRing; 50 ms means about 20 updates a second.
    /// Only the local player's ring counts down, so the others do not depend on it.
    /// </summary>
    public const int RingUpdateIntervalInMs = 50;

    private ChaosSpeakingPresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new ChaosSpeakingPresenter(
        Kit.ViewConfigs, Kit.Part<PlayerInfoViewFactory>(), Kit.OptionalPart<VoiceChatEngineFactory>()?.GetVoiceChat(),
        Kit.ViewManagers, Kit.GameModel, Kit.Part<MuteMicrophoneViewFactory>(), RingUpdateIntervalInMs, Kit.StateCleaner,
        new GameplayUtility(), Kit.Assets)));

    public ChaosSpeakingPresenter? GetPresenter() => presenter;
}

/// <summary>The handshake's dialog; without the game server it shows, but sends nothing.</summary>
public sealed class ChaosTargetSelectionInitializer : FeatureInitializer
{
    private ChaosTargetSelectionPresenter? presenter;

    /// <summary>
    /// The game server may be null here, and the presenter then skips the request but still closes
    /// its dialog. The utility supplies the clock that tells whether a replayed handshake has
    /// ended.
    /// </summary>
    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new ChaosTargetSelectionPresenter(
        Kit.GameServer, Kit.GameModel, Kit.Popups, Kit.Assets, Kit.ViewConfigs, Kit.ViewManagers,
        Kit.StateCleaner, Kit.OptionalPart<VoiceChatEngineFactory>()?.GetVoiceChat(), new GameplayUtility())));

    public ChaosTargetSelectionPresenter? GetPresenter() => presenter;
}

/// <summary>Each announced handshake, on the chooser's seat.</summary>
public sealed class ChaosHandshakingResultInitializer : FeatureInitializer
{
    private ChaosHandshakingResultPresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new ChaosHandshakingResultPresenter(
        Kit.ViewConfigs, Kit.Part<PlayerInfoViewFactory>(), Kit.ViewManagers, Kit.StateCleaner,
        Kit.OptionalPart<VoiceChatEngineFactory>()?.GetVoiceChat(), Kit.GameModel)));

    public ChaosHandshakingResultPresenter? GetPresenter() => presenter;
}

/// <summary>The handshake's outcome.</summary>
public sealed class ChaosResultInitializer : FeatureInitializer
{
    private ChaosResultPresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new ChaosResultPresenter(
        Kit.ViewManagers, Kit.StateCleaner, Kit.OptionalPart<VoiceChatEngineFactory>()?.GetVoiceChat(), Kit.GameModel)));

    public ChaosResultPresenter? GetPresenter() => presenter;
}
