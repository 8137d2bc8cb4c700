/*
 * Reports the day's votes: defence and elimination turns, the votes and defendants so far, the
 * mid-day vote, the random exit and the player eliminated. Turn responses wrap a PlayerTurnDto,
 * while the mid-day vote and the random exit carry their own start and end times.
 */
using GameRules.Application.Contract.Boundary.Output.Responses.General;

namespace GameRules.Application.Contract.Boundary.Output.Responses.Vote;

public class DefenseSpeakingTurnResponse : Response
{
    public PlayerTurnDto TurnDto;
}

public class DefenseVotePlayerTurnResponse : Response
{
    public PlayerTurnDto TurnDto;
    public bool IsVoteAvailable;
}

public class VoteDemandResponse : Response
{
    /// <summary>
    /// Starts empty, so it can be enumerated before anyone has voted.
    /// </summary>
    public List<int> PreviousVoters = [];
    public int LastVoterId;
}

public class VoteDefendantIndicatorResponse : Response
{
    public List<int> PreviousDefendants = [];
    public int LastDefendantId;
}

public class NormalEliminationVotePlayerTurnResponse : Response
{
    public PlayerTurnDto TurnDto;
    public bool IsVoteAvailable;
}

public class EliminatedPlayerAnnouncementResponse : Response
{
    public List<int> DeadPlayers = [];
    public int EliminatedPlayerId;
}

public class MidDayEliminationVoteAnnouncementResponse : Response;

public class MidDayEliminationVotingResponse : Response
{
    public DateTime StartTime;
    public DateTime EndTime;
    /// <summary>
    /// Null until set, unlike PreviousDefendants, which starts as an empty list.
    /// </summary>
    public List<int>? Defendants;
    public bool IsVoteAvailable;
}

public class MidDayEliminationVoteResultResponse : Response
{
    public List<PlayerVoteDto>? PlayerVoteDtoCollection;
}

public class RandomExitAnnouncementResponse : Response
{
    public List<int>? Participants;
    /// <summary>
    /// Sent together with the participants, so the client already knows the outcome when the time
    /// window opens.
    /// </summary>
    public int Victim;
    public DateTime StartTime;
    public DateTime EndTime;
}

public class PlayerVoteDto
{
    public int PlayerId;
    public int VoteCount;
}
