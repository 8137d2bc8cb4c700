/*
 * Applies the outcome of the leaving player's guess. Success brings that player back from the
 * spectators and exposes the guessed player's role, while failure completes the exit. CommonPort
 * then presents the outcome, with the command itself among its arguments.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>A right guess keeps the leaving player in the game, and makes the guessed role public.</summary>
public sealed class AnnounceBeautifulMindCommand(GameModel gameModel, AnnounceBeautifulMindCommandData data)
    : TableCommand<AnnounceBeautifulMindCommandData>(gameModel, data)
{
    public AnnounceBeautifulMindCommand(
        int commandNumber, int dayNumber, GameModel gameModel, (int playerId, RoleList role) beautifulMindData, bool success,
        int exitPlayerId)
        : this(gameModel, new() { beautifulMindData = beautifulMindData, success = success, exitPlayerId = exitPlayerId }) =>
        Sign(commandNumber, dayNumber);

    public override string Name() => "AnnounceBeautifulMind";

    /// <summary>
    /// A guessed player of -1 is accepted only together with a failure, because a success exposes
    /// the role of that seat. So (-1, false) fits, and (-1, true) does not.
    /// </summary>
    public override bool FitsTable() =>
        IsSeatOrNobody(data.exitPlayerId)
        && (IsSeat(data.beautifulMindData.playerId) || data is { beautifulMindData.playerId: -1, success: false });

    protected override void Play()
    {
        ClearTimeout();
        if (data.success)
        {
            Table.RemoveFromSpectatorsList(data.exitPlayerId);
            // The exit is called off, so no player is left marked as the last one to go.
            Table.lastExitPlayerId = -1;
            Table.AddToExposedRolePlayers(data.beautifulMindData.playerId);
            Table.UpdateUnreportableRoles();
        }
        else
        {
            // This seat comes from the table and not from the payload, so lastExitPlayerId must
            // have been set earlier.
            Table.AddSpectator(Table.lastExitPlayerId);
        }

        CommonPort.AnnounceBeautifulMind(data.beautifulMindData, data.exitPlayerId, data.success, Finish, this);
    }
}
