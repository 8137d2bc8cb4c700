namespace Brindlemoor.Features.Chat.Domain;

/// <summary>What a message says: a text, a sticker or a clan event. There are no other kinds.</summary>
public abstract class ChatMessageContent
{
    private protected ChatMessageContent()
    {
    }
}
