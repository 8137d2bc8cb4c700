using Features.Core.DataManagement;
using Kessik.Core.Data;

namespace Kessik.Client.Match.ServerRun.Voice;

/// <summary>
/// Makes the match's one voice chat, of the kind that the match's join answer switched on, the first time a feature asks, and
/// gives the same one to every feature after it. The channel service wins when both are on; with neither, nothing is made.
/// </summary>
public sealed class VoiceChatEngineFactory : Component, VoiceChatFactory
{
    private VoiceChat? voiceChat;

    /// <summary>Where a room voice chat is made; the scene's root when none is given.</summary>
    public Node? voiceParentObject { get; set; }

    public Template<ChannelVoiceChatImpl> ChannelTemplate { get; set; } = Template.Of<ChannelVoiceChatImpl>();

    /// <summary>The room voice chat as the game ships it.</summary>
    public Template<RoomVoiceChatImpl> RoomTemplate { get; set; } = RoomVoiceChatImpl.Template;

    public VoiceChat? GetVoiceChat() => voiceChat ?? (DataStore.Field<VivoxActive>().value ? MakeChannel()
        : DataStore.Field<PhotonVoiceActive>().value ? MakeRoom()
        : null);

    public VoiceChat? GetVoicesChatByType(VoiceChatType type) => voiceChat ?? type switch
    {
        VoiceChatType.Channel => MakeChannel(),
        VoiceChatType.Room => MakeRoom(),
        _ => null,
    };

    private ChannelVoiceChatImpl MakeChannel()
    {
        Log.Info("[VoiceChatEngineFactory]: the channel voice service is chosen");
        var channel = ChannelTemplate.Instantiate();
        voiceChat = channel;
        Log.Info("[VoiceChatEngineFactory]: the channel voice chat is created");
        return channel;
    }

    private RoomVoiceChatImpl MakeRoom()
    {
        var room = RoomTemplate.Instantiate(voiceParentObject.IfAlive());
        voiceChat = room;
        Log.Info("[VoiceChatEngineFactory]: the room voice chat is created");
        return room;
    }
}
