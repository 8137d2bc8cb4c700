using Kessik.Client.Content.Assets.Shop;

namespace Kessik.Client.Economy.Shop.Previews;

// The limited offer's preview shows three things of its own: the popup's picture, the counter of what is left and of the
// turn, and the countdown to the window's start or end. Their pictures come by URL from these containers.

public interface LimitedPreviewPopupAssetContainer : AssetContainer<ImageAsset, string>;

public interface PreviewPackageRotationTurnBackgroundAssetContainer : AssetContainer<ImageAsset, string>;

public interface PreviewTimerBackgroundAssetContainer : AssetContainer<ImageAsset, string>;

public sealed class LimitedPreviewPopupUnityAssetContainer(SlicedSprite defaultSprite)
    : RemoteSpriteAssetContainer(defaultSprite), LimitedPreviewPopupAssetContainer;

public sealed class PreviewPackageRotationBackUnityAssetContainer(SlicedSprite defaultSprite)
    : RemoteSpriteAssetContainer(defaultSprite), PreviewPackageRotationTurnBackgroundAssetContainer;

public sealed class PreviewTimerBackgroundUnityAssetContainer(SlicedSprite defaultSprite)
    : RemoteSpriteAssetContainer(defaultSprite), PreviewTimerBackgroundAssetContainer;
