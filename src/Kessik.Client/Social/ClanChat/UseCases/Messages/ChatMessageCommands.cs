/*
 * Carries the input of the player's message actions from the caller to the use cases. The
 * constructors refuse a missing message, sticker data that fails its checks and empty text to
 * copy, while text to send or edit is stored as given. The properties have no setters, so a
 * command keeps the values it was built with.
 */
using Brindlemoor.Features.Chat.Domain;

namespace Brindlemoor.Features.Chat.Application;

public readonly struct SendTextMessageCommand(string text)
{
    public string Text { get; } = text;
}

public readonly struct SendStickerMessageCommand
{
    /// <summary>
    /// Passes an empty currency name to the fuller constructor, so both ways of building the
    /// command go through the same checks.
    /// </summary>
    public SendStickerMessageCommand(int stickerCurrencyId, string stickerSlug)
        : this(stickerCurrencyId, "", stickerSlug)
    {
    }

    public SendStickerMessageCommand(int stickerCurrencyId, string stickerCurrencyName, string stickerSlug)
    {
        // Checked before anything is assigned. A null currency name that gets past the check is
        // stored as an empty string, so readers need no null test.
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

public sealed class EditChatMessageCommand
{
    /// <param name="text">Checked when the edit runs.</param>
    public EditChatMessageCommand(ChatMessage message, string text)
    {
        // Only the message is checked here, so a command with unusable text can still be built.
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
