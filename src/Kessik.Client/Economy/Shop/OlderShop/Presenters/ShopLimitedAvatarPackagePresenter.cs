/*
 * Joins an avatar tile to a countdown of its own. Setup fills the tile, loads the offer's times
 * and starts a routine that ticks once a second. The countdown then writes back through the Tile
 * members, which map its price, ownership and press changes onto the tile's buttons.
 */
using Kessik.Client.Net.Assets;
using Kessik.Engine.Rigs;

namespace Kessik.Client.Economy.Shop.OlderShop;

/// <summary>An avatar offered for a while and in a limited number, moving on its tile.</summary>
public sealed class ShopLimitedAvatarPackagePresenter : ShopAvatarPackagePresenter, LimitedOfferCountdown.Tile
{
    private readonly LimitedOfferCountdown offer = new();

    public RigView avatar { get; } = new RigView().Sized(PictureSide);

    public Rig? skeletonAsset { get; private set; }

    public string? skeletonAssetAnimation { get; private set; }

    public bool isExistsInInventory { get; private set; }

    public LimitedOfferCountdown Offer => offer;

    string LimitedOfferCountdown.Tile.PriceText { set => purchaseButtonText = value; }

    bool LimitedOfferCountdown.Tile.Pressable { set => tileButton.Interactable = value; }

    bool LimitedOfferCountdown.Tile.PriceShown { set => purchaseButton.Active = value; }

    /// <summary>
    /// With a count of 0 the price is hidden, but presses stay as ShowOwnership left them.
    /// </summary>
    bool LimitedOfferCountdown.Tile.SoldOutStopsPresses => false;

    /// <summary>None, and the tile is gone, when the avatar is not in the game.</summary>
    public override ShopPackagePresenter? Setup(ShopPackage packageData, Action<string>? OnPurchaseButtonClick, bool isExistsInInventory)
    {
        base.Setup(packageData, OnPurchaseButtonClick, isExistsInInventory);
        if (AssetManagerService.Local.GetAssetOfType<AvatarAsset>(packageData.imageId) is not { } asset)
        {
            avatar.Active = false;
            Node.Destroy();
            return null;
        }

        (skeletonAsset, skeletonAssetAnimation) = (asset.Fullbody, asset.StartingAnimation);
        avatar.Rig = skeletonAsset;
        if (skeletonAssetAnimation is { } clip)
            avatar.Play(clip, loop: true);
        avatar.Active = true;
        // The still picture shows only for an avatar without a rig.
        itemImage.Active = skeletonAsset is null;
        this.isExistsInInventory = isExistsInInventory;
        offer.Start(packageData);
        // Started last: the first tick reads the offer's times and, while it runs, the ownership
        // flag. With times still at DateTime.MinValue it would show an ended offer.
        StartRoutine(offer.Routine(this));
        return this;
    }

    /// <summary>
    /// Called just after Pressable is set to true, so an owned avatar is shut again here.
    /// </summary>
    void LimitedOfferCountdown.Tile.ShowOwnership() => ShowOwnership(isExistsInInventory);

    protected override Node Extra() => offer.Lines();

    protected override void Decorate(Node face)
    {
        pictureHolder.Add(avatar.Hidden());
        face.Add(offer.soldOutImage.At(Anchor.Bottom, 0, Gap.Medium + 20).Floating());
    }
}
