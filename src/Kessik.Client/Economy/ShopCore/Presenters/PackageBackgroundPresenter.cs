using Core.Presenters.BadgePresenter;
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Views;

namespace Kessik.Client.Economy.ShopCore.Presenters;

/// <summary>
/// A card's background, from its kind's own container. A package without looks asks for the empty address, one whose looks
/// name no background for none at all; either way the container's own picture answers.
/// </summary>
public abstract class PackageBackgroundPresenter<TContainer>(AssetProvider assetProvider) : Presenter
    where TContainer : class, AssetContainer<ImageAsset, string>
{
    public async Task Present(ShopPackageModel model, ShopPackageView view)
    {
        var background = view.RequireAttributeView<ShopPackageBackgroundViewAttribute>();
        var identifier = model.GetAttribute<VisualConfigsAttribute>() is { } visuals
            ? visuals.GetAttribute<PackageBackgroundImageVisualAttribute>()?.BackgroundImageUrl
            : "";
        var container = assetProvider.RequireAssetContainer<TContainer>();
        background.SetBackgroundAsset(await container.GetAsset(identifier!)
            ?? throw new InvalidOperationException("The shop has no picture for a card."));
        background.SetActivationState(true);
    }
}
