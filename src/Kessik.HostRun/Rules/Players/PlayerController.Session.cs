namespace Kessik.HostRun.Rules.Players;

// The table's few dealings with the session and the screen. Bots and tables without a flow have no screen.
public sealed partial class PlayerController
{
    /// <summary>The participants' short records, for the set-up command.</summary>
    public List<UserSmallData> GetUsersData() =>
        gameModel.context?.Participants?.usersSmallData ?? GetUsers().ConvertAll(user => user.GetUserSmallData());

    public void AddOffline(int id) => AddOffline(id, gameModel.GetContext().GetDateTimeUtc());

    public void UpdateSpectatorCounter(int count) => gameModel.context?.Screen?.UpdateSpectatorCounter(count);

    /// <summary>Whether the own player only watches: a watcher's id lies past every seat, the game master's included.</summary>
    public bool AmIWatching => myId > GodSeat;

    /// <summary>
    /// How many watch, as every screen counts them: each of <paramref name="watcherIds"/> once, and a watcher themself
    /// whether or not the list has them yet.
    /// </summary>
    public int CountWatchers(IEnumerable<int> watcherIds)
    {
        var ids = watcherIds.ToHashSet();
        if (AmIWatching)
            ids.Add(myId);
        return ids.Count;
    }

    /// <summary>How many watch, by the watchers that the table knows of.</summary>
    public int CountWatchers() => CountWatchers(spectators.Select(watcher => watcher.GetId()));

    /// <summary>Ends the gun's use for the day.</summary>
    public void DeactivateGunAbilityAfterDayVoiceChat()
    {
        gameModel.commonPort?.CloseAllPopup(0);
        gameModel.commonPort?.SetActiveGunButton(false);
    }

    /// <summary>Marks the seats whose role is public, in a field of their own: one character per seat, "1" for public.</summary>
    public void UpdateUnreportableRoles() =>
        gameModel.context?.Fields.UnreportableRoles =
            string.Concat(players.Select(seat => exposedRolePlayers.Contains(seat.GetId()) ? '1' : '0')).TrimEnd('0');

    /// <summary>Players may score the game master from the second day on.</summary>
    public void CheckActivateHUDElements()
    {
        var isWatcher = gameModel.context?.Relay?.Presences.agentType == AgentStatus.Spectator;
        if (isWatcher || gameModel.context?.Screen is not { } screen)
            return;

        if (gameModel.dayCounter == 1)
            screen.SetGodScoreActive(false);
        else if (gameModel.dayCounter > 1 && IsSeat(GodSeat))
            screen.SetGodScoreActive(true);
    }
}
