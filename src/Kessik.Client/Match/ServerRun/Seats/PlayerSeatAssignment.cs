using Kessik.HostRun.Content;

namespace Kessik.Client.Match.ServerRun.Seats;

/// <summary>
/// Which visual seat each player of a match takes: the normal players fill the normal seats in the order given, except those
/// that the removal order leaves empty when the table is not full, and the game master sits on the last seat. Built once per
/// start-of-match message and never changed.
/// </summary>
public sealed class PlayerSeatAssignment
{
    /// <summary>The logical id of the game master, in every match run by one.</summary>
    public const int GameMasterLogicalId = MatchRules.GodSeat;

    private readonly Dictionary<int, int> _logicalIdToSeatIndex = [];
    private readonly Dictionary<int, int> _seatIndexToLogicalId = [];

    private PlayerSeatAssignment()
    {
    }

    public IReadOnlyDictionary<int, int> LogicalIdToSeatIndex => _logicalIdToSeatIndex;

    public IReadOnlyDictionary<int, int> SeatIndexToLogicalId => _seatIndexToLogicalId;

    /// <param name="totalSeatCount">The table's seat anchors, the game master's last.</param>
    /// <param name="seatRemovalOrder">The normal seats left empty first when players are missing; none is an empty order.</param>
    /// <exception cref="InvalidOperationException">The layout, the removal order or the roster does not fit.</exception>
    /// <exception cref="ArgumentNullException">No roster is given.</exception>
    public static PlayerSeatAssignment Build(
        int totalSeatCount, IReadOnlyList<int>? seatRemovalOrder, IEnumerable<int>? orderedLogicalIds, bool gameMasterMode)
    {
        if (totalSeatCount < 2)
            throw new InvalidOperationException("Player seat configuration must contain normal seats and one dedicated Game Master seat.");
        var removalOrder = seatRemovalOrder?.ToList() ?? [];
        var normal = totalSeatCount - 1;
        ValidateRemovalOrder(removalOrder, normal);
        ArgumentNullException.ThrowIfNull(orderedLogicalIds);
        var ids = orderedLogicalIds.ToList();
        if (Repeated(ids) is { Count: > 0 } repeatedIds)
            throw new InvalidOperationException($"Duplicate logical player assignments: {string.Join(", ", repeatedIds)}.");
        var hasGameMaster = ids.Contains(GameMasterLogicalId);
        if (hasGameMaster && !gameMasterMode)
            throw new InvalidOperationException($"Logical player {GameMasterLogicalId} was received as a normal player.");
        if (gameMasterMode && !hasGameMaster)
            throw new InvalidOperationException($"Game Master mode did not receive logical player {GameMasterLogicalId}.");

        var players = ids.Where(id => id != GameMasterLogicalId).ToList();
        if (players.Count >= totalSeatCount)
            throw new InvalidOperationException($"Received {players.Count} normal players, but only {normal} normal seats are configured.");
        var missing = normal - players.Count;
        if (missing > removalOrder.Count)
            throw new InvalidOperationException($"Missing-player count {missing} exceeds seat-removal order length {removalOrder.Count}.");

        var removed = removalOrder.Take(missing).ToHashSet();
        var freeSeats = Enumerable.Range(0, normal).Where(seat => !removed.Contains(seat)).ToList();
        var assignment = new PlayerSeatAssignment();
        for (var i = 0; i < players.Count; i++)
            assignment.Assign(players[i], freeSeats[i]);
        if (gameMasterMode)
            assignment.Assign(GameMasterLogicalId, normal);
        return assignment;
    }

    /// <exception cref="KeyNotFoundException">The player has no seat.</exception>
    public int GetSeatIndex(int logicalId) => _logicalIdToSeatIndex.TryGetValue(logicalId, out var seat)
        ? seat
        : throw new KeyNotFoundException($"No visual seat assigned to logical player {logicalId}.");

    private static void ValidateRemovalOrder(List<int> removalOrder, int gameMasterSeat)
    {
        if (Repeated(removalOrder) is { Count: > 0 } repeatedSeats)
            throw new InvalidOperationException($"Duplicate values in seatRemovalOrder: {string.Join(", ", repeatedSeats)}.");
        foreach (var seat in removalOrder)
        {
            if (seat < 0)
                throw new InvalidOperationException("seatRemovalOrder cannot contain negative seat indices.");
            if (seat == gameMasterSeat)
                throw new InvalidOperationException("seatRemovalOrder cannot contain the dedicated Game Master seat.");
            if (seat > gameMasterSeat)
                throw new InvalidOperationException($"seatRemovalOrder contains seat {seat}, outside the normal-seat range 0..{gameMasterSeat - 1}.");
        }
    }

    /// <summary>The values that occur more than once, each once, in the order of their first appearance.</summary>
    private static List<int> Repeated(List<int> values) =>
        [.. values.Where((value, index) => values.IndexOf(value) < index).Distinct()
            .OrderBy(values.IndexOf)];

    private void Assign(int logicalId, int seatIndex)
    {
        if (!_logicalIdToSeatIndex.TryAdd(logicalId, seatIndex))
            throw new InvalidOperationException($"Duplicate logical player assignment for {logicalId}.");
        if (!_seatIndexToLogicalId.TryAdd(seatIndex, logicalId))
        {
            _logicalIdToSeatIndex.Remove(logicalId);
            throw new InvalidOperationException($"Duplicate visual seat assignment for seat {seatIndex}.");
        }
    }
}
