using Features.Core.DataManagement;
using Features.Global.MicroEvents;
using Features.LayerOne.Sound;
using Kessik.Client.Economy.Shop.Supporters;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Ports;
using Kessik.Client.Ui.SupporterBadges;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Economy.Shop.OlderShop;

/// <summary>
/// A package tile of the older shop: gold for coins and silver for the rest, its badge, its picture, the amount of its
/// first item and its price in toman. Pressing it hands the package's SKU to the page.
/// </summary>
public class ShopPackagePresenter : Component
{
    public const float TileWidth = 300, TileHeight = 500, PictureSide = 150;

    public const string BestSelling = "Best Selling", MostPopular = "Most Popular";

    private readonly Node face = new Stack().Fill();

    public ShopPackagePresenter()
    {
        tileButton = new KitButton(OnPurchaseButtonPressed);
        purchaseButton = new GameButton(Tone.Confirm, "", OnPurchaseButtonPressed, ButtonSize.Small);
    }

    public Node silverBackground { get; } = new Card(Tone.Quiet).Fill();

    public Node goldBackground { get; } = new Card(Tone.Primary).Fill();

    public Node mostPopularBadge { get; } = new Chip("محبوب‌ترین", Tone.Special);

    public Node bestSellingBadge { get; } = new Chip("پرفروش‌ترین", Tone.Danger);

    public Image itemImage { get; } = new(mode: ImageMode.Fit);

    /// <summary>The amount of the first item; its emblem says of what.</summary>
    public Label amountText { get; } = new Headline();

    public Icon amountEmblem { get; } = new(side: Extent.Small);

    private Icon currencyPicture { get; } = new(side: PictureSide * 0.8f);

    /// <summary>The amount and its emblem; a cosmetic's tile shows its price alone.</summary>
    protected Node amountRow => field ??= new Row(Gap.Small) { amountText, amountEmblem };

    /// <summary>Where the supporter ribbon and badge find their pictures.</summary>
    public Kessik.Client.Content.Assets.Shop.AssetProvider _supporterAssetProvider { get; set; } = ShopSupporters.Of.Pictures();

    /// <summary>The supporter ribbon that a package with a supporter kind wears, naming its tier.</summary>
    public SupportPurchaseTypeAttributeUnityView _supportPurchaseTypeAttributeUnityView { get; } = new();

    /// <summary>The supporter's tier badge beside it, which explains the tiers.</summary>
    public SupportTypeAttributeUnityView _supportTypeAttributeUnityView { get; } = new();

    /// <summary>The supporter section's filling that the last set-up started, if any.</summary>
    public Task? SupporterFilling { get; private set; }

    /// <summary>The whole tile, which can be pressed.</summary>
    public KitButton tileButton { get; }

    /// <summary>The price on the tile; pressing it is pressing the tile.</summary>
    public GameButton purchaseButton { get; }

    public string purchaseButtonText { get => purchaseButton.Text; protected set => purchaseButton.Text = value; }

    public ShopPackage? packageData { get; private set; }

    protected Action<string>? OnPurchaseButtonClick { get; private set; }

    /// <summary>The holder of the picture, which the cosmetic tiles fill with their own views.</summary>
    protected Node pictureHolder { get; } = new Stack().Sized(PictureSide);

    public virtual ShopPackagePresenter Setup(ShopPackage packageData, Action<string>? OnPurchaseButtonClick)
    {
        foreach (var part in (Node?[])[silverBackground, goldBackground, bestSellingBadge, mostPopularBadge])
        {
            if (part is null)
                Log.Info("its null :(");
            else
                part.Active = false;
        }

        this.packageData = packageData;
        var first = packageData.items.FirstOrDefault();
        (first?.itemName == "Coin" ? goldBackground : silverBackground).Active = true;
        amountText.Text = first is null ? "" : Persian.Number((long)first.amount);
        // The amount is of what the item is; its currency type is what it is paid in.
        amountEmblem.Symbol = first?.itemName.ToLowerInvariant() switch
        {
            "coin" => Emblem.Coin,
            "gem" => Emblem.Gem,
            _ => first?.currencyType switch { CurrencyType.Coin => Emblem.Coin, CurrencyType.Gem => Emblem.Gem, _ => null },
        };
        amountEmblem.Active = amountEmblem.Symbol is not null;
        purchaseButtonText = $"{Persian.Number(packageData.price)} ت";
        purchaseButton.Icon = null;

        // A package without a product id is not sold for money: its price is in what its unit names.
        if (packageData.sku.Length == 0 && first?.currencyType is CurrencyType.Coin or CurrencyType.Gem)
        {
            purchaseButtonText = Persian.Number(packageData.price);
            purchaseButton.Icon = first.currencyType == CurrencyType.Coin ? Emblem.Coin : Emblem.Gem;
        }
        this.OnPurchaseButtonClick = OnPurchaseButtonClick;
        bestSellingBadge.Active = packageData.badgeName == BestSelling;
        mostPopularBadge.Active = packageData.badgeName == MostPopular;

        var hasSupporter = !string.IsNullOrWhiteSpace(packageData.support_type);
        _supportPurchaseTypeAttributeUnityView.SetActivationState(hasSupporter);
        _supportTypeAttributeUnityView.SetActivationState(hasSupporter);
        SupporterFilling = hasSupporter
            ? SupportSectionViewSetuperImplementation.SetupPurchaseType(
                packageData.support_type, _supportPurchaseTypeAttributeUnityView, _supportTypeAttributeUnityView, _supporterAssetProvider)
            : null;

        var name = packageData.packageName.ToLowerInvariant();
        if (!(name.Contains("sticker", StringComparison.Ordinal) && name.Contains("avatar", StringComparison.Ordinal)))
            itemImage.Sprite = AssetManagerService.Local.GetAssetOfType<ShopItemAsset>(packageData.imageId)?.Sprite;

        // A coin or gem package whose picture is not in the game shows its currency large, not an empty square.
        currencyPicture.Symbol = amountEmblem.Symbol;
        currencyPicture.Active = itemImage.Sprite is null && ShowsCurrencyPicture && amountEmblem.Symbol is not null;
        return this;
    }

    public virtual void OnPurchaseButtonPressed()
    {
        AudioManager.Play(SoundType.OpenPopup);
        Log.Info("onPurchaseButtonPress");
        if (packageData is { } package)
            OnPurchaseButtonClick?.Invoke(package.sku);
        ReportCoinPurchase();
    }

    /// <summary>The characters of the text in reverse order.</summary>
    public static string ReverseString(string raw) => new([.. raw.Reverse()]);

    protected override Node Layout()
    {
        face.Add(silverBackground.Floating());
        face.Add(goldBackground.Floating());
        face.Add(new Column(Gap.Tiny)
        {
            new Stack { pictureHolder, currencyPicture.Hidden(), itemImage.Sized(PictureSide) },
            amountRow,
            Extra(),
            purchaseButton.Wide(TileWidth - 2 * Gap.Medium),
        }.Padded(Gap.Medium));
        face.Add(bestSellingBadge.At(Anchor.Top, 0, -Gap.Small).Floating());
        face.Add(mostPopularBadge.At(Anchor.Top, 0, -Gap.Small).Floating());
        face.Add(_supportPurchaseTypeAttributeUnityView.Node.At(Anchor.Top, 0, -PictureSide).Floating());
        face.Add(_supportTypeAttributeUnityView.Node.At(Anchor.TopLeft, Gap.Medium, -Gap.Medium).Floating());
        Decorate(face);
        return tileButton.Sized(TileWidth, TileHeight).Holding(face);
    }

    /// <summary>Whether the tile stands in for a missing picture with its currency: coin and gem packages do, cosmetics do not.</summary>
    protected virtual bool ShowsCurrencyPicture => GetType() == typeof(ShopPackagePresenter);

    /// <summary>What a kind of tile shows between its amount and its price.</summary>
    protected virtual Node Extra() => new();

    /// <summary>Lays what a kind of tile adds over its face.</summary>
    protected virtual void Decorate(Node face) { }

    private void ReportCoinPurchase()
    {
        var bus = ServiceLocator.Find<EventManager>();
        var coins = ServiceLocator.Find<WalletCurrencyRetrieverService>().RetrieveCurrencyWithReadAccess("coin")?.GetAmount() ?? 0;
        bus.Propagate(new BuyCoinEvent(coins < 100 ? "Under100Coin" : "Above100Coin"), this);
        bus.Propagate(new BuyCoinEvent(DataStore.Field<LastMatchResult>().value ? "AfterWin" : "AfterLose"), this);
        if (DataStore.Field<NotEnoughCreditPopupShowed>().value)
        {
            bus.Propagate(new BuyCoinAfterNotEnoughCredit(), this);
            DataStore.Set<NotEnoughCreditPopupShowed>(false);
        }
    }

    /// <summary>
    /// A cosmetic tile's look: owned, and shut to presses; or its price, with the emblem of the currency it is paid in, the
    /// tile's emblem kept for any other.
    /// </summary>
    /// <exception cref="InvalidOperationException">The tile has no package yet.</exception>
    protected void ShowCosmeticOwnership(bool isExistsInInventory, Symbol gemImage, Symbol coinImage)
    {
        amountRow.Active = false;
        if (isExistsInInventory)
        {
            purchaseButtonText = ShopAvatarPackagePresenter.Owned;
            tileButton.Interactable = false;
            return;
        }

        var package = packageData ?? throw new InvalidOperationException("A tile shows its price once it holds a package.");
        purchaseButtonText = Persian.Number(package.price);
        purchaseButton.Icon = package.items.FirstOrDefault()?.currencyType switch
        {
            CurrencyType.Gem => gemImage,
            CurrencyType.Coin => coinImage,
            _ => purchaseButton.Icon,
        };
    }
}
