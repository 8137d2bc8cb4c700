/*
 * Writes a supporter tier's label into an item view; AttributeType names the one attribute class
 * that Present accepts.
 */
using Kessik.Client.Economy.Rewards.Receiver.Domain;

namespace Kessik.Client.Economy.Rewards.Receiver.UseCases;

public sealed class SupporterTierAttributeViewPresenter : RewardAttributeViewPresenter
{
    public Type AttributeType => typeof(SupporterTierAttribute);

    public void Present(RewardAttribute attribute, RewardItemView view)
    {
        ArgumentNullException.ThrowIfNull(attribute);
        ArgumentNullException.ThrowIfNull(view);
        // Follows the null checks because the message reads the attribute's runtime type.
        if (attribute is not SupporterTierAttribute tier)
            throw new ArgumentException($"Expected a 'SupporterTierAttribute' but received '{attribute.GetType().Name}'.", nameof(attribute));
        view.ShowSupporterTier(tier.TierLabel);
    }
}
