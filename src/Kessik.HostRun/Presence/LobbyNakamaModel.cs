/*
 * Keeps the host's logical id up to date from presence tables and passes each table on as host or
 * as client, according to the local agent's own change of status. The base class subscribes it
 * only when the lobby is neither offline nor friendly; otherwise the callback runs only when
 * called from outside.
 */
namespace Kessik.HostRun.Presence;

/// <summary>Follows who hosts a friendly lobby, whose members come and go before its match.</summary>
public sealed class LobbyNakamaModel(NakamaMatchPresenceManager? presences, bool isOffline, bool isFriendly)
    : BaseGameSpecificPresenceChangeHandler(isOffline ? null : presences, isFriendly)
{
    /// <summary>The logical id of the lobby's host.</summary>
    public int hostId { get; private set; }

    public override void MatchPresenceHasBeenUpdatedCallback(MatchPresencesTableDataStructure updatedTable)
    {
        var players = updatedTable.GetPresencesTable();
        // Read from the manager, not from the argument, so the manager must have taken in this
        // table first.
        var change = GetMyStatusChange();
        if (HasHostChanged(players))
        {
            Log.Warning("HOST CHANGED");
            // Set before any callback runs, so listeners already read the new host's id.
            UpdateNewHostId(GetHostId(players));
            switch (change)
            {
                case AgentStatusChange.WasClientIsHost:
                    Log.Debug("after change host (new host)");
                    // The new host is told of its role before the events of the same table, such
                    // as the old host's leaving, reach its host callbacks.
                    onChangeHostCallback?.Invoke();
                    HandlePresenceUpdateAsHost(updatedTable);
                    break;
                case AgentStatusChange.WasClientIsClient or AgentStatusChange.WasHostIsClient:
                    Log.Debug("after change host (client)");
                    HandlePresenceUpdateAsClient(updatedTable);
                    break;
            }
        }
        else
        {
            switch (change)
            {
                case AgentStatusChange.WasHostIsHost:
                    Log.Debug("I WAS AND AM The HOST");
                    HandlePresenceUpdateAsHost(updatedTable);
                    break;
                case AgentStatusChange.WasClientIsClient:
                    Log.Debug("I WAS AND AM A CLIENT");
                    HandlePresenceUpdateAsClient(updatedTable);
                    break;
                // A rejoining client only logs its return; no presence events are raised for this
                // table.
                case AgentStatusChange.WasOfflineIsClient:
                    Log.Debug("I HAVE REJOINED");
                    break;
            }
        }

        // A newcomer may find a host who has not just changed, so the id is taken here as well. It
        // becomes -1 if the table has no host.
        if (change == AgentStatusChange.JustJoined)
        {
            Log.Debug("I HAVE JOINED");
            UpdateNewHostId(GetHostId(players));
        }
    }

    public void UpdateNewHostId(int hostId)
    {
        this.hostId = hostId;
        Log.Debug($"HOST ID Updated ==>>> new host id is: {hostId}");
    }
}
