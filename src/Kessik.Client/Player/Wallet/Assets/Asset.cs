/*
 * Models an owned item as an unchangeable id, name, type and optional image id, which is reached
 * through AssetReadAccess alone.
 */
namespace Kessik.Client.Player.Wallet.Assets;

/// <summary>
/// AssetAdapter casts type numbers straight to these members, so their order matters: Avatar must
/// stay 1 and NamePlate 5.
/// </summary>
public enum AssetType
{
    None,
    Avatar,
    Sticker,
    Frame,
    BackGround,
    NamePlate,
    TableItem,
    Decorative,
}

/// <summary>Something that is owned rather than counted.</summary>
public interface Asset : PlayerResource
{
    AssetType GetAssetType();
}

public interface AssetReadAccess : Asset
{
    string? GetImageId();
}

public class AssetImplementation(int id, string name, string? imageId, AssetType assetType) : AssetReadAccess
{
    public string? GetImageId() => imageId;

    public AssetType GetAssetType() => assetType;

    public int GetID() => id;

    public string GetName() => name;
}
