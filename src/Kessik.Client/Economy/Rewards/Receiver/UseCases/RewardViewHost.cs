namespace Kessik.Client.Economy.Rewards.Receiver.UseCases;

/// <summary>Where item views are made.</summary>
public interface RewardViewHost;
