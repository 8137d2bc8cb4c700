/*
 * Fills a large popup with one starter package and keeps its clock running. Setup stores the
 * package, its art and the purchase callback, then redraws cards, texts, banner, price, timer and
 * arrows from those fields; the drawing steps throw if they run before it. Layout builds the node
 * tree and wires the buttons, whose clicks go to the stored callback or to the open
 * Popup_StarterPack, which picks the neighbouring package. When the countdown runs out it calls
 * Setup again with the same values, so each step must be able to run repeatedly on the same nodes.
 */
using Kessik.Client.Economy.Shop;
using Kessik.Client.Net.Images;
using Kessik.Client.Player.MetaData;
using Kessik.Core.Services;
using Kessik.Engine.Widgets;
using static Kessik.Client.Economy.Offers.StarterPackStaticTexts;

namespace Kessik.Client.Economy.Offers;

/// <summary>One starter package large: every item, its prices and time, a banner about other games, and the way to the next.</summary>
public sealed class Popup_StarterPackPackageDetail() : BasePopup(ClosedBy.Back | ClosedBy.Background)
{
    private readonly Icon TimerIcon = new(Glyph.Timer, Extent.Small);
    private readonly Stack TimerBackground = new();
    /// <summary>
    /// Built on first use, by SetImages or Layout, whichever comes first, so both work on the same
    /// frame.
    /// </summary>
    private DialogFrame? frame;
    /// <summary>
    /// Kept beyond the click as well: the end of the countdown needs it to call Setup again.
    /// </summary>
    private Action<StarterPackPackage>? _onClickToPurchase;
    private StarterPackPackage? _starterPackPackage;
    private StarterPackPackageArtConfig? _starterPackPackageArtConfig;
    /// <summary>
    /// The running countdown, held so that a new Setup can stop it before it starts another.
    /// </summary>
    private Routine? countdown;
    /// <summary>
    /// The address the banner button was last bound to; empty until a first link is bound.
    /// </summary>
    private string boundLink = "";

    public Template<StarterPackRewardPresenter> _starterPackRewardPresenter { get; init; } = new(() => new StarterPackRewardPresenter());

    /// <summary>
    /// SetupPackageItems fills it and Layout makes it two cards wide, so an odd last card sits
    /// alone and is centred.
    /// </summary>
    public Grid _starterPackItemsParent { get; } = new(new Vector2(StarterPackRewardPresenter.CellWidth, StarterPackRewardPresenter.CellHeight), Gap.Small)
    {
        LastLine = Align.Center,
    };

    public Image interAppBannerImage { get; } = new(mode: ImageMode.Fit);

    public KitButton interAppBannerButton { get; } = new();

    /// <summary>
    /// Stays hidden until an image has arrived, so a package without a banner leaves no empty
    /// frame.
    /// </summary>
    public Node interAppBannerSection { get; } = new Stack().Hidden();

    public GameButton nextPackageButton { get; } = new GameButton(Tone.Secondary, "", null, ButtonSize.Small) { Icon = Glyph.ChevronLeft };

    public GameButton previousPackageButton { get; } = new GameButton(Tone.Secondary, "", null, ButtonSize.Small) { Icon = Glyph.ChevronRight };

    public Chip bannerText { get; } = new("", Tone.Primary, Glyph.Star);

    public Heading titleText { get; } = new();

    public Chip discountText { get; } = new("", Tone.Danger, Glyph.Tag);

    /// <summary>The badge is its own text: shown or hidden as one.</summary>
    public Node discountSection => discountText;

    public Node realPriceSection { get; } = new Stack();

    public Caption realPriceText { get; } = new("", Tone.Quiet);

    public Headline finalPriceText { get; } = new();

    public GameButton purchaseButton { get; } = new(Tone.Primary, Buy);

    public Caption days { get; } = new("", Tone.Primary);

    public Caption hours { get; } = new("", Tone.Primary);

    public Caption minutes { get; } = new("", Tone.Primary);

    public Caption daysDetailText { get; } = new(Days);

    public Caption hoursDetailText { get; } = new(Hours);

    public Caption minutesDetailText { get; } = new(Minutes);

    public StarterPackPackage? Package => _starterPackPackage;

    // What Setup gave: every step that draws the package runs after it.
    private StarterPackPackage SetUpPackage =>
        _starterPackPackage ?? throw new InvalidOperationException("The starter pack's detail popup is drawn before its Setup.");

    private StarterPackPackageArtConfig SetUpArt =>
        _starterPackPackageArtConfig ?? throw new InvalidOperationException("The starter pack's detail popup is drawn before its Setup.");

    /// <summary>The frame, whose ribbon carries the package's name.</summary>
    private DialogFrame DetailPopupBackground => frame ??= new DialogFrame(titleText, () => Close(), Tone.Primary);

    /// <summary>
    /// The three fields are stored before any drawing, because the steps read them through
    /// SetUpPackage and SetUpArt, which throw on null. It may be called again on an open popup: the
    /// steps replace what the last call drew.
    /// </summary>
    public void Setup(StarterPackPackage package, StarterPackPackageArtConfig artConfig, Action<StarterPackPackage> onClickToPurchase)
    {
        (_starterPackPackage, _starterPackPackageArtConfig, _onClickToPurchase) = (package, artConfig, onClickToPurchase);
        SetupPackageItems();
        SetupUI();
        SetupInterAppBannerImage();
        SetPurchasePricePresentation();
        SetupTimer();
        SetupNextPackageButton();
    }

    public void OnClickToPurchase()
    {
        if (_starterPackPackage is not null)
            _onClickToPurchase?.Invoke(_starterPackPackage);
    }

    /// <summary>
    /// The package on show passes its id to the list popup, which chooses the neighbour. Without an
    /// open Popup_StarterPack the tap does nothing.
    /// </summary>
    public void OnClickToNextPackage()
    {
        if (_starterPackPackage is not null && Stage.Find<Popup_StarterPack>() is { } starterPack)
            starterPack.OnClickNextPackage(_starterPackPackage.GetStarterPackPackageIdentity().GetID());
    }

    public void OnClickToPreviousPackage()
    {
        if (_starterPackPackage is not null && Stage.Find<Popup_StarterPack>() is { } starterPack)
            starterPack.OnClickPreviousPackage(_starterPackPackage.GetStarterPackPackageIdentity().GetID());
    }

    public void SetupPackageItems()
    {
        // A repeated Setup would otherwise add the same cards a second time.
        _starterPackItemsParent.DestroyChildren();
        var items = SetUpPackage.GetStarterPackPackageItems();
        var count = items.Count;
        foreach (var (index, item) in items.Index())
        {
            var cell = _starterPackRewardPresenter.Instantiate();
            _starterPackItemsParent.Add(cell);
            cell.Setup(item, SetUpArt);
            // A plus joins a card to the one before it. Cards lie two to a line, so the second of
            // each line has one (odd index), and so has a lone last card after a full line. With 5
            // items the plus is on indexes 1, 3 and 4; with 3 on 1 and 2; a single item has none.
            if (index % 2 == 1 || (count % 2 == 1 && count >= 3 && index == count - 1))
                cell.ShowPlusSign();
        }
    }

    public void SetupUI()
    {
        SetImages();
        SetTextsFontMaterial();
        SetPackageBannerText();
        SetPackageTitleText();
    }

    public void SetImages()
    {
        var art = SetUpArt;
        (DetailPopupBackground.Tone, TimerIcon.Symbol, TimerIcon.Tone) = (art.DetailPopupBackground, art.TimerIcon, art.TimerFontMaterial);
        TimerBackground.DestroyChildren();
        // The backing pane is built anew with the art's tone at 0.7, after the old one is removed,
        // so panes do not pile up when Setup runs again.
        TimerBackground.Add(new Pane(art.TimerDetailInfoPopupBackground, 0.7f, Corner.Small).Fill());
        (bannerText.Tone, discountText.Tone, purchaseButton.Tone) = (art.BannerLineSprite, art.DiscountBackgroundSprite, art.PurchaseButtonSprite);
    }

    public void SetTextsFontMaterial()
    {
        foreach (var text in new[] { days, hours, minutes })
            text.Tone = SetUpArt.TimerFontMaterial;
    }

    public void SetPackageBannerText()
    {
        bannerText.Text = SetUpPackage.GetStarterPackPackageVisual().GetBannerText();
        // An empty text is accepted by the adapter, and hides the chip here.
        bannerText.Active = bannerText.Text.Length > 0;
    }

    public void SetPackageTitleText() => titleText.Text = SetUpPackage.GetStarterPackPackageIdentity().GetName();

    /// <summary>
    /// Starts the image load and returns at once; the section is shown from the callback, when the
    /// sprite is there. With no image address, or no ImageLoadManager, it stays hidden.
    /// </summary>
    public void SetupInterAppBannerImage()
    {
        var visual = SetUpPackage.GetStarterPackPackageVisual();
        // Hidden first, so that the banner of an earlier Setup does not stand while the new one
        // loads or when there is none.
        interAppBannerSection.Active = false;
        if (string.IsNullOrEmpty(visual.GetInterAppBannerUrlImage()))
            return;
        ServiceLocator.FindOrNull<ImageLoadManager>()?.SetImage(ShopJson.WebAddress(visual.GetInterAppBannerUrlImage()), sprite =>
        {
            // The image can arrive after the player has closed the popup, whose nodes must then be
            // left alone.
            if (IsDestroyed)
                return;
            // A banner that cannot be shown is only logged and hidden again; the package can still
            // be bought without it.
            try
            {
                interAppBannerSection.Active = true;
                interAppBannerImage.Sprite = sprite;
                interAppBannerImage.Size = sprite.Size;
                BindBannerLink(visual.GetBannerUrlRedirectionLink());
            }
            catch (Exception error)
            {
                Log.Warning($"[StarterPack] The banner about other games could not be shown: {error.Message}");
                interAppBannerSection.Active = false;
            }
        });
    }

    public void SetPurchasePricePresentation()
    {
        SetPurchasePrice();
        SetPriceWithDiscount();
    }

    /// <summary>
    /// Measures the time left on the clock of MetaUtility_Service, the adapter's default clock for
    /// setting the package's end. An ended package shows zero and starts no routine.
    /// </summary>
    public void SetupTimer()
    {
        // Without this, a second Setup would leave two countdowns writing to the same three
        // captions.
        countdown?.Stop();
        var remaining = SetUpPackage.GetFinishDateTime() - ServiceLocator.Find<MetaUtility_Service>().GetDateTimeUtc();
        if (remaining <= TimeSpan.Zero)
        {
            SetTimerText(TimeSpan.Zero);
            return;
        }

        // Fractions of a second are cut: 150.8 seconds left are counted from 150.
        countdown = StartRoutine(Count(TimeSpan.FromSeconds(Math.Floor(remaining.TotalSeconds))));
    }

    /// <summary>
    /// Both arrows show only when there is another package to go to. If the service or the pack is
    /// missing, the count is null, and null &gt; 1 is false, so they are hidden.
    /// </summary>
    public void SetupNextPackageButton() => nextPackageButton.Active = previousPackageButton.Active =
        ServiceLocator.FindOrNull<StarterPackRetrieverService>()?.RetrieveStarterPack()?.GetStarterPackages().Count > 1;

    public void SetPurchasePrice() => SetPrice();

    /// <summary>
    /// The badge and the old price appear together or not at all. Without a discount their texts
    /// are left unwritten, since both are hidden.
    /// </summary>
    public void SetPriceWithDiscount()
    {
        var pricing = SetUpPackage.GetStarterPackPackagePricing();
        discountSection.Active = realPriceSection.Active = pricing.HasDiscount();
        if (!pricing.HasDiscount())
            return;
        SetDiscount();
        SetRealPriceAmount();
    }

    public void SetDiscount() => discountText.Text = DiscountText(SetUpPackage.GetStarterPackPackagePricing());

    public void SetRealPriceAmount() => realPriceText.Text = RealPriceText(SetUpPackage.GetStarterPackPackagePricing());

    public void SetPrice() => finalPriceText.Text = PriceText(SetUpPackage.GetStarterPackPackagePricing());

    public void SetTimerText(TimeSpan remaining) => ShowTimeLeft(remaining, days, hours, minutes);

    /// <summary>
    /// Puts the nodes into the frame and binds the clicks. What they show comes from Setup, apart
    /// from the fixed labels for days, hours and minutes.
    /// </summary>
    protected override Node Layout()
    {
        nextPackageButton.SetClicked(OnClickToNextPackage);
        previousPackageButton.SetClicked(OnClickToPreviousPackage);
        purchaseButton.SetClicked(OnClickToPurchase);
        interAppBannerSection.Add(interAppBannerButton.Holding(interAppBannerImage));
        var line = new Divider().Floating().At(Anchor.Center, Anchor.Center, 0, 0);
        // The line that strikes out the old price: floating over the text at its centre and
        // slightly tilted, so it takes no room in the layout.
        line.Wide(170).Rotation = -8;
        realPriceSection.Add([realPriceText, line]);
        var timer = new Row(Gap.Small).Holding(
            TimerIcon, Pair(days, daysDetailText), Pair(hours, hoursDetailText), Pair(minutes, minutesDetailText));
        // Room for exactly two cells of 228 and the gap between them, 456 plus Gap.Small; the plus
        // signs in SetupPackageItems rely on two cards to a line.
        _starterPackItemsParent.Wide((2 * StarterPackRewardPresenter.CellWidth) + Gap.Small);
        return DetailPopupBackground.Holding(
            bannerText,
            _starterPackItemsParent,
            interAppBannerSection,
            new Stack { TimerBackground.Fill().Floating(), timer.Padded(Gap.Medium, Gap.Tiny) },
            new Row(Gap.Medium) { discountSection, realPriceSection, finalPriceText },
            new Row(Gap.Medium) { previousPackageButton, purchaseButton, nextPackageButton });
    }

    private static Node Pair(Caption number, Caption label) => new Column(0) { number, label };

    /// <summary>
    /// Updates the captions once a minute, starting at once. From 150 seconds it shows 150, 90 and
    /// 30, waits a minute after each, and leaves the loop at -30.
    /// </summary>
    private IEnumerable<Yield> Count(TimeSpan remaining)
    {
        while (remaining > TimeSpan.Zero)
        {
            SetTimerText(remaining);
            yield return Yield.Seconds(60);
            remaining -= TimeSpan.FromSeconds(60);
        }

        // Setup reads the clock again: if time is left it starts a new countdown, otherwise it
        // shows zero. It also stops this routine, so nothing may follow this call.
        if (_starterPackPackage is { } package && _starterPackPackageArtConfig is { } art && _onClickToPurchase is { } purchase)
            Setup(package, art, purchase);
    }

    // A link is opened only as a web address, and bound once, so that a tap opens it once.
    private void BindBannerLink(string link)
    {
        var address = ShopJson.WebAddress(link);
        // Set before the early return, so a banner with no usable address cannot be tapped even if
        // an earlier one was bound.
        interAppBannerButton.Interactable = address.Length > 0;
        // A repeated Setup brings the same address, whose click is bound already.
        if (address.Length == 0 || address == boundLink)
            return;
        boundLink = address;
        interAppBannerButton.SetClicked(() => Device.OpenLink(boundLink));
    }
}
