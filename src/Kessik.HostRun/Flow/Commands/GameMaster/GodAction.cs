using Quorvel.Fundamental.EventManagement;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>What a game master can do to the table. The values travel as numbers.</summary>
public enum GodAction
{
    PublicWarning = 0,
    PrivateWarning = 1,
    MutePlayer = 2,
    SkipSpeakTurn = 3,
    InstantKick = 4,
    EndOfNightKick = 5,
    VotePermission = 6,
    SpeakPermission = 7,
}

/// <param name="act">A <see cref="GodAction"/>.</param>
/// <param name="getter">The player to whom it is done.</param>
public sealed record ActionDetail(int act, int getter, int sender);

public sealed record GodActionData(ActionDetail action);

/// <summary>The game master has asked for the floor, or withdrawn the request.</summary>
public sealed class GodSpeakPermissionReserveEvent(bool isReserved) : GameEvent
{
    /// <summary>As things stood before this action.</summary>
    public bool IsGodSpeakPermissionReserved { get; } = isReserved;
}
