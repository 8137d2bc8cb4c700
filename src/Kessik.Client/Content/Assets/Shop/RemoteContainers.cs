/*
 * Gives the shop a separate container type for each place that shows a picture, so that a
 * presenter can pick one by type alone. UnityAssetProvider.GetAssetContainer returns the first
 * listed container of the asked type, so a container answers only when it is in the provider's
 * list. The remote classes leave the work to RemoteSpriteAssetContainer, where the identifier is
 * an image URL and the cache belongs to the instance. The two local classes search a built-in list
 * through LocalAssetContainer instead and download nothing.
 */
namespace Kessik.Client.Content.Assets.Shop;

// The shop's remote pictures, a container for each kind, each with a default picture cut for that place. Presenters ask
// for the contract; the item pictures of currencies, decorations and table items are asked for by their container's class.

public interface RemoteTabBackgroundAssetContainer : AssetContainer<ImageAsset, string>;
/// <summary>
/// These contracts add no members, and none derives from another, so asking for the "off"
/// background can't be answered by the "on" one. Asking for the shared base
/// AssetContainer&lt;ImageAsset, string&gt; would return whichever container comes first in the
/// list.
/// </summary>
public interface RemoteTabOffBackgroundAssetContainer : AssetContainer<ImageAsset, string>;
public interface RemoteTabOnIconAssetContainer : AssetContainer<ImageAsset, string>;
public interface RemoteTabOffIconAssetContainer : AssetContainer<ImageAsset, string>;
public interface RemoteNavigationBackgroundAssetContainer : AssetContainer<ImageAsset, string>;
public interface RemoteDiscountBadgeAssetContainer : AssetContainer<ImageAsset, string>;
public interface CurrencyPackageBackgroundAssetContainer : AssetContainer<ImageAsset, string>;
public interface DailyPackageBackgroundAssetContainer : AssetContainer<ImageAsset, string>;
public interface LimitedPackageBackgroundAssetContainer : AssetContainer<ImageAsset, string>;
public interface LoanBannerBackgroundAssetContainer : AssetContainer<ImageAsset, string>;
public interface LoanTimerIconAssetContainer : AssetContainer<ImageAsset, string>;
public interface BadgeAssetContainer : AssetContainer<ImageAsset, string>;
public interface LimitedPackageBadgeAssetContainer : AssetContainer<ImageAsset, string>;
public interface TimerBackgroundAssetContainer : AssetContainer<ImageAsset, string>;
public interface ShopPackageSoldOutBannerAssetContainer : AssetContainer<ImageAsset, string>;
public interface RemoteComingSoonSectionIconAssetContainer : AssetContainer<ImageAsset, string>;
public interface RemoteComingSoonSectionBackgroundAssetContainer : AssetContainer<ImageAsset, string>;
public interface PackageRotationTurnBackgroundAssetContainer : AssetContainer<ImageAsset, string>;
public interface PackageRotationTurnIconAssetContainer : AssetContainer<ImageAsset, string>;
public interface PurchaseButtonBackgroundAssetContainer : AssetContainer<ImageAsset, string>;
public interface PurchaseButtonAssetContainer : AssetContainer<ImageAsset, string>;
/// <summary>
/// Takes an image URL, unlike CurrencyLocalAssetContainer, which takes a currency identifier. Both
/// take a string and give an ImageAsset, so the compiler won't catch one used for the other; a URL
/// given to the local one simply misses and yields its default.
/// </summary>
public interface CurrencyRemoteAssetContainer : AssetContainer<ImageAsset, string>;
public interface AdsRemoteAssetContainer : AssetContainer<ImageAsset, string>;
public interface ItemFrameAssetContainer : AssetContainer<ImageAsset, string>;
public interface ItemFrameAmountBackgroundAssetContainer : AssetContainer<ImageAsset, string>;
public interface InfoButtonAssetContainer : AssetContainer<ImageAsset, string>;
/// <summary>
/// Yields the picture itself by URL, where LocalStickerImageAssetContainer yields a
/// StickerImageAsset by content id, whose picture is then read with GetImageAsset.
/// </summary>
public interface RemoteStickerImageAssetContainer : AssetContainer<ImageAsset, string>;
public interface RemoteCouponImageAssetContainer : AssetContainer<ImageAsset, string>;

/// <summary>Has no implementation.</summary>
public interface ItemCurrencyAssetContainer : AssetContainer<ItemCurrencyAsset, string>;

/// <summary>
/// Answered from memory with a completed task. The result is none only when the identifier isn't
/// listed and the container has no default.
/// </summary>
public interface CurrencyLocalAssetContainer : AssetContainer<ImageAsset, string>;

public interface AdsLocalAssetContainer : AssetContainer<ImageAsset, string>;

/// <summary>
/// The class body is empty because the contract is the only thing it adds; the default picture
/// passed in is what makes its results differ. A downloaded picture keeps that default's borders
/// and pixels per unit, and its pivot stays at the same pixel: with a 100 by 50 default pivoted at
/// (0.5, 0.5), a 200 by 100 download gets (50, 25) / (200, 100) = (0.25, 0.25). Without a default
/// picture the pivot fraction is kept as it is.
/// </summary>
public sealed class RemoteTabBackgroundUnityAssetContainer(SlicedSprite defaultSprite) : RemoteSpriteAssetContainer(defaultSprite), RemoteTabBackgroundAssetContainer;
public sealed class RemoteTabOffBackgroundUnityAssetContainer(SlicedSprite defaultSprite) : RemoteSpriteAssetContainer(defaultSprite), RemoteTabOffBackgroundAssetContainer;
public sealed class RemoteTabOnIconUnityAssetContainer(SlicedSprite defaultSprite) : RemoteSpriteAssetContainer(defaultSprite), RemoteTabOnIconAssetContainer;
public sealed class RemoteTabOffIconUnityAssetContainer(SlicedSprite defaultSprite) : RemoteSpriteAssetContainer(defaultSprite), RemoteTabOffIconAssetContainer;
public sealed class RemoteNavigationBackgroundUnityAssetContainer(SlicedSprite defaultSprite) : RemoteSpriteAssetContainer(defaultSprite), RemoteNavigationBackgroundAssetContainer;
public sealed class RemoteDiscountBadgeUnityAssetContainer(SlicedSprite defaultSprite) : RemoteSpriteAssetContainer(defaultSprite), RemoteDiscountBadgeAssetContainer;
public sealed class CurrencyPackageBackgroundUnityAssetContainer(SlicedSprite defaultSprite) : RemoteSpriteAssetContainer(defaultSprite), CurrencyPackageBackgroundAssetContainer;
public sealed class DailyPackageBackgroundUnityAssetContainer(SlicedSprite defaultSprite) : RemoteSpriteAssetContainer(defaultSprite), DailyPackageBackgroundAssetContainer;
public sealed class LimitedPackageBackgroundUnityAssetContainer(SlicedSprite defaultSprite) : RemoteSpriteAssetContainer(defaultSprite), LimitedPackageBackgroundAssetContainer;
public sealed class LoanBannerBackgroundUnityAssetContainer(SlicedSprite defaultSprite) : RemoteSpriteAssetContainer(defaultSprite), LoanBannerBackgroundAssetContainer;
public sealed class LoanTimerIconUnityAssetContainer(SlicedSprite defaultSprite) : RemoteSpriteAssetContainer(defaultSprite), LoanTimerIconAssetContainer;
/// <summary>
/// Caches aren't shared between containers: one URL asked of this container and of the limited
/// package's badge container is kept in both, each time cut to that container's own default.
/// </summary>
public sealed class BadgeUnityAssetContainer(SlicedSprite defaultSprite) : RemoteSpriteAssetContainer(defaultSprite), BadgeAssetContainer;
public sealed class LimitedPackageBadgeUnityAssetContainer(SlicedSprite defaultSprite) : RemoteSpriteAssetContainer(defaultSprite), LimitedPackageBadgeAssetContainer;
public sealed class TimerBackgroundUnityAssetContainer(SlicedSprite defaultSprite) : RemoteSpriteAssetContainer(defaultSprite), TimerBackgroundAssetContainer;
public sealed class ShopPackageSoldOutBannerUnityAssetContainer(SlicedSprite defaultSprite) : RemoteSpriteAssetContainer(defaultSprite), ShopPackageSoldOutBannerAssetContainer;
public sealed class RemoteComingSoonSectionIconUnityAssetContainer(SlicedSprite defaultSprite) : RemoteSpriteAssetContainer(defaultSprite), RemoteComingSoonSectionIconAssetContainer;
public sealed class RemoteComingSoonSectionBackgroundUnityAssetContainer(SlicedSprite defaultSprite) : RemoteSpriteAssetContainer(defaultSprite), RemoteComingSoonSectionBackgroundAssetContainer;
public sealed class PackageRotationTurnBackgroundUnityAssetContainer(SlicedSprite defaultSprite) : RemoteSpriteAssetContainer(defaultSprite), PackageRotationTurnBackgroundAssetContainer;
public sealed class PackageRotationTurnIconUnityAssetContainer(SlicedSprite defaultSprite) : RemoteSpriteAssetContainer(defaultSprite), PackageRotationTurnIconAssetContainer;
public sealed class PurchaseButtonBackgroundUnityAssetContainer(SlicedSprite defaultSprite) : RemoteSpriteAssetContainer(defaultSprite), PurchaseButtonBackgroundAssetContainer;
public sealed class PurchaseButtonUnityAssetContainer(SlicedSprite defaultSprite) : RemoteSpriteAssetContainer(defaultSprite), PurchaseButtonAssetContainer;
/// <summary>
/// A null URL, or a download that yields nothing, gives the default picture, not a null asset. The
/// asset's icon can still be null when the SlicedSprite was made without a picture.
/// </summary>
public sealed class CurrencyRemoteUnityAssetContainer(SlicedSprite defaultSprite) : RemoteSpriteAssetContainer(defaultSprite), CurrencyRemoteAssetContainer;
public sealed class AdsRemoteUnityAssetContainer(SlicedSprite defaultSprite) : RemoteSpriteAssetContainer(defaultSprite), AdsRemoteAssetContainer;
public sealed class ItemFrameUnityAssetContainer(SlicedSprite defaultSprite) : RemoteSpriteAssetContainer(defaultSprite), ItemFrameAssetContainer;
/// <summary>
/// The class and its contract differ in name: this one answers for
/// ItemFrameAmountBackgroundAssetContainer.
/// </summary>
public sealed class ItemAmountBackgroundUnityAssetContainer(SlicedSprite defaultSprite) : RemoteSpriteAssetContainer(defaultSprite), ItemFrameAmountBackgroundAssetContainer;
public sealed class InfoButtonUnityAssetContainer(SlicedSprite defaultSprite) : RemoteSpriteAssetContainer(defaultSprite), InfoButtonAssetContainer;
public sealed class RemoteStickerImageUnityAssetContainer(SlicedSprite defaultSprite) : RemoteSpriteAssetContainer(defaultSprite), RemoteStickerImageAssetContainer;
public sealed class RemoteCouponImageUnityAssetContainer(SlicedSprite defaultSprite) : RemoteSpriteAssetContainer(defaultSprite), RemoteCouponImageAssetContainer;
/// <summary>
/// Carries no contract of its own, so it has to be asked for by this class. Asking for
/// ItemCurrencyAssetContainer or CurrencyRemoteAssetContainer does not find it.
/// </summary>
public sealed class ItemCurrencyRemoteAssetContainer(SlicedSprite defaultSprite) : RemoteSpriteAssetContainer(defaultSprite);

/// <summary>The built-in icons of the prices' currencies, by currency identifier.</summary>
public sealed class CurrencyLocalUnityAssetContainer(SpriteAsset? defaultAsset, IReadOnlyList<SpriteAsset> assets)
    : LocalAssetContainer<SpriteAsset, ImageAsset, string>(defaultAsset, assets), CurrencyLocalAssetContainer;

/// <summary>
/// Hands out AdsAsset, which does not derive from SpriteAsset, so code that needs the icon has to
/// test for AdsAsset. The lookup is the same as for currencies: the first asset whose identifier
/// equals the asked one, letter case included, or else the default.
/// </summary>
public sealed class AdsLocalUnityAssetContainer(AdsAsset? defaultAsset, IReadOnlyList<AdsAsset> assets)
    : LocalAssetContainer<AdsAsset, ImageAsset, string>(defaultAsset, assets), AdsLocalAssetContainer;
