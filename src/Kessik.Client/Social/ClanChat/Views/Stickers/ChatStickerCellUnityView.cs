/*
 * Shows one sticker in a pooled cell and reports a touch together with the option it holds. The
 * picker takes a cell from its pool, subscribes to Clicked and binds an option; release undoes all
 * three, so the next user starts with an empty cell.
 */
using Brindlemoor.Features.Chat.FrameworksAndDrivers.Pooling;
using Brindlemoor.Features.Chat.FrameworksAndDrivers.Stickers;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers.Views;

/// <summary>One sticker of the picker. A sticker that cannot be drawn leaves an empty cell that still sends it.</summary>
public sealed class ChatStickerCellUnityView : Component, ChatPooledView
{
    private ChatStickerOption? sticker;
    private ChatStickerRenderer? stickerRenderer;

    public KitButton? button { get; init; } = new();

    public Node? stickerContainer { get; init; } = new Node().Sized(ChatStickerPickerUnityView.CellSide - Gap.Medium);

    public ChatStickerOption? Sticker => sticker;

    public event Action<ChatStickerOption>? Clicked;

    /// <summary>
    /// The option is stored before the drawing is tried, so a null renderer or an unknown slug
    /// still leaves a cell that can be touched.
    /// </summary>
    public void Bind(ChatStickerOption? value, ChatStickerRenderer? renderer)
    {
        sticker = value ?? throw new ArgumentNullException(nameof(value));
        stickerRenderer = renderer;
        if (renderer is not null && stickerContainer is not null && renderer.CanRender(value.StickerSlug))
            renderer.RenderInto(value.StickerSlug, stickerContainer);
    }

    public void OnGetFromPool()
    {
    }

    public void OnReleaseToPool()
    {
        // The drawing must go before the renderer is forgotten below. A newly warmed cell also
        // passes here, with no renderer yet, hence the null check.
        stickerRenderer?.ReleaseFrom(stickerContainer);
        Clicked = null;
        (sticker, stickerRenderer) = (null, null);
    }

    protected override Node Layout()
    {
        var face = new Stack { new Pane(Coat.Ink, 0.5f, Corner.Small).Floating().Fill() };
        if (stickerContainer is not null)
            face.Add(stickerContainer);
        return button is null ? face.Sized(ChatStickerPickerUnityView.CellSide) : button.Holding(face.Fill()).Sized(ChatStickerPickerUnityView.CellSide);
    }

    /// <summary>
    /// Tied to the component's life and not to its trips through the pool, so reuse does not stack
    /// up handlers.
    /// </summary>
    protected override void Awake() => button?.Clicked += OnClicked;

    protected override void OnDestroy() => button?.Clicked -= OnClicked;

    private void OnClicked()
    {
        // A cell with nothing bound ignores the touch.
        if (sticker is { } option)
            Clicked?.Invoke(option);
    }
}
