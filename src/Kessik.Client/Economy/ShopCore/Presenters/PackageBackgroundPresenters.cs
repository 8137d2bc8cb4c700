/*
 * Ties currency, daily and limited packages each to their own background container; the base class
 * does all the work, and the type argument is the only difference between these presenters.
 */
using Kessik.Client.Content.Assets.Shop;

namespace Kessik.Client.Economy.ShopCore.Presenters;

public sealed class CurrencyPackageBackgroundPresenter(AssetProvider assetProvider)
    : PackageBackgroundPresenter<CurrencyPackageBackgroundAssetContainer>(assetProvider);

public sealed class DailyPackageBackgroundPresenter(AssetProvider assetProvider)
    : PackageBackgroundPresenter<DailyPackageBackgroundAssetContainer>(assetProvider);

public sealed class LimitedPackageBackgroundPresenter(AssetProvider assetProvider)
    : PackageBackgroundPresenter<LimitedPackageBackgroundAssetContainer>(assetProvider);
