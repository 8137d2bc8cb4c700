/*
 * Drives the match-making page on a headless client and checks what a player would see: lit seats,
 * the waiting clock, the leave button and the pause event. The tests of the real page open it
 * through Page, which shows a controller, hands it to the view and runs Setup; game time then
 * moves by Advance, Step or Until. The two tests of the pretended lobby leave the page out and
 * give the presenter a RecordingView, whose stored lists they compare. Listener and Pauses sit on
 * the client's event bus and gather the events that the tests count.
 */
using Features.Global.MicroEvents;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Matchmaking;
using Kessik.Client.Match.ServerRun.Matchmaking.Page;
using Kessik.Client.Ui.Kit;
using Kessik.Client.Ui.Navigation;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Tests.Match.ServerRun;

/// <summary>The server-run match-making page: its seats, its clock, its way out, and a game master's pretended lobby.</summary>
public sealed class MatchMakingPageTests
{
    /// <summary>
    /// Null counts as nobody waiting, and a count above the table's size is cut: 15 names light 12
    /// seats.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(0, 0)]
    [InlineData(5, 5)]
    [InlineData(15, 12)]
    public void A_seat_is_lit_for_each_who_waits_up_to_the_twelve_of_the_table(int? waiting, int lit)
    {
        using var client = new TestClient();
        var view = Page(client);
        // Three seats are lit first, so the rows that expect 0 prove that an update puts lights
        // out and does not merely leave a fresh page dark.
        view.UpdateInPoolPlayers(["x", "y", "z"]);
        view.UpdateInPoolPlayers(waiting is { } count ? [.. Enumerable.Range(0, count).Select(id => $"{id}")] : null);
        Assert.Equal(lit, view.LitCount);
        Assert.Equal(12, view.playerJoinedIcons.Count);
    }

    [Fact]
    public void A_made_match_lights_every_seat_in_the_same_frame_since_the_table_may_open_at_once()
    {
        using var client = new TestClient();
        var view = Page(client);
        view.UpdateInPoolPlayers(["x", "y", "z"]);

        // Three seats are lit already, so this call has to light the other nine by itself: no
        // frame is stepped before the count.
        view.PresentMatchMade();
        Assert.Equal(12, view.LitCount);
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1080, 1440)]
    public void The_box_of_the_time_waited_stays_on_the_felt_in_the_tallest_and_the_widest_window(int width, int height)
    {
        using var client = new TestClient();
        Stage.Resize(width, height);
        var view = Page(client);
        // As the pages hold it, over the whole stage, and with a tip of two lines under the table.
        view.Node.Fill().RebuildLayout();
        view.PresentGameTip("هر شب بازی، نقش‌دارها بیدار می‌شن و کارشون رو می‌کنن.\nروزها همه با هم حرف می‌زنن و رأی می‌دن.");
        client.Game.Advance(0.5);
        var table = view.Node.Find<WaitingTable>()!;
        // Inflating by a negative amount draws the table's rectangle in by StudsInset, which
        // leaves the felt inside the rim.
        var felt = table.Find<GameTable>()!.WorldRect.Inflate(new(-GameTable.StudsInset));
        var box = table.Middle.WorldRect;
        Assert.True(felt.Contains(box.Min) && felt.Contains(box.Max), $"The box {box} lies over the rim of the felt {felt}.");
        // A box squashed to nothing would also lie within the felt, so its height is checked on
        // its own.
        Assert.True(box.Height > 100, $"The box {box} is too small to read.");
    }

    [Fact]
    public void The_clock_counts_seconds_then_minutes_and_stops_at_twenty_minutes_and_a_new_search_starts_it_afresh()
    {
        using var client = new TestClient();
        var view = Page(client);
        // The count begins at 1, so 59 seconds later it reads 60, and minutes take over with the
        // next second, at 61.
        Assert.Equal("۱ ثانیه", view.TimerText);
        client.Game.Advance(59);
        Assert.Equal("۶۰ ثانیه", view.TimerText);
        client.Game.Advance(1);
        Assert.Equal("۱ دقیقه و ۱ ثانیه", view.TimerText);
        client.Game.Until(() => !view.IsTimerRunning, 20 * 60);
        Assert.Equal("۲۰ دقیقه و ۰ ثانیه", view.TimerText);
        client.Game.Advance(5);
        Assert.Equal("۲۰ دقیقه و ۰ ثانیه", view.TimerText);

        // Setup runs again on the same page object, whose clock has stopped: it must reset the
        // text and set the clock going.
        view.Setup();
        Assert.Equal("۱ ثانیه", view.TimerText);
        Assert.True(view.IsTimerRunning);
    }

    [Fact]
    public void The_way_out_asks_first_and_a_new_search_brings_back_the_button_that_a_made_match_hid()
    {
        using var client = new TestClient();
        var view = Page(client);
        var left = new Listener();
        client.Bus.Register(left);

        client.Game.Tap("لغو جست‌وجو");
        // The first question is cancelled, so the single event counted below shows that only the
        // confirmed answer leaves.
        client.Game.Tap(client.Game.WaitFor<Popup_Message>().cancel);
        client.Game.Tap("لغو جست‌وجو");
        client.Game.Tap(client.Game.WaitFor<Popup_Message>().confirm);
        Assert.Equal(1, left.Left);
        Assert.False(view.IsTimerRunning);

        // A table that never came leaves the player on the same page object: its next search must have its way out again.
        view.PresentLeaveMatchmakingButton(false);
        client.Game.Advance(1);
        Assert.False(client.Game.Shows("لغو جست‌وجو"));
        view.Setup();
        client.Game.Advance(1);
        Assert.True(client.Game.Shows("لغو جست‌وجو"));
    }

    [Fact]
    public void A_game_closed_while_the_page_is_on_the_screen_is_paused_on_match_making_and_one_closed_elsewhere_is_not()
    {
        // The page index is static and outlives the test, so it is kept here and put back in the
        // finally block even when an assertion fails.
        var shown = PagesHolderAndNavigator.currentPageIndex;
        try
        {
            using var client = new TestClient();
            var pauses = new Pauses();
            foreach (var (page, paused) in new[] { (GamePages.HOME, false), (GamePages.SERVER_AUTHORITATIVE_MATCHMAKING, true) })
            {
                Page(client);
                client.Bus.Register(pauses);
                PagesHolderAndNavigator.currentPageIndex = (int)page;
                // The check runs in the callback given to Restart: one event carrying true for the
                // match-making page, none for the home page.
                client.Restart(() => Assert.Equal(paused ? [true] : [], pauses));
                pauses.Clear();
            }
        }
        finally
        {
            PagesHolderAndNavigator.currentPageIndex = shown;
        }
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData(4, 4)]
    [InlineData(11, 11)]
    [InlineData(14, 11)]
    public void A_game_masters_lobby_fills_by_one_to_three_at_a_time_up_to_eleven(int? waiting, int first)
    {
        using var client = new TestClient();
        var view = new RecordingView();
        var presenter = new MatchMakingPagePresenterImplementation(new MockedLeaveMatchmakingController(), view);
        presenter.ContinueFillingPoolPlayers(waiting is { } count ? [.. Enumerable.Range(0, count).Select(id => $"{id}")] : null);
        // Each step adds at least one player, so an empty lobby is full after eleven steps at
        // most; 12 * 31 = 372 seconds bounds the wait.
        client.Game.Until(() => view.Shown.Last().Count == MatchMakingPagePresenterImplementation.MaxPlayersToShowFake, 12 * 31);

        Assert.Equal(first, view.Shown[0].Count);
        // Each list is paired with the one after it. Names already shown keep their places and new
        // ones are numbered on from the old count: going from 4 to 6 adds FakePlayer_4 and
        // FakePlayer_5.
        foreach (var (before, after) in view.Shown.Zip(view.Shown.Skip(1)))
        {
            Assert.InRange(after.Count - before.Count, 1, 3);
            Assert.Equal(before, after.Take(before.Count));
            Assert.Equal([.. Enumerable.Range(before.Count, after.Count - before.Count).Select(n => $"FakePlayer_{n}")], after.Skip(before.Count));
        }

        client.Game.Advance(60);
        Assert.Equal(MatchMakingPagePresenterImplementation.MaxPlayersToShowFake, view.Shown.Last().Count);
    }

    [Fact]
    public void Stopping_the_pretended_lobby_stops_it_filling()
    {
        using var client = new TestClient();
        var view = new RecordingView();
        var presenter = new MatchMakingPagePresenterImplementation(new MockedLeaveMatchmakingController(), view);
        presenter.ContinueFillingPoolPlayers([]);
        var shown = view.Shown.Count;
        presenter.StopFillingPoolPlayers();
        client.Game.Advance(120);
        Assert.Equal(shown, view.Shown.Count);
        // A lobby that was full from the start would also show nothing new, so this makes sure
        // there was still room to fill.
        Assert.True(view.Shown.Last().Count < MatchMakingPagePresenterImplementation.MaxPlayersToShowFake);
    }

    private static MatchmakingPageEngineView Page(TestClient client)
    {
        // The property is read for its effect alone and its value is dropped.
        _ = client.Popups;
        var controller = client.Game.Show(new MatchMakingController().Node).Find<MatchMakingController>()!;
        var view = new MatchmakingPageEngineView { matchmakingController = controller };
        client.Game.Show(view.Node);
        view.Setup();
        client.Game.Step();
        return view;
    }

    private sealed class Listener : EventListener
    {
        public int Left { get; private set; }

        public void OnEvent(GameEvent evt, object? sender) => Left += evt is MatchmakingBackButtonAnalyticEvent ? 1 : 0;
    }

    /// <summary>
    /// Being a list itself, it can be compared directly with the expected values and emptied
    /// between rounds.
    /// </summary>
    private sealed class Pauses : List<bool>, EventListener
    {
        public void OnEvent(GameEvent evt, object? sender)
        {
            if (evt is ApplicationPausedOnMatchmaking paused)
                Add(paused.isPaused);
        }
    }

    /// <summary>
    /// Setup, the leave button and the tip throw, so a presenter that reached for them while
    /// filling the lobby would fail the test.
    /// </summary>
    private sealed class RecordingView : MatchMakingPageView
    {
        public List<IReadOnlyList<string>> Shown { get; } = [];

        public void Setup() => throw new NotSupportedException();

        public void PresentLeaveMatchmakingButton(bool mustShowLeaveMatchmakingButton) => throw new NotSupportedException();

        public void PresentGameTip(string gameTip) => throw new NotSupportedException();

        /// <summary>
        /// Each list is copied, so a presenter that goes on adding to its own list cannot change
        /// what was recorded earlier; null is kept as an empty list.
        /// </summary>
        public void UpdateInPoolPlayers(IReadOnlyList<string>? inMatchmakingPlayers) => Shown.Add([.. inMatchmakingPlayers ?? []]);
    }
}
