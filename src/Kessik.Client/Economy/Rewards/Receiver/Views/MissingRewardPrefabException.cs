/*
 * Lets callers catch a missing reward prefab apart from other failures.
 */
namespace Kessik.Client.Economy.Rewards.Receiver.Views;

public sealed class MissingRewardPrefabException(string message) : Exception(message);
