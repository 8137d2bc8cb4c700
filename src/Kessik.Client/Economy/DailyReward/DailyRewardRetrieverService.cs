using Kessik.Core.Services;

namespace Kessik.Client.Economy.DailyReward;

public interface DailyRewardRetrieverService : Service
{
    /// <summary>The track of class T, the streak or the milestones; none when the server sent none.</summary>
    DailyRewardReadAccess? RetrieveDailyRewardContainerWithReadAccess<T>() where T : DailyReward;
}
