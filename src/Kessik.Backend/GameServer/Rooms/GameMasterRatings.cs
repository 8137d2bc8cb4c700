using Kessik.Backend.Store;

namespace Kessik.Backend.GameServer.Rooms;

/// <summary>The players' scores of their game master, kept with the match and the game master's account.</summary>
public sealed class GameMasterRatings(Database store)
{
    /// <summary>False when the player has rated this match's game master already; the first score stands.</summary>
    public bool Rate(Guid matchId, int playerId, int? gameMasterId, int score) => store.Execute(
        $"INSERT OR IGNORE INTO game_master_scores (match_id, player_id, game_master_id, score) VALUES ({matchId.ToString()}, {playerId}, {gameMasterId}, {score})") == 1;

    public IReadOnlyList<(int PlayerId, int Score)> Of(Guid matchId) =>
        store.Query($"SELECT player_id, score FROM game_master_scores WHERE match_id = {matchId.ToString()} ORDER BY player_id",
            row => (row.GetInt32(0), row.GetInt32(1)));
}
