/*
 * Checks how the chat loads history: older and newer pages, the jump to the newest lines, the
 * resume after a pause and the resync. ScriptedHistory records each query and leaves it open until
 * the test calls Answer or Fail, so a test can start a load, act while it is in flight, then
 * release it and await the result. The session, the request queue and the availability switch are
 * shared by the use cases of one test, and xUnit builds them anew for the next.
 */
using Brindlemoor.Features.Chat.Application;
using Brindlemoor.Features.Chat.FrameworksAndDrivers;
using static Kessik.Client.Tests.Social.ClanChat.Lines;

namespace Kessik.Client.Tests.Social.ClanChat;

public sealed class ChatHistoryUseCaseTests
{
    private readonly ChatSession session = Session();
    private readonly ScriptedHistory history = new();
    /// <summary>
    /// One queue for the use cases of a test: through it separate instances can wait for each
    /// other.
    /// </summary>
    private readonly ChatHistoryRequestQueue queue = new();
    private readonly Switch receiving = new();

    private LoadPreviousChatMessagesUseCase Previous() => new(session, history, new(30, 200), receiving, queue);

    private LoadNextChatMessagesUseCase Next() => new(session, history, new(30, 200), receiving, queue);

    [Fact]
    public async Task A_repeated_scroll_to_the_top_asks_once_and_both_callers_hear_the_answer()
    {
        session.LoadNewestPage(Range(31, 60));
        var older = Previous();

        var first = older.LoadPreviousAsync(Id(31));
        var second = older.LoadPreviousAsync(Id(31));
        history.Answer(Range(1, 30));

        // The second caller gets the very same task, so one answer completes both and only one
        // query is made.
        Assert.Same(first, second);
        Assert.Equal(ChatPageNavigationOutcome.FetchedFromGateway, (await first).Outcome);
        Assert.Equal((Id(31), ChatHistoryDirection.Previous, 30), (history.Queries[0].OffsetMessageId!.Value, history.Queries[0].Direction, history.Queries[0].Limit));
        Assert.Single(history.Queries);
        // 30 lines held plus 30 fetched.
        Assert.Equal(60, session.Timeline.Count);

        // What the session already holds is not asked for again.
        Assert.Equal(ChatPageNavigationOutcome.AppliedFromCache, (await older.LoadPreviousAsync(Id(31))).Outcome);
        Assert.Single(history.Queries);
    }

    [Fact]
    public async Task An_empty_page_exhausts_its_cursor_until_the_session_is_cleared()
    {
        // Five lines are fewer than a page of 30, yet the first scroll up still asks; only an
        // empty answer marks the cursor as exhausted.
        session.LoadNewestPage(Range(1, 5));
        var older = Previous();

        var first = older.LoadPreviousAsync(Id(1));
        history.Answer([]);
        Assert.Equal(ChatPageNavigationOutcome.Exhausted, (await first).Outcome);
        Assert.False((await older.LoadPreviousAsync(Id(1))).PageAvailable);
        Assert.Single(history.Queries);

        // Clearing forgets the exhausted cursor, so the same id is asked for again. That load is
        // never answered; only the number of queries counts.
        session.Clear();
        session.LoadNewestPage(Range(1, 5));
        _ = older.LoadPreviousAsync(Id(1));
        Assert.Equal(2, history.Queries.Count);
    }

    [Fact]
    public async Task A_failed_page_is_asked_for_again_at_the_next_scroll()
    {
        session.LoadNewestPage(Range(31, 40));
        var older = Previous();

        var first = older.LoadPreviousAsync(Id(31));
        history.Fail();
        // The failure reaches the caller, and neither the failed task nor its cursor may be
        // remembered, or the next scroll would not ask.
        await Assert.ThrowsAsync<InvalidOperationException>(() => first);

        _ = older.LoadPreviousAsync(Id(31));
        Assert.Equal(2, history.Queries.Count);
    }

    /// <summary>
    /// The page size is 30: 12 lines mean the end was reached, while a full 30 leave open whether
    /// more follow.
    /// </summary>
    [Theory]
    [InlineData(12, false)]
    [InlineData(30, true)]
    public async Task A_short_newer_page_reaches_the_newest_message_and_a_full_one_may_not(int count, bool more)
    {
        session.LoadHistoryPage(Range(1, 30), ChatHistoryDirection.Previous, false, null, false);
        session.ReceiveLiveConfirmed(Confirmed(100));
        var newer = Next();

        var loading = newer.LoadNextAsync(Id(30));
        history.Answer(Range(31, 30 + count));

        Assert.Equal(ChatPageNavigationOutcome.FetchedFromGateway, (await loading).Outcome);
        Assert.Equal(more, session.HasNewerMessagesAvailable);
        Assert.Equal($"s{30 + count}", ServerIds(session)[^1]);
    }

    [Fact]
    public async Task An_answer_for_a_cleared_timeline_is_dropped()
    {
        session.LoadNewestPage(Range(31, 40));
        var loading = Previous().LoadPreviousAsync(Id(31));

        // The timeline is cleared while the query is in flight. The late page is thrown away, and
        // the caller still gets a normal outcome, not an exception.
        session.Clear();
        history.Answer(Range(1, 30));

        Assert.Equal(ChatPageNavigationOutcome.AppliedFromCache, (await loading).Outcome);
        Assert.Empty(session.Timeline);
    }

    [Fact]
    public async Task With_history_switched_off_nothing_is_asked()
    {
        receiving.Active = false;
        var feedback = new ChatRuntimeFeedback();
        session.LoadNewestPage(Range(1, 3));
        var resume = new ResumeChatHistoryUseCase(session, history, new(30, 200), receiving, queue);
        // Captured while history is off. The resume below must neither ask nor use the boundary
        // up.
        resume.CapturePrePauseBoundary();

        Assert.Equal(ChatPageNavigationOutcome.AppliedFromCache, (await Previous().LoadPreviousAsync(Id(1))).Outcome);
        await new ScrollToNewestMessagesUseCase(session, history, new(30, 200), feedback, receiving, queue).ScrollToNewestAsync();
        await resume.ResumeAsync();
        await new ResyncChatHistoryUseCase(session, history, new(30, 200), receiving, queue).ResyncAsync();

        Assert.Empty(history.Queries);
        // The jump to the bottom is skipped too, since no newest page was loaded.
        Assert.Equal(0, feedback.JumpToBottomCount);

        // The boundary waits for a resume that may ask.
        receiving.Active = true;
        _ = resume.ResumeAsync();
        Assert.Single(history.Queries);
    }

    [Fact]
    public async Task A_resume_takes_its_boundary_and_a_second_call_joins_the_running_one()
    {
        var resume = new ResumeChatHistoryUseCase(session, history, new(30, 200), receiving, queue);
        // Without a captured boundary there is nothing to catch up on, so the task is already
        // complete.
        Assert.True(resume.ResumeAsync().IsCompletedSuccessfully);

        session.LoadNewestPage(Range(1, 5));
        resume.CapturePrePauseBoundary();
        var running = resume.ResumeAsync();
        // The running resume has taken the boundary, so a call without a new one returns at once
        // and does not join.
        Assert.True(resume.ResumeAsync().IsCompletedSuccessfully);

        session.ReceiveLiveConfirmed(Confirmed(6));
        resume.CapturePrePauseBoundary();
        Assert.Same(running, resume.ResumeAsync());

        history.Answer([]);
        await running;
        Assert.Equal(Id(5), history.Queries[0].OffsetMessageId);

        // The boundary captured meanwhile is the next resume's.
        _ = resume.ResumeAsync();
        Assert.Equal(Id(6), history.Queries[1].OffsetMessageId);
    }

    [Fact]
    public async Task A_failed_resume_keeps_its_boundary_for_the_next()
    {
        session.LoadNewestPage(Range(1, 5));
        var resume = new ResumeChatHistoryUseCase(session, history, new(30, 200), receiving, queue);
        resume.CapturePrePauseBoundary();

        var failing = resume.ResumeAsync();
        history.Fail();
        await Assert.ThrowsAsync<InvalidOperationException>(() => failing);

        var again = resume.ResumeAsync();
        history.Answer(Range(6, 8));
        await again;
        Assert.Equal([Id(5), Id(5)], history.Queries.Select(query => query.OffsetMessageId!.Value));
        Assert.Equal("s8", ServerIds(session)[^1]);
    }

    [Fact]
    public async Task A_resync_loads_what_follows_the_newest_confirmed_line_or_else_the_newest_page()
    {
        var resync = new ResyncChatHistoryUseCase(session, history, new(30, 200), receiving, queue);

        var empty = resync.ResyncAsync();
        history.Answer(Range(1, 4));
        await empty;
        // An empty timeline has no line to start from, so the query has no offset and brings the
        // newest page.
        Assert.Null(history.Queries[0].OffsetMessageId);

        // Lines said while the channel was down: the live ones were not stored, the resync brings them.
        session.AddPending(Pending("mine"));
        var catchUp = resync.ResyncAsync();
        history.Answer([.. Range(5, 6), Confirmed(7, Me, "hi", "mine")]);
        await catchUp;

        Assert.Equal((Id(4), ChatHistoryDirection.Next), (history.Queries[1].OffsetMessageId!.Value, history.Queries[1].Direction));
        Assert.Equal(["s1", "s2", "s3", "s4", "s5", "s6", "s7"], ServerIds(session));
        Assert.False(session.HasNewerMessagesAvailable);
    }

    [Fact]
    public async Task The_newest_page_and_an_older_page_run_in_the_order_asked()
    {
        var feedback = new ChatRuntimeFeedback();
        session.LoadNewestPage(Range(31, 40));
        var newest = new ScrollToNewestMessagesUseCase(session, history, new(30, 200), feedback, receiving, queue).ScrollToNewestAsync();
        var older = Previous().LoadPreviousAsync(Id(31));
        // The older page waits its turn: its query is not sent until the newest page has been
        // answered.
        Assert.Single(history.Queries);

        history.Answer(Range(31, 60));
        await newest;
        Assert.Equal(2, history.Queries.Count);
        history.Answer(Range(1, 30));
        await older;

        Assert.Equal(1, feedback.JumpToBottomCount);
        Assert.Equal(60, session.Timeline.Count);
    }

    private sealed class Switch : ChatHistoryAvailabilityProvider
    {
        public bool Active { get; set; } = true;

        public bool IsHistoryReceivingActive => Active;
    }
}
