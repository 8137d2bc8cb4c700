namespace Brindlemoor.Features.Chat.FrameworksAndDrivers.Stickers;

/// <summary>Draws a sticker, by its slug, into a container whose children are the drawing.</summary>
public interface ChatStickerRenderer
{
    bool CanRender(string? stickerId);

    void RenderInto(string? stickerId, Node? container);

    void ReleaseFrom(Node? container);
}
