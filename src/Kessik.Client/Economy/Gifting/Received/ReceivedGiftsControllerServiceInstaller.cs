/*
 * Wires the received-gifts service by hand and puts it in the ServiceLocator. Standard builds a
 * presenter from the shop's assets, frames and item views and then ends in Install, which a caller
 * with its own presenter can use directly. Both return the service that was just registered.
 */
using Core.EventPropagators;
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.ShopItems;
using Kessik.Client.Economy.Gifting.Views;
using Kessik.Client.Economy.Shop;
using Kessik.Client.Economy.Shop.Page;
using Kessik.Client.Economy.Shop.Views;
using Kessik.Client.Economy.ShopCore.Items;
using Kessik.Client.Ports;
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Gifting.Received;

/// <summary>Builds the received-gifts service with its claim requesters and registers it, in place of any older one.</summary>
public sealed class ReceivedGiftsControllerServiceInstaller(EventPropagator eventPropagator, TextProvider textProvider, ReceivedGiftPresenter receivedGiftPresenter)
{
    public ReceivedGiftsControllerService Install()
    {
        Log.Info("ReceivedGiftsController Service Installer");
        ServiceLocator.UnRegister(typeof(ReceivedGiftsControllerService));
        var service = new ReceivedGiftsControllerServiceImplementation(eventPropagator, textProvider, receivedGiftPresenter,
            new ReceivedGiftClaimRequester(), new ReceivedGiftClaimAllRequester());
        ServiceLocator.Register(service);
        return service;
    }

    /// <summary>The service as home needs it before the shop's page has been built: the shop's item frames and views over its assets.</summary>
    public static ReceivedGiftsControllerService Standard()
    {
        // Has to run before the load below, which finds the asset provider only once the shop's
        // assets are registered.
        ShopAssets.Register();
        var assetProvider = Resources.Load<UnityAssetProvider>(UnityAssetProvider.ResourceName);
        var opener = new GiftingProfileOpenerImplementation(new ProfileCardOpener());
        // One asset provider serves both the item views and the loan views, while the presenter
        // and the service each get their own event propagator and text provider.
        var presenter = new ReceivedGiftPresenter(new MockedTextProvider(), new EventPropagatorImplementation(),
            new PlayerInfoViewManagerImplementation(new PlayerInfoUnityViewFactory(), opener), ItemFrameUnityViewFactory.ReceivedGift(),
            ReceivedGiftPresenter.CreateItemViewManager(new ItemUnityViewFactory(ItemViewUnityContainer.Standard()), assetProvider),
            new LoanItemViewManager(assetProvider, new LoanItemTimerTextFormatter()));
        return new ReceivedGiftsControllerServiceInstaller(new EventPropagatorImplementation(), new MockedTextProvider(), presenter).Install();
    }
}
