using GameRules.Application.Contract.Boundary.Input.Requests.Gunslinger;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.Detective;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.Doctor;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.GunCarrier;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.Ocean;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.Professional;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Independent;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov.AlCapone;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov.Bomber;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov.Magician;
using Kessik.HostRun.Content;

namespace Kessik.Client.Match.ServerRun.Screen.Header;

/// <summary>The header's confirmation of a night ability that the player has just used, by the request sent.</summary>
public static class RoleActionsResultsTexts
{
    private static readonly Dictionary<Type, HeaderTitleTextKey> TargetedKeys = new()
    {
        [typeof(BomberShotAbilityRequest)] = HeaderTitleTextKey.YouShotPlayer,
        [typeof(ProfessionalShotAbilityRequest)] = HeaderTitleTextKey.YouShotPlayer,
        [typeof(AlCaponeShotAbilityRequest)] = HeaderTitleTextKey.YouShotPlayer,
        [typeof(MagicianShotAbilityRequest)] = HeaderTitleTextKey.YouShotPlayer,
        [typeof(RorivaShotAbilityRequest)] = HeaderTitleTextKey.YouShotPlayer,
        [typeof(PlantBombAbilityRequest)] = HeaderTitleTextKey.YouPlantedBomb,
        [typeof(SixthSenseAbilityRequest)] = HeaderTitleTextKey.YouGuessedRole,
        [typeof(LockAbilityRequest)] = HeaderTitleTextKey.YouTookAbility,
        [typeof(DetectiveInspectionAbilityRequest)] = HeaderTitleTextKey.YouRequestedInquiry,
        [typeof(OceanTeamUpAbilityRequest)] = HeaderTitleTextKey.YouWokeUpPlayer,
        [typeof(DoctorHealAbilityRequest)] = HeaderTitleTextKey.YouHealedPlayer,
        [typeof(GunCarrierGivingGunAbilityRequest)] = HeaderTitleTextKey.YouGaveGun,
        [typeof(GunslingerShotRequest)] = HeaderTitleTextKey.YouTargetedWithGun,
    };

    /// <summary>The key of the request's exact type, and the target's seat number as its one argument.</summary>
    public static (HeaderTitleTextKey Key, object[] Arguments) GetTargetedAbilityResultText<TRequest>(int targetPlayerLogicalId) =>
        (TargetedKeys.GetValueOrDefault(typeof(TRequest), HeaderTitleTextKey.YouSelectedPlayer), [SeatNumber.Shown(targetPlayerLogicalId)]);

    /// <summary>
    /// Whether the key confirms a choice that the player has just made, rather than name a step: a night's pick, the letter,
    /// or the end of the player's own turn, which the next speaker's line would otherwise replace within a second.
    /// </summary>
    public static bool IsConfirmation(HeaderTitleTextKey key) =>
        key is HeaderTitleTextKey.YouSelectedPlayer or HeaderTitleTextKey.RorivaLetterWritten or HeaderTitleTextKey.YouEndedYourTurn
        || TargetedKeys.ContainsValue(key);

    /// <summary>The key that confirms a request without a target; none for most.</summary>
    public static HeaderTitleTextKey? GetRequestResultTextKey<TRequest>() =>
        typeof(TRequest) == typeof(RorivaLetterRequest) ? HeaderTitleTextKey.RorivaLetterWritten : null;
}
