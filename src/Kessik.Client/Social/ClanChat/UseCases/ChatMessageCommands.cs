/*
 * Carries the input of chat actions as get-only values: what the player asks for, what arrives
 * from the live chat, and what is sent to the server. Commands built around a ChatMessage refuse
 * null at construction, so their handlers can rely on it. The ToServer types hold ids and plain
 * values in place of a ChatMessage. Both sticker commands apply the same rules through
 * StickerChecks, whereas text is mostly stored as given and has to be checked by whoever runs the
 * command.
 */
using Brindlemoor.Features.Chat.Domain;

namespace Brindlemoor.Features.Chat.Application;

/// <summary>
/// Takes any text, including null or blanks; nothing is checked here.
/// </summary>
public readonly struct SendTextMessageCommand(string text)
{
    public string Text { get; } = text;
}

public readonly struct SendStickerMessageCommand
{
    /// <summary>
    /// Passes an empty currency name, so the id alone must identify the currency and has to be at
    /// least 1.
    /// </summary>
    public SendStickerMessageCommand(int stickerCurrencyId, string stickerSlug)
        : this(stickerCurrencyId, "", stickerSlug)
    {
    }

    /// <summary>
    /// A null name is stored as an empty string, so readers need no null check after construction.
    /// A default value of this struct skips the constructor and its checks, leaving id 0 and null
    /// strings.
    /// </summary>
    public SendStickerMessageCommand(int stickerCurrencyId, string stickerCurrencyName, string stickerSlug)
    {
        StickerChecks.Check(stickerCurrencyId, stickerCurrencyName, stickerSlug);
        (StickerCurrencyId, StickerCurrencyName, StickerSlug) = (stickerCurrencyId, stickerCurrencyName ?? "", stickerSlug);
    }

    public int StickerCurrencyId { get; }

    public string StickerCurrencyName { get; }

    public string StickerSlug { get; }
}

public sealed class BeginEditingChatMessageCommand
{
    public BeginEditingChatMessageCommand(ChatMessage message) => Message = message ?? throw new ArgumentNullException(nameof(message));

    public ChatMessage Message { get; }
}

/// <summary>
/// Refuses a null message at once but stores the text as it comes, so blank text fails no earlier
/// than the edit itself.
/// </summary>
public sealed class EditChatMessageCommand
{
    /// <param name="text">Checked when the edit runs.</param>
    public EditChatMessageCommand(ChatMessage message, string text)
    {
        Message = message ?? throw new ArgumentNullException(nameof(message));
        Text = text;
    }

    public ChatMessage Message { get; }

    public string Text { get; }
}

public sealed class DeleteChatMessageCommand
{
    public DeleteChatMessageCommand(ChatMessage message) => Message = message ?? throw new ArgumentNullException(nameof(message));

    public ChatMessage Message { get; }
}

public sealed class ReportChatMessageCommand
{
    public ReportChatMessageCommand(ChatMessage message) => Message = message ?? throw new ArgumentNullException(nameof(message));

    public ChatMessage Message { get; }
}

public sealed class CopyChatMessageCommand
{
    /// <param name="text">May be blanks, but not empty.</param>
    public CopyChatMessageCommand(string text)
    {
        if (string.IsNullOrEmpty(text))
            throw new ArgumentException("Chat message text is required.", nameof(text));
        Text = text;
    }

    public string Text { get; }
}

public sealed class ReceiveConfirmedChatMessageCommand
{
    public ReceiveConfirmedChatMessageCommand(ChatMessage message) =>
        Message = message ?? throw new ArgumentNullException(nameof(message));

    public ChatMessage Message { get; }
}

public sealed class ReceiveUpdatedChatMessageCommand
{
    public ReceiveUpdatedChatMessageCommand(ChatMessage message) =>
        Message = message ?? throw new ArgumentNullException(nameof(message));

    public ChatMessage Message { get; }
}

/// <summary>
/// Needs just the server id, since a deletion has no content to pass on, unlike a confirmed or
/// updated message.
/// </summary>
public sealed class ReceiveDeletedChatMessageCommand(ChatServerMessageId messageId)
{
    public ChatServerMessageId MessageId { get; } = messageId;
}

/// <summary>
/// The client message id is chosen before the server has given the message an id of its own. The
/// text is not checked here.
/// </summary>
public readonly struct SendTextMessageToServerCommand(ChatClientMessageId clientMessageId, ChatParticipantId authorId, string text)
{
    public ChatClientMessageId ClientMessageId { get; } = clientMessageId;

    public ChatParticipantId AuthorId { get; } = authorId;

    public string Text { get; } = text;
}

/// <summary>
/// Repeats the checks of SendStickerMessageCommand, so a sticker that breaks them cannot get this
/// far even if the command is built directly.
/// </summary>
public sealed class SendStickerMessageToServerCommand
{
    public SendStickerMessageToServerCommand(
        ChatClientMessageId clientMessageId, ChatParticipantId authorId, int stickerCurrencyId, string stickerCurrencyName,
        string stickerSlug)
    {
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

/// <summary>
/// Names the line by both its server id and its client id, and takes the new text unchecked.
/// </summary>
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
/// Identifies the reported line by server id, so a line the server has not confirmed cannot be
/// expressed here.
/// </summary>
public sealed class ReportChatMessageToServerCommand(
    ChatParticipantId reporterId, ChatServerMessageId reportedMessageId, ChatReportReason reason)
{
    public ChatParticipantId ReporterId { get; } = reporterId;

    public ChatServerMessageId ReportedMessageId { get; } = reportedMessageId;

    public ChatReportReason Reason { get; } = reason;
}

/// <summary>Why a line is reported; there is one reason.</summary>
public enum ChatReportReason
{
    Inappropriate = 0,
}

/// <summary>
/// Keeps the sticker rules in one place; a change here affects both the player's command and the
/// one for the server.
/// </summary>
internal static class StickerChecks
{
    public static void Check(int stickerCurrencyId, string? stickerCurrencyName, string stickerSlug)
    {
        // Either the id or the name is enough. Id 7 with an empty name passes, and so does id 0
        // with a name, but id 0 with a name of blanks throws.
        if (stickerCurrencyId < 1 && string.IsNullOrWhiteSpace(stickerCurrencyName))
            throw new ArgumentException("Sticker currency id or name must be provided.", nameof(stickerCurrencyName));
        // The slug has no substitute, so it is required whichever way the currency is given.
        if (string.IsNullOrWhiteSpace(stickerSlug))
            throw new ArgumentException("Sticker slug cannot be blank.", nameof(stickerSlug));
    }
}
