using Kessik.Client.Economy.Rewards.Receiver.Domain;
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Rewards.Receiver.Application;

/// <summary>
/// Presents granted rewards: each flies to its place on the HUD. Callers find it in the service registry, and show their own
/// success dialog while none is registered.
/// </summary>
public interface RewardReceiverService : Service
{
    void Show(GrantedRewardsPresentation presentation);
}
