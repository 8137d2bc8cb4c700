using Kessik.Client.Economy.Rewards.Receiver.Domain;

namespace Kessik.Client.Economy.Rewards.Receiver.Views;

/// <summary>Where a HUD destination is on the overlay now.</summary>
public interface ScreenRewardDestinations
{
    bool TryGetWorldPosition(RewardDestinationId destinationId, out Vector2 worldPosition);
}
