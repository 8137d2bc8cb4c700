using Kessik.Client.Social.Paging;

namespace Kessik.Client.Social.Chat;

/// <summary>
/// How a group's line is made, live in its chat view or older by its pager: its kind, the template of its kind, and its
/// view filled.
/// </summary>
public static class GroupLines
{
    /// <summary>A line whose text names a sticker is a sticker, whatever kind it came as.</summary>
    public static messageType KindOf(SocketGroupMessageModel line)
    {
        if (SocketGroupMessageModel.IsSticker(line.message))
            line.Type = messageType.Sticker;
        return line.Type;
    }

    /// <summary>A member's text, a sticker and a donation have templates of their own; every other line is the system's.</summary>
    public static Template TemplateFor(messageType type, Template chat, Template sticker, Template donation, Template system) =>
        type switch
        {
            messageType.Chat => chat,
            messageType.Sticker => sticker,
            messageType.Donation => donation,
            _ => system,
        };

    /// <summary>
    /// Fills a line made from the template of its kind: a member's text or sticker through its line view, once it says
    /// whether it is the player's own; a line of the group's events or a donation through its system-line view.
    /// </summary>
    public static void Fill(SceneObject made, SocketGroupMessageModel line, string? ownId)
    {
        var node = made as Node ?? ((Component)made).Node;
        if (line.Type is messageType.Chat or messageType.Sticker)
        {
            line.isMyMessage ??= line.sender?.uuid is { } sender && sender == ownId;
            node.Get<IChatLineView>()?.Setup(line);
        }
        else
            node.Get<ISystemLineView>()?.Setup(line, line.message, line.Image);
    }
}
