using Brindlemoor.Features.Chat.Domain;

namespace Brindlemoor.Features.Chat.Application;

public interface ChatHistoryGateway
{
    /// <summary>Confirmed messages, oldest first whatever the direction. A failure is raised, not returned.</summary>
    Task<IReadOnlyList<ChatMessage>> LoadHistoryAsync(ChatHistoryQuery query);
}

public interface ChatHistoryAvailabilityProvider
{
    /// <summary>False while the chat may not receive history.</summary>
    bool IsHistoryReceivingActive { get; }
}

public interface ScrollToNewestMessagesOutputPort
{
    void JumpViewportToBottom();
}

public interface LoadPreviousChatMessagesInputPort
{
    Task<ChatPageNavigationResult> LoadPreviousAsync(ChatServerMessageId visibleBoundaryMessageId);
}

public interface LoadNextChatMessagesInputPort
{
    Task<ChatPageNavigationResult> LoadNextAsync(ChatServerMessageId visibleBoundaryMessageId);
}

public interface ResumeChatHistoryInputPort
{
    void CapturePrePauseBoundary();

    Task ResumeAsync();
}

public interface ScrollToNewestMessagesInputPort
{
    Task ScrollToNewestAsync();
}
