/*
 * Reports an inquiry vote from announcement and timed voting, through the votes, to a shortfall or
 * a result.
 */
namespace GameRules.Application.Contract.Boundary.Output.Responses.InquiryVote;

public class InquiryVoteAnnouncementResponse : Response;

public class InquiryVotingResponse : Response
{
    public DateTime StartTime;
    public DateTime EndTime;
}

public class AcceptedInquiryVoteResponse : Response
{
    public List<int>? acceptedInquiryVotes;
    public int voterId;
}

public class InquiryVoteDidNotReachMinimumVotesResponse : Response;

/// <summary>
/// Gives counts by side and names no players or roles.
/// </summary>
public class InquiryVoteResultAnnouncementResponse : Response
{
    public int CitizenCount;
    public int RizovCount;
    public int RorivaCount;
}
