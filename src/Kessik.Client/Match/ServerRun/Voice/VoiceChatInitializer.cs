using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Voice.Routing;
using Kessik.Client.Match.Voice;

namespace Kessik.Client.Match.ServerRun.Voice;

/// <summary>
/// Starts the match's voice once every other feature is built; the scene does not wait for it. Without the microphone's
/// permission, or without a voice service, the match runs without voice. When the scene ends, the voice leaves and is released.
/// </summary>
public sealed class VoiceChatInitializer : FeatureInitializer
{
    private VoiceChat? voiceChat;
    private VoiceChatPresenter? presenter;

    public override async Task Initialize()
    {
        if (!DevicePermissionsUtilities.HasUserGrantedMicPermission())
            return;
        try
        {
            voiceChat = Kit.Part<VoiceChatEngineFactory>().GetVoiceChat()
                ?? throw new InvalidOperationException("no voice service is switched on for this match");
            // Both voice chats are ready as soon as this returns, so the presenter is filed before the registry replays the start;
            // a voice chat that could not be made ready gets no presenter, and the match runs without voice.
            await voiceChat.Initialize();
            presenter = Register(new VoiceChatPresenter(voiceChat, Kit.GameModel));
        }
        catch (Exception exception)
        {
            Log.Info(string.Format("voiceChatInitializer {0}", exception));
        }
    }

    public VoiceChat? GetVoiceChat() => voiceChat;

    public VoiceChatPresenter? GetVoiceChatPresenter() => presenter;

    protected override void OnDestroy()
    {
        if (voiceChat is null)
            return;
        voiceChat.Leave();
        voiceChat.Dispose();
    }
}
