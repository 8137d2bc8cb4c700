namespace Kessik.Client.Economy.DailyReward;

/// <summary>A track of daily rewards: the streak or the milestones.</summary>
public interface DailyReward;

public interface DailyRewardReadAccess : DailyReward
{
    /// <summary>The step the player may claim now: one past the last the server has recorded as claimed.</summary>
    int GetCurrentLevel();

    IReadOnlyList<DailyRewardPackageReadAccess> GetRewardPackages();

    DailyRewardPackageReadAccess? GetRewardPackageWithReadAccess(int level);

    bool CanClaimReward(int level);

    int GetFinalLevel();

    bool DoesNextLevelHaveReward();

    int GetRewardsSetId();
}

public interface DailyRewardWriteAccess : DailyReward
{
    void Reset();

    bool Claim(int level);
}

/// <summary>
/// What both tracks share. A claim marks its package in memory only: the current level moves when the server's data is mapped
/// again.
/// </summary>
public abstract class DailyRewardTrack(int rewardsSetId, int currentLevel, int finalLevel)
    : DailyRewardReadAccess, DailyRewardWriteAccess
{
    public const int STARTING_LEVEL = 0;

    private readonly int _finalLevel = finalLevel, _rewardsSetId = rewardsSetId;
    private int _currentLevel = currentLevel;

    public int GetCurrentLevel() => _currentLevel;

    public int GetFinalLevel() => _finalLevel;

    public int GetRewardsSetId() => _rewardsSetId;

    public IReadOnlyList<DailyRewardPackageReadAccess> GetRewardPackages() => [.. Packages];

    public DailyRewardPackageReadAccess? GetRewardPackageWithReadAccess(int level) => Find(level);

    public DailyRewardPackageWriteAccess? GetRewardPackageWithWriteAccess(int level) => Find(level);

    /// <summary>Only today's step can be claimed; whether its package is marked claimed is not asked.</summary>
    public bool CanClaimReward(int level) => Find(level) is not null && level == _currentLevel;

    public bool Claim(int level)
    {
        var claimable = CanClaimReward(level);
        if (claimable)
            Find(level)!.Claim();
        return claimable;
    }

    public void Reset() => _currentLevel = STARTING_LEVEL;

    public abstract bool DoesNextLevelHaveReward();

    /// <summary>The track's packages, in the order they were given.</summary>
    protected abstract IReadOnlyList<DailyRewardPackageImplementation> Packages { get; }

    protected bool HasPackageFor(int level) => Find(level) is not null;

    private DailyRewardPackageImplementation? Find(int level) =>
        Packages.FirstOrDefault(package => package.ClaimableDayNumber == level);
}

/// <summary>The short run of daily steps, a package on each ("Weekly" to the analytics).</summary>
public sealed class StreakDailyRewardContainer(
    int rewardsSetId, IReadOnlyList<DailyRewardPackageImplementation> rewardPackages, int currentLevel, int finalLevel)
    : DailyRewardTrack(rewardsSetId, currentLevel, finalLevel)
{
    private readonly IReadOnlyList<DailyRewardPackageImplementation> _RewardPackages = [.. rewardPackages];

    public override bool DoesNextLevelHaveReward() => true;

    protected override IReadOnlyList<DailyRewardPackageImplementation> Packages => _RewardPackages;
}

/// <summary>The long run of steps with packages on some of them ("Monthly" to the analytics).</summary>
public sealed class MileStoneDailyRewardContainer(
    int rewardsSetId, IReadOnlyList<DailyRewardPackageImplementation> rewardPackages, int currentLevel, int finalLevel)
    : DailyRewardTrack(rewardsSetId, currentLevel, finalLevel)
{
    private readonly IReadOnlyList<DailyRewardPackageImplementation> _rewardPackages = [.. rewardPackages];

    public override bool DoesNextLevelHaveReward() => HasPackageFor(GetCurrentLevel() + 1);

    protected override IReadOnlyList<DailyRewardPackageImplementation> Packages => _rewardPackages;
}
