using InterfaceAdapters.Contract.GameRequest;

namespace InterfaceAdapters.Contract.ChatRoom.Interfaces;

public class ChatRequestModel : GeneralGameRequestModel;

/// <summary>Asks to join the match's chat room once the match is over.</summary>
public class JoinToChatRoomRequest : ChatRequestModel;

public class SendMessageRequest : ChatRequestModel
{
    public string? Message;
    public string? ChannelId;
}
