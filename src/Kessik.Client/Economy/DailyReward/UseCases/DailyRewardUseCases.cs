namespace Kessik.Client.Economy.DailyReward;

/// <summary>Holds the tracks, replaced whole each time the server's data or the cached copy is mapped.</summary>
public sealed class DailyRewardContainer
    : DailyRewardInitializerInputPort, ReadableDailyRewardContainerRetrieverInputPort, WritableDailyRewardRetrieverInputPort
{
    private IReadOnlyList<DailyReward> _dailyRewards = [];

    public void InitializeDailyRewards(IReadOnlyList<DailyReward> dailyRewards) => _dailyRewards = [.. dailyRewards];

    public DailyRewardReadAccess? GetDailyRewardContainerWithReadAccess<T>() where T : DailyReward =>
        _dailyRewards.OfType<T>().FirstOrDefault() as DailyRewardReadAccess;

    public DailyRewardWriteAccess? GetDailyRewardWithWriteAccess<T>() where T : DailyReward =>
        _dailyRewards.OfType<T>().FirstOrDefault() as DailyRewardWriteAccess;
}

public sealed class ReadableDailyRewardRetriever(
    ReadableDailyRewardContainerRetrieverInputPort reading, WritableDailyRewardRetrieverInputPort writing)
    : ReadableDailyRewardRetrieverInputPort
{
    public DailyRewardReadAccess? RetrieveDailyRewardWithReadAccess<T>() where T : DailyReward =>
        reading.GetDailyRewardContainerWithReadAccess<T>();

    public DailyRewardWriteAccess? GetWriteableDailyReward<T>() where T : DailyReward => writing.GetDailyRewardWithWriteAccess<T>();
}

/// <summary>Claims today's step of a track in memory, and hands its package on to be claimed on the server.</summary>
public sealed class DailyRewardClaimer(
    WritableDailyRewardRetrieverInputPort writing, ReadableDailyRewardContainerRetrieverInputPort reading,
    ClaimDailyRewardPackageOutputPort output) : DailyRewardClaimerInputPort
{
    /// <exception cref="InvalidOperationException">The track is not there: callers check that it is.</exception>
    public bool ClaimRewardPackage<T>(int level) where T : DailyReward
    {
        var written = writing.GetDailyRewardWithWriteAccess<T>();
        var read = reading.GetDailyRewardContainerWithReadAccess<T>();
        if (written is null || read is null)
            throw new InvalidOperationException($"There is no {typeof(T).Name} to claim from.");
        var claimable = read.CanClaimReward(level);
        if (claimable)
        {
            written.Claim(level);
            output.HandleSuccessfulDailyRewardClaim<T>(read.GetRewardPackageWithReadAccess(level)!);
        }
        return claimable;
    }
}
