/*
 * Declares the stores and services the adapters share around a match: its clients, its saved data
 * and state, its cancellation, the messages to its clients, and the ids of terminated matches.
 * They are tied together by the match id alone.
 */
namespace InterfaceAdapters.Contract.Shared;

/// <summary>Which clients are in which match.</summary>
public interface MatchAndClientRepository
{
    Task<IReadOnlyList<Guid>> GetClientsAsync(Guid matchId);
    Task<IReadOnlyList<Guid>> GetMatchesAsync(Guid clientId);
    Task<bool> DoesMatchExistAsync(Guid matchId);
    Task<bool> IsClientInAnyMatchAsync(Guid clientId);
    Task<bool> IsClientInMatchAsync(IsClientInMatchQuery query);
    Task LinkAsync(LinkRequest request);
    Task UnlinkAsync(UnlinkRequest request);
    Task DeleteMatchAsync(Guid matchId);
}

public interface MatchCancelNotifier
{
    Task CancelMatch(Guid matchId, string reason);
}

public interface MatchTypeDataRepository
{
    Task SaveMatchDataAsync(MatchData data);
    /// <summary>
    /// Null is a possible answer, so callers must handle a match without data.
    /// </summary>
    Task<MatchData?> LoadMatchDataAsync(Guid matchId);
    Task DeleteMatchDataAsync(Guid matchId);
    /// <summary>
    /// Takes the expected state as well as the new one; callers must check the result before acting
    /// as if the state had moved.
    /// </summary>
    Task<bool> TryTransitionStateAsync(Guid matchId, MatchState from, MatchState to);
}

/// <summary>Sends a contract object to one client, or to several.</summary>
public interface MessageSender
{
    Task SendDataToClient<T>(Guid clientId, T data);
    Task SendDataToClients<T>(IEnumerable<Guid> clientIds, T data);
}

public interface TerminatedMatchesRepository
{
    IReadOnlyCollection<Guid> GetTerminatedMatches();
    void Add(Guid matchId);
    void Remove(Guid matchId);
}

public interface TerminatedMatchsGarbageCollector
{
    Task Collect();
}
