/*
 * Reports the game master's powers and their effects on the match. Some responses grant, revoke or
 * refuse an action, some tell of warnings and eliminations, and others say that an ability is used
 * up. The private forms name no target, while the public warning and vote-ban forms do.
 */
using GameRules.Application.Contract.Boundary.Output.Responses.General;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;

namespace GameRules.Application.Contract.Boundary.Output.Responses.GameMaster;

public class GameMasterActionPermissionGrantedResponse : Response
{
    /// <summary>
    /// Starts at 0, so a grant made without a choice still names a number.
    /// </summary>
    public int DefaultSelectedTarget;
}

public class GameMasterActionsPermissionRevokeResponse : Response;

public class GameMasterActionRejectedResponse : Response;

public class GameMasterChallengeSpeakingResponse : Response
{
    /// <summary>
    /// A struct, so it is never null; unset, it holds zero seats and default times.
    /// </summary>
    public PlayerTurnDto PlayerTurnDto;
}

public class GameMasterInstantEliminationResponse : Response
{
    public List<int>? DeadPlayerIds;
    public int Target;
}

public class GameMasterNightEliminationResponse : Response
{
    public List<int>? DeadPlayerIds;
    /// <summary>
    /// A list, where the instant elimination has a single Target, because one night can name
    /// several players.
    /// </summary>
    public List<int>? Targets;
}

/// <summary>Every seat's role, for the game master's eyes; the seats travel as text keys.</summary>
public class GameMasterPlayerRoleBinding : Response
{
    /// <summary>
    /// Null until set; once filled, it is keyed by seat, so a seat can have one role.
    /// </summary>
    public Dictionary<int, RoleType>? PlayerRoles;
}

public class GameMasterPrivateEliminationResponse : Response;

public class GameMasterPrivateRevokedVotePermissionResponse : Response;

public class GameMasterPrivateSkippedTurnResponse : Response;

public class GameMasterPrivateWarningResponse : Response;

public class GameMasterPublicRevokedVotePermissionResponse : Response
{
    public int Target;
}

public class GameMasterPublicWarningResponse : Response
{
    public int Target;
}

public class GameMasterReservedChallengeSpeakingResponse : Response;

public class GameMasterRevokedChallengeSpeakingResponse : Response;

public class GameMasterScoreAvailabilityResponse : Response
{
    public bool IsAvailable;
}

public class GameMasterUsedUpChallengeAbilityResponse : Response
{
    /// <summary>
    /// Holds the limit itself, not the uses left.
    /// </summary>
    public int MaximumUsage;
}

public class GameMasterUsedUpEliminationAbilityResponse : Response
{
    public int MaximumUsage;
}

public class GameMasterUsedUpRevokeVotePermissionAbilityResponse : Response
{
    public int MaximumUsage;
}
