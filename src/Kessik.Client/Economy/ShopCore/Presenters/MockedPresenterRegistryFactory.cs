using Core.Presenters.BadgePresenter;
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Economy.ShopCore.Items;
using Kessik.Client.Economy.ShopCore.Model;

namespace Kessik.Client.Economy.ShopCore.Presenters;

/// <summary>
/// The sample scene's registries: every kind of package gets the same five presenters, badge, notification, background,
/// discount and info, with nothing to buy with. The sample has no popups: a tap on a package's info writes it to the log.
/// </summary>
public sealed class MockedPresenterRegistryFactory(AssetProvider assetProvider) : PresenterRegistryFactory
{
    public PresenterRegistry Create(Type modelType)
    {
        Presenter[] presenters =
        [
            new BadgePresenter(assetProvider),
            new ShopPackageNotificationPresenter(),
            new CurrencyPackageBackgroundPresenter(assetProvider),
            new DiscountBadgePresenter(assetProvider, null, null, null),
            new ShopPackageInfoPresenter(assetProvider, new LoggedInfo()),
        ];
        var registry = new PresenterRegistryImplementation();
        registry.Bind<CurrencyShopPackageModel>(presenters);
        registry.Bind<DailyShopPackageModel>(presenters);
        registry.Bind<LimitedShopPackageModel>(presenters);
        return registry;
    }

    private sealed class LoggedInfo : PopupMessageViewOpener
    {
        public void OpenPopup(string header, string description) => Log.Info($"[Shop Sample] {header}: {description}");
    }
}
