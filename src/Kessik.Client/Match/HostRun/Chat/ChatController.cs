using Kessik.Client.Ports.Chat;
using Kessik.HostRun.Rules;
using Quorvel.Fundamental.Tools;

namespace Kessik.Client.Match.HostRun.Chat;

public enum ChatMode
{
    AfterMatch = 0,
    Lobby = 1,
    Group = 2,
    Default = 3,
}

/// <summary>The local player's side of one chat: what he writes, and which history he asks for.</summary>
public sealed class ChatController(
    ChatManager chatManager, ChatMode chatMode, ChatMessageSender sender, int myLogicalId, string myRoleName, RoleList myRole)
{
    public ChatMode chatMode { get; } = chatMode;

    public ChatMessageSender sender { get; } = sender;

    public int myLogicalId { get; } = myLogicalId;

    public string myRoleName { get; } = myRoleName;

    public RoleList myRole { get; } = myRole;

    /// <summary>Set while a history has been asked for and has not come.</summary>
    public bool isExpectingHistory { get; set; }

    /// <summary>Only the chats that keep a history ask for one, and only they then wait for it.</summary>
    public void SendChatHistoryRequest()
    {
        var code = chatMode switch
        {
            ChatMode.AfterMatch => ChatManager.AfterMatchHistoryCode,
            ChatMode.Lobby => ChatManager.LobbyHistoryCode,
            _ => (int?)null,
        };
        if (code is null)
            return;
        isExpectingHistory = true;
        chatManager.SendChatHistoryRequest(code.Value);
    }

    /// <summary>Stamped with the time of day on the server's clock, as every reader converts from it.</summary>
    public void SendMessage(string text) =>
        chatManager.SendChatMessage(new ChatMessage(text, Utility.GetDateTimeUtc().TimeOfDay, sender));
}
