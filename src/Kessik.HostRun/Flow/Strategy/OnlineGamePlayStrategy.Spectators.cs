using Kessik.HostRun.Presence;

namespace Kessik.HostRun.Flow.Strategy;

// Those who only watch. They enter as a rejoining player does, through a snapshot.
public sealed partial class OnlineGamePlayStrategy
{
    private const float ReturnCheck = 0.1f;

    public void HandleSpectatorJoinForHost(int playerId) => OweSnapshotTo(playerId);

    public void HandleSpectatorJoinForClient(int playerId) => Log.Debug($"deactive DC for player {playerId}");

    public void SendDataToJoinedSpectator(int playerId) => AnswerInTurn(playerId, isWatcher: true);

    /// <summary>
    /// A watcher is sent its snapshot as soon as nothing waits in this host's queue, though a long step (the deal, a narration)
    /// may still be running: it acts on nothing, and would otherwise stare at a loading screen until that step ends.
    /// </summary>
    private void WhenAWatcherCanBeAnswered(Action send) => context.Invoker.AddToPendingCommandList(() =>
    {
        // What this host has sent and not yet had back is heard by the watcher first, so the snapshot must already hold it. The
        // next look comes a moment later: at no delay a driver of the clock would never move it on to bring that command back.
        if (Ledger.IsAwaitingReturn)
            context.Scheduler.After(ReturnCheck, () => WhenAWatcherCanBeAnswered(send));
        else
            send();
    });

    public void HandleJoinedNewSpectator(int playerId)
    {
        if (Table.spectators.Exists(watcher => watcher.GetId() == playerId))
            return;
        var participants = context.Participants;
        participants?.FillInGameSpectatorData();
        var playerData = participants?.GetSpectatorsData().Find(data => data.userId == playerId);
        var user = participants?.GetSpectatorsSmallData().Find(data => data.level == playerId);
        Log.Debug($"player data == null {playerData is null}");
        Log.Debug($"player id {playerId} userData == null {user is null}");
        if (playerData is null || user is null)
            return;
        var yesterday = context.GetDateTimeUtc().AddDays(-1);
        Table.AddPlayerModelAsSpectator(playerData, new(new(), user.uuid, user.username, user.level, yesterday));
    }

    /// <param name="table">All who are watching now.</param>
    public void HandleLeaveSpectator(IReadOnlyList<MatchPresenceTableItem> table)
    {
        foreach (var gone in Table.spectators.FindAll(watcher => table.All(row => row.logicalId != watcher.GetId())))
        {
            Log.Debug($"SPEC IS REMOVING: {gone.GetId()}");
            Table.spectators.Remove(gone);
        }

        gameModel.commonPort?.UpdateTheNumberOfSpectatorsInUI(Table.CountWatchers(table.Select(row => row.logicalId)));
    }

    public void UpdateSpectatorCounter(int count) => Table.UpdateSpectatorCounter(count);
}
