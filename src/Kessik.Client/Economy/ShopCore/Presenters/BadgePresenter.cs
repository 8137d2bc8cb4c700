using Core.Presenters.BadgePresenter;
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Views;

namespace Kessik.Client.Economy.ShopCore.Presenters;

/// <summary>The ribbon across a package: a picture and a few words, such as the best buy's.</summary>
public class BadgePresenter(AssetProvider assetProvider) : Presenter
{
    protected readonly AssetProvider assetProvider = assetProvider;

    /// <summary>Completes once the picture has loaded; a picture that fails leaves the badge as it was.</summary>
    public async Task Present(ShopPackageModel model, ShopPackageView view)
    {
        var badge = view.RequireAttributeView<BadgeViewAttribute>();
        if (model.GetAttribute<ShopPackageBadgeAttribute>() is not { } attribute)
        {
            badge.SetActivationState(false);
            return;
        }

        var picture = await LoadPicture(attribute.BadgeImageUrl) ?? throw new InvalidOperationException("The shop has no picture for a badge.");
        badge.SetBackgroundAsset(picture);
        badge.SetText(attribute.BadgeText);
        badge.SetActivationState(true);
    }

    protected virtual Task<ImageAsset?> LoadPicture(string url) =>
        assetProvider.RequireAssetContainer<BadgeAssetContainer>().GetAsset(url);
}
