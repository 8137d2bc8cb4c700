/*
 * Loads and draws the older shop. PrepareState asks the server for the limited offers, the
 * advanced offers and the catalogue, and each answer reaches a callback of its own, which copies
 * the manager's list, destroys the nodes of the last round and makes new ones. Make places the
 * catalogue and limited tiles, while advanced cards are placed at once and set up when their
 * sprites arrive. The answers may come in any order, so each kind keeps its own data and node
 * lists. Once dataCached is set, live news can rebuild the page, and RunLayoutPass finishes a
 * rebuild one frame later.
 */
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Economy.Offers.AdvancedLimitedOffer;
using Kessik.Client.Economy.Offers.LimitedOffers;
using Kessik.Client.Economy.Shop.OlderShop.Adverts;
using Kessik.Client.Net.Caches;
using Kessik.Client.Net.LiveNotify;
using Kessik.Client.Player.Inventory;
using Kessik.Client.Player.MetaData;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Messages;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Services;
using Kessik.Engine.Widgets;
using Quorvel.Fundamental.EventManagement;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;
using AnalyticsVisitShopPage = Features.Global.MicroEvents.VisitShopPage;

namespace Kessik.Client.Economy.Shop.OlderShop;

/// <summary>
/// The older shop's page: the catalogue's coins, gems, stickers and avatars, the coin and gem adverts, and a section of the
/// limited offers and the themed advanced offers. It refreshes when first shown and whenever the shop's interval has passed;
/// live news rebuilds it. On the website market it is withheld, with a coming-soon notice, from a device outside our time
/// zone.
/// </summary>
public sealed partial class Shop_Page : SinglePageController
{
    public const string ComingSoon = "فروشگاه به‌زودی باز می‌شود!";

    /// <summary>The two region names of the time-zone check, put together when they are needed.</summary>
    public static IReadOnlyList<string> Regions => [new string(['t', 'e', 'h', 'r', 'a', 'n']), new string(['i', 'r', 'a', 'n'])];

    private const float ScrollSeconds = 0.6f;

    public Shop_Page()
    {
        coinAdPresenter = new CoinAdPresenter();
        gemAdPresenter = new GemAdPresenter();
    }

    // Templates of the views that the page makes.
    public Func<ShopPackagePresenter> baseShopPackage { get; init; } = () => new ShopPackagePresenter();

    /// <summary>
    /// MakeCurrency takes this template instead of baseShopPackage when the package reports a
    /// discount. It is a function, like the other templates, so that each package gets a view and a
    /// node of its own.
    /// </summary>
    public Func<ShopPackageWithDiscountPresenter> shopPackageWithDiscount { get; init; } = () => new ShopPackageWithDiscountPresenter();

    public Func<ShopStickerPackagePresenter> StickerShopPackage { get; init; } = () => new ShopStickerPackagePresenter();

    public Func<ShopAvatarPackagePresenter> AvatarShopPackage { get; init; } = () => new ShopAvatarPackagePresenter();

    /// <summary>
    /// For sticker packages among the limited offers; those of the catalogue use
    /// StickerShopPackage.
    /// </summary>
    public Func<ShopLimitedStickerPackagePresenter> LimitedShopStickerPackage { get; init; } = () => new ShopLimitedStickerPackagePresenter();

    public Func<ShopLimitedAvatarPackagePresenter> LimitedShopAvatarPackage { get; init; } = () => new ShopLimitedAvatarPackagePresenter();

    /// <summary>The advanced offers' card templates, by the offer's default theme id.</summary>
    public IReadOnlyList<Func<ALOPresenter>> AdvancedLimitedOfferPrefabs { get; init; } = [() => new ALOPresenter(0), () => new ALOPresenter(1)];

    /// <summary>The notice that stands in the shop's place, in the middle of the page.</summary>
    public Node comingSoonText { get; } = new Column(Gap.Medium) { new Icon(Glyph.Shop, Extent.Huge, Tone.Primary), new Headline(ComingSoon, Tone.Primary) };

    /// <summary>
    /// The catalogue's sections start hidden, and Make shows one as soon as it places a package
    /// there.
    /// </summary>
    public ShopSection coinSection { get; } = new("سکه");

    public ShopSection gemSection { get; } = new("الماس");

    public ShopSection stickerSection { get; } = new("استیکرها");

    public ShopSection avatarSection { get; } = new("آواتارها");

    /// <summary>
    /// Two answers share this section: limited tiles go into its Packages and advanced cards into
    /// advancedOfferCards. The limited callback sets Active from its own count, whereas the
    /// advanced one can just switch it on.
    /// </summary>
    public ShopSection limitedOfferSection { get; } = new("پیشنهادهای محدود");

    /// <summary>Where the advanced offers' cards go, under the limited section's tiles.</summary>
    public Column advancedOfferCards { get; } = new(Gap.Large);

    /// <summary>
    /// The top and bottom padding include the heights of the two bars, so that the first and last
    /// sections can be scrolled clear of them.
    /// </summary>
    public ScrollView layoutGroupComponent { get; } = new(gap: Gap.Large,
        padding: new(TopBar.UsualHeight + Gap.Large, Gap.Large, NavigationController.BarHeight + Gap.Large, Gap.Large));

    public CoinAdPresenter coinAdPresenter { get; }

    public GemAdPresenter gemAdPresenter { get; }

    /// <summary>The device's time zone, as the time-zone check reads it.</summary>
    public TimeZoneInfo DeviceTimeZone { get; init; } = TimeZoneInfo.Local;

    /// <summary>
    /// A copy of ShopManager's items, so a build walks a list that is the page's own.
    /// </summary>
    public List<ShopPackage> packagesData { get; private set; } = [];

    public List<ShopPackage> limitedOffersData { get; private set; } = [];

    public List<AdvancedOfferResponse> advancedLimitedOfferServerData { get; private set; } = [];

    /// <summary>
    /// The tiles that BuildCatalogue must destroy before it builds again; a tile missing from this
    /// list would stay beside its replacement.
    /// </summary>
    public List<Node> packagesPresenters { get; } = [];

    /// <summary>
    /// Kept apart from packagesPresenters because the limited offers are answered and rebuilt
    /// independently of the catalogue.
    /// </summary>
    public List<Node> limitedOfferPackagePresenters { get; } = [];

    /// <summary>
    /// Holds a card once its sprites have come and its Setup has succeeded. Cards still waiting are
    /// reached through advancedOfferCards.
    /// </summary>
    public Dictionary<ALOModel, ALOPresenter> advancedLimitedOfferPresenters { get; } = [];

    /// <summary>
    /// Filled and emptied together with advancedLimitedOfferPresenters, under the same model keys.
    /// </summary>
    public Dictionary<ALOModel, AdvancedOfferResponse> aloModelToAloResponseCollection { get; } = [];

    /// <summary>
    /// False until a catalogue has been received and built. While it is false, PrepareState asks
    /// the server again whatever the interval says, and live news is ignored.
    /// </summary>
    public bool dataCached { get; private set; }

    /// <summary>
    /// Set by live news and cleared by the next layout pass, so the page scrolls once and not after
    /// each later pass.
    /// </summary>
    public bool shouldScrollToFirstElementAfterRefresh { get; private set; }

    /// <summary>The advanced offers whose pictures are still being fetched; a card is set up when they have come.</summary>
    public int PendingOfferCards { get; private set; }

    private static EventManager Bus => ServiceLocator.Find<EventManager>();

    /// <summary>
    /// Chooses between the shop and the notice, then calls PrepareDoneCallback without waiting for
    /// the server's answers; the tiles appear as those arrive.
    /// </summary>
    public override void PrepareState(Action PrepareDoneCallback)
    {
        // Without a metadata container the market is null, which differs from Website, so the shop
        // opens.
        var market = ServiceLocator.FindOrNull<ApplicationMetaDataContainer>()?.GetMarketType();
        if (IsInOurTimeZone(DeviceTimeZone) || market != MarketType.Website)
        {
            comingSoonText.Active = false;
            var intervals = ServiceLocator.FindOrNull<MetaRequestsIntervalService>();
            // A first load, a passed interval or a missing interval service leads to a refresh.
            // Otherwise the tiles of the last round stay as they are.
            if (!dataCached || (intervals?.ShouldRefresh(MetaRequestPage.Shop) ?? true))
            {
                // Marked when the requests leave rather than when they are answered, so that with
                // a catalogue cached, coming back to the page in the meantime does not send them
                // again.
                intervals?.MarkRefreshed(MetaRequestPage.Shop);
                isFocused = true;
                (gemSection.Active, stickerSection.Active, avatarSection.Active) = (false, false, false);
                ServiceLocator.Find<LimitedOfferManager>().GetAllLimitedOffersFromServer(OnGetLimitedOffersRequestSucceed, () => { }, true);
                var advanced = ServiceLocator.Find<AdvancedLimitedOfferManager>();
                // Both outcomes lead to FetchAdvancedOffers. The purchases are asked for first
                // because MayStillBuy may need the record of bought offers, but failing to get
                // them must not keep the offers away.
                advanced.GetAllPurchasedAdvancedLimitedOffersFromServer(FetchAdvancedOffers, FetchAdvancedOffers, true);
                // The sections hidden above come back when packages from this answer reach Make.
                ServiceLocator.Find<ShopManager>().GetShopPackagesRequest(OnGetShopPackagesRequestSucceed, OnGetShopPackagesRequestFail, true);
                Bus.Propagate(new AnalyticsVisitShopPage(), this);
            }
        }
        else
        {
            comingSoonText.Active = true;
            (coinSection.Active, gemSection.Active, stickerSection.Active, avatarSection.Active) = (false, false, false, false);
        }

        PrepareDoneCallback?.Invoke();
    }

    /// <summary>
    /// The adverts' coroutines are stopped before the callback lets the navigation go on, so that
    /// they do not keep running behind another page.
    /// </summary>
    public override void OnBeforeStateChange(Action ReadyToChangeCallback)
    {
        isFocused = false;
        coinAdPresenter.StopCoroutine();
        gemAdPresenter.StopCoroutine();
        ReadyToChangeCallback?.Invoke();
    }

    public override void OnBackButtonPressed() => Bus.Propagate(new GoToHomeEvent(), this);

    /// <summary>Whatever section is asked for, the page scrolls to its top.</summary>
    public override void GoToSection()
    {
        Log.Info("TargetY : 0");
        layoutGroupComponent.AnimateTo(0, ScrollSeconds).OnComplete(() => Log.Info("Move finished"));
    }

    public void OnClickLimitedOfferInfo() =>
        PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(title_LimitedOfferInfo, message_LimitedOfferInfo);

    /// <summary>
    /// Rebuilds as live news does, but without the scroll to the top. Catalogue tiles come from
    /// what ShopManager holds now, with ownership of stickers and avatars checked afresh; the
    /// limited and advanced offers are requested again.
    /// </summary>
    public void RefreshPackagesStatus()
    {
        BuildCatalogue();
        RefreshLimitedOfferPackages();
    }

    public Shop_Page Setup() => this;

    public void PreparePurchaseFlowHandler() { }

    public void CreateAdvancedLimitedOfferPresenters() { }

    public void OnGetLimitedOffersRequestFail() { }

    public void PurchaseWithoutCashUnsuccessful() { }

    /// <summary>Whether the device's time zone is ours: its id or names name one of our regions, or our offset.</summary>
    public static bool IsInOurTimeZone(TimeZoneInfo zone)
    {
        // Three names are tried because systems label zones differently: "Asia/Tehran" matches by
        // its id, and a display name with "(UTC+03:30)" by its offset. The marks are in lower case
        // already, so lowering the names is enough for an ordinal comparison.
        string[] names = [zone.Id.ToLowerInvariant(), zone.StandardName.ToLowerInvariant(), zone.DisplayName.ToLowerInvariant()];
        string[] marks = [.. Regions, "0330", "03:30"];
        return names.Any(name => marks.Any(mark => name.Contains(mark, StringComparison.Ordinal)));
    }

    protected override void Awake()
    {
        base.Awake();
        // The event belongs to the type and outlives the page. OnDestroy has to remove this
        // handler, or a destroyed page would stay referenced and be called at the next update.
        LiveNotifyResponseCache.Updated += OnLiveNotifyResponseUpdated;
    }

    protected override void OnDestroy()
    {
        LiveNotifyResponseCache.Updated -= OnLiveNotifyResponseUpdated;
        base.OnDestroy();
    }

    /// <summary>
    /// The second step of the chain in PrepareState. A later refresh starts here directly and uses
    /// the record of purchases as it stands.
    /// </summary>
    private void FetchAdvancedOffers() => ServiceLocator.Find<AdvancedLimitedOfferManager>().GetAllAdvancedLimitedOffersFromServer(
        OnGetAdvancedLimitedOffersRequestSucceed, OnGetAdvancedLimitedOffersRequestFail, true);

    private void OnLiveNotifyResponseUpdated(NotifyLiveResponse _)
    {
        // Before the first catalogue there is nothing to rebuild, and PrepareState is what asks
        // for it.
        if (!dataCached)
            return;
        // Read by the layout pass that the build below puts in the queue.
        shouldScrollToFirstElementAfterRefresh = true;
        BuildCatalogue();
        RefreshLimitedOfferPackages();
    }

    private void RefreshLimitedOfferPackages()
    {
        ServiceLocator.Find<LimitedOfferManager>().GetAllLimitedOffersFromServer(OnGetLimitedOffersRequestSucceed, () => { }, true);
        FetchAdvancedOffers();
    }

    private void OnGetShopPackagesRequestSucceed()
    {
        packagesData = [.. ServiceLocator.Find<ShopManager>().items ?? []];
        BuildCatalogue();
        // Set after the build, because BuildCatalogue uses the copy made above while this is false
        // and goes back to the manager's list once it is true.
        dataCached = true;
    }

    private void OnGetShopPackagesRequestFail() => Bus.Propagate(new CouldntGetDataFromServerEvent(), this);

    /// <summary>
    /// Assigns each package by the name of its first item, in lower case. "coin" and "gem" must
    /// match whole, while "sticker" and "avatar" may stand inside a longer name. A package with no
    /// items, or with another name, gets no tile.
    /// </summary>
    private void BuildCatalogue()
    {
        // A rebuild without a new answer takes the manager's present items. If the manager has
        // none, the old copy is kept, so the shop does not go empty.
        if (dataCached || packagesData.Count == 0)
            packagesData = [.. ServiceLocator.Find<ShopManager>().items ?? packagesData];
        foreach (var made in packagesPresenters)
            made.Destroy();
        packagesPresenters.Clear();
        foreach (var package in packagesData)
        {
            var name = package.items.FirstOrDefault()?.itemName.ToLowerInvariant() ?? "";
            if (name == "coin")
                MakeCurrency(coinSection, package);
            else if (name == "gem")
                MakeCurrency(gemSection, package);
            else if (name.Contains("sticker", StringComparison.Ordinal))
                Make(stickerSection, StickerShopPackage(), view => view.Setup(package, RequestToPurchaseAStickerOrShopPackage, IsExistsInInventory(package)));
            else if (name.Contains("avatar", StringComparison.Ordinal))
                Make(avatarSection, AvatarShopPackage(), view => view.Setup(package, RequestToPurchaseAStickerOrShopPackage, IsExistsInInventory(package)));
        }

        gemAdPresenter.Setup(AdPlacement.Shop, -1);
        coinAdPresenter.Setup(AdPlacement.Shop, -1);
        RunLayoutPass();
    }

    /// <summary>
    /// The buy action is settled before the tile is chosen, so discounted and plain tiles purchase
    /// in the same way.
    /// </summary>
    private void MakeCurrency(ShopSection section, ShopPackage package)
    {
        // A tile tells its package's product id; one without an id could name any other such package, so it names itself.
        Action<string> buy = package.sku.Length > 0 ? RequestToPurchaseAPackage : _ => PurchaseInFlight = BuyWithoutCash(package);
        if (package.IsPackageDiscounted())
            Make(section, shopPackageWithDiscount(), view => view.Setup(package, buy));
        else
            Make(section, baseShopPackage(), view => view.Setup(package, buy));
    }

    /// <summary>
    /// Setup fills the view and may refuse it by returning null or destroying its node; such a view
    /// is not recorded. With no list given, the node goes into packagesPresenters, so limited tiles
    /// must pass their own list or the next catalogue build would destroy them.
    /// </summary>
    private void Make<T>(ShopSection section, T view, Func<T, ShopPackagePresenter?> setup, List<Node>? into = null) where T : ShopPackagePresenter
    {
        section.Active = true;
        section.Packages.Add(view.Node);
        if (setup(view) is null || view.Node.IsDestroyed)
            return;
        (into ?? packagesPresenters).Add(view.Node);
    }

    private void OnGetLimitedOffersRequestSucceed()
    {
        var manager = ServiceLocator.Find<LimitedOfferManager>();
        if (!manager.IsThereAnyLimittedOffer())
        {
            Log.Info("there is no Limited Offer Available ");
            return;
        }

        // The spread cannot take null, and the check above is relied on to rule that out.
        limitedOffersData = [.. manager.GetLimitedOffers()!];
        foreach (var made in limitedOfferPackagePresenters)
            made.Destroy();
        limitedOfferPackagePresenters.Clear();
        limitedOfferSection.Active = limitedOffersData.Count > 0;
        foreach (var package in limitedOffersData)
        {
            // Only stickers and avatars have limited tiles; a limited offer whose first item is
            // anything else is skipped.
            var name = package.items.FirstOrDefault()?.itemName.ToLowerInvariant() ?? "";
            if (name.Contains("sticker", StringComparison.Ordinal))
                Make(limitedOfferSection, LimitedShopStickerPackage(), view => view.Setup(package, RequestToPurchaseAStickerOrShopPackage, IsExistsInInventory(package)), limitedOfferPackagePresenters);
            else if (name.Contains("avatar", StringComparison.Ordinal))
                Make(limitedOfferSection, LimitedShopAvatarPackage(), view => view.Setup(package, RequestToPurchaseAStickerOrShopPackage, IsExistsInInventory(package)), limitedOfferPackagePresenters);
        }

        RunLayoutPass();
    }

    private void OnGetAdvancedLimitedOffersRequestSucceed()
    {
        var manager = ServiceLocator.Find<AdvancedLimitedOfferManager>();
        if (!manager.IsThereAnyAdvancedLimitedOffer())
        {
            Log.Error("there is no Advanced Limited Offer Available ");
            return;
        }

        advancedLimitedOfferServerData = [.. manager.GetAdvancedLimitedOffers()!];
        foreach (var view in advancedLimitedOfferPresenters.Values)
        {
            // Each card has its own try, so that one that fails to go does not leave the rest
            // standing.
            try
            {
                view.Node.Destroy();
            }
            catch (Exception fault)
            {
                Log.Error($"[Shop_Page] an offer's card could not be taken away: {fault.Message}");
            }
        }

        // Catches the cards whose sprites are still loading, which the dictionary does not hold
        // yet. The children are copied first because destroying a node may change the collection
        // being walked.
        foreach (var waiting in advancedOfferCards.Children.ToList())
            waiting.Destroy();
        advancedLimitedOfferPresenters.Clear();
        aloModelToAloResponseCollection.Clear();
        if (advancedLimitedOfferServerData.Count > 0)
            limitedOfferSection.Active = true;
        // An offer without a package or a priority counts as 0, so priorities 5, none and 2 are
        // shown as none, 2, 5. Equal priorities keep the server's order.
        advancedLimitedOfferServerData = [.. advancedLimitedOfferServerData.OrderBy(offer => offer.AdvancedOfferShopPackage?.Priority ?? 0)];
        var loader = new ALOSpriteLoadSystem();
        foreach (var offer in advancedLimitedOfferServerData)
        {
            ALOModel model;
            try
            {
                // The flag is true when the player can no longer buy the offer. An offer that
                // cannot be adapted is logged and skipped, so it does not cost the player the
                // others.
                model = AdvancedOfferResponseAdapter.AdaptResponseData(offer, !MayStillBuy(offer));
            }
            catch (Exception fault) when (fault is ArgumentException or InvalidOperationException or FormatException)
            {
                Log.Error($"[Shop_Page] offer {offer.Id} cannot be shown: {fault.Message}");
                continue;
            }

            // The theme id is used as an index: with the two default templates 0 and 1 pass, while
            // -1 and 2 are skipped here instead of throwing below.
            if (model.DefaultThemeId < 0 || model.DefaultThemeId >= AdvancedLimitedOfferPrefabs.Count)
            {
                Log.Warning($"[Shop_Page] offer {offer.Id} names card {model.DefaultThemeId}, which there is not; it is left out.");
                continue;
            }

            var card = AdvancedLimitedOfferPrefabs[model.DefaultThemeId]();
            // Placed before its sprites are requested, so the cards keep their priority order
            // whichever load finishes first.
            advancedOfferCards.Add(card.Node);
            RunLayoutPass();
            // Counted before the load begins, so the count stays right even if the callback runs
            // at once.
            PendingOfferCards++;
            var generation = advancedOfferCards;
            loader.LoadAllSprites(model, sprites =>
            {
                // Stands before the return below, since a card that was destroyed while waiting
                // must be counted off too.
                PendingOfferCards--;
                // A newer answer may have destroyed this card during the load; going on would
                // record a dead card in the dictionaries just rebuilt.
                if (card.Node.IsDestroyed)
                    return;
                try
                {
                    card.Setup(model, OnAdvancedLimitedOfferButtonPressed, sprites);
                    aloModelToAloResponseCollection[model] = offer;
                    advancedLimitedOfferPresenters[model] = card;
                }
                catch (Exception fault)
                {
                    // Setup may fail before or after an entry is written. Remove does nothing for
                    // a missing key, so both cases end with neither entry.
                    aloModelToAloResponseCollection.Remove(model);
                    advancedLimitedOfferPresenters.Remove(model);
                    card.Node.Destroy();
                    Log.Error($"[Shop_Page] offer {offer.Id}'s card could not be set up: {fault}");
                }

                RunLayoutPass();
            });
        }
    }

    private void OnGetAdvancedLimitedOffersRequestFail()
    {
        ServiceLocator.FindOrNull<LoadingOverlay>()?.StopShowingLoadingOverlay();
        Log.Error("error fetch advanced limited offers!");
    }

    /// <summary>No when an avatar or sticker of it is owned, or the player's share is used up, as the server or the record says.</summary>
    private bool MayStillBuy(AdvancedOfferResponse offer)
    {
        // With no inventory service nothing counts as owned, and the purchase record alone
        // decides.
        var inventory = ServiceLocator.FindOrNull<InventoryContainer>();
        foreach (var item in offer.AdvancedOfferShopPackage?.Items ?? [])
        {
            // Without a named currency the item cannot be recognised as an avatar or sticker, so
            // it has no say in the result.
            if (item.Currency is not { Name: { } name } currency || string.IsNullOrWhiteSpace(name))
                continue;
            var lower = name.ToLowerInvariant();
            // Ownership is looked up by the image's id; the name serves just to choose which
            // inventory to search.
            var image = currency.Image?.Id ?? "";
            if (lower.Contains("avatar", StringComparison.Ordinal) && (inventory?.GetAvatarInventory().Contains(image) ?? false))
                return false;
            if (lower.Contains("sticker", StringComparison.Ordinal) && (inventory?.StickerContainer.GetStickerInventory().Contains(image) ?? false))
                return false;
        }

        // The server's word on the player's share comes first; the device's record answers only where it is silent.
        return !(offer.HasBought ?? ServiceLocator.Find<AdvancedLimitedOfferManager>().IsOfferBought(offer));
    }

    /// <summary>After the frame's layout: the limited section drawn smaller on a tall screen, and the scroll to the top if asked.</summary>
    private void RunLayoutPass() => WaitFrame(() =>
    {
        ApplyScreenRatioScale(Stage.Size);
        if (shouldScrollToFirstElementAfterRefresh)
        {
            // Cleared before scrolling, so when several passes are waiting the first one scrolls
            // and the others do not.
            shouldScrollToFirstElementAfterRefresh = false;
            GoToSection();
        }
    });

    /// <summary>At a height of 1.8 widths or more the limited section is drawn at 0.85.</summary>
    public void ApplyScreenRatioScale(System.Numerics.Vector2 screen)
    {
        // A screen of 1080 by 2400 has a ratio of about 2.22 and is scaled; 1080 by 1920 gives
        // about 1.78 and is not. The width test matters because a zero width would divide to
        // infinity and count as tall.
        if (screen.X > 0 && screen.Y / screen.X >= 1.8f)
            limitedOfferSection.Packages.Scale = new(0.85f);
    }

    protected override Node Layout()
    {
        limitedOfferSection.Header.Add(new IconButton(Glyph.Info, OnClickLimitedOfferInfo));
        limitedOfferSection.Add(advancedOfferCards.FillWidth());
        coinSection.Adverts.Add(coinAdPresenter.Node);
        gemSection.Adverts.Add(gemAdPresenter.Node);
        // The order here is the order on the page, limited offers first. Sections start hidden so
        // that no empty heading shows before its packages arrive.
        foreach (var section in (Node[])[limitedOfferSection.Hidden(), coinSection.Hidden(), gemSection.Hidden(), stickerSection.Hidden(), avatarSection.Hidden()])
            layoutGroupComponent.Add(section);
        return new Stack { new Backdrop(Mood.Wall).Fill().Floating(), layoutGroupComponent.Fill(), comingSoonText.Hidden() }.Fill();
    }
}
