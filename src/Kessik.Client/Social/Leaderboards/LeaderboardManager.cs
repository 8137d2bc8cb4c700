/*
 * Answers requests for leaderboard kinds and standings from stored copies where it can, and
 * otherwise from the server. Both paths work alike: try the store, return at once on a hit, else
 * show an overlay, fetch in a callback flow, store the answer, hide the overlay and call the
 * caller back. Kinds are stored under one fixed key, standings under a key that StandingsKey
 * builds from kind, history flag and account. The last standings handed out stay in two fields,
 * one for current and one for history, which the getters expose.
 */
using Features.Core.DataManagement;
using Kessik.Client.Net;
using Kessik.Client.Net.Caches;
using Kessik.Client.Ports.Leaderboards;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Leaderboards;

/// <summary>
/// Fetches the leaderboard kinds and their standings, and keeps each answer for a while, in memory and in the preference store,
/// so that tabs and visits within the deadline need no request. Every answer is handed to the caller that asked for it, so
/// two kinds asked for at once each get their own. Standings are stored per account and only for the named kinds.
/// </summary>
public sealed class LeaderboardManager : Service
{
    public const string TypesCacheKey = "leaderboardTypesCache";

    /// <summary>
    /// The kinds are stored for the shorter time, half an hour, and the standings for an hour.
    /// </summary>
    public static readonly TimeSpan TypesLife = TimeSpan.FromMinutes(30), StandingsLife = TimeSpan.FromHours(1);

    /// <summary>
    /// Starts as a placeholder, so the getter has an object to return before the first answer. The
    /// slot is shared by all kinds and holds whichever was kept last.
    /// </summary>
    private LeaderboardResponse leaderboardShownDataCache = LeaderboardResponse.Placeholder();
    private LeaderboardResponse leaderboardHistoryShownDataCache = LeaderboardResponse.Placeholder();
    private List<LeaderboardType> leaderboardTypesCache = [];

    /// <summary>
    /// Looked up on each use, so the scheduler need not be registered when this manager is
    /// constructed.
    /// </summary>
    private static FeatureLevelCacheScheduler Cache => ServiceLocator.Find<FeatureLevelCacheScheduler>();

    public LeaderboardResponse GetleaderboardShownRowData() => leaderboardShownDataCache;

    public LeaderboardResponse GetleaderboardHistoryShownRowData() => leaderboardHistoryShownDataCache;

    public List<LeaderboardType> GetleaderboardTypesList() => leaderboardTypesCache;

    /// <summary>The key of a kind's stored standings: the player's own, and none for a kind without a name of ours.</summary>
    public static string? StandingsKey(LeaderboardTypeName name, bool history)
    {
        // NameOf gives None for a server name it does not know. Such kinds would all share one key
        // and overwrite each other's standings, so they get none and are fetched each time.
        if (name is not (LeaderboardTypeName.Weekly or LeaderboardTypeName.Monthly or LeaderboardTypeName.Alltime or LeaderboardTypeName.Daily))
            return null;
        var account = DataStore.Field<ID>().Text;
        // For the weekly history of account 42 the key is
        // "leaderboard_History_Weekly_DatasCache_42". An empty account id gives no key, so nothing
        // is stored before the player is known.
        return account == "" ? null : $"leaderboard_{(history ? "History_" : "")}{name}_DatasCache_{account}";
    }

    public void GetLeaderboardTypesFromServer(
        Action? onLeaderboardRequestComplete, Action? onLeaderboardRequestFail, bool mustShowLoadingOverlay, bool isStartup)
    {
        // Start-up empties the list, so the count test below fails and a request goes out even
        // while a stored copy lasts. Later calls load the stored copy, and an empty result leads
        // to the same request.
        if (isStartup)
        {
            Log.Info("its startup, send new request to get leaderboard");
            leaderboardTypesCache = [];
        }
        else
        {
            Log.Info("its NOT startup, get cached leaderboard");
            GetLeaderboardTypesCache();
        }

        if (leaderboardTypesCache.Count > 0)
        {
            // On a hit the callback runs synchronously, before this method returns; after a
            // request it runs later, from the flow.
            onLeaderboardRequestComplete?.Invoke();
            return;
        }

        var overlay = mustShowLoadingOverlay ? LoadingOverlay.ShowOwn() : null;
        CalledBack.Flow(FetchKinds);

        async Task FetchKinds()
        {
            var asked = await new GetLeaderboardTypesRequest { handleError = false }.Exchange();
            // On failure nothing is stored, so a later call can try the server again.
            if (!asked.Succeeded)
            {
                LoadingOverlay.HideOwn(overlay);
                onLeaderboardRequestFail?.Invoke();
                return;
            }

            // The field is set before the callback runs, because the callback takes no argument
            // and its caller reads the list through GetleaderboardTypesList.
            leaderboardTypesCache = asked.Answer.GetLeaderboardTypes();
            Log.Info("creating new cache");
            SetLeaderboardTypesCache(leaderboardTypesCache);
            // The overlay goes before the callback, on success as on failure, so whatever the
            // callback opens does not have this overlay over it.
            LoadingOverlay.HideOwn(overlay);
            onLeaderboardRequestComplete?.Invoke();
        }
    }

    public void GetLeaderboardRowDataFromServer(
        LeaderboardType leaderboardType, Action<LeaderboardType, LeaderboardResponse>? onLeaderboardRequestComplete,
        Action? onLeaderboardRequestFail) =>
        Standings(leaderboardType, history: false, onLeaderboardRequestComplete, onLeaderboardRequestFail);

    public void GetLeaderboardRowDataHistoryFromServer(
        LeaderboardType leaderboardType, Action<LeaderboardType, LeaderboardResponse>? onLeaderboardRequestComplete,
        Action? onLeaderboardRequestFail) =>
        Standings(leaderboardType, history: true, onLeaderboardRequestComplete, onLeaderboardRequestFail);

    /// <summary>
    /// Replaces the list in memory with the stored one. The entry must be usable, not null and
    /// readable as a list; if any of these fails, the list becomes empty, which callers take as a
    /// reason to ask the server.
    /// </summary>
    public void GetLeaderboardTypesCache() =>
        leaderboardTypesCache = Cache.ShouldUseCachedDataAndIfYesIncludeDataInResponse(TypesCacheKey) is (true, { } stored)
            && StoredJson.Read<List<LeaderboardType>>(TypesCacheKey, stored) is { } types
            ? types
            : [];

    /// <summary>
    /// Writes only to the store; the list in memory is set by the caller.
    /// </summary>
    public void SetLeaderboardTypesCache(List<LeaderboardType> leaderboardTypes) =>
        Cache.ScheduleCacheWithATimespan(TypesLife, TypesCacheKey, StoredJson.Write(leaderboardTypes), true);

    public LeaderboardResponse? GetLeaderboardDataCachePerType(LeaderboardTypeName leaderboardTypeName) =>
        Stored(StandingsKey(leaderboardTypeName, history: false));

    public void SetLeaderboardDataCachePerType(LeaderboardResponse leaderboardResponse, LeaderboardTypeName leaderboardTypeName) =>
        Store(StandingsKey(leaderboardTypeName, history: false), leaderboardResponse);

    public LeaderboardResponse? GetLeaderboardHistoryDataCachePerType(LeaderboardTypeName leaderboardTypeName) =>
        Stored(StandingsKey(leaderboardTypeName, history: true));

    public void SetLeaderboardHistoryDataCachePerType(LeaderboardResponse leaderboardResponse, LeaderboardTypeName leaderboardTypeName) =>
        Store(StandingsKey(leaderboardTypeName, history: true), leaderboardResponse);

    /// <summary>
    /// Null stands for every kind of miss: no key, no usable entry, or text that does not give a
    /// response.
    /// </summary>
    private static LeaderboardResponse? Stored(string? key) =>
        key is not null && Cache.ShouldUseCachedDataAndIfYesIncludeDataInResponse(key) is (true, { } stored)
            ? StoredJson.Read<LeaderboardResponse>(key, stored)
            : null;

    private static void Store(string? key, LeaderboardResponse response)
    {
        // Without a key the response is dropped here, though Keep has already put it into the
        // shown slot.
        if (key is not null)
            Cache.ScheduleCacheWithATimespan(StandingsLife, key, StoredJson.Write(response), true);
    }

    /// <summary>
    /// Common path of the current and the history standings; the flag picks the key, the request
    /// and the slot. The complete callback gets the kind it asked for along with the response, so a
    /// caller with several requests running can tell them apart.
    /// </summary>
    private void Standings(
        LeaderboardType kind, bool history, Action<LeaderboardType, LeaderboardResponse>? onComplete, Action? onFail)
    {
        // An answer without rows is no data: it is asked for again, even while a stored copy of it lasts.
        var restored = history ? GetLeaderboardHistoryDataCachePerType(kind.name) : GetLeaderboardDataCachePerType(kind.name);
        if (restored is { leaderboardRowDatas.Count: > 0 })
        {
            // Kept before the callback, so that a callback reading the getter finds this same
            // response.
            Keep(history, restored);
            onComplete?.Invoke(kind, restored);
            return;
        }

        var overlay = LoadingOverlay.ShowOwn();
        CalledBack.Flow(Fetch);

        async Task Fetch()
        {
            // The second function given to Ask turns a failed exchange into null, which the check
            // below treats as the failure case. The casts make both functions return the same
            // nullable type.
            var response = history
                ? await new GetSpecificLeaderBoardDataHistoryRequest(kind.id) { handleError = false }
                    .Ask(answer => (LeaderboardResponse?)answer.GetLeaderBoardDataHistory(), _ => null)
                : await new GetSpecificLeaderBoardDataRequest(kind.id) { handleError = false }
                    .Ask(answer => (LeaderboardResponse?)answer.GetLeaderBoardData(), _ => null);
            // The shown slot and the store keep their earlier contents when the request fails.
            if (response is null)
            {
                LoadingOverlay.HideOwn(overlay);
                onFail?.Invoke();
                return;
            }

            Keep(history, response);
            if (history)
                SetLeaderboardHistoryDataCachePerType(response, kind.name);
            else
                SetLeaderboardDataCachePerType(response, kind.name);
            LoadingOverlay.HideOwn(overlay);
            onComplete?.Invoke(kind, response);
        }
    }

    /// <summary>
    /// Current and history standings have separate slots, so showing one does not displace the
    /// other.
    /// </summary>
    private void Keep(bool history, LeaderboardResponse response)
    {
        if (history)
            leaderboardHistoryShownDataCache = response;
        else
            leaderboardShownDataCache = response;
    }
}
