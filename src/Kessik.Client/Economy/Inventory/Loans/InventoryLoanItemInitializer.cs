/*
 * Reads the inventory for lent items, has a registrar watch for their ends, and has a presenter
 * show those that ended. Start builds these parts around one EventPropagator, then starts routines
 * that watch the saved loans and scan the server's sections, retry the avatar loans, and poll the
 * presenter. A purchase raises InventoryChanged, which resets the watchers and starts a delayed
 * rescan. Loans can be saved or watched only after Start, since Registrar throws before it.
 */
using Core.EventPropagators;
using Features.Core.DataManagement;
using Features.Inventory.App.Domain.Model;
using Kessik.Client.Economy.Inventory.Model;
using Kessik.Client.Economy.Inventory.Requests;
using Kessik.Client.Player.Activation;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Inventory.Loans;

/// <summary>
/// Keeps every loan of the player under watch while the home scene is open: those remembered from earlier runs, those the
/// server lists now, and the lent avatars. An ended loan is taken away and told in a popup once the home scene shows.
/// </summary>
public sealed class InventoryLoanItemInitializer : Component
{
    /// <summary>
    /// Set by Start and cleared only by the same instance's OnDestroy, so the latest one to start
    /// is the active one.
    /// </summary>
    private static InventoryLoanItemInitializer? activeInstance;

    /// <summary>
    /// The bare scene name: a path such as "Scenes/Home.unity" is kept as "Home".
    /// </summary>
    private readonly string sceneToPresentExpiredItems;
    private Repository? repository;
    private LoanItemExpirationRegistrar? loanItemExpirationRegistrar;
    private ExpiredInventoryLoanItemsPresenter? expiredItemsPresenter;
    private StickerSortingRepository? stickerSortingRepository;
    /// <summary>
    /// The refresh under way after a purchase, held so that a newer purchase or an account reset
    /// can stop it.
    /// </summary>
    private Routine? avatarPurchaseRefreshRoutine;

    /// <param name="sceneToPresentExpiredItems">The scene that may show the popups: home.</param>
    public InventoryLoanItemInitializer(string? sceneToPresentExpiredItems = null) =>
        this.sceneToPresentExpiredItems = Path.GetFileNameWithoutExtension(sceneToPresentExpiredItems ?? $"{Scenes.Meta}");

    // What Start makes: the loans are read and watched only once the initializer has started.
    private LoanItemExpirationRegistrar Registrar => loanItemExpirationRegistrar
        ?? throw new InvalidOperationException("The loans are watched only once the loan initializer has started.");

    private Repository ComposedRepository =>
        repository ?? throw new InvalidOperationException("The inventory is read only once the loan initializer has started.");

    private StickerSortingRepository StickerSorting => stickerSortingRepository ??= new StickerSortingRepositoryImplementation();

    /// <summary>Raised after a purchase, which may have brought loans.</summary>
    public event Action? InventoryChanged;

    /// <summary>The running one, found by the screens that follow its events.</summary>
    public static InventoryLoanItemInitializer? Active => activeInstance.IfAlive();

    /// <summary>Where the ends of loans are announced; none before it starts and after it is gone.</summary>
    public EventPropagator? ExpirationEventPropagator { get; set; }

    public static bool IsRestricted() => PlayerRestriction.Applies();

    /// <summary>Avatars that a purchase gave for good: they are owned, and no longer counted down.</summary>
    public static void RegisterPermanentAvatars(IEnumerable<string> avatarIds) => Active?.RegisterPermanentAvatarsInternal(avatarIds);

    public static void ResetAccountScopedState() => Active?.ResetAccountScopedStateInternal();

    public void NotifyInventoryChanged() => InventoryChanged?.Invoke();

    /// <summary>
    /// Prefers the registered sorter. A lookup that throws is treated like one that finds nothing,
    /// and a new sorter over the server repositories is returned.
    /// </summary>
    public InventoryDataSorterService GetPlayerInventoryDataSorter()
    {
        try
        {
            if (ServiceLocator.FindOrNull<InventoryDataSorterService>() is { } registered)
                return registered;
        }
        catch (Exception)
        {
        }

        return new PlayerInventoryDataSorterService(new CouponSortingRepositoryImplementation(), StickerSorting);
    }

    /// <summary>Reads the inventory anew, keeps the loans it lists and watches them; it does not wait for the answers.</summary>
    public void InitializeInventoryLoanItemExpirationTracking() => _ = ScanInventory();

    /// <summary>
    /// False means that the caller may try again. Only InvalidOperationException, which Registrar
    /// also throws before Start, is turned into false; other exceptions reach the caller.
    /// </summary>
    public bool TryRegisterAvatarLoanItems()
    {
        try
        {
            Registrar.AddWatchersForLoanAvatars();
            return true;
        }
        catch (InvalidOperationException exception)
        {
            Log.Warning("Adding watcher for loan avatar item failed; retrying: " + exception.Message);
            return false;
        }
    }

    /// <summary>
    /// Stops an earlier refresh before starting its own, so purchases at 0 and 0.5 seconds lead to
    /// one rescan, at about 1.5 seconds.
    /// </summary>
    public void RefreshLoanItemTracking()
    {
        loanItemExpirationRegistrar?.ResetWatchers();
        avatarPurchaseRefreshRoutine?.Stop();
        avatarPurchaseRefreshRoutine = StartRoutine(RefreshPurchasedLoanItemsAfterServerUpdate());
    }

    public void SaveLoanItems<T>(IEnumerable<T> items) => Registrar.SaveLoanItems(items);

    public void AddWatcherForItems<T>()
        where T : notnull => Registrar.AddWatchersForSavedLoanItems<T>();

    /// <summary>
    /// Drops what belongs to the account: watchers, popups still to be shown and a running refresh.
    /// The event subscription and the propagator stay, so the same instance can serve the next
    /// account.
    /// </summary>
    internal void ResetAccountScopedStateInternal()
    {
        loanItemExpirationRegistrar?.ResetWatchers();
        expiredItemsPresenter?.ClearPendingItems();
        avatarPurchaseRefreshRoutine?.Stop();
        avatarPurchaseRefreshRoutine = null;
    }

    protected override void Start()
    {
        activeInstance = this;
        InventoryChanged += RefreshLoanItemTracking;
        ExpirationEventPropagator = new EventPropagatorImplementation();
        // The watcher and the presenter must get the same propagator, or the ends announced by one
        // would not reach the other.
        var watcher = new LoanItemExpirationWatcher(ExpirationEventPropagator);
        loanItemExpirationRegistrar = new LoanItemExpirationRegistrar(watcher);
        expiredItemsPresenter = new ExpiredInventoryLoanItemsPresenter(ExpirationEventPropagator, sceneToPresentExpiredItems);
        repository = ComposeRepository();

        StartRoutine(RegisterCachedLoanItemExpirationsAtStartup());
        StartRoutine(InitializeAvatarLoanItemExpirationTracking());
        // Checked once, at the start: for a restricted player the loans are still watched, but no
        // routine shows the popups.
        if (!IsRestricted())
            StartRoutine(PresentExpiredLoanItemsWhenSceneIsReady());
    }

    protected override void OnDestroy()
    {
        // If another initializer has started in the meantime, it stays the active one.
        if (activeInstance == this)
            (ExpirationEventPropagator, activeInstance) = (null, null);
        InventoryChanged -= RefreshLoanItemTracking;
        loanItemExpirationRegistrar?.ResetWatchers();
        expiredItemsPresenter?.Dispose();
    }

    private Repository ComposeRepository()
    {
        var sectionRequester = new InventorySectionRequesterImplementation();
        var sectionItemRequester = new InventorySectionItemRequesterImplementation();
        var subSectionItemRequester = new InventorySubSectionItemRequesterImplementation();
        var configProvider = new InventoryConfigProviderImplementation();
        var decorativeSelector = new DecorativeItemSelectorImplementation();
        var tableItemSelector = new TableItemItemSelectorImplementation();
        var sorter = GetPlayerInventoryDataSorter();
        var itemSelector = new PlayerInventoryItemSelector(decorativeSelector, tableItemSelector);
        var retriever = new PlayerInventoryDataRetriever(sectionRequester, sectionItemRequester, subSectionItemRequester);
        return new PlayerRepository(retriever, sorter, itemSelector, configProvider);
    }

    /// <summary>
    /// The saved loans are watched before the server is asked, so they are followed even if the
    /// scan fails.
    /// </summary>
    private IEnumerable<Yield> RegisterCachedLoanItemExpirationsAtStartup()
    {
        yield return Yield.Until(() => GeneralPurposePopupAndStateManager.Instance is not null);
        AddWatcherForItems<Coupon>();
        AddWatcherForItems<Sticker>();
        AddWatcherForItems<Decorative>();
        AddWatcherForItems<TableItem>();
        InitializeInventoryLoanItemExpirationTracking();
    }

    /// <summary>
    /// Nobody awaits this task, so failures are caught and logged here. The sections are read one
    /// after another: an exception in one ends the scan, while what earlier sections saved remains.
    /// Tabs of other kinds are passed over.
    /// </summary>
    private async Task ScanInventory()
    {
        try
        {
            foreach (var tab in await ComposedRepository.GetSections())
            {
                switch (tab)
                {
                    case CouponTab:
                        await Scan<Coupon>(tab);
                        break;
                    case StickerTab:
                        await Scan<Sticker>(tab);
                        break;
                    case DecorativeTab:
                        await Scan<Decorative>(tab);
                        break;
                    case TableItemTab:
                        await Scan<TableItem>(tab);
                        break;
                }
            }
        }
        catch (Exception exception)
        {
            Log.Error($"Saving or registering loan-item watchers failed: {exception}");
        }
    }

    private async Task Scan<T>(Tab tab)
        where T : notnull
    {
        var page = await ComposedRepository.GetSectionItems<T>(tab.Id, 0);
        // The component may have been destroyed during the wait; going on would add watchers after
        // OnDestroy had reset them.
        if (!this.IsAlive())
            return;
        // Saved first, because the watchers are made from the saved loans and not from this page.
        SaveLoanItems(page.Items);
        AddWatcherForItems<T>();
    }

    /// <summary>
    /// The first try comes without a wait, the next ones a second apart until one succeeds.
    /// </summary>
    private IEnumerable<Yield> InitializeAvatarLoanItemExpirationTracking()
    {
        while (!TryRegisterAvatarLoanItems())
            yield return Yield.Seconds(1);
    }

    /// <summary>
    /// Has no end of its own, so an item still pending after one try is offered again a second
    /// later.
    /// </summary>
    private IEnumerable<Yield> PresentExpiredLoanItemsWhenSceneIsReady()
    {
        while (true)
        {
            if (expiredItemsPresenter is { HasPendingPresentations: true } presenter)
                presenter.PresentPendingItems();
            yield return Yield.Seconds(1);
        }
    }

    /// <summary>
    /// Scans the sections once after a second, then tries the avatars at about 1, 2, 3, 4 and 5
    /// seconds. The tries go on after a success, so that an avatar loan arriving late in the local
    /// data is still picked up.
    /// </summary>
    private IEnumerable<Yield> RefreshPurchasedLoanItemsAfterServerUpdate()
    {
        yield return Yield.Seconds(1);
        InitializeInventoryLoanItemExpirationTracking();
        for (var attempt = 0; attempt < 5; attempt++)
        {
            TryRegisterAvatarLoanItems();
            yield return Yield.Seconds(1);
        }

        avatarPurchaseRefreshRoutine = null;
    }

    private void RegisterPermanentAvatarsInternal(IEnumerable<string> avatarIds)
    {
        // Blank and repeated ids are dropped; if none remain, the stored data is left untouched.
        var kept = avatarIds.Where(id => !string.IsNullOrWhiteSpace(id)).Distinct().ToList();
        if (kept.Count == 0)
            return;

        var owned = DataStore.Field<AvatarInventory>();
        owned.SetValue(kept.Where(id => !owned.value.Contains(id)).ToList());

        var loans = DataStore.Field<AvatarWithExpirationInventory>();
        var list = loans.value ?? [];
        // Copied out before the removal, so that the loans no longer watched are the same ones
        // taken from the list. With "a" bought and loans "a" and "b", the watch on "a" stops and
        // only "b" is stored.
        var bought = list.Where(loan => kept.Contains(loan.GetAvatarId())).ToList();
        foreach (var loan in bought)
            loanItemExpirationRegistrar?.StopWatchingLoanAvatar(loan);
        list.RemoveAll(bought.Contains);
        loans.SetValue(list);
    }
}
