using Kessik.Core.Services;

namespace Kessik.Client.Economy.DailyReward;

/// <summary>Sends a claim that the use cases allowed, and says how the server answered it.</summary>
public interface DailyRewardClaimRequestHandler : Service
{
    /// <summary>Raised with true once the server has paid the claim, or false and its refusal.</summary>
    event Action<bool, string>? ClaimAnswered;

    void SendClaimRequest();
}
