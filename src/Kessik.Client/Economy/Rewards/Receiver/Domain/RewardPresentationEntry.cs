/*
 * Ties one reward to the id that later steps use for it and to its destination, where null means
 * it flies nowhere.
 */
namespace Kessik.Client.Economy.Rewards.Receiver.Domain;

public sealed record RewardPresentationEntry
{
    public RewardPresentationEntry(RewardInstanceId instanceId, RewardItem reward, RewardDestinationId? destination)
    {
        (InstanceId, Reward, Destination) = (instanceId, reward ?? throw new ArgumentNullException(nameof(reward)), destination);
    }

    public RewardInstanceId InstanceId { get; }

    public RewardItem Reward { get; }

    public RewardDestinationId? Destination { get; }
}
