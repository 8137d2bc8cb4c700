namespace Kessik.Client.Social.Chat;

/// <summary>One chat line.</summary>
public class SocialChatMessageModel(
    string? id, string? message, DateTime dateTime, SocialChatMessageSender sender, bool? isMyMessage)
{
    public string? id = id;

    /// <summary>In group chat a sticker line is <see cref="SocketGroupMessageModel.StickerPrefix"/>, its id and "#".</summary>
    public string? message = message;

    /// <summary>Local time.</summary>
    public DateTime dateTime = dateTime;

    public SocialChatMessageSender sender = sender;

    /// <summary>Whether the local player wrote it; every line kept in a private conversation says.</summary>
    public bool? isMyMessage = isMyMessage;
}
