namespace Kessik.Client.Economy.Rewards.Receiver.Domain;

/// <summary>One reward to present, and where it flies, if anywhere.</summary>
public sealed record GrantedRewardPresentationItem
{
    public GrantedRewardPresentationItem(RewardItem reward, RewardDestinationId destination) : this(reward) => Destination = destination;

    public GrantedRewardPresentationItem(RewardItem reward) => Reward = reward ?? throw new ArgumentNullException(nameof(reward));

    public RewardItem Reward { get; }

    public RewardDestinationId? Destination { get; }
}
