using Core.EventPropagators;
using Kessik.Client.Economy.Gifting.Requests;
using Kessik.Client.Economy.Gifting.Views;
using Kessik.Client.Economy.Payments;
using Kessik.Client.Economy.Rewards.Receiver.Application;
using Kessik.Client.Economy.Rewards.Receiver.Domain;
using Kessik.Client.Economy.Shop.Dtos;
using Kessik.Client.Economy.Shop.Kit;
using Kessik.Client.Economy.Shop.Packages;
using Kessik.Client.Economy.Shop.Results;
using Kessik.Client.Economy.ShopCore.Modes;
using Kessik.Client.Economy.Wallet;
using Kessik.Client.Social.Profiles;
using Kessik.Core.Services;
using Manager.Events;
using Quorvel.Fundamental.EventManagement;
using ShopModel = Kessik.Client.Economy.ShopCore.Model;

namespace Kessik.Client.Economy.Gifting.Received;

/// <summary>A gift that waits for the player: who sent it, and the package as the shop shows it.</summary>
public sealed record ReceivedGift(long Id, PlayerInfoModel Sender, ShopPackageDto Package);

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

        PrimitiveGameManager.PopupAndStateManagerInstance.EnqueuePopup<Popup_RecivedGifts>(PopupPriority, popup => popup.Setup(this, first.Gifts, first.HasMore));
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
            gift.Sender?.Id ?? 0, gift.Sender?.QuorvelId ?? "", gift.Sender?.ProfileName ?? "", gift.Sender?.Avatar?.Current ?? ""), gift.ShopPackage!))],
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
        var items = gifts.SelectMany(gift => mapper.Map(receivedGiftPresenter.ModelOf(gift.Package))).ToList();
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

    /// <summary>The service as home needs it before the shop's page has been built.</summary>
    public static ReceivedGiftsControllerService Standard()
    {
        var opener = new GiftingProfileOpenerImplementation(new ProfileOpenerImplementation());
        return new ReceivedGiftsControllerServiceInstaller(new global::Core.EventPropagators.EventPropagatorImplementation(), new MockedTextProvider(),
            new ReceivedGiftPresenter(new MockedTextProvider(), new PlayerInfoViewManagerImplementation(new PlayerInfoUnityViewFactory(), opener))).Install();
    }
}

/// <summary>
/// Presents one received gift in the popup's row: the sender's face, name and id, the package's name, and what it holds, an
/// icon and an amount for each item.
/// </summary>
public sealed class ReceivedGiftPresenter(TextProvider textProvider, PlayerInfoViewManagerImplementation playerInfoViewManager)
{
    public TextProvider textProvider { get; set; } = textProvider;

    public ShopModel.ShopPackageModel? ModelOf(ShopPackageDto package)
    {
        try
        {
            return new CurrencyAndRotationalShopPackageModelAdapter().CreateModel(new CurrencyAndRotationalShopPackagesDto { ShopPackages = [package] })
                .FirstOrDefault();
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Warning($"[ReceivedGifts] The gift's package {package.Id} could not be read: {error.Message}");
            return null;
        }
    }

    public void Present(ReceivedGift gift, ReceivedGiftRow row)
    {
        playerInfoViewManager.Present(row.Sender, gift.Sender);
        row.PackageName.Text = gift.Package.Name ?? "";
        row.Items.DestroyChildren();
        foreach (var item in gift.Package.Items)
            row.Items.Add(ReceivedGiftRow.ItemChip(item, Amount(item)));
    }

    private string Amount(ShopPackageItemDto item) => (item.Currency.Name ?? item.Name)?.ToLowerInvariant() switch
    {
        "coin" => $"{Kessik.Engine.Localization.Persian.Number(item.Amount)} {Text("Coin_Item_Amount_Text", "سکه")}",
        "gem" => $"{Kessik.Engine.Localization.Persian.Number(item.Amount)} {Text("Gem_Item_Amount_Text", "الماس")}",
        _ => item.Amount > 1 ? $"{Kessik.Engine.Localization.Persian.Digits(item.Amount)} {Text("Coupon_Item_Amount_Text", "عدد")}" : "",
    };

    private string Text(string key, string fallback) => textProvider.GetText(key) is { Length: > 0 } text ? text : fallback;
}
