using Core.EventPropagators;
using Kessik.Client.Economy.Shop.Purchases;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Ports.InGameShop;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.Shop.InGame;

/// <summary>The match's shop for the whole process: whether it is open, its last catalogue, and its popup.</summary>
public interface InGameShopControllerService : MatchShop
{
    void Initialize(ShopPresentersOrchestrator orchestrator, TextProvider textProvider, InGameShopPopupViewFactory popupViewFactory,
        ViewConfigProvider viewConfigProvider, EventPropagator eventPropagator, LoadingPresenter loadingPresenter);

    void ClosePopup();

    Task SendRequest();
}
