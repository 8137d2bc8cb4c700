using Kessik.Client.Net.Assets;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.Shop.OlderShop;

/// <summary>A rotating avatar: its price in coins or gems, or "bought" once the player has it.</summary>
public class ShopAvatarPackagePresenter : ShopPackagePresenter
{
    protected override Node Extra() => nameText;

    public const string Owned = "خریداری شده";

    public Symbol gemImage { get; init; } = Emblem.Gem;

    public Symbol coinImage { get; init; } = Emblem.Coin;

    /// <summary>The currency of the price, shown on the price button.</summary>
    public Symbol? currencyImage { get => purchaseButton.Icon; protected set => purchaseButton.Icon = value; }

    /// <summary>Told the package's id as text.</summary>
    protected Action<string>? OnCosmeticButtonClick { get; private set; }

    public Label nameText { get; } = new Subheading("", Tone.Primary) { MaxLines = 1, MinFontSize = 24 };

    public virtual ShopPackagePresenter? Setup(ShopPackage packageData, Action<string>? OnPurchaseButtonClick, bool isExistsInInventory)
    {
        base.Setup(packageData, OnPurchaseButtonClick);
        ShowPrice(OnPurchaseButtonClick, isExistsInInventory);
        Log.Info($"avatarid: {packageData.id}");
        nameText.Text = packageData.packageName;
        itemImage.Sprite = AssetManagerService.Local.GetAssetOfType<AvatarAsset>(packageData.imageId)?.Sprite;
        return this;
    }

    public override void OnPurchaseButtonPressed()
    {
        base.OnPurchaseButtonPressed();
        if (packageData is { } package)
            OnCosmeticButtonClick?.Invoke($"{package.id}");
    }

    /// <summary>The owned or priced look of a cosmetic tile.</summary>
    protected void ShowPrice(Action<string>? onClick, bool isExistsInInventory)
    {
        currencyImage = null;
        OnCosmeticButtonClick = onClick;
        ShowOwnership(isExistsInInventory);
    }

    protected void ShowOwnership(bool isExistsInInventory) => ShowCosmeticOwnership(isExistsInInventory, gemImage, coinImage);
}
