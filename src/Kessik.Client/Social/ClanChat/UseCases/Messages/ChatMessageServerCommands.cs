/*
 * Carries to the gateways what they need to send, edit, delete or report a chat line. The use
 * cases build these objects from their own commands and add the current participant's id, so the
 * gateways need not look it up. A new line is known only by its client id, while the other actions
 * name a confirmed line by its server id. The properties have no setters, so a command stays as it
 * was built.
 */
using Brindlemoor.Features.Chat.Domain;

namespace Brindlemoor.Features.Chat.Application;

public readonly struct SendTextMessageToServerCommand(ChatClientMessageId clientMessageId, ChatParticipantId authorId, string text)
{
    public ChatClientMessageId ClientMessageId { get; } = clientMessageId;

    public ChatParticipantId AuthorId { get; } = authorId;

    public string Text { get; } = text;
}

public sealed class SendStickerMessageToServerCommand
{
    public SendStickerMessageToServerCommand(
        ChatClientMessageId clientMessageId, ChatParticipantId authorId, int stickerCurrencyId, string stickerCurrencyName,
        string stickerSlug)
    {
        // Checked before anything is stored. Id 5 with a null name passes and the name is kept as
        // an empty string; id 0 with a null name throws, and so does a blank slug.
        StickerChecks.Check(stickerCurrencyId, stickerCurrencyName, stickerSlug);
        (ClientMessageId, AuthorId) = (clientMessageId, authorId);
        (StickerCurrencyId, StickerCurrencyName, StickerSlug) = (stickerCurrencyId, stickerCurrencyName ?? "", stickerSlug);
    }

    public ChatClientMessageId ClientMessageId { get; }

    public ChatParticipantId AuthorId { get; }

    public int StickerCurrencyId { get; }

    public string StickerCurrencyName { get; }

    public string StickerSlug { get; }
}

public sealed class EditChatMessageToServerCommand(
    ChatServerMessageId messageId, ChatClientMessageId clientMessageId, ChatParticipantId authorId, string text)
{
    public ChatServerMessageId MessageId { get; } = messageId;

    public ChatClientMessageId ClientMessageId { get; } = clientMessageId;

    public ChatParticipantId AuthorId { get; } = authorId;

    public string Text { get; } = text;
}

public sealed class DeleteChatMessageToServerCommand(ChatServerMessageId messageId, ChatParticipantId authorId)
{
    public ChatServerMessageId MessageId { get; } = messageId;

    public ChatParticipantId AuthorId { get; } = authorId;
}

/// <summary>
/// The reporter is the current participant; the author of the line is not carried.
/// </summary>
public sealed class ReportChatMessageToServerCommand(
    ChatParticipantId reporterId, ChatServerMessageId reportedMessageId, ChatReportReason reason)
{
    public ChatParticipantId ReporterId { get; } = reporterId;

    public ChatServerMessageId ReportedMessageId { get; } = reportedMessageId;

    public ChatReportReason Reason { get; } = reason;
}
