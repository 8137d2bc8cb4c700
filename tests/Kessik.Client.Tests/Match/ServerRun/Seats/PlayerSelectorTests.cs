/*
 * Drives PlayerSingleSelectorViewManager over a six-seat DayTable whose seat widgets are fakes.
 * Open highlights some seats and records what subscribers hear; the tests then tap avatars and
 * read the marks, highlights and shrink or grow calls of the seats. The selector carries its pick
 * from one highlight to the next until ResetSelection clears it, so the order of highlight, tap
 * and reset matters.
 */
using Kessik.Client.Match.ServerRun.Seats.Selector;
using Kessik.Client.Tests.Match.ServerRun.Day;

namespace Kessik.Client.Tests.Match.ServerRun.Seats;

public class PlayerSelectorTests
{
    private static (DayTable Table, PlayerSingleSelectorViewManager Selector, List<int> Heard) Open(SelectionHighlightMode mode, params int[] seats)
    {
        var table = new DayTable(seats: 6);
        var selector = new PlayerSingleSelectorViewManager(table.Seats, table.Assets, table.Model);
        var heard = new List<int>();
        selector.HighlightPlayersInSelection([.. seats], mode);
        // Packs two readings into one number: the selector's own answer times 100 plus the event's
        // value. Picking seat 1 gives 101 only if the selector was updated before it raised the
        // event, and clearing the pick gives -100 - 1 = -101.
        selector.OnPlayerSelectionChanged += picked => heard.Add(selector.GetSelectedPlayer() * 100 + picked);
        return (table, selector, heard);
    }

    [Fact]
    public void A_tap_picks_a_seat_a_second_tap_undoes_it_and_a_seat_outside_the_selection_takes_no_tap()
    {
        using var client = new TestClient();
        var (table, selector, heard) = Open(SelectionHighlightMode.DontHideOthers, 1, 2);

        table.Seats.Of<FakeAvatar>(1).Tap!();
        Assert.True(table.Seats.Of<FakeSelectionMark>(1).Selected);
        table.Seats.Of<FakeAvatar>(2).Tap!();
        Assert.False(table.Seats.Of<FakeSelectionMark>(1).Selected);
        Assert.True(table.Seats.Of<FakeSelectionMark>(2).Selected);
        table.Seats.Of<FakeAvatar>(2).Tap!();
        // Seat 4 is not in the selection, so this fourth tap must add nothing to the three values
        // heard.
        table.Seats.Of<FakeAvatar>(4).Tap!();

        // Each subscriber already reads the new pick: pick * 100 + what the event carried.
        Assert.Equal([101, 202, -101], heard);
        Assert.Equal(-1, selector.GetSelectedPlayer());
        Assert.True(table.Seats.Of<FakeHighlight>(1).Lit);
        Assert.False(table.Seats.Of<FakeHighlight>(4).Lit);
        Assert.All(Enumerable.Range(0, 6), id => Assert.DoesNotContain("shrink", table.Seats.Of<FakeSeatParent>(id).Calls));
    }

    [Fact]
    public void A_reset_drops_the_subscriptions_restores_every_seat_and_grows_the_hidden_seats_back_only_once()
    {
        using var client = new TestClient();
        var (table, selector, heard) = Open(SelectionHighlightMode.HideOthers, 0, 3);
        // HideOthers shrinks a seat outside the selection, such as 5, and leaves a selected one,
        // such as 3, alone.
        Assert.Equal(["shrink"], table.Seats.Of<FakeSeatParent>(5).Calls);
        Assert.Empty(table.Seats.Of<FakeSeatParent>(3).Calls);
        table.Seats.Of<FakeAvatar>(3).Tap!();

        selector.ResetSelection();
        // The second reset finds nothing hidden, so seat 5 must not get a second grow.
        selector.ResetSelection();

        Assert.Equal(["shrink", "grow"], table.Seats.Of<FakeSeatParent>(5).Calls);
        Assert.False(table.Seats.Of<FakeSelectionMark>(3).Selected);
        Assert.False(table.Seats.Of<FakeHighlight>(0).Lit);
        selector.HighlightPlayersInSelection([3], SelectionHighlightMode.DontHideOthers);
        // This tap proves two things. The list still holds just 303, so the reset dropped the old
        // subscriber, and the selector answers 3, so the earlier pick was cleared; had it
        // survived, tapping seat 3 again would have undone it and given -1.
        table.Seats.Of<FakeAvatar>(3).Tap!();
        Assert.Equal([303], heard);
        Assert.Equal(3, selector.GetSelectedPlayer());
    }

    [Fact]
    public void A_second_highlight_without_a_reset_keeps_the_pick()
    {
        using var client = new TestClient();
        var (table, selector, _) = Open(SelectionHighlightMode.DontHideOthers, 1, 2);
        table.Seats.Of<FakeAvatar>(1).Tap!();

        // Seat 1 is in both selections and keeps its pick, while the highlights are redone: 5
        // lights up and 2 goes dark.
        selector.HighlightPlayersInSelection([1, 5], SelectionHighlightMode.DontHideOthers);

        Assert.Equal(1, selector.GetSelectedPlayer());
        Assert.True(table.Seats.Of<FakeHighlight>(5).Lit);
        Assert.False(table.Seats.Of<FakeHighlight>(2).Lit);
    }
}
