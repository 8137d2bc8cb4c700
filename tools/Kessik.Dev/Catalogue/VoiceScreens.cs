using Kessik.Client.Match.HostRun.Voice;

namespace Kessik.Dev.Catalogue;

internal sealed class VoiceScreens : CatalogueSection
{
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Show<VivoxSampleUse>("voice-sample"),
        Show<VivoxSampleUse>("voice-sample-signed-in", panel =>
        {
            panel.Server = new("udp://127.0.0.1:9");
            panel.OnAuthenticate();
        }),
        Show<VoiceChatSampleScript>("voice-sample-server-run"),
    ];
}
