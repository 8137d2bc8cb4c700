using Kessik.HostRun.Flow;
using Kessik.HostRun.Presence;

namespace Kessik.HostRun.Rules.Statistics;

/// <summary>Reports a match's result to the backend. An offline match has nobody to tell.</summary>
public sealed class MatchStatsDataController(IMatchTransport? relay)
{
    public void SendMatchResults(MatchStatsData matchStatsData)
    {
        Log.Debug($"match_status {matchStatsData.match_status}");
        var json = MatchJson.Write(matchStatsData);
        Log.Debug(json);
        relay?.SendMessage_AsMatchState(RelayCode.MatchResult, json);
    }
}
