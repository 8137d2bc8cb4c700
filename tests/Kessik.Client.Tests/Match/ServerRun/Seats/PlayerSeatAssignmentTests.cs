/*
 * Checks how PlayerSeatAssignment.Build turns a seat count, a removal order and a roster into a
 * two-way map between logical players and seats. The last seat is kept for the Game Master,
 * logical player 12, and the seats before it are the normal ones. Successful builds are read back
 * through the dictionaries or GetSeatIndex, while refused input must give the exact exception type
 * and its message or parameter name.
 */
using Kessik.Client.Match.ServerRun.Seats;

namespace Kessik.Client.Tests.Match.ServerRun.Seats;

public class PlayerSeatAssignmentTests
{
    private static readonly int[] FourSeatRemoval = [3, 1, 0, 2];

    [Fact]
    public void Missing_players_leave_the_first_seats_of_the_removal_order_empty_and_the_game_master_takes_the_last_seat()
    {
        // Five seats give normal seats 0..3, so a roster of two leaves two players missing. The
        // first two entries of the removal order, 3 and 1, stay empty, and the roster fills the
        // rest in ascending seat order: player 5 takes seat 0 and player 2 takes seat 2.
        var normal = PlayerSeatAssignment.Build(5, FourSeatRemoval, [5, 2], gameMasterMode: false);
        var withMaster = PlayerSeatAssignment.Build(5, FourSeatRemoval, [5, 2, 12], gameMasterMode: true);

        Assert.Equal(new Dictionary<int, int> { [5] = 0, [2] = 2 }, normal.LogicalIdToSeatIndex);
        Assert.Equal(new Dictionary<int, int> { [0] = 5, [2] = 2 }, normal.SeatIndexToLogicalId);
        Assert.Equal(new Dictionary<int, int> { [5] = 0, [2] = 2, [12] = 4 }, withMaster.LogicalIdToSeatIndex);
        Assert.Equal(4, withMaster.GetSeatIndex(12));
    }

    [Fact]
    public void A_full_table_fills_the_seats_in_roster_order_even_without_a_removal_order()
    {
        // Four players fill the four normal seats, so nothing has to be removed and a null order
        // is accepted.
        var full = PlayerSeatAssignment.Build(5, null, [7, 3, 9, 1], gameMasterMode: false);

        Assert.Equal([0, 1, 2, 3], new[] { 7, 3, 9, 1 }.Select(full.GetSeatIndex));
        var missing = Assert.Throws<KeyNotFoundException>(() => full.GetSeatIndex(4));
        Assert.Equal("No visual seat assigned to logical player 4.", missing.Message);
    }

    /// <summary>
    /// Rows with several bad values also fix which one is reported. Duplicates are listed together,
    /// but [0, 4, 7] names seat 4 and [0, 6, 4] names seat 6, the first misfit in list order. In
    /// the last row two of four players are missing and the empty order has no seat to give up.
    /// </summary>
    public static TheoryData<int, int[]?, int[], bool, string> Refusals => new()
    {
        { 1, null, [0], false, "Player seat configuration must contain normal seats and one dedicated Game Master seat." },
        { 5, [1, 2, 1, 2, 0], [0], false, "Duplicate values in seatRemovalOrder: 1, 2." },
        { 5, [0, -1], [0], false, "seatRemovalOrder cannot contain negative seat indices." },
        { 5, [0, 4, 7], [0], false, "seatRemovalOrder cannot contain the dedicated Game Master seat." },
        { 5, [0, 6, 4], [0], false, "seatRemovalOrder contains seat 6, outside the normal-seat range 0..3." },
        { 5, FourSeatRemoval, [4, 7, 4, 7, 9], false, "Duplicate logical player assignments: 4, 7." },
        { 5, FourSeatRemoval, [0, 12], false, "Logical player 12 was received as a normal player." },
        { 5, FourSeatRemoval, [0, 1], true, "Game Master mode did not receive logical player 12." },
        { 5, FourSeatRemoval, [0, 1, 2, 3, 4], false, "Received 5 normal players, but only 4 normal seats are configured." },
        { 5, [], [0, 1], false, "Missing-player count 2 exceeds seat-removal order length 0." },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_layout_or_roster_that_does_not_fit_is_refused_with_its_reason(
        int seats, int[]? removal, int[] roster, bool gameMasterMode, string reason)
    {
        var refused = Assert.Throws<InvalidOperationException>(() => PlayerSeatAssignment.Build(seats, removal, roster, gameMasterMode));

        Assert.Equal(reason, refused.Message);
    }

    [Fact]
    public void No_roster_is_refused_by_name()
    {
        var refused = Assert.Throws<ArgumentNullException>(() => PlayerSeatAssignment.Build(5, FourSeatRemoval, null, false));

        Assert.Equal("orderedLogicalIds", refused.ParamName);
    }
}
