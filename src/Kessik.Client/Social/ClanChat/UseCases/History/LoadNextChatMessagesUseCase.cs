/*
 * Supplies the forward half of paging: the base class decides whether to ask the gateway, and this
 * class gives it the direction, the test for newer lines and the merge.
 */
using Brindlemoor.Features.Chat.Domain;

namespace Brindlemoor.Features.Chat.Application;

/// <summary>Loads the page after the newest line the list shows, when the player reaches the bottom while newer lines exist.</summary>
public sealed class LoadNextChatMessagesUseCase(
    ChatSession session, ChatHistoryGateway gateway, ChatHistorySettings historySettings,
    ChatHistoryAvailabilityProvider? historyAvailabilityProvider = null, ChatHistoryRequestQueue? requestQueue = null)
    : ChatPageLoadUseCaseBase(session, gateway, historySettings, historyAvailabilityProvider, requestQueue),
        LoadNextChatMessagesInputPort
{
    private protected override ChatHistoryDirection Direction => ChatHistoryDirection.Next;

    public Task<ChatPageNavigationResult> LoadNextAsync(ChatServerMessageId visibleBoundaryMessageId) =>
        LoadAsync(visibleBoundaryMessageId);

    private protected override bool SessionAlreadyHolds(ChatSession session, ChatServerMessageId boundary) =>
        session.HasConfirmedAfter(boundary);

    /// <summary>
    /// With a page size of 50, a page of 50 is merged as possibly followed by more, and one of 49
    /// as reaching the newest message. Empty pages do not get here.
    /// </summary>
    private protected override void Merge(ChatSession session, IReadOnlyList<ChatMessage> messages, ChatServerMessageId boundary) =>
        ChatNewerPage.Merge(session, messages, boundary, PageSize);
}
