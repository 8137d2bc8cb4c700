using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.ShopCore.Views;

/// <summary>An item's frame in a package: the frame's picture, the item inside, its amount and, for a lent item, its loan.</summary>
public interface ShopItemFrameView
{
    ViewPlacement RetrieveContentViewPlacement();

    void SetupLoanTimer(ImageAsset? bannerImageAsset, ImageAsset? iconImageAsset, string timerText);

    void SetFrameAsset(ImageAsset? imageAsset);

    void SetAmountText(string amount);

    void SetAmountBackgroundAsset(ImageAsset? imageAsset);

    void SetAmountFontColor(PackageColor fontColor);

    void SetAmountContentActivation(bool isActive);
}
