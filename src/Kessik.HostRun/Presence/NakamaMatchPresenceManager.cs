using Kessik.Core.Services;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Presence;

/// <summary>Merges the backend's presence tables, finds the local player in them, and tells the match and the lobby.</summary>
/// <param name="thisUserUsername">The local player's account, as the table spells it.</param>
/// <param name="isMatchmakingDone">Once this holds, the lobby's listeners are no longer told.</param>
public sealed class NakamaMatchPresenceManager(Func<string> thisUserUsername, Func<bool> isMatchmakingDone) : Service
{
    private readonly MatchPresencesTableDataStructure matchPresencesTable = new();
    private Action<MatchPresencesTableDataStructure>? onPresenceTableUpdateCallbacks;
    private Action<MatchPresencesTableDataStructure>? onPresenceTableUpdateCallbacksforLobby;

    /// <summary>-2 until a table has listed the local player.</summary>
    public int thisUserLogicalID { get; private set; } = -2;

    public AgentStatus agentType { get; private set; }

    /// <summary>
    /// The connections that a message can be addressed to. No transport fills it, so every message reaches everyone.
    /// </summary>
    public List<MatchPresence> presencesInMatch { get; } = [];

    private IEnumerable<MatchPresenceTableItem> Players => GetUserPresencesTable().OfType<MatchPresenceTableItem>();

    public void NakamaMatchPresenceUpdateCallback(string message)
    {
        if (!matchPresencesTable.UpdateTheTableBasedOnReceivedString(message))
            return;
        if (Find(thisUserUsername()) is { } me)
            (agentType, thisUserLogicalID) = (me.currentStatus, me.logicalId);
        if (!isMatchmakingDone())
            onPresenceTableUpdateCallbacksforLobby?.Invoke(matchPresencesTable);
        onPresenceTableUpdateCallbacks?.Invoke(matchPresencesTable);
    }

    public void RegisterCallBackForMatchPresenceUpdate(Action<MatchPresencesTableDataStructure> listener) =>
        onPresenceTableUpdateCallbacks += listener;

    public void RegisterCallBackForMatchPresenceLobbyUpdate(Action<MatchPresencesTableDataStructure> listener) =>
        onPresenceTableUpdateCallbacksforLobby += listener;

    public int GetThisUserID() => thisUserLogicalID;

    public AgentStatus GetThisUserAgentStatus() => agentType;

    public MatchPresenceTableItem? GetThisUserDataInPresenceTable() => FindPlayer(thisUserUsername());

    /// <summary>-1 when nobody is host.</summary>
    public int GetHostId() => BaseGameSpecificPresenceChangeHandler.GetHostId(GetUserPresencesTable());

    /// <summary>The in-match id behind a connection; -1 for none, and for one that the table does not list.</summary>
    public int GetLogicalId(MatchPresence? presence) => presence is null ? -1 : Find(presence.Account)?.logicalId ?? -1;

    public int GetLobbySize() => GetUserPresencesTable().Count;

    public int GetPlayersInLobbyCount() => GetLobbySize();

    public IReadOnlyList<MatchPresenceTableItem?> GetUserPresencesTable() => matchPresencesTable.GetPresencesTable();

    public IReadOnlyList<MatchPresenceTableItem> GetSpectatorPresencesTable() => matchPresencesTable.GetSpectatorTable();

    public List<string> ConvertLogicalIdsToUserIds(List<int> playerIds) =>
        [.. Players.Where(player => playerIds.Contains(player.logicalId)).Select(player => player.uid)];

    public List<MatchPresence> ConvertUserIdsToPresences(List<string> userIds) =>
        presencesInMatch.FindAll(presence => userIds.Contains(presence.UserId));

    /// <summary>Asked for the sender of every command that arrives, so it walks the two short tables as they stand.</summary>
    private MatchPresenceTableItem? Find(string username)
    {
        var spectators = GetSpectatorPresencesTable();
        for (var index = 0; index < spectators.Count; index++)
        {
            if (spectators[index].username == username)
                return spectators[index];
        }

        return FindPlayer(username);
    }

    private MatchPresenceTableItem? FindPlayer(string username)
    {
        var players = GetUserPresencesTable();
        for (var index = 0; index < players.Count; index++)
        {
            if (players[index] is { } player && player.username == username)
                return player;
        }

        return null;
    }
}
