using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Modes;
using Kessik.Client.Economy.ShopCore.Purchases;
using Kessik.Client.Economy.ShopCore.Views;

namespace Kessik.Client.Economy.ShopCore.PurchaseButtons;

/// <summary>What the buttons of daily and limited packages share: a press opens the package's preview, whose button buys.</summary>
public abstract class PreviewPurchaseButtonPresenterBase(
    PurchaseButtonVisualApplier visualApplier,
    PurchaseEventPropagator purchaseEventPropagator,
    PurchasePreviewPopupOpener purchasePreviewPopupOpener,
    IBoughtStateStrategy boughtStateStrategy) : PurchaseButtonPresenterBase
{
    protected readonly PurchaseButtonVisualApplier visualApplier = visualApplier;
    protected readonly PurchaseEventPropagator purchaseEventPropagator = purchaseEventPropagator;
    protected readonly PurchasePreviewPopupOpener purchasePreviewPopupOpener = purchasePreviewPopupOpener;
    protected readonly IBoughtStateStrategy boughtStateStrategy = boughtStateStrategy;

    /// <summary>Hides the button of a package without a price; else dresses it, and shows it.</summary>
    protected Task PresentWith(ShopPackageModel model, ShopPackageView view, SetUp setUp)
    {
        shopPackageModel = model;
        var button = view.RequireAttributeView<PurchaseButtonAttributeView>();
        purchaseButtonView = button;
        if (!model.HasAttribute<ShopPackagePurchaseButtonAttribute>())
        {
            button.SetActivationState(false);
            return Task.CompletedTask;
        }

        setUp(model, button);
        button.SetActivationState(true);
        return Task.CompletedTask;
    }

    /// <summary>Presents the button in the mode that the shop stands in: the gifting set-up while it gives, else the normal one.</summary>
    protected Task PresentInShopMode(ShopPackageModel model, ShopPackageView view, ShopModeChecker shopModeChecker, SetUp normal, SetUp gifting) =>
        PresentWith(model, view, shopModeChecker.IsInGiftMode() ? gifting : normal);

    protected void StartBackground(ShopPackageModel model, PurchaseButtonAttributeView view) =>
        visualApplier.ApplyBackgroundImageAsync(view, model.GetAttribute<VisualConfigsAttribute>())
            .Forget("ShopPurchaseButton", "to show a button's background");

    /// <summary>The price, and a press that opens the preview; the button then takes presses.</summary>
    protected void ApplyCostAndPressAction(ShopPackageModel model, PurchaseButtonAttributeView view)
    {
        visualApplier.ApplyCost(model, view, model.GetAttribute<VisualConfigsAttribute>(),
            model.RequireAttribute<ShopPackagePurchaseButtonAttribute>());
        InstallPressAction(view, () => Press(model));
        view.SetPurchaseButtonInteractable(true);
    }

    /// <summary>What a bought package does; a closed preview, or any other answer, does nothing.</summary>
    protected abstract void OnSucceeded(ShopPackageModel model);

    /// <summary>The preview is this card's alone, and ends with it.</summary>
    protected override void OnEnded() => (purchasePreviewPopupOpener as IDisposable)?.Dispose();

    private async Task Press(ShopPackageModel model) =>
        Settle(await purchasePreviewPopupOpener.OpenPurchasePreviewPopup(model), model, purchaseEventPropagator, () => OnSucceeded(model));
}
