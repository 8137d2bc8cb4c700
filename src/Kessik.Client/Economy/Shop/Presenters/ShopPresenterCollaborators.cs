using Core.EventPropagators;
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.ShopItems;
using Kessik.Client.Economy.Payments;
using Kessik.Client.Economy.ShopCore.Items;
using Kessik.Client.Economy.ShopCore.Supporters;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Ui.MessageDialogs;
using Kessik.Client.Ui.Views;
using GameplayAssetProvider = Kessik.Client.Ui.ViewPorts.AssetProvider;
using ShopClock = Kessik.Client.Economy.Shop.TimeProvider;

namespace Kessik.Client.Economy.Shop.Presenters;

/// <summary>What a factory needs of the screen that hosts the shop, in the order the factories take it.</summary>
public sealed record ShopPresenterCollaborators(
    ItemViewProvider? itemViewContainer,
    AssetProvider assetProvider,
    ViewConfigContainerProvider unityViewConfigContainerProvider,
    AssetProvider supporterAssetProvider,
    MessageDialogViewFactory messageDialogUnityViewFactory,
    ViewConfigProvider unityViewConfigProvider,
    ItemFrameViewFactory itemFrameUnityViewFactory,
    MessageDialogButtonViewFactory messageDialogButtonUnityViewFactory,
    GameplayAssetProvider gameplayAssetProvider,
    EventPropagator globalEventPropagator,
    SupporterPanelOpener supporterPanelOpener,
    TextProvider textProvider,
    ShopClock timeProvider,
    PurchaseService? purchaseService);
