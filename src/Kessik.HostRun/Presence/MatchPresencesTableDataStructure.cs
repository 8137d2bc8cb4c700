using Kessik.HostRun.Flow;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Presence;

/// <summary>
/// Who is in the match. Players keep their positions from table to table; the rest describes the latest table only.
/// </summary>
public sealed class MatchPresencesTableDataStructure
{
    private readonly List<MatchPresenceTableItem?> presencesTable = [];
    private readonly List<MatchPresenceTableItem> spectatorTable = [];
    private readonly List<int> tableIndexesWithChangedStats = [];

    /// <summary>The players by position. One who has vanished from the table leaves an empty slot for the next to come.</summary>
    public IReadOnlyList<MatchPresenceTableItem?> GetPresencesTable() => presencesTable;

    public IReadOnlyList<MatchPresenceTableItem> GetSpectatorTable() => spectatorTable;

    /// <summary>The positions of the players who were known before the latest table, whether or not their status moved.</summary>
    public IReadOnlyList<int> GetItemsWithChangedStatsIndexes() => tableIndexesWithChangedStats;

    /// <summary>The logical id of every spectator.</summary>
    public List<int> GetSpectatorIndex() => spectatorTable.ConvertAll(spectator => spectator.logicalId);

    /// <returns>False, with nothing changed, when the text is no table.</returns>
    public bool UpdateTheTableBasedOnReceivedString(string rawString)
    {
        if (!MatchJson.TryRead(rawString, out List<MatchPresenceTableItem?>? rows))
            return false;

        spectatorTable.Clear();
        tableIndexesWithChangedStats.Clear();
        var logicalIds = new HashSet<int>();
        foreach (var row in rows.OfType<MatchPresenceTableItem>())
        {
            logicalIds.Add(row.logicalId);
            if (row.currentStatus != AgentStatus.Spectator)
                AddOrUpdatePlayer(row);
            else if (!spectatorTable.Exists(spectator => spectator.username == row.username))
                spectatorTable.Add(row);
        }

        for (var position = 0; position < presencesTable.Count; position++)
        {
            if (presencesTable[position] is { } player && !logicalIds.Contains(player.logicalId))
                presencesTable[position] = null;
        }
        return true;
    }

    private void AddOrUpdatePlayer(MatchPresenceTableItem row)
    {
        var position = presencesTable.FindIndex(player => player?.username == row.username);
        if (position >= 0)
        {
            var known = presencesTable[position]!;
            known.UpdateCurrentStatus(row.currentStatus, row.previousStatus);
            tableIndexesWithChangedStats.Add(known.logicalId == row.logicalId ? position : row.logicalId);
        }
        else if (presencesTable.IndexOf(null) is >= 0 and var emptied)
            presencesTable[emptied] = row;
        else
            presencesTable.Add(row);
    }
}
