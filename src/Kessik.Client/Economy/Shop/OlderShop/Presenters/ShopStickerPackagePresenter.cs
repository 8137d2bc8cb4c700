/*
 * Shows a sticker package as a shop tile and reports a press by the package's id. Layout places
 * both pictures hidden in the holder; Setup then looks the sticker up by imageId and activates one
 * of them. When there is nothing to draw, Setup destroys the tile's node and returns null, so a
 * caller must test the result before using the tile. A press runs the base handler and then the
 * callback that Setup kept.
 */
using Kessik.Client.Content.Stickers;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Inventory;
using Kessik.Core.Services;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.Shop.OlderShop;

/// <summary>A rotating sticker, still or animated, priced like an avatar.</summary>
public class ShopStickerPackagePresenter : ShopPackagePresenter
{
    public Symbol gemImage { get; init; } = Emblem.Gem;

    public Symbol coinImage { get; init; } = Emblem.Coin;

    public StickerSpriteItemPresenter stickerSprite { get; } = new();

    public StickerSpineItemPresenter stickerSpine { get; } = new();

    public Symbol? currencyImage { get => purchaseButton.Icon; protected set => purchaseButton.Icon = value; }

    protected Action<string>? OnCosmeticButtonClick { get; private set; }

    public Label nameText { get; } = new Subheading("", Tone.Primary) { MaxLines = 1, MinFontSize = 24 };

    protected override Node Extra() => nameText;

    /// <summary>None, and the tile is gone, when the sticker is not in the game or its animation is missing.</summary>
    public virtual ShopPackagePresenter? Setup(ShopPackage packageData, Action<string>? OnPurchaseButtonClick, bool isExistsInInventory)
    {
        base.Setup(packageData, OnPurchaseButtonClick);
        var sticker = ServiceLocator.Find<InventoryContainer>().StickerContainer.GetSticker(packageData.imageId);
        switch (sticker)
        {
            // Both cases must stand before the general StickerSpineAsset case, which would
            // otherwise accept an animation whose skeleton data is null.
            case null:
            case StickerSpineAsset { SkeletonDataAsset: null }:
                Node.Destroy();
                return null;
            case StickerSpineAsset animated:
                stickerSpine.Setup(animated);
                (stickerSpine.Node.Active, stickerSprite.Node.Active) = (true, false);
                break;
            default:
                // A sticker that is no SpriteAsset passes null here, and the still picture's node
                // is activated all the same.
                stickerSprite.Setup((sticker as SpriteAsset)?.Sprite);
                (stickerSpine.Node.Active, stickerSprite.Node.Active) = (false, true);
                break;
        }

        currencyImage = null;
        OnCosmeticButtonClick = OnPurchaseButtonClick;
        nameText.Text = packageData.packageName;
        ShowOwnership(isExistsInInventory);
        return this;
    }

    public override void OnPurchaseButtonPressed()
    {
        base.OnPurchaseButtonPressed();
        // Before Setup has stored a package or a callback, this does nothing. Id 42 goes out as
        // "42", the text that the page compares.
        if (packageData is { } package)
            OnCosmeticButtonClick?.Invoke($"{package.id}");
    }

    protected void ShowOwnership(bool isExistsInInventory) => ShowCosmeticOwnership(isExistsInInventory, gemImage, coinImage);

    protected override Node Layout()
    {
        pictureHolder.Add(stickerSprite.Node.Hidden());
        pictureHolder.Add(stickerSpine.Node.Hidden());
        return base.Layout();
    }
}
