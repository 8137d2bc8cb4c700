/*
 * Picks the narrator's wake-up line from a role through one ordered switch. The side test comes
 * first, so a role it accepts gets the shared rizov line even if a later arm names that role. A
 * role matched by no arm gets the default sound instead of an exception.
 */
using Features.LayerOne.Sound;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Content;

public static class RoleSounds
{
    /// <summary>The line with which the narrator wakes a role at night.</summary>
    public static SoundType GetRoleWakeupType(RoleList roleType) => roleType switch
    {
        _ when RoleSides.IsDealtRizov(roleType) => SoundType.WakeupRizov,
        RoleList.DieHard => SoundType.WakeupDiehard,
        RoleList.Doctor => SoundType.WakeupDoctor,
        RoleList.Detective => SoundType.WakeupDetective,
        RoleList.Professional => SoundType.WakeupProfessional,
        RoleList.Psychiatrist or RoleList.Ocean => SoundType.WakeupOcean,
        RoleList.Roriva => SoundType.WakeupRoriva,
        RoleList.Gunner => SoundType.WakeupGunner,
        _ => SoundType.Default,
    };
}
