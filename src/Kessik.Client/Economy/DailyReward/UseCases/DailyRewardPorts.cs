namespace Kessik.Client.Economy.DailyReward;

// The tracks are chosen by their class: T is StreakDailyRewardContainer or MileStoneDailyRewardContainer.

public interface DailyRewardInitializerInputPort
{
    void InitializeDailyRewards(IReadOnlyList<DailyReward> dailyRewards);
}

public interface ReadableDailyRewardContainerRetrieverInputPort
{
    DailyRewardReadAccess? GetDailyRewardContainerWithReadAccess<T>() where T : DailyReward;
}

public interface WritableDailyRewardRetrieverInputPort
{
    DailyRewardWriteAccess? GetDailyRewardWithWriteAccess<T>() where T : DailyReward;
}

public interface ReadableDailyRewardRetrieverInputPort
{
    DailyRewardReadAccess? RetrieveDailyRewardWithReadAccess<T>() where T : DailyReward;
}

public interface DailyRewardClaimerInputPort
{
    /// <summary>Claims the step in memory when it is today's, and tells the output port; answers whether it was.</summary>
    bool ClaimRewardPackage<T>(int level) where T : DailyReward;
}

public interface ClaimDailyRewardPackageOutputPort
{
    void HandleSuccessfulDailyRewardClaim<T>(DailyRewardPackageReadAccess package) where T : DailyReward;
}

public interface ReadableDailyRewardPackageRetrieverInputPort : DailyReward
{
    DailyRewardPackageReadAccess? RetrieveRewardPackageWithReadAccess(int level);
}

public interface WritlableDailyRewardPackageRetrieverInputPort : DailyReward
{
    DailyRewardPackageWriteAccess? RetrieveRewardPackageWithWriteAccess(int level);
}
