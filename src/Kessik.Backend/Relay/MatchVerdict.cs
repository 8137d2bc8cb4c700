using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Statistics;

namespace Kessik.Backend.Relay;

/// <summary>How a match ended, as one of the backend's own agents at its table saw it: by the rules, on its own table.</summary>
/// <param name="WinnerSide">As a result names it: 1 the rizov, 2 the city, 3 the independent side, 6 none.</param>
/// <param name="Roles">Each seat's account and role, in the order of the seats.</param>
public sealed record MatchVerdict(int WinnerSide, IReadOnlyList<(string Uuid, int Role)> Roles)
{
    /// <summary>None before the table has seen the end.</summary>
    public static MatchVerdict? Of(GameModel game)
    {
        if (game.currentGameState != GameStates.Finish)
            return null;
        var seats = game.playerController.players.ConvertAll(seat => (seat.playerData.uuid, (int)seat.GetRoleType()));
        return new((int)game.gameLogicController.DecidedSide() + 1, seats);
    }

    /// <summary>Whether a host's result names the same winner and deals every seat the same role.</summary>
    public bool Agrees(MatchStatsData result) =>
        result.winner_side == WinnerSide && result.players.Select(player => (player.uuid, player.role)).SequenceEqual(Roles);
}
