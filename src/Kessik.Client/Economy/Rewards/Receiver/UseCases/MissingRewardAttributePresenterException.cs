/*
 * Signals that a reward attribute met no presenter and is not of a kind that may pass without one.
 */
namespace Kessik.Client.Economy.Rewards.Receiver.UseCases;

public sealed class MissingRewardAttributePresenterException(Type attributeType) : InvalidOperationException(
    "No view presenter is registered for reward attribute '" + attributeType.Name
    + "'. Register one, or mark the attribute as NonVisualRewardAttribute.")
{
    public Type AttributeType { get; } = attributeType;
}
