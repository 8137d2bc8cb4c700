/*
 * Registers the presenter that keeps the seats' connection marks, and hands out that same instance
 * through the getter. Initialize has to run before the getter is used.
 */
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Voice;

namespace Kessik.Client.Match.ServerRun.Day.Morning.Connection;

/// <summary>Builds the presenter of the seats' connection marks.</summary>
public sealed class AnnouncePlayerConnectionInitializer : FeatureInitializer
{
    private AnnouncePlayerConnectionPresenter? presenter;

    /// <summary>
    /// Voice is optional here: without a voice engine part the presenter receives null.
    /// </summary>
    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new AnnouncePlayerConnectionPresenter(
        Kit.Part<PlayerInfoUnityViewFactory>(), Kit.ViewConfigs, Kit.GameModel,
        Kit.OptionalPart<VoiceChatEngineFactory>()?.GetVoiceChat())));

    public AnnouncePlayerConnectionPresenter GetAnnouncePlayerConnectionPresenter() => Made(presenter);
}
