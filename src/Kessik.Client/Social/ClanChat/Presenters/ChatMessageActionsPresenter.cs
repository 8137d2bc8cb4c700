using Brindlemoor.Features.Chat.Domain;

namespace Brindlemoor.Features.Chat.InterfaceAdapters;

public sealed class ChatMessageActionsPresenter
{
    /// <summary>Only confirmed lines take actions: another's may be reported, an own text edited, an own text or sticker deleted.</summary>
    public ChatMessageActionsPresentation Present(ChatMessage message, ChatParticipantId currentParticipantId)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (message.ServerMessageId is null || message.Content is ClanEventChatContent)
            return new(false, false, false);
        var mine = message.AuthorId == currentParticipantId;
        return message.Content switch
        {
            TextChatContent => new(!mine, mine, mine),
            StickerChatContent => new(!mine, false, mine),
            _ => new(false, false, false),
        };
    }
}
