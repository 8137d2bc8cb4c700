/*
 * Describes an asset given as a reward, readable both as a reward item and through the wallet's
 * asset interface. It has no amount, and its values are fixed at construction.
 */
using Kessik.Client.Player.Wallet.Assets;

namespace Kessik.Client.Economy.DailyReward;

public sealed class RewardAssetItemImplementation(
    int id, string name, AssetType assetType, string imageId, RewardItemType rewardItemType) : RewardItem, AssetReadAccess
{
    private readonly int _id = id;
    private readonly string _name = name, _imageId = imageId;
    private readonly AssetType _assetType = assetType;
    private readonly RewardItemType _rewardItemType = rewardItemType;

    public int GetID() => _id;

    public string GetName() => _name;

    public AssetType GetAssetType() => _assetType;

    /// <summary>
    /// Nullable in the signature, though the constructor asks for a non-null id.
    /// </summary>
    public string? GetImageId() => _imageId;

    public RewardItemType GetRewardItemType() => _rewardItemType;
}
