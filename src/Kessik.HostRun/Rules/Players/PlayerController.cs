namespace Kessik.HostRun.Rules.Players;

/// <summary>
/// The table of one match: its seats, its watchers and all that changes from day to day. A seat's index is its player's
/// in-match id, and -1 stands for nobody.
/// </summary>
public sealed partial class PlayerController
{
    private RoleController roleController = null!;
    private GameModel gameModel = null!;

    public List<PlayerModel> players { get; private set; } = [];

    /// <summary>The participants' records as the set-up brought them, in seat order.</summary>
    public List<PlayerData> playerData { get; private set; } = [];

    public int myId { get; set; }

    public LastMoveModel lastMoveModel { get; private set; } = null!;

    /// <summary>The number of seats still in the game, the game master's included.</summary>
    public int InGameCount => players.Count - outOfGame.Count;

    public PlayerController Setup(RoleController roleController, GameModel gameModel)
    {
        this.roleController = roleController;
        this.gameModel = gameModel;
        lastMoveModel = new(gameModel.Random);
        return this;
    }

    public void InitialPlayerModels(int playerCount) => players =
        [.. Enumerable.Range(0, playerCount).Select(id => new PlayerModel(new("", id, "", "", -1)) { isFakeHost = id == 0 })];

    public void InitializeVariables()
    {
        firstSpeakerId = gameModel.Random.Next(players.Count);
        outOfGame.Clear();
        challengedPlayersId = [];
        bombPassword = lastExitPlayerId = silencedId = bombId = -1;
    }

    /// <exception cref="ArgumentException">The records are not those of seats 0, 1, 2 and so on. Nothing has changed.</exception>
    public void SetupPlayers(List<PlayerData> playersData)
    {
        if (playersData.Count > players.Count || playersData.Where((record, seat) => record?.userId != seat).Any())
            throw new ArgumentException("A participant's in-match id must be the index of a seat", nameof(playersData));

        foreach (var record in playersData)
            players[record.userId].playerData = record;
        playerData.AddRange(playersData);
    }

    public void SetupPlayers(List<User> users)
    {
        foreach (var (seat, user) in players.Zip(users))
            seat.user = user;
    }

    public void SetupPlayersByUserSmallData(List<UserSmallData> usersData) =>
        SetupPlayers(usersData.ConvertAll(user => user.ConvertToUserModel()));

    /// <summary>Deals the role controller's shuffled deck round the table, starting at the given seat.</summary>
    public void GiveRolesToPlayers(int firstReceiverIndex)
    {
        for (var card = 0; card < players.Count; card++)
            SetPlayerRole((firstReceiverIndex + card) % players.Count, roleController.InstantiateRole(card));
    }

    public void SetPlayerRole(int playerId, RoleModel role) => players[playerId].SetRole(role);

    public int GetMyId() => myId;

    public void SetMyId(int id) => myId = id;

    public int GetPlayerCount() => players.Count;

    public List<PlayerModel> GetPlayers() => players;

    public List<PlayerData> GetPlayerData() => playerData;

    public void SetPlayerData(List<PlayerData> records) => playerData = records;

    public User? GetPlayerInfo(int index) => players[index].user;

    public string GetPlayerName(int index) => players[index].GetName();

    public List<User> GetUsers() => [.. players.Select(seat => seat.user).OfType<User>()];

    public bool IsSeat(int id) => id >= 0 && id < players.Count;

    /// <summary>Whether the id is that of a seat which is still in the game and is not the game master's.</summary>
    public bool IsPlaying(int id) => IsSeat(id) && players[id] is { isSpectator: false, playerRoleModel: not GodRole };

    /// <summary>The seat with this id, or else the watcher.</summary>
    public PlayerModel? GetPlayerById(int id) => IsSeat(id) ? players[id] : WatcherOf(id);

    // Apart from the seats' path, which is asked for every seat of every thought and so makes nothing to find a seat by.
    private PlayerModel? WatcherOf(int id) => spectators.Find(watcher => watcher.GetId() == id);

    public PlayerModel? GetMe() => GetPlayerById(myId);

    /// <exception cref="InvalidOperationException">The roles have not been dealt, or the local player is unknown.</exception>
    public RoleModel GetMyRole() => GetRole(myId) ?? throw new InvalidOperationException($"Player {myId} has no role");

    public RoleModel? GetRole(int agentId) => GetPlayerById(agentId)?.playerRoleModel;

    /// <summary>The role model of the first seat that holds the role.</summary>
    public RoleModel? GetRole(RoleList role) => SeatOf(role)?.playerRoleModel;

    public RoleModel? GetRoleModelByType(RoleList roleType) => GetRole(roleType);

    public int GetPlayerIdByRole(RoleList role) => SeatOf(role)?.GetId() ?? -1;

    public int GetRoleId(RoleList role) => GetPlayerIdByRole(role);

    public int GetSpecificRoleServerId(RoleList role) => SeatOf(role)?.playerData.serverId ?? -1;

    public RoleList GetRoleType(int playerId) => IsSeat(playerId) ? players[playerId].GetRoleType() : RoleList.Default;

    public int GetMayorId() => GetPlayerIdByRole(RoleList.Mayor);

    public MayorRole? GetMayor() => GetRole(RoleList.Mayor) as MayorRole;

    public bool IsRizov(int id) => GetRole(id)?.IsRizov() == true;

    public List<PlayerModel> GetInGamePlayers() => players.FindAll(seat => !seat.isSpectator);

    public List<int> GetInGamePlayerIds(bool includeMyId) => InGameIds(seat => includeMyId || seat.GetId() != myId);

    public int GetVotablePlayersCount() => InGameCount - 1;

    /// <summary>A role's side is its place in the class tree.</summary>
    public bool DoesRoleBelongToSide(RoleModel? role, TeamsideRole side) => (role, side)
        is (RizovRole, TeamsideRole.Rizov) or (CitizenRole, TeamsideRole.Citizen) or (RorivaRole, TeamsideRole.Independent);

    public List<int> GetPlayerIdsByRoleSide(TeamsideRole side) =>
        InGameIds(seat => DoesRoleBelongToSide(seat.playerRoleModel, side));

    /// <summary>The rizov for their own side; for any other side everybody else, the Roriva and the game master too.</summary>
    public List<int> GetPlayerIdsByRole(TeamsideRole side) =>
        InGameIds(seat => CheckRole(side, seat.playerRoleModel?.IsRizov() == true));

    public static bool CheckRole(TeamsideRole side, bool isRizov) => isRizov == (side == TeamsideRole.Rizov);

    /// <summary>Adds the seats whose roles the player may see to its list, and returns that. Null is the local player.</summary>
    public List<int> GetVisiblePlayers(PlayerModel? player = null)
    {
        player ??= GetMe();
        if (player?.playerRoleModel is not { } role)
            return [];

        foreach (var seat in role.SetVisibleState(players))
            player.AddVisiblePlayer(seat.GetId());
        return player.visiblePlayers;
    }

    public Dictionary<int, List<int>> GetVisiblePlayersForEachPlayer() =>
        players.ToDictionary(seat => seat.GetId(), GetVisiblePlayers);

    private PlayerModel? SeatOf(RoleList role)
    {
        foreach (var seat in players)
        {
            if (seat.playerRoleModel?.GetRoleType() == role)
                return seat;
        }

        return null;
    }

    private List<int> InGameIds(Func<PlayerModel, bool> matches) =>
        [.. players.Where(seat => !seat.isSpectator && matches(seat)).Select(seat => seat.GetId())];
}
