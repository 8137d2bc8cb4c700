namespace Kessik.Client.Social.Chat;

/// <summary>A line of a group chat.</summary>
public class SocketGroupMessageModel : SocketChatMessageModel
{
    /// <summary>How a sticker line's text begins: the prefix, the sticker's id, then "#".</summary>
    public const string StickerPrefix = "$t1ck6r=";

    public SocketGroupMessageModel(
        string? groupId, string? name, string? avatar, string? id, string? message, DateTime dateTime,
        SocialChatMessageSender sender, bool? isMyMessage, bool isRead, string? image)
        : base(id, message, dateTime, sender, isMyMessage, isRead)
    {
        GroupId = groupId;
        Name = name;
        Avatar = avatar;
        if (image != "")
            Image = image;
        if (IsSticker(message))
            Type = messageType.Sticker;
    }

    /// <summary>The group's id in decimal.</summary>
    public string? GroupId { get; set; }

    /// <summary>The group's name as its cache knew it; empty on system lines.</summary>
    public string? Name { get; set; }

    /// <summary>The group's avatar id; "1" on system lines.</summary>
    public string? Avatar { get; set; }

    /// <summary>Nothing sets it yet.</summary>
    public string? Nickname { get; set; }

    public messageType Type { get; set; } = messageType.Chat;

    /// <summary>The picture of a donation line; absent otherwise.</summary>
    public string? Image { get; set; }

    public static bool IsSticker(string? text) => text?.StartsWith(StickerPrefix, StringComparison.Ordinal) == true;
}
