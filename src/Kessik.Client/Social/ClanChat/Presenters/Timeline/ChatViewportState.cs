/*
 * Carries one immutable reading of the viewport, which ScrollToBottomPresenter turns into a show
 * or hide call.
 */
namespace Brindlemoor.Features.Chat.InterfaceAdapters;

public sealed class ChatViewportState(bool isAtNewestMessage, ChatViewportMovement movement)
{
    public bool IsAtNewestMessage { get; } = isAtNewestMessage;

    public ChatViewportMovement Movement { get; } = movement;
}
