namespace Brindlemoor.Features.Chat.InterfaceAdapters;

/// <summary>Implemented by the message list.</summary>
public interface ChatTimelineListOutputPort
{
    void ApplyDelta(ChatTimelineListDelta delta, ChatViewportRetention viewportRetention);

    void ScrollToBottom(bool animated);

    void SetScrollToBottomButtonVisible(bool visible);

    /// <summary>The current scrolling direction, for the list's own use.</summary>
    void SetViewportMovement(ChatViewportMovement movement);
}
