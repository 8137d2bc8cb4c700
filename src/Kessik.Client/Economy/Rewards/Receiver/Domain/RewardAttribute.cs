namespace Kessik.Client.Economy.Rewards.Receiver.Domain;

/// <summary>Changes how a reward is shown.</summary>
public interface RewardAttribute;
