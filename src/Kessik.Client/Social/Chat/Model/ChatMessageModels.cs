using Kessik.HostRun.Rules;

namespace Kessik.Client.Social.Chat;

/// <summary>Who wrote a chat line. The seat, role name and role are those of a match, and stay unset in social chat.</summary>
public class SocialChatMessageSender(
    string? uuid, string profileName, string avatarId, int logicalId = -1, string roleName = "",
    RoleList role = RoleList.Default)
{
    public string profileName = profileName;
    public string avatarId = avatarId;
    public int logicalId = logicalId;
    public string roleName = roleName;
    public RoleList role = role;

    /// <summary>The sender's player id in decimal.</summary>
    public string? uuid = uuid;
}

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

public enum socialChatMessageType
{
    Message = 0,
    Stiker = 1,
    Info = 2,
}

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

public enum messageType
{
    Chat = 0,
    System = 1,
    Sticker = 2,
    Donation = 3,
    LevelUp = 4,
}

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
