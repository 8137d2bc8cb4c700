/*
 * Opens a match for a client, in a form for ordinary matches and one for matches led by a game
 * master. The two share no base beyond Response, so a field added to one must be added to the
 * other by hand.
 */
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;
using GameRules.Application.Contract.Ports.Gateways;
using GameRules.Application.Contract.Ports.Providers;

namespace GameRules.Application.Contract.Boundary.Output.Responses;

/// <summary>The match has started: this client's seat, everyone's profile and voice, and the roles in play.</summary>
public class StartGameSuccessResponseModel : Response
{
    public int playerLogicalId;
    public List<int>? allPlayerLogicalIds;
    public List<Profile>? profiles;
    public List<PlayerVoiceChatDto>? playersVoiceChats;
    public List<RoleType>? roles;
    public List<RoleType>? removedRoles;
}

public class GameMasterModeStartGameSuccessResponseModel : Response
{
    public int playerLogicalId;
    public List<int>? allPlayerLogicalIds;
    public int gameMasterLogicalId;
    public List<Profile>? profiles;
    public List<PlayerVoiceChatDto>? playersVoiceChats;
    /// <summary>
    /// Called roles in the ordinary form, so shared code cannot read both by one name.
    /// </summary>
    public List<RoleType>? matchRoles;
    public List<RoleType>? removedRoles;
}
