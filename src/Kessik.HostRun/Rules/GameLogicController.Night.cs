using Kessik.HostRun.Flow;

namespace Kessik.HostRun.Rules;

// The host judges the night; every client then applies what the host found.
public sealed partial class GameLogicController
{
    private List<RoleActionsData> Tonight => playerController.nightActionsData;

    /// <summary>Judges every ability used tonight, and lays the bomb or takes it away.</summary>
    public NightResultsData HandleNightCalculations(List<RoleActionsData> actionsData)
    {
        var bomb = actionsData.GetBombAction();
        playerController.SetBombId(bomb?.selectedId ?? -1);
        playerController.SetLastBombCarrierId(bomb?.selectedId ?? -1);
        playerController.SetBombPassword(bomb?.abilityData ?? -1);
        return new NightJudge(playerController, actionsData).Judge();
    }

    /// <summary>Turns the night's results into the morning's news.</summary>
    public DayAnnouncementData GenerateDayAnnouncemntData(NightResultsData nightResultsData, List<RoleActionsData> actionsData)
    {
        int[] dead =
        [
            CalculateSniperSuccess(nightResultsData, actionsData),
            nightResultsData.rizovKillSuccess is { success: true } ? actionsData.CalculateRizovKillId() : -1,
            CalculateRorivaSuccess(nightResultsData, actionsData),
            nightResultsData.oceanAwakening is { isUsed: true, success: false }
                ? playerController.GetPlayerIdByRole(RoleList.Ocean)
                : -1,
        ];
        var bomb = nightResultsData.bomberSuccess is { isUsed: true } ? actionsData.GetBombAction() : null;
        var gun = nightResultsData.gunnerGivingGun.isUsed
            ? actionsData.FindLast(action => action is { role: RoleList.Gunner, selectedId: not -1, abilityData: not -1 })
            : null;

        return new DayAnnouncementData
        {
            // Shuffled, so that the order does not tell who killed whom.
            lastNightKilledIds = gameModel.Random.Shuffled(dead.Where(id => id != -1).Distinct()),
            bombedId = bomb?.selectedId ?? -1,
            bombPass = bomb?.abilityData ?? -1,
            gunCId = gun?.selectedId ?? -1,
            bulletType = (GunnerRole.BulletType)(gun?.abilityData ?? -1),
            hasDieHardInquired = nightResultsData.dieHardAbilityUsed is { isUsed: true },
            rorivaLetter = CalculateRorivaLetterSuccess(nightResultsData, actionsData),
            godKickPlayerIds = [.. playerController.godKickPlayerIds],
        };
    }

    /// <summary>The new use count of each limited role that acted tonight, by the role's number.</summary>
    public Dictionary<int, int> GetRoleDataUpdates()
    {
        Log.Debug($"Roles that acted tonight: {MatchJson.Write(Tonight.ConvertAll(action => action.role))}");
        Dictionary<int, int> rolesData = [];
        foreach (var role in PlayerController.LimitedRoles)
        {
            if (Tonight.FirstOf(role) is { } first && playerController.GetRole(role) is { } model)
                rolesData[(int)role] = model.GetLimitedAbilityUsed() + (GetRoleDataCondition(first) ? 1 : 0);
        }

        return rolesData;
    }

    /// <summary>
    /// Everything that the end of a night changes on a client: the gun, the use counts, the die-hard's shield, the game
    /// master's pending removals, the statistics and the stored news. The dead leave later, when the news is read out.
    /// </summary>
    public void ApplyNightResults(NightResultsData results, Dictionary<int, int> rolesData, DayAnnouncementData news)
    {
        CalculateGunCarrier(results, news.gunCId, (int)news.bulletType);
        ChangeGunCarrierAbility();
        gameModel.dayAnnouncementData = news;
        playerController.UpdateRolesData(rolesData, results.gunnerGivingGun.isUsed);
        playerController.ResetNightActionsData();
        if (results.diehardUsedShield && playerController.GetRole(RoleList.DieHard) is DieHardRole dieHard)
            dieHard.UseShield();

        // The news carries these removals from here on. A mark made after it was written waits for the next morning.
        playerController.godKickPlayerIds.RemoveAll(news.godKickPlayerIds.Contains);
        UpdateNightMatchStats(results);
    }

    public void CalculateGunCarrier(NightResultsData resultsData, int gunCId, int bulletType)
    {
        if (!resultsData.gunnerGivingGun.isUsed)
            return;

        playerController.CheckGunCarrierUsedRealGun((GunnerRole.BulletType)bulletType);
        playerController.SetGun(gunCId, (GunnerRole.BulletType)bulletType);
    }

    /// <summary>A real gun turns blank in the hands of the player whom the magician disabled.</summary>
    public void ChangeGunCarrierAbility()
    {
        var (holder, bullet) = playerController.GetGun();
        if (bullet == GunnerRole.BulletType.Real && holder == playerController.magicianDisabledId)
            playerController.SetGun(holder, GunnerRole.BulletType.Blank);
    }

    public void UpdateGunCarrierTargetId(int targetId) => playerController.UpdateGunCarrierRoleActionData(targetId);

    public RoleActionsData? GetMagicianRoleActionsData() =>
        Tonight.Find(action => action is { role: RoleList.Magician, abilityData: > 0 });

    public int GetMagicianSelectedIdForSecondPartOfTheNight() => GetMagicianRoleActionsData()?.selectedId ?? -1;

    public RoleActionsData? GetOceanRoleActionData() => Tonight.FirstOf(RoleList.Ocean);

    public int GetOceanSelectedId() => Tonight.GetSelectedId(RoleList.Ocean);

    public void AddPlayerToOceanList(int playerId)
    {
        if (playerId != -1)
            playerController.AddOceanItem(playerId);
    }

    public List<int> GetOceanListForThirdPartOfTheNight() => playerController.GetOceanList();

    /// <summary>Who dies of the professional's shot. A night on which the magician hit a key role voids a good shot.</summary>
    private static int CalculateSniperSuccess(NightResultsData results, List<RoleActionsData> actions) =>
        results.sniperSuccess switch
        {
            not { isUsed: true } => -1,
            { success: false } => actions.GetSelectorId(RoleList.Professional),
            _ => results.magicainSuccess is { success: true } ? -1 : actions.GetSelectedId(RoleList.Professional),
        };

    /// <summary>Who dies of the Roriva's shot: the guardian turns it back on him.</summary>
    private int CalculateRorivaSuccess(NightResultsData results, List<RoleActionsData> actions)
    {
        if (results.rorivaKillSuccess is not { isUsed: true } outcome || actions.GetRorivaShot() is not { } shot)
            return -1;
        if (outcome.success)
            return shot.selectedId;
        return shot.selectedId == playerController.GetPlayerIdByRole(RoleList.Guardian) ? shot.selectorId : -1;
    }

    private static string? CalculateRorivaLetterSuccess(NightResultsData results, List<RoleActionsData> actions)
    {
        if (results.rorivaLetterSuccess is null)
            return null;
        var letter = results.rorivaLetterSuccess is { isUsed: true, success: true } ? actions.CalculateRorivaLetter() : null;
        Log.Debug($"We got Roriva letter man : {letter}");
        return letter;
    }

    /// <summary>Whether tonight counts against the limit of the role whose first action this is.</summary>
    private bool GetRoleDataCondition(RoleActionsData first) => first.role switch
    {
        RoleList.Doctor => first.selectedId == first.selectorId,
        RoleList.DieHard => first.selectedId == 1,
        RoleList.Bomber => Tonight.Exists(action => action is { role: RoleList.Bomber, abilityData: not 0 }),
        RoleList.Gunner => !Tonight.Exists(action => action is { role: RoleList.Gunner, abilityData: not 0 }),
        _ => first.selectedId >= 0,
    };
}
