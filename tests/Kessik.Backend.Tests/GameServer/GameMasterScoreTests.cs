/*
 * Seats a table whose last person is the game master, sends scores through the rooms and checks
 * two things: whether each request was taken, and which rows are left in game_master_scores.
 * Scoring opens by two ways, the end of the match or a kick at once by the game master, and each
 * test runs the virtual clock to one of them. The base class supplies the table, the clock and the
 * post box that shows what each account was told.
 */
using GameRules.Application.Contract.Boundary.Input.Requests.GameMaster;
using GameRules.Application.Contract.Boundary.Output.Responses.GameMaster;
using GameRules.Application.Contract.Boundary.Policy;

namespace Kessik.Backend.Tests.GameServer;

/// <summary>The players' scores of their game master, as the game server takes them and the store keeps them.</summary>
public class GameMasterScoreTests : GameServerTest
{
    [Fact]
    public async Task Each_player_rates_the_game_master_once_when_the_match_is_over_and_the_store_keeps_that_score()
    {
        var (match, people) = await Seat(4, gameMaster: true);
        // Seat gives the game master's seat to the last account, so the master has to be taken
        // from the end of the list.
        var (first, second, third, master) = (people[0], people[1], people[2], people[3]);

        // In the match, before any kick at once, no score is taken.
        Assert.False(Ask(first, new GameMasterScoreRequest { Score = GameMasterScoreType.Satisfied }));

        // The server announces that scores are open; the same request that was refused above is
        // taken only after this.
        RunUntil(() => Post.Responses<GameMasterScoreAvailabilityResponse>(first).Any());
        Assert.True(Ask(first, new GameMasterScoreRequest { Score = GameMasterScoreType.Satisfied }));
        // A second score from the same player is refused and does not replace the first: the row
        // below still holds 2, not -2.
        Assert.False(Ask(first, new GameMasterScoreRequest { Score = GameMasterScoreType.Disqualified }));
        Assert.True(Ask(second, new GameMasterScoreRequest { Score = GameMasterScoreType.Disqualified }));
        // A score that is none of the three is refused, and the player may still give one of them.
        Assert.False(Ask(third, new GameMasterScoreRequest { Score = (GameMasterScoreType)5 }));
        Assert.True(Ask(third, new GameMasterScoreRequest { Score = GameMasterScoreType.Indifferent }));
        // The game master does not rate itself.
        Assert.False(Ask(master, new GameMasterScoreRequest { Score = GameMasterScoreType.Satisfied }));

        var kept = Backend.Store.Query($"SELECT player_id, game_master_id, score FROM game_master_scores WHERE match_id = {match.ToString()} ORDER BY player_id",
            row => (row.GetInt32(0), row.GetInt32(1), row.GetInt32(2)));
        // Satisfied is kept as 2, Indifferent as 1 and Disqualified as -2. Three rows for six
        // requests show that the refused ones, the 5 and the master's own among them, wrote
        // nothing.
        Assert.Equal([(first, master, 2), (second, master, -2), (third, master, 1)], kept);
    }

    [Fact]
    public async Task After_a_kick_at_once_the_players_rate_the_game_master_in_the_match_the_one_kicked_too()
    {
        var (match, people) = await Seat(3, gameMaster: true);
        var (kicked, other, master) = (people[0], people[1], people[2]);
        var room = Rooms.Find(match)!;
        // The kick is asked for only after the server has granted the game master its action.
        RunUntil(() => Post.Responses<GameMasterActionPermissionGrantedResponse>(master).Count > 0);
        // The target is a seat in the room, not an account, hence the lookup.
        Assert.True(Ask(master, new GameMasterInstantEliminationRequest { Target = room.SeatOf(kicked) }));
        // Once another player has been told of the kick, it has happened, and scores can be given
        // with the match still running.
        RunUntil(() => Post.Responses<GameMasterInstantEliminationResponse>(other).Count > 0);

        Assert.True(Ask(kicked, new GameMasterScoreRequest { Score = GameMasterScoreType.Indifferent }));
        Assert.False(Ask(kicked, new GameMasterScoreRequest { Score = GameMasterScoreType.Satisfied }));
        Assert.True(Ask(other, new GameMasterScoreRequest { Score = GameMasterScoreType.Disqualified }));
        Assert.False(Ask(master, new GameMasterScoreRequest { Score = GameMasterScoreType.Satisfied }));

        var kept = Backend.Store.Query($"SELECT player_id, score FROM game_master_scores WHERE match_id = {match.ToString()} ORDER BY player_id",
            row => (row.GetInt32(0), row.GetInt32(1)));
        // One row per player: the kicked player's second score left the 1 in place, and the master
        // has no row.
        Assert.Equal([(kicked, 1), (other, -2)], kept);
    }
}
