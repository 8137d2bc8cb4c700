namespace Kessik.Client.Economy.Rewards.Receiver.Domain;

/// <summary>May stand on a supporter reward.</summary>
public interface SupporterRewardAttribute : RewardAttribute;
