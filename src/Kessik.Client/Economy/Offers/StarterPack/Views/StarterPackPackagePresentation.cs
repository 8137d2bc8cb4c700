/*
 * Builds a starter package's card in the constructor and fills it in Setup from a package and its
 * theme's art. Setup stores both first, because the drawing steps read them through SetUpPackage
 * and SetUpArt, which throw while nothing is stored. It then draws the texts and tones, the prices
 * and the discount, and last the bought or sold-out state. The countdown stands apart: the card's
 * owner passes the time left to SetTimerText. The card does not buy or open anything itself; its
 * buttons call the two actions given to the constructor.
 */
using static Kessik.Client.Economy.Offers.StarterPackStaticTexts;

namespace Kessik.Client.Economy.Offers;

/// <summary>The card's view: its art, title, banner, contents, timer, prices and state.</summary>
public sealed class StarterPackPackagePresentation : Stack
{
    /// <summary>
    /// The tone here and the symbols below last only until SetImages puts the theme's own in their
    /// place.
    /// </summary>
    private readonly Card packageBackground = new(Tone.Quiet);
    private readonly Icon giftBox = new(Emblem.Gift, 112);
    private readonly Stack packageItemContainer = new();
    private readonly Stack timerDetailBackground = new();
    private readonly Icon timerIcon = new(Glyph.Timer, Extent.Small);
    /// <summary>
    /// Strikes out the old price. It lies inside realPriceSection, so it disappears with that price
    /// when there is no discount.
    /// </summary>
    private readonly Node priceLine = new Divider().Floating();

    /// <summary>
    /// Only lays out the pieces and wires the clicks. The properties' initializers have run by now,
    /// so their pieces can be placed here, but the two buttons have none and must be made before
    /// the layout uses them.
    /// </summary>
    public StarterPackPackagePresentation(Action purchase, Action detail)
    {
        // The label stays empty until SetPrice writes it.
        purchaseButton = new GameButton(Tone.Primary, "", purchase, ButtonSize.Small).FillWidth();
        detailButton = new GameButton(Tone.Secondary, Detail, detail, ButtonSize.Small) { Icon = Glyph.Info }.FillWidth();
        var timer = new Row(Gap.Tiny).Holding(
            timerIcon, Pair(Days, DaysDetailText), Pair(hours, hoursDetailText), Pair(minutes, minutesDetailText));
        this.FillWidth().Holding(
            packageBackground.FillWidth().Holding(
                bannerText,
                new Stack { giftBox, alreadyPurchased, soldOutSection },
                packageNameText.FillWidth(),
                new Stack { packageItemContainer.Fill().Floating(), itemsParent.FillWidth().Padded(Gap.Tiny, Gap.Small) }.FillWidth(),
                new Stack { timerDetailBackground.Fill().Floating(), timer.Padded(Gap.Small, Gap.Tiny) }.FillWidth(),
                new Column(0) { realPriceSection.Holding(realPriceText, priceLine.At(Anchor.Center, Anchor.Center, 0, 0)), finalPriceText }.FillWidth(),
                purchaseButton,
                detailButton),
            discountSection.At(Anchor.TopLeft, Anchor.Left, 4, 12).Floating());
        realPriceCurrencyNameText.Active = false;
        priceLine.Wide(150).Rotation = -8;
    }

    public Subheading packageNameText { get; } = new Subheading("", Tone.Plain).Lines(2);

    public Chip bannerText { get; } = new("", Tone.Primary, Glyph.Star);

    public Caption Days { get; } = new("", Tone.Primary);

    public Caption hours { get; } = new("", Tone.Primary);

    public Caption minutes { get; } = new("", Tone.Primary);

    /// <summary>
    /// The property Days hides the constant of the same name from the static using, so the constant
    /// needs its class's name here. In the constructor a bare Days means the caption of the number.
    /// </summary>
    public Caption DaysDetailText { get; } = new(StarterPackStaticTexts.Days);

    public Caption hoursDetailText { get; } = new(Hours);

    public Caption minutesDetailText { get; } = new(StarterPackStaticTexts.Minutes);

    public Chip discountText { get; } = new("", Tone.Danger, Glyph.Tag);

    /// <summary>The badge is its own text: shown or hidden as one.</summary>
    public Node discountSection => discountText;

    public Node realPriceSection { get; } = new Stack();

    public Caption realPriceText { get; } = new("", Tone.Quiet);

    public Caption realPriceCurrencyNameText { get; } = new(Toman, Tone.Quiet);

    public Subheading finalPriceText { get; } = new("", Tone.Primary);

    public Chip soldOutSection { get; } = new Chip(SoldOut, Tone.Danger, Glyph.Clock).Hidden();

    public Chip alreadyPurchased { get; } = new Chip(Bought, Tone.Confirm, Glyph.Check).Hidden();

    public GameButton purchaseButton { get; }

    public GameButton detailButton { get; }

    /// <summary>
    /// A cell is 98 by 110: the picture's side of 70, with room for the plus sign beside it and the
    /// amount under it.
    /// </summary>
    public Grid itemsParent { get; } = new Grid(new Vector2(StarterPackItemPresenter.Side + 28, StarterPackItemPresenter.Side + 40), Gap.Tiny)
    {
        LastLine = Align.Center,
    };

    private StarterPackPackage? _starterPackPackage;
    private StarterPackPackageArtConfig? _starterPackPackageArtConfig;

    // What Setup gave: every step that draws the package runs after it.
    private StarterPackPackage SetUpPackage =>
        _starterPackPackage ?? throw new InvalidOperationException("The starter pack's package card is drawn before its Setup.");

    private StarterPackPackageArtConfig SetUpArt =>
        _starterPackPackageArtConfig ?? throw new InvalidOperationException("The starter pack's package card is drawn before its Setup.");

    public void Setup(StarterPackPackage package, StarterPackPackageArtConfig artConfig)
    {
        SetupVariables(package, artConfig);
        SetupUI();
        SetPurchasePrice();
        SetPriceWithDiscount();
        var status = package.GetStarterPackPackageStatus();
        // Bought is asked first, so a package that is both bought and no longer for sale shows as
        // bought. One that is still for sale keeps its buttons and gets no badge.
        if (status.AlreadyPurchased())
            SetAlreadyPurchasedStatus();
        else if (!status.IsPackageAvailableForPurchase())
            SetSoldOutStatus();
    }

    /// <summary>
    /// Must run before any other drawing step, including when the steps are called one by one
    /// instead of through Setup.
    /// </summary>
    public void SetupVariables(StarterPackPackage package, StarterPackPackageArtConfig artConfig) =>
        (_starterPackPackage, _starterPackPackageArtConfig) = (package, artConfig);

    public void SetupUI()
    {
        packageNameText.Text = SetUpPackage.GetStarterPackPackageIdentity().GetName();
        bannerText.Text = SetUpPackage.GetStarterPackPackageVisual().GetBannerText();
        // A package without banner text gets no empty chip; this is decided anew at each call, so
        // a later text brings the banner back.
        bannerText.Active = bannerText.Text.Length > 0;
        SetImages();
        SetTextsFontMaterial();
    }

    /// <summary>
    /// Takes the pieces' looks from the art alone, so it needs no package data beyond what
    /// SetupVariables stored.
    /// </summary>
    public void SetImages()
    {
        var art = SetUpArt;
        (packageBackground.Tone, giftBox.Symbol, timerIcon.Symbol) = (art.PackageBackground, art.GiftBoxSprite, art.TimerIcon);
        Coat(packageItemContainer, art.PackageItemContainer, 0.55f);
        Coat(timerDetailBackground, art.TimerDetailBackground, 0.7f);
        (bannerText.Tone, discountText.Tone, purchaseButton.Tone) = (art.BannerLineSprite, art.DiscountBackgroundSprite, art.PurchaseButtonSprite);
        timerIcon.Tone = art.TimerFontMaterial;
    }

    public void SetTextsFontMaterial()
    {
        var art = SetUpArt;
        foreach (var text in new[] { Days, hours, minutes })
            text.Tone = art.TimerFontMaterial;
        // The old price and its currency name share one tone, so they cannot drift apart.
        realPriceText.Tone = realPriceCurrencyNameText.Tone = art.RealPriceSectionFontMaterial;
    }

    public void SetPurchasePrice() => SetPrice();

    public void SetPriceWithDiscount()
    {
        var pricing = SetUpPackage.GetStarterPackPackagePricing();
        // Set before the early return, so that a card set up again without a discount hides the
        // badge and the old price. Their former texts stay behind unseen.
        discountSection.Active = realPriceSection.Active = pricing.HasDiscount();
        if (!pricing.HasDiscount())
            return;
        SetDiscount();
        SetRealPriceAmount();
    }

    public void SetDiscount() => discountText.Text = DiscountText(SetUpPackage.GetStarterPackPackagePricing());

    public void SetRealPriceAmount() => realPriceText.Text = RealPriceText(SetUpPackage.GetStarterPackPackagePricing());

    /// <summary>
    /// Runs with or without a discount, as GetPrice is the amount paid in both cases. The amount
    /// stands in its own text, and the button only says to buy.
    /// </summary>
    public void SetPrice()
    {
        finalPriceText.Text = PriceText(SetUpPackage.GetStarterPackPackagePricing());
        purchaseButton.Text = Buy;
    }

    public void SetAlreadyPurchasedStatus()
    {
        alreadyPurchased.Active = true;
        DisablePackageButtons();
    }

    public void SetSoldOutStatus()
    {
        soldOutSection.Active = true;
        DisablePackageButtons();
    }

    /// <summary>
    /// Turns off the details button as well as the purchase, so a bought or sold-out card answers
    /// neither.
    /// </summary>
    public void DisablePackageButtons() => purchaseButton.Interactable = detailButton.Interactable = false;

    /// <summary>
    /// Reads only the time it is given, so it does not depend on Setup. Until the first call the
    /// three numbers are empty, and after it they change only when it is called again.
    /// </summary>
    public void SetTimerText(TimeSpan remaining) => ShowTimeLeft(remaining, Days, hours, minutes);

    private static Node Pair(Caption number, Caption label) => new Column(0) { number, label };

    private static void Coat(Stack place, Coat coat, float opacity)
    {
        // Clears the former pane first, so that drawing again with other art replaces it instead
        // of laying a second translucent one over it.
        place.DestroyChildren();
        place.Add(new Pane(coat, opacity, Corner.Small).Fill());
    }
}
