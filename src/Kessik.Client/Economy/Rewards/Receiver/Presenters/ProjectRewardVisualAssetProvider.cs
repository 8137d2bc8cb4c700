/*
 * Turns a reward into a sprite or a skeleton with a start animation, trying sources in a fixed
 * order. GetVisualAsync settles coupons and supporters first, each with its own source and then
 * the fallback; other rewards try a download and then a local lookup by type. A lookup that finds
 * nothing returns null, and Fallback turns that null into the configured sprite or an exception.
 * The asset loader, sticker container and badge provider are fetched through accessors at first
 * need and then kept, so they need not exist when this object is built.
 */
using Infrastructure.ImageDownloader;
using Kessik.Client.Economy.Rewards.Receiver.Domain;
using Kessik.Client.Economy.Rewards.Receiver.UseCases;
using Kessik.Client.Economy.Rewards.Receiver.Views;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Inventory;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Ports;
using Kessik.Engine.Drawing;
using ShopAssetProvider = Kessik.Client.Content.Assets.Shop.AssetProvider;
using ShopSpriteAsset = Kessik.Client.Content.Assets.Shop.SpriteAsset;

namespace Kessik.Client.Economy.Rewards.Receiver.Presenters;

/// <summary>
/// Finds the picture of a reward: a coupon's by its emote, a supporter's badge, a picture at the reward's address, a currency's
/// icon, a sticker (still or animated), an avatar, a hand item or another asset's sprite; else the configured fallback.
/// </summary>
public sealed class ProjectRewardVisualAssetProvider : RewardVisualAssetProvider
{
    private readonly CurrenciesImageConfig currenciesImageConfig;
    private readonly Sprite? fallbackSprite;
    private readonly Func<AssetLoader?> assetLoaderAccessor;
    private readonly Func<InventoryStickerContainer?> stickerContainerAccessor;
    private readonly ShopAssetProvider? assetProvider;
    private readonly Func<SupporterBadges?> supporterAssetProviderAccessor;
    private readonly Func<string, Task<Sprite?>> download;
    /// <summary>
    /// These three are filled at first use and then kept for this object's life. A lookup that gave
    /// nothing leaves its field null, so the next reward asks the accessor again.
    /// </summary>
    private AssetLoader? assetLoader;
    private InventoryStickerContainer? stickerContainer;
    private SupporterBadges? supporterAssetProvider;

    public ProjectRewardVisualAssetProvider(
        CurrenciesImageConfig currenciesImageConfig, Sprite? fallbackSprite, Func<AssetLoader?> assetLoaderAccessor,
        Func<InventoryStickerContainer?> stickerContainerAccessor, ShopAssetProvider? assetProvider,
        Func<SupporterBadges?> supporterAssetProviderAccessor, Func<string, Task<Sprite?>>? download = null)
    {
        this.supporterAssetProviderAccessor = supporterAssetProviderAccessor ?? throw new ArgumentNullException(nameof(supporterAssetProviderAccessor));
        this.currenciesImageConfig = currenciesImageConfig ?? throw new ArgumentNullException(nameof(currenciesImageConfig));
        this.assetLoaderAccessor = assetLoaderAccessor ?? throw new ArgumentNullException(nameof(assetLoaderAccessor));
        this.stickerContainerAccessor = stickerContainerAccessor ?? throw new ArgumentNullException(nameof(stickerContainerAccessor));
        (this.fallbackSprite, this.assetProvider) = (fallbackSprite, assetProvider);
        // The lambda puts off ImageDownloader.Get() until a picture is wanted; a caller may pass
        // its own loader instead.
        this.download = download ?? (url => ImageDownloader.Get().Load(url));
    }

    /// <summary>
    /// Gives a visual or throws: RewardVisualNotFoundException when nothing is found and no
    /// fallback is set, NotSupportedException for an unknown reward type, and a cancellation error
    /// when the token is seen cancelled.
    /// </summary>
    public async Task<RewardVisualData?> GetVisualAsync(RewardItem reward, CancellationToken cancellationToken)
    {
        ArgumentNullException.ThrowIfNull(reward);
        cancellationToken.ThrowIfCancellationRequested();
        // Coupons must be caught before the general download, because a coupon may also carry a
        // RemoteVisualAttribute, and CouponImage loads that address through the shop's container
        // instead. The result is named after the visual identifier, not the reward's own.
        if (reward is CurrencyRewardItem coupon && coupon.Attributes.TryGet<CouponVisualAttribute>(out var couponVisual))
        {
            return await CouponImage(coupon, couponVisual.VisualIdentifier) is { } couponSprite
                ? Data(couponSprite, couponVisual.VisualIdentifier)
                : Fallback(couponVisual.VisualIdentifier);
        }

        // Supporters end here whether or not a badge is found; going on to the switch below would
        // throw, as it has no case for them.
        if (reward is SupporterRewardItem)
            return await SupporterBadge(reward.Identifier) is { } badge ? Data(badge, reward.Identifier) : Fallback(reward.Identifier);

        if (await RemoteImage(reward) is { } remote)
            return Data(remote, reward.Identifier);
        // The download is not given the token, so a cancellation that came during it is noticed
        // only here, before local assets are looked up.
        cancellationToken.ThrowIfCancellationRequested();
        // A null from either known type means nothing was found and leads to the fallback, while a
        // type without a case is an error even when a fallback sprite exists.
        RewardVisualAsset? local = reward switch
        {
            CurrencyRewardItem => CurrencyIcon(reward.Identifier) is { } icon ? new SpriteRewardVisualAsset(icon) : null,
            AssetRewardItem asset => ByType(asset),
            _ => throw new NotSupportedException("No visual resolution is defined for reward type '" + reward.GetType().Name + "'."),
        };
        return local is not null ? new RewardVisualData(local, reward.Identifier) : Fallback(reward.Identifier);
    }

    private static RewardVisualData Data(Sprite sprite, string name) => new(new SpriteRewardVisualAsset(sprite), name);

    private RewardVisualData Fallback(string identifier)
    {
        // Without a configured sprite the failure goes to the caller as an exception; with one it
        // is only logged, and the reward is still shown.
        if (fallbackSprite is null)
            throw new RewardVisualNotFoundException(identifier);
        Log.Error("[RewardReceiver] No visual could be resolved for '" + identifier + "'. Presenting the configured fallback sprite.");
        return Data(fallbackSprite, identifier);
    }

    private async Task<Sprite?> CouponImage(CurrencyRewardItem coupon, string visualIdentifier)
    {
        // Each link of this chain may fail: no address, no provider, no container, or an asset
        // without an icon. Any of these moves on to the local picture found by the visual
        // identifier.
        if (coupon.Attributes.TryGet<RemoteVisualAttribute>(out var remote)
            && assetProvider?.GetAssetContainer<Content.Assets.Shop.RemoteCouponImageAssetContainer>() is { } remoteContainer
            && await remoteContainer.GetAsset(remote.Url) is ShopSpriteAsset { Icon: { } downloaded })
            return downloaded;
        return assetProvider?.GetAssetContainer<Content.Assets.Shop.LocalCouponImageAssetContainer>() is { } local
            && await local.GetAsset(visualIdentifier) is ShopSpriteAsset { Icon: { } icon }
            ? icon
            : null;
    }

    private async Task<Sprite?> SupporterBadge(string identifier)
    {
        try
        {
            // Kept only once it has started, so that a start that failed is tried again by the next badge.
            if (supporterAssetProvider is null && supporterAssetProviderAccessor() is { } provider)
            {
                await provider.Initialize();
                supporterAssetProvider = provider;
            }

            if (supporterAssetProvider is null)
            {
                Log.Error("[RewardReceiver] No supporter asset provider is configured; '" + identifier + "' cannot resolve a badge.");
                return null;
            }

            return await supporterAssetProvider.BadgeOf(identifier);
        }
        catch (Exception error)
        {
            // Whatever goes wrong in the start or the lookup ends as null, so a supporter without
            // a badge gets the fallback sprite.
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "[RewardReceiver] The supporter badge for '{0}' could not be resolved: {1}", identifier, error.Message));
            return null;
        }
    }

    private async Task<Sprite?> RemoteImage(RewardItem reward)
    {
        // The two cases read the same attribute from separate reward types; a reward without it
        // gives null and skips the download without a warning.
        var url = reward switch
        {
            CurrencyRewardItem currency when currency.Attributes.TryGet<RemoteVisualAttribute>(out var remote) => remote.Url,
            AssetRewardItem asset when asset.Attributes.TryGet<RemoteVisualAttribute>(out var remote) => remote.Url,
            _ => null,
        };
        if (url is null)
            return null;
        // Only a null result leads on to local resolution; an exception from the download is not
        // caught here and reaches the caller of GetVisualAsync.
        if (await download(url) is { } sprite)
            return sprite;
        Log.Warning("[RewardReceiver] Remote visual for '" + reward.Identifier + "' could not be downloaded from '" + url
            + "'. Falling back to local resolution.");
        return null;
    }

    private Sprite? CurrencyIcon(string identifier)
    {
        var images = currenciesImageConfig.CurrencyImages;
        if (images is null)
            return null;
        // An exact name wins over a partial one wherever it stands in the list: for 'gem', a list
        // of 'GemPack' then 'gem' gives the second. The partial search runs only when no name is
        // equal, and takes the first entry that contains the identifier. Entries without a name
        // match neither.
        var entry = images.FirstOrDefault(image => string.Equals(image.Name, identifier, StringComparison.OrdinalIgnoreCase))
            ?? images.FirstOrDefault(image => image.Name?.Contains(identifier, StringComparison.OrdinalIgnoreCase) == true);
        return entry?.Sprite;
    }

    /// <summary>
    /// A decorative item may be stored as a hand or as a plain sprite, so both are tried, hand
    /// first. A hand item gets no such second try, and types not named here are looked up as plain
    /// sprites.
    /// </summary>
    private RewardVisualAsset? ByType(AssetRewardItem asset) => asset.AssetType switch
    {
        AssetType.Sticker => StickerVisual(asset.Identifier),
        AssetType.Avatar => Sprite(Loader().GetAssetOfType<AvatarAsset>(asset.Identifier)?.Sprite),
        AssetType.DecorativeItem => HandVisual(asset.Identifier) ?? PlainSprite(asset.Identifier),
        AssetType.HandItem => HandVisual(asset.Identifier),
        _ => PlainSprite(asset.Identifier),
    };

    private RewardVisualAsset? StickerVisual(string identifier)
    {
        // A missing container throws rather than giving null, so it does not end in the fallback
        // sprite as an unknown sticker does.
        stickerContainer ??= stickerContainerAccessor()
            ?? throw new InvalidOperationException("The reward visual provider could not resolve a sticker container.");
        if (stickerContainer.GetSticker(identifier) is not { } sticker)
            return null;
        // The skeleton is used only when the sticker reports the Spine type and has a rig.
        // Otherwise the same identifier is looked up again as a sprite sticker, which may find
        // nothing.
        if (sticker.GetSuitableType() == StickerType.Spine && sticker is StickerSpineAsset { SkeletonDataAsset: { } rig } spine)
            return new SkeletalRewardVisualAsset(rig, spine.StartingAnimation);
        return Sprite(Loader().GetAssetOfType<StickerSpriteAsset>(identifier)?.Sprite);
    }

    private RewardVisualAsset? HandVisual(string identifier)
    {
        if (Loader().GetAssetOfType<HandAsset>(identifier) is not { } hand)
            return null;
        if (hand.SkeletonDataAsset is { } rig)
        {
            // The Like gesture's animation is preferred, then that of the first gesture. The count
            // is checked first because indexing an empty list would throw; a hand without gestures
            // keeps its rig with a null animation name.
            var preview = hand.Gestures.Count == 0 ? null : hand.GetAnimationName(Net.Assets.Authored.HandGesture.Like) ?? hand.Gestures[0].AnimationName;
            return new SkeletalRewardVisualAsset(rig, preview);
        }

        return Sprite(hand.Sprite);
    }

    private RewardVisualAsset? PlainSprite(string identifier) => Sprite(Loader().GetAssetOfType<Net.Assets.SpriteAsset>(identifier)?.Sprite);

    /// <summary>
    /// Null is passed through rather than wrapped, so that the '??' in ByType and the null check in
    /// GetVisualAsync can tell that nothing was found.
    /// </summary>
    private static SpriteRewardVisualAsset? Sprite(Sprite? sprite) => sprite is null ? null : new(sprite);

    private AssetLoader Loader() => assetLoader ??= assetLoaderAccessor()
        ?? throw new InvalidOperationException("The reward visual provider could not resolve a local asset loader.");
}
