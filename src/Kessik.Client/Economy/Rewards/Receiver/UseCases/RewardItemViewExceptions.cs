/*
 * Errors for making and finding item views: a lookup of an unregistered instance, a second
 * creation for a registered one, and a reward without a picture. Each carries the id or identifier
 * as a property, so that a handler need not read it out of the message.
 */
using Kessik.Client.Economy.Rewards.Receiver.Domain;

namespace Kessik.Client.Economy.Rewards.Receiver.UseCases;

public sealed class UnknownRewardInstanceException(RewardInstanceId instanceId) : InvalidOperationException(
    string.Format(System.Globalization.CultureInfo.InvariantCulture, "No reward item view is registered for instance '{0}'.", instanceId))
{
    public RewardInstanceId InstanceId { get; } = instanceId;
}

public sealed class DuplicateRewardInstanceException(RewardInstanceId instanceId) : InvalidOperationException(
    string.Format(System.Globalization.CultureInfo.InvariantCulture, "A reward item view is already registered for instance '{0}'.", instanceId))
{
    public RewardInstanceId InstanceId { get; } = instanceId;
}

public sealed class RewardVisualNotFoundException(string identifier)
    : InvalidOperationException("No visual could be resolved for reward '" + identifier + "'.")
{
    public string Identifier { get; } = identifier;
}
