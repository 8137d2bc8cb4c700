/*
 * Ties an asset type to the template for it, which may be null.
 */
using Kessik.Client.Economy.Rewards.Receiver.Domain;

namespace Kessik.Client.Economy.Rewards.Receiver.Views;

public sealed record AssetPrefabBinding(AssetType assetType, Template? prefab)
{
    public AssetType AssetType => assetType;

    public Template? Prefab => prefab;
}
