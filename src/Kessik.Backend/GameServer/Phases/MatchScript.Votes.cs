/*
 * Runs the day's voting: a defence vote on each candidate, a speech for each defendant, an
 * elimination vote, and for a tie a mid-day vote and then a lottery. VoteOn and MidDayElimination
 * publish the open ballot in vote or midDay and wait in a Window; TakeVote fills that ballot
 * meanwhile, and Decline marks the bots that abstain. The table counts the first two votes, while
 * the mid-day picks are counted here. Waiting takes time in which players can leave, so lists of
 * seats are checked against the table again after each stage.
 */
using GameRules.Application.Contract.Boundary.Input.Requests;
using GameRules.Application.Contract.Boundary.Input.Requests.Vote;
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.GameMaster;
using GameRules.Application.Contract.Boundary.Output.Responses.SpecialInquiry;
using GameRules.Application.Contract.Boundary.Output.Responses.Vote;

namespace Kessik.Backend.GameServer.Phases;

// The defence vote, the defence, the elimination vote, the mid-day vote and the lottery of death.
internal sealed partial class MatchScript
{
    /// <summary>
    /// Set only while its window is open; votes outside it are refused.
    /// </summary>
    private VoteTurn? vote;
    private MidDayVote? midDay;

    /// <summary>
    /// Each stage feeds the next, and the method stops as soon as no defendant is left or a side
    /// has won.
    /// </summary>
    private IEnumerable<Step> Votes(List<int> order)
    {
        ToGameMaster(new GameMasterActionsPermissionRevokeResponse());
        // The flag is dropped together with the message, so the server's state matches what the
        // game master's screen was told.
        gameMaster.HasPowers = false;
        ToAll(new SpecialInquiryAvailabilityStatusResponse { Wiggle = false, Interaction = false });
        ToAll(new DefenseVotingAnnouncementResponse());
        yield return Pause(timings.DefenseVotingAnnouncementWaitTime);

        table.StartDefenceVote();
        List<int> defendants = [];
        var candidates = order.Where(table.IsPlaying).ToList();
        for (var i = 0; i < candidates.Count && !HasWinner; i++)
        {
            var candidate = candidates[i];
            // The list was made before the first vote, and a candidate may have walked out during
            // an earlier one.
            if (!table.IsPlaying(candidate))
                continue;
            yield return Step.Run(VoteOn(candidate, NextPlaying(candidates, i), timings.DefenseVoteTime, elimination: false, []));
            // The table decides whether the hands just raised make a defendant. If seat 2 already
            // is one and 6 joins, the message carries 2 as previous and 6 as last, so 6 is added
            // only after sending.
            if (!defendants.Contains(candidate) && table.Defendants().Contains(candidate))
            {
                ToAll(new VoteDefendantIndicatorResponse { PreviousDefendants = [.. defendants], LastDefendantId = candidate });
                defendants.Add(candidate);
            }

            yield return Pause(timings.WaitTimeBetweenEachStep);
        }

        // Rebuilt from the table now that all the votes are in, without those who have left; the
        // speeches follow this order.
        defendants = [.. table.Defendants().Where(table.IsPlaying)];
        if (defendants.Count == 0 || HasWinner)
            yield break;

        // A defendant who has left since is passed over: no speech and no vote names a seat that is already out.
        for (var i = 0; i < defendants.Count && !HasWinner; i++)
        {
            if (!table.IsPlaying(defendants[i]))
                continue;
            yield return Step.Run(Speech(defendants[i], NextPlaying(defendants, i), timings.DefendantSpeakingTime, SpeechKind.Defence));
            yield return Pause(timings.WaitTimeBetweenEachStep);
        }

        // Defendants can leave during the speeches, and the elimination vote must start from those
        // who remain.
        defendants.RemoveAll(seat => !table.IsPlaying(seat));
        if (defendants.Count == 0 || HasWinner)
            yield break;
        // The same list goes to VoteOn, where it bars each defendant from voting on the others.
        table.StartEliminationVote(defendants);
        for (var i = 0; i < defendants.Count && !HasWinner; i++)
        {
            if (!table.IsPlaying(defendants[i]))
                continue;
            yield return Step.Run(VoteOn(defendants[i], NextPlaying(defendants, i), timings.NormalEliminationVotingTime, elimination: true, defendants));
            yield return Pause(timings.WaitTimeBetweenEachStep);
        }

        // A player who walked out during the vote may have ended the match.
        if (HasWinner)
            yield break;
        // The result is asked with the number put to the vote, and those who left during it are
        // dropped afterwards. It may be empty, and then nobody is eliminated.
        var leaving = table.EliminationResult(defendants.Count).Where(table.IsPlaying).ToList();
        if (leaving.Count > 1)
            yield return Step.Run(MidDayElimination(leaving));
        else if (leaving.Count == 1)
            yield return Step.Run(Eliminate(leaving[0]));
    }

    /// <summary>A bot's decline counts as its answer only where one person sits among bots.</summary>
    private bool HasDeclined(HashSet<int> declined, int seat) => IsOnePersonAmongBots && declined.Contains(seat);

    /// <summary>The first seat after the <paramref name="index"/>th of the list that is still in the game, or -1.</summary>
    private int NextPlaying(List<int> seats, int index) => seats.Skip(index + 1).Where(table.IsPlaying).DefaultIfEmpty(-1).First();

    /// <summary>One player up for a vote: every other player who may vote raises a hand once, or not.</summary>
    private IEnumerable<Step> VoteOn(int candidate, int next, TimeSpan length, bool elimination, List<int> defendants)
    {
        var (start, end) = (Now, Now + length);
        var dto = TurnOf(candidate, next, start, end);
        // The ballot must be in place before the messages, which ask it for each seat's right to
        // vote.
        vote = new(candidate, elimination, defendants);
        var current = vote;
        ToEach(seat => elimination
            ? new NormalEliminationVotePlayerTurnResponse { TurnDto = dto, IsVoteAvailable = current.MayVote(this, seat) }
            : new DefenseVotePlayerTurnResponse { TurnDto = dto, IsVoteAvailable = current.MayVote(this, seat) });
        // A seat that has voted may not vote again, so this holds once nobody with a right to vote
        // is still undecided, and the window closes early.
        yield return Step.Run(Window(end, () => table.Playing().All(seat => !current.MayVote(this, seat) || HasDeclined(current.Declined, seat))));
        vote = null;
    }

    /// <summary>
    /// Handles the two votes on a single candidate first, then the mid-day pick. On true, Take
    /// notes the time of a person's answer, which Window uses to hold the step.
    /// </summary>
    private bool TakeVote(int seat, Request request)
    {
        if (vote is { } current && current.MayVote(this, seat))
        {
            // The request must fit both the kind of vote and the candidate now up, so a late hand
            // for the previous candidate is not counted for this one. The table then has the last
            // word.
            var taken = (request, current.IsElimination) switch
            {
                (DefenseVoteDemandRequest defence, false) when defence.Candidate == current.Candidate =>
                    table.AddDefenceVote(seat, current.Candidate),
                (NormalEliminationVoteDemandRequest elimination, true) when elimination.Candidate == current.Candidate =>
                    table.AddEliminationVote(seat, current.Candidate),
                _ => false,
            };
            if (!taken)
                return false;
            // Sent before the seat is added, so the voter appears as last and not among the
            // previous ones as well.
            ToAll(new VoteDemandResponse { PreviousVoters = [.. current.Voters], LastVoterId = seat });
            current.Voters.Add(seat);
            return true;
        }

        // A pick must name one of the tied seats and is final, as MayVote turns false once it is
        // stored.
        if (request is MidDayEliminationVoteDemandRequest pick && midDay is { } open && open.MayVote(this, seat)
            && open.Defendants.Contains(pick.Candidate))
        {
            open.Votes[seat] = pick.Candidate;
            return true;
        }

        return false;
    }

    /// <summary>
    /// Gets at least two tied seats; each other eligible player picks one of them in a single
    /// shared window.
    /// </summary>
    private IEnumerable<Step> MidDayElimination(List<int> tied)
    {
        ToAll(new MidDayEliminationVoteAnnouncementResponse());
        yield return Pause(timings.WaitTimeBetweenEachStep);
        var (start, end) = (Now, Now + timings.MidDayEliminationVotingTime);
        midDay = new(tied);
        var open = midDay;
        ToEach(seat => new MidDayEliminationVotingResponse
        {
            StartTime = start.UtcDateTime,
            EndTime = end.UtcDateTime,
            Defendants = [.. tied],
            IsVoteAvailable = open.MayVote(this, seat),
        });
        yield return Step.Run(Window(end, () => table.Playing().All(seat => !open.MayVote(this, seat) || HasDeclined(open.Declined, seat))));
        midDay = null;

        // Counting from the tied seats keeps those with no votes in the result. With 2, 6 and 9
        // tied and picks 6, 6, 9 the counts are 0, 2 and 1, so 6 leaves.
        var counts = tied.ToDictionary(seat => seat, seat => open.Votes.Values.Count(pick => pick == seat));
        ToAll(new MidDayEliminationVoteResultResponse
        {
            PlayerVoteDtoCollection = [.. counts.Select(count => new PlayerVoteDto { PlayerId = count.Key, VoteCount = count.Value })],
        });
        yield return Pause(timings.MidDayEliminationVoteResultAnnouncementTime);

        // With no picks at all every count is 0, so all the tied seats share the maximum and go to
        // the lottery.
        var most = counts.Values.Max();
        var leaving = counts.Where(count => count.Value == most).Select(count => count.Key).ToList();
        if (leaving.Count > 1)
            yield return Step.Run(Lottery(leaving));
        else
            yield return Step.Run(Eliminate(leaving[0]));
    }

    /// <summary>The lottery of death: chance picks one of those tied.</summary>
    private IEnumerable<Step> Lottery(List<int> participants)
    {
        // Next gives an index from 0 to Count - 1. The victim is drawn before the announcement,
        // which already names them; the elimination waits until the announced end.
        var victim = participants[room.Chance.Next(participants.Count)];
        var (start, end) = (Now, Now + timings.RandomExitWaitTime);
        ToAll(new RandomExitAnnouncementResponse
        {
            Participants = [.. participants],
            Victim = victim,
            StartTime = start.UtcDateTime,
            EndTime = end.UtcDateTime,
        });
        yield return Step.Until(end);
        yield return Step.Run(Eliminate(victim));
    }

    /// <summary>
    /// One candidate's ballot. The table keeps the tally; this holds who has voted and who may
    /// still do so.
    /// </summary>
    private sealed class VoteTurn(int candidate, bool isElimination, List<int> defendants)
    {
        public int Candidate { get; } = candidate;

        public bool IsElimination { get; } = isElimination;

        /// <summary>
        /// In the order the hands went up, as VoteDemandResponse lists them.
        /// </summary>
        public List<int> Voters { get; } = [];

        /// <summary>The bots that keep their hands down in this turn.</summary>
        public HashSet<int> Declined { get; } = [];

        /// <summary>Not the player up, nor a defendant in the elimination vote, nor one who has voted in this turn.</summary>
        public bool MayVote(MatchScript script, int seat) =>
            seat != Candidate && script.table.MayVote(seat) && !Voters.Contains(seat)
            && !(IsElimination && (defendants.Contains(seat) || !script.table.CanCastEliminationVote(seat)));
    }

    /// <summary>
    /// The ballot among tied seats, which keeps its own picks for MidDayElimination to count.
    /// </summary>
    private sealed class MidDayVote(List<int> defendants)
    {
        public List<int> Defendants { get; } = defendants;

        /// <summary>
        /// Voter to chosen seat; the key also marks the voter as done.
        /// </summary>
        public Dictionary<int, int> Votes { get; } = [];

        /// <summary>
        /// Filled by Decline; it shortens the window only when one person sits among bots.
        /// </summary>
        public HashSet<int> Declined { get; } = [];

        /// <summary>
        /// The tied seats have no vote here, and the table's own rule on who may vote still
        /// applies.
        /// </summary>
        public bool MayVote(MatchScript script, int seat) =>
            !Defendants.Contains(seat) && script.table.MayVote(seat) && !Votes.ContainsKey(seat);
    }
}
