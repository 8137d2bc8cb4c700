/*
 * Shows one sticker in a fixed container through a renderer given by Setup, which must come before
 * binding, as a line bound without one stays empty. The drawn sticker's id is remembered, so
 * rebinding the same one draws nothing anew, and returning to the pool releases it.
 */
using Brindlemoor.Features.Chat.FrameworksAndDrivers.Stickers;
using Brindlemoor.Features.Chat.InterfaceAdapters;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers.Views;

/// <summary>A sticker line: the sticker is drawn by the renderer that the list hands over.</summary>
public sealed class ChatStickerMessageItemUnityView : ChatMessageItemUnityViewBase
{
    public const float StickerSide = 240;

    private ChatStickerRenderer? stickerRenderer;
    private string? renderedStickerId;

    public Node? stickerContainer { get; init; } = new Node().Sized(StickerSide);

    public override ChatTimelineItemKind Kind => ChatTimelineItemKind.Sticker;

    public string? RenderedStickerId => renderedStickerId;

    public void Setup(ChatStickerRenderer? renderer) => stickerRenderer = renderer;

    public override void OnReleaseToPool()
    {
        ClearSticker();
        base.OnReleaseToPool();
    }

    protected override void BindContent(ChatTimelineItemPresentation item)
    {
        // An item that cannot be drawn still clears the container, or a reused view would keep
        // showing its previous sticker.
        if (stickerRenderer is null || stickerContainer is null || !stickerRenderer.CanRender(item.StickerId))
        {
            ClearSticker();
            return;
        }

        if (renderedStickerId == item.StickerId)
            return;
        // The old sticker is released before the new one is drawn into the same container.
        ClearSticker();
        stickerRenderer.RenderInto(item.StickerId, stickerContainer);
        renderedStickerId = item.StickerId;
    }

    protected override void ApplyAlignment(bool isMine)
    {
        base.ApplyAlignment(isMine);
        SideOf?.Horizontal = isMine ? Align.Start : Align.End;
    }

    protected override Node Layout() => LayOutLine(stickerContainer ?? new Node());

    private void ClearSticker()
    {
        if (stickerRenderer is not null && stickerContainer is not null)
            stickerRenderer.ReleaseFrom(stickerContainer);
        // Forgetting the id makes the next bind draw again, even for the same sticker.
        renderedStickerId = null;
    }
}
