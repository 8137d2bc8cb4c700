using Core.EventPropagators;
using Kessik.Client.Economy.Shop.Purchases;
using Kessik.Client.Economy.Shop.Requests;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Player.Activation;
using Kessik.Client.Ui.Views;
using Kessik.Core.Services;
using EventManager = Quorvel.Fundamental.EventManagement.EventManager;
using GameMicroEvent = Features.Global.MicroEvents.GameMicroEvent;

namespace Kessik.Client.Economy.Shop.InGame;

/// <summary>
/// Loads the match's catalogue while the server's switch lets it, and shows it in the popup of the last match that set the
/// shop up, made once and shown again while it lasts. A load that fails, or whose catalogue says the shop is shut, shuts it.
/// </summary>
public sealed class InGameShopControllerServiceImplementation : InGameShopControllerService, EventListener
{
    private InGameShopPopupView? popupView;
    private ShopPresentersOrchestrator? orchestrator;
    private InGameShopPresenter? presenter;
    private EventPropagator? eventPropagator;
    private InGameShopPopupViewFactory? popupViewFactory;
    private ViewConfigProvider? viewConfigProvider;
    private LoadingPresenter? loadingPresenter;
    private bool isInGameShopActive;
    private ShopRequesterResult? lastResult;

    /// <summary>Makes the requester of each load; a new one every time.</summary>
    public Func<InGameShopPackagesGetterRequester> NewRequester { get; init; } = () => new InGameShopPackagesGetterRequesterImplementation();

    /// <summary>Whether the popup is up, as far as this service knows.</summary>
    public bool IsPopupShown { get; private set; }

    public void Initialize(ShopPresentersOrchestrator orchestrator, TextProvider textProvider, InGameShopPopupViewFactory popupViewFactory,
        ViewConfigProvider viewConfigProvider, EventPropagator eventPropagator, LoadingPresenter loadingPresenter)
    {
        this.orchestrator = orchestrator;
        this.popupViewFactory = popupViewFactory;
        this.viewConfigProvider = viewConfigProvider;
        this.eventPropagator?.UnregisterListener(this);
        this.eventPropagator = eventPropagator;
        eventPropagator.RegisterListener(this);
        this.loadingPresenter = loadingPresenter;
        presenter = new InGameShopPresenterImplementation(textProvider);
        popupView = null;
        IsPopupShown = false;
    }

    public bool IsFeatureActive() => isInGameShopActive;

    public void OpenPopup() => Open().Forget("Shop Feature", "to open the match's shop");

    public void ClosePopup()
    {
        popupView?.Hide();
        IsPopupShown = false;
        Publish(new CloseInGameShopPopupEvent());
    }

    public async Task SendRequest()
    {
        if (ServiceLocator.FindOrNull<InGameShopActivationService>()?.IsActive() != true)
        {
            isInGameShopActive = false;
            return;
        }

        var result = await NewRequester().SendRequest();
        lastResult = result;
        isInGameShopActive = result is ShopRequesterResultImplementation<InGameShopModel> loaded && loaded.IsSucceed()
            && loaded.GetResponseData().status;
    }

    /// <summary>The popup is marked gone however it hid, its close button too.</summary>
    public void OnEvent(Event propagatedEvent)
    {
        if (propagatedEvent is Kessik.Client.Economy.ShopCore.Presenters.CloseInGameShopEvent)
            IsPopupShown = false;
    }

    private async Task Open()
    {
        loadingPresenter?.ShowLoading();
        try
        {
            if (lastResult is not ShopRequesterResultImplementation<InGameShopModel> loaded || !loaded.IsSucceed()
                || orchestrator is null || popupViewFactory is null || viewConfigProvider is null || eventPropagator is null || presenter is null)
                return;
            var models = loaded.GetResponseData().ShopPackageModels;
            var view = popupView;
            if (!popupViewFactory.IsValidView(view))
            {
                var config = viewConfigProvider.GetConfig<InGameShopUnityViewConfig>()
                    ?? throw new InvalidOperationException("The table has no InGameShopUnityViewConfig.");
                view = popupView = popupViewFactory.CreatePopupView(config);
            }
            else if (IsPopupShown)
            {
                return;
            }

            // The cards of an earlier opening went back to their pool as it closed; these are presented afresh.
            var placement = view.GetShopPackagesViewPlacement();
            List<Task> presented = [];
            foreach (var model in models)
                presented.Add(orchestrator.Present(model, placement));
            await Task.WhenAll(presented);
            view.UpdateLayouts();
            view.Setup(eventPropagator);
            presenter.Present(view);
            view.Show();
            // Once the popup is up, so that the cards' entrance plays where it is seen.
            if (placement is ViewTransformPlacement { container: { } container })
            {
                foreach (var card in container.FindAll<Kessik.Client.Economy.ShopCore.Views.ShopPackageUnityView>())
                    _ = card.PlayShowingAnimation().Observed();
            }

            IsPopupShown = true;
            Publish(new OpenInGameShopPopupEvent());
        }
        finally
        {
            loadingPresenter?.StopLoading();
        }
    }

    private void Publish(GameMicroEvent analytics) => ServiceLocator.FindOrNull<EventManager>()?.Propagate(analytics, this);
}
