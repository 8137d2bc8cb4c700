using Core.EventPropagators;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.Purchases;
using Kessik.Client.Economy.ShopCore.Views;

namespace Kessik.Client.Economy.Shop.Previews;

/// <summary>The preview was closed without buying: neither a success nor a failure.</summary>
public sealed class PurchaseCancelledResult : PurchaseResult;

/// <summary>The player a gift was meant for has what the package holds already.</summary>
public sealed class GiftedPlayerAlreadyHaveItem() : PurchaseFailedResult("The gifted player already has the package's item");

/// <summary>
/// A package shown at full size, with its own purchase button. The close button, or the back key, closes it and tells
/// whoever set it up.
/// </summary>
public abstract class ShopPackagePurchasePreviewPopup : BasePopup
{
    private readonly List<Action> closeActions = [];
    private ShopPackageUnityView? packageView;

    protected ShopPackagePurchasePreviewPopup() : base(ClosedBy.Back)
    {
    }

    /// <summary>The package inside the popup.</summary>
    public ShopPackageUnityView shopPackageUnityView => packageView ??= CreatePackageView();

    public DialogFrame? frame { get; private set; }

    /// <summary>The frame's close button; a press closes the popup, then runs what the set-ups added.</summary>
    public Node closeButton => frame!.CloseButton;

    /// <summary>Adds what a press of the close button does besides closing.</summary>
    public ShopPackagePurchasePreviewPopup Setup(Action closeButtonAction)
    {
        closeActions.Add(closeButtonAction);
        return this;
    }

    public void ClosePopup() => Close(closeDelay: 0.1f);

    protected abstract string Title { get; }

    protected abstract ShopPackageUnityView CreatePackageView();

    protected override Node Layout()
    {
        frame = new DialogFrame(Title, PressClose) { shopPackageUnityView.Node };
        return frame;
    }

    /// <summary>
    /// The back key closes the preview as its close button does, but not while a dialog asks over it (a gift's confirmation,
    /// which only its buttons answer): the purchase it asks about would go on with nobody to hear how it ended.
    /// </summary>
    public override void Back()
    {
        if (backButtonWorks && !Stage.Root.FindAll<Ui.MessageDialogs.MessageDialogSceneView>().Any(dialog => dialog.Node.ActiveInTree))
            PressClose();
    }

    /// <summary>A preview taken away by anything else, as the screen under it goes, is closed all the same.</summary>
    protected override void OnDestroy()
    {
        RunCloseActions();
        base.OnDestroy();
    }

    private void PressClose()
    {
        ClosePopup();
        RunCloseActions();
    }

    private void RunCloseActions()
    {
        var actions = closeActions.ToArray();
        closeActions.Clear();
        foreach (var action in actions)
            action();
    }
}

/// <summary>
/// The preview of a daily package, by the kind of its first item, which its title names; the match's shop opens them too, so
/// the title does not say that it is the day's.
/// </summary>
public class DailyShopPackagePurchasePreviewPopup : ShopPackagePurchasePreviewPopup
{
    protected override string Title => "پیشنهاد روز";

    protected override ShopPackageUnityView CreatePackageView() => PreviewPackageTemplates.Daily();
}

public sealed class AvatarShopPackagePurchasePreviewPopup : DailyShopPackagePurchasePreviewPopup
{
    protected override string Title => "آواتار";
}

public sealed class StickerShopPackagePurchasePreviewPopup : DailyShopPackagePurchasePreviewPopup
{
    protected override string Title => "استیکر";
}

public sealed class DecorativeShopPackagePurchasePreviewPopup : DailyShopPackagePurchasePreviewPopup
{
    protected override string Title => "تزئین";
}

public sealed class TableItemShopPackagePurchasePreviewPopup : DailyShopPackagePurchasePreviewPopup
{
    protected override string Title => "وسیلهٔ میز";
}

public sealed class CouponShopPackagePurchasePreviewPopup : DailyShopPackagePurchasePreviewPopup
{
    protected override string Title => "کوپن";
}

/// <summary>The preview of a limited offer of three items or more.</summary>
public class LimitedShopPackagePurchasePreviewPopup : ShopPackagePurchasePreviewPopup, EventListener
{
    protected override string Title => "پیشنهاد ویژه";

    /// <summary>Applies pending layout changes now, the items' rows among them.</summary>
    public void UpdateLayouts() => Node.RebuildLayout();

    public void OnEvent(Event propagatedEvent)
    {
        if (propagatedEvent is Page.UpdateLayoutEvent)
            UpdateLayouts();
    }

    protected override ShopPackageUnityView CreatePackageView() => PreviewPackageTemplates.Limited(wide: true);
}

/// <summary>The preview of a limited offer of one or two items.</summary>
public sealed class LimitedShopPackageWithSingleItemPurchasePreviewPopup : LimitedShopPackagePurchasePreviewPopup
{
    protected override ShopPackageUnityView CreatePackageView() => PreviewPackageTemplates.Limited(wide: false);
}

/// <summary>A coin or gem package at full size. The shop buys these from their cards; nothing opens it.</summary>
public class CurrencyShopPackagePurchasePreviewPopup : ShopPackagePurchasePreviewPopup
{
    protected override string Title => "فروشگاه";

    protected override ShopPackageUnityView CreatePackageView() => PreviewPackageTemplates.Daily();
}

/// <summary>The same, for a gift. Nothing opens it.</summary>
public sealed class GiftingCurrencyShopPackagePurchasePreviewPopup : CurrencyShopPackagePurchasePreviewPopup
{
    protected override string Title => "هدیه";
}

/// <summary>Opens a popup through the game's popup manager.</summary>
public sealed class GamePreviewPopupManager
{
    public T OpenPopup<T>() where T : ShopPackagePurchasePreviewPopup, new() => PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<T>();
}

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

/// <summary>The preview of a daily package, chosen by its first item: avatar, sticker, chair, table or coupon.</summary>
public sealed class DailyShopPackagePurchasePreviewPopupOpener(
    PresenterRegistry presenterRegistry, EventPropagator eventPropagator, GamePreviewPopupManager? popupManager = null)
    : ShopPackagePurchasePreviewPopupOpener(presenterRegistry, eventPropagator, popupManager)
{
    protected override Type PreviewedPackageType => typeof(DailyShopPackageModel);

    protected override ShopPackagePurchasePreviewPopup? Open(ShopPackageModel model) =>
        model.GetAttribute<ShopPackageItemsAttribute>()?.Items is [var first, ..]
            ? first?.Item switch
            {
                NormalAsset<Avatar> => PopupManager.OpenPopup<AvatarShopPackagePurchasePreviewPopup>(),
                NormalAsset<Sticker> => PopupManager.OpenPopup<StickerShopPackagePurchasePreviewPopup>(),
                NormalAsset<DecorativeChair> => PopupManager.OpenPopup<DecorativeShopPackagePurchasePreviewPopup>(),
                NormalAsset<TableItem> => PopupManager.OpenPopup<TableItemShopPackagePurchasePreviewPopup>(),
                NormalCurrency<CouponCurrency> => PopupManager.OpenPopup<CouponShopPackagePurchasePreviewPopup>(),
                _ => null,
            }
            : null;
}

/// <summary>The preview of a limited offer: the wide one from three items, else the one of a single row.</summary>
public sealed class LimitedShopPackagePurchasePreviewPopupOpener(
    PresenterRegistry presenterRegistry, EventPropagator eventPropagator, GamePreviewPopupManager? popupManager = null)
    : ShopPackagePurchasePreviewPopupOpener(presenterRegistry, eventPropagator, popupManager)
{
    protected override Type PreviewedPackageType => typeof(LimitedShopPackageModel);

    protected override ShopPackagePurchasePreviewPopup? Open(ShopPackageModel model) =>
        (model.GetAttribute<ShopPackageItemsAttribute>()?.Items.Count ?? 0) >= 3
            ? PopupManager.OpenPopup<LimitedShopPackagePurchasePreviewPopup>()
            : PopupManager.OpenPopup<LimitedShopPackageWithSingleItemPurchasePreviewPopup>();

    protected override void AfterPresenting(ShopPackagePurchasePreviewPopup popup, ShopPackageUnityView view)
    {
        base.AfterPresenting(popup, view);
        ((LimitedShopPackagePurchasePreviewPopup)popup).UpdateLayouts();
    }
}
