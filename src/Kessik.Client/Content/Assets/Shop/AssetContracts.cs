namespace Kessik.Client.Content.Assets.Shop;

// What the shop's presenters ask for. A container hands out assets of one kind by a text identifier.

public interface Asset<out TIdentifier>
{
    TIdentifier GetIdentifier();
}

/// <summary>Marks every container.</summary>
public interface AssetContainer;

public interface AssetContainer<TAsset, in TIdentifier> : AssetContainer
{
    /// <summary>Resolves to none when neither the asset nor a default is to be had.</summary>
    Task<TAsset?> GetAsset(TIdentifier identifier);
}

/// <summary>Finds a container by its class or by any contract that it implements.</summary>
public interface AssetProvider
{
    T? GetAssetContainer<T>() where T : class;
}

/// <summary>A single picture. Views show it only when it is a <see cref="SpriteAsset"/>.</summary>
public interface ImageAsset : Asset<string>;

/// <summary>A skeletal animation; every one handed out is a <see cref="SpineAsset"/>.</summary>
public interface AnimationAsset : Asset<string>;

public interface StickerAsset : Asset<string>;

public interface StickerImageAsset : Asset<string>
{
    ImageAsset GetImageAsset();
}

public interface StickerAnimationAsset : Asset<string>
{
    AnimationAsset GetAnimationAsset();
}

public interface DecorativeAsset : Asset<string>
{
    ImageAsset GetImageAsset();

    AnimationAsset? GetAnimationAsset();
}

public interface CouponImageAsset : Asset<string>
{
    ImageAsset GetImageAsset();
}

public interface CouponAnimationAsset : Asset<string>
{
    AnimationAsset GetAnimationAsset();
}

public interface AvatarAsset : Asset<string>
{
    ImageAsset GetImageAsset();

    AnimationAsset AnimationAssets();
}

public interface ItemCurrencyAsset : Asset<string>
{
    ImageAsset GetImageAsset();
}
