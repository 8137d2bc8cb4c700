using Kessik.Client.Economy.SeasonPass;
using Kessik.Client.Player.MetaData;
using Kessik.Client.Player.Wallet;
using Kessik.Core.Services;
using Kessik.Engine.Localization;
using static Kessik.Client.Economy.Offers.StarterPackStaticTexts;
using static Kessik.Client.Ui.Popups.PrimitiveGameManager;

namespace Kessik.Client.Economy.Offers;

/// <summary>One package's card: it counts down to the package's end, and buys it or opens it large.</summary>
public sealed class StarterPackPackagePresenter : Stack
{
    public const float CardWidth = 284;

    private readonly StarterPackPackagePresentation _starterPackPackagePresentation;
    private StarterPackPackageArtConfig? _starterPackPackageArtConfig;
    private Action<StarterPackPackage>? _onClickToPurchase;
    private Routine? countdown;

    public StarterPackPackagePresenter()
    {
        _starterPackPackagePresentation = new(OnClickToPurchase, OnClickOnPackageDetail);
        this.Wide(CardWidth).Holding(_starterPackPackagePresentation);
    }

    public Template<StarterPackItemPresenter> _starterPackItemPresenter { get; init; } = new(() => new StarterPackItemPresenter());

    public StarterPackPackage? Package { get; private set; }

    public StarterPackPackagePresentation Presentation => _starterPackPackagePresentation;

    public Node _starterPackItemsParent => _starterPackPackagePresentation.itemsParent;

    public void Setup(StarterPackPackage package, StarterPackPackageArtConfig artConfig, Action<StarterPackPackage> onClickToPurchase)
    {
        (Package, _starterPackPackageArtConfig, _onClickToPurchase) = (package, artConfig, onClickToPurchase);
        _starterPackPackagePresentation.Setup(package, artConfig);
        StartCountdown(package);
        _starterPackItemsParent.DestroyChildren();
        foreach (var (index, item) in package.GetStarterPackPackageItems().Index())
        {
            var cell = _starterPackItemPresenter.Instantiate();
            _starterPackItemsParent.Add(cell);
            cell.Setup(item);
            if (index > 0)
                cell.ShowPlusSign();
        }
    }

    public void OnClickOnPackageDetail() => OpenPopupPackageDetail();

    public void OpenPopupPackageDetail()
    {
        if (Package is null || _starterPackPackageArtConfig is null || _onClickToPurchase is null)
            return;
        PopupAndStateManagerInstance.OpenPopup<Popup_StarterPackPackageDetail>().Setup(Package, _starterPackPackageArtConfig, _onClickToPurchase);
    }

    public void OnClickToPurchase()
    {
        if (Package is not null)
            _onClickToPurchase?.Invoke(Package);
    }

    private void StartCountdown(StarterPackPackage package)
    {
        countdown?.Stop();
        var remaining = package.GetFinishDateTime() - ServiceLocator.Find<MetaUtility_Service>().GetDateTimeUtc();
        if (remaining <= TimeSpan.Zero)
        {
            _starterPackPackagePresentation.SetTimerText(TimeSpan.Zero);
            return;
        }

        countdown = StartRoutine(Count(package, TimeSpan.FromSeconds(Math.Floor(remaining.TotalSeconds))));
    }

    private IEnumerable<Yield> Count(StarterPackPackage package, TimeSpan remaining)
    {
        while (remaining > TimeSpan.Zero)
        {
            _starterPackPackagePresentation.SetTimerText(remaining);
            yield return Yield.Seconds(1);
            remaining -= TimeSpan.FromSeconds(1);
        }

        Log.Info("[Starter Pack] " + package.GetStarterPackPackageIdentity().GetName() + " On Timer End ");
        PopupAndStateManagerInstance.CloseAllPopups(0);
    }
}

/// <summary>The card's view: its art, title, banner, contents, timer, prices and state.</summary>
public sealed class StarterPackPackagePresentation : Stack
{
    private readonly Card packageBackground = new(Tone.Quiet);
    private readonly Icon giftBox = new(Emblem.Gift, 112);
    private readonly Stack packageItemContainer = new();
    private readonly Stack timerDetailBackground = new();
    private readonly Icon timerIcon = new(Glyph.Timer, Extent.Small);
    private readonly Node priceLine = new Divider().Floating();

    public StarterPackPackagePresentation(Action purchase, Action detail)
    {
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
                new Column(0) { new Stack { realPriceText, priceLine.At(Anchor.Center, Anchor.Center, 0, 0) }.With(s => realPriceSection = s), finalPriceText }.FillWidth(),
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

    public Caption DaysDetailText { get; } = new(StarterPackStaticTexts.Days);

    public Caption hoursDetailText { get; } = new(Hours);

    public Caption minutesDetailText { get; } = new(StarterPackStaticTexts.Minutes);

    public Chip discountText { get; } = new("", Tone.Danger, Glyph.Tag);

    /// <summary>The badge is its own text: shown or hidden as one.</summary>
    public Node discountSection => discountText;

    public Node realPriceSection { get; private set; } = null!;

    public Caption realPriceText { get; } = new("", Tone.Quiet);

    public Caption realPriceCurrencyNameText { get; } = new(Toman, Tone.Quiet);

    public Subheading finalPriceText { get; } = new("", Tone.Primary);

    public Chip soldOutSection { get; } = new Chip(SoldOut, Tone.Danger, Glyph.Clock).Hidden();

    public Chip alreadyPurchased { get; } = new Chip(Bought, Tone.Confirm, Glyph.Check).Hidden();

    public GameButton purchaseButton { get; }

    public GameButton detailButton { get; }

    public Grid itemsParent { get; } = new Grid(new Vector2(StarterPackItemPresenter.Side + 28, StarterPackItemPresenter.Side + 40), Gap.Tiny)
    {
        LastLine = Align.Center,
    };

    private StarterPackPackage? _starterPackPackage;
    private StarterPackPackageArtConfig? _starterPackPackageArtConfig;

    public void Setup(StarterPackPackage package, StarterPackPackageArtConfig artConfig)
    {
        SetupVariables(package, artConfig);
        SetupUI();
        SetPurchasePrice();
        SetPriceWithDiscount();
        var status = package.GetStarterPackPackageStatus();
        if (status.AlreadyPurchased())
            SetAlreadyPurchasedStatus();
        else if (!status.IsPackageAvailableForPurchase())
            SetSoldOutStatus();
    }

    public void SetupVariables(StarterPackPackage package, StarterPackPackageArtConfig artConfig) =>
        (_starterPackPackage, _starterPackPackageArtConfig) = (package, artConfig);

    public void SetupUI()
    {
        packageNameText.Text = _starterPackPackage!.GetStarterPackPackageIdentity().GetName();
        bannerText.Text = _starterPackPackage.GetStarterPackPackageVisual().GetBannerText();
        bannerText.Active = bannerText.Text.Length > 0;
        SetImages();
        SetTextsFontMaterial();
    }

    public void SetImages()
    {
        var art = _starterPackPackageArtConfig!;
        (packageBackground.Tone, giftBox.Symbol, timerIcon.Symbol) = (art.PackageBackground, art.GiftBoxSprite, art.TimerIcon);
        Coat(packageItemContainer, art.PackageItemContainer, 0.55f);
        Coat(timerDetailBackground, art.TimerDetailBackground, 0.7f);
        (bannerText.Tone, discountText.Tone, purchaseButton.Tone) = (art.BannerLineSprite, art.DiscountBackgroundSprite, art.PurchaseButtonSprite);
        timerIcon.Tone = art.TimerFontMaterial;
    }

    public void SetTextsFontMaterial()
    {
        var art = _starterPackPackageArtConfig!;
        foreach (var text in new[] { Days, hours, minutes })
            text.Tone = art.TimerFontMaterial;
        realPriceText.Tone = realPriceCurrencyNameText.Tone = art.RealPriceSectionFontMaterial;
    }

    public void SetPurchasePrice() => SetPrice();

    public void SetPriceWithDiscount()
    {
        var pricing = _starterPackPackage!.GetStarterPackPackagePricing();
        discountSection.Active = realPriceSection.Active = pricing.HasDiscount();
        if (!pricing.HasDiscount())
            return;
        SetDiscount();
        SetRealPriceAmount();
    }

    public void SetDiscount() => discountText.Text = DiscountText(_starterPackPackage!.GetStarterPackPackagePricing());

    public void SetRealPriceAmount() => realPriceText.Text = RealPriceText(_starterPackPackage!.GetStarterPackPackagePricing());

    public void SetPrice()
    {
        finalPriceText.Text = PriceText(_starterPackPackage!.GetStarterPackPackagePricing());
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

    public void DisablePackageButtons() => purchaseButton.Interactable = detailButton.Interactable = false;

    public void SetTimerText(TimeSpan remaining) => ShowTimeLeft(remaining, Days, hours, minutes);

    private static Node Pair(Caption number, Caption label) => new Column(0) { number, label };

    private static void Coat(Stack place, Coat coat, float opacity)
    {
        place.DestroyChildren();
        place.Add(new Pane(coat, opacity, Corner.Small).Fill());
    }
}

/// <summary>One thing in a card's contents: its picture, with its amount for a currency.</summary>
public sealed class StarterPackItemPresenter : Row
{
    public const float Side = 70;

    private readonly Icon plusSign = new Icon(Glyph.Plus, Extent.Small, Tone.Primary).Hidden();

    public StarterPackItemPresenter() : base(0) =>
        this.Holding(plusSign, new Column(0) { itemParent, amountContent.Holding(amount) });

    public ItemPresentationRepository itemPresentationRepository { get; init; } = ItemPresentationRepository.Shipped(Side);

    public CurrenciesImageConfig _currenciesImageConfig { get; init; } = CurrenciesImageConfig.Shipped;

    public Stack itemParent { get; } = new Stack().Sized(Side);

    public Row amountContent { get; } = new(0);

    public Caption amount { get; } = new("", Tone.Plain);

    public bool IsPlusSignShown => plusSign.Active;

    public void ShowPlusSign() => plusSign.Active = true;

    public void Setup(StarterPackItem item)
    {
        itemParent.DestroyChildren();
        var resource = item.GetItemPlayerResource();
        var data = new ItemPresentationDataFactoryImplementation(_currenciesImageConfig).CreateData(resource);
        if (itemPresentationRepository.RetrieveItemPresentation(data)?.Instantiate() is { } presentation)
        {
            itemParent.Add(presentation);
            presentation.SetPresentationData(data!);
            presentation.Present();
        }
        else
        {
            itemParent.Add(new Icon(Emblem.Gift, Side * 0.8f, Tone.Quiet));
        }

        amountContent.Active = resource is CurrencyImplementation;
        if (resource is CurrencyImplementation currency)
            amount.Text = Persian.Number(currency.GetAmount());
    }
}
