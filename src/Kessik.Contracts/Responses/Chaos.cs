/*
 * Reports the chaos stage: its start, the handshake turns, the picks made, and whether the stage
 * is over.
 */
namespace GameRules.Application.Contract.Boundary.Output.Responses.Chaos;

public class ChaosStartedAnnouncementResponse : Response
{
    public List<int> InChaosPlayers = [];
    public DateTime StartTime;
    public DateTime EndTime;
}

public class ChaosHandshakingResponse : Response
{
    public int PlayerId;
    /// <summary>
    /// Null until set, unlike InChaosPlayers above, which starts as an empty list.
    /// </summary>
    public List<int>? CandidatePlayers;
    public DateTime StartTime;
    public DateTime EndTime;
}

public class ChaosHandshakeSelectResponse : Response
{
    public int VoterId;
    public int CandidateId;
}

public class ChaosHandshakingResultResponse : Response
{
    public bool IsOver;
}
