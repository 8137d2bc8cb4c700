using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.GameMaster;
using GameRules.Application.Contract.Boundary.Output.Responses.Vote;

namespace Kessik.Backend.GameServer.Phases;

// Players leaving the game, and the win check that follows each departure.
internal sealed partial class MatchScript
{
    // Those whom a request sends out in the middle of a turn; the turn ends, and the script announces them.
    private readonly Queue<(int Seat, Departure Cause)> departures = [];

    private enum Departure
    {
        Shot,
        GameMaster,
    }

    private IEnumerable<Step> Departures()
    {
        while (departures.TryDequeue(out var departure))
        {
            if (!table.IsPlaying(departure.Seat))
                continue;
            if (departure.Cause == Departure.GameMaster)
            {
                Leave(departure.Seat);
                ToSeat(departure.Seat, new GameMasterPrivateEliminationResponse());
                ToAll(new GameMasterInstantEliminationResponse { DeadPlayerIds = [.. table.Out], Target = departure.Seat });
                ToSeat(departure.Seat, new PlayerDeathResponse());
                yield return Pause(timings.GameMasterEliminationWaitTime);
            }
            else
            {
                // The shot's banner is read before the one whom it hit leaves, unless they have walked out meanwhile.
                yield return Pause(timings.MessageAnnouncerTime);
                if (table.IsPlaying(departure.Seat))
                    yield return Step.Run(Eliminate(departure.Seat));
            }
        }
    }

    /// <summary>Sends a player out by the day's decision, and tells everyone.</summary>
    private IEnumerable<Step> Eliminate(int seat)
    {
        Leave(seat);
        ToAll(new EliminatedPlayerAnnouncementResponse { DeadPlayers = [.. table.Out], EliminatedPlayerId = seat });
        ToSeat(seat, new PlayerDeathResponse());
        yield return Pause(timings.EliminationResultTime);
    }

    /// <summary>Takes the seat out of the game; its prompts close, and the match may be won.</summary>
    private void Leave(int seat)
    {
        table.Remove(seat);
        ClosePrompts(seat);
        if (!HasWinner)
            Winner = table.Winner();
    }
}
