/*
 * Carries a message's words untrimmed; null, empty or whitespace-only text is refused with an
 * ArgumentException.
 */
namespace Brindlemoor.Features.Chat.Domain;

public sealed class TextChatContent : ChatMessageContent
{
    public TextChatContent(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
            throw new ArgumentException("Text message cannot be empty.", nameof(text));
        Text = text;
    }

    public string Text { get; }
}
