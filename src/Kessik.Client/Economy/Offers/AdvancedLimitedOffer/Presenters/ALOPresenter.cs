/*
 * Turns an offer's model into what its card shows and reports presses on the price button. Setup
 * stores the model, the callback and the art, wires both buttons through the controller, then
 * calls Render. Render first drops the old countdowns, then fills in the payment, reward and
 * supporter parts, and last lets RenderState choose the state from the clock, the turn and the
 * stock. RenderState registers a tick on the view that runs Count, and Count calls Render again
 * when its target time is reached, so the card moves from one state to the next by itself.
 */
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Economy.Shop;
using Kessik.Client.Economy.Shop.OlderShop;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Inventory;
using Kessik.Core.Services;
using Kessik.Engine.Localization;

namespace Kessik.Client.Economy.Offers.AdvancedLimitedOffer;

/// <summary>
/// The rules of one advanced offer's card: which price, timer, stock and state it shows for its model, and the countdowns it
/// keeps. A countdown that reaches zero shows the card's new state at once, so an offer past its window cannot be pressed.
/// The purchase is the page's: the card reports the press.
/// </summary>
public sealed class ALOPresenter : Component
{
    /// <summary>
    /// LeftFormat takes the remaining count at {0}, already written in Persian digits.
    /// </summary>
    public const string Toman = "تومان", Free = "رایگان", StartTitle = "شروع:", RemainingTitle = "زمان باقیمانده:",
        LimitedNumber = "به تعداد محدود", LeftFormat = " {0} عدد باقی مانده ";

    /// <param name="themeId">Which of the card's two looks: 0 upright, 1 wide.</param>
    public ALOPresenter(int themeId = 0)
    {
        // The view comes first because the controller is built on its two buttons.
        view = new ALOView(themeId);
        controller = new ALOController(view.priceButton, view.helpButton);
    }

    public ALOModel? model { get; private set; }

    public ALOView view { get; }

    public ALOController controller { get; }

    /// <summary>
    /// Null until Setup; Render then leaves the theme alone and passes a null reward sprite.
    /// </summary>
    public ALOSpriteCollection? spriteCollection { get; private set; }

    public Action<ALOModel>? onPurchaseButtonClicked { get; private set; }

    /// <summary>The clock that windows are reckoned against: the server's, in whole Unix seconds.</summary>
    public Func<long> Now { get; set; } = () => new DateTimeOffset(new ServerTimeProvider().GetCurrenctTime(), TimeSpan.Zero).ToUnixTimeSeconds();

    /// <summary>Which of the three states the card shows now.</summary>
    public ALOCardState State { get; private set; } = ALOCardState.Loading;

    public void Setup(ALOModel model, Action<ALOModel> onPurchaseButtonClicked, ALOSpriteCollection spriteCollection)
    {
        (this.model, this.onPurchaseButtonClicked, this.spriteCollection) = (model, onPurchaseButtonClicked, spriteCollection);
        // The handler reads the model and the callback at the time of the press, so it acts on
        // what the latest Setup stored.
        controller.OnUserClickForPurchase(() =>
        {
            // Interactable is checked again here, so a press that still arrives while the button
            // is off is not reported.
            if (this.model is { } pressed && view.priceButton.Interactable)
                this.onPurchaseButtonClicked?.Invoke(pressed);
        });
        controller.OnUserClickForHelp(ShowHelp);
        Render();
        view.ShowOfferDetail();
    }

    /// <summary>
    /// Changes the view only: the model's HasBought stays as it is, and Render decides the button
    /// from the model.
    /// </summary>
    public void SetBoughtMode()
    {
        view.priceButton.Interactable = false;
        view.SetAlreadyBoughtMode();
    }

    /// <summary>Renders the whole card for its model; done again when a countdown reaches zero.</summary>
    public void Render()
    {
        // Before Setup there is no model, so rendering does nothing and State stays Loading.
        if (model is not { } card)
            return;
        // Each render registers its own countdown, so the old one must go first; otherwise ticks
        // would pile up and write over each other's text.
        view.ClearUiTicks();
        view.ShowHelpButton(card.HelpInfo?.ShowHelpButton ?? false);
        view.SetTitle(card.Title?.TitleText ?? "");
        view.SetOfferRibbon(card.RibbonInfo?.ShowOfferRibbon ?? false, card.RibbonInfo?.OfferRibbonText ?? "");
        RenderPayment(card);
        RenderReward(card);
        var period = card.Period;
        view.SetPeriod(period is { IsPeriodic: true }, period is null ? "" : Persian.Digits($"{period.CurrentPeriod}/{period.PeriodsCount}"));
        // A card without theme info keeps its template's look, as does one whose sprites were not
        // given.
        if (card.ThemeInfo is { UseDefaultTheme: false } && spriteCollection is { } art)
            view.ApplyTheme(art);
        RenderSupporter(card);
        // Must come after RenderPayment, which turns the price button on; the states that cannot
        // be bought turn it off again here.
        RenderState(card);
    }

    /// <summary>
    /// Sets the unit, then one of four price modes: bought wins over discount, discount over free,
    /// and free over the normal price. Without payment info the price area and the button stay as
    /// they were.
    /// </summary>
    private void RenderPayment(ALOModel card)
    {
        if (card.Payment is not { } payment)
            return;
        switch (payment.CurrencyType)
        {
            case CurrencyType.HardCurrency:
                view.SetPriceWithMonetaryUnit(Toman);
                break;
            case CurrencyType.Coin:
                view.SetPriceWithCurrencyIcon(Emblem.Coin);
                break;
            case CurrencyType.Gem:
                view.SetPriceWithCurrencyIcon(Emblem.Gem);
                break;
            // Any other currency clears the icon, so one from an earlier render does not linger.
            default:
                view.SetPriceWithCurrencyIcon(null);
                break;
        }

        // Turned on first because an earlier render may have left it off.
        view.priceButton.Interactable = true;
        if (payment.HasBought)
        {
            view.SetAlreadyBoughtMode();
            view.priceButton.Interactable = false;
        }
        else if (payment.HasDiscount)
        {
            // Both prices go through Price, so a discounted price of 0 reads as free while the old
            // price beside it keeps its number.
            view.SetDiscountMode(Price(payment.PriceBeforeDiscount), Price(payment.PriceAfterDiscount),
                Persian.Percent(payment.DiscountPercentage), payment.ShowDiscountBadgeOnButton);
        }
        else if (payment.NormalPrice == 0)
        {
            view.SetFreeMode();
        }
        else
        {
            view.SetNormalMode(Price(payment.NormalPrice));
        }
    }

    /// <summary>"رایگان" for nothing, else the number with its thousands grouped.</summary>
    public static string Price(long price) => price == 0 ? Free : Persian.Number(price);

    private void RenderReward(ALOModel card)
    {
        if (card.Reward is not { } reward)
            return;
        if (!reward.SetFromClient)
        {
            // Kept on the model as well as shown; it is null when there is no collection, and the
            // fallback for the asset type is set before it.
            reward.RewardSpriteInternal = spriteCollection?.RewardSprite;
            view.SetRewardFallback(reward.AssetType);
            view.SetRewardCustomImage(reward.RewardSpriteInternal);
        }
        else if (reward.AssetType == "avatar")
        {
            // The skeleton is drawn only if the avatar is found and has a full body; otherwise the
            // reward picture is left as it is.
            if (AssetManagerService.Local.GetAssetOfType<Kessik.Client.Net.Assets.AvatarAsset>(reward.AssetId ?? "") is { Fullbody: { } rig } avatar)
                view.SetRewardAvatarSkeletal(rig, avatar.StartingAnimation);
        }
        else if (reward.AssetType == "sticker")
        {
            // A sticker can be animated or a plain picture. With no inventory service or no such
            // sticker the value is null, which matches neither case, so nothing is drawn.
            switch (ServiceLocator.FindOrNull<InventoryContainer>()?.StickerContainer.GetSticker(reward.AssetId ?? ""))
            {
                case StickerSpineAsset { SkeletonDataAsset: { } rig } animated:
                    view.SetRewardStickerSkeletal(rig, animated.StartingAnimation);
                    break;
                case Kessik.Client.Net.Assets.SpriteAsset picture:
                    view.SetRewardStickerImage(picture.Sprite);
                    break;
            }
        }

        view.SetRewardAmount(reward.HasAmount, reward.AmountText ?? "");
    }

    /// <summary>
    /// The badge is switched off explicitly for an offer without a supporter, since the view may
    /// still show one from an earlier render.
    /// </summary>
    private void RenderSupporter(ALOModel card)
    {
        var supporter = card.SupporterInfo;
        if (supporter is not { IsSupporterActive: true })
        {
            view.SetupSupporterPurchaseTypeActivation(false);
            return;
        }

        view.SetupSupporterPurchaseTypeActivation(supporter.ShouldShowBadge);
        if (supporter.ShouldShowBadge)
            view.SetupSupporterPurchaseType(supporter.SupporterType ?? "");
    }

    /// <summary>
    /// Tests run from the most final state to the least: Finished, SoldOut, NotStarted, Running.
    /// The clock is read once, so each test and the first countdown text agree on the same second.
    /// </summary>
    private void RenderState(ALOModel card)
    {
        var now = Now();
        // Missing parts get defaults: no time limit means a window ending at 0, which has passed,
        // and no period means turn 1 of 1, so a card lacking both is Finished.
        var time = card.TimeLimit ?? new();
        var period = card.Period ?? new() { CurrentPeriod = 1, PeriodsCount = 1 };
        var quantity = card.QuantityLimit ?? new();
        // Only the last turn can finish the offer: past its end, turn 3 of 3 is Finished, while
        // turn 2 of 3 falls through to SoldOut and points to the next turn.
        var finished = now >= time.OfferEndTime && period.CurrentPeriod == period.PeriodsCount;
        if (finished)
        {
            State = ALOCardState.Finished;
            view.SetCheckOutStore(time.checkOutStoreText ?? "");
            view.SetWaitForNextOffer(time.WaitForNextSpecialOfferText ?? "");
            Unavailable();
            return;
        }

        // Reached by a turn that ended with more to come, or by stock running out inside the
        // window, even in the last turn.
        if (now >= time.OfferEndTime || (quantity.IsLimitedQuantitiesOffer && quantity.RemainingQuantity == 0))
        {
            State = ALOCardState.SoldOut;
            Unavailable();
            // No turn follows an only or last one, so the general waiting text is shown instead of
            // a next start.
            if (period.PeriodsCount <= 1 || (period.CurrentPeriod != 1 && period.CurrentPeriod == period.PeriodsCount))
            {
                view.SetWaitForNextOffer(time.WaitForNextSpecialOfferText ?? "");
            }
            else if (time.IsNextOfferStartTimeDeclared)
            {
                view.SetTimeUntilNextOfferDetermined(card.Period?.NextPeriodTitle ?? "", Countdown(time.NextOfferStartTime - now));
                view.AddForUiTick(() => Count(time.NextOfferStartTime, text => view.SetTimeUntilNextOfferDetermined(card.Period?.NextPeriodTitle ?? "", text)));
            }
            else
            {
                view.SetTimeUntilNextOfferNonDetermined(card.Period?.NextPeriodTitle ?? "", card.Period?.NextPeriodNotDeclaredText ?? "");
            }

            view.SetCheckOutStore(time.checkOutStoreText ?? "");
            return;
        }

        // Undoes what Unavailable set, as the same view is used from one render to the next.
        view.SetAvailable(true);
        view.SetSoldOut(false);
        view.HideNextOffer();
        if (now < time.OfferStartTime)
        {
            State = ALOCardState.NotStarted;
            view.SetQuantityLimit(quantity.IsLimitedQuantitiesOffer, LimitedNumber);
            view.SetAvailable(false);
            // The offer can be seen before its start but not bought; the render at the end of this
            // countdown turns the button on again through RenderPayment.
            view.priceButton.Interactable = false;
            view.SetTimeLimit(StartTitle, Countdown(time.OfferStartTime - now));
            view.AddForUiTick(() => Count(time.OfferStartTime, text => view.SetTimeLimit(StartTitle, text)));
        }
        else
        {
            State = ALOCardState.Running;
            view.SetQuantityLimit(quantity.IsLimitedQuantitiesOffer, string.Format(System.Globalization.CultureInfo.InvariantCulture, LeftFormat, Persian.Digits(quantity.RemainingQuantity)));
            view.SetTimeLimit(RemainingTitle, Countdown(time.OfferEndTime - now));
            if (now < time.OfferEndTime)
                view.AddForUiTick(() => Count(time.OfferEndTime, text => view.SetTimeLimit(RemainingTitle, text)));
        }
    }

    // Past its target a countdown has nothing more to count: the card shows what it is now.
    private void Count(long target, Action<string> show)
    {
        // Measured from the clock on each tick instead of counted down, so late or skipped ticks
        // cause no drift: target 100 at time 97 leaves 3.
        var left = target - Now();
        if (left <= 0)
        {
            show(Countdown(0));
            // Clears this countdown along with the others and picks the state that now applies.
            Render();
            return;
        }

        show(Countdown(left));
    }

    /// <summary>
    /// Shared by Finished and SoldOut; the stock line is hidden too, since a count means nothing
    /// there.
    /// </summary>
    private void Unavailable()
    {
        view.SetAvailable(false);
        view.SetSoldOut(true);
        view.SetQuantityLimit(false, "");
        view.priceButton.Interactable = false;
    }

    /// <summary>Days, hours, minutes and seconds, two digits each at least.</summary>
    public static string Countdown(long seconds)
    {
        // Negative time is held at zero. For example, 93784 seconds is 1 day, 2 hours, 3 minutes
        // and 4 seconds, shown as 01:02:03:04 in Persian digits; days are not wrapped and can grow
        // past two digits.
        var span = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return Persian.Digits($"{(int)span.TotalDays:D2}:{span.Hours:D2}:{span.Minutes:D2}:{span.Seconds:D2}");
    }

    private void ShowHelp()
    {
        var help = model?.HelpInfo;
        // The card's own texts are used as a pair only when it asks to overwrite; the built-in
        // pair also serves a card without help info.
        var (title, text) = help is { OverwriteHelpTexts: true }
            ? (help.InfoTitleText, help.InfoDescriptionText)
            : (MessagePopupTitleAndContentContainer.title_LimitedOfferInfo, MessagePopupTitleAndContentContainer.message_LimitedOfferInfo);
        PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(title, text);
    }

    protected override Node Layout() => view.Node;
}
