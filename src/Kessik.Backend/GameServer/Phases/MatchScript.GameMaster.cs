/*
 * Carries out the game master's requests, or refuses them. TakeGameMaster works in three steps: it
 * checks the phase and the target, then the limits on use, and only then applies the effect, so a
 * refusal leaves every count as it was. The counts and flags are kept in one GameMasterPowers
 * object. Some effects are complete here, such as a warning, while others are only queued or
 * noted, such as a removal, a night target or a reserved speech.
 */
using GameRules.Application.Contract.Boundary.Input.Requests;
using GameRules.Application.Contract.Boundary.Input.Requests.GameMaster;
using GameRules.Application.Contract.Boundary.Output.Responses.GameMaster;

namespace Kessik.Backend.GameServer.Phases;

// The game master's powers and their limits.
internal sealed partial class MatchScript
{
    /// <summary>
    /// Instant and night eliminations draw on this one limit together, so after an instant kick a
    /// night order is refused as well.
    /// </summary>
    public const int EliminationLimit = 1;
    public const int RevokeVoteLimit = 2;
    /// <summary>
    /// A reservation that is taken back does not count against this, since the revoke lowers the
    /// count again.
    /// </summary>
    public const int ChallengeLimit = 2;

    private readonly GameMasterPowers gameMaster = new();

    /// <summary>
    /// True only when the request was carried out. A false for a wrong seat, a room without a game
    /// master or a request of another kind is silent; the other refusals have already been answered
    /// to the game master.
    /// </summary>
    private bool TakeGameMaster(int seat, Request request)
    {
        if (seat != ServerTable.GameMasterSeat || !room.HasGameMaster)
            return false;
        // Three outcomes are kept apart: true goes on to the limits, false is a known request that
        // does not fit the moment or the target, and null is a request that is not the game
        // master's at all and must not be answered with a rejection.
        var allowed = request switch
        {
            // The panel's kick at the next morning comes in the day, while the powers last; a bot may also order it in the night.
            GameMasterNightEliminationRequest target => (gameMaster.HasPowers || isNight) && table.IsPlaying(target.Target),
            // The removal ends the turn it falls in, and the turn's end announces it; outside a turn nothing would.
            GameMasterInstantEliminationRequest target => gameMaster.HasPowers && turn is not null && table.IsPlaying(target.Target),
            GameMasterPrivateWarningRequest target => gameMaster.HasPowers && table.IsPlaying(target.Target),
            GameMasterPublicWarningRequest target => gameMaster.HasPowers && table.IsPlaying(target.Target),
            GameMasterRevokeVotePermissionRequest target => gameMaster.HasPowers && table.MayVote(target.Target),
            GameMasterSkipTurnRequest => gameMaster.HasPowers && turn is not null,
            GameMasterReserveChallengeSpeakingRequest => gameMaster.HasPowers && !gameMaster.Reserved,
            GameMasterRevokeChallengeSpeakingRequest => gameMaster.HasPowers && gameMaster.Reserved,
            _ => (bool?)null,
        };
        if (allowed is null)
            return false;
        if (allowed == false)
        {
            ToGameMaster(new GameMasterActionRejectedResponse());
            return false;
        }

        // The first matching case wins, so the guarded limit cases have to stand above the cases
        // that act. With one elimination made, 1 >= 1 holds and a second order ends in the used-up
        // answer, with no count changed.
        switch (request)
        {
            case GameMasterInstantEliminationRequest or GameMasterNightEliminationRequest when gameMaster.Eliminations >= EliminationLimit:
                ToGameMaster(new GameMasterUsedUpEliminationAbilityResponse { MaximumUsage = EliminationLimit });
                return false;
            case GameMasterRevokeVotePermissionRequest when gameMaster.Revokes >= RevokeVoteLimit:
                ToGameMaster(new GameMasterUsedUpRevokeVotePermissionAbilityResponse { MaximumUsage = RevokeVoteLimit });
                return false;
            case GameMasterReserveChallengeSpeakingRequest when gameMaster.Challenges >= ChallengeLimit:
                ToGameMaster(new GameMasterUsedUpChallengeAbilityResponse { MaximumUsage = ChallengeLimit });
                return false;
            case GameMasterInstantEliminationRequest target:
                gameMaster.Eliminations++;
                gameMaster.HasKickedAtOnce = true;
                // Only queued here: the seat is still in the table when this method returns.
                departures.Enqueue((target.Target, Departure.GameMaster));
                return true;
            case GameMasterNightEliminationRequest target:
                gameMaster.Eliminations++;
                gameMaster.NightTargets.Add(target.Target);
                return true;
            case GameMasterPrivateWarningRequest target:
                ToSeat(target.Target, new GameMasterPrivateWarningResponse());
                return true;
            case GameMasterPublicWarningRequest target:
                ToAll(new GameMasterPublicWarningResponse { Target = target.Target });
                return true;
            case GameMasterRevokeVotePermissionRequest target:
                gameMaster.Revokes++;
                // The first switch let through only a seat that may vote, so none of the two
                // revokes is spent on a seat without a vote.
                table.TakeVote(target.Target);
                ToSeat(target.Target, new GameMasterPrivateRevokedVotePermissionResponse());
                ToAll(new GameMasterPublicRevokedVotePermissionResponse { Target = target.Target });
                return true;
            case GameMasterSkipTurnRequest:
                // The turn cannot be null here, as the first switch allows a skip only while there
                // is one.
                ToSeat(turn!.Speaker, new GameMasterPrivateSkippedTurnResponse());
                turn.Ended = true;
                return true;
            case GameMasterReserveChallengeSpeakingRequest:
                gameMaster.Challenges++;
                gameMaster.Reserved = true;
                ToGameMaster(new GameMasterReservedChallengeSpeakingResponse());
                return true;
            case GameMasterRevokeChallengeSpeakingRequest:
                // Gives the use back: reserve, revoke and reserve again leaves the count at 1 of
                // 2. The check of Reserved above stops a second revoke in a row from lowering it
                // further.
                gameMaster.Challenges--;
                gameMaster.Reserved = false;
                ToGameMaster(new GameMasterRevokedChallengeSpeakingResponse());
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Holds state and enforces nothing: the limits hold only because TakeGameMaster compares the
    /// counts before it raises them.
    /// </summary>
    private sealed class GameMasterPowers
    {
        /// <summary>From the morning's grant until the votes begin.</summary>
        public bool HasPowers { get; set; }

        /// <summary>
        /// Raised when an order of either kind is accepted, not when the seat leaves.
        /// </summary>
        public int Eliminations { get; set; }

        /// <summary>Since an instant kick the players may rate the game master, as the survey after it asks them to.</summary>
        public bool HasKickedAtOnce { get; set; }

        public int Revokes { get; set; }

        /// <summary>
        /// Goes up with a reservation and down when it is withdrawn.
        /// </summary>
        public int Challenges { get; set; }

        /// <summary>A turn of the game master's own after the current one.</summary>
        public bool Reserved { get; set; }

        /// <summary>Those whom the game master sends out at the end of this night.</summary>
        public List<int> NightTargets { get; } = [];
    }
}
