namespace Kessik.Client.Social.Chat;

/// <summary>A line of a private conversation.</summary>
public class SocketChatMessageModel(
    string? id, string? message, DateTime dateTime, SocialChatMessageSender sender, bool? isMyMessage, bool isRead)
    : SocialChatMessageModel(id, message, dateTime, sender, isMyMessage)
{
    /// <summary>True while the line is a local copy that the server has not confirmed yet.</summary>
    public bool conflict;

    /// <summary>The writer's own id for a line of the player's, as the server's echo names it; not kept with the line.</summary>
    [Newtonsoft.Json.JsonIgnore] public string? clientId;

    public bool isRead = isRead;

    public socialChatMessageType type = socialChatMessageType.Message;

    public string? image;
}
