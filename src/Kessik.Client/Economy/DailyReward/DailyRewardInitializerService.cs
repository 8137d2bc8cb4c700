using Kessik.Core.Services;

namespace Kessik.Client.Economy.DailyReward;

/// <summary>Replaces the tracks with those mapped from the server's data or from the cached copy.</summary>
public interface DailyRewardInitializerService : Service
{
    void InitializeDailyRewards(IReadOnlyList<DailyReward> dailyRewards);
}
