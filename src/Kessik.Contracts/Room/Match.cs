using InterfaceAdapters.Contract.Shared;

namespace InterfaceAdapters.Contract.Match;

/// <summary>Sent bare: which server-run matches is this client in.</summary>
public struct QueryForRunningMatches
{
    public Guid clientId;
}

public struct RunningMatchesResponse
{
    public Guid clientId;
    public List<MatchData> runningMatches;
}
