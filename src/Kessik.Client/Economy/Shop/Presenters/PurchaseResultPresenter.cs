/*
 * Turns the purchase events of one package into what the player sees and into the follow-up work
 * of a sale. The constructor registers the presenter on the package's propagator, OnEvent sends
 * each kind of result to its handler, and Dispose ends the listening. A success does its
 * bookkeeping first, then tries to show the granted rewards and falls back to a dialog. A failure
 * is looked up by type in a table that gives the text keys and whether the button leads to the
 * currency section. All of the dialogs are built in ShowDialog.
 */
using Core.EventPropagators;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.Gifting.Popups;
using Kessik.Client.Economy.Inventory.Loans;
using Kessik.Client.Economy.Rewards.Receiver.Domain;
using Kessik.Client.Economy.Rewards.Receiver.UseCases;
using Kessik.Client.Economy.Shop.Previews;
using Kessik.Client.Economy.Shop.Purchases;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Navigation;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.Purchases;
using Kessik.Client.Ui.MessageDialogs;
using Kessik.Client.Ui.Navigation;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Core.Services;
using EventManager = Quorvel.Fundamental.EventManagement.EventManager;

namespace Kessik.Client.Economy.Shop.Presenters;

/// <summary>
/// Shows how a purchase of one package ended. A success tells the inventory, keeps the avatars bought for good, remembers a
/// one-time package, reports a paid purchase and flies what was granted to the top bar, or, where that cannot be done, says
/// so in a dialog. Each failure has its dialog; those of missing coins or gems lead to the coin and gem section. Listens on
/// the package's own propagator until it is disposed.
/// </summary>
public sealed class PurchaseResultPresenter : EventListener, IDisposable
{
    /// <summary>
    /// The placeholder takes the whole exception, not just its message, so the log keeps the stack
    /// trace.
    /// </summary>
    public const string PresentFailedWarning = "[RewardReceiver] Presenting the purchased package failed, falling back to the success dialog: {0}";

    /// <summary>
    /// Rows are tried from the top and the first whose type fits wins, subclasses included, so a
    /// more specific result type must stand above its base. The prefix is completed with _title,
    /// _description and _confirm, so a new row also needs texts under those three keys.
    /// </summary>
    private static readonly (Type Result, string Prefix, bool ToCurrencySection)[] FailureDialogs =
    [
        (typeof(InsufficientCoinPurchaseFailureResult), "insufficient_coin", true),
        (typeof(InsufficientGemPurchaseFailureResult), "insufficient_gem", true),
        (typeof(OutOfStockPurchaseFailureResult), "out_of_stock", false),
        (typeof(PackageExpiredPurchaseFailureResult), "package_expired", false),
        (typeof(PackageWillComingSoonPurchaseFailureResult), "package_coming_soon", false),
        (typeof(PlayerUsageLimitPurchaseFailureResult), "usage_limit", false),
        (typeof(GiftedPlayerAlreadyHaveItem), "gifted_player_already_have_item", false),
    ];

    private readonly EventPropagator internalEventPropagator;
    /// <summary>
    /// Used only for sending: navigation to the currency section goes out here, while results come
    /// in on the package's own propagator.
    /// </summary>
    private readonly EventPropagator globalEventPropagator;
    private readonly MessageDialogBuilder messageDialogBuilder;
    private readonly MessageDialogButtonBuilder messageDialogButtonBuilder;
    /// <summary>
    /// Null skips only the inventory notice; the avatars are registered through a static method and
    /// do not depend on it.
    /// </summary>
    private readonly InventoryLoanItemInitializer? loanItemInitializer;
    /// <summary>
    /// Asked at each successful purchase, so the service may appear or go away between two of them.
    /// With no resolver or no mapper, a success is shown by the dialog.
    /// </summary>
    private readonly Func<RewardReceiverService?>? resolveRewardReceiverService;
    private readonly ShopPackageRewardMapper? shopPackageRewardMapper;
    /// <summary>
    /// Read when a dialog is built, so a change shows in the next dialog and leaves an open one as
    /// it is.
    /// </summary>
    private TextProvider textProvider;
    private bool isDisposed;

    /// <summary>
    /// The loan initializer, the resolver and the mapper may be null, and each then drops its own
    /// step; the other arguments are used without a null check.
    /// </summary>
    public PurchaseResultPresenter(
        EventPropagator internalEventPropagator,
        EventPropagator globalEventPropagator,
        MessageDialogBuilder messageDialogBuilder,
        MessageDialogButtonBuilder messageDialogButtonBuilder,
        TextProvider textProvider,
        InventoryLoanItemInitializer? loanItemInitializer,
        Func<RewardReceiverService?>? resolveRewardReceiverService,
        ShopPackageRewardMapper? shopPackageRewardMapper)
    {
        (this.internalEventPropagator, this.globalEventPropagator) = (internalEventPropagator, globalEventPropagator);
        (this.messageDialogBuilder, this.messageDialogButtonBuilder) = (messageDialogBuilder, messageDialogButtonBuilder);
        (this.textProvider, this.loanItemInitializer) = (textProvider, loanItemInitializer);
        (this.resolveRewardReceiverService, this.shopPackageRewardMapper) = (resolveRewardReceiverService, shopPackageRewardMapper);
        // Comes last, so that an event arriving during registration would find the fields set.
        internalEventPropagator.RegisterListener(this);
    }

    /// <summary>The dialog built last; each dialog's own button hides that one, whichever came after it.</summary>
    public MessageDialogView? messageDialogView { get; private set; }

    public void UpdateTextProvider(TextProvider textProvider) => this.textProvider = textProvider;

    public void OnEvent(Event propagatedEvent)
    {
        // Drops an event that still reaches the presenter after Dispose.
        if (isDisposed)
            return;
        // Other events on the package's propagator match no case and are ignored.
        switch (propagatedEvent)
        {
            case FailedPurchaseEvent failed:
                HandleFailedPurchase(failed.PurchaseFailedResult);
                break;
            case SucceedPurchaseEvent succeeded:
                HandleSuccessPurchase(succeeded.shopPackageModel);
                break;
            case SucceedGiftingPurchaseEvent:
                HandleSuccessGiftingPurchase();
                break;
        }
    }

    /// <summary>The failure's dialog, as a purchase of one's own shows it.</summary>
    public void PresentFailure(PurchaseFailedResult? result) => HandleFailedPurchase(result);

    /// <summary>
    /// Can be called again: the flag stays set and the listener is only taken off once more. The
    /// flag is set before unregistering, so nothing is handled from then on.
    /// </summary>
    public void Dispose()
    {
        isDisposed = true;
        internalEventPropagator.UnregisterListener(this);
    }

    /// <summary>
    /// The bookkeeping comes before the presentation, so the inventory, the avatars and the
    /// purchase cache are up to date by the time the player sees a reward or a dialog.
    /// </summary>
    private void HandleSuccessPurchase(ShopPackageModel model)
    {
        Kessik.Client.Ui.Sound.PurchaseConfirmation.Chime();
        loanItemInitializer?.NotifyInventoryChanged();
        RegisterPermanentAvatars(model);
        ServiceLocator.FindOrNull<PurchasedShopPackagesCacheService>()?.Cache(model);
        TryPropagateShopPurchaseEvent(model);
        // Exactly one of the two is shown: the dialog opens only when the rewards could not be
        // presented.
        if (!TryPresentGrantedRewards(model))
            ShowDialog("purchase_was_successful_header", "purchase_was_successful_description", "purchase_was_successful_confirm", null);
    }

    /// <summary>A gift went: the gift-sent popup names the player and the friend it went to.</summary>
    private static void HandleSuccessGiftingPurchase()
    {
        Kessik.Client.Ui.Sound.PurchaseConfirmation.Chime();
        // The event carries no names that are used here; both come from the popup's own data
        // fields, which must be filled before the gift succeeds.
        var (gifter, giftee) = Popup_ShowSentGiftSuccessfully.FromDataFields();
        Popup_ShowSentGiftSuccessfully.Open(gifter, giftee);
    }

    /// <summary>Avatars bought for good, not lent: only the package's own items, never its bonus copy.</summary>
    private static void RegisterPermanentAvatars(ShopPackageModel model)
    {
        // A package without an items attribute, such as one that grants only a supporter type, has
        // no avatars to register.
        if (model.GetAttribute<ShopPackageItemsAttribute>() is not { } items)
            return;
        // Empty entries and other kinds of item fall out at OfType, then lent avatars, then those
        // with a missing or blank slug. With a sticker, a lent avatar and an owned avatar whose
        // slug is "fox", the list is just "fox".
        var slugs = items.Items.Select(item => item?.Item).OfType<NormalAsset<Avatar>>()
            .Where(avatar => !avatar.HasAttribute<LoanItemAttribute>())
            .Select(avatar => avatar.GetAttribute<ItemVisualSlugAttribute>()?.Slug)
            .OfType<string>()
            .Where(slug => !string.IsNullOrWhiteSpace(slug))
            .ToList();
        if (slugs.Count > 0)
            InventoryLoanItemInitializer.RegisterPermanentAvatars(slugs);
    }

    /// <summary>
    /// Reports only a sale with an SKU and a price above zero; other purchases pass without an
    /// event.
    /// </summary>
    private void TryPropagateShopPurchaseEvent(ShopPackageModel model)
    {
        if (model.GetAttribute<ShopPackageSkuAttribute>() is not { } sku)
            return;
        // The discounted cost wins over the button's: with 80 discounted and 100 on the button, 80
        // is reported. The button's cost is read only when there is no discounted one.
        var cost = model.GetAttribute<ShopPackageDiscountedCostAttribute>()?.Cost ?? model.GetAttribute<ShopPackagePurchaseButtonAttribute>()?.Cost;
        // A cost of another kind, or none, counts as 0 and so is not reported below.
        var price = cost is NormalCost normal ? normal.Currency.Amount : 0;
        if (!string.IsNullOrEmpty(sku.Sku) && price > 0)
            ServiceLocator.FindOrNull<EventManager>()?.Propagate(new ShopPurchaseSuccessEvent(price, sku.Sku, isFirstPurchase: false), this);
    }

    /// <summary>
    /// Returns true only once the service has taken the rewards; each false makes the caller show
    /// the success dialog instead.
    /// </summary>
    private bool TryPresentGrantedRewards(ShopPackageModel model)
    {
        if (resolveRewardReceiverService is null || shopPackageRewardMapper is null)
            return false;
        var items = shopPackageRewardMapper.Map(model);
        // Happens when the package grants nothing that the mapper can present; an empty
        // presentation would leave the player without any sign of success.
        if (items is not { Count: > 0 })
            return false;
        // The purchase has already gone through here, so an error in finding the service or
        // showing the rewards must not escape; it is logged and the dialog takes over.
        try
        {
            if (resolveRewardReceiverService() is not { } service)
                return false;
            service.Show(new GrantedRewardsPresentation(items));
            return true;
        }
        catch (Exception error)
        {
            Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, PresentFailedWarning, error));
            return false;
        }
    }

    /// <summary>
    /// An InsufficientGemPurchaseFailureResult, for example, matches the second row, reads
    /// insufficient_gem_title, insufficient_gem_description and insufficient_gem_confirm, and gets
    /// the button that leads to the currency section.
    /// </summary>
    private void HandleFailedPurchase(PurchaseFailedResult? result)
    {
        foreach (var (kind, prefix, toCurrencySection) in FailureDialogs)
        {
            if (result is not null && kind.IsInstanceOfType(result))
            {
                ShowDialog(prefix + "_title", prefix + "_description", prefix + "_confirm", toCurrencySection ? NavigateToCurrencySection : null);
                return;
            }
        }

        // Reached when the result is null or its type is in no row, so a new failure type still
        // gets a dialog before it has its own texts.
        ShowDialog("unknown_failure_title", "unknown_failure_description", "unknown_failure_confirm", null);
    }

    private void NavigateToCurrencySection() => globalEventPropagator.Propagate(new NavigateToSectionEvent(new VirtualCurrencySectionType()));

    /// <summary>
    /// Takes text keys, not texts; PurchaseResultTexts resolves them, and a key found nowhere
    /// becomes an empty string. A null action makes a button that only closes the dialog.
    /// </summary>
    private void ShowDialog(string titleKey, string messageKey, string buttonKey, Action? action)
    {
        // Declared before the button because the button must be built first, yet has to hide the
        // dialog it will sit in. The click handler captures this variable, which is filled below
        // and belongs to this call alone.
        MessageDialogView? dialog = null;
        var button = messageDialogButtonBuilder
            .SetText(PurchaseResultTexts.Of(textProvider, buttonKey))
            .SetBackgroundAsset(ButtonAssetIdentifier.Green)
            .OnClick(() =>
            {
                // Hidden before the action runs, so the dialog does not stay over the section the
                // player is taken to.
                dialog?.Hide();
                action?.Invoke();
            })
            .Build();
        dialog = messageDialogBuilder
            .SetTitle(PurchaseResultTexts.Of(textProvider, titleKey))
            .SetMessage(PurchaseResultTexts.Of(textProvider, messageKey))
            .SetButtonsLayout(ButtonsLayoutStyle.Horizontal)
            .SetCanForceClose(true)
            .AddMessageDialogButton(button)
            .Build();
        messageDialogView = dialog;
        dialog.Show();
    }
}
