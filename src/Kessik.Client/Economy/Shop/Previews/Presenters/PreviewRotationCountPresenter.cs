using Core.EventPropagators;
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.Views;
using ShopClock = Kessik.Client.Economy.Shop.TimeProvider;

namespace Kessik.Client.Economy.Shop.Previews;

/// <summary>
/// The preview's counter: before the window "in limited numbers", during it how many are left, after it "finished", each
/// with the turn ("۲/۵"). Follows the card's timer on the package's own propagator until it is disposed.
/// </summary>
public sealed class PreviewRotationCountPresenter(
    TextProvider textProvider, EventPropagator eventPropagator, ShopClock timeProvider, AssetProvider assetProvider)
    : RotationCountPresenter(textProvider, eventPropagator, timeProvider, assetProvider)
{
    protected override bool CountsPurchases => false;

    protected override bool MayHideTurn => false;

    protected override bool SaysFinishedWhenNoneLeft => false;

    /// <summary>The preview's counter has its own background, and no turn icon.</summary>
    protected override void LoadPictures(VisualConfigsAttribute visuals, ShopPackageView view) =>
        LoadPicture<PreviewPackageRotationTurnBackgroundAssetContainer>(
            visuals.GetAttribute<PreviewPackageRotationTurnBackgroundAttribute>()?.Url ?? "",
            (counter, picture) => counter.SetBackgroundAsset(picture), view.PresentationLifetime);
}
