/*
 * Carries the game master's orders, and the players' rating of the game master. Warnings,
 * eliminations and vote bans name a Target, while turn and challenge orders need no more than the
 * inherited requesterId.
 */
using GameRules.Application.Contract.Boundary.Policy;

namespace GameRules.Application.Contract.Boundary.Input.Requests.GameMaster;

public class GameMasterInstantEliminationRequest : Request
{
    public int Target;
}

public class GameMasterNightEliminationRequest : Request
{
    public int Target;
}

public class GameMasterPrivateWarningRequest : Request
{
    public int Target;
}

public class GameMasterPublicWarningRequest : Request
{
    public int Target;
}

public class GameMasterRevokeVotePermissionRequest : Request
{
    public int Target;
}

public class GameMasterSkipTurnRequest : Request;

public class GameMasterReserveChallengeSpeakingRequest : Request;

public class GameMasterRevokeChallengeSpeakingRequest : Request;

/// <summary>A player rates the game master when the match is over.</summary>
public class GameMasterScoreRequest : Request
{
    /// <summary>
    /// Starts at 0, which GameMasterScoreType does not name, so a request sent without a score
    /// holds no defined rating.
    /// </summary>
    public GameMasterScoreType Score;
}
