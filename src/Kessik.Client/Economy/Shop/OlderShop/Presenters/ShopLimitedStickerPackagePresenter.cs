/*
 * Runs a sticker tile on its own countdown, which Setup loads and starts and which then drives
 * price, ownership and presses through the Tile members.
 */
namespace Kessik.Client.Economy.Shop.OlderShop;

/// <summary>A sticker offered for a while and in a limited number.</summary>
public sealed class ShopLimitedStickerPackagePresenter : ShopStickerPackagePresenter, LimitedOfferCountdown.Tile
{
    private readonly LimitedOfferCountdown offer = new();

    public bool isExistsInInventory { get; private set; }

    public LimitedOfferCountdown Offer => offer;

    string LimitedOfferCountdown.Tile.PriceText { set => purchaseButtonText = value; }

    bool LimitedOfferCountdown.Tile.Pressable { set => tileButton.Interactable = value; }

    bool LimitedOfferCountdown.Tile.PriceShown { set => purchaseButton.Active = value; }

    /// <summary>
    /// With a count of 0 the countdown shuts the tile after ShowOwnership has run, so even a
    /// sticker not yet owned takes no press.
    /// </summary>
    bool LimitedOfferCountdown.Tile.SoldOutStopsPresses => true;

    public override ShopPackagePresenter? Setup(ShopPackage packageData, Action<string>? OnPurchaseButtonClick, bool isExistsInInventory)
    {
        // A null from the base is passed on before the offer is loaded, so no routine starts for
        // that tile.
        if (base.Setup(packageData, OnPurchaseButtonClick, isExistsInInventory) is null)
            return null;
        this.isExistsInInventory = isExistsInInventory;
        offer.Start(packageData);
        StartRoutine(offer.Routine(this));
        return this;
    }

    void LimitedOfferCountdown.Tile.ShowOwnership() => ShowOwnership(isExistsInInventory);

    protected override Node Extra() => offer.Lines();

    protected override void Decorate(Node face)
    {
        face.Add(offer.soldOutImage.At(Anchor.Bottom, 0, Gap.Medium + 20).Floating());
    }
}
