/*
 * Loads pages of chat history through a gateway and merges them into a ChatSession: older and
 * newer pages while the player scrolls, what was missed during a pause or a lost connection, and
 * the newest page on request. Requests go through a ChatHistoryRequestQueue, which keeps the use
 * cases from overlapping when they are given the same instance. Each load notes session.Generation
 * when it is called and drops the answer if the number has changed by the time it arrives. A
 * provider that reports history as inactive stops a load before it is queued; without a provider,
 * loads go ahead.
 */
using Brindlemoor.Features.Chat.Domain;

namespace Brindlemoor.Features.Chat.Application;

public enum ChatPageNavigationOutcome
{
    /// <summary>Nothing was fetched: the session holds what the list needs, or the answer came for a cleared timeline.</summary>
    AppliedFromCache = 0,

    /// <summary>
    /// A page with at least one message arrived and was merged into the session.
    /// </summary>
    FetchedFromGateway = 1,

    /// <summary>The server has nothing beyond this cursor.</summary>
    Exhausted = 2,
}

/// <summary>
/// The default value reads as AppliedFromCache, because that member is 0.
/// </summary>
public readonly struct ChatPageNavigationResult
{
    private ChatPageNavigationResult(ChatPageNavigationOutcome outcome) => Outcome = outcome;

    public ChatPageNavigationOutcome Outcome { get; }

    /// <summary>
    /// False just for an exhausted cursor. It is also true when history is inactive or the timeline
    /// was cleared, so it does not prove that lines were added.
    /// </summary>
    public bool PageAvailable => Outcome != ChatPageNavigationOutcome.Exhausted;

    public static ChatPageNavigationResult FromCache() => new(ChatPageNavigationOutcome.AppliedFromCache);

    public static ChatPageNavigationResult FromGateway() => new(ChatPageNavigationOutcome.FetchedFromGateway);

    public static ChatPageNavigationResult Exhausted() => new(ChatPageNavigationOutcome.Exhausted);
}

/// <summary>
/// Page loads, resume and resync treat a null answer as an empty page.
/// </summary>
public interface ChatHistoryGateway
{
    /// <summary>Confirmed messages, oldest first whatever the direction. A failure is raised, not returned.</summary>
    Task<IReadOnlyList<ChatMessage>> LoadHistoryAsync(ChatHistoryQuery query);
}

/// <summary>
/// Asked once per load, at the call and before queueing, so a request that is already waiting still
/// runs if this turns false meanwhile.
/// </summary>
public interface ChatHistoryAvailabilityProvider
{
    /// <summary>False while the chat may not receive history.</summary>
    bool IsHistoryReceivingActive { get; }
}

/// <summary>
/// Called after the newest page has been put into the session, so the list jumps to the end of the
/// new content.
/// </summary>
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

/// <summary>What an older-page and a newer-page load share: one request per cursor in flight, and cursors known to be exhausted.</summary>
public abstract class ChatPageLoadUseCaseBase
{
    private readonly ChatSession session;
    private readonly ChatHistoryGateway gateway;
    private readonly ChatHistorySettings historySettings;
    private readonly ChatHistoryAvailabilityProvider? historyAvailabilityProvider;
    private readonly ChatHistoryRequestQueue requestQueue;
    /// <summary>
    /// Holds a cursor from the moment LoadAsync accepts it until CompleteAsync ends, so repeated
    /// scroll events at the same line share one task and one gateway call.
    /// </summary>
    private readonly Dictionary<ChatServerMessageId, Task<ChatPageNavigationResult>> requestsByCursor = [];
    /// <summary>
    /// Cursors whose page came back empty. They are kept until the session is cleared, which spares
    /// the server a repeated question each time the list reaches the same end.
    /// </summary>
    private readonly HashSet<ChatServerMessageId> exhaustedCursors = [];

    private protected ChatPageLoadUseCaseBase(
        ChatSession session, ChatHistoryGateway gateway, ChatHistorySettings historySettings,
        ChatHistoryAvailabilityProvider? historyAvailabilityProvider, ChatHistoryRequestQueue? requestQueue)
    {
        this.session = session ?? throw new ArgumentNullException(nameof(session));
        this.gateway = gateway ?? throw new ArgumentNullException(nameof(gateway));
        this.historySettings = historySettings;
        this.historyAvailabilityProvider = historyAvailabilityProvider;
        // A queue created here orders just this object's own requests. Pass a shared one to line
        // them up with those of the other use cases.
        this.requestQueue = requestQueue ?? new ChatHistoryRequestQueue();
        // Message ids remembered for the old timeline must not answer for the new one. Requests in
        // flight are forgotten here but not cancelled: they still finish and complete their
        // callers' tasks. The handler also ties this object's lifetime to the session's.
        session.Cleared += () =>
        {
            requestsByCursor.Clear();
            exhaustedCursors.Clear();
        };
    }

    private protected abstract ChatHistoryDirection Direction { get; }

    /// <summary>
    /// True when the session has confirmed lines beyond the boundary in this direction, which makes
    /// a request needless.
    /// </summary>
    private protected abstract bool SessionAlreadyHolds(ChatSession session, ChatServerMessageId boundary);

    /// <summary>
    /// Receives a page that is never empty, and runs only while the session is still in the
    /// generation the request was made in.
    /// </summary>
    private protected abstract void Merge(ChatSession session, IReadOnlyList<ChatMessage> messages, ChatServerMessageId boundary);

    /// <summary>
    /// Answers from what is known if it can, then joins a request in flight for the same cursor,
    /// and otherwise queues a new one. The returned task fails if the gateway does.
    /// </summary>
    private protected Task<ChatPageNavigationResult> LoadAsync(ChatServerMessageId boundary)
    {
        // Tested before the exhausted cursors, so a cursor once marked exhausted still gives
        // FromCache when the session has since gained lines beyond it, such as a live message
        // after the former newest line.
        if ((historyAvailabilityProvider is { IsHistoryReceivingActive: false }) || SessionAlreadyHolds(session, boundary))
            return Task.FromResult(ChatPageNavigationResult.FromCache());
        if (exhaustedCursors.Contains(boundary))
            return Task.FromResult(ChatPageNavigationResult.Exhausted());
        if (requestsByCursor.TryGetValue(boundary, out var inFlight))
            return inFlight;

        var completion = new TaskCompletionSource<ChatPageNavigationResult>();
        // Must be stored before queueing: an idle queue can run CompleteAsync to its end inside
        // Enqueue, and its finally block would then find nothing to remove, leaving a finished
        // task in the map.
        requestsByCursor[boundary] = completion.Task;
        var generation = session.Generation;
        // The queue's own task can be ignored, because CompleteAsync routes both results and
        // failures into the completion that the caller awaits.
        _ = requestQueue.Enqueue(() => CompleteAsync(boundary, generation, completion));
        return completion.Task;
    }

    private async Task CompleteAsync(
        ChatServerMessageId boundary, int generation, TaskCompletionSource<ChatPageNavigationResult> completion)
    {
        try
        {
            // The session may have been cleared while this request waited its turn; the gateway is
            // then not asked at all.
            if (session.Generation != generation)
            {
                completion.TrySetResult(ChatPageNavigationResult.FromCache());
                return;
            }
            // Built inside the try because a limit below 1 throws, as with default settings where
            // it is 0. The caller then sees the failure instead of waiting forever.
            var query = new ChatHistoryQuery(boundary, Direction, historySettings.NewestPageLimit);
            var answer = await gateway.LoadHistoryAsync(query).ConfigureAwait(true);
            // Checked again because the session can also be cleared during the await. Merging now
            // would put old lines into the new timeline.
            if (session.Generation != generation)
            {
                completion.TrySetResult(ChatPageNavigationResult.FromCache());
                return;
            }
            var messages = answer ?? [];
            // Only an empty page marks the cursor. With a limit of 30, a page of 3 is merged as
            // usual, and the next load from the new boundary finds the end.
            if (messages.Count == 0)
            {
                exhaustedCursors.Add(boundary);
                completion.TrySetResult(ChatPageNavigationResult.Exhausted());
                return;
            }
            Merge(session, messages, boundary);
            completion.TrySetResult(ChatPageNavigationResult.FromGateway());
        }
        catch (Exception failure)
        {
            // The cursor is not marked exhausted and the finally block frees it, so a later call
            // can try the same page again.
            completion.TrySetException(failure);
        }
        finally
        {
            // After a clear, a new request for the same cursor may have taken this slot. Comparing
            // the tasks keeps an old request from removing the newer one's entry.
            if (requestsByCursor.TryGetValue(boundary, out var stored) && stored == completion.Task)
                requestsByCursor.Remove(boundary);
        }
    }

    private protected int PageSize => historySettings.NewestPageLimit;
}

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
    /// Unlike a newer page, an older one says nothing about the newest end of the timeline, so its
    /// size is not looked at and the last three arguments are fixed.
    /// </summary>
    private protected override void Merge(ChatSession session, IReadOnlyList<ChatMessage> messages, ChatServerMessageId boundary) =>
        session.LoadHistoryPage(messages, ChatHistoryDirection.Previous, false, null, false);
}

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

    private protected override void Merge(ChatSession session, IReadOnlyList<ChatMessage> messages, ChatServerMessageId boundary) =>
        ChatNewerPage.Merge(session, messages, boundary, PageSize);
}

/// <summary>
/// Shared by newer-page loads, resume and resync so that they judge the end alike. With a page size
/// of 30, 12 messages mean the end is reached, while 30 mean more may follow, even if the server
/// happens to hold exactly 30.
/// </summary>
internal static class ChatNewerPage
{
    /// <summary>A short page means the timeline now ends at the newest message; a full one, that more may follow.</summary>
    public static void Merge(ChatSession session, IReadOnlyList<ChatMessage> messages, ChatServerMessageId boundary, int pageSize) =>
        session.LoadHistoryPage(messages, ChatHistoryDirection.Next, messages.Count < pageSize, boundary, messages.Count >= pageSize);
}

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
    /// <summary>
    /// The line the next resume starts from; null when nothing was captured, or when a resume has
    /// taken it.
    /// </summary>
    private ChatServerMessageId? prePauseBoundary;
    /// <summary>
    /// The last resume queued, kept so that a call made while it runs can join it.
    /// </summary>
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
        // Both belong to the old timeline. Dropping the task as well lets a resume in the new
        // timeline start without joining the old one.
        session.Cleared += () => (prePauseBoundary, resumeRequest) = (null, null);
    }

    /// <summary>
    /// Taken at the pause rather than at the resume, so live lines that arrive in between cannot
    /// move the start past the gap. With no confirmed line, it wipes any earlier capture and the
    /// next resume does nothing.
    /// </summary>
    public void CapturePrePauseBoundary() =>
        prePauseBoundary = session.TryGetNewestConfirmedMessageId(out var newest) ? newest : null;

    public Task ResumeAsync()
    {
        // With history inactive the boundary is left in place, so a later call can still use it.
        if (prePauseBoundary is not { } boundary || historyAvailabilityProvider is { IsHistoryReceivingActive: false })
            return Task.CompletedTask;
        // Reached during a running resume only if a new boundary was captured meanwhile. That
        // boundary is not used up here and waits for a later call.
        if (resumeRequest is { IsCompleted: false } running)
            return running;
        // Taken before queueing, so a second call does not fetch the same gap again; CompleteAsync
        // puts it back on failure.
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
            // Passed on so that the task from ResumeAsync fails; the queue still goes on to the
            // next request.
            throw;
        }
        // An empty answer is merged too: 0 messages is a short page, which tells the session that
        // its timeline ends at the newest message.
        if (session.Generation == generation)
            ChatNewerPage.Merge(session, answer ?? [], boundary, historySettings.NewestPageLimit);
    }
}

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
        // Noted at the call, not when the request runs, so a clear during the wait makes the
        // request void.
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
            // No confirmed line means there is no cursor to continue from, so the newest page is
            // loaded instead.
            var page = await gateway.LoadHistoryAsync(ChatHistoryQuery.Newest(historySettings)).ConfigureAwait(true);
            if (session.Generation == generation)
                session.LoadNewestPage(page);
        });
    }
}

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
        this.requestQueue = requestQueue ?? new ChatHistoryRequestQueue();
    }

    /// <summary>
    /// Completes without a jump when history is inactive or the session was cleared meanwhile. A
    /// gateway failure reaches the caller and leaves both timeline and viewport as they were.
    /// </summary>
    public async Task ScrollToNewestAsync()
    {
        if (historyAvailabilityProvider is { IsHistoryReceivingActive: false })
            return;
        var generation = session.Generation;
        // The queue hands the page back, so the session is changed after the await, outside the
        // queued operation. The generation is compared once, after the answer.
        var page = await requestQueue.Enqueue(() => gateway.LoadHistoryAsync(ChatHistoryQuery.Newest(historySettings))).ConfigureAwait(true);
        if (session.Generation != generation)
            return;
        // Must come before the jump, or the viewport would move to the bottom of the old lines.
        session.LoadNewestPage(page);
        outputPort.JumpViewportToBottom();
    }
}
