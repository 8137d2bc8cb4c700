/*
 * Sets up a card's info button from the package's info attribute, or hides it when there is none.
 * The picture is fetched first, and only then are the tap action and visibility set.
 */
using Core.Presenters.BadgePresenter;
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Economy.ShopCore.Items;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Views;

namespace Kessik.Client.Economy.ShopCore.Presenters;

/// <summary>The info button, whose tap tells the package's story in the shop's message dialog.</summary>
public sealed class ShopPackageInfoPresenter(AssetProvider assetProvider, PopupMessageViewOpener popupMessageViewOpener) : Presenter
{
    public async Task Present(ShopPackageModel model, ShopPackageView view)
    {
        var infoView = view.RetrieveAttributeView<ShopPackageInfoAttributeView>();
        // Read before the wait, so the check after it tests the presentation that began here.
        var lifetime = view.PresentationLifetime;
        if (model.GetAttribute<ShopPackageInfoAttribute>() is not { } info)
        {
            infoView?.SetActivationState(false);
            return;
        }

        var url = model.GetAttribute<VisualConfigsAttribute>()?.GetAttribute<InfoButtonVisualAttribute>()?.InfoButtonUrl;
        ImageAsset? picture = null;
        if (assetProvider.GetAssetContainer<InfoButtonAssetContainer>() is { } container)
            picture = await container.GetAsset(url!);
        // The card may have gone back to its pool during the wait; going on could put this
        // package's picture and text on another's button.
        if (lifetime.IsCancellationRequested)
            return;
        // Without a container or a picture the button keeps the image it has, and still opens the
        // dialog.
        if (picture is not null)
            infoView?.SetInfoButtonImageAsset(picture);
        infoView?.SetInfoButtonAction(() => popupMessageViewOpener.OpenPopup(info.PackageInfoHeader, info.PackageInfoDescription));
        infoView?.SetActivationState(true);
    }
}
