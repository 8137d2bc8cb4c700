/*
 * Builds the shop's asset provider from a flat list of containers, one for each kind of picture or
 * animation that the shop's views ask for. Register hands the Provider method itself to the
 * engine's resources under the provider's name, so nothing is built until that name is loaded.
 * Provider then makes the local currency icons, takes the shipped emote configuration and passes
 * them to the containers that need them. Most remote containers get the same empty fallback; the
 * few with a picture of their own get a drawn glyph or a sprite found by its path.
 */
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.Emotes;
using Kessik.Client.Economy.Shop.Previews;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Economy.Shop.Page;

/// <summary>
/// The shop's asset provider as the game ships it: a remote container for each kind of the server's pictures, which keep the
/// views' own looks until a picture arrives; the built-in currency and advert icons; and the stickers, avatars, hands and
/// coupons of the game's content.
/// </summary>
public static class ShopAssets
{
    /// <summary>
    /// A fallback that holds no sprite: a container given this one has no picture of its own to
    /// offer. To give a kind of picture a real fallback, pass another SlicedSprite at its line in
    /// Provider, as the loan timer and info button lines do; changing this field would change all
    /// the containers that take it.
    /// </summary>
    private static readonly SlicedSprite OwnLook = new(null, SpriteSlicing.Plain);

    /// <summary>Makes <see cref="UnityAssetProvider.ResourceName"/> load the shop's provider, made anew when it is next asked for.</summary>
    public static void Register() => Resources.Register(UnityAssetProvider.ResourceName, Provider);

    /// <summary>
    /// Makes new containers on each call and keeps none of them, so two calls give two separate
    /// providers. The sprite lookups by path also run on each call, not when the class is first
    /// used.
    /// </summary>
    public static UnityAssetProvider Provider()
    {
        // Used twice below: as the first argument of the local currency container and again in its
        // list beside the gem, so both places hold the same icon.
        var coin = new SpriteAsset("coin", KitArt.Of(Emblem.Coin));
        var gem = new SpriteAsset("gem", KitArt.Of(Emblem.Gem));
        // Read once and handed to both coupon containers, so a coupon's animation and its still
        // image come from the same configuration.
        var emotes = EmotePresentationConfigRepository.Shipped;
        return new(
        [
            new RemoteTabBackgroundUnityAssetContainer(OwnLook),
            new RemoteTabOffBackgroundUnityAssetContainer(OwnLook),
            new RemoteTabOnIconUnityAssetContainer(OwnLook),
            new RemoteTabOffIconUnityAssetContainer(OwnLook),
            new RemoteNavigationBackgroundUnityAssetContainer(OwnLook),
            new RemoteDiscountBadgeUnityAssetContainer(OwnLook),
            new CurrencyPackageBackgroundUnityAssetContainer(OwnLook),
            new DailyPackageBackgroundUnityAssetContainer(OwnLook),
            new LimitedPackageBackgroundUnityAssetContainer(OwnLook),
            new LoanBannerBackgroundUnityAssetContainer(new(Resources.Find<Sprite>("Art/Items/loan_timer_banner"), SpriteSlicing.Plain)),
            new LoanTimerIconUnityAssetContainer(new(Resources.Find<Sprite>("Art/Items/loan_timer_icon"), SpriteSlicing.Plain)),
            new BadgeUnityAssetContainer(OwnLook),
            new LimitedPackageBadgeUnityAssetContainer(OwnLook),
            new TimerBackgroundUnityAssetContainer(OwnLook),
            new ShopPackageSoldOutBannerUnityAssetContainer(OwnLook),
            new RemoteComingSoonSectionIconUnityAssetContainer(new(KitArt.Of(Emblem.Sparkle), SpriteSlicing.Plain)),
            new RemoteComingSoonSectionBackgroundUnityAssetContainer(OwnLook),
            new PackageRotationTurnBackgroundUnityAssetContainer(OwnLook),
            new PackageRotationTurnIconUnityAssetContainer(OwnLook),
            new PurchaseButtonBackgroundUnityAssetContainer(OwnLook),
            new PurchaseButtonUnityAssetContainer(OwnLook),
            new CurrencyRemoteUnityAssetContainer(OwnLook),
            new AdsRemoteUnityAssetContainer(new(KitArt.Of(Glyph.Video), SpriteSlicing.Plain)),
            new ItemFrameUnityAssetContainer(OwnLook),
            new ItemAmountBackgroundUnityAssetContainer(OwnLook),
            new InfoButtonUnityAssetContainer(new(KitArt.Of(Glyph.Info), SpriteSlicing.Plain)),
            new RemoteStickerImageUnityAssetContainer(OwnLook),
            new RemoteCouponImageUnityAssetContainer(OwnLook),
            new ItemCurrencyRemoteAssetContainer(OwnLook),
            new LimitedPreviewPopupUnityAssetContainer(OwnLook),
            new PreviewPackageRotationBackUnityAssetContainer(OwnLook),
            new PreviewTimerBackgroundUnityAssetContainer(OwnLook),
            new CurrencyLocalUnityAssetContainer(coin, [coin, gem]),
            new AdsLocalUnityAssetContainer(new AdsAsset("ad", KitArt.Of(Glyph.Video)), []),
            new StickerAnimationUnityAssetContainer(),
            new StickerImageUnityAssetContainer(),
            new UnityDecorativeAssetContainer(),
            new UnityAvatarAssetContainer(),
            new CouponAnimationUnityAssetContainer(emotes),
            new LocalCouponImageUnityAssetContainer(emotes),
        ]);
    }
}
