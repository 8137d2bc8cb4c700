using Core.Presenters.BadgePresenter;
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Views;

namespace Kessik.Client.Economy.Shop.Previews;

/// <summary>The popup's own picture behind the package, chosen by the offer.</summary>
public sealed class LimitedPackagePreviewPopupBackgroundPresenter(AssetProvider assetProvider) : Presenter
{
    /// <summary>Completes once the picture is on; a picture that cannot be had fails it and leaves the view as it was.</summary>
    public async Task Present(ShopPackageModel model, ShopPackageView view)
    {
        var background = view.RequireAttributeView<ShopPackageBackgroundViewAttribute>();
        var visuals = model.GetAttribute<VisualConfigsAttribute>();
        var identifier = visuals is null ? "" : visuals.GetAttribute<PackagePreviewPopupBackgroundImageVisualAttribute>()?.BackgroundImageUrl;
        var container = assetProvider.RequireAssetContainer<LimitedPreviewPopupAssetContainer>();
        var picture = await container.GetAsset(identifier!);
        if (view.PresentationLifetime.IsCancellationRequested)
            return;
        background.SetBackgroundAsset(picture);
        background.SetActivationState(true);
    }
}
