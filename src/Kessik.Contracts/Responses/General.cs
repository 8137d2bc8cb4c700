using GameRules.Application.Contract.Boundary.Output.Responses.Roles;

namespace GameRules.Application.Contract.Boundary.Output.Responses.General;

/// <summary>Whose turn it is, who is next, and when the turn runs.</summary>
public struct PlayerTurnDto
{
    public int CurrentTurn;
    public int NextTurn;
    public DateTime TurnStartTime;
    public DateTime TurnEndTime;
}

public class PlayerRoleDto
{
    public int PlayerId;
    public RoleType? Role;
}

/// <summary>An ability's prompt: the seats this player may choose from.</summary>
public abstract class TargetedAbilityResponse : Response
{
    public List<int> AvailablePlayers = [];
}

public class PlayerIsLockedFromUsingAbilityResponse : Response;
