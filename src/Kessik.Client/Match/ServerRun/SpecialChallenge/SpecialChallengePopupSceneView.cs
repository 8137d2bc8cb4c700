/*
 * Shows the auction's bubble and keeps it in step with the reported price, owner, wallet and
 * theme. Setup stores the callbacks and the wallet and price that affordability is worked out
 * from; OpenPopup and ClosePopup then drive visibility, the back key and the tap catcher.
 * SetPrice, SetOwnerInfo, SetInventory and presses of the buy button restart the auto-hide clock
 * while the bubble is open. Lasting animations are held in tween fields, so that a new one can
 * stop its predecessor and ResetView can stop them together.
 */
using Kessik.Client.Player.Wallet;
using Kessik.Engine.Input;
using Kessik.Engine.Localization;
using Kessik.Engine.Text;
using Kessik.Engine.Widgets;
using NewGameplay.BaseAbstractions.Unity;
using ContractCurrency = GameRules.Application.Contract.Ports.Gateways.Inventory.Currency;

namespace Kessik.Client.Match.ServerRun.SpecialChallenge;

/// <summary>The colours of one of the bubble's themes.</summary>
/// <remarks>
/// <see cref="inventoryText"/> and <see cref="currencyAmountBackground"/> dress the balances in the currency pills. A
/// <see cref="bubbleSize"/> of (0, 0) leaves the bubble's size to its content.
/// </remarks>
public sealed record ThemeSprites(
    Color bubbleBackground, Color bubbleEdge, Tone buyButton, Color ownerNameBox, Tone inventoryText, Tone descriptionText, Tone shortTitleText,
    Color currencyAmountBackground, Vector2 bubbleSize);

/// <summary>
/// The auction's bubble, opening from the icon: the introduction or the short title, the owner spun in like a reel, the next
/// price counting up, one pill per auction currency, and the buy button. Gold while the last speech is free, violet once it is
/// owned, green when it is won, and it morphs from one to the next. It refuses a tap that the balance cannot cover with a shake,
/// ignores one while a bid is in flight, and closes by itself after a few quiet seconds.
/// </summary>
public sealed partial class SpecialChallengePopupSceneView(bool isNewArt) : UnityView, SpecialChallengePopupView
{
    public const float BubbleWidth = 760;

    /// <summary>
    /// The open, close, recoil and loss-dip animations act on this node as a whole; the theme morph
    /// scales parts inside it, so the two can run at once.
    /// </summary>
    private readonly Stack contentRoot = new() { Name = "SpecialChallengeBubble" };
    private readonly Pane bubbleBackgroundImage = new(Coat.Panel, 0.97f, Corner.Large);
    private readonly Pane tail = new Pane(Coat.Panel, 0.97f, 6) { Rotation = 45, Name = "Tail" }.Sized(44);
    private readonly Node descriptionContainer = new Stack { Name = "Description" };
    private readonly Node shortTitleContainer = new Stack { Name = "ShortTitle" };
    private readonly Paragraph descriptionText = new Paragraph().Lines(4);
    private readonly Headline shortTitleText = new();
    private readonly Column ownerSection = new(Gap.Tiny) { Name = "Owner" };
    private readonly Label ownerSectionHeader = new Caption("صاحب فعلی");
    // What the bubble sells and what a press does, at the price of the moment: it is an auction, not a first-come offer.
    private readonly Paragraph auctionLine = new Paragraph("", Tone.Quiet) { Name = "AuctionLine" }.Lines(3);
    private readonly Pane ownerNameBoxImage = new(Coat.Ink, 0.55f, Corner.Small);
    private readonly Label ownerNameText = new Subheading() { MaxLines = 1, MinFontSize = TypeScale.Least, Name = "OwnerName" };
    private readonly Label ownerSeatNumberText = new Heading("", Tone.Primary) { Wraps = false, Name = "OwnerSeat" };
    private readonly GameButton buyButton = new(Tone.Primary, "خرید") { Name = "SpecialChallengeBuy" };
    private readonly Row currenciesParent = new(Gap.Medium) { Name = "Currencies" };
    private readonly List<SpecialChallengeCurrencyPill> _pills = [];
    /// <summary>
    /// The reel spinning over each field. ReplaceText adds the entry and takes it out when the spin
    /// completes or a newer one replaces it.
    /// </summary>
    private readonly Dictionary<Label, ActiveReel> _activeReels = [];
    /// <summary>
    /// Each effect keeps its handle so that a new run can stop the old one. ResetView lists all of
    /// these fields, so a tween added here must be added there too.
    /// </summary>
    private Tween? _autoHideTween, _openCloseTween, _priceTween, _ownerSlideTween, _heightGrowTween, _morphSequence, _buyPulseTween,
        _buyProcessingTween, _outbidRecoilTween, _headerPunchTween, _lossDipTween, _processingTimeoutTween, _denyShakeTween;
    /// <summary>
    /// While this is set, BuyTapped drops presses. SetBuyProcessing switches it, and a timeout
    /// clears it when no answer arrives.
    /// </summary>
    private bool _isProcessing;
    private Action<string>? _onTopUpCurrencyClicked;
    private Action? _onInsufficientFundsClicked;
    private Action? _onBuyClicked;
    private SpecialChallengePopupTheme _currentTheme = SpecialChallengePopupTheme.Gold;
    /// <summary>
    /// The amount that the count-up has reached. The next count-up, and the floating difference
    /// beside it, start from here and not from _lastSetPrice.
    /// </summary>
    private int _displayedPriceAmount;
    /// <summary>
    /// Stays true through the closing animation and turns false at its end; CloseImmediate and
    /// ResetView clear it at once.
    /// </summary>
    private bool _isOpen;
    private bool _isAffordable = true;
    /// <summary>
    /// Null or empty gives every currency of the wallet a pill.
    /// </summary>
    private List<string>? _auctionCurrencyNames;
    private ContractCurrency _lastSetPrice;
    private string? _lastPriceCurrencyName;
    /// <summary>
    /// The unfiltered wallet as last reported. Null means the balance is unknown, which
    /// RefreshAffordability treats as affordable.
    /// </summary>
    private List<CurrencyReadAccess>? _lastSetInventory;
    private Button? backgroundCatcher;

    public SpecialChallengePopupSceneView() : this(isNewArt: true) { }

    // Tuning, as the template sets it.
    public float openDurationSeconds { get; set; } = 0.55f;

    public float closeDurationSeconds { get; set; } = 0.32f;

    public float openFromScale { get; set; } = 0.55f;

    public float themeFlashDuration { get; set; } = 0.4f;

    public float heightGrowDuration { get; set; } = 0.75f;

    public float respawnStagger { get; set; } = 0.12f;

    public float respawnDuration { get; set; } = 0.55f;

    public float priceTweenDuration { get; set; } = 0.85f;

    public float priceDeltaFloatDistance { get; set; } = 60;

    public float priceDeltaFloatDuration { get; set; } = 0.9f;

    public Color priceDeltaColor { get; set; } = new(1, 0.92f, 0.55f);

    public float ownerSlideDuration { get; set; } = 0.5f;

    public float ownerSlideFromOffset { get; set; } = 45;

    public float ownerLotteryDuration { get; set; } = 0.85f;

    public Ease ownerLotteryEase { get; set; } = Ease.OutCubic;

    /// <summary>
    /// The number of steps a reel travels, so one more label than this is made. Values below 1
    /// count as 1.
    /// </summary>
    public int ownerLotteryCellCount { get; set; } = 1;

    /// <summary>
    /// Zero, the default, makes a step as tall as the field itself.
    /// </summary>
    public float ownerLotteryCellHeight { get; set; }

    /// <summary>
    /// Zero, the default, takes half a step.
    /// </summary>
    public float ownerLotteryHalfWindow { get; set; }

    public float ownerLotteryCurveMinScale { get; set; } = 0.4f;

    public float outbidRecoilStrength { get; set; } = 22;

    public float outbidRecoilDuration { get; set; } = 0.4f;

    public float headerPunchScale { get; set; } = 0.22f;

    public float headerPunchDuration { get; set; } = 0.45f;

    public float buyProcessingPulseMagnitude { get; set; } = 0.06f;

    public float buyProcessingPulseDuration { get; set; } = 0.28f;

    public float buyProcessingDimAlpha { get; set; } = 0.7f;

    /// <summary>
    /// The longest the buy button stays locked without an answer, in real time. Zero or less turns
    /// the limit off.
    /// </summary>
    public float buyProcessingTimeoutSeconds { get; set; } = 6;

    public int drainFlyersPerCurrency { get; set; } = 5;

    public Vector2 drainFlyerSize { get; set; } = new(36);

    public float drainFlyerSplashDuration { get; set; } = 0.22f;

    public float drainFlyerConvergeDuration { get; set; } = 0.7f;

    public Vector2 drainSplashPixelRange { get; set; } = new(40, 90);

    public float drainFlyerStagger { get; set; } = 0.025f;

    public float drainFlyerEndScale { get; set; } = 0.35f;

    public Vector2 drainFlyerSpinRange { get; set; } = new(-540, 540);

    public float lossDipMinAlpha { get; set; } = 0.45f;

    public float lossDipDuration { get; set; } = 0.55f;

    public float buyPulseScale { get; set; } = 1.06f;

    public float buyPulseDuration { get; set; } = 0.85f;

    public float buyDimAlpha { get; set; } = 0.45f;

    public float buyDenyShakeStrength { get; set; } = 12;

    public float buyDenyShakeDuration { get; set; } = 0.35f;

    /// <summary>
    /// Zero or less keeps the bubble open until something else closes it.
    /// </summary>
    public float autoHideDurationSeconds { get; set; } = 4;

    public float closeAfterGreenDelay { get; set; } = 0.6f;

    public ThemeSprites goldTheme { get; set; } = ThemeOf(Tone.Primary, 0);

    public ThemeSprites purpleTheme { get; set; } = ThemeOf(Tone.Special, 0.4f);

    public ThemeSprites greenTheme { get; set; } = ThemeOf(Tone.Confirm, 0.35f);

    /// <summary>How far right of the bubble's middle its tail points up to the icon.</summary>
    public float TailX { get => tail.AnchoredPosition.X; set => tail.AnchoredPosition = tail.AnchoredPosition with { X = value }; }

    public bool IsOpen => _isOpen;

    public bool IsProcessing => _isProcessing;

    public bool IsAffordable => _isAffordable;

    public SpecialChallengePopupTheme Theme => _currentTheme;

    public int DisplayedPrice => _displayedPriceAmount;

    /// <summary>
    /// During a spin this is still the earlier name, since the field gets its new text when the
    /// reel stops.
    /// </summary>
    public string OwnerName => ownerNameText.Text;

    public string OwnerSeat => ownerSeatNumberText.Text;

    /// <summary>Whether the owner's row is there to be seen: laid out, at its size and opaque.</summary>
    public bool OwnerShown => ownerSection.Active && ownerSection.Scale.X > 0.99f && ownerSection.Opacity > 0.99f;

    public string Description => descriptionText.Text;

    /// <summary>The bubble's line that says it is an auction, at what price, and what buying does.</summary>
    public string AuctionLine => auctionLine.Text;

    /// <summary>
    /// The table behind the bubble, which a tap closes it from, as the special inquiry's; the factory lays it under the bubble.
    /// </summary>
    public Button? BackgroundCatcher
    {
        get => backgroundCatcher;
        set
        {
            backgroundCatcher = value;
            if (value is null)
                return;
            // A catcher handed over while the bubble is closed starts inactive, so it does not
            // swallow taps meant for the table. Listen switches it from then on.
            value.Active = _isOpen;
            value.SetClicked(ClosePopup);
        }
    }

    public Vector2 BubbleSize => contentRoot.Size;

    public IReadOnlyList<SpecialChallengeCurrencyPill> Pills => _pills;

    public bool BuyEnabled => buyButton.Interactable;

    public void TapBuy() => buyButton.Click();

    /// <summary>
    /// The auction's names, the wallet and the price are stored before the pills are built, because
    /// Filtered reads the names and RebuildPills ends by comparing wallet and price.
    /// </summary>
    public void Setup(SpecialChallengePopupViewModel viewModel)
    {
        var topUp = viewModel.OnTopUpCurrencyClicked;
        // The callback is wrapped so that a top-up press also counts as activity and restarts the
        // auto-hide clock; a null callback stays null.
        _onTopUpCurrencyClicked = topUp is null ? null : name => TopUp(topUp, name);
        _onInsufficientFundsClicked = viewModel.OnInsufficientFundsClicked;
        _auctionCurrencyNames = viewModel.AuctionCurrencyNames;
        _lastSetInventory = viewModel.MyInventoryCurrencies;
        _lastSetPrice = viewModel.CurrentPrice;
        descriptionText.Text = viewModel.DescriptionText;
        shortTitleText.Text = viewModel.ShortTitleText;
        RebuildPills(Filtered(viewModel.MyInventoryCurrencies));
        ShowPrice(viewModel.CurrentPrice, animated: false);
        _onBuyClicked = viewModel.OnBuyClicked;
        buyButton.SetClicked(_onBuyClicked is null ? null : BuyTapped);
        // RebuildPills returns early for a null wallet, before its own refresh, so affordability
        // is worked out here for that case.
        RefreshAffordability();
    }

    public void SetLayout(SpecialChallengePopupLayout layout)
    {
        descriptionContainer.Active = layout == SpecialChallengePopupLayout.Introduction;
        shortTitleContainer.Active = layout == SpecialChallengePopupLayout.Short;
    }

    /// <summary>
    /// A theme that SpritesOf does not know changes nothing. Without animation, or when the theme
    /// is already current, colours and size are set at once and green closes an open bubble. An
    /// animated change recolours at once, hides the content, resizes the bubble and then brings the
    /// content back.
    /// </summary>
    public void SetTheme(SpecialChallengePopupTheme theme, bool animated)
    {
        if (SpritesOf(theme) is not { } set)
            return;
        if (!animated || theme == _currentTheme)
        {
            Apply(set);
            if (HasBubbleSize(set))
                contentRoot.Size = set.bubbleSize;
            _currentTheme = theme;
            if (theme == SpecialChallengePopupTheme.Green && _isOpen)
                ClosePopup();
            return;
        }
        Apply(set);
        _currentTheme = theme;
        // The earlier morph must stop before the parts are set to zero, or its remaining steps
        // would scale them against the new one.
        _morphSequence?.Kill();
        var morphing = new Node[] { descriptionContainer, ownerSection, currenciesParent };
        foreach (var part in morphing)
            part.Scale = Vector2.Zero;
        // With the default tuning the resize starts at 0.2 s and has 0.75 s to run, so the parts
        // begin to grow back at 0.95, 1.07 and 1.19 s.
        var morph = new Sequence(contentRoot).AppendInterval(themeFlashDuration * 0.5f).AppendCallback(() => GrowBubble(set)).AppendInterval(heightGrowDuration);
        var delay = 0f;
        // Taken before the inserts below, so each part's start is counted from the end of the
        // resize.
        var respawnAt = morph.Duration;
        // Every part grows back, the ones hidden now too: the owner's row shows only once the first bid has named an owner,
        // which it does just after this morph has begun, and a part left at no size stays unseen on every later opening.
        foreach (var part in morphing)
        {
            morph.Insert(respawnAt + delay, part.ScaleTo(1, respawnDuration).Eased(Ease.OutBack));
            delay += respawnStagger;
        }
        if (theme == SpecialChallengePopupTheme.Green)
        {
            morph.AppendInterval(closeAfterGreenDelay).AppendCallback(() =>
            {
                // The quiet-time clock or a tap may have closed the bubble during the wait, so its
                // state is checked when the callback runs.
                if (_isOpen)
                    ClosePopup();
            });
        }
        _morphSequence = morph;
    }

    /// <summary>
    /// A null seat means no owner and hides the row. When the row is already shown, name and seat
    /// spin to the new values; when it is hidden, the texts are set directly and the whole row
    /// slides in, as there is no earlier owner to spin from.
    /// </summary>
    public void SetOwnerInfo(int? seatNumber, string? displayName, bool animated)
    {
        if (_isOpen)
            ArmAutoHide();
        if (seatNumber is not { } seat)
        {
            ownerSection.Active = false;
            return;
        }
        var name = displayName ?? "";
        var seatText = Persian.Digits(seat);
        if (ownerSection.Active)
        {
            ReplaceText(ownerNameText, name, animated);
            ReplaceText(ownerSeatNumberText, seatText, animated);
            if (animated)
            {
                _headerPunchTween?.Kill();
                // A punch cut short leaves the header at some other scale, which the next punch
                // would take as its starting point.
                ownerSectionHeader.Scale = Vector2.One;
                _headerPunchTween = ownerSectionHeader.PunchScale(headerPunchScale, headerPunchDuration, 6);
            }
            return;
        }
        (ownerNameText.Text, ownerSeatNumberText.Text) = (name, seatText);
        ownerSection.Active = true;
        if (!animated)
        {
            ownerSection.Opacity = 1;
            return;
        }
        _ownerSlideTween?.Kill();
        // The resting place is read before the row is shifted, because the slide must end exactly
        // there.
        var rest = ownerSection.AnchoredPosition;
        ownerSection.AnchoredPosition = rest + new Vector2(0, ownerSlideFromOffset);
        ownerSection.Opacity = 0;
        _ownerSlideTween = new Sequence(ownerSection)
            .Append(Tween.To(() => ownerSection.AnchoredPosition, at => ownerSection.AnchoredPosition = at, rest, ownerSlideDuration).Eased(Ease.OutCubic))
            .Join(ownerSection.FadeTo(1, ownerSlideDuration).Eased(Ease.OutSine));
    }

    public void SetPrice(ContractCurrency price, bool animated)
    {
        if (_isOpen)
            ArmAutoHide();
        // Stored before RefreshAffordability, which compares the wallet with this field and not
        // with an argument.
        _lastSetPrice = price;
        ShowPrice(price, animated);
        RefreshAffordability();
    }

    /// <summary>
    /// Calling this on an open bubble replays the opening and restarts the clock. The running open
    /// or close tween is killed first, so that the end of an unfinished close does not hide a
    /// bubble that has just been reopened.
    /// </summary>
    public void OpenPopup()
    {
        Node.Active = true;
        _isOpen = true;
        Listen(true);
        _openCloseTween?.Kill();
        contentRoot.Scale = new(openFromScale);
        contentRoot.Opacity = 0;
        _openCloseTween = new Sequence(contentRoot)
            .Append(contentRoot.ScaleTo(1, openDurationSeconds).Eased(Ease.OutBack))
            .Join(contentRoot.FadeTo(1, openDurationSeconds).Eased(Ease.OutSine));
        ArmAutoHide();
    }

    public void ClosePopup()
    {
        // With the bubble already closed, the call only makes sure that the node is inactive.
        if (!_isOpen)
        {
            if (Node.Active)
                Node.Active = false;
            return;
        }
        _openCloseTween?.Kill();
        _openCloseTween = new Sequence(contentRoot)
            .Append(contentRoot.ScaleTo(openFromScale, closeDurationSeconds).Eased(Ease.InBack))
            .Join(contentRoot.FadeTo(0, closeDurationSeconds).Eased(Ease.InSine))
            .AppendCallback(() =>
            {
                // The flag and the node change only after the fade, so the bubble stays visible
                // while it shrinks. The view can be destroyed in the meantime, hence the check
                // before the node is touched.
                _isOpen = false;
                if (!IsDestroyed)
                    Node.Active = false;
            });
        // The table takes taps again at once, and the back key goes to what lies under the bubble.
        Listen(false);
    }

    /// <summary>
    /// Skips the closing animation. The tweens that could still move or close the bubble are
    /// stopped first, and the flag is cleared here because no closing callback will do it.
    /// </summary>
    public void CloseImmediate()
    {
        _morphSequence?.Kill();
        _heightGrowTween?.Kill();
        _openCloseTween?.Kill();
        _autoHideTween?.Kill();
        _isOpen = false;
        Node.Active = false;
        Listen(false);
    }

    public void SetBuyEnabled(bool enabled) => buyButton.Interactable = enabled;

    /// <summary>
    /// Buying counts as affordable when there is no positive price, no known wallet or no currency
    /// name. Otherwise the named currency must be in the wallet, whatever its letter case, with at
    /// least the price: 50 gems against a price of 50 pass, 49 fail, and a wallet without gems
    /// fails.
    /// </summary>
    public void RefreshAffordability()
    {
        var price = _lastSetPrice;
        _isAffordable = price.amount < 1 || _lastSetInventory is null || string.IsNullOrEmpty(price.name)
            || (_lastSetInventory.FirstOrDefault(currency => currency.GetName().ToLowerInvariant() == price.name.ToLowerInvariant()) is { } held
                && held.GetAmount() >= price.amount);
        ApplyAffordability();
    }

    public void PlayOutbidRecoil()
    {
        _outbidRecoilTween?.Kill();
        // The vertical shake is 0.4 of the horizontal one, so the default strength of 22 gives 8.8
        // up and down.
        _outbidRecoilTween = contentRoot.ShakePosition(new(outbidRecoilStrength, outbidRecoilStrength * 0.4f), outbidRecoilDuration, 16);
    }

    /// <summary>
    /// Locks or frees the buy button. Each call drops the pending timeout, so a repeated lock
    /// starts a full wait again, and an unlock leaves no timer that could free a later bid too
    /// early.
    /// </summary>
    public void SetBuyProcessing(bool processing)
    {
        _isProcessing = processing;
        _processingTimeoutTween?.Kill();
        _processingTimeoutTween = null;
        if (!processing)
        {
            _buyProcessingTween?.Kill();
            buyButton.Scale = Vector2.One;
            buyButton.IsBusy = false;
            // The lock changed the opacity and stopped the pulse, and both are set again from the
            // current affordability.
            ApplyAffordability();
            return;
        }
        // The idle pulse and the processing pulse both drive the button's scale, so the idle one
        // has to stop first.
        _buyPulseTween?.Kill();
        _buyProcessingTween?.Kill();
        buyButton.Scale = Vector2.One;
        _buyProcessingTween = buyButton.ScaleTo(1 - buyProcessingPulseMagnitude, buyProcessingPulseDuration).Eased(Ease.InOutSine).Yoyo();
        buyButton.Opacity = buyProcessingDimAlpha;
        buyButton.IsBusy = true;
        if (buyProcessingTimeoutSeconds > 0)
            _processingTimeoutTween = new Sequence(this).AppendInterval(buyProcessingTimeoutSeconds).AppendCallback(() => SetBuyProcessing(false)).InRealTime();
    }

    public void PlayLossDip()
    {
        _lossDipTween?.Kill();
        // The dip ends at the opacity found here; half of the duration goes down and half comes
        // back.
        var start = contentRoot.Opacity;
        _lossDipTween = new Sequence(contentRoot)
            .Append(contentRoot.FadeTo(lossDipMinAlpha, lossDipDuration / 2).Eased(Ease.OutQuad))
            .Append(contentRoot.FadeTo(start, lossDipDuration / 2).Eased(Ease.InQuad));
    }

    public void ResetView()
    {
        foreach (var tween in new[] { _autoHideTween, _openCloseTween, _priceTween, _ownerSlideTween, _heightGrowTween, _morphSequence, _buyPulseTween,
                     _buyProcessingTween, _outbidRecoilTween, _headerPunchTween, _lossDipTween, _processingTimeoutTween, _denyShakeTween })
            tween?.Kill();
        _isProcessing = false;
        buyButton.IsBusy = false;
        // A morph killed halfway may have left these parts at zero scale, which would keep them
        // unseen at the next opening.
        descriptionContainer.Scale = ownerSection.Scale = currenciesParent.Scale = Vector2.One;
        foreach (var pill in _pills)
            pill.Node.Destroy();
        // With the list empty, the next wallet that holds currencies to show builds a new row
        // instead of counting in place.
        _pills.Clear();
        _isOpen = false;
    }

    protected override Node Layout()
    {
        descriptionContainer.Add(descriptionText.FillWidth());
        shortTitleContainer.Add(shortTitleText);
        var ownerBox = new Stack
        {
            ownerNameBoxImage.Fill(),
            new Row(Gap.Small) { ownerSeatNumberText, ownerNameText }.Padded(Gap.Medium, Gap.Small),
        };
        ownerSection.Add([ownerSectionHeader, ownerBox]);
        // The owner's row stays hidden until SetOwnerInfo names a seat, and that call reads this
        // flag to choose between sliding in and spinning.
        ownerSection.Active = false;
        var body = new Column(Gap.Medium)
        {
            descriptionContainer.FillWidth(),
            shortTitleContainer,
            auctionLine.FillWidth(),
            ownerSection,
            currenciesParent,
            buyButton,
        }.Padded(Gap.Large, Gap.Large);
        // The bubble's tail points up, towards the icon.
        contentRoot.Add([tail.At(Anchor.Top, TailX, 0).Floating(), bubbleBackgroundImage.Fill(), body]);
        contentRoot.Width = BubbleWidth;
        // Matches the initial value of _currentTheme, so the colours and the field agree before
        // the first SetTheme.
        Apply(goldTheme);
        SetLayout(SpecialChallengePopupLayout.Introduction);
        return contentRoot.At(Anchor.Center);
    }

    protected override void OnDestroy()
    {
        ResetView();
        // The back-key event lives outside the view, so a handler left on it would keep running
        // for a destroyed bubble.
        Listen(false);
    }

    // While the bubble is open, a tap on the table around it and the back key close it.
    private void Listen(bool open)
    {
        if (backgroundCatcher is { IsDestroyed: false } catcher)
            catcher.Active = open;
        // Removing before adding keeps one subscription when the bubble is opened twice in a row;
        // removing a handler that is not there does nothing.
        Keyboard.BackPressing -= BackPressed;
        if (open)
            Keyboard.BackPressing += BackPressed;
    }

    // A popup of the game's over the table takes the key first: the bubble closes only when nothing lies above it.
    private void BackPressed()
    {
        // Without a popup manager the count is taken as zero, so the key still closes the bubble.
        if (_isOpen && (GeneralPurposePopupAndStateManager.Instance?.GetOpenPopupCount() ?? 0) == 0)
            ClosePopup();
    }

    private ThemeSprites? SpritesOf(SpecialChallengePopupTheme theme) => theme switch
    {
        SpecialChallengePopupTheme.Gold => goldTheme,
        SpecialChallengePopupTheme.Purple => purpleTheme,
        SpecialChallengePopupTheme.Green => greenTheme,
        _ => null,
    };

    /// <summary>
    /// Sets colours only: _currentTheme and the bubble's size are left to SetTheme. The panels'
    /// alpha is fixed here, whatever the theme's colours carry, and tail and background get the
    /// same values so that they read as one shape.
    /// </summary>
    private void Apply(ThemeSprites set)
    {
        bubbleBackgroundImage.Color = set.bubbleBackground.WithAlpha(0.97f);
        bubbleBackgroundImage.Border = (set.bubbleEdge, isNewArt ? 4 : 2);
        tail.Color = set.bubbleBackground.WithAlpha(0.97f);
        tail.Border = (set.bubbleEdge, isNewArt ? 4 : 2);
        buyButton.Tone = set.buyButton;
        ownerNameBoxImage.Color = set.ownerNameBox.WithAlpha(0.6f);
        descriptionText.Tone = set.descriptionText;
        shortTitleText.Tone = set.shortTitleText;
        foreach (var pill in _pills)
            DressPill(pill, set);
    }

    private static void DressPill(SpecialChallengeCurrencyPill pill, ThemeSprites set)
    {
        pill.ApplyAmountMaterial(set.inventoryText);
        pill.ApplyAmountBackground(set.currencyAmountBackground);
    }

    /// <summary>
    /// The squared length spares a root and lets a size of (0, 0), or one within a hair of it, mean
    /// that the content decides.
    /// </summary>
    private static bool HasBubbleSize(ThemeSprites set) => set.bubbleSize.LengthSquared() >= 1e-10f;

    // The bubble grows or shrinks to the new theme's size while the content is hidden.
    private void GrowBubble(ThemeSprites set)
    {
        _heightGrowTween?.Kill();
        _heightGrowTween = null;
        // The themes built by ThemeOf carry no size, so with them the morph keeps its pause but
        // the bubble does not resize.
        if (!HasBubbleSize(set))
            return;
        _heightGrowTween = Tween.To(() => contentRoot.Size, size => contentRoot.Size = size, set.bubbleSize, heightGrowDuration)
            .Eased(Ease.OutBack).OwnedBy(contentRoot);
    }

    private void TopUp(Action<string> topUp, string currencyName)
    {
        if (_isOpen)
            ArmAutoHide();
        topUp(currencyName);
    }

    /// <summary>
    /// A press restarts the clock even when it is then dropped or refused. This method does not
    /// lock the button itself: presses are dropped once SetBuyProcessing has been called. A refused
    /// press shakes the button and reports the lack of funds instead of buying.
    /// </summary>
    private void BuyTapped()
    {
        if (_isOpen)
            ArmAutoHide();
        if (_isProcessing)
            return;
        if (_isAffordable)
        {
            _onBuyClicked?.Invoke();
            return;
        }
        _denyShakeTween?.Kill();
        _denyShakeTween = buyButton.ShakePosition(new(buyDenyShakeStrength, 0), buyDenyShakeDuration, 12);
        _onInsufficientFundsClicked?.Invoke();
    }

    /// <summary>
    /// Replaces the running countdown, so the bubble closes a full autoHideDurationSeconds after
    /// the last activity, not after the first. It runs in real time.
    /// </summary>
    private void ArmAutoHide()
    {
        _autoHideTween?.Kill();
        _autoHideTween = null;
        if (autoHideDurationSeconds <= 0)
            return;
        _autoHideTween = new Sequence(this).AppendInterval(autoHideDurationSeconds).AppendCallback(ClosePopup).InRealTime();
    }

    private void ShowPrice(ContractCurrency price, bool animated)
    {
        _priceTween?.Kill();
        var name = price.name ?? "";
        // Compared before _lastPriceCurrencyName is overwritten below. The first named price
        // differs from the empty start value, so it is shown without counting.
        var sameCurrency = string.Equals(name, _lastPriceCurrencyName ?? "", StringComparison.OrdinalIgnoreCase);
        // A currency without a known symbol leaves the button's earlier icon in place.
        if (CurrencySymbol(name) is { } symbol)
            buyButton.Icon = symbol;
        Log.Info($"[Price] ApplyBuyPriceCurrencyIcon name='{name}' spriteFound={CurrencySymbol(name) is not null}");
        _lastPriceCurrencyName = name;
        WriteAuctionLine(price);
        // Counting from 500 coins to 20 gems would pass through amounts that mean nothing, so a
        // change of currency jumps to the new price.
        if (!animated || !sameCurrency)
        {
            _displayedPriceAmount = price.amount;
            WritePrice();
            return;
        }
        var from = _displayedPriceAmount;
        _priceTween = Tween.To(() => _displayedPriceAmount, amount => (_displayedPriceAmount, _) = (amount, WritePrice()), price.amount, priceTweenDuration)
            .Eased(Ease.OutCubic).OwnedBy(buyButton);
        // The difference is measured from the amount reached, not from the last price: a count
        // stopped at 115 and sent to 150 floats +35. A fall in price counts down without a
        // floater.
        if (price.amount - from >= 1)
            FloatDelta(price.amount - from);
    }

    private bool WritePrice()
    {
        buyButton.Text = $"خرید با {Persian.Digits(_displayedPriceAmount)}";
        return true;
    }

    // The line follows the price that the server named, not the count-up on the button.
    private void WriteAuctionLine(ContractCurrency price)
    {
        // Every name other than coin, a missing one included, gets the second word.
        var currency = price.name?.ToLowerInvariant() == "coin" ? "سکه" : "الماس";
        auctionLine.Text = price.amount > 0
            ? $"حراج: قیمت فعلی {Persian.Digits(price.amount)} {currency}. با خرید، چالش آخر مال تو می‌شود؛ اگر کسی بیشتر بدهد، {currency} تو برمی‌گردد."
            : "حراج: با خرید، چالش آخر مال تو می‌شود تا کسی بیشتر بدهد.";
    }

    /// <summary>
    /// Each rise gets a floater of its own, which climbs and fades together and then destroys
    /// itself, so quick rises can overlap.
    /// </summary>
    private void FloatDelta(int delta)
    {
        var floater = new Label($"+{Persian.Digits(delta)}")
        {
            Name = "PriceDeltaFloater",
            FontSize = TypeScale.Body,
            FontWeight = FontWeight.Black,
            Color = priceDeltaColor,
            BlocksInput = false,
        };
        buyButton.Add(floater.At(Anchor.Top, 0, 24).Floating());
        var rest = floater.AnchoredPosition;
        new Sequence(floater)
            .Append(Tween.To(() => floater.AnchoredPosition, at => floater.AnchoredPosition = at, rest + new Vector2(0, priceDeltaFloatDistance), priceDeltaFloatDuration).Eased(Ease.OutCubic))
            .Join(floater.FadeTo(0, priceDeltaFloatDuration).Eased(Ease.InCubic))
            .AppendCallback(() => floater.Destroy());
    }

    private void ApplyAffordability()
    {
        // The pulse repeats without an end, so it is stopped and the scale reset before deciding
        // again; an unaffordable button stays still and dimmed.
        _buyPulseTween?.Kill();
        buyButton.Scale = Vector2.One;
        if (_isAffordable)
            _buyPulseTween = buyButton.ScaleTo(buyPulseScale, buyPulseDuration).Eased(Ease.InOutSine).Yoyo();
        buyButton.Opacity = _isAffordable ? 1 : buyDimAlpha;
    }

    // A theme's bubble is the dark of a dialog tinted towards its tone, with an edge and a button of that tone.
    private static ThemeSprites ThemeOf(Tone tone, float tint)
    {
        var wall = Shades.Of(Tone.Quiet).Bottom;
        var shades = Shades.Of(tone);
        // The tint also strengthens the darker boxes: 0.4 gives 0.2 + 0.24 = 0.44 for the name box
        // and 0.7 behind the balances, while 0 leaves the bubble in the plain wall colour with 0.2
        // and 0.3.
        return new(Color.Lerp(wall, shades.Bottom, tint), shades.Accent, tone, Color.Lerp(wall, shades.Lip, 0.2f + tint * 0.6f), tone, Tone.Plain, tone,
            Color.Lerp(wall, shades.Bottom, 0.3f + tint), default);
    }

    /// <summary>
    /// The one table of known currencies for pills, price and flyers. Null marks an unknown name:
    /// the drain skips it and the button keeps its icon.
    /// </summary>
    internal static Symbol? CurrencySymbol(string? name) => name?.ToLowerInvariant() switch
    {
        "gem" => Emblem.Gem,
        "coin" => Emblem.Coin,
        _ => null,
    };
}
