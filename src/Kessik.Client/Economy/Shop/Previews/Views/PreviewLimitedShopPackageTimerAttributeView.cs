using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.ShopCore.Views;

namespace Kessik.Client.Economy.Shop.Previews;

/// <summary>The preview's countdown: the time left, on its own picture and in its own colour.</summary>
public interface PreviewLimitedShopPackageTimerAttributeView : ShopPackageAttributeView
{
    void SetRemainingTimeText(string text);

    void ShowCountDownTimer();

    void HideCountDownTimer();

    void SetBackgroundImage(ImageAsset? imageAsset);

    void SetTextColor(PackageColor color);
}
