/*
 * Keeps item views by reward instance id: CreateAsync adds one, Get finds it, and Release or
 * ReleaseAll ends it.
 */
using Kessik.Client.Economy.Rewards.Receiver.Domain;

namespace Kessik.Client.Economy.Rewards.Receiver.UseCases;

public interface RewardItemViewManager
{
    Task<RewardItemView> CreateAsync(RewardPresentationEntry entry, RewardViewHost host, CancellationToken cancellationToken);

    RewardItemView Get(RewardInstanceId instanceId);

    void Release(RewardInstanceId instanceId);

    void ReleaseAll();
}
