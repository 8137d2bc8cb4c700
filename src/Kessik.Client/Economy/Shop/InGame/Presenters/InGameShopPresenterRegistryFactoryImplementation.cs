using Core.EventPropagators;
using Kessik.Client.Economy.Shop.Presenters;
using Kessik.Client.Economy.Shop.Purchases;
using Kessik.Client.Economy.ShopCore.Items;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.PurchaseButtons;
using Kessik.Client.Ui.MessageDialogs;

namespace Kessik.Client.Economy.Shop.InGame;

/// <summary>
/// The match's shop popup's factory: the match's loading indicator, and no result presenter, since the popup shows outcomes
/// over the seat. Every package's outcome reaches the popup's propagator: a coin or gem package's only there, a daily or
/// limited one's also on the package's own, where its card counts it.
/// </summary>
public sealed class InGameShopPresenterRegistryFactoryImplementation(
    ShopPresenterCollaborators collaborators,
    LoadingPresenter loadingPresenter,
    TimerTextFormatter loanItemTimerTextFormatter) : ShopPresenterRegistryFactoryBase(collaborators, loanItemTimerTextFormatter)
{
    protected override LoadingPresenter CreateLoadingPresenter() => loadingPresenter;

    protected override EventPropagator CurrencyPurchasePropagator(EventPropagator internalEventPropagator) => Collaborators.globalEventPropagator;

    protected override EventPropagator PreviewedPurchasePropagator(EventPropagator internalEventPropagator) =>
        new ForwardingEventPropagator(internalEventPropagator, Collaborators.globalEventPropagator);

    // The match sells its coupons as often as the player likes: holding some, or having bought them before, never shows a
    // package as owned. The server decides what may be bought.
    protected override IBoughtStateStrategy DailyBoughtStateStrategy(ShopCore.Purchases.Wallet wallet, PurchaseButtonVisualApplier applier) =>
        new NoBoughtStateStrategy();

    // The popup's own purchase result handler shows every outcome here, so no package gets a result presenter.
    protected override void AfterBinding(EventPropagator internalEventPropagator, MessageDialogBuilder dialogBuilder, MessageDialogButtonBuilder buttonBuilder)
    {
    }
}
