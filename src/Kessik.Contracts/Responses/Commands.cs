namespace GameRules.Application.Contract.Boundary.Output.Commands;

/// <summary>Sent bare when the server cancels the match.</summary>
public class CancelGameNotification
{
    public Guid MatchId;
    public string? CancelReason;

    public CancelGameNotification()
    {
    }

    public CancelGameNotification(string cancelReason) => CancelReason = cancelReason;
}

/// <summary>The server's record of a match's history for one player.</summary>
public class RejoinGameData
{
    public Guid MatchId;
    public List<Response>? GameHistory;
    public int PlayerId;
}
