/*
 * Checks how a chat session's lines reach the on-screen list through the incremental presenter.
 * Each scenario changes the ChatSession, calls Refresh or Navigate, then reads what ListSpy
 * recorded: the deltas with their viewport retention, the scroll requests and the state of the
 * scroll-to-bottom button. The presenter compares the session with what it showed last, so the
 * order of calls within a test matters. The last test covers two smaller helpers, the button
 * presenter and the guard for pooled views.
 */
using Brindlemoor.Features.Chat.Application;
using Brindlemoor.Features.Chat.FrameworksAndDrivers;
using Brindlemoor.Features.Chat.InterfaceAdapters;
using static Kessik.Client.Tests.Social.ClanChat.Lines;

namespace Kessik.Client.Tests.Social.ClanChat;

/// <summary>
/// xUnit makes a new instance for every test and every theory row, so session, list and presenter
/// start empty each time and no delta carries over.
/// </summary>
public sealed class IncrementalChatTimelinePresenterTests
{
    private readonly ChatSession session = Session();
    private readonly ListSpy list = new();
    private readonly IncrementalChatTimelinePresenter presenter;

    /// <summary>
    /// The last argument is the page size. The window holds at most two pages, 60 lines, and the
    /// counts and ids expected below depend on it.
    /// </summary>
    public IncrementalChatTimelinePresenterTests() => presenter = new(
        new ChatTimelinePresenter(new ChatMessageActionsPresenter(),
            new ClanEventMessagePresenter(new ConfiguredClanEventTextFactoryFactory(new PersianClanEventTextConfig()).Create())),
        list, 30);

    /// <summary>
    /// With 45 messages the whole history fits and starts at s1. With 75 only the newest 60 are
    /// shown, so the first is 75 - 60 + 1 = 16, s16.
    /// </summary>
    [Theory]
    [InlineData(45, 45, "server:s1")]
    [InlineData(75, 60, "server:s16")]
    public void The_first_refresh_shows_at_most_two_pages_of_the_newest_messages(int count, int shown, string first)
    {
        session.LoadHistoryPage(Range(1, count), ChatHistoryDirection.Next, true, null, false);

        presenter.Refresh(session, Me, scrollToBottom: true, animatedScroll: false);

        var (delta, retention) = Assert.Single(list.Deltas);
        // DeferToBottomScroll leaves the viewport's position to the scroll that follows, which is
        // why one scroll request is expected with this delta.
        Assert.Equal((shown, first, ChatViewportRetention.DeferToBottomScroll), (delta.AddedItems.Count, delta.OrderedViewIds[0], retention));
        Assert.Equal([false], list.Scrolls);
        Assert.False(list.ButtonVisible);
    }

    [Fact]
    public void The_first_lines_that_come_without_a_scroll_asked_for_still_show_from_the_newest()
    {
        // An empty session sends no delta, so this refresh does not use up the special treatment
        // of the first lines.
        presenter.Refresh(session, Me, false, false);
        Assert.Empty(list.Deltas);

        // As the chat's own opening loads its first page, while an operation of the screen is under way.
        session.LoadNewestPage(Range(1, 40));
        // scrollToBottom is false here, yet the list goes from empty to filled, so the presenter
        // still asks for one scroll without animation.
        presenter.Refresh(session, Me, false, false);
        Assert.Equal(ChatViewportRetention.DeferToBottomScroll, Assert.Single(list.Deltas).Retention);
        Assert.Equal([false], list.Scrolls);

        // Once the list holds lines, a refresh keeps where the reader is.
        presenter.SetAtBottom(false);
        session.ReceiveLiveConfirmed(Confirmed(41));
        presenter.Refresh(session, Me, false, false);
        Assert.Equal([false], list.Scrolls);
    }

    [Fact]
    public void A_line_arriving_while_the_player_reads_older_ones_keeps_the_window_and_shows_the_button()
    {
        session.LoadNewestPage(Range(1, 10));
        presenter.Refresh(session, Me, true, false);
        presenter.SetAtBottom(false);

        session.ReceiveLiveConfirmed(Confirmed(11));
        presenter.Refresh(session, Me, false, false);

        Assert.Single(list.Deltas);
        Assert.True(list.ButtonVisible);
        Assert.True(presenter.HasNewerMessagesAvailable);
        presenter.SetAtBottom(true);
        Assert.False(list.ButtonVisible);
    }

    [Fact]
    public void A_confirmed_line_replaces_its_pending_view_and_an_edit_only_redraws()
    {
        session.LoadNewestPage(Range(1, 3));
        session.AddPending(Pending("mine"));
        presenter.Refresh(session, Me, true, false);
        // Nothing changed since the last refresh, so the comparison finds no difference and no
        // empty delta is sent.
        presenter.Refresh(session, Me, false, false);
        Assert.Single(list.Deltas);

        // The last argument repeats the pending line's key, which lets the session match the two.
        // The view id changes from client:mine to server:s4, so the list sees one removal and one
        // addition, in the same fourth place.
        session.ReceiveLiveConfirmed(Confirmed(4, Me, "hi", "mine"));
        presenter.Refresh(session, Me, false, false);
        var confirmation = list.Deltas[^1].Delta;
        Assert.Equal(["client:mine"], confirmation.RemovedViewIds);
        Assert.Equal("server:s4", Assert.Single(confirmation.AddedItems).ViewId);
        Assert.Equal("server:s4", confirmation.OrderedViewIds[3]);

        // Timeline[1] is s2. An edit keeps the view id, so the line appears only among the updated
        // items and its view is neither removed nor added.
        session.ReplaceConfirmed(session.Timeline[1].EditText(new("نو")));
        presenter.Refresh(session, Me, false, false);
        var edit = list.Deltas[^1].Delta;
        Assert.Equal((0, 0, "server:s2"), (edit.RemovedViewIds.Count, edit.AddedItems.Count, Assert.Single(edit.UpdatedItems).ViewId));
    }

    [Fact]
    public void Paging_up_slides_the_window_a_page_and_an_exhausted_cursor_leaves_it()
    {
        // After both loads the session holds 51 to 120, 70 lines, with the window starting at
        // position 40, s91. One page up starts at 40 - 30 = 10, s61, and 60 lines from there end
        // at s120.
        session.LoadNewestPage(Range(91, 120));
        presenter.Refresh(session, Me, true, false);
        presenter.SetAtBottom(false);
        session.LoadHistoryPage(Range(51, 90), ChatHistoryDirection.Previous, false, null, false);

        // Away from the bottom an older page changes nothing shown until the window slides.
        presenter.Refresh(session, Me, false, false);
        // An exhausted result means there is no older page, so the window must not move: the first
        // delta is still the only one.
        presenter.Navigate(session, Me, ChatHistoryDirection.Previous, ChatPageNavigationResult.Exhausted());
        Assert.Single(list.Deltas);

        presenter.Navigate(session, Me, ChatHistoryDirection.Previous, ChatPageNavigationResult.FromGateway());
        var window = list.Deltas[^1].Delta.OrderedViewIds;
        Assert.Equal(("server:s61", "server:s120", 60), (window[0], window[^1], window.Count));
        Assert.True(presenter.TryGetOldestVisibleServerMessageId(out var oldest) && oldest == Id(61));

        // From position 10 an older page starts at the beginning.
        presenter.Navigate(session, Me, ChatHistoryDirection.Previous, ChatPageNavigationResult.FromCache());
        // 10 - 30 would fall below zero, so the start is held at 0: the window runs from s51 to
        // s110 and leaves ten newer lines out of view.
        Assert.Equal(("server:s51", "server:s110"), (list.Deltas[^1].Delta.OrderedViewIds[0], list.Deltas[^1].Delta.OrderedViewIds[^1]));
        Assert.True(presenter.HasNewerMessagesAvailable);

        // Paging down from position 0 reaches the newest line again, so the window's end stops at
        // s120.
        presenter.Navigate(session, Me, ChatHistoryDirection.Next, ChatPageNavigationResult.FromCache());
        Assert.Equal("server:s120", list.Deltas[^1].Delta.OrderedViewIds[^1]);
        Assert.True(presenter.TryGetNewestVisibleServerMessageId(out var newest) && newest == Id(120));
    }

    [Fact]
    public void A_window_of_pending_lines_gives_no_cursor()
    {
        // A pending line has only a client id, while a paging cursor needs a server id, so both
        // lookups return false although a line is shown.
        session.AddPending(Pending("a"));
        presenter.Refresh(session, Me, true, false);

        Assert.False(presenter.TryGetOldestVisibleServerMessageId(out _));
        Assert.False(presenter.TryGetNewestVisibleServerMessageId(out _));
    }

    [Fact]
    public void The_button_shows_while_scrolling_down_away_from_the_bottom()
    {
        // Being away from the bottom is not enough when there are no newer lines; the button also
        // needs a downward movement.
        presenter.SetAtBottom(false);
        Assert.False(list.ButtonVisible);
        presenter.SetViewportMovement(ChatViewportMovement.Downward);
        Assert.True(list.ButtonVisible);
        // The presenter hides the button as soon as it asks for the scroll, without waiting for
        // the list to report the bottom, and passes the animated flag on unchanged.
        presenter.ScrollToBottom(animated: true);
        Assert.False(list.ButtonVisible);
        Assert.Equal([true], list.Scrolls);
    }

    [Fact]
    public void The_small_button_presenter_and_the_binding_guard()
    {
        var port = new ButtonSpy();
        var buttons = new ScrollToBottomPresenter(port);
        buttons.Present(new(false, ChatViewportMovement.Downward));
        // Being at the bottom outweighs the downward movement, so the same movement that showed
        // the button now hides it.
        buttons.Present(new(true, ChatViewportMovement.Downward));
        Assert.Equal(["show", "hide"], port.Calls);

        var guard = new PooledViewBindingGuard();
        var clicks = new List<string>();
        var old = guard.CreateGuarded(() => clicks.Add("old"));
        // Rebind makes callbacks created earlier do nothing. A late click from a view's former
        // line is therefore dropped, while one created after it still runs with its argument.
        guard.Rebind();
        var fresh = guard.CreateGuarded<int>(value => clicks.Add($"new {value}"));
        old();
        fresh(3);
        Assert.Equal(["new 3"], clicks);
    }

    /// <summary>
    /// Records what the presenter sends and draws nothing. Deltas and scrolls are kept in order of
    /// arrival, but the button keeps only its latest state, and viewport movements are accepted
    /// without being recorded.
    /// </summary>
    private sealed class ListSpy : ChatTimelineListOutputPort
    {
        public List<(ChatTimelineListDelta Delta, ChatViewportRetention Retention)> Deltas { get; } = [];

        public List<bool> Scrolls { get; } = [];

        public bool ButtonVisible { get; private set; }

        public void ApplyDelta(ChatTimelineListDelta delta, ChatViewportRetention viewportRetention) => Deltas.Add((delta, viewportRetention));

        public void ScrollToBottom(bool animated) => Scrolls.Add(animated);

        public void SetScrollToBottomButtonVisible(bool visible) => ButtonVisible = visible;

        public void SetViewportMovement(ChatViewportMovement movement)
        {
        }
    }

    /// <summary>
    /// Keeps the calls in order, so a test sees both how many there were and which came first.
    /// </summary>
    private sealed class ButtonSpy : ScrollToBottomOutputPort
    {
        public List<string> Calls { get; } = [];

        public void ShowScrollToBottomButton() => Calls.Add("show");

        public void HideScrollToBottomButton() => Calls.Add("hide");
    }
}
