using Core.EventPropagators;
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.ShopItems;
using Kessik.Client.Economy.Gifting.Views;
using Kessik.Client.Economy.Shop;
using Kessik.Client.Economy.Shop.LimitedOffers;
using Kessik.Client.Economy.Shop.Packages;
using Kessik.Client.Economy.Shop.Requests;
using Kessik.Client.Economy.ShopCore.Items;
using Kessik.Client.Player.Data.Shop;
using Kessik.Client.Ui.Views;
using ShopModel = Kessik.Client.Economy.ShopCore.Model;

namespace Kessik.Client.Economy.Gifting.Received;

/// <summary>
/// Presents one received gift in the popup's row: the sender's face, name and id, the package's name, and what it holds, each
/// item in its frame as the shop shows it, with its amount and, for a lent item, its loan.
/// </summary>
public sealed class ReceivedGiftPresenter
{
    private readonly PlayerInfoViewManagerImplementation playerInfoViewManager;
    private readonly ItemFrameViewFactory itemFrameViewFactory;
    private readonly ItemViewManager itemViewManager;
    private readonly LoanItemViewManager loanItemViewManager;

    public ReceivedGiftPresenter(TextProvider textProvider, EventPropagator eventPropagator, PlayerInfoViewManagerImplementation playerInfoViewManager,
        ItemFrameViewFactory itemFrameViewFactory, ItemViewManager itemViewManager, LoanItemViewManager loanItemViewManager)
    {
        (this.textProvider, this.eventPropagator, this.playerInfoViewManager) = (textProvider, eventPropagator, playerInfoViewManager);
        (this.itemFrameViewFactory, this.itemViewManager, this.loanItemViewManager) = (itemFrameViewFactory, itemViewManager, loanItemViewManager);
    }

    public TextProvider textProvider { get; set; }

    public EventPropagator eventPropagator { get; }

    /// <summary>The item presenters of a received gift, in the order they are asked.</summary>
    public static ItemViewManagerImplementation CreateItemViewManager(ItemViewFactory itemViewFactory, AssetProvider assetProvider) => new(
    [
        new CurrencyItemPresenter(itemViewFactory, assetProvider),
        new CouponItemPresenter(itemViewFactory, assetProvider),
        new AvatarItemPresenter(itemViewFactory, assetProvider),
        new DecorativeItemPresenter(itemViewFactory, assetProvider),
        new TableItemPresenter(itemViewFactory, assetProvider),
        new StickerItemPresenter(itemViewFactory, assetProvider),
    ]);

    /// <summary>
    /// The gift's package read by the adapter of its kind: an offer as the offers are, at the time it was sent; any other as
    /// the coin-and-gem and daily catalogues are. None, logged, when it cannot be read.
    /// </summary>
    public ShopModel.ShopPackageModel? ModelOf(ReceivedGift gift)
    {
        try
        {
            if (gift.Package.Value<int?>("type") == LimitedOfferShopPackageModelAdapter.AdvancedOfferType)
            {
                var offer = new LimitedOfferShopPackageDto
                {
                    StartOfferAt = gift.SentAt,
                    EndOfferAt = gift.SentAt,
                    AdvancedOfferShopPackageDto = ShopJson.Read<AdvancedOfferShopPackageDto>(gift.Package.ToString()),
                };
                return new LimitedOfferShopPackageModelAdapter().CreateModel(new LimitedOfferShopPackagesDto { ShopPackages = [offer] }).FirstOrDefault();
            }

            var package = ShopJson.Read<ShopPackageDto>(gift.Package.ToString());
            return new CurrencyAndRotationalShopPackageModelAdapter().CreateModel(new CurrencyAndRotationalShopPackagesDto { ShopPackages = [package] })
                .FirstOrDefault();
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Error($"[ReceivedGifts] The gift {gift.Id}'s package could not be read: {error.Message}");
            return null;
        }
    }

    /// <summary>The shop's assets, whose frame pictures the server's art names; none before the shop's assets are registered.</summary>
    private static AssetProvider ShopAssetsOrNone() =>
        (AssetProvider?)Resources.Find<UnityAssetProvider>(UnityAssetProvider.ResourceName) ?? new NoAssets();

    private sealed class NoAssets : AssetProvider
    {
        public T? GetAssetContainer<T>() where T : class => null;
    }

    public void Present(ReceivedGift gift, ReceivedGiftRow row)
    {
        playerInfoViewManager.Present(row.Sender, gift.Sender);
        row.PackageName.Text = gift.Name;
        row.Items.DestroyChildren();
        var items = ModelOf(gift) is { } model && model.GetAttribute<ShopModel.ShopPackageItemsAttribute>() is { Items.Count: > 0 } held ? (model, held) : default;
        row.Items.Active = items.model is not null;
        if (items.model is not null)
            new ReceivedGiftItemWithFramePresenter(itemViewManager, itemFrameViewFactory, ShopAssetsOrNone(), textProvider, loanItemViewManager)
                .PresentItems(items.model, items.held, new ViewTransformPlacement(row.Items));
    }
}
