/*
 * Builds the widgets of an offer's card as properties and lets Layout arrange them in the look
 * chosen by the constructor. The setters write texts and pictures and switch nodes on and off, so
 * a caller can fill the card while loadingMode is shown and call ShowOfferDetail last. Several
 * groups exclude each other: the four price modes, the reward's still pictures and its rigs, the
 * timer and the store text, and the three states of the next-turn panel. Countdowns are added
 * through AddForUiTick and run by Tick.
 */
using Kessik.Client.Economy.Shop.OlderShop;
using Kessik.Client.Economy.Shop.Supporters;
using Kessik.Client.Ports;
using Kessik.Client.Ui.Presentation;
using Kessik.Client.Ui.SupporterBadges;
using Kessik.Engine.Drawing;
using Kessik.Engine.Rigs;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.Offers.AdvancedLimitedOffer;

/// <summary>
/// The widgets of an advanced offer's card, in one of two looks: upright (0) or wide (1). It spins its loading icon until the
/// card is set up, and runs the card's tick once a second while it is shown.
/// </summary>
public sealed class ALOView : Component
{
    /// <summary>
    /// The widths fix the card, the heights serve only while it loads, and RewardSide is the square
    /// the reward's views share, with its still pictures at 0.8 of it: 240 × 0.8 = 192.
    /// </summary>
    public const float UprightWidth = 480, UprightHeight = 900, WideWidth = 960, WideHeight = 560, RewardSide = 240;

    public const string Bought = "خریده‌ای", Buy = "خرید", SoldOut = "تمام شد";

    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1);

    private Tween? spinning;

    public ALOView(int themeId = 0)
    {
        // Any id but 1 gives the upright look, so 2 or -1 ends as 0 and Layout need not handle a
        // third case.
        ThemeId = themeId is 1 ? 1 : 0;
        priceButton = new GameButton(Tone.Confirm, Buy, size: ButtonSize.Medium);
        helpButton = new KitButton();
    }

    public int ThemeId { get; }

    public Node offerDetail { get; } = new Stack().FillWidth();

    public Node loadingMode { get; } = new Stack().FillWidth();

    public Spinner loadingImage { get; } = new();

    public Label titleText { get; } = new Headline("", Tone.Primary) { MaxLines = 1, MinFontSize = 24 };

    public Node rewardImageParent { get; } = new Stack().Sized(RewardSide);

    public Node rewardSkeletalParent { get; } = new Stack().Sized(RewardSide);

    public RigView rewardStickerSkeletal { get; } = new RigView().Sized(RewardSide);

    public RigView rewardAvatarSkeletal { get; } = new RigView().Sized(RewardSide);

    public Image rewardCustomImage { get; } = new Image(mode: ImageMode.Fit).Sized(RewardSide * 0.8f);

    public Image rewardStickerImage { get; } = new Image(mode: ImageMode.Fit).Sized(RewardSide * 0.8f);

    public Label rewardAmountText { get; } = new Subheading("", Tone.Plain) { MaxLines = 2, MinFontSize = 22 };

    /// <summary>
    /// Built on first read, since a property initializer cannot refer to other widgets of the
    /// instance. The backing field keeps that one node, so a setter and Layout get the same one;
    /// the other nodes written with field ??= work alike.
    /// </summary>
    public Node rewardAmountLine => field ??= new Stack { rewardAmountText };

    public Image periodsImage { get; } = new Image(mode: ImageMode.Sliced).Sized(120, 56);

    public Label periodTextField { get; } = new Subheading("", Tone.Primary);

    public Node periodBadge => field ??= new Stack { periodsImage, periodTextField }.Sized(120, 56);

    public Node freePriceMode { get; } = new Headline(Free, Tone.Confirm);

    public Node normalPriceMode => field ??= new Row(Gap.Tiny) { priceNormalText, normalCurrencyImage, normalCurrencyText };

    public Label priceNormalText { get; } = new Headline("", Tone.Plain);

    public Icon normalCurrencyImage { get; } = new(side: Extent.Medium);

    public Label normalCurrencyText { get; } = new Subheading("", Tone.Quiet);

    public GameButton priceButton { get; }

    public Node discountPriceMode => field ??= new Column(Gap.Tiny)
    {
        new Stack { priceBeforeDiscountText, beforeDiscountStrike },
        new Row(Gap.Tiny) { priceAfterDiscountText, discountCurrencyImage, discountCurrencyText },
    };

    public Label priceBeforeDiscountText { get; } = new Caption("", Tone.Quiet);

    public Label priceAfterDiscountText { get; } = new Headline("", Tone.Plain);

    public Icon discountCurrencyImage { get; } = new(side: Extent.Medium);

    public Label discountCurrencyText { get; } = new Subheading("", Tone.Quiet);

    public Node afterBuyPriceButton { get; } = new Chip(Bought, Tone.Confirm);

    public Chip offerRibbonTextField { get; } = new("", Tone.Danger);

    /// <summary>
    /// The same node as offerRibbonTextField, so text and ribbon are shown and hidden as one.
    /// </summary>
    public Node offerRibbonBadgeImage => offerRibbonTextField;

    public Label buttonDiscountTextField { get; } = new Caption("", Tone.Plain);

    public Image discountBadgeImage { get; } = new Image(mode: ImageMode.Sliced).Sized(96, 44);

    public Node buttonDiscountBadge => field ??= new Stack { new Chip("", Tone.Danger).Fill(), discountBadgeImage, buttonDiscountTextField }.Sized(96, 44);

    public Image nextOfferBackgroundImage { get; } = new Image(mode: ImageMode.Sliced).Fill();

    public Label waitForNextSpecialOfferTextField { get; } = new Subheading("", Tone.Primary) { MaxLines = 2, MinFontSize = 22 };

    public Label timeUntilNextNonDeterminedPeriodOfferTitleTextField { get; } = new Subheading("", Tone.Primary);

    public Label timeUntilNextNonDeterminedPeriodOfferDescriptionTextField { get; } = new Caption("", Tone.Plain) { MaxLines = 2 };

    public Node determinedGroup => field ??= new Column(Gap.Tiny) { timeUntilNextDeterminedPeriodOfferTitleTextField, timeUntilNextDeterminedPeriodOfferTextField };

    public Label timeUntilNextDeterminedPeriodOfferTitleTextField { get; } = new Subheading("", Tone.Primary);

    public Label timeUntilNextDeterminedPeriodOfferTextField { get; } = new Subheading("", Tone.Plain);

    public Node nextOfferPanel => field ??= new Stack
    {
        nextOfferBackgroundImage,
        new Column(Gap.Tiny)
        {
            waitForNextSpecialOfferTextField, timeUntilNextNonDeterminedPeriodOfferTitleTextField,
            timeUntilNextNonDeterminedPeriodOfferDescriptionTextField, determinedGroup,
        }.Padded(Gap.Small),
    };

    public Label remainingTimeTextField { get; } = new Subheading("", Tone.Plain);

    public Label remainingTimeTitleTextField { get; } = new Caption("", Tone.Primary);

    public Node timerGroup => field ??= new Stack
    {
        timerBackgroundImage,
        new Column(Gap.Tiny) { new Stack { timerTitleImage, new Row { remainingTimeTitleTextField }.Padded(new Insets(Gap.Medium, Gap.Tiny)) }, remainingTimeTextField }.Padded(new Insets(Gap.Medium, Gap.Small)),
    };

    public Label reviewStoreTextField { get; } = new Caption("", Tone.Primary) { MaxLines = 2 };

    public Label remainingQuantityText { get; } = new Caption("", Tone.Plain);

    public Node stockLine => field ??= new Stack { counterBackgroundImage, new Row { remainingQuantityText }.Padded(Gap.Tiny) };

    public Node soldOutImage { get; } = new Chip(SoldOut, Tone.Danger);

    public KitButton helpButton { get; }

    /// <summary>
    /// A new list on each read, used by SetAvailable: adding to the returned list changes nothing,
    /// so a further picture that should turn grey belongs in this expression.
    /// </summary>
    public List<Image> unavailableAffectsImage => [backgroundImage, portraitImage, rewardCustomImage, rewardStickerImage, rewardFallbackImage];

    public Image portraitImage { get; } = new Image(mode: ImageMode.Fit).Sized(RewardSide);

    public Image backgroundImage { get; } = new Image(mode: ImageMode.Sliced).Fill();

    public Image backgroundFadeImage { get; } = new Image(mode: ImageMode.Sliced) { Opacity = 0.35f }.Fill();

    public Image periodBadgeImage => periodsImage;

    public Image timerBackgroundImage { get; } = new Image(mode: ImageMode.Sliced).Fill();

    public Image timerTitleImage { get; } = new Image(mode: ImageMode.Sliced).Fill();

    public Image counterBackgroundImage { get; } = new Image(mode: ImageMode.Sliced).Fill();

    public Image helpInfoImage { get; } = new Image(mode: ImageMode.Fit).Sized(Extent.Touch);

    /// <summary>
    /// Read when SetupSupporterPurchaseType runs, so another provider has to be set before that
    /// call.
    /// </summary>
    public Kessik.Client.Content.Assets.Shop.AssetProvider _supporterAssetProvider { get; set; } = ShopSupporters.Of.Pictures();

    public SupportPurchaseTypeAttributeUnityView supporterPurchaseTypeView { get; } = new();

    public SupportTypeAttributeUnityView supporterTierBadgeView { get; } = new();

    /// <summary>The supporter views' filling that the last render started, if any.</summary>
    public Task? SupporterFilling { get; private set; }

    /// <summary>
    /// Starts as an empty action rather than null, so Tick can call it before anything was added.
    /// </summary>
    public Action timeUpdateFunc { get; private set; } = () => { };

    public string skeletalAvatarAnimationName { get; set; } = "";

    private const string Free = "رایگان";

    /// <summary>The line through the price before the discount.</summary>
    private Node beforeDiscountStrike => field ??= new Box(Color.White.WithAlpha(0.7f)).Tall(3).FillWidth().At(Anchor.Center).Floating();

    /// <summary>
    /// Exactly one of offerDetail and loadingMode is shown; ShowOfferDetail is the reverse step,
    /// for when the card's texts and pictures are in place.
    /// </summary>
    public void SetLoadingMode() => (offerDetail.Active, loadingMode.Active) = (false, true);

    public void ShowOfferDetail() => (offerDetail.Active, loadingMode.Active) = (true, false);

    public void SetTitle(string title) => titleText.Text = title;

    public void SetOfferRibbon(bool shown, string text) => (offerRibbonTextField.Active, offerRibbonTextField.Text) = (shown, text);

    public void ShowHelpButton(bool shown) => helpButton.Active = shown;

    public void SetFreeMode() => Mode(freePriceMode);

    /// <summary>
    /// Writes the price alone; its unit comes from SetPriceWithMonetaryUnit or
    /// SetPriceWithCurrencyIcon, which may be called before or after.
    /// </summary>
    public void SetNormalMode(string price)
    {
        Mode(normalPriceMode);
        priceNormalText.Text = price;
    }

    public void SetDiscountMode(string before, string after, string badge, bool showBadge)
    {
        Mode(discountPriceMode);
        (priceBeforeDiscountText.Text, priceAfterDiscountText.Text, buttonDiscountTextField.Text) = (before, after, badge);
        // Set outright, because Mode can turn the badge off but not on: after a free offer it
        // would otherwise stay hidden.
        buttonDiscountBadge.Active = showBadge;
    }

    public void SetAlreadyBoughtMode() => Mode(afterBuyPriceButton);

    /// <summary>
    /// Writes the unit beside both the normal and the discount price, so it is right whichever mode
    /// is shown, and hides both icons; SetPriceWithCurrencyIcon does the reverse.
    /// </summary>
    public void SetPriceWithMonetaryUnit(string unit)
    {
        (normalCurrencyImage.Active, discountCurrencyImage.Active) = (false, false);
        (normalCurrencyText.Text, discountCurrencyText.Text) = (unit, unit);
        (normalCurrencyText.Active, discountCurrencyText.Active) = (true, true);
    }

    public void SetPriceWithCurrencyIcon(Symbol? icon)
    {
        (normalCurrencyImage.Symbol, discountCurrencyImage.Symbol) = (icon, icon);
        (normalCurrencyImage.Active, discountCurrencyImage.Active) = (true, true);
        (normalCurrencyText.Active, discountCurrencyText.Active) = (false, false);
    }

    /// <summary>What the card shows of its reward when the server's picture cannot be had: the emblem of its kind.</summary>
    public Icon rewardFallbackImage { get; } = new(side: RewardSide * 0.7f);

    /// <summary>
    /// Picks the emblem only; SetRewardCustomImage decides whether it is seen. The match is on
    /// exact lower-case names, so "Coin", null or an unknown kind gives the gift.
    /// </summary>
    public void SetRewardFallback(string? assetType) => rewardFallbackImage.Symbol = assetType switch
    {
        "coin" => Emblem.Coin,
        "gem" => Emblem.Gem,
        "coupon" => Emblem.Ticket,
        "package" => Emblem.Chest,
        _ => Emblem.Gift,
    };

    /// <summary>
    /// Switches from the rigs to the still picture. A null sprite brings up the emblem from
    /// SetRewardFallback instead, and a later call with a sprite hides it again.
    /// </summary>
    public void SetRewardCustomImage(Sprite? sprite)
    {
        rewardFallbackImage.Active = sprite is null;
        (rewardImageParent.Active, rewardSkeletalParent.Active, rewardStickerSkeletal.Active) = (true, false, false);
        (rewardCustomImage.Active, rewardCustomImage.Sprite, rewardCustomImage.Opacity) = (true, sprite, 1);
        rewardStickerImage.Active = false;
    }

    public void SetRewardStickerImage(Sprite? sprite)
    {
        (rewardImageParent.Active, rewardSkeletalParent.Active) = (true, false);
        (rewardStickerImage.Active, rewardStickerImage.Sprite, rewardCustomImage.Active) = (true, sprite, false);
        // Takes over the custom picture's current tint at full alpha, so a sticker set after
        // SetAvailable(false) is grey like the rest.
        rewardStickerImage.Color = rewardCustomImage.Color with { A = 1 };
    }

    public void SetRewardAvatarSkeletal(Rig rig, string? animation) => Skeletal(rewardAvatarSkeletal, rewardStickerSkeletal, rig, animation);

    public void SetRewardStickerSkeletal(Rig rig, string? animation) => Skeletal(rewardStickerSkeletal, rewardAvatarSkeletal, rig, animation);

    public void SetRewardAmount(bool shown, string text) => (rewardAmountLine.Active, rewardAmountText.Text) = (shown, text ?? "");

    public void SetPeriod(bool shown, string text) => (periodBadge.Active, periodTextField.Text) = (shown, text);

    public void SetQuantityLimit(bool shown, string text) => (stockLine.Active, remainingQuantityText.Text) = (shown, text);

    /// <summary>
    /// Timer and store text stand in for each other: this shows the timer and hides the text, and
    /// SetCheckOutStore does the opposite.
    /// </summary>
    public void SetTimeLimit(string title, string countdown)
    {
        (timerGroup.Active, reviewStoreTextField.Active) = (true, false);
        (remainingTimeTitleTextField.Text, remainingTimeTextField.Text) = (title, countdown);
    }

    public void SetCheckOutStore(string text)
    {
        timerGroup.Active = false;
        (reviewStoreTextField.Text, reviewStoreTextField.Active) = (text, true);
    }

    /// <summary>
    /// One of three states of the next-turn panel. Each of the three setters shows its own texts
    /// and hides those of the other two, so they may follow in any order.
    /// </summary>
    public void SetWaitForNextOffer(string text)
    {
        nextOfferPanel.Active = true;
        waitForNextSpecialOfferTextField.Active = true;
        // An empty text leaves the former message standing instead of blanking the panel.
        if (!string.IsNullOrEmpty(text))
            waitForNextSpecialOfferTextField.Text = text;
        (timeUntilNextNonDeterminedPeriodOfferTitleTextField.Active, timeUntilNextNonDeterminedPeriodOfferDescriptionTextField.Active) = (false, false);
        determinedGroup.Active = false;
    }

    public void SetTimeUntilNextOfferNonDetermined(string title, string text)
    {
        nextOfferPanel.Active = true;
        (waitForNextSpecialOfferTextField.Active, determinedGroup.Active) = (false, false);
        (timeUntilNextNonDeterminedPeriodOfferTitleTextField.Active, timeUntilNextNonDeterminedPeriodOfferDescriptionTextField.Active) = (true, true);
        (timeUntilNextNonDeterminedPeriodOfferTitleTextField.Text, timeUntilNextNonDeterminedPeriodOfferDescriptionTextField.Text) = (title, text);
    }

    /// <summary>
    /// The countdown is plain text, so the caller has to call again, for instance from a tick, to
    /// make it run down.
    /// </summary>
    public void SetTimeUntilNextOfferDetermined(string title, string countdown)
    {
        nextOfferPanel.Active = true;
        (waitForNextSpecialOfferTextField.Active, timeUntilNextNonDeterminedPeriodOfferTitleTextField.Active) = (false, false);
        timeUntilNextNonDeterminedPeriodOfferDescriptionTextField.Active = false;
        determinedGroup.Active = true;
        (timeUntilNextDeterminedPeriodOfferTitleTextField.Text, timeUntilNextDeterminedPeriodOfferTextField.Text) = (title, countdown);
    }

    /// <summary>The next-turn panel is not part of an offer on sale.</summary>
    public void HideNextOffer() => nextOfferPanel.Active = false;

    /// <summary>
    /// Greys the reward, the portrait and the background, or puts white back, which leaves a
    /// picture in its own colours. Pictures take the shade through Color and the rigs through Tint;
    /// texts and buttons keep theirs.
    /// </summary>
    public void SetAvailable(bool available)
    {
        foreach (var image in unavailableAffectsImage)
            image.Color = available ? Color.White : Grey;
        rewardAvatarSkeletal.Tint = rewardStickerSkeletal.Tint = available ? Color.White : Grey;
    }

    public void SetSoldOut(bool soldOut) => soldOutImage.Active = soldOut;

    public void SetPortraitImage(Sprite? sprite) => Put(portraitImage, sprite);

    public void SetBackgroundImage(Sprite? sprite) => Put(backgroundImage, sprite);

    public void SetBackgroundFadeImage(Sprite? sprite) => Put(backgroundFadeImage, sprite);

    public void SetPeriodBadgeImage(Sprite? sprite) => Put(periodsImage, sprite);

    public void SetDiscountBadgeImage(Sprite? sprite) => Put(discountBadgeImage, sprite);

    public void SetTimerBackgroundImage(Sprite? sprite) => Put(timerBackgroundImage, sprite);

    public void SetTimerTitleImage(Sprite? sprite) => Put(timerTitleImage, sprite);

    public void SetCounterBackgroundImage(Sprite? sprite) => Put(counterBackgroundImage, sprite);

    public void SetHelpInfoImage(Sprite? sprite) => Put(helpInfoImage, sprite);

    /// <summary>
    /// Places nine of the collection's twelve pictures; the reward, price button and supporter
    /// sprites are left to the caller. A picture missing from this collection leaves the one from
    /// an earlier theme in place.
    /// </summary>
    public void ApplyTheme(ALOSpriteCollection art)
    {
        SetPortraitImage(art.PortraitSprite);
        SetBackgroundImage(art.BackgroundSprite);
        SetBackgroundFadeImage(art.BackgroundFadeSprite);
        SetPeriodBadgeImage(art.PeriodBadgeSprite);
        SetDiscountBadgeImage(art.DiscountBadgeSprite);
        SetTimerBackgroundImage(art.TimerBackgroundSprite);
        SetTimerTitleImage(art.TimerTitleSprite);
        SetCounterBackgroundImage(art.CounterBackgroundSprite);
        SetHelpInfoImage(art.HelpInfoSprite);
    }

    public void SetupSupporterPurchaseTypeActivation(bool shown)
    {
        supporterPurchaseTypeView.SetActivationState(shown);
        supporterTierBadgeView.SetActivationState(shown);
    }

    /// <summary>
    /// Starts the filling without waiting for it and keeps its task in SupporterFilling, which the
    /// next call overwrites. Showing the two views is up to SetupSupporterPurchaseTypeActivation.
    /// </summary>
    public void SetupSupporterPurchaseType(string slug) =>
        SupporterFilling = SupportSectionViewSetuperImplementation.SetupPurchaseType(slug, supporterPurchaseTypeView, supporterTierBadgeView, _supporterAssetProvider);

    /// <summary>
    /// Actions run in the order added, and one added twice runs twice, so a card set up anew needs
    /// ClearUiTicks first.
    /// </summary>
    public void AddForUiTick(Action action) => timeUpdateFunc += action;

    /// <summary>
    /// Clearing from inside a tick takes effect with the next one, since the running call keeps its
    /// own list of actions.
    /// </summary>
    public void ClearUiTicks() => timeUpdateFunc = () => { };

    /// <summary>One tick of the card, as its routine runs it each second.</summary>
    public void Tick() => timeUpdateFunc();

    protected override void Awake() => SetLoadingMode();

    /// <summary>
    /// A turn of -360 degrees ends where it began, so the loop shows no jump. The tween is kept so
    /// that OnDisable can kill it; each enabling starts a new one.
    /// </summary>
    protected override void OnEnable() =>
        spinning = loadingImage.RotateTo(-360, 1).From(0).Eased(Ease.InOutBack).Looped();

    protected override void OnDisable() => spinning?.Kill();

    protected override void Start() => StartRoutine(Ticking());

    private IEnumerable<Yield> Ticking()
    {
        // Ticks before the first wait, so countdowns are current at once and not a second late.
        // The loop has no end of its own.
        while (true)
        {
            Tick();
            yield return Yield.Seconds(1);
        }
    }

    /// <summary>
    /// Shows one price node and hides the other three by comparing references, so shown must be one
    /// of the four; any other node would leave the price empty.
    /// </summary>
    private void Mode(Node shown)
    {
        foreach (var mode in (Node[])[freePriceMode, normalPriceMode, discountPriceMode, afterBuyPriceButton])
            mode.Active = mode == shown;
        // The badge goes with the discount price: &= switches it off in the other modes and leaves
        // it as it was in this one.
        buttonDiscountBadge.Active &= shown == discountPriceMode;
    }

    /// <summary>
    /// Null stands for a picture that was not had: the widget keeps the sprite it has, so a failed
    /// download does not blank it.
    /// </summary>
    private static void Put(Image image, Sprite? sprite)
    {
        if (sprite is not null)
            image.Sprite = sprite;
    }

    private void Skeletal(RigView shown, RigView other, Rig rig, string? animation)
    {
        (rewardSkeletalParent.Active, rewardCustomImage.Active, rewardImageParent.Active) = (true, false, false);
        (shown.Active, other.Active) = (true, false);
        shown.Rig = rig;
        // With a null animation no clip is started here. Otherwise the looping clip is started at
        // once and again one frame later, when the newly set rig has been through a frame.
        if (animation is { } clip)
        {
            shown.Play(clip, loop: true);
            this.AfterFrames(1, () => shown.Play(clip, loop: true));
        }
    }

    /// <summary>
    /// Works from the inside out: reward, price and button first, then the details, then the body
    /// of the chosen look, and last the badges that float over it. A new widget needs a parent in
    /// this tree to be seen.
    /// </summary>
    protected override Node Layout()
    {
        loadingMode.Add(new Card(Tone.Primary).Fill());
        loadingMode.Add(loadingImage);
        var reward = new Stack
        {
            portraitImage,
            rewardImageParent.With(parent => { parent.Add(rewardFallbackImage.Hidden()); parent.Add(rewardCustomImage); parent.Add(rewardStickerImage.Hidden()); }),
            rewardSkeletalParent.With(parent => { parent.Add(rewardAvatarSkeletal.Hidden()); parent.Add(rewardStickerSkeletal.Hidden()); }).Hidden(),
            soldOutImage.At(Anchor.Bottom).Floating().Hidden(),
        }.Sized(RewardSide);
        // An empty strip that keeps the title clear of the help button, which is Extent.Touch tall
        // and raised by Gap.Medium, so that Extent.Touch - Gap.Medium of it hangs into the card.
        var header = new Node().Tall(Extent.Touch - Gap.Medium);
        var price = new Stack { freePriceMode, normalPriceMode.Hidden(), discountPriceMode.Hidden(), afterBuyPriceButton.Hidden() };
        // Leaves one Gap.Medium on either side of the button. Upright, the body's padding takes
        // two gaps of the 480 and the button two more; wide, the details column is 960 - 240 = 720
        // less three gaps, and the button is two gaps narrower, which makes five.
        var button = new Stack { priceButton.Wide(ThemeId == 0 ? UprightWidth - (4 * Gap.Medium) : WideWidth - RewardSide - (5 * Gap.Medium)), buttonDiscountBadge.At(Anchor.TopLeft, -Gap.Small, -Gap.Small).Floating().Hidden() };
        var details = new Column(Gap.Small) { timerGroup, reviewStoreTextField.Hidden(), stockLine, nextOfferPanel.Hidden(), price, button };
        // The upright look stacks everything in one column. The wide one puts the reward in a
        // column of 240 beside the details, whose three gaps are the padding at both edges and the
        // space between the columns.
        Node body = ThemeId == 0
            ? new Column(Gap.Small) { header, titleText, reward, rewardAmountLine, details }.Padded(Gap.Medium)
            : new Column(Gap.Small)
            {
                header,
                titleText,
                new Row(Gap.Medium) { new Column(Gap.Small) { reward, rewardAmountLine }.Wide(RewardSide), details.Wide(WideWidth - RewardSide - (3 * Gap.Medium)) },
            }.Padded(Gap.Medium);
        // Card, background and fade are added before the body so that they lie behind it, and they
        // float so that the body gives offerDetail its height.
        offerDetail.Add(new Card(ThemeId == 0 ? Tone.Primary : Tone.Special).Fill().Floating());
        offerDetail.Add(backgroundImage.Floating());
        offerDetail.Add(backgroundFadeImage.Floating());
        offerDetail.Add(body);
        offerDetail.Add(periodBadge.At(Anchor.TopRight, -Gap.Medium, -Gap.Medium).Floating());
        offerDetail.Add(new Stack { helpInfoImage, new Icon(Glyph.Info, Extent.Medium) }.Sized(Extent.Touch).With(helpButton.Add)
            .At(Anchor.TopLeft, Gap.Medium, -Gap.Medium).Floating());
        offerDetail.Add(offerRibbonTextField.At(Anchor.Top, Anchor.Center).Floating());
        offerDetail.Add(supporterPurchaseTypeView.Node.At(Anchor.Top, 0, -RewardSide).Floating());
        offerDetail.Add(supporterTierBadgeView.Node.At(Anchor.TopLeft, Gap.Medium, -Gap.Medium * 4).Floating());
        // The card is as tall as what it shows; while it loads it keeps the height it will about have.
        loadingMode.Height = ThemeId == 0 ? UprightHeight : WideHeight;
        return new Stack { offerDetail, loadingMode.Hidden() }.Wide(ThemeId == 0 ? UprightWidth : WideWidth);
    }
}
