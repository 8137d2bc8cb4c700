/*
 * Fetches the newest page through the request queue, hands it to the session and then moves the
 * viewport. If history is inactive, or the timeline was cleared while the request waited or ran,
 * neither the session nor the viewport is touched. A gateway failure reaches the caller through
 * the returned task, again before either has changed.
 */
namespace Brindlemoor.Features.Chat.Application;

/// <summary>Replaces the timeline with the newest page and jumps the list to its end.</summary>
public sealed class ScrollToNewestMessagesUseCase : ScrollToNewestMessagesInputPort
{
    private readonly ChatSession session;
    private readonly ChatHistoryGateway gateway;
    private readonly ChatHistorySettings historySettings;
    private readonly ScrollToNewestMessagesOutputPort outputPort;
    private readonly ChatHistoryAvailabilityProvider? historyAvailabilityProvider;
    private readonly ChatHistoryRequestQueue requestQueue;

    public ScrollToNewestMessagesUseCase(
        ChatSession session, ChatHistoryGateway gateway, ChatHistorySettings historySettings, ScrollToNewestMessagesOutputPort outputPort,
        ChatHistoryAvailabilityProvider? historyAvailabilityProvider = null, ChatHistoryRequestQueue? requestQueue = null)
    {
        this.session = session ?? throw new ArgumentNullException(nameof(session));
        this.gateway = gateway ?? throw new ArgumentNullException(nameof(gateway));
        this.historySettings = historySettings;
        this.outputPort = outputPort ?? throw new ArgumentNullException(nameof(outputPort));
        this.historyAvailabilityProvider = historyAvailabilityProvider;
        // Pass the queue the other history use cases have, if this request is to wait for theirs;
        // a private queue knows only its own.
        this.requestQueue = requestQueue ?? new ChatHistoryRequestQueue();
    }

    public async Task ScrollToNewestAsync()
    {
        if (historyAvailabilityProvider is { IsHistoryReceivingActive: false })
            return;
        var generation = session.Generation;
        var page = await requestQueue.Enqueue(() => gateway.LoadHistoryAsync(ChatHistoryQuery.Newest(historySettings))).ConfigureAwait(true);
        if (session.Generation != generation)
            return;
        session.LoadNewestPage(page);
        // Comes after the page is loaded, so that the jump goes to the end of the new timeline and
        // not of the one it replaces.
        outputPort.JumpViewportToBottom();
    }
}
