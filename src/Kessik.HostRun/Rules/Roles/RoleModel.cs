namespace Kessik.HostRun.Rules.Roles;

/// <summary>
/// The role that a seat holds. The rules read its side and its counters; on its player's own client it also opens the
/// choices that the commands ask for, and sends the answers to the host.
/// </summary>
public abstract partial class RoleModel(GameModel gameModel)
{
    private PlayerModel player = null!;

    /// <summary>False once the role's limited ability is used up.</summary>
    public virtual bool HasUsesLeft => true;

    protected GameModel gameModel { get; } = gameModel;

    /// <summary>A watcher's model is never given a role, and stays at <see cref="RoleList.Default"/>.</summary>
    protected RoleList roleType { get; private set; } = RoleList.Default;

    protected int abilityUsed { get; private set; }

    protected int nightActionsCount { get; set; }

    /// <summary>How often the role's limited ability has been used, by the host's count.</summary>
    protected int limitedAbilityUsed { get; private set; }

    protected PlayerController Table => gameModel.playerController;

    public int GetPlayerId() => player.GetId();

    public RoleList GetRoleType() => roleType;

    public int GetNightActionCount() => nightActionsCount;

    public int GetLimitedAbilityUsed() => limitedAbilityUsed;

    public void SetLimitedAbilityUsed(int abilityUsedNumber) => limitedAbilityUsed = abilityUsedNumber;

    public virtual bool IsRizov() => false;

    /// <summary>Whether the rizov's next shot would fail on this player.</summary>
    public virtual bool HasShield() => false;

    /// <summary>Whether the host may expect a choice of this role at night.</summary>
    public virtual bool HasAction() => true;

    /// <summary>The players whom the role may choose at night: by default everyone else who is still playing.</summary>
    /// <param name="canSkip">Adds -1, the choice of nobody.</param>
    public virtual List<int> GetAvailablePlayers(bool canSkip) => canSkip ? [.. OtherPlayers(), -1] : OtherPlayers();

    public virtual RoleModelData UpdateData() => new(roleType, abilityUsed, nightActionsCount, limitedAbilityUsed, 0);

    public virtual void RestoreData(RoleModelData data) =>
        (roleType, abilityUsed, nightActionsCount, limitedAbilityUsed, _) = data;

    internal void SetPlayer(PlayerModel playerModel) => player = playerModel;

    internal void SetRoleType(RoleList playerRole) => roleType = playerRole;

    /// <summary>The seats whose roles this one may see.</summary>
    internal virtual List<PlayerModel> SetVisibleState(List<PlayerModel> players) => [];

    /// <summary>Everyone in the game but the game master, in seat order.</summary>
    protected List<int> AllPlayers() => Table.GetInGamePlayerIds(true).FindAll(Table.IsPlaying);

    protected List<int> OtherPlayers() => AllPlayers().FindAll(id => id != GetPlayerId());

    /// <summary>All who are not rizov: the Roriva passes for a citizen.</summary>
    protected List<int> GetCitizenPlayerIds() => AllPlayers().FindAll(id => !Table.IsRizov(id));

    protected List<int> GetRizovPlayerIds() => AllPlayers().FindAll(Table.IsRizov);
}
