/*
 * Tells players how the match moves through its nights and days, from the dealt role to the final
 * result. Nights have an announcement, three timed parts and their outcomes; days have speaking
 * turns timed by PlayerTurnDto. Other responses cover leaving, rejoining, death and a toast. Steps
 * without fields are recognised by their class alone.
 */
using GameRules.Application.Contract.Boundary.Output.Responses.General;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;
using GameRules.Application.Contract.Ports.Gateways;

namespace GameRules.Application.Contract.Boundary.Output.Responses;

/// <summary>This player's own role.</summary>
public class RoleDistributionResponse : Response
{
    /// <summary>
    /// Null until set; the role is told by the object's class, as RoleType has no members.
    /// </summary>
    public RoleType? Role;
}

public class IntroNightAnnouncementResponse : Response;

/// <summary>The players whose roles this player is shown on the intro night.</summary>
public class IntroNightVisiblePlayersResponse : Response
{
    public List<PlayerRoleDto>? visiblePlayers;
}

public class NightAnnouncementResponse : Response
{
    public int Night;
}

public class NightPartOneAnnouncementResponse : Response
{
    public DateTime StartTime;
    public DateTime EndTime;
}

public class NightPartTwoAnnouncementResponse : Response
{
    public DateTime StartTime;
    public DateTime EndTime;
}

public class NightPartThreeAnnouncementResponse : Response
{
    public DateTime StartTime;
    public DateTime EndTime;
}

public class NightActionResultResponse : Response
{
    /// <summary>
    /// Kept apart from night actions, so a client can show why a player is out.
    /// </summary>
    public List<int> PlayersEliminatedByInactivity = [];
    public List<int> PlayersEliminatedByNightActions = [];
    public bool DidRorivaWriteLetter;
    /// <summary>
    /// A plain int that cannot be null, and 0 when never set.
    /// </summary>
    public int BombedPlayer;
}

public class NightEliminationResponse : Response
{
    /// <summary>
    /// Splits the dead into earlier and new ones, so a client can announce the new ones without
    /// comparing lists.
    /// </summary>
    public List<int> AlreadyDeadPlayers = [];
    public List<int> NewEliminatedPlayers = [];
}

public class DayAnnouncementResponse : Response
{
    public int Day;
    public int ChallengeRemainedCount;
}

public class DayPlayerSpeakingResponse : Response
{
    public PlayerTurnDto PlayerTurnDto;
}

public class BlindDayAnnouncementResponse : Response;

public class BlindDayPlayerSpeakingResponse : Response
{
    public PlayerTurnDto PlayerTurnDto;
}

public class DefenseVotingAnnouncementResponse : Response;

public class LeftGameResponseModel : Response
{
    public int InactivePlayerId;
}

public class RejoinNotificationResponse : Response
{
    public int RejoinedPlayer;
    public List<int> OnlinePlayers = [];
    /// <summary>
    /// Starts empty, and pairs voice identifiers with player numbers so that a client can match
    /// them to seats.
    /// </summary>
    public List<PlayerVoiceChatDto> PlayersVoiceChats = [];
}

public class PlayerDeathResponse : Response;

public class FinishGameResponse : Response
{
    public List<PlayerRoleDto>? rolePlayers;
    /// <summary>
    /// Reads as Independent when unset, because that member is 0; a missing winner cannot be told
    /// from an independent win.
    /// </summary>
    public WinnerSide side;
    /// <summary>
    /// A struct, so a response made without rewards carries zeros, not null.
    /// </summary>
    public MatchRewards playerRewards;
}

public class GameEnded : Response;

/// <summary>A text to show this player as a toast.</summary>
public class SpecialInquiryToastResponse : Response
{
    public int playerId;
    public string? message;
}

// 0 is the independent side, not "nobody".
public enum WinnerSide
{
    Independent = 0,
    Rizov = 1,
    Citizen = 2,
}
