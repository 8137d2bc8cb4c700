/*
 * Prompts Ocean to team up with a player, and announces the resulting allies.
 */
using GameRules.Application.Contract.Boundary.Output.Responses.General;

namespace GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Ocean;

// The wire keeps this spelling.
public class OceanAliesAnnouncementResponse : Response
{
    /// <summary>
    /// Holds Ocean together with the allies, so its count is not the number of allies.
    /// </summary>
    public List<int> OceanAndAllies = [];
}

public class OceanNewAllyAnnouncementResponse : Response;

public class UseOceanTeamUpAbilityResponse : TargetedAbilityResponse;
