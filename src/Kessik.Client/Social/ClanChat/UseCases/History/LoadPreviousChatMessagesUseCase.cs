/*
 * Supplies the backward half of paging: the base class runs the request, and this class gives it
 * the direction, the test for older lines and the merge.
 */
using Brindlemoor.Features.Chat.Domain;

namespace Brindlemoor.Features.Chat.Application;

/// <summary>Loads the page before the oldest line the list shows, when the player scrolls to the top.</summary>
public sealed class LoadPreviousChatMessagesUseCase(
    ChatSession session, ChatHistoryGateway gateway, ChatHistorySettings historySettings,
    ChatHistoryAvailabilityProvider? historyAvailabilityProvider = null, ChatHistoryRequestQueue? requestQueue = null)
    : ChatPageLoadUseCaseBase(session, gateway, historySettings, historyAvailabilityProvider, requestQueue),
        LoadPreviousChatMessagesInputPort
{
    private protected override ChatHistoryDirection Direction => ChatHistoryDirection.Previous;

    public Task<ChatPageNavigationResult> LoadPreviousAsync(ChatServerMessageId visibleBoundaryMessageId) =>
        LoadAsync(visibleBoundaryMessageId);

    private protected override bool SessionAlreadyHolds(ChatSession session, ChatServerMessageId boundary) =>
        session.HasConfirmedBefore(boundary);

    /// <summary>
    /// An older page says nothing about the timeline's newest end, so both end flags are false and
    /// no boundary is passed. A short page is not taken as the start of the history; a later load
    /// from an older cursor has to come back empty for that.
    /// </summary>
    private protected override void Merge(ChatSession session, IReadOnlyList<ChatMessage> messages, ChatServerMessageId boundary) =>
        session.LoadHistoryPage(messages, ChatHistoryDirection.Previous, false, null, false);
}
