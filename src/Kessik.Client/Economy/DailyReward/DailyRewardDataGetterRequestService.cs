using Kessik.Core.Services;

namespace Kessik.Client.Economy.DailyReward;

public interface DailyRewardDataGetterRequestService : Service
{
    /// <summary>Raised when the server's answer has replaced the tracks.</summary>
    event Action? DailyRewardsRefreshed;

    void SendDailyRewardDataGetterRequest(Action? onSuccess, Action? onFailure);
}
