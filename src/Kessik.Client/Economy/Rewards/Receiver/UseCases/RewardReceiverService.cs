using Kessik.Client.Economy.Rewards.Receiver.Domain;
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Rewards.Receiver.UseCases;

/// <summary>
/// Presents granted rewards: each flies to its place on the HUD. Callers find it in the service registry, and show their own
/// success dialog while none is registered.
/// </summary>
public interface RewardReceiverService : Service
{
    /// <summary>
    /// Queues the presentation and returns at once; an idle queue has started it by then. Only a missing presentation
    /// throws: whatever goes wrong while it runs ends the session instead.
    /// </summary>
    RewardPresentationSession Show(GrantedRewardsPresentation presentation);
}
