/*
 * Describes a reward that is an asset, by an identifier that the base constructor refuses when
 * blank, a kind, and a set of attributes that may be empty but not null.
 */
namespace Kessik.Client.Economy.Rewards.Receiver.Domain;

public sealed record AssetRewardItem : RewardItem
{
    public AssetRewardItem(string identifier, AssetType assetType, RewardAttributes<AssetRewardAttribute> attributes) : base(identifier) =>
        (AssetType, Attributes) = (assetType, attributes ?? throw new ArgumentNullException(nameof(attributes)));

    public AssetRewardItem(string identifier, AssetType assetType) : this(identifier, assetType, RewardAttributes<AssetRewardAttribute>.Empty)
    {
    }

    public AssetType AssetType { get; }

    public RewardAttributes<AssetRewardAttribute> Attributes { get; }
}
