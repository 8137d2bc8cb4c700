namespace Kessik.Client.Economy.Rewards.Receiver.Domain;

/// <summary>May stand on a currency reward.</summary>
public interface CurrencyRewardAttribute : RewardAttribute;
