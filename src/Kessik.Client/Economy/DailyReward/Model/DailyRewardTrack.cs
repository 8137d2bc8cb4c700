namespace Kessik.Client.Economy.DailyReward;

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
        if (level != _currentLevel || Find(level) is not { } package)
            return false;
        package.Claim();
        return true;
    }

    public void Reset() => _currentLevel = STARTING_LEVEL;

    public abstract bool DoesNextLevelHaveReward();

    /// <summary>The track's packages, in the order they were given.</summary>
    protected abstract IReadOnlyList<DailyRewardPackageImplementation> Packages { get; }

    protected bool HasPackageFor(int level) => Find(level) is not null;

    private DailyRewardPackageImplementation? Find(int level) =>
        Packages.FirstOrDefault(package => package.ClaimableDayNumber == level);
}
