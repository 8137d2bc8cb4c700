/*
 * Fetches one page of messages missed during a pause. CapturePrePauseBoundary must run first, as
 * ResumeAsync does nothing without a stored boundary. A resume takes the boundary out of the
 * field, queues the request and merges the answer, unless the session's generation has changed
 * since.
 */
using Brindlemoor.Features.Chat.Domain;

namespace Brindlemoor.Features.Chat.Application;

/// <summary>
/// Catches up after a pause: what the server holds after the newest line the timeline had when the app was paused. A resume
/// that fails keeps that line for the next one.
/// </summary>
public sealed class ResumeChatHistoryUseCase : ResumeChatHistoryInputPort
{
    private readonly ChatSession session;
    private readonly ChatHistoryGateway gateway;
    private readonly ChatHistorySettings historySettings;
    private readonly ChatHistoryAvailabilityProvider? historyAvailabilityProvider;
    private readonly ChatHistoryRequestQueue requestQueue;
    private ChatServerMessageId? prePauseBoundary;
    private Task? resumeRequest;

    public ResumeChatHistoryUseCase(
        ChatSession session, ChatHistoryGateway gateway, ChatHistorySettings historySettings,
        ChatHistoryAvailabilityProvider? historyAvailabilityProvider = null, ChatHistoryRequestQueue? requestQueue = null)
    {
        this.session = session ?? throw new ArgumentNullException(nameof(session));
        this.gateway = gateway ?? throw new ArgumentNullException(nameof(gateway));
        this.historySettings = historySettings;
        this.historyAvailabilityProvider = historyAvailabilityProvider;
        this.requestQueue = requestQueue ?? new ChatHistoryRequestQueue();
        // A boundary from the cleared timeline must not steer a later resume, and forgetting the
        // request lets a new one start while the old one is still finishing.
        session.Cleared += () => (prePauseBoundary, resumeRequest) = (null, null);
    }

    /// <summary>
    /// Replaces any earlier boundary, and stores none when the timeline has no confirmed message.
    /// </summary>
    public void CapturePrePauseBoundary() =>
        prePauseBoundary = session.TryGetNewestConfirmedMessageId(out var newest) ? newest : null;

    public Task ResumeAsync()
    {
        if (prePauseBoundary is not { } boundary || historyAvailabilityProvider is { IsHistoryReceivingActive: false })
            return Task.CompletedTask;
        // Reached only if another boundary was captured while a request runs; that boundary stays
        // stored for the next resume.
        if (resumeRequest is { IsCompleted: false } running)
            return running;
        // Emptied before queueing, because an idle queue can run the request at once and a failure
        // puts the boundary back; emptying it afterwards would lose it.
        prePauseBoundary = null;
        var generation = session.Generation;
        return resumeRequest = requestQueue.Enqueue(() => CompleteAsync(boundary, generation));
    }

    private async Task CompleteAsync(ChatServerMessageId boundary, int generation)
    {
        if (session.Generation != generation)
            return;
        IReadOnlyList<ChatMessage>? answer;
        try
        {
            answer = await gateway.LoadHistoryAsync(ChatHistoryQuery.Next(boundary, historySettings.NewestPageLimit)).ConfigureAwait(true);
        }
        catch
        {
            // The next resume starts from the same line, unless a newer one was captured meanwhile.
            if (session.Generation == generation)
                prePauseBoundary ??= boundary;
            // Rethrown so that the caller's task fails; the queue still moves on to the next
            // request.
            throw;
        }
        // An empty answer is merged too: 0 is below the page size, which records that the timeline
        // ends at the newest message.
        if (session.Generation == generation)
            ChatNewerPage.Merge(session, answer ?? [], boundary, historySettings.NewestPageLimit);
    }
}
