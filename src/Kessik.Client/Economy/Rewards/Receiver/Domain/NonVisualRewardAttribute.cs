namespace Kessik.Client.Economy.Rewards.Receiver.Domain;

/// <summary>Needs no view of its own beside the reward.</summary>
public interface NonVisualRewardAttribute : RewardAttribute;
