namespace GameRules.Application.Contract.Boundary.Input.Requests.Vote;

public class DefenseVoteDemandRequest : Request
{
    public int Candidate;
}

public class MidDayEliminationVoteDemandRequest : Request
{
    public int Candidate;
}

/// <summary>A vote to eliminate the candidate whose turn it is; it names that candidate, and counts only during their turn.</summary>
public class NormalEliminationVoteDemandRequest : Request
{
    public int Candidate;
}
