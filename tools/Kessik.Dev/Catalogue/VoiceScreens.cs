/*
 * Shows the voice samples, one of them also after signing in, and the microphone button of a
 * server-run table, muted and open.
 */
using Kessik.Client.Match.HostRun.Voice;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Ui.ViewPorts;

namespace Kessik.Dev.Catalogue;

internal sealed class VoiceScreens : CatalogueSection
{
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Show<VivoxSampleUse>("voice-sample"),
        Show<VivoxSampleUse>("voice-sample-signed-in", panel =>
        {
            // The server is set before OnAuthenticate, so that signing in has an address to use.
            panel.Server = new("udp://127.0.0.1:9");
            panel.OnAuthenticate();
        }),
        Show<VoiceChatSampleScript>("voice-sample-server-run"),
        Play("server-run-microphone", _ => Microphone(muted: true)),
        Play("server-run-microphone-open", _ => Microphone(muted: false)),
    ];

    /// <summary>The microphone button at the foot of a server-run table, in the player's own turn.</summary>
    private static void Microphone(bool muted)
    {
        var footer = new FooterLayer().Fill();
        Stage.Root.Add(footer);
        var factory = SceneObject.Instantiate<MuteMicrophoneEngineViewFactory>();
        // The parent is set before GetOrCreate, so the new view is placed in the footer;
        // visibility and mute state are then set on the view it returns.
        factory.instantiateParent = footer;
        var view = factory.GetOrCreate(new MuteMicrophoneEngineViewConfig { ViewTemplate = MuteMicrophoneEngineView.Template });
        view.SetMicrophoneVisibilityState(true);
        view.SetMuteState(muted);
    }
}
