/*
 * Shows the special offer or the starter pack and sells it for cash. Setup asks
 * SpecialOfferManager for the data; OnLoaded takes it, works out whether the time is up, makes the
 * slots and has SetPopupData fill in texts, pictures and countdown. Purchase starts PurchaseFlow,
 * which ends in OnPurchased or OnPurchaseFailed. isStarterPack selects the data, the way time is
 * measured and the event raised, so Setup stores it before it sends a request. isExpired, written
 * by OnLoaded and Count, blocks the purchase.
 */
using System.Globalization;
using Features.Core.DataManagement;
using Features.Global.MicroEvents;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Economy.Payments;
using Kessik.Client.Economy.Rewards;
using Kessik.Client.Economy.Rewards.Receiver.Domain;
using Kessik.Client.Economy.Rewards.Receiver.UseCases;
using Kessik.Client.Economy.Shop;
using Kessik.Client.Economy.Shop.Presenters;
using Kessik.Client.Net;
using Kessik.Client.Net.Images;
using Kessik.Client.Player.MetaData;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Ui.Sound;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;
using Manager.Events;
using Quorvel.Fundamental.EventManagement;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;
using RewardAssetType = Kessik.Client.Economy.Rewards.Receiver.Domain.AssetType;

namespace Kessik.Client.Economy.Offers;

/// <summary>
/// The occasional offer in the server's art: what it holds, its old and its real price, the time left, and a button that buys
/// it for cash. Once its time is up it cannot be bought. It shows the older starter pack in the same way.
/// </summary>
public sealed class Popup_SpecialOffer() : BasePopup(ClosedBy.Back | ClosedBy.Background)
{
    public const string Toman = " تومان", Buy = "خرید", DaysLabel = "روز", HoursLabel = "ساعت", MinutesLabel = "دقیقه";

    private readonly Stack artPlace = new();

    /// <summary>The offer's title picture on its own background: shown once either has come, so no empty band waits for them.</summary>
    private readonly Stack titleStrip = new();
    /// <summary>
    /// Kept so that SetPopupData can stop the running countdown before it starts another; two would
    /// write to the same labels.
    /// </summary>
    private Routine? countdown;
    /// <summary>
    /// Read by Purchase, and by OnPurchaseFailed, so that a failed payment does not switch the
    /// button back on for an ended offer.
    /// </summary>
    private bool isExpired;

    public Template<SpecialOfferSingleItem> abstractItem { get; init; } = new(() => new SpecialOfferSingleItem());

    /// <summary>
    /// The 48 here is also subtracted in FitRow when the dividers are spaced; change both together.
    /// </summary>
    public Template<Node> divider { get; init; } = new(() => new Icon(Glyph.Plus, Extent.Small, Tone.Primary).Sized(48));

    /// <summary>
    /// Hidden until OnLoaded has data, so the empty labels are not seen while the request runs.
    /// </summary>
    public Column contentsParent { get; } = new Column(Gap.Small).Hidden();

    public GameButton buyButton { get; } = new(Tone.Primary, Buy);

    public Row itemsParent { get; } = new(Gap.Small);

    /// <summary>
    /// A row of its own, floating in the same stack as itemsParent. Nothing ties a divider to its
    /// gap except the spacing FitRow works out.
    /// </summary>
    public Row itemsDivider { get; } = new(Gap.Small);

    public List<SpecialOfferSingleItem> items { get; } = [];

    public Subheading days { get; } = new("", Tone.Primary);

    public Subheading hours { get; } = new("", Tone.Primary);

    public Subheading minutes { get; } = new("", Tone.Primary);

    public Caption realValue { get; } = new("", Tone.Quiet);

    public Headline discountedValue { get; } = new();

    /// <summary>
    /// One badge shows at a time: the bottom one at first, this one once SetPopupData finds the
    /// avatar art turned off.
    /// </summary>
    public Chip saleBadgeTop { get; } = new Chip("تخفیف ویژه", Tone.Danger, Glyph.Tag).Hidden();

    public Chip saleBadgeBottom { get; } = new("تخفیف ویژه", Tone.Danger, Glyph.Tag);

    public Image avatarBanner { get; } = new(mode: ImageMode.Fit);

    public Image title { get; } = new(mode: ImageMode.Fit);

    public Image titleBackground { get; } = new(mode: ImageMode.Fit);

    public Image background { get; } = new(mode: ImageMode.Cover);

    public Paragraph descriptionText { get; } = new Paragraph("").Lines(3);

    public Heading offerName { get; } = new("", Tone.Primary);

    public SpecialOfferData? specialOfferData { get; private set; }

    public SpecialOfferManager? specialOfferManager { get; private set; }

    public bool isStarterPack { get; private set; }

    /// <summary>Whether the offer's time is up, by the server's clock.</summary>
    public bool IsExpired => isExpired;

    /// <summary>The purchase that runs, until its outcome has been shown.</summary>
    public Task? Running { get; private set; }

    public Popup_SpecialOffer Setup(bool isStarterPack)
    {
        this.isStarterPack = isStarterPack;
        var manager = ServiceLocator.Find<SpecialOfferManager>();
        specialOfferManager = manager;
        if (isStarterPack)
            manager.GetStarterPackItemsRequest(() => OnLoaded(manager), OnLoadFailed, mustShowLoadOverlay: true);
        else
            manager.GetSpecialOfferItemsRequest(() => OnLoaded(manager), OnLoadFailed, mustShowLoadOverlay: true);
        return this;
    }

    public void Purchase()
    {
        // Does nothing before the data has come, when there is no offer, or after the time is up.
        if (specialOfferData is not { } offer || isExpired)
            return;
        Log.Info("[special offer]: Request to purchase a package");
        // Off while the payment runs, so a second press cannot start another one. OnPurchaseFailed
        // turns it on again unless the offer has ended; after a success it stays off.
        buyButton.Interactable = false;
        Running = PurchaseFlow(offer);
    }

    public void ClosePopup() => Close(closeDelay: 0.1f);

    /// <summary>
    /// Needs specialOfferData, which OnLoaded sets first. It runs for an ended offer too, so art
    /// and prices stand behind the message that the time is up.
    /// </summary>
    public void SetPopupData()
    {
        if (specialOfferData is not { } offer)
            return;
        contentsParent.Active = true;
        Picture(background, offer.backgroundUrl);
        Picture(title, offer.popupTitleUrl, () => titleStrip.Active = true);
        Picture(titleBackground, offer.popupTitleBgUrl, () => titleStrip.Active = true);
        offerName.Text = offer.iconTitle;
        // An empty description leaves the label's present text alone.
        if (offer.popupDiscription != "")
            descriptionText.Text = offer.popupDiscription;
        if (offer.popupAvatarBannerUrl != "")
        {
            // The banner shows only with both an address and an active avatar; otherwise its place
            // is closed up.
            if (!offer.isAvatarActive)
                avatarBanner.Active = false;
            else
                Picture(avatarBanner, offer.popupAvatarBannerUrl);
        }
        else
        {
            avatarBanner.Active = false;
        }

        if (!offer.isAvatarActive)
            (saleBadgeBottom.Active, saleBadgeTop.Active) = (false, true);
        // The cast drops a fraction, so 49999.9 is shown as 49999. The price below is cut the same
        // way, which agrees with the int that PurchaseFlow charges.
        realValue.Text = Persian.Number((long)offer.realValue) + Toman;
        discountedValue.Text = Persian.Number((long)offer.discountedValue) + Toman;
        // The starter pack's time is already a span of seconds; the occasional offer's is an end
        // moment, measured against the server's clock.
        var left = isStarterPack ? TimeSpan.FromSeconds(offer.remainingTime) : EndOf(offer) - ServerNow();
        countdown?.Stop();
        // A negative rest becomes 0 and a fraction is dropped: -5 gives 0, 90.7 gives 90. With 0
        // left, Count skips its loop and goes straight to its closing check.
        countdown = StartRoutine(Count(TimeSpan.FromSeconds(Math.Floor(Math.Max(0, left.TotalSeconds)))));
    }

    public override void Back() => ClosePopup();

    protected override Node Layout()
    {
        buyButton.SetClicked(Purchase);
        var strike = new Divider().Floating().At(Anchor.Center, Anchor.Center, 0, 0);
        // A tilted line laid over realValue in the same stack crosses the old price out.
        strike.Wide(200).Rotation = -8;
        var timer = new Row(Gap.Medium)
        {
            new Icon(Glyph.Timer, Extent.Small, Tone.Primary),
            Pair(days, DaysLabel), Pair(hours, HoursLabel), Pair(minutes, MinutesLabel),
        };
        contentsParent.Add([
            titleStrip.Holding(titleBackground.Sized(440, 104), new Row(Gap.Small) { title.Sized(360, 72) }).Hidden(),
            offerName,
            avatarBanner.Sized(520, 160),
            saleBadgeTop,
            descriptionText.FillWidth(),
            new Stack { itemsDivider.Floating(), itemsParent },
            new Stack { new Pane(Coat.Ink, 0.7f, Corner.Small).Fill().Floating(), timer.Padded(Gap.Medium, Gap.Tiny) },
            new Row(Gap.Medium) { new Stack { realValue, strike }, discountedValue },
            saleBadgeBottom,
            buyButton,
        ]);
        artPlace.Add(background.Fill());
        return new DialogFrame(new Heading("پیشنهاد ویژه"), ClosePopup, Tone.Primary)
        {
            new Stack { artPlace.Fill().Floating().Masked(Kessik.Engine.Drawing.Mask.Rounded(Corner.Medium)), contentsParent.Padded(Gap.Medium) },
        };
    }

    private static Node Pair(Subheading number, string label) => new Column(0) { number, new Caption(label) };

    private static DateTime ServerNow() => ServiceLocator.Find<MetaUtility_Service>().GetDateTimeUtc();

    /// <summary>
    /// Holds for the occasional offer only; callers ask isStarterPack first, because the pack's
    /// number is not read as a moment.
    /// </summary>
    private static DateTime EndOf(SpecialOfferData offer) => DateTime.UnixEpoch.AddSeconds(offer.expireAt);

    private static void Picture(Image image, string url, Action? shown = null)
    {
        // Without a usable address the image stays as it is and shown is not called, which is what
        // keeps the title strip hidden.
        if (ShopJson.WebAddress(url) is not { Length: > 0 } address)
            return;
        ServiceLocator.FindOrNull<ImageLoadManager>()?.SetImage(address, sprite =>
        {
            try
            {
                // The load may finish after the popup has closed, so the image is checked before
                // it is touched. shown runs only once there is a sprite.
                if (image.IsAlive() && sprite is not null)
                {
                    image.Sprite = sprite;
                    shown?.Invoke();
                }
            }
            catch (Exception error)
            {
                Log.Warning($"[special offer]: a picture could not be shown: {error.Message}");
            }
        });
    }

    /// <summary>
    /// How long since the player signed up, on the server's clock: the server writes the time, as Unix seconds or as a date, and
    /// a device set to another day must not reopen a pack that has ended.
    /// </summary>
    private static TimeSpan SinceJoined()
    {
        // Plain digits are tried first and read as Unix seconds.
        var joined = DataStore.Field<JoinedDate>().Text;
        if (long.TryParse(joined, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seconds))
            return ServerNow() - DateTime.UnixEpoch.AddSeconds(seconds);
        // A date without an offset is taken as UTC. Text that is neither form gives
        // TimeSpan.MaxValue, which is at least as long as any duration, so the starter pack then
        // counts as ended.
        return DateTimeOffset.TryParse(joined, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var date)
            ? ServerNow() - date.UtcDateTime
            : TimeSpan.MaxValue;
    }

    /// <summary>The starter pack's length as the shop writes it: days, a blank, then hours, minutes and seconds.</summary>
    private static TimeSpan StarterPackDuration() =>
        TimeSpan.TryParse(DataStore.Field<Features.Core.DataManagement.StarterPackDuration>().Text.Replace(' ', '.'), CultureInfo.InvariantCulture, out var span)
            ? span
            : TimeSpan.Zero;

    private void OnLoaded(SpecialOfferManager manager)
    {
        // The player may have closed the popup while the request ran.
        if (IsDestroyed)
            return;
        specialOfferData = isStarterPack ? manager.GetStarterPackData() : manager.GetSpecialOfferData();

        // Shown before its slots are made, so that their carousels run.
        contentsParent.Active = specialOfferData is not null;
        // A load that succeeds but brings no offer is told to the player as an offer whose time is
        // up.
        if (specialOfferData is not { } offer)
        {
            ShowTimeEnded();
            return;
        }

        // The starter pack runs from the sign-up: a length of "3 12:00:00" is read as 3.12:00:00,
        // or 84 hours, and from the 84th hour on the pack has ended. A length that cannot be read
        // is zero. The occasional offer has ended from the very second of expireAt.
        isExpired = isStarterPack ? SinceJoined() >= StarterPackDuration() : EndOf(offer) <= ServerNow();
        if (isExpired)
        {
            // An ended offer gets no slots, only a dead button and the message; SetPopupData still
            // follows.
            buyButton.Interactable = false;
            ShowTimeEnded();
        }
        else
        {
            CreateSlots(offer);
        }

        SetPopupData();
    }

    /// <summary>
    /// Tells the player of the failure and closes this popup when the message is confirmed, as
    /// there is nothing to show in it.
    /// </summary>
    private void OnLoadFailed()
    {
        if (IsDestroyed)
            return;
        PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(
            title_ReferralRequestError, message_ReferralRequestError, "!#", "!#", () => Close(closeDelay: 0.1f));
    }

    /// <summary>
    /// Makes one slot for each kind that has content, in the order coins, gems, avatars, stickers,
    /// decorative pictures, table items. GrantedItemsOf keeps the same order, so a change here
    /// belongs there too.
    /// </summary>
    private void CreateSlots(SpecialOfferData offer)
    {
        var slots = new List<SpecialOfferSingleItemData>();
        if (offer.coinAmount >= 1)
            slots.Add(new(SpecialOfferItemType.Coin, offer.coinAmount));
        if (offer.gemAmount >= 1)
            slots.Add(new(SpecialOfferItemType.Gem, offer.gemAmount));
        if (offer.avatarIds.Count > 0)
            slots.Add(new(SpecialOfferItemType.Avatar, offer.avatarIds.Count, offer.avatarIds));
        if (offer.stickerIds.Count > 0)
            slots.Add(new(SpecialOfferItemType.Sticker, offer.stickerIds.Count, offer.stickerIds));
        if (offer.decorativeImageUrls.Count > 0)
            slots.Add(new(SpecialOfferItemType.Decorative, offer.decorativeImageUrls.Count, offer.decorativeImageUrls));
        if (offer.tableItemImageUrls.Count > 0)
            slots.Add(new(SpecialOfferItemType.TableItem, offer.tableItemImageUrls.Count, offer.tableItemImageUrls));
        foreach (var data in slots)
        {
            var slot = abstractItem.Instantiate();
            // In the row before Setup, because Setup may start the slot's carousel.
            itemsParent.Add(slot);
            slot.Setup(data);
            items.Add(slot);
        }

        // One divider fewer than slots: four slots get three, and one slot or none gets none.
        for (var gap = 0; gap < slots.Count - 1; gap++)
            itemsDivider.Add(divider.Instantiate());
        // Last, because it scales the slots and dividers that are already in their rows.
        FitRow(slots.Count);
    }

    /// <summary>Four slots are drawn at 0.8 of their size and five or more at 0.65, closer together; a divider sits in each gap.</summary>
    private void FitRow(int count)
    {
        var (scale, gap) = count switch { 4 => (0.8f, Gap.Small), >= 5 => (0.65f, 8f), _ => (1f, Gap.Small) };
        // The width a slot loses by its scale: 200 × 0.2 = 40 for four slots, 200 × 0.35 = 70 for
        // five. With five the row's spacing becomes 8 - 70 = -62, so neighbouring centres stand
        // 200 - 62 = 138 apart.
        var shrink = SpecialOfferSingleItem.SlotWidth * (1 - scale);

        // A scaled slot keeps its place in the row, so the row closes up by what the slot lost.
        itemsParent.Spacing = gap - shrink;
        foreach (var node in items.Cast<Node>().Concat(itemsDivider.Children))
            node.Scale = new(scale);
        // Puts divider centres as far apart as slot centres. With five slots that is 130 + 8 =
        // 138, less the divider's own unscaled width of 48, which gives 90.
        itemsDivider.Spacing = (SpecialOfferSingleItem.SlotWidth * scale) + gap - 48;
    }

    /// <summary>
    /// Steps by its own seconds, without asking the clock again until the end. SetPopupData dropped
    /// the fraction, so a rest of 90.7 seconds ends here 0.7 early, and the closing check allows
    /// one second for that. If the server's clock is further behind, the occasional offer stays on
    /// sale.
    /// </summary>
    private IEnumerable<Yield> Count(TimeSpan left)
    {
        while (left > TimeSpan.Zero)
        {
            (days.Text, hours.Text, minutes.Text) = (Persian.Digits(left.Days), Persian.Digits(left.Hours), Persian.Digits(left.Minutes));
            yield return Yield.Seconds(1);
            left -= TimeSpan.FromSeconds(1);
        }

        // Once the time is up the offer is no longer sold: the server refuses it, and the button says so first. The starter
        // pack's time is what the server said was left, counted down here.
        if (isStarterPack || (specialOfferData is { } offer && EndOf(offer) <= ServerNow() + TimeSpan.FromSeconds(1)))
            (isExpired, buyButton.Interactable) = (true, false);
    }

    /// <summary>
    /// Used when no offer came as well as when it has ended; the popup closes once the message is
    /// confirmed.
    /// </summary>
    private void ShowTimeEnded() => PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(
        title_ReferralRequestError, message_OccasionalTimeEnded, "!#", "!#", () =>
        {
            RaiseOfferKindEvent();
            Close(closeDelay: 0.1f);
        });

    /// <summary>
    /// Raised after a purchase and also when the message about an ended offer is confirmed, so
    /// despite the event names it is no sign of payment. SpecialOfferPurchaseSuccess is raised on
    /// the paid path only.
    /// </summary>
    private void RaiseOfferKindEvent() => ServiceLocator.Find<EventManager>().Propagate(
        isStarterPack ? new Shop.StarterPackPurchaseSucceeded() : new Shop.OccasionalSpecialOfferPurchaseSucceeded(), this);

    private async Task PurchaseFlow(SpecialOfferData offer)
    {
        // The package is described to the payment system by id, whole price, currency type and
        // sku.
        var package = new ShopPackageModel(
        [
            new ShopPackageIdAttribute(offer.packageId),
            new ShopPackageCostAttribute(new CostWithRealCash((int)offer.discountedValue)),
            new CurrencyPackageType(),
            new ShopPackageSkuAttribute(offer.sku),
        ]);
        PurchaseResult? result;
        try
        {
            result = await ServiceLocator.Find<PaymentSystem>().PurchaseAsync(package);
        }
        catch (Exception error)
        {
            Log.Warning($"[special offer]: the payment step failed: {error.Message}");
            // Null stands for a payment step that threw, and takes the same path as a refusal.
            result = null;
        }

        // Only a PurchaseSuccessResult counts as bought; whatever else comes back is shown as a
        // failure.
        if (result is PurchaseSuccessResult)
            OnPurchased(offer);
        else
            OnPurchaseFailed();
    }

    private void OnPurchased(SpecialOfferData offer)
    {
        PurchaseConfirmation.Chime();

        // The wallet read now holds the offer already; the counters keep what they showed until its contents fly in.
        var hold = CounterHold.Begin();
        Unawaited.Forget(RefreshWallet(), "special offer", "to refresh the wallet");
        // The rest of the work waits for the player to confirm this message. Until then the popup
        // stays open with its button off.
        hold.TieTo(PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(title_ShopPurchase, message_ShopPurchaseSuccessful, "!#", "!#", () =>
        {
            buyButton.Interactable = false;
            RaiseOfferKindEvent();
            var bus = ServiceLocator.Find<EventManager>();
            bus.Propagate(new SpecialOfferPurchaseSuccess((int)offer.discountedValue, offer.sku, offer.adjustEventId, false), this);
            // One event for each currency the offer really holds; avatars, stickers and pictures
            // raise none here.
            if (offer.coinAmount > 0)
                bus.Propagate(new ResourceChangedEvent(ResourceFlowType.Source, ResourceCurrencyType.Coin, offer.coinAmount, "Special Offer", offer.packageType), this);
            if (offer.gemAmount > 0)
                bus.Propagate(new ResourceChangedEvent(ResourceFlowType.Source, ResourceCurrencyType.Gem, offer.gemAmount, "Special Offer", offer.packageType), this);
            Log.Info("[special offer]: Purchase Completed");
            // The first hold is tied to the message, which is among the popups closed next. This
            // second one begins before that, so the counters stay held until the contents are
            // being presented.
            var bridge = CounterHold.Begin();
            PopupAndStateManagerInstance.CloseAllPopups(0);
            // Static and given only the offer, so it does not depend on this popup, which has just
            // been closed with the others.
            PresentContents(offer);
            bridge.Release();
        }).Node);
    }

    /// <summary>
    /// What the offer brought gathers round the middle, as a shop purchase's does, and flies into its counters at a tap: coins and
    /// gems to theirs, the rest to the portrait.
    /// </summary>
    private static void PresentContents(SpecialOfferData offer)
    {
        // An offer without content that can be shown skips the presentation.
        if (GrantedItemsOf(offer) is not { Count: > 0 } items)
            return;
        // The purchase is already done, so a failed show is only logged. Were the error to escape,
        // the caller would not reach bridge.Release and the counters would stay held.
        try
        {
            ServiceLocator.FindOrNull<RewardReceiverService>()?.Show(new GrantedRewardsPresentation(items));
        }
        catch (Exception error)
        {
            Log.Warning($"[special offer]: its contents could not be presented: {error.Message}");
        }
    }

    /// <summary>The offer's contents as the reward receiver presents them, in the order its slots show them.</summary>
    public static IReadOnlyList<GrantedRewardPresentationItem> GrantedItemsOf(SpecialOfferData offer)
    {
        List<GrantedRewardPresentationItem> items = [];
        var toPortrait = new RewardDestinationId(ShopPackageRewardMapper.AVATAR_DESTINATION);
        if (offer.coinAmount > 0)
            items.Add(new(new CurrencyRewardItem(ShopPackageRewardMapper.COIN_IDENTIFIER, offer.coinAmount), new RewardDestinationId(ShopPackageRewardMapper.COIN_IDENTIFIER)));
        if (offer.gemAmount > 0)
            items.Add(new(new CurrencyRewardItem(ShopPackageRewardMapper.GEM_IDENTIFIER, offer.gemAmount), new RewardDestinationId(ShopPackageRewardMapper.GEM_IDENTIFIER)));
        // Blank ids are left out because SpecialOfferData stores ids unchecked; here and for
        // stickers the count may then be lower than the slot's.
        items.AddRange(offer.avatarIds.Where(id => id != "").Select(id => new GrantedRewardPresentationItem(new AssetRewardItem(id, RewardAssetType.Avatar), toPortrait)));
        items.AddRange(offer.stickerIds.Where(id => id != "").Select(id => new GrantedRewardPresentationItem(new AssetRewardItem(id, RewardAssetType.Sticker), toPortrait)));
        foreach (var (urls, type) in new[] { (offer.decorativeImageUrls, RewardAssetType.DecorativeItem), (offer.tableItemImageUrls, RewardAssetType.TableItem) })
        {
            // The address serves twice, as the asset's id and as the place its picture is loaded
            // from.
            items.AddRange(urls.Select(url => new GrantedRewardPresentationItem(
                new AssetRewardItem(url, type, RewardAttributes<AssetRewardAttribute>.Of(new RemoteVisualAttribute(url))), toPortrait)));
        }

        return items;
    }

    /// <summary>The wallet after the purchase; a refresh that fails leaves what is shown.</summary>
    private async Task RefreshWallet()
    {
        // The inventory request and the profile event follow only a wallet read that succeeded.
        if (!await new GetWalletRequest { handleError = false }.Succeeds())
            return;
        ServiceLocator.Find<WalletDataGetterRequestService>().SendInventoryDataGetterRequest(null, null);
        // Raised without waiting for the inventory request sent just before it.
        ServiceLocator.Find<EventManager>().Propagate(new UserProfileWasUpdated(), this);
    }

    private void OnPurchaseFailed()
    {
        Log.Info("[special offer]: Purchase Failed");
        PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(
            title_ShopPurchase, message_ShopPurchaseFailed, "!#", "!#", mustDisableBackgroundButton: true);
        // The popup may have been closed during the payment, and the offer may have ended
        // meanwhile: the button comes back only if the popup is there and time is left.
        if (!IsDestroyed)
            buyButton.Interactable = !isExpired;
    }
}
