/*
 * Defines a player's final exit and the inputs that start a match, with or without a game master,
 * or record a leaver. The inputs do not derive from Request, so they have no requesterId.
 */
using GameRules.Application.Contract.Boundary.Input.Requests;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;

namespace GameRules.Application.Contract.Boundary.Input;

/// <summary>The player leaves the match for good.</summary>
public class ExitGameRequestModel : Request;

// The rules' own use-case inputs; no client sends them.

public class LeaveRequestModel
{
    /// <summary>
    /// Starts at 0, unlike requesterId with its -1, so an unset value looks like a real player
    /// number.
    /// </summary>
    public int LeftPlayer;
}

public class StartGameRequestModel
{
    public int PlayerCount;
    public List<string>? VoiceChatIds;
    public Guid matchGuid;
    public bool SpecialChallengeAvailable;
    public List<RoleType>? Roles;
}

public class GameMasterModeStartGameRequestModel
{
    public int PlayerCount;
    public List<string>? VoiceChatIds;
    public Guid matchGuid;
    public List<RoleType>? Roles;
    public Guid GodGuid;
    public string? GodVoiceChatId;
    public bool SpecialChallengeAvailable;
}
