/*
 * Loads one page beyond a cursor for the subclasses, which supply the direction, the test for
 * lines already held and the merge. LoadAsync answers at once when no request is needed; otherwise
 * it registers a task under the cursor and queues CompleteAsync, which asks the gateway, merges
 * the page and settles that task. The session's generation is taken when the request is queued and
 * compared again later, so that an answer for a cleared timeline is dropped.
 */
using Brindlemoor.Features.Chat.Domain;

namespace Brindlemoor.Features.Chat.Application;

/// <summary>What an older-page and a newer-page load share: one request per cursor in flight, and cursors known to be exhausted.</summary>
public abstract class ChatPageLoadUseCaseBase
{
    private readonly ChatSession session;
    private readonly ChatHistoryGateway gateway;
    private readonly ChatHistorySettings historySettings;
    private readonly ChatHistoryAvailabilityProvider? historyAvailabilityProvider;
    private readonly ChatHistoryRequestQueue requestQueue;
    private readonly Dictionary<ChatServerMessageId, Task<ChatPageNavigationResult>> requestsByCursor = [];
    private readonly HashSet<ChatServerMessageId> exhaustedCursors = [];

    private protected ChatPageLoadUseCaseBase(
        ChatSession session, ChatHistoryGateway gateway, ChatHistorySettings historySettings,
        ChatHistoryAvailabilityProvider? historyAvailabilityProvider, ChatHistoryRequestQueue? requestQueue)
    {
        this.session = session ?? throw new ArgumentNullException(nameof(session));
        this.gateway = gateway ?? throw new ArgumentNullException(nameof(gateway));
        this.historySettings = historySettings;
        this.historyAvailabilityProvider = historyAvailabilityProvider;
        // A queue passed in puts these requests in line with those of its other users; a private
        // one orders only the requests of this instance.
        this.requestQueue = requestQueue ?? new ChatHistoryRequestQueue();
        // Cursors belong to the cleared timeline. A request still running keeps its own
        // completion, so its callers get an answer even after its entry is gone.
        session.Cleared += () =>
        {
            requestsByCursor.Clear();
            exhaustedCursors.Clear();
        };
    }

    private protected abstract ChatHistoryDirection Direction { get; }

    private protected abstract bool SessionAlreadyHolds(ChatSession session, ChatServerMessageId boundary);

    private protected abstract void Merge(ChatSession session, IReadOnlyList<ChatMessage> messages, ChatServerMessageId boundary);

    private protected Task<ChatPageNavigationResult> LoadAsync(ChatServerMessageId boundary)
    {
        // Tested before the exhausted cursors, so a cursor once found exhausted answers from the
        // cache as soon as the session holds a line beyond it.
        if ((historyAvailabilityProvider is { IsHistoryReceivingActive: false }) || SessionAlreadyHolds(session, boundary))
            return Task.FromResult(ChatPageNavigationResult.FromCache());
        if (exhaustedCursors.Contains(boundary))
            return Task.FromResult(ChatPageNavigationResult.Exhausted());
        if (requestsByCursor.TryGetValue(boundary, out var inFlight))
            return inFlight;

        // The task is stored before queueing because an idle queue starts the operation inside
        // Enqueue. If it finished there and the entry were added afterwards, the clean-up would
        // already have run and the finished task would stay under this cursor.
        var completion = new TaskCompletionSource<ChatPageNavigationResult>();
        requestsByCursor[boundary] = completion.Task;
        var generation = session.Generation;
        // The queue's own task can be dropped, since CompleteAsync passes every outcome, failures
        // included, to the completion.
        _ = requestQueue.Enqueue(() => CompleteAsync(boundary, generation, completion));
        return completion.Task;
    }

    private async Task CompleteAsync(
        ChatServerMessageId boundary, int generation, TaskCompletionSource<ChatPageNavigationResult> completion)
    {
        try
        {
            // The timeline may have been cleared while the request waited its turn; then nothing
            // is sent.
            if (session.Generation != generation)
            {
                completion.TrySetResult(ChatPageNavigationResult.FromCache());
                return;
            }
            var query = new ChatHistoryQuery(boundary, Direction, historySettings.NewestPageLimit);
            var answer = await gateway.LoadHistoryAsync(query).ConfigureAwait(true);
            if (session.Generation != generation)
            {
                completion.TrySetResult(ChatPageNavigationResult.FromCache());
                return;
            }
            var messages = answer ?? [];
            if (messages.Count == 0)
            {
                // Only an empty answer exhausts a cursor; a short page is merged like a full one.
                // A failure does not mark it either, so the same cursor can be asked for again.
                exhaustedCursors.Add(boundary);
                completion.TrySetResult(ChatPageNavigationResult.Exhausted());
                return;
            }
            Merge(session, messages, boundary);
            completion.TrySetResult(ChatPageNavigationResult.FromGateway());
        }
        catch (Exception failure)
        {
            completion.TrySetException(failure);
        }
        finally
        {
            // After a clear, the same cursor may already carry a newer request; comparing the
            // tasks keeps this older one from removing it.
            if (requestsByCursor.TryGetValue(boundary, out var stored) && stored == completion.Task)
                requestsByCursor.Remove(boundary);
        }
    }

    /// <summary>
    /// Equals the limit sent with the query, so a subclass can compare a page's count with it to
    /// tell a full page from a short one.
    /// </summary>
    private protected int PageSize => historySettings.NewestPageLimit;
}
