/*
 * Defines the payloads of the day's vote in its two rounds. The initial round announces the
 * candidates, waits on one of them at a time, reports single votes and then names the defenders;
 * the final round waits on those defenders and announces who leaves. A tie broken by lot and the
 * mayor's decision have payloads of their own. Every member is required, so a sender must fill
 * even an empty list.
 */
namespace Kessik.HostRun.Flow.Payloads;

public sealed class AnnounceStartVoteCommandData() : CommandData(OpCode.AnnounceStartVote)
{
    public required List<int> whoCanBeVoted { get; init; }
}

public sealed class WaitForInitialVoteCommandData() : CommandData(OpCode.WaitForInitialVote)
{
    public required int toBeVoted { get; init; }

    /// <summary>
    /// Carried with toBeVoted, so the wait itself holds the candidates still to come.
    /// </summary>
    public required List<int> remianToBeVoted { get; init; }

    public required DateTime utcNow { get; init; }
}

public sealed class UpdateInitialVotesCommandData() : CommandData(OpCode.AnnounceInitialVote)
{
    /// <summary>
    /// The order is vote, voter, candidate, sent as Item1 to Item3. All three are int, so swapping
    /// two of them would still compile and be read without an error.
    /// </summary>
    public required (int vote, int voter, int candidate) voteOfPlayerToPlayer { get; init; }

    /// <summary>As things stood before this vote.</summary>
    public required List<int> inDefencePlayers { get; init; }
}

public sealed class AnnounceInitialVoteResultsCommandData() : CommandData(OpCode.AnnounceInitialVoteResults)
{
    /// <summary>For each candidate, every seat's vote.</summary>
    public required OrderedDictionary<int, List<int>> playersAndVotes { get; init; }

    /// <summary>
    /// Kept apart from canDefense, which holds the defenders who will speak; do not take one list
    /// for the other.
    /// </summary>
    public required List<int> inDefencePlayerIds { get; init; }

    /// <summary>The defenders who will speak, in order.</summary>
    public required List<int> canDefense { get; init; }
}

public sealed class WaitForFinalVoteCommandData() : CommandData(OpCode.WaitForFinalVote)
{
    /// <summary>
    /// Spelled with an s, while UpdateInitialVotesCommandData has inDefencePlayers with a c. Both
    /// spellings are JSON names.
    /// </summary>
    public required List<int> inDefensePlayers { get; init; }

    public required DateTime utcNow { get; init; }
}

public sealed class UpdateFinalVotesCommandData() : CommandData(OpCode.UpdateFinalVotes)
{
    /// <summary>A target of -1 is a blank vote.</summary>
    public required (int voter, int target) voteData { get; init; }
}

/// <summary>
/// In finalVotes the key is the defender and the list holds the voters: {"3":[1,5],"7":[2]} means
/// that 1 and 5 voted against 3, and 2 against 7.
/// </summary>
public sealed class AnnounceFinalVoteResultsCommandData() : CommandData(OpCode.AnnounceFinalVoteResults)
{
    /// <summary>For each defender, who voted against them.</summary>
    public required OrderedDictionary<int, List<int>> finalVotes { get; init; }

    /// <summary>Several in a tie.</summary>
    public required List<int> exitPlayers { get; init; }

    /// <summary>True after the mayor's decision.</summary>
    public required bool canIShowTheResults { get; init; }
}

/// <summary>A tie, broken by lot.</summary>
public sealed class RandomPlayerExitCommandData() : CommandData(OpCode.RandomPlayerExit)
{
    public required int exitId { get; init; }

    public required List<int> equalVotes { get; init; }
}

public sealed class WaitForMayorActionCommandData() : CommandData(OpCode.WaitForMayorAction)
{
    public required int mayorId { get; init; }

    public required DateTime utcNow { get; init; }
}

public sealed class AnnounceMayorActionCommandData() : CommandData(OpCode.AnnounceMayorAction)
{
    /// <summary>
    /// Has the same type and JSON name as finalVotes in AnnounceFinalVoteResultsCommandData, so a
    /// change of shape has to be made in both.
    /// </summary>
    public required OrderedDictionary<int, List<int>> finalVotes { get; init; }

    public required List<int> inDefensePlayerIds { get; init; }

    public required MayorAction mayorAction { get; init; }
}
