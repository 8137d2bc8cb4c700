using Core.EventPropagators;
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.ShopItems;
using Kessik.Client.Economy.Gifting.Requests;
using Kessik.Client.Economy.Gifting.Views;
using Kessik.Client.Economy.Rewards.Receiver.Domain;
using Kessik.Client.Economy.Rewards.Receiver.UseCases;
using Kessik.Client.Economy.Shop;
using Kessik.Client.Economy.Shop.LimitedOffers;
using Kessik.Client.Economy.Shop.Packages;
using Kessik.Client.Economy.Shop.Page;
using Kessik.Client.Economy.Shop.Presenters;
using Kessik.Client.Economy.Shop.Requests;
using Kessik.Client.Economy.Shop.Views;
using Kessik.Client.Economy.ShopCore.Items;
using Kessik.Client.Economy.ShopCore.Modes;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Net;
using Kessik.Client.Player.Data.Shop;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Ports;
using Kessik.Client.Ui.Views;
using Kessik.Core.Services;
using Manager.Events;
using Newtonsoft.Json.Linq;
using Quorvel.Fundamental.EventManagement;
using ShopItems = Kessik.Client.Content.ShopItems.Model;
using ShopModel = Kessik.Client.Economy.ShopCore.Model;

namespace Kessik.Client.Economy.Gifting.Received;

/// <summary>A gift that waits for the player: who sent it, the package as its section shows it, and when (Unix seconds).</summary>
public sealed record ReceivedGift(long Id, PlayerInfoModel Sender, JObject Package, string SentAt)
{
    public string Name => Package.Value<string>("name") ?? "";
}

/// <summary>How a claim ended: granted, or refused with the server's code; none when the server could not be reached.</summary>
public sealed record GiftClaimOutcome(bool Succeeded, IReadOnlyList<long> Claimed, string Code);

/// <summary>The gifts that friends sent the player, from their list to their claim.</summary>
public interface ReceivedGiftsControllerService : Service
{
    /// <summary>Loads the first page of received gifts and, when it holds any, queues the received-gifts popup.</summary>
    Task ShowReceivedGiftIfAny();

    /// <returns>The page's gifts, and whether another page follows; none when the server could not be reached.</returns>
    Task<(IReadOnlyList<ReceivedGift> Gifts, bool HasMore)?> LoadPage(int page);

    Task<GiftClaimOutcome> Claim(ReceivedGift gift);

    Task<GiftClaimOutcome> ClaimAll(IReadOnlyList<ReceivedGift> shown);
}

/// <summary>Claims one gift; a retry of the same attempt sends the same key and is granted once.</summary>
public sealed class ReceivedGiftClaimRequester
{
    public async Task<GiftClaimOutcome> Claim(long giftId)
    {
        var key = PurchaseAttempt.NewKey();
        var outcome = await TimedExchange.Send(() => new ClaimReceivedGiftRequest(giftId, key) { handleError = false }, ClaimTimeLimit);
        return outcome.Succeeded ? new(true, [giftId], "") : new(false, [], outcome.Code);
    }

    public static readonly TimeSpan ClaimTimeLimit = TimeSpan.FromSeconds(6);
}

/// <summary>Claims every gift that waits, once.</summary>
public sealed class ReceivedGiftClaimAllRequester
{
    public async Task<GiftClaimOutcome> ClaimAll()
    {
        var key = PurchaseAttempt.NewKey();
        var outcome = await TimedExchange.Send(() => new ClaimAllReceivedGiftsRequest(key) { handleError = false }, ReceivedGiftClaimRequester.ClaimTimeLimit);
        return outcome.Succeeded ? new(true, outcome.Answer!.Claimed.Claimed ?? [], "") : new(false, [], outcome.Code);
    }
}

/// <summary>
/// The received-gifts service: loads a page of the gifts that wait, claims them one by one or all at once, flies what a claim
/// granted to the top bar through the reward presentation and has the wallet read again.
/// </summary>
public sealed class ReceivedGiftsControllerServiceImplementation(
    EventPropagator eventPropagator,
    TextProvider textProvider,
    ReceivedGiftPresenter receivedGiftPresenter,
    ReceivedGiftClaimRequester claimRequester,
    ReceivedGiftClaimAllRequester claimAllRequester) : ReceivedGiftsControllerService
{
    /// <summary>Where home queues the popup among its own.</summary>
    public const int PopupPriority = 140;

    public EventPropagator EventPropagator => eventPropagator;

    public TextProvider TextProvider => textProvider;

    public ReceivedGiftPresenter Presenter => receivedGiftPresenter;

    /// <summary>From a look at the list until the popup it queued has closed: home asks again only then.</summary>
    public bool isShowing { get; private set; }

    public async Task ShowReceivedGiftIfAny()
    {
        if (isShowing)
            return;
        isShowing = true;
        if (await LoadPage(1) is not { Gifts.Count: > 0 } first)
        {
            isShowing = false;
            return;
        }

        HomePopups.Offer<Popup_RecivedGifts>(PopupPriority, popup => popup.Setup(this, first.Gifts, first.HasMore), OnPopupClosed);
    }

    /// <summary>The popup has closed.</summary>
    public void OnPopupClosed() => isShowing = false;

    public async Task<(IReadOnlyList<ReceivedGift> Gifts, bool HasMore)?> LoadPage(int page)
    {
        var outcome = await TimedExchange.Send(new ReceivedGiftsGetterRequest(page) { handleError = false });
        if (!outcome.Succeeded)
        {
            Log.Warning($"[ReceivedGifts] The received gifts could not be loaded: {outcome.Code}");
            return null;
        }

        var answer = outcome.Answer!.Page;
        return ([.. answer.Results.Where(gift => gift.ShopPackage is not null).Select(gift => new ReceivedGift(gift.Id, new PlayerInfoModel(
            gift.Sender?.Id ?? 0, gift.Sender?.QuorvelId ?? "", gift.Sender?.ProfileName ?? "", gift.Sender?.Avatar?.Current ?? ""), gift.ShopPackage!,
            gift.SentAt ?? "0"))],
            answer.Next is not null);
    }

    public async Task<GiftClaimOutcome> Claim(ReceivedGift gift)
    {
        var outcome = await claimRequester.Claim(gift.Id);
        if (outcome.Succeeded)
            Granted([gift]);
        return outcome;
    }

    public async Task<GiftClaimOutcome> ClaimAll(IReadOnlyList<ReceivedGift> shown)
    {
        var outcome = await claimAllRequester.ClaimAll();
        if (outcome.Succeeded)
            Granted([.. shown.Where(gift => outcome.Claimed.Contains(gift.Id))]);
        return outcome;
    }

    private void Granted(IReadOnlyList<ReceivedGift> gifts)
    {
        var mapper = new ShopPackageRewardMapper();
        var items = gifts.SelectMany(gift => mapper.Map(receivedGiftPresenter.ModelOf(gift))).ToList();
        if (items.Count > 0)
            ServiceLocator.FindOrNull<RewardReceiverService>()?.Show(new GrantedRewardsPresentation(items));
        ServiceLocator.FindOrNull<WalletDataGetterRequestService>()?.SendInventoryDataGetterRequest(
            () => ServiceLocator.FindOrNull<EventManager>()?.Propagate(new WalletDataWasUpdated(), this), null);
    }
}

/// <summary>Builds the received-gifts service with its claim requesters and registers it, in place of any older one.</summary>
public sealed class ReceivedGiftsControllerServiceInstaller(EventPropagator eventPropagator, TextProvider textProvider, ReceivedGiftPresenter receivedGiftPresenter)
{
    public ReceivedGiftsControllerService Install()
    {
        Log.Info("ReceivedGiftsController Service Installer");
        ServiceLocator.UnRegister(typeof(ReceivedGiftsControllerService));
        var service = new ReceivedGiftsControllerServiceImplementation(eventPropagator, textProvider, receivedGiftPresenter,
            new ReceivedGiftClaimRequester(), new ReceivedGiftClaimAllRequester());
        ServiceLocator.Register(service);
        return service;
    }

    /// <summary>The service as home needs it before the shop's page has been built: the shop's item frames and views over its assets.</summary>
    public static ReceivedGiftsControllerService Standard()
    {
        ShopAssets.Register();
        var assetProvider = Resources.Load<UnityAssetProvider>(UnityAssetProvider.ResourceName)!;
        var opener = new GiftingProfileOpenerImplementation(new ProfileCardOpener());
        var presenter = new ReceivedGiftPresenter(new MockedTextProvider(), new EventPropagatorImplementation(),
            new PlayerInfoViewManagerImplementation(new PlayerInfoUnityViewFactory(), opener), ItemFrameUnityViewFactory.ReceivedGift(),
            ReceivedGiftPresenter.CreateItemViewManager(new ItemUnityViewFactory(ItemViewUnityContainer.Standard()), assetProvider),
            new LoanItemViewManager(assetProvider, new LoanItemTimerTextFormatter()));
        return new ReceivedGiftsControllerServiceInstaller(new EventPropagatorImplementation(), new MockedTextProvider(), presenter).Install();
    }
}

/// <summary>
/// Presents one received gift in the popup's row: the sender's face, name and id, the package's name, and what it holds, each
/// item in its frame as the shop shows it, with its amount and, for a lent item, its loan.
/// </summary>
public sealed class ReceivedGiftPresenter
{
    private readonly PlayerInfoViewManagerImplementation playerInfoViewManager;
    private readonly ItemFrameViewFactory itemFrameViewFactory;
    private readonly ItemViewManager itemViewManager;
    private readonly LoanItemViewManager loanItemViewManager;

    public ReceivedGiftPresenter(TextProvider textProvider, EventPropagator eventPropagator, PlayerInfoViewManagerImplementation playerInfoViewManager,
        ItemFrameViewFactory itemFrameViewFactory, ItemViewManager itemViewManager, LoanItemViewManager loanItemViewManager)
    {
        (this.textProvider, this.eventPropagator, this.playerInfoViewManager) = (textProvider, eventPropagator, playerInfoViewManager);
        (this.itemFrameViewFactory, this.itemViewManager, this.loanItemViewManager) = (itemFrameViewFactory, itemViewManager, loanItemViewManager);
    }

    public TextProvider textProvider { get; set; }

    public EventPropagator eventPropagator { get; }

    /// <summary>The item presenters of a received gift, in the order they are asked.</summary>
    public static ItemViewManagerImplementation CreateItemViewManager(ItemViewFactory itemViewFactory, AssetProvider assetProvider) => new(
    [
        new CurrencyItemPresenter(itemViewFactory, assetProvider),
        new CouponItemPresenter(itemViewFactory, assetProvider),
        new AvatarItemPresenter(itemViewFactory, assetProvider),
        new DecorativeItemPresenter(itemViewFactory, assetProvider),
        new TableItemPresenter(itemViewFactory, assetProvider),
        new StickerItemPresenter(itemViewFactory, assetProvider),
    ]);

    /// <summary>
    /// The gift's package read by the adapter of its kind: an offer as the offers are, at the time it was sent; any other as
    /// the coin-and-gem and daily catalogues are. None, logged, when it cannot be read.
    /// </summary>
    public ShopModel.ShopPackageModel? ModelOf(ReceivedGift gift)
    {
        try
        {
            if (gift.Package.Value<int?>("type") == LimitedOfferShopPackageModelAdapter.AdvancedOfferType)
            {
                var offer = new LimitedOfferShopPackageDto
                {
                    StartOfferAt = gift.SentAt,
                    EndOfferAt = gift.SentAt,
                    AdvancedOfferShopPackageDto = ShopJson.Read<AdvancedOfferShopPackageDto>(gift.Package.ToString()),
                };
                return new LimitedOfferShopPackageModelAdapter().CreateModel(new LimitedOfferShopPackagesDto { ShopPackages = [offer] }).FirstOrDefault();
            }

            var package = ShopJson.Read<ShopPackageDto>(gift.Package.ToString());
            return new CurrencyAndRotationalShopPackageModelAdapter().CreateModel(new CurrencyAndRotationalShopPackagesDto { ShopPackages = [package] })
                .FirstOrDefault();
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Error($"[ReceivedGifts] The gift {gift.Id}'s package could not be read: {error.Message}");
            return null;
        }
    }

    /// <summary>The shop's assets, whose frame pictures the server's art names; none before the shop's assets are registered.</summary>
    private static AssetProvider ShopAssetsOrNone() =>
        Resources.Load<UnityAssetProvider>(UnityAssetProvider.ResourceName) as AssetProvider ?? new NoAssets();

    private sealed class NoAssets : AssetProvider
    {
        public T? GetAssetContainer<T>() where T : class => null;
    }

    public void Present(ReceivedGift gift, ReceivedGiftRow row)
    {
        playerInfoViewManager.Present(row.Sender, gift.Sender);
        row.PackageName.Text = gift.Name;
        row.Items.DestroyChildren();
        var items = ModelOf(gift) is { } model && model.GetAttribute<ShopModel.ShopPackageItemsAttribute>() is { Items.Count: > 0 } held ? (model, held) : default;
        row.Items.Active = items.model is not null;
        if (items.model is not null)
            new ReceivedGiftItemWithFramePresenter(itemViewManager, itemFrameViewFactory, ShopAssetsOrNone(), textProvider, loanItemViewManager)
                .PresentItems(items.model, items.held, new ViewTransformPlacement(row.Items));
    }
}

/// <summary>A received gift's items, each in a frame of the popup; avatars move, the rest are pictures.</summary>
public sealed class ReceivedGiftItemWithFramePresenter(ItemViewManager itemViewManager, ItemFrameViewFactory itemFrameViewFactory,
    AssetProvider assetProvider, TextProvider textProvider, LoanItemViewManager loanItemViewManager)
    : ItemWithFramePresenter<ReceivedGiftFrameViewType>(itemViewManager, itemFrameViewFactory, assetProvider, textProvider, loanItemViewManager)
{
    private static readonly KeyValuePair<string, string>[] Keys =
        [new("gem", "Gem_Item_Amount_Text"), new("coin", "Coin_Item_Amount_Text"), new("coupon", "Coupon_Item_Amount_Text")];

    public override IReadOnlyList<KeyValuePair<string, string>> currencyTextKeys => Keys;

    public override Task Present(ShopModel.ShopPackageModel model, ShopPackageView view)
    {
        PresentItems(model, view);
        return Task.CompletedTask;
    }

    public void PresentItems(ShopModel.ShopPackageModel model, ShopModel.ShopPackageItemsAttribute items, ViewPlacement placement) =>
        PresentItems(model, items, placement, CancellationToken.None);

    protected override PresentationType ResolvePresentationType(ShopItems.Item item) =>
        item.GetAttribute<ItemPresentationTypeAttribute>()?.PresentationType
        ?? (item is ShopItems.NormalAsset<ShopItems.Avatar> ? new AnimationPresentation() : new ImagePresentation());
}
