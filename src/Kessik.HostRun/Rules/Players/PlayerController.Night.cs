using Kessik.HostRun.Flow;

namespace Kessik.HostRun.Rules.Players;

// Tonight's choices, and what a night leaves behind: the bomb, the gun, the Ocean's team and the letter.
public sealed partial class PlayerController
{
    /// <summary>The roles whose uses the host counts after each night.</summary>
    internal static readonly IReadOnlyList<RoleList> LimitedRoles =
        [RoleList.Doctor, RoleList.Psychiatrist, RoleList.DieHard, RoleList.Bomber, RoleList.Ocean, RoleList.Gunner];

    public NightModel nightModel { get; private set; } = new();

    public List<RoleActionsData> nightActionsData { get; private set; } = [];

    public int magicianDisabledId { get; set; } = -1;

    /// <summary>The players whom the Ocean has woken.</summary>
    public List<int> oceanList { get; set; } = [];

    public string? rorivaLetter { get; set; }

    public int bombId { get; private set; } = -1;

    /// <summary>The player on whom the bomb was planted; it stays when the guardian takes the bomb over.</summary>
    public int lastBombCarrierId { get; private set; }

    public int bombPassword { get; private set; } = -1;

    public int bombSelectedPassword { get; private set; }

    /// <summary>The player who holds the gunner's gun.</summary>
    public int gunCId { get; private set; } = -1;

    public GunnerRole.BulletType gunType { get; private set; }

    /// <summary>The last gun handed out was real.</summary>
    public bool gunCarrierUsedRealGun { get; private set; }

    public int gunCarrierTargetId { get; private set; }

    public int playerKilledByTheGunCarrier { get; set; } = -1;

    public NightStateType GetNightState() => nightModel.nightStateType;

    public void SetNightStateType(NightStateType state) => nightModel = new(state);

    public List<RoleActionsData> GetRoleActionsDataList() => nightActionsData;

    public void AddNightActionData(RoleActionsData action) => nightActionsData.Add(action);

    public void ResetNightActionsData() => nightActionsData.Clear();

    /// <summary>How many choices tonight may bring; the magician makes two.</summary>
    public int GetNightActivePlayerCount() => GetInGamePlayers().Sum(seat => seat.playerRoleModel switch
    {
        MagicianRole => 2,
        { } role when role.HasAction() => 1,
        _ => 0,
    });

    /// <summary>Takes over the host's use counts for the roles that acted tonight.</summary>
    public void UpdateRolesData(Dictionary<int, int> rolesData, bool isGunnerUsedShield)
    {
        foreach (var role in LimitedRoles)
        {
            if (nightActionsData.FirstOf(role) is not null)
                GetRole(role)?.SetLimitedAbilityUsed(rolesData.GetValueOrDefault((int)role, -1));
        }

        CountRealGun("UpdateRolesData playerKilledByTheGunCarrier {0}");
    }

    public int GetMagicianDisabledId() => magicianDisabledId;

    public void SetMagicianDisabledId(int id) => magicianDisabledId = id;

    /// <summary>The Ocean, then the team.</summary>
    public List<int> GetOceanList() => [GetPlayerIdByRole(RoleList.Ocean), .. oceanList];

    public void AddOceanItem(int playerId)
    {
        if (!oceanList.Contains(playerId))
            oceanList.Add(playerId);
    }

    public void RemoveOceanItem(int playerId) => oceanList.Remove(playerId);

    public string? GetRorivaLetter() => rorivaLetter;

    public void SetRorivaLetter(string? letter) => rorivaLetter = letter;

    public int GetBombId() => bombId;

    public void SetBombId(int newId) => bombId = CarrierOr(newId, bombId);

    public int GetLastBombCarrierId() => lastBombCarrierId;

    public void SetLastBombCarrierId(int newId) => lastBombCarrierId = CarrierOr(newId, lastBombCarrierId);

    public int GetBombPassword() => bombPassword;

    public void SetBombPassword(int newPass) => bombPassword = newPass == -1 ? -1 : PasswordOrRandom(newPass);

    public int GetSelectedBombPassword() => bombSelectedPassword;

    public void SetSelectedBombPassword(int pass) => bombSelectedPassword = PasswordOrRandom(pass);

    public (int CarrierId, GunnerRole.BulletType Bullet) GetGun() => (gunCId, gunType);

    public void SetGun(int id, GunnerRole.BulletType bulletType)
    {
        Log.Debug($"set gun = {gunCId}");
        (gunCId, gunType) = (id, bulletType);
    }

    public void ClearGun() => SetGun(-1, GunnerRole.BulletType.Null);

    public void CheckGunCarrierUsedRealGun(GunnerRole.BulletType bulletType) =>
        gunCarrierUsedRealGun = bulletType == GunnerRole.BulletType.Real;

    public int GetGunCarrierTargetId() => gunCarrierTargetId;

    public void UpdateGunCarrierRoleActionData(int targetId) => gunCarrierTargetId = targetId;

    public void ClearGunCarrierTargetId() => gunCarrierTargetId = -1;

    public int GetPlayerKilledByTheGunCarrier() => playerKilledByTheGunCarrier;

    public void SetPlayerKilledByGunCarrier(int id) => playerKilledByTheGunCarrier = id;

    public void ClearPlayerKilledByGunCarrier() => playerKilledByTheGunCarrier = -1;

    /// <param name="logFormat">Names the caller in the log, with the gun's last victim.</param>
    private void CountRealGun(string logFormat)
    {
        if (!gunCarrierUsedRealGun)
            return;
        Log.Debug(string.Format(logFormat, playerKilledByTheGunCarrier));
        if (GetRole(RoleList.Gunner) is GunnerRole gunner)
            gunner.AddRealGunUsed();
    }

    private int CarrierOr(int newId, int current)
    {
        if (newId == -1 || IsSeat(newId))
            return newId;

        Log.Warning("SetBombId failed because newId is not valid");
        return current;
    }

    private int PasswordOrRandom(int pass) => pass is >= 1 and <= 4 ? pass : gameModel.Random.Next(1, 5);
}
