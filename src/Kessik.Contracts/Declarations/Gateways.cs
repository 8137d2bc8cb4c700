/*
 * Declares the ports through which the rules start a match, finish it and keep its voice room,
 * with the data each call carries. The generic start and finish gateways are told apart by their
 * request type, one for a normal match and one for a match with a game master. A finish request
 * goes out with the winner and roles, and its gateway answers with the rewards. The voice room is
 * filled by one command, changed for single players by another, and deleted by match id.
 */
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.General;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;

namespace GameRules.Application.Contract.Ports.Gateways;

public class FinishGameRequest
{
    public Guid MatchId;
    public WinnerSide WinnerSide;
    /// <summary>
    /// May be null, so a gateway must allow for a finish without roles.
    /// </summary>
    public List<PlayerRoleDto>? PlayerRoles;
}

/// <summary>
/// Adds no data: its type alone tells a normal finish from a game master's.
/// </summary>
public class NormalFinishGameRequest : FinishGameRequest;

public class GameMasterFinishGameRequest : FinishGameRequest
{
    public int GameMasterId;
    public int GameMasterScore;
}

public class FinishGameResult
{
    public Dictionary<int, MatchRewards> rewards = [];
}

public class StartGameRequest
{
    public string? matchTypeName;
    public Guid guidMatch;
    public List<int>? playerIds;
    public List<string>? voiceChatIds;
    public SpecialInquiryFeatureConfig? SpecialInquiryConfig;
    public List<RoleType>? Roles;
}

public class GameMasterModeStartGameRequest
{
    public string? matchTypeName;
    public Guid guidMatch;
    public List<int>? playerIds;
    public int gameMasterId;
    public Guid gameMasterGuid;
    public List<string>? voiceChatIds;
    public string? gameMasterVoiceChatId;
    public SpecialInquiryFeatureConfig? SpecialInquiryConfig;
    public List<RoleType>? Roles;
}

public class SpecialInquiryFeatureConfig
{
    public int MatchItemId;
    public int LimitPerGame;
    /// <summary>
    /// Tuple element names exist only at compile time, so a serializer that works by reflection
    /// sees Item1 and Item2 here.
    /// </summary>
    public Dictionary<int, (int Price, string CurrencyName)> CostsSteps = [];
}

public struct CommandToInitializeVoiceRoom
{
    public Guid matchGuid;
    /// <summary>
    /// Null in a default struct, so whoever builds the command must assign it.
    /// </summary>
    public Dictionary<int, string> playersVoiceChatIds;
}

public struct CommandToAddOrUpdateVoiceChat
{
    public Guid matchId;
    public int playerId;
    public string voiceChatId;
}

/// <summary>
/// The inner exception is a required argument, so the cause travels with the failure.
/// </summary>
public class FailedToFinishMatch(string message, Exception inner) : Exception(message, inner);

public class FailedToStartMatch(string message, Exception inner) : Exception(message, inner);

/// <summary>
/// Has no members, so code holding this type must cast to the generic interface before it can send
/// a request.
/// </summary>
public interface StartGameGateway;

public interface StartGameGateway<T> : StartGameGateway
{
    Task Request(T request);
}

public interface NormalModeStartGameGateway : StartGameGateway<StartGameRequest>;

public interface GameMasterModeStartGameGateway : StartGameGateway<GameMasterModeStartGameRequest>;

public interface FinishGameGateway;

/// <summary>
/// The constraint lets code written for any T read the match id, winner and roles.
/// </summary>
public interface FinishGameGateway<T> : FinishGameGateway where T : FinishGameRequest
{
    Task<FinishGameResult> Request(T request);
}

public interface GameVoiceChatRoomRepository
{
    Task Initialize(CommandToInitializeVoiceRoom command);
    Task CommandToAddOrUpdateVoiceChat(CommandToAddOrUpdateVoiceChat command);
    Task<List<PlayerVoiceChatDto>> QueryForMatchPlayersVoice(Guid matchId);
    Task DeleteRoom(Guid matchId);
}
