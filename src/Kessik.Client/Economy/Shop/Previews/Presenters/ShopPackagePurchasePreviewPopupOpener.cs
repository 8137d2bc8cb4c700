using Core.EventPropagators;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.Purchases;
using Kessik.Client.Economy.ShopCore.Views;

namespace Kessik.Client.Economy.Shop.Previews;

/// <summary>
/// Runs one card's preview: opens the popup that fits the package, fills it with the preview's presenters and answers how
/// it ended: bought (or given), failed with the failure, or closed. The first answer counts; a success or a failure closes
/// the popup, a close leaves it to its button.
/// </summary>
public abstract class ShopPackagePurchasePreviewPopupOpener : PurchasePreviewPopupOpener, EventListener, IDisposable
{
    private readonly EventPropagator eventPropagator;
    private TaskCompletionSource<PurchaseResult> tcs = new();

    protected ShopPackagePurchasePreviewPopupOpener(PresenterRegistry presenterRegistry, EventPropagator eventPropagator, GamePreviewPopupManager? popupManager)
    {
        (this.presenterRegistry, this.eventPropagator) = (presenterRegistry, eventPropagator);
        PopupManager = popupManager ?? new GamePreviewPopupManager();
        eventPropagator.RegisterListener(this);
    }

    /// <summary>The preview's presenters, made with the card's.</summary>
    public PresenterRegistry presenterRegistry { get; }

    public ShopPackagePurchasePreviewPopup? currentOpenPopup { get; private set; }

    protected GamePreviewPopupManager PopupManager { get; }

    public Task<PurchaseResult> OpenPurchasePreviewPopup(ShopPackageModel model)
    {
        tcs = new TaskCompletionSource<PurchaseResult>();
        var pending = tcs;
        // Nothing to preview, nothing bought: the card's button takes presses again.
        if (Open(model) is not { } popup)
        {
            pending.TrySetResult(new PurchaseCancelledResult());
            return pending.Task;
        }

        currentOpenPopup = popup;
        popup.Setup(() => pending.TrySetResult(new PurchaseCancelledResult()));
        var view = popup.shopPackageUnityView;
        foreach (var presenter in presenterRegistry.GetPresenters(model.GetType()))
            presenter.Present(model, view).Forget("ShopPreview", "to fill a purchase preview");
        AfterPresenting(popup, view);
        return pending.Task;
    }

    public void OnEvent(Event propagatedEvent)
    {
        PurchaseResult? result = propagatedEvent switch
        {
            ShopCore.Presenters.SucceedPurchaseEvent or ShopCore.Presenters.SucceedGiftingPurchaseEvent => new PurchaseSuccessResult(),
            ShopCore.Presenters.FailedPurchaseEvent failed => failed.PurchaseFailedResult ?? new PurchaseFailedResult(),
            _ => null,
        };
        if (result is null)
            return;
        tcs.TrySetResult(result);
        if (currentOpenPopup is { } popup)
        {
            popup.ClosePopup();
            currentOpenPopup = null;
        }
    }

    /// <summary>
    /// Ends with its card's button: it stops listening, closes a preview still open, and lets its presenters go, so that none of
    /// them goes on listening to the page for a card that is gone.
    /// </summary>
    public void Dispose()
    {
        eventPropagator.UnregisterListener(this);
        if (currentOpenPopup is { } popup)
        {
            currentOpenPopup = null;
            popup.ClosePopup();
        }

        foreach (var presenter in presenterRegistry.GetPresenters(PreviewedPackageType).OfType<IDisposable>().Distinct().ToList())
            presenter.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The class of package whose preview this opens, under which its presenters are bound.</summary>
    protected abstract Type PreviewedPackageType { get; }

    /// <summary>The popup for the package, opened; none when the package has no preview.</summary>
    protected abstract ShopPackagePurchasePreviewPopup? Open(ShopPackageModel model);

    protected virtual void AfterPresenting(ShopPackagePurchasePreviewPopup popup, ShopPackageUnityView view) =>
        view.PlayShowingAnimation().Forget("ShopPreview", "to show a purchase preview");
}
