namespace Kessik.Client.Economy.Rewards.Receiver.Views;

/// <summary>A broken configuration or scene set-up of the reward receiver.</summary>
public sealed class RewardReceiverConfigurationException(string message) : Exception(message);
