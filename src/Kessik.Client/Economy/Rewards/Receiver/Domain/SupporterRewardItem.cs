/*
 * Describes a supporter package; the supporter type is kept as the base Identifier, so a blank one
 * is refused there, and the attributes may be empty but not null.
 */
namespace Kessik.Client.Economy.Rewards.Receiver.Domain;

/// <summary>A supporter package; its supporter type is its identifier.</summary>
public sealed record SupporterRewardItem : RewardItem
{
    public SupporterRewardItem(string supporterType, RewardAttributes<SupporterRewardAttribute> attributes) : base(supporterType) =>
        Attributes = attributes ?? throw new ArgumentNullException(nameof(attributes));

    public SupporterRewardItem(string supporterType) : this(supporterType, RewardAttributes<SupporterRewardAttribute>.Empty)
    {
    }

    public RewardAttributes<SupporterRewardAttribute> Attributes { get; }
}
