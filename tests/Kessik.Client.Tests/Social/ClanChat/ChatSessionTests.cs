/*
 * Checks how a chat session keeps its timeline when newest pages, history pages, live messages and
 * the player's own pending lines arrive in different orders, and how the history request queue
 * runs its work. A session test feeds a session with lines made by the helpers in Lines and then
 * compares ServerIds, where a line without a server id reads as "client:" plus its client id.
 * Tests that count Changed subscribe at the point from which notifications matter, so earlier
 * loads stay out of the count. The last test drives ChatHistoryRequestQueue instead, with a task
 * it finishes by hand so that the order of starts can be seen.
 */
using Brindlemoor.Features.Chat.Application;
using Brindlemoor.Features.Chat.Domain;
using static Kessik.Client.Tests.Social.ClanChat.Lines;

namespace Kessik.Client.Tests.Social.ClanChat;

public sealed class ChatSessionTests
{
    /// <summary>
    /// The default page size is 30, so of the 45 messages given, 1 to 15 are dropped from the old
    /// end and 16 to 45 stay. The whole load raises Changed once, not once a line.
    /// </summary>
    [Fact]
    public void The_newest_page_keeps_its_last_page_and_ends_at_the_newest_message()
    {
        var session = Session();
        var changes = 0;
        session.Changed += () => changes++;

        session.LoadNewestPage(Range(1, 45));

        Assert.Equal(Range(16, 45).Select(message => message.ServerMessageId!.Value.Value), ServerIds(session));
        Assert.False(session.HasNewerMessagesAvailable);
        Assert.Equal(1, changes);

        // The newest message is known to be in the timeline: a live one is appended.
        session.ReceiveLiveConfirmed(Confirmed(46));
        Assert.Equal("s46", ServerIds(session)[^1]);
    }

    /// <summary>
    /// Silence depends on the instances, not on equal content: loading the same page again raises
    /// nothing, while a second Range(1, 5) with the same ids builds new objects and counts as one
    /// change.
    /// </summary>
    [Fact]
    public void A_page_load_that_changes_nothing_is_silent_but_new_instances_are_a_change()
    {
        var session = Session();
        var page = Range(1, 5);
        session.LoadNewestPage(page);
        var changes = 0;
        session.Changed += () => changes++;

        session.LoadNewestPage(page);
        session.LoadHistoryPage(page, ChatHistoryDirection.Previous, false, null, false);
        Assert.Equal(0, changes);

        session.LoadNewestPage(Range(1, 5));
        Assert.Equal(1, changes);
    }

    /// <summary>
    /// Arrival order decides here, not the server id: the pending line stood before s3, so its echo
    /// s4 takes that place.
    /// </summary>
    [Fact]
    public void An_echo_replaces_its_pending_line_in_place_and_a_second_arrival_changes_nothing()
    {
        var session = Session();
        session.LoadNewestPage(Range(1, 2));
        session.AddPending(Pending("mine"));
        session.ReceiveLiveConfirmed(Confirmed(3));
        var echo = Confirmed(4, Me, "hi", "mine");

        session.ReceiveLiveConfirmed(echo);
        var changes = 0;
        session.Changed += () => changes++;
        // An equal message with the same server id comes in by the other entry point. The first
        // instance has to stay in the timeline, which Assert.Same checks.
        session.AddOrReconcileConfirmed(Confirmed(4, Me, "hi", "mine"));

        Assert.Equal(["s1", "s2", "s4", "s3"], ServerIds(session));
        Assert.Same(echo, session.Timeline[2]);
        Assert.Equal(0, changes);
    }

    /// <summary>
    /// No newest page is loaded, yet the live message is stored, because it replaces a line already
    /// present instead of extending the timeline.
    /// </summary>
    [Fact]
    public void A_failed_line_is_still_confirmed_by_its_echo()
    {
        var session = Session();
        session.AddPending(Pending("mine"));
        session.MarkPendingFailed(new("mine"));
        Assert.Equal(ChatMessageDeliveryState.Failed, session.Timeline[0].DeliveryState);

        session.ReceiveLiveConfirmed(Confirmed(1, Me, "hi", "mine"));

        Assert.Equal(["s1"], ServerIds(session));
    }

    [Fact]
    public void Another_member_s_line_with_the_same_client_id_does_not_take_the_place_of_mine()
    {
        var session = Session();
        // Even an empty newest page tells the session that its end is the newest message. Without
        // it the other member's line would not be appended, just as live messages are not on a
        // session that has loaded nothing.
        session.LoadNewestPage([]);
        session.AddPending(Pending("client-runtime-1"));

        // The client id matches but the author does not, and an echo needs both.
        session.ReceiveLiveConfirmed(Confirmed(1, Other, "theirs", "client-runtime-1"));

        Assert.Equal(["client:client-runtime-1", "s1"], ServerIds(session));
        Assert.Equal(ChatMessageDeliveryState.Pending, session.Timeline[0].DeliveryState);
    }

    /// <summary>
    /// With nothing loaded, the session can't know what lies before message 1, so it sets the flag
    /// instead of storing the line. Message 2 finds the flag already set and raises no second
    /// Changed.
    /// </summary>
    [Fact]
    public void A_live_message_beyond_the_end_of_the_timeline_only_says_that_newer_messages_exist_once()
    {
        var session = Session();
        var changes = 0;
        session.Changed += () => changes++;

        session.ReceiveLiveConfirmed(Confirmed(1));
        session.ReceiveLiveConfirmed(Confirmed(2));

        Assert.Empty(session.Timeline);
        Assert.True(session.HasNewerMessagesAvailable);
        Assert.Equal(1, changes);
    }

    [Fact]
    public void Own_pending_and_failed_lines_outlive_a_newest_page_unless_it_holds_their_echo()
    {
        var session = Session(page: 3);
        session.LoadNewestPage(Range(1, 3));
        session.AddPending(Pending("kept"));
        session.AddPending(Pending("failed"));
        session.MarkPendingFailed(new("failed"));
        session.AddPending(Pending("echoed"));

        // Four messages meet a page size of three, so s2 falls away. s5 carries the client id
        // "echoed" and takes over that pending line, while the other two own lines follow the page
        // in the order they were added.
        session.LoadNewestPage([.. Range(2, 4), Confirmed(5, Me, "hi", "echoed")]);

        Assert.Equal(["s3", "s4", "s5", "client:kept", "client:failed"], ServerIds(session));
        Assert.Equal(ChatMessageDeliveryState.Failed, session.Timeline[^1].DeliveryState);
    }

    [Fact]
    public void An_older_page_past_the_bound_trims_the_newest_confirmed_lines_but_not_my_pending_one()
    {
        var session = Session(page: 30, max: 200);
        session.LoadNewestPage(Range(181, 210));
        session.AddPending(Pending("mine"));
        // Six older pages of 30 join the first 30 and make 210 confirmed lines against a bound of
        // 200. The ten newest, s201 to s210, are trimmed, and the pending line does not count
        // towards the bound, which gives 200 + 1 = 201.
        for (var end = 180; end > 0; end -= 30)
            session.LoadHistoryPage(Range(end - 29, end), ChatHistoryDirection.Previous, false, null, false);

        var ids = ServerIds(session);
        Assert.Equal(201, ids.Length);
        Assert.Equal(("s1", "s200", "client:mine"), (ids[0], ids[199], ids[200]));
        Assert.True(session.HasNewerMessagesAvailable);

        // The end is no longer the newest message: a live one is not stored.
        session.ReceiveLiveConfirmed(Confirmed(211));
        Assert.DoesNotContain("s211", ServerIds(session));
    }

    [Fact]
    public void A_newer_page_lands_in_order_around_the_lines_already_there_and_trims_the_oldest()
    {
        var session = Session(page: 5, max: 6);
        session.LoadHistoryPage([Confirmed(1), Confirmed(2), Confirmed(4)], ChatHistoryDirection.Previous, false, null, false);

        // The page overlaps the timeline: 2 and 4 are not doubled, 3 goes between them, and 5 and
        // 6 follow, which fills the bound of six exactly.
        session.LoadHistoryPage(Range(2, 6), ChatHistoryDirection.Next, false, Id(2), true);
        Assert.Equal(["s1", "s2", "s3", "s4", "s5", "s6"], ServerIds(session));
        Assert.True(session.HasNewerMessagesAvailable);

        // Two more lines make eight, so the two oldest go. A load towards newer messages trims the
        // old end, the opposite of a load towards older ones.
        session.LoadHistoryPage(Range(7, 8), ChatHistoryDirection.Next, true, Id(6), false);
        Assert.Equal(["s3", "s4", "s5", "s6", "s7", "s8"], ServerIds(session));
        Assert.False(session.HasNewerMessagesAvailable);
    }

    /// <summary>
    /// Ids are found by position, not compared as numbers. An id that is absent counts as lying
    /// before the loaded lines, so HasConfirmedAfter(9) is true with only 1 and 2 loaded, and false
    /// while the timeline is empty.
    /// </summary>
    [Fact]
    public void Lookups_around_an_id_that_is_not_there()
    {
        var session = Session();
        Assert.False(session.HasConfirmedAfter(Id(9)));
        session.LoadNewestPage(Range(1, 2));

        Assert.True(session.HasConfirmedAfter(Id(9)));
        Assert.False(session.HasConfirmedBefore(Id(9)));
        Assert.True(session.HasConfirmedBefore(Id(2)));
        Assert.False(session.HasConfirmedAfter(Id(2)));
        Assert.True(session.TryGetNewestConfirmedMessageId(out var newest) && newest == Id(2));
    }

    [Fact]
    public void Updates_and_deletions_of_lines_outside_the_timeline_change_nothing()
    {
        var session = Session();
        session.LoadNewestPage(Range(1, 2));
        var changes = 0;
        session.Changed += () => changes++;

        session.ReplaceConfirmed(Confirmed(5));
        session.RemoveConfirmed(Id(5));
        Assert.Equal(0, changes);

        // A removal leaves no mark behind: s1 can come back with an older page and again stands
        // before s2.
        session.RemoveConfirmed(Id(1));
        session.LoadHistoryPage([Confirmed(1)], ChatHistoryDirection.Previous, false, null, false);
        Assert.Equal(["s1", "s2"], ServerIds(session));
    }

    /// <summary>
    /// The first page puts a valid message before the pending one, so s3 would show up in the final
    /// check if lines were stored while the page was still being checked.
    /// </summary>
    [Fact]
    public void Broken_pages_and_lines_are_refused_before_anything_changes()
    {
        var session = Session();
        session.LoadNewestPage(Range(1, 2));

        Assert.Equal("History messages must have a server id. (Parameter 'message')",
            Assert.Throws<ArgumentException>(() => session.LoadNewestPage([Confirmed(3), Pending("x")])).Message);
        Assert.Throws<ArgumentException>(() => session.LoadHistoryPage([Pending("x")], ChatHistoryDirection.Next, true, null, false));
        Assert.Throws<ArgumentException>(() => session.AddPending(Confirmed(3)));
        Assert.Throws<ArgumentException>(() => session.AddOrReconcileConfirmed(Pending("x")));
        Assert.Throws<ArgumentException>(() => session.ReplaceConfirmed(Pending("x")));
        Assert.Equal(["s1", "s2"], ServerIds(session));
    }

    [Fact]
    public void Clearing_says_so_before_it_says_that_the_timeline_changed()
    {
        var session = Session();
        session.LoadNewestPage(Range(1, 2));
        var heard = new List<string>();
        session.Cleared += () => heard.Add("cleared");
        session.Changed += () => heard.Add("changed");

        session.Clear();

        Assert.Equal(["cleared", "changed"], heard);
        Assert.Equal(1, session.Generation);
        Assert.Empty(session.Timeline);
        // Clear also forgets that the end of the timeline was the newest message, so this live
        // line is not stored.
        session.ReceiveLiveConfirmed(Confirmed(3));
        Assert.Empty(session.Timeline);
    }

    [Fact]
    public async Task The_queue_runs_one_request_after_another_and_a_failure_reaches_only_its_caller()
    {
        var queue = new ChatHistoryRequestQueue();
        var first = new TaskCompletionSource<int>();
        var started = new List<string>();

        // Enqueue starts a request at once when nothing else is running, so "a" is recorded before
        // any await. The other two wait until the test completes first.
        var a = queue.Enqueue(() =>
        {
            started.Add("a");
            return first.Task;
        });
        // This request throws before it returns a task, and the exception still has to come out of
        // b's task, not out of Enqueue. The type argument is written out because a lambda that
        // only throws gives the compiler no result type to infer.
        var b = queue.Enqueue<int>(() =>
        {
            started.Add("b");
            throw new InvalidOperationException("b");
        });
        var c = queue.Enqueue(() =>
        {
            started.Add("c");
            return Task.FromResult(3);
        });
        Assert.Equal(["a"], started);

        first.SetException(new TimeoutException());

        await Assert.ThrowsAsync<TimeoutException>(() => a);
        await Assert.ThrowsAsync<InvalidOperationException>(() => b);
        Assert.Equal(3, await c);
        Assert.Equal(["a", "b", "c"], started);
    }
}
