/*
 * Sorts each player's move from previous to current status and calls back those who registered for
 * the resulting event. A subclass receives each merged table in
 * MatchPresenceHasBeenUpdatedCallback, reads the local agent's own move from GetMyStatusChange,
 * and passes the table to HandlePresenceUpdateAsHost or HandlePresenceUpdateAsClient. Both end in
 * Raise and differ only in the callbacks they hand it. No event is kept for later, so a callback
 * has to be registered before the table that should reach it.
 */
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Presence;

public enum AgentStatusChange
{
    WasHostIsHost = 0,
    WasClientIsHost = 1,
    WasClientIsClient = 2,
    WasOfflineIsClient = 3,
    WasClientIsOffline = 4,
    WasHostIsOffline = 5,
    JustJoined = 6,
    WasHostIsClient = 7,
    NoChange = 8,
}

/// <summary>Turns the status pairs of a presence table into events: somebody left, came back, or came to watch.</summary>
public abstract class BaseGameSpecificPresenceChangeHandler
{
    private readonly NakamaMatchPresenceManager? presences;
    private Action<int>? onLeaveCallbackForHost;
    private Action<int>? onLeaveCallbackForClient;
    private Action<int>? onRejoinCallbackForHost;
    private Action<int>? onRejoinCallbackForClient;
    private Action<int>? onSpectatorJoinCallbackForHost;
    private Action<int>? onSpectatorJoinCallbackForClient;

    /// <param name="presences">None for an offline match. Neither that nor a friendly lobby gets any event.</param>
    protected BaseGameSpecificPresenceChangeHandler(NakamaMatchPresenceManager? presences, bool isFriendly)
    {
        this.presences = presences;
        // The manager calls this listener after it has merged the table and taken over the local
        // player's new status, so GetMyAgentStatus is already current when the callback runs.
        if (!isFriendly)
            presences?.RegisterCallBackForMatchPresenceUpdate(MatchPresenceHasBeenUpdatedCallback);
    }

    /// <summary>Raised on the host too, for every spectator of every table.</summary>
    public Action<int>? OnJoinedNewSpectatorForClient { get; private set; }

    /// <summary>Raised on the host too, with all the spectators of every table.</summary>
    public Action<IReadOnlyList<MatchPresenceTableItem>>? OnLeavedSpectatorForClient { get; private set; }

    /// <summary>
    /// Nothing in this class invokes it; a subclass decides when a change of host concerns the
    /// local agent.
    /// </summary>
    protected Action? onChangeHostCallback { get; private set; }

    public abstract void MatchPresenceHasBeenUpdatedCallback(MatchPresencesTableDataStructure updatedTable);

    /// <summary>
    /// Like the other Register methods here, this assigns and does not add: a second registration
    /// replaces the first.
    /// </summary>
    public void RegisterOnChangeHostCallback(Action callback) => onChangeHostCallback = callback;

    public void RegisterOnLeaveCallbackForHost(Action<int> callback) => onLeaveCallbackForHost = callback;

    public void RegisterOnLeaveCallbackForClient(Action<int> callback) => onLeaveCallbackForClient = callback;

    public void RegisterOnRejoinCallbackForHost(Action<int> callback) => onRejoinCallbackForHost = callback;

    public void RegisterOnRejoinCallbackForClient(Action<int> callback) => onRejoinCallbackForClient = callback;

    public void RegisterOnSpectatorJoinCallbackForHost(Action<int> callback) => onSpectatorJoinCallbackForHost = callback;

    public void RegisterOnSpectatorCallbackForClient(Action<int> callback) => onSpectatorJoinCallbackForClient = callback;

    public void RegisterOnJoinedNewSpectatorCallbackForClient(Action<int> callback) => OnJoinedNewSpectatorForClient = callback;

    public void RegisterOnLeavedSpectatorCallbackForClient(Action<IReadOnlyList<MatchPresenceTableItem>> callback) =>
        OnLeavedSpectatorForClient = callback;

    public AgentStatus GetMyAgentStatus() => presences?.GetThisUserAgentStatus() ?? AgentStatus.Nil;

    /// <summary>
    /// The manager keeps its last known status when a table omits the local player, while the table
    /// item is then null. A client left out that way therefore reads as WasClientIsClient, not as
    /// offline. Without a manager the pair is Nil and null, which gives NoChange.
    /// </summary>
    public AgentStatusChange GetMyStatusChange() =>
        GetStatusChange(GetMyAgentStatus(), presences?.GetThisUserDataInPresenceTable());

    /// <summary>
    /// The arms are tried from the top, so the discards catch what the earlier pairs leave over. A
    /// host whose previous status is Nil, Offline or missing counts as WasHostIsHost, whereas a
    /// non-host coming from Nil has JustJoined. A current status other than Host or NonHost counts
    /// as having gone offline if the previous one was either of those: NonHost to Offline gives
    /// WasClientIsOffline.
    /// </summary>
    public static AgentStatusChange GetStatusChange(AgentStatus agentType, MatchPresenceTableItem? tableItem) =>
        (agentType, tableItem?.previousStatus) switch
        {
            (AgentStatus.NonHost, AgentStatus.Nil) => AgentStatusChange.JustJoined,
            (AgentStatus.NonHost, AgentStatus.Host) => AgentStatusChange.WasHostIsClient,
            (AgentStatus.NonHost, AgentStatus.Offline) => AgentStatusChange.WasOfflineIsClient,
            (AgentStatus.NonHost, _) => AgentStatusChange.WasClientIsClient,
            (AgentStatus.Host, AgentStatus.NonHost) => AgentStatusChange.WasClientIsHost,
            (AgentStatus.Host, _) => AgentStatusChange.WasHostIsHost,
            (_, AgentStatus.NonHost) => AgentStatusChange.WasClientIsOffline,
            (_, AgentStatus.Host) => AgentStatusChange.WasHostIsOffline,
            _ => AgentStatusChange.NoChange,
        };

    public static bool HasJoined(IReadOnlyList<MatchPresenceTableItem?> players, int position) =>
        ChangeAt(players, position) is AgentStatusChange.JustJoined;

    public static bool HasRejoined(IReadOnlyList<MatchPresenceTableItem?> players, int position) =>
        ChangeAt(players, position) is AgentStatusChange.WasOfflineIsClient;

    public static bool HasLeft(IReadOnlyList<MatchPresenceTableItem?> players, int position) =>
        ChangeAt(players, position) is AgentStatusChange.WasClientIsOffline or AgentStatusChange.WasHostIsOffline;

    /// <summary>
    /// Only a step from NonHost to Host counts. A player first listed as host, with Nil before, is
    /// no change of host.
    /// </summary>
    public static bool HasHostChanged(IReadOnlyList<MatchPresenceTableItem?> players) =>
        players.Any(player => player is { currentStatus: AgentStatus.Host, previousStatus: AgentStatus.NonHost });

    /// <summary>-1 when nobody is host.</summary>
    public static int GetHostId(IReadOnlyList<MatchPresenceTableItem?> players) =>
        players.FirstOrDefault(player => player?.currentStatus == AgentStatus.Host)?.logicalId ?? -1;

    /// <summary>
    /// The host's joining callback is a log line only; the client variant passes none.
    /// </summary>
    public void HandlePresenceUpdateAsHost(MatchPresencesTableDataStructure table) => Raise(
        table,
        joined: id => Log.Debug($"Player {id} has joined"),
        onRejoinCallbackForHost,
        onLeaveCallbackForHost,
        onSpectatorJoinCallbackForHost);

    public void HandlePresenceUpdateAsClient(MatchPresencesTableDataStructure table) =>
        Raise(table, joined: null, onRejoinCallbackForClient, onLeaveCallbackForClient, onSpectatorJoinCallbackForClient);

    /// <summary>
    /// An emptied slot and a position outside the list both give NoChange, so callers may pass a
    /// position without checking it first.
    /// </summary>
    private static AgentStatusChange ChangeAt(IReadOnlyList<MatchPresenceTableItem?> players, int position) =>
        players.ElementAtOrDefault(position) is { } player
            ? GetStatusChange(player.currentStatus, player)
            : AgentStatusChange.NoChange;

    private void Raise(
        MatchPresencesTableDataStructure table,
        Action<int>? joined,
        Action<int>? rejoined,
        Action<int>? left,
        Action<int>? watching)
    {
        var players = table.GetPresencesTable();
        // The list holds positions of players known before this table, so a player added by it
        // raises nothing here. Where a known player's row came with a different logical id, that
        // id stands in the list instead of a position.
        foreach (var position in table.GetItemsWithChangedStatsIndexes())
        {
            // A player's status pair gives one change, so at most one of the three checks holds
            // and their order does not matter.
            var callback = HasJoined(players, position) ? joined
                : HasRejoined(players, position) ? rejoined
                : HasLeft(players, position) ? left
                : null;
            // A callback is chosen only after ChangeAt has found a player in this slot, which is
            // why the slot cannot be null here. Listeners get the logical id, not the position.
            callback?.Invoke(players[position]!.logicalId);
        }

        // Every table reports every spectator again.
        foreach (var spectatorId in table.GetSpectatorIndex())
        {
            watching?.Invoke(spectatorId);
            OnJoinedNewSpectatorForClient?.Invoke(spectatorId);
        }

        // Runs for every table, even with no spectators left, so that listeners can work out who
        // is gone by comparison. The list is the table's own and is cleared and refilled by the
        // next update; a listener that keeps it needs a copy.
        OnLeavedSpectatorForClient?.Invoke(table.GetSpectatorTable());
    }
}
