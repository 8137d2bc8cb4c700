using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Voice;

namespace Kessik.Client.Match.ServerRun.Day.Morning.Connection;

/// <summary>Builds the presenter of the seats' connection marks.</summary>
public sealed class AnnouncePlayerConnectionInitializer : FeatureInitializer
{
    private AnnouncePlayerConnectionPresenter? presenter;

    public PlayerInfoUnityViewFactory? playerInfoViewFactory { get; set; }

    public EngineViewConfigProvider? viewConfigProvider { get; set; }

    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }

    public VoiceChatEngineFactory? voiceChatEngineFactory { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        presenter = new AnnouncePlayerConnectionPresenter(
            playerInfoViewFactory!, viewConfigProvider!, sharedGameModelInitializer!.GetGameModel(), voiceChatEngineFactory?.GetVoiceChat());
        PresenterRegistry.Register(presenter);
    });

    public AnnouncePlayerConnectionPresenter GetAnnouncePlayerConnectionPresenter() => presenter!;
}
