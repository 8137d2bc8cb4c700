/*
 * Fits the shared shop presenter factory to gifting by overriding its hooks: the button hooks hand
 * over to the gifting variants, and the propagator hooks return the internal propagator as it
 * came. AfterBinding then adds the listener that reports how a gift ended. UpdateTextProvider
 * passes a new text source on to parts that already exist.
 */
using Core.EventPropagators;
using Kessik.Client.Economy.Shop;
using Kessik.Client.Economy.Shop.Presenters;
using Kessik.Client.Economy.Shop.Purchases;
using Kessik.Client.Economy.ShopCore.Items;
using Kessik.Client.Economy.ShopCore.PurchaseButtons;
using Kessik.Client.Ui.MessageDialogs;
using PurchasePreviewPopupOpener = Kessik.Client.Economy.ShopCore.Purchases.PurchasePreviewPopupOpener;
using ShopPresenter = Core.Presenters.BadgePresenter.Presenter;

namespace Kessik.Client.Economy.Gifting.Purchases;

/// <summary>
/// The gifting mode's factory: built as the shop page's from the same collaborators, without the inventory's loans, since
/// nothing is the player's own; its buttons buy every package for the chosen friend, and its result presenter shows the
/// gift-sent popup.
/// </summary>
public sealed class GiftingModePresenterRegistryFactoryImplementation(
    ShopPresenterCollaborators collaborators,
    TimerTextFormatter loanItemTimerTextFormatter) : ShopPresenterRegistryFactoryBase(collaborators, loanItemTimerTextFormatter)
{
    /// <summary>
    /// Null until AfterBinding runs. Its constructor registers it as a listener, and its Dispose
    /// takes it off again.
    /// </summary>
    public GiftingPurchaseResultPresenter? giftingPurchaseResultPresenter { get; private set; }

    public void UpdateTextProvider(TextProvider textProvider)
    {
        this.textProvider = textProvider;
        // The confirmer and the visual applier may not exist yet, in which case only the inherited
        // textProvider changes.
        giftingPurchaseConfirmer?.textProvider = textProvider;
        purchaseButtonVisualApplier?.UpdateTextProvider(textProvider);
    }

    protected override LoadingPresenter CreateLoadingPresenter() => new MetaLoadingPresenter();

    protected override EventPropagator CurrencyPurchasePropagator(EventPropagator internalEventPropagator) => internalEventPropagator;

    protected override EventPropagator PreviewedPurchasePropagator(EventPropagator internalEventPropagator) => internalEventPropagator;

    protected override ShopPresenter GemAndCoinButton(EventPropagator purchasePropagator) => GiftingGemAndCoinButton(purchasePropagator);

    protected override ShopPresenter RotationalButton(PurchaseEventPropagator purchaseEvents, PurchasePreviewPopupOpener opener) =>
        GiftingRotationalButton(purchaseEvents, opener);

    protected override ShopPresenter LimitedButton(PurchaseEventPropagator purchaseEvents, PurchasePreviewPopupOpener opener, EventPropagator internalPropagator) =>
        GiftingLimitedButton(purchaseEvents, opener, internalPropagator);

    /// <summary>
    /// The inner PurchaseResultPresenter serves failures only: GiftingPurchaseResultPresenter calls
    /// its PresentFailure directly and handles successes itself, so the loan and reward
    /// collaborators can be null. It gets a propagator of its own, which keeps it apart from the
    /// events on the internal one.
    /// </summary>
    protected override void AfterBinding(EventPropagator internalEventPropagator, MessageDialogBuilder dialogBuilder, MessageDialogButtonBuilder buttonBuilder) =>
        giftingPurchaseResultPresenter = new GiftingPurchaseResultPresenter(internalEventPropagator, new PurchaseResultPresenter(
            new EventPropagatorImplementation(), Collaborators.globalEventPropagator, dialogBuilder, buttonBuilder, textProvider,
            loanItemInitializer: null, resolveRewardReceiverService: null, shopPackageRewardMapper: null));
}
