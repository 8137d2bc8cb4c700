using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.General;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;

namespace Kessik.Client.Match.ServerRun.Model;

// What the table remembers between messages. Who writes and who reads each attribute is told in docs/server-run-table.md.

public sealed class MyLogicalIdAttribute(int logicalId) : GameStateAttribute
{
    public int LogicalId { get; set; } = logicalId;
}

/// <summary>-1 in a match without a game master.</summary>
public sealed class GameMasterIdAttribute(int logicalId) : GameStateAttribute
{
    public int LogicalId { get; set; } = logicalId;
}

public sealed class IsGameMasterModeAttribute(bool isGameMasterMode) : GameStateAttribute
{
    public bool IsGameMasterMode { get; set; } = isGameMasterMode;
}

public sealed class EliminatedPlayersAttribute(HashSet<int> eliminatedPlayerLogicalIds) : GameStateAttribute
{
    private readonly HashSet<int> eliminatedPlayerLogicalIds = eliminatedPlayerLogicalIds;

    public void AddToEliminatedPlayer(int playerId) => eliminatedPlayerLogicalIds.Add(playerId);

    /// <summary>A copy: changing it changes nothing here.</summary>
    public List<int> GetEliminatedPlayers() => [.. eliminatedPlayerLogicalIds];

    public bool IsEliminated(int playerId) => eliminatedPlayerLogicalIds.Contains(playerId);
}

public sealed class CurrentDayTimeSection(DayTimeSection dayTimeSection) : GameStateAttribute
{
    public DayTimeSection DayTimeSection { get; set; } = dayTimeSection;
}

public sealed class CurrentTimeOfDayAttribute : GameStateAttribute
{
    public int DayNumber { get; set; }

    /// <summary>Stays <see cref="PartOfDay.Day"/>: nobody sets it.</summary>
    public PartOfDay PartOfDay { get; set; }
}

public sealed class MyCurrentRoleAttribute(RoleType role) : GameStateAttribute
{
    public RoleType Role { get; set; } = role;
}

public sealed class MySideAttribute(WinnerSide side) : GameStateAttribute
{
    public WinnerSide Side { get; set; } = side;
}

/// <summary>The teammates this player was shown on the intro night, with their roles.</summary>
public sealed class MyTeammatesAttribute(List<PlayerRoleDto> teammates) : GameStateAttribute
{
    private readonly List<PlayerRoleDto> _teammates = teammates;

    public List<PlayerRoleDto> GetTeammates() => _teammates;
}

public sealed class MatchAvailableRolesAttribute : GameStateAttribute
{
    public MatchAvailableRolesAttribute(IEnumerable<RoleType>? roles) => SetRoles(roles);

    public IReadOnlyList<RoleType> Roles { get; private set; } = [];

    /// <summary>Keeps a copy; none gives an empty list.</summary>
    public void SetRoles(IEnumerable<RoleType>? roles) => Roles = roles?.ToList() ?? [];
}

public sealed class MatchRemovedRolesAttribute : GameStateAttribute
{
    public MatchRemovedRolesAttribute(IEnumerable<RoleType>? roles) => SetRoles(roles);

    public IReadOnlyList<RoleType> Roles { get; private set; } = [];

    /// <summary>Keeps a copy; none gives an empty list.</summary>
    public void SetRoles(IEnumerable<RoleType>? roles) => Roles = roles?.ToList() ?? [];
}

/// <summary>Every player's role, as the game master is shown them.</summary>
public sealed class PlayersRoleAttribute(Dictionary<int, RoleType> playerRoles) : GameStateAttribute
{
    public Dictionary<int, RoleType> PlayerRoles { get; } = playerRoles;

    public Dictionary<int, RoleType> GetPlayerRoles() => PlayerRoles;
}

public sealed class PlayerVisualAttributesContainer(Dictionary<int, PlayerVisualAttributes> playersAttributes)
    : GameStateAttribute
{
    public Dictionary<int, PlayerVisualAttributes> PlayersAttributes { get; } = playersAttributes;
}

/// <summary>Each player's cosmetics, as pictures for each side of the table.</summary>
public sealed class PlayersDecorativeItemsAttribute : GameStateAttribute
{
    public Dictionary<int, Dictionary<CosmeticItemsType, List<CosmeticUrlsForDirections>>> PlayersDecorativeItems { get; } = [];
}

public sealed class DaySpeakingAttribute(int currentSpeakerId) : GameStateAttribute
{
    public int CurrentSpeakerId { get; set; } = currentSpeakerId;
}

/// <summary>The time window of a part of the night, in UTC as the server sent it.</summary>
public abstract class NightPartAttribute(DateTime startTime, DateTime endTime) : GameStateAttribute
{
    public DateTime StartTime { get; set; } = startTime;

    public DateTime EndTime { get; set; } = endTime;
}

public sealed class NightPartOneAttribute(DateTime startTime, DateTime endTime) : NightPartAttribute(startTime, endTime);

public sealed class NightPartTwoAttribute(DateTime startTime, DateTime endTime) : NightPartAttribute(startTime, endTime);

public sealed class NightPartThreeAttribute(DateTime startTime, DateTime endTime) : NightPartAttribute(startTime, endTime);

/// <summary>The player on whom a bomb was planted last night.</summary>
public sealed class BombedPlayerAttribute(int logicalId) : GameStateAttribute
{
    public int LogicalId { get; set; } = logicalId;
}

/// <summary>What the last inquiry reported.</summary>
public sealed class InquiryVoteResultAttribute(int citizenCount, int rizovCount, int rorivaCount) : GameStateAttribute
{
    public int CitizenCount { get; set; } = citizenCount;

    public int RizovCount { get; set; } = rizovCount;

    public int RorivaCount { get; set; } = rorivaCount;
}

/// <summary>The paid special inquiry was offered in this match.</summary>
public sealed class SpecialInquiryActiveAttribute : GameStateAttribute;

public sealed class ChatRoomIdAttribute : GameStateAttribute
{
    public string ChannelId { get; set; } = "";
}
