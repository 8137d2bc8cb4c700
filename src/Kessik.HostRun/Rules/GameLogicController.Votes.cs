namespace Kessik.HostRun.Rules;

// Who goes to defence, who leaves, and what guesses and inquiries reveal.
public sealed partial class GameLogicController
{
    private LastMoveModel LastMoves => playerController.lastMoveModel;

    /// <summary>Half of the other players, the game master apart. It takes more votes than this to move a player.</summary>
    private int VoteThreshold => (playerController.InGameCount - (playerController.GetGodId() == -1 ? 0 : 1) - 1) / 2;

    /// <summary>The players who go to defence, in seat order.</summary>
    public List<int> CalculateInitialVotes(IReadOnlyDictionary<int, List<int>> initialVotes)
    {
        var threshold = VoteThreshold;
        var vertigoId = GetVertigoId();
        return playerController.GetInGamePlayerIds(true).FindAll(id =>
            !IsPlayerInGreenPath(id)
            && (IsPlayerInRedCarpet(id)
                || (initialVotes.TryGetValue(id, out var votes) && GetPositiveVote(votes, vertigoId) > threshold)));
    }

    /// <summary>The yes votes on one candidate, without that of the player in vertigo.</summary>
    public static int GetPositiveVote(List<int> voteList, int vertigoPlayerId)
    {
        var count = 0;
        for (var voter = 0; voter < voteList.Count; voter++)
            count += voteList[voter] == 1 && voter != vertigoPlayerId ? 1 : 0;
        if (vertigoPlayerId != -1)
            Log.Debug($"Positive Vote => {count}");
        return count;
    }

    public int GetVertigoId() => LastMoves.isInVertigo ? LastMoves.vertigoPlayerId : -1;

    public bool IsPlayerInGreenPath(int playerId) => playerId == LastMoves.greenPathPlayerId;

    public bool IsPlayerInRedCarpet(int playerId) => playerId == LastMoves.redCarpetPlayerId;

    /// <summary>The players whom the final vote sends out. Several ids are a tie, in defence order.</summary>
    public List<int> CalculateFinalVotes(bool isOneInDefence)
    {
        var votes = CheckAndApplyVertigo(gameModel.finalVotes);
        if (isOneInDefence)
            return CalculateOneInDefense(votes);

        var most = votes.Values.Select(voters => voters.Count).DefaultIfEmpty().Max();
        return [.. votes.Where(defender => defender.Value.Count == most).Select(defender => defender.Key)];
    }

    /// <summary>Strikes the vote of the player in vertigo from the map itself, so the tallies shown lack it too.</summary>
    public OrderedDictionary<int, List<int>> CheckAndApplyVertigo(OrderedDictionary<int, List<int>> finalVotes)
    {
        var vertigoId = GetVertigoId();
        foreach (var voters in finalVotes.Values)
            voters.Remove(vertigoId);
        return finalVotes;
    }

    public List<int> CalculateOneInDefense(OrderedDictionary<int, List<int>> newFinalVotes)
    {
        if (newFinalVotes.Count == 0)
            return [];

        var (defender, voters) = newFinalVotes.GetAt(newFinalVotes.Count - 1);
        return voters.Count > VoteThreshold ? [defender] : [];
    }

    /// <summary>Whether the leaving player has guessed a player's role. One rizov cannot score by naming another.</summary>
    public bool AssertBeautifulMind((int, RoleList) beautifulMindSelection, int exitedPlayer)
    {
        var (picked, guess) = beautifulMindSelection;
        return guess != RoleList.Default
            && guess == playerController.GetRoleType(picked)
            && !(playerController.IsRizov(exitedPlayer) && playerController.IsRizov(picked));
    }

    /// <summary>How many players of a side the last inquiry showed to be out of the game.</summary>
    public int CalculateNumberOfDeathsForInquiry(TeamsideRole side) =>
        playerController.GetSpectatorsByRoleSideForInquiry(side).Count;

    public bool DoesAllPlayersKnowAboutRorivaDeath() => CalculateNumberOfDeathsForInquiry(TeamsideRole.Independent) == 1;
}
