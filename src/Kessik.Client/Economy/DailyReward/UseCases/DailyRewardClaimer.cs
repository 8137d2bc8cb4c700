namespace Kessik.Client.Economy.DailyReward;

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
            output.HandleSuccessfulDailyRewardClaim<T>(read.GetRewardPackageWithReadAccess(level)
                ?? throw new InvalidOperationException($"The {typeof(T).Name} claimed level {level}, which holds no package."));
        }
        return claimable;
    }
}
