/*
 * Counts the game master's kicks, challenges and vote permissions against fixed limits. The Can
 * methods only compare, so the caller must record each use with the matching Add method. No
 * counter returns to zero by itself: the limits hold per day only if the three Reset methods are
 * called for each new day.
 */
namespace Kessik.HostRun.Rules.Roles;

/// <summary>The game master, who is on no side. The limits on the tools hold per day.</summary>
public sealed class GodRole(GameModel gameModel) : RoleModel(gameModel)
{
    private const int maxKickLimit = 2;
    private const int maxChallengeLimit = 2;
    private const int maxVotePermissionLimit = 3;

    private int kickAbilityUsed;
    private int challengeUsed;
    private int votePermissionAbilityUsed;

    public override bool HasAction() => false;

    public bool CanGodUseKickAbility() => IsBelow(kickAbilityUsed, maxKickLimit);

    public bool CanGodChallenge() => IsBelow(challengeUsed, maxChallengeLimit);

    public bool CanGodTakeVotePermission() => IsBelow(votePermissionAbilityUsed, maxVotePermissionLimit);

    public void AddGodKickUse() => kickAbilityUsed++;

    /// <summary>
    /// Gives back one kick: from 2 used to 1, which allows another. There is no floor at zero, so
    /// it must follow an AddGodKickUse.
    /// </summary>
    public void RemoveGodKickUse() => kickAbilityUsed--;

    public void ResetGodKickUse() => kickAbilityUsed = 0;

    public void AddGodChallengeUse() => challengeUsed++;

    public void ResetGodChallengeUse() => challengeUsed = 0;

    public void AddGodVotePermissionUse() => votePermissionAbilityUsed++;

    public void ResetGodVotePermissionUse() => votePermissionAbilityUsed = 0;

    public GodAbilitiesData GetGodAbilitiesData() => new(kickAbilityUsed, challengeUsed, votePermissionAbilityUsed);

    /// <summary>
    /// Unpacked by position, so the order must match that in GetGodAbilitiesData.
    /// </summary>
    public void RestoreUsedAbilitiesData(GodAbilitiesData data) =>
        (kickAbilityUsed, challengeUsed, votePermissionAbilityUsed) = data;

    private static bool IsBelow(int used, int limit)
    {
        Log.Debug($"limited ability used {used}");
        return used < limit;
    }
}
