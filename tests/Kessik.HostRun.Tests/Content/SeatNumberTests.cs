/*
 * Checks that zero-based seats are shown as numbers from 1 to the table's size, and that the game
 * master's seat follows directly after the last player's.
 */
using Kessik.HostRun.Content;

namespace Kessik.HostRun.Tests.Content;

public sealed class SeatNumberTests
{
    [Fact]
    public void The_players_seats_are_numbered_one_to_the_tables_size_and_the_game_masters_seat_comes_after_them()
    {
        var seats = Enumerable.Range(0, MatchRules.TableSize).ToList();

        Assert.Equal(Enumerable.Range(1, MatchRules.TableSize), seats.Select(SeatNumber.Shown));
        Assert.DoesNotContain(MatchRules.GodSeat, seats);
        Assert.Equal(MatchRules.TableSize, SeatNumber.Shown(MatchRules.GodSeat - 1));
    }
}
