/*
 * Maps each attribute type to one presenter and shows a reward's attributes through that map. The
 * constructor checks the whole set, so a null, untyped or duplicate presenter fails there and not
 * in the middle of a presentation. PresentAll picks the attribute list by the reward's kind and
 * hands it to Present, which calls the presenter found for each attribute.
 */
using Kessik.Client.Economy.Rewards.Receiver.Domain;

namespace Kessik.Client.Economy.Rewards.Receiver.UseCases;

/// <summary>
/// Shows a reward's attributes, each by the presenter of its exact type. An attribute that changes the item's face and has
/// no presenter is an error, so that a new kind cannot go unshown.
/// </summary>
public sealed class RewardAttributeViewPresenterRegistry
{
    private readonly Dictionary<Type, RewardAttributeViewPresenter> presenters = [];

    public RewardAttributeViewPresenterRegistry(IEnumerable<RewardAttributeViewPresenter?> presenters)
    {
        ArgumentNullException.ThrowIfNull(presenters);
        foreach (var presenter in presenters)
        {
            if (presenter is null)
                throw new ArgumentException("A reward attribute presenter must not be null.", nameof(presenters));
            if (presenter.AttributeType is not { } type)
                throw new ArgumentException($"'{presenter.GetType().Name}' does not declare an attribute type.", nameof(presenters));
            // TryAdd refuses a second presenter for the same type instead of letting the last one
            // win.
            if (!this.presenters.TryAdd(type, presenter))
                throw new ArgumentException($"More than one presenter is registered for attribute '{type.Name}'.", nameof(presenters));
        }
    }

    public void PresentAll(RewardItem reward, RewardItemView view)
    {
        ArgumentNullException.ThrowIfNull(reward);
        ArgumentNullException.ThrowIfNull(view);
        // A reward of another kind matches no case and passes without attributes and without an
        // error.
        switch (reward)
        {
            case CurrencyRewardItem currency:
                Present(currency.Attributes, view);
                break;
            case AssetRewardItem asset:
                Present(asset.Attributes, view);
                break;
            case SupporterRewardItem supporter:
                Present(supporter.Attributes, view);
                break;
        }
    }

    private void Present<TAttribute>(RewardAttributes<TAttribute> attributes, RewardItemView view) where TAttribute : RewardAttribute
    {
        foreach (var attribute in attributes)
        {
            // The key is the runtime type, so a presenter registered for a base type does not
            // serve a derived attribute. Non-visual and coupon attributes may lack a presenter and
            // are skipped; another kind throws, after the attributes before it have been shown.
            if (presenters.TryGetValue(attribute.GetType(), out var presenter))
                presenter.Present(attribute, view);
            else if (attribute is not (NonVisualRewardAttribute or CouponVisualAttribute))
                throw new MissingRewardAttributePresenterException(attribute.GetType());
        }
    }
}
