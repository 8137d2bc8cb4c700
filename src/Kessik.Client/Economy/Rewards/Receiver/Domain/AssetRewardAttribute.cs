namespace Kessik.Client.Economy.Rewards.Receiver.Domain;

/// <summary>May stand on an asset reward.</summary>
public interface AssetRewardAttribute : RewardAttribute;
