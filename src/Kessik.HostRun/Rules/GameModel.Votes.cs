using Kessik.HostRun.Content;
namespace Kessik.HostRun.Rules;

// The storage of the day's votes. GameLogicController counts them.
public sealed partial class GameModel
{
    private const int MaxInquiries = 2;
    private const int FullTable = MatchRules.TableSize;

    private readonly HashSet<int> finalVoters = [];

    /// <summary>Per candidate, each seat's vote by voter id; 1 is yes.</summary>
    public OrderedDictionary<int, List<int>> initialVotes { get; private set; } = [];

    /// <summary>Per defender in defence order, the ids of those who voted against them in arrival order.</summary>
    public OrderedDictionary<int, List<int>> finalVotes { get; private set; } = [];

    /// <summary>The yes voters of all the match's inquiry votes.</summary>
    public List<int> inquiryVotes { get; } = [];

    public int voteCount { get; private set; }

    /// <summary>Final votes counted, blank ones included.</summary>
    public int finalVoteCounter => finalVoters.Count;

    public int inquiryVoteCounter { get; private set; }

    /// <summary>Inquiries whose result was shown.</summary>
    public short usedInquiryCount { get; set; }

    public void InitializeVotes() => initialVotes = [];

    /// <summary>Whether the rules offer this voter a say on this candidate.</summary>
    public bool CanCastInitialVote(int voterId, int candidateId) =>
        voterId != candidateId && HasVoteToday(voterId) && playerController.IsPlaying(candidateId);

    /// <summary>Records an initial vote. Watchers send a default vote too, but have no place in the table.</summary>
    public void AddVote(int vote, int voterId, int candidateId)
    {
        if (!playerController.IsSeat(voterId) || !playerController.IsSeat(candidateId))
            return;

        voteCount++;
        if (!initialVotes.TryGetValue(candidateId, out var votes))
            initialVotes[candidateId] = votes = [.. new int[playerCount]];
        votes[voterId] = vote;
    }

    /// <summary>True once every seat has voted, which also starts the count again.</summary>
    public bool IsInitialVotingEnded()
    {
        if (voteCount != playerCount)
            return false;

        voteCount = 0;
        return true;
    }

    public void InitializeFinalVotes(IEnumerable<int> inDefensePlayerIds)
    {
        finalVotes = [];
        foreach (var defender in inDefensePlayerIds)
            finalVotes[defender] = [];
        finalVoters.Clear();
    }

    /// <summary>Whether the rules offer this vote: one per voter outside the defence, blank (-1) or against a defender.</summary>
    public bool CanCastFinalVote(int voterId, int votedId) =>
        HasVoteToday(voterId)
        && !finalVotes.ContainsKey(voterId)
        && !finalVoters.Contains(voterId)
        && (votedId == -1 || finalVotes.ContainsKey(votedId));

    /// <summary>Records a final vote if the rules offer it, and tells whether they did.</summary>
    public bool AddVote(int voterId, int votedId)
    {
        if (!CanCastFinalVote(voterId, votedId))
            return false;

        finalVoters.Add(voterId);
        if (votedId != -1)
            finalVotes[votedId].Add(voterId);
        return true;
    }

    public bool IsFinalVotingEnded() =>
        finalVoteCounter == playerController.InGameCount - playerController.inDefensePlayerIds.Count;

    public bool IsAbleToStartInquiryVote() =>
        usedInquiryCount < MaxInquiries && dayCounter >= 1 && playerController.InGameCount < FullTable;

    public void InitializeInquiryVotes() => inquiryVoteCounter = 0;

    public void AddInquiryVote(short vote, int voterId)
    {
        if (vote != 1 || !playerController.IsSeat(voterId))
            return;

        inquiryVoteCounter++;
        inquiryVotes.Add(voterId);
    }

    /// <summary>True when half of the players in the game, rounded up, have voted yes.</summary>
    public bool CanShowInquiryResults() => inquiryVoteCounter >= (playerController.InGameCount + 1) / 2;

    public void UtilizingInquiry() => usedInquiryCount++;

    private bool HasVoteToday(int voterId) =>
        playerController.IsPlaying(voterId) && !playerController.godVotePermissionTakenIds.Contains(voterId);
}
