/*
 * Works out what each ability achieved in one night, and returns it as a fresh results object.
 * Construction fixes the facts that several verdicts share: both kill targets, the healed player
 * and the godfather's guess. Judge then walks the actions, writing a result for each role it
 * handles, and settles the two kills and the letter once afterwards. The list must be complete
 * before construction, because the shared targets are not worked out again.
 */
using Kessik.HostRun.Flow;

namespace Kessik.HostRun.Rules.Night;

/// <summary>Judges one night's choices against the table. It changes nothing.</summary>
internal sealed class NightJudge(PlayerController table, List<RoleActionsData> actions)
{
    private readonly int rizovTarget = actions.CalculateRizovKillId();
    private readonly int rorivaTarget = actions.CalculateRorivaKillId();
    private readonly int healed = actions.GetSelectedId(RoleList.Doctor);
    private readonly AbilityUse sixthSense = SixthSenseAbility(table, actions.FirstOf(RoleList.AlCapone));

    public static bool IsKeyCitizen(RoleList role) =>
        role is RoleList.Doctor or RoleList.Ocean or RoleList.Professional or RoleList.Detective;

    public NightResultsData Judge()
    {
        Log.Debug($"We received roriva letter and thats {actions.CalculateRorivaLetter()}");
        var results = new NightResultsData();
        foreach (var action in actions)
            Judge(action, results);

        // These three are set even when nobody acted, as NotUsed rather than null, unlike most
        // results written in the loop.
        results.rorivaKillSuccess = WasRorivaSuccessful();
        (results.rizovKillSuccess, results.diehardUsedShield) = WasRizovSuccessful();
        results.rorivaLetterSuccess = DidRorivaWriteALetter();
        return results;
    }

    private void Judge(RoleActionsData action, NightResultsData results)
    {
        var target = action.selectedId;
        switch (action.role)
        {
            case RoleList.Gunner:
                var isReal = action.abilityData == (int)GunnerRole.BulletType.Real;
                // Handing out a gun counts as used even with target -1; the next result, going
                // through On, is then NotUsed.
                results.gunnerGivingGun = AbilityUse.Used(isReal);
                results.gunnerGivingRealGunToCitizen = On(target, id => isReal && table.GetRole(id) is CitizenRole);
                break;
            case RoleList.DieHard:
                // The selected id serves here as a yes flag, not a seat: 1 means used, anything
                // else not used.
                results.dieHardAbilityUsed = target == 1 ? AbilityUse.Used(false) : AbilityUse.NotUsed;
                break;
            case RoleList.Magician:
                // Reads the magician's first action rather than this one, so a second choice the
                // same night writes the same verdict again.
                results.magicainSuccess = On(actions.GetSelectedId(RoleList.Magician), IsKeyRole);
                break;
            case RoleList.Professional:
                // A shot that kills nobody costs the professional nothing either.
                var isWasted = Is(target, RoleList.Roriva) || (IsRizov(target) && target == healed);
                results.sniperSuccess = isWasted ? AbilityUse.NotUsed : On(target, IsRizov);
                break;
            case RoleList.Bomber:
                // Judges the player who carries the bomb on the table, not this action's target,
                // so the verdict depends on bombId at the time of the call.
                results.bomberSuccess = On(table.bombId, IsKeyRole);
                break;
            case RoleList.Doctor:
                // A guess voids the save even when it is wrong. On stops a missing heal of -1 from
                // matching a missing kill target of -1.
                results.doctorSuccess = On(healed, id => !sixthSense.isUsed && (id == rizovTarget || id == rorivaTarget));
                break;
            case RoleList.Psychiatrist:
                results.psychiatristSuccess = On(target, IsRizov);
                break;
            case RoleList.Detective:
                results.detectiveSuccess = On(target, id => IsRizov(id) && !Is(id, RoleList.AlCapone));
                break;
            case RoleList.Ocean:
                var woken = actions.GetSelectedId(RoleList.Ocean);
                results.oceanAwakening = On(woken, id => !IsRizov(id) && !Is(id, RoleList.Roriva));
                break;
        }
    }

    private AbilityUse WasRorivaSuccessful() => On(rorivaTarget, id => id != healed && !Is(id, RoleList.Guardian));

    private (AbilityUse Shot, bool UsedShield) WasRizovSuccessful()
    {
        // The order matters: a guess replaces the shot, and a heal is checked before the shield.
        // If player 4 is both healed and shielded, the shot fails and UsedShield stays false.
        if (rizovTarget == -1)
            return (AbilityUse.NotUsed, false);
        if (sixthSense.isUsed)
            return (sixthSense, false);
        if (rizovTarget == healed || Is(rizovTarget, RoleList.Roriva))
            return (AbilityUse.Used(false), false);

        var isShielded = table.GetRole(rizovTarget)?.HasShield() == true;
        return (AbilityUse.Used(!isShielded), isShielded);
    }

    private AbilityUse DidRorivaWriteALetter() => actions.GetRorivaLetter() is null ? AbilityUse.NotUsed : AbilityUse.Used(true);

    /// <summary>The godfather's guess at a role. A right guess kills past any doctor or shield, but never the Roriva.</summary>
    private static AbilityUse SixthSenseAbility(PlayerController table, RoleActionsData? guess)
    {
        // Without a named role there is no guess and the ordinary shot stands; a wrong guess is
        // still used, so it takes the shot's place and fails.
        if (guess is null or { selectedRole: RoleList.Default })
            return AbilityUse.NotUsed;

        var role = table.GetRoleType(guess.selectedId);
        var isRight = guess.selectedRole != RoleList.Roriva && guess.selectedRole == role;
        Log.Debug($"Sixth sense on player {guess.selectedId}: guessed {guess.selectedRole}, is {role}, right {isRight}");
        return AbilityUse.Used(isRight);
    }

    /// <summary>
    /// The test never runs for -1, so the lambdas can take their id as a chosen target.
    /// </summary>
    private static AbilityUse On(int target, Func<int, bool> succeeds) =>
        target == -1 ? AbilityUse.NotUsed : AbilityUse.Used(succeeds(target));

    private bool Is(int id, RoleList role) => table.GetRoleType(id) == role;

    private bool IsRizov(int id) => Is(id, RoleList.AlCapone) || (table.IsPlaying(id) && table.IsRizov(id));

    private bool IsKeyRole(int id) => Is(id, RoleList.Roriva) || IsKeyCitizen(table.GetRoleType(id));
}
