/*
 * Plain data carriers for match membership and match status, without logic of their own; the
 * structs here are listed in ContractNames, which is what lets the wire name them.
 */
namespace InterfaceAdapters.Contract.Shared;

/// <summary>The match this client has been placed in, and its token there.</summary>
public struct ClientMatchToken
{
    public Guid matchId;
    public Guid token;
}

/// <summary>One running server-run match.</summary>
public struct MatchData
{
    public string matchType;
    public int matchPlayersCount;
    public Guid godGuid;
    public Guid matchGuid;
    public MatchState matchState;
    public DateTime startTime;
}

/// <summary>
/// The numbers do not follow a match's progress: TryingToStartGame is 3, above Finished at 2, so
/// compare states by name and not by size. A default MatchData reads as WaitingForStart, because
/// that is 0.
/// </summary>
public enum MatchState
{
    Canceled = -1,
    WaitingForStart = 0,
    Started = 1,
    Finished = 2,
    TryingToStartGame = 3,
}

public struct LinkRequest
{
    public Guid matchId;
    /// <summary>
    /// Null in a default LinkRequest, not an empty sequence.
    /// </summary>
    public IEnumerable<Guid> clientIds;
}

public struct UnlinkRequest
{
    public Guid matchId;
    public Guid clientId;
}

public struct IsClientInMatchQuery
{
    public Guid clientId;
    public Guid matchId;
}

public class MatchNotFoundException(string message) : Exception(message);
