/*
 * Declares how the rules report that a player abandoned, left or was killed, or that a match is
 * cancelled. Each interface has one asynchronous method, whose argument names the match.
 */
namespace GameRules.Application.Contract.Boundary.Output.Notifiers;

public class AbandonNotificationInfo
{
    public Guid matchGuid;
    public int abandonedPlayer;
}

public class KillInGameNotificationInfo
{
    public Guid matchGuid;
    public int killedPlayer;
}

public class CancelGameExecutionData
{
    public Guid MatchId;
    /// <summary>
    /// Starts empty but may be set to null, so readers must allow for both.
    /// </summary>
    public string? CancelReason = "";
}

public class ExitFromGameExecuteeData
{
    public Guid MatchId;
    public int ExitPlayerId;
}

public interface AbandonGameNotifier
{
    Task Abandon(AbandonNotificationInfo info);
}

public interface CancelGameExecutee
{
    Task Execute(CancelGameExecutionData data);
}

public interface ExitFromGameExecutee
{
    Task Execute(ExitFromGameExecuteeData data);
}

public interface KillInGameNotifier
{
    Task KillInGame(KillInGameNotificationInfo info);
}
