using Kessik.Client.Economy.Rewards.Receiver.Domain;

namespace Kessik.Client.Economy.Rewards.Receiver.UseCases;

/// <summary>Shows one kind of attribute on an item view.</summary>
public interface RewardAttributeViewPresenter
{
    Type? AttributeType { get; }

    void Present(RewardAttribute attribute, RewardItemView view);
}
