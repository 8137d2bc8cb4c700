namespace Kessik.HostRun.Rules.Players;

/// <summary>One seat of the match, or one outside watcher.</summary>
public sealed class PlayerModel(PlayerData playerData)
{
    /// <summary>Who sits here. Until the match is set up the record holds nothing but the seat's id.</summary>
    public PlayerData playerData { get; set; } = playerData;

    public PlayerMatchStats playerStats { get; } = new();

    public User? user { get; set; }

    /// <summary>The players whose roles this seat sees.</summary>
    public List<int> visiblePlayers { get; private set; } = [];

    /// <summary>Out of the game, or only here to watch.</summary>
    public bool isSpectator { get; internal set; }

    public bool isOffline { get; internal set; }

    public bool isFakeHost { get; internal set; }

    /// <summary>Null until the deal.</summary>
    public RoleModel? playerRoleModel { get; private set; }

    public bool canChallenge { get; set; } = true;

    public int GetId() => playerData.userId;

    public string GetName() => playerData.playerName;

    public RoleList GetRoleType() => playerRoleModel?.GetRoleType() ?? RoleList.Default;

    public void AddVisiblePlayer(int playerId) => visiblePlayers.Add(playerId);

    public PlayerModelData UpdateData() =>
        new(playerData, [.. visiblePlayers], isSpectator, isOffline, isFakeHost, playerRoleModel?.UpdateData(), canChallenge);

    public void RestoreData(int index, PlayerModelData data, Func<int, RoleModel?> roleFactory)
    {
        playerData = data.playerData;
        visiblePlayers = [.. data.visiblePlayers];
        (isSpectator, isOffline, isFakeHost) = (data.isSpectator, data.isOffline, data.isFakeHost);
        canChallenge = data.canChallenge;
        if (roleFactory(index) is not { } role)
            return;

        SetRole(role);
        if (data.roleModelData is not null)
            role.RestoreData(data.roleModelData);
    }

    internal void SetRole(RoleModel role)
    {
        playerRoleModel = role;
        role.SetPlayer(this);
    }
}
