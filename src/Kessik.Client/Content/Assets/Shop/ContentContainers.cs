using Kessik.Client.Content.Emotes;
using Kessik.Client.Net.Assets;
using Kessik.Engine.Drawing;
using LoadedAvatar = Kessik.Client.Net.Assets.AvatarAsset;
using LoadedHand = Kessik.Client.Net.Assets.HandAsset;

namespace Kessik.Client.Content.Assets.Shop;

public interface StickerAnimationAssetContainer : AssetContainer<StickerAnimationAsset, string>;

public interface LocalStickerImageAssetContainer : AssetContainer<StickerImageAsset, string>;

public interface DecorativeAssetContainer : AssetContainer<DecorativeAsset, string>;

public interface AvatarAssetContainer : AssetContainer<AvatarAsset, string>;

public interface CouponAnimationAssetContainer : AssetContainer<CouponAnimationAsset, string>;

public interface LocalCouponImageAssetContainer : AssetContainer<ImageAsset, string>;

/// <summary>
/// The containers that read the content loader named "local". Every answer is ready at once; what they found, or did not
/// find, is kept for the container's life, except by the animated stickers, which keep only what they found.
/// </summary>
public abstract class ContentAssetContainer<TAsset>(Func<AssetLoader>? loader) : UnityAssetContainer, AssetContainer<TAsset, string>
    where TAsset : class
{
    protected AssetLoader Loader => (loader ?? (() => AssetManagerService.Local))();

    /// <summary>The container's own cache, id to asset; it starts empty and is never cleared.</summary>
    protected abstract Dictionary<string, TAsset> Cache { get; }

    public Task<TAsset?> GetAsset(string identifier)
    {
        if (!Cache.TryGetValue(identifier, out var asset) && (asset = Resolve(identifier)) is not null)
            Cache[identifier] = asset;
        return Task.FromResult(asset);
    }

    protected abstract TAsset? Resolve(string identifier);
}

public sealed class StickerAnimationUnityAssetContainer(Func<AssetLoader>? loader = null)
    : ContentAssetContainer<StickerAnimationAsset>(loader), StickerAnimationAssetContainer
{
    private readonly Dictionary<string, StickerAnimationAsset> cachedStickerAnimationAssets = [];

    protected override Dictionary<string, StickerAnimationAsset> Cache => cachedStickerAnimationAssets;

    protected override StickerAnimationAsset? Resolve(string identifier) =>
        Loader.GetAssetOfType<StickerSpineAsset>(identifier) is { } found ? new ResolvedStickerAnimationAsset(identifier, found) : null;
}

/// <summary>A sticker that the loader lacks takes the picture of its "Default" sticker.</summary>
public sealed class StickerImageUnityAssetContainer(Func<AssetLoader>? loader = null)
    : ContentAssetContainer<StickerImageAsset>(loader), LocalStickerImageAssetContainer
{
    private readonly Dictionary<string, StickerImageAsset> cachedStickerImageAssets = [];

    protected override Dictionary<string, StickerImageAsset> Cache => cachedStickerImageAssets;

    protected override StickerImageAsset Resolve(string identifier) => new ResolvedStickerImageAsset(
        identifier,
        Loader.GetAssetOfType<StickerSpriteAsset>(identifier)?.Sprite
        ?? Loader.GetAssetOfType<StickerSpriteAsset>(LocalAssetLoader.DefaultId)?.Sprite);
}

public sealed class UnityDecorativeAssetContainer(Func<AssetLoader>? loader = null)
    : ContentAssetContainer<DecorativeAsset>(loader), DecorativeAssetContainer
{
    private readonly Dictionary<string, DecorativeAsset> cachedDecorativeAssets = [];

    protected override Dictionary<string, DecorativeAsset> Cache => cachedDecorativeAssets;

    protected override DecorativeAsset Resolve(string identifier) => new ResolvedDecorativeAsset(identifier,
        Loader.GetAssetOfType<LoadedHand>(identifier), Loader.GetAssetOfType<Net.Assets.SpriteAsset>(identifier)?.Sprite);
}

/// <summary>An avatar that the loader lacks stands on its "Default" record, and keeps the id that was asked for.</summary>
public sealed class UnityAvatarAssetContainer(Func<AssetLoader>? loader = null)
    : ContentAssetContainer<AvatarAsset>(loader), AvatarAssetContainer
{
    private readonly Dictionary<string, AvatarAsset> cachedAvatarAssets = [];

    protected override Dictionary<string, AvatarAsset> Cache => cachedAvatarAssets;

    protected override AvatarAsset Resolve(string identifier) => new ResolvedAvatarAsset(
        identifier,
        Loader.GetAssetOfType<LoadedAvatar>(identifier) ?? Loader.GetAssetOfType<LoadedAvatar>(LocalAssetLoader.DefaultId));
}

/// <summary>The animation of the emote that a coupon pays for, found by the emote's name in any letter case.</summary>
public sealed class CouponAnimationUnityAssetContainer(EmotePresentationConfigRepository emotePresentationConfigRepository)
    : UnityAssetContainer, CouponAnimationAssetContainer
{
    public Task<CouponAnimationAsset?> GetAsset(string identifier) => Task.FromResult<CouponAnimationAsset?>(
        CouponEmotes.Find(emotePresentationConfigRepository, identifier) is SkeletalEmotePresentationConfig config
            ? new UnityCouponAnimationAsset(identifier, new(identifier, config.skeletonDataAsset, config.hitAnimationName, null))
            : null);
}

/// <summary>The coupon's icon of the emote (its own icon where it has no coupon's), or the repository's picture for any other.</summary>
public sealed class LocalCouponImageUnityAssetContainer(EmotePresentationConfigRepository emotePresentationConfigRepository)
    : UnityAssetContainer, LocalCouponImageAssetContainer
{
    public Task<ImageAsset?> GetAsset(string identifier)
    {
        var config = CouponEmotes.Find(emotePresentationConfigRepository, identifier);
        Sprite? icon = config is null ? emotePresentationConfigRepository.GetDefaultSprite() : config.emoteCouponIcon ?? config.emoteIcon;
        return Task.FromResult<ImageAsset?>(new SpriteAsset(identifier, icon));
    }
}

/// <summary>
/// A coupon names its emote, by the emote's own name or, as the shop's and the inventory's answers do, by its currency's
/// name: "coupon_" and the emote's name.
/// </summary>
internal static class CouponEmotes
{
    public const string CurrencyPrefix = "coupon_";

    public static EmotePresentationConfig? Find(EmotePresentationConfigRepository repository, string identifier) =>
        repository.FindEmotePresentationConfig(identifier)
        ?? (identifier.StartsWith(CurrencyPrefix, StringComparison.OrdinalIgnoreCase)
            ? repository.FindEmotePresentationConfig(identifier[CurrencyPrefix.Length..])
            : null);
}
