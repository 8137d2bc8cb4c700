using Kessik.Client.Content.Stickers;
using Kessik.Client.Economy.Shop.OlderShop;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Inventory;
using Kessik.Core.Services;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.Offers.LimitedOffers;

/// <summary>
/// A limited sticker offer's card: the sticker, still or moving, and its price in gems, or "bought" when the player has it. A
/// press tells the page the package's id, once.
/// </summary>
public sealed class LimitedOfferSinglePresenter : ShopPackagePresenter
{
    /// <summary>The gem beside the price, shown with it.</summary>
    public Symbol gemImage { get; init; } = Emblem.Gem;

    public bool gemImageShown { get => purchaseButton.Icon is not null; private set => purchaseButton.Icon = value ? gemImage : (Symbol?)null; }

    public Label nameText { get; } = new Subheading("", Tone.Primary) { MaxLines = 1, MinFontSize = 24 };

    /// <summary>Told the package's id as text.</summary>
    public new Action<string>? OnPurchaseButtonClick { get; private set; }

    public StickerSpriteItemPresenter stickerSprite { get; } = new();

    public StickerSpineItemPresenter stickerSpine { get; } = new();

    /// <summary>What stands in for a sticker that is not in the game: its name in a frame.</summary>
    public Label missingStickerText { get; } = new Caption("", Tone.Quiet) { MaxLines = 2 };

    public ShopPackagePresenter Setup(ShopPackage packageData, Action<string>? OnPurchaseButtonClick, bool isExistsInInventory)
    {
        // The base card is given no action: one press buys once, by the package's id.
        base.Setup(packageData, null);
        var sticker = ServiceLocator.FindOrNull<InventoryContainer>()?.StickerContainer.GetSticker(packageData.imageId);
        (stickerSpine.Node.Active, stickerSprite.Node.Active, missingStickerText.Active) = (false, false, false);
        if (sticker is StickerSpineAsset { SkeletonDataAsset: not null } animated)
        {
            stickerSpine.Setup(animated);
            stickerSpine.Node.Active = true;
        }
        else if (AssetManagerService.Local.GetAssetOfType<StickerSpriteAsset>(packageData.imageId) is { } still)
        {
            stickerSprite.Setup(still.Sprite);
            stickerSprite.Node.Active = true;
        }
        else if (sticker is SpriteAsset picture)
        {
            stickerSprite.Setup(picture.Sprite);
            stickerSprite.Node.Active = true;
        }
        else
        {
            missingStickerText.Text = packageData.packageName;
            missingStickerText.Active = true;
        }

        gemImageShown = false;
        nameText.Text = packageData.packageName;
        this.OnPurchaseButtonClick = OnPurchaseButtonClick;
        amountRow.Active = false;
        if (isExistsInInventory)
        {
            purchaseButtonText = ShopAvatarPackagePresenter.Owned;
            tileButton.Interactable = purchaseButton.Interactable = false;
        }
        else
        {
            ConvertRawPriceToFormattedPrice();
            gemImageShown = true;
        }

        return this;
    }

    public void ConvertRawPriceToFormattedPrice() => purchaseButtonText = Persian.Number(packageData?.price ?? 0);

    public override void OnPurchaseButtonPressed()
    {
        base.OnPurchaseButtonPressed();
        if (packageData is { } package)
            OnPurchaseButtonClick?.Invoke($"{package.id}");
    }

    protected override Node Extra() => nameText;

    protected override Node Layout()
    {
        pictureHolder.Add(stickerSprite.Node.Hidden());
        pictureHolder.Add(stickerSpine.Node.Hidden());
        pictureHolder.Add(missingStickerText.Hidden());
        return base.Layout();
    }
}
