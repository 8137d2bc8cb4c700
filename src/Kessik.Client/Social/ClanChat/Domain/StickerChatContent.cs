/*
 * Carries a sticker message as its slug, kept as given; a null, empty or whitespace-only slug is
 * refused with an ArgumentException.
 */
namespace Brindlemoor.Features.Chat.Domain;

public sealed class StickerChatContent : ChatMessageContent
{
    /// <param name="stickerId">The sticker's slug.</param>
    public StickerChatContent(string stickerId)
    {
        if (string.IsNullOrWhiteSpace(stickerId))
            throw new ArgumentException("Sticker id cannot be blank.", nameof(stickerId));
        StickerId = stickerId;
    }

    public string StickerId { get; }
}
