/*
 * Finds the gifts waiting for the player and claims them. ShowReceivedGiftIfAny loads page 1
 * through LoadPage and offers a popup, which is handed this service together with the first gifts.
 * Claim and ClaimAll go through their requesters, and a success in either ends in Granted, which
 * presents the rewards and asks for the wallet. The state that changes here is isShowing: it is
 * raised before the load and lowered by a failed or empty load or by OnPopupClosed.
 */
using Core.EventPropagators;
using Kessik.Client.Economy.Gifting.Requests;
using Kessik.Client.Economy.Rewards.Receiver.Domain;
using Kessik.Client.Economy.Rewards.Receiver.UseCases;
using Kessik.Client.Economy.Shop;
using Kessik.Client.Economy.Shop.Presenters;
using Kessik.Client.Economy.ShopCore.Modes;
using Kessik.Client.Net;
using Kessik.Client.Player.Wallet;
using Kessik.Core.Services;
using Manager.Events;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Economy.Gifting.Received;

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
        // Raised before the await, so a second call made while page 1 is still loading returns at
        // once instead of offering another popup.
        isShowing = true;
        // The pattern fails both for null, when the load failed, and for a page with no usable
        // gift, even if HasMore is true.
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

        var answer = outcome.Answer.Page;
        // Results without a package are dropped, so three results of which one lacks a package
        // give two gifts. A missing sender becomes id 0 with empty texts. HasMore follows Next
        // alone, not the number of gifts left.
        return ([.. answer.Results.Select(gift => gift.ShopPackage is { } package ? new ReceivedGift(gift.Id, new PlayerInfoModel(
            gift.Sender?.Id ?? 0, gift.Sender?.QuorvelId ?? "", gift.Sender?.ProfileName ?? "", gift.Sender?.Avatar?.Current ?? ""), package,
            gift.SentAt ?? "0") : null).OfType<ReceivedGift>()],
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
        // The outcome holds only ids, so the packages must come from the shown gifts: with 1 and 2
        // shown and 2 and 3 claimed, only 2 is presented.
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
        // Runs even when there was nothing to present, because the claim has already succeeded.
        // The update event is sent from the callback, not straight after the request.
        ServiceLocator.FindOrNull<WalletDataGetterRequestService>()?.SendInventoryDataGetterRequest(
            () => ServiceLocator.FindOrNull<EventManager>()?.Propagate(new WalletDataWasUpdated(), this), null);
    }
}
