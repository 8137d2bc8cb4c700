namespace Brindlemoor.Features.Chat.Application;

/// <summary>
/// Brings the timeline up to date after the live channel came back: what the server holds after the newest confirmed line,
/// a page at a time as the player scrolls; with no confirmed line, the newest page.
/// </summary>
public sealed class ResyncChatHistoryUseCase
{
    private readonly ChatSession session;
    private readonly ChatHistoryGateway gateway;
    private readonly ChatHistorySettings historySettings;
    private readonly ChatHistoryAvailabilityProvider? historyAvailabilityProvider;
    private readonly ChatHistoryRequestQueue requestQueue;

    public ResyncChatHistoryUseCase(
        ChatSession session, ChatHistoryGateway gateway, ChatHistorySettings historySettings,
        ChatHistoryAvailabilityProvider? historyAvailabilityProvider = null, ChatHistoryRequestQueue? requestQueue = null)
    {
        this.session = session;
        this.gateway = gateway;
        this.historySettings = historySettings;
        this.historyAvailabilityProvider = historyAvailabilityProvider;
        this.requestQueue = requestQueue ?? new ChatHistoryRequestQueue();
    }

    /// <summary>Loads what the server holds after the newest confirmed line, or the newest page when there is none.</summary>
    public Task ResyncAsync()
    {
        if (historyAvailabilityProvider is { IsHistoryReceivingActive: false })
            return Task.CompletedTask;
        var generation = session.Generation;
        return requestQueue.Enqueue(async () =>
        {
            if (session.Generation != generation)
                return;

            // Read at the moment the request runs, so that pages loaded while it waited count.
            if (session.TryGetNewestConfirmedMessageId(out var newest))
            {
                var answer = await gateway.LoadHistoryAsync(ChatHistoryQuery.Next(newest, historySettings.NewestPageLimit)).ConfigureAwait(true);
                if (session.Generation == generation)
                    ChatNewerPage.Merge(session, answer ?? [], newest, historySettings.NewestPageLimit);
                return;
            }
            var page = await gateway.LoadHistoryAsync(ChatHistoryQuery.Newest(historySettings)).ConfigureAwait(true);
            if (session.Generation == generation)
                session.LoadNewestPage(page);
        });
    }
}
