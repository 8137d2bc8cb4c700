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
