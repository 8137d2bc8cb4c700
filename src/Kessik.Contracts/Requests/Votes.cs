namespace GameRules.Application.Contract.Boundary.Input.Requests.Vote;

public class DefenseVoteDemandRequest : Request
{
    public int Candidate;
}

public class MidDayEliminationVoteDemandRequest : Request
{
    public int Candidate;
}

public class NormalEliminationVoteDemandRequest : Request;
