/*
 * Models what a player wears and what decorates a clan tag, as small objects told apart by
 * interface rather than by a kind field. A player's assets share a base that carries the image id,
 * and empty marker interfaces let a caller pick avatars, frames or plates by type. Tag decorations
 * are a separate family, which a cosmetic object gathers into an ordered list.
 */
namespace Kessik.Client.Player.Users.Model;

public interface UserAsset
{
    string GetImageID();
}

public interface UserAvatarAsset : UserAsset;

public interface UserFrameAsset : UserAsset;

public interface UserPlateAsset : UserAsset;

public abstract record UserAssetBase(string Name, string ImageId) : UserAsset
{
    public string GetImageID() => ImageId;
}

public sealed record UserAvatarAssetImplementation(string Name, string ImageId) : UserAssetBase(Name, ImageId), UserAvatarAsset;

public sealed record UserPlateAssetImplementation(string Name, string ImageId) : UserAssetBase(Name, ImageId), UserPlateAsset;

public sealed record UserFrameAssetImplementation(string Name, string ImageId) : UserAssetBase(Name, ImageId), UserFrameAsset;

/// <summary>A decoration of a clan tag. Presenters go only by its kind.</summary>
public interface TagAsset;

public interface TagTopAsset : TagAsset;

public interface TagPlateAsset : TagAsset;

/// <summary>
/// Name and ImageId can be read only through the concrete record, since the tag interfaces declare
/// no members.
/// </summary>
public sealed record TagCrownTopAssetImplementation(string Name, string ImageId) : TagTopAsset;

public sealed record TagPlateAssetImplementation(string Name, string ImageId) : TagPlateAsset;

public interface TagCosmetic
{
    IReadOnlyList<TagAsset> GetTagAssets();
}

public sealed class TagCosmeticImplementation(IReadOnlyList<TagAsset> tagAssets) : TagCosmetic
{
    public IReadOnlyList<TagAsset> GetTagAssets() => tagAssets;

    /// <summary>A clan tag's plate, with the crown over it for the clan's leader.</summary>
    public static TagCosmeticImplementation OfClanTag(bool isLeader) => new(isLeader
        ? [new TagPlateAssetImplementation("default", "1"), new TagCrownTopAssetImplementation("crown", "2")]
        : [new TagPlateAssetImplementation("default", "1")]);
}
