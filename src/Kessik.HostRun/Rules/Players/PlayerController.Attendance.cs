namespace Kessik.HostRun.Rules.Players;

// Who is out of the game, who only watches, and whose connection has left.
public sealed partial class PlayerController
{
    private readonly List<int> outOfGame = [];

    /// <summary>The seats that are out of the game, in the order in which they left it.</summary>
    public IReadOnlyList<int> spectatorsId => outOfGame;

    /// <summary>The outside watchers.</summary>
    public List<PlayerModel> spectators { get; } = [];

    /// <summary>One entry for each time that a connection left and has not come back.</summary>
    public List<int> offlinesId { get; private set; } = [];

    public OfflineModelList offlineModelList { get; private set; } = new();

    public int lastExitPlayerId { get; set; } = -1;

    /// <summary>The roles of the out-of-game players as the last inquiry revealed them.</summary>
    public List<RoleList> spectatorRoles { get; private set; } = [];

    public int lastInquiryDate { get; private set; }

    /// <summary>Puts a seat out of the game; -1 is the player who was voted out last.</summary>
    public void AddSpectator(int id)
    {
        if (id == -1)
            id = lastExitPlayerId;
        if (!IsSeat(id))
            return;

        // Every morning and every snapshot puts the seats that are out already out again: only the first time is news.
        var isNew = !outOfGame.Contains(id);
        if (isNew)
            outOfGame.Add(id);
        RemoveFromInGameOffline(id);
        lastExitPlayerId = id;
        players[id].isSpectator = true;
        if (isNew)
            Log.Debug($"Player {id}SetSpectatorState");
    }

    /// <summary>Brings a seat back into the game.</summary>
    public void RemoveFromSpectatorsList(int id)
    {
        if (outOfGame.Remove(id))
            players[id].isSpectator = false;
    }

    /// <summary>-1 is the local player. A watcher never left the game, so this is true of watchers too.</summary>
    public bool IsPlayerInGame(int id) => !CheckSpactatorById(id == -1 ? myId : id);

    public bool AmIInGame() => IsPlayerInGame(myId);

    public bool CheckSpactatorById(int id) => outOfGame.Contains(id);

    public IReadOnlyList<int> GetSpectators() => outOfGame;

    public int GetLastExitPlayerId() => lastExitPlayerId;

    public void SetLastExitPlayerId(int id) => lastExitPlayerId = id;

    /// <summary>Reveals the roles of all who are out by now. A temporary rizov shows as what it was before.</summary>
    public void UpdateSpectatorsRoles(int dayNumber)
    {
        lastInquiryDate = dayNumber;
        spectatorRoles = outOfGame.ConvertAll(id => GetRole(id) is TempRizovRole temp ? temp.previousRoleType : GetRoleType(id));
    }

    public List<RoleList> GetSpectatorsRole() => [.. spectatorRoles];

    public int GetLastInquiryDate() => lastInquiryDate;

    /// <summary>The revealed roles of one side. A role that no seat holds counts for no side.</summary>
    public List<RoleModel> GetSpectatorsByRoleSideForInquiry(TeamsideRole side) =>
        [.. spectatorRoles.Select(role => GetRole(role)).OfType<RoleModel>().Where(role => DoesRoleBelongToSide(role, side))];

    public void AddPlayerModelAsSpectator(PlayerData playerData, User userData)
    {
        if (!spectators.Exists(watcher => watcher.GetId() == playerData.userId))
        {
            var watcher = new PlayerModel(playerData) { user = userData, isFakeHost = true, isSpectator = true };
            watcher.SetRole(new SpectatorRole(gameModel));
            spectators.Add(watcher);
        }

        gameModel.context?.Screen?.ShowSpectatorCounter();
        UpdateSpectatorCounter(CountWatchers());
        Log.Debug("================> added new spectator");
    }

    /// <summary>Notes that a connection has left. For a seat that is still in the game an absence begins.</summary>
    public void AddOffline(int id, DateTime utcNow)
    {
        if (GetPlayerById(id) is not { } player)
            return;

        if (!player.isSpectator)
            offlineModelList.Add(id, utcNow);
        offlinesId.Add(id);
        player.isOffline = true;
    }

    public void RemoveFromOfflinesList(int id)
    {
        offlinesId.Remove(id);
        GetPlayerById(id)?.isOffline = false;
        RemoveFromInGameOffline(id);
    }

    /// <summary>Forgets an absence, unless it has already cost the player the game.</summary>
    public void RemoveFromInGameOffline(int id)
    {
        if (offlineModelList.IsDead(id))
            Log.Debug("too late to back, player dead :(");
        else
            offlineModelList.Remove(id);
    }

    public void UpdateInGameOffineItem(int id, bool isDead) => offlineModelList.Update(id, isDead);

    public List<int> GetOfflinePlayers() => offlinesId;

    public OfflineModelList GetOffineModels() => offlineModelList;

    public List<int> GetOfflineDead() => offlineModelList.GetOfflineDead();
}
