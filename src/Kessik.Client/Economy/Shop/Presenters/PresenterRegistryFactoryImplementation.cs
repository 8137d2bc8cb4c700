/*
 * Supplies the shop page's own choices to the base class that builds a package's presenters.
 * Purchases from the currency section and from a preview report on the package's own propagator,
 * which is also the one that AfterBinding gives to a new PurchaseResultPresenter, so their results
 * reach its dialogs. Only the latest result presenter is kept here.
 */
using Core.EventPropagators;
using Kessik.Client.Economy.Inventory.Loans;
using Kessik.Client.Economy.Rewards.Receiver.UseCases;
using Kessik.Client.Economy.Shop.Purchases;
using Kessik.Client.Economy.ShopCore.Items;
using Kessik.Client.Ui.MessageDialogs;
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Shop.Presenters;

/// <summary>
/// The shop page's factory. Each package also gets its result presenter, which shows what a purchase of it granted or why it
/// failed.
/// </summary>
public sealed class PresenterRegistryFactoryImplementation(
    ShopPresenterCollaborators collaborators,
    TimerTextFormatter loanItemTimerTextFormatter,
    InventoryLoanItemInitializer? inventoryLoanItemInitializer) : ShopPresenterRegistryFactoryBase(collaborators, loanItemTimerTextFormatter)
{
    /// <summary>
    /// Looks the service up when called, not when the factory is made, so a reward receiver
    /// registered later is still found; null when there is none.
    /// </summary>
    private static readonly Func<RewardReceiverService?> ResolveRewardReceiverService = () => ServiceLocator.FindOrNull<RewardReceiverService>();

    /// <summary>
    /// Overwritten by AfterBinding, and null until that first runs.
    /// </summary>
    public PurchaseResultPresenter? purchaseResultPresenter { get; private set; }

    /// <summary>Later packages use these texts; so do the latest package's button dressing and result presenter.</summary>
    public void UpdateTextProvider(TextProvider textProvider)
    {
        // Set for the presenters still to be made, since AfterBinding reads this field; the lines
        // after it pass the texts to objects that already hold a copy, and skip those not made
        // yet.
        this.textProvider = textProvider;
        giftingPurchaseConfirmer?.textProvider = textProvider;
        purchaseButtonVisualApplier?.UpdateTextProvider(textProvider);
        purchaseResultPresenter?.UpdateTextProvider(textProvider);
    }

    protected override LoadingPresenter CreateLoadingPresenter() => new MetaLoadingPresenter();

    /// <summary>
    /// Returned unchanged so that the result presenter, which listens on this same propagator,
    /// hears how the purchase ended.
    /// </summary>
    protected override EventPropagator CurrencyPurchasePropagator(EventPropagator internalEventPropagator) => internalEventPropagator;

    protected override EventPropagator PreviewedPurchasePropagator(EventPropagator internalEventPropagator) => internalEventPropagator;

    /// <summary>
    /// The mapper is made without arguments and so finds the supporters' data through the service
    /// locator.
    /// </summary>
    protected override void AfterBinding(EventPropagator internalEventPropagator, MessageDialogBuilder dialogBuilder, MessageDialogButtonBuilder buttonBuilder) =>
        purchaseResultPresenter = new PurchaseResultPresenter(internalEventPropagator, Collaborators.globalEventPropagator, dialogBuilder,
            buttonBuilder, textProvider, inventoryLoanItemInitializer, ResolveRewardReceiverService, new ShopPackageRewardMapper());
}
