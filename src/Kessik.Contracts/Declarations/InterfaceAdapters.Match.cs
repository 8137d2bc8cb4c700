/*
 * Answers a query for running matches with one response.
 */
namespace InterfaceAdapters.Contract.Match;

public interface GetRunningMatchesRequestController
{
    Task<RunningMatchesResponse> GetRunningMatchesRequest(QueryForRunningMatches query);
}
