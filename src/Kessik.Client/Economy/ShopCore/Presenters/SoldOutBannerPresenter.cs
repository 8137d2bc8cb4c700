using Core.EventPropagators;
using Core.Presenters.BadgePresenter;
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Views;
using ShopClock = Kessik.Client.Economy.Shop.TimeProvider;

namespace Kessik.Client.Economy.ShopCore.Presenters;

/// <summary>
/// The banner laid over a limited offer with none left, or whose window is over. Listens on the package's own propagator for
/// the offer's end until it is disposed, as its card goes back to the pool.
/// </summary>
public sealed class SoldOutBannerPresenter : Presenter, EventListener, IDisposable
{
    private readonly EventPropagator eventPropagator;
    private readonly AssetProvider assetProvider;
    private readonly ShopClock timeProvider;
    private SoldOutBannerAttributeView? bannerAttribute;
    private string bannerImageUrl = "";
    private int remainingCount;
    private bool isEnded;

    public SoldOutBannerPresenter(AssetProvider assetProvider, EventPropagator eventPropagator, ShopClock timeProvider)
    {
        (this.assetProvider, this.eventPropagator, this.timeProvider) = (assetProvider, eventPropagator, timeProvider);
        eventPropagator.RegisterListener(this);
    }

    /// <summary>Completes once the banner's picture has loaded, if it is shown.</summary>
    public async Task Present(ShopPackageModel model, ShopPackageView view)
    {
        var bannerView = view.RequireAttributeView<SoldOutBannerAttributeView>();
        bannerAttribute = bannerView;
        if (model.GetAttribute<VisualConfigsAttribute>()?.GetAttribute<SoldOutBannerAttribute>() is { } banner)
            bannerImageUrl = banner.BannerImageUrl;
        if (model.GetAttribute<RemainingOfferCountAttribute>() is not { } remaining)
        {
            bannerView.SetActivationState(false);
            return;
        }

        remainingCount = remaining.RemainingCount;
        var isOver = model.GetAttribute<OfferTimeWindowAttribute>() is { } window && timeProvider.GetCurrenctTime() >= window.EndTime;
        if (remainingCount > 0 && !isOver)
        {
            bannerView.SetActivationState(false);
            return;
        }

        await ShowBanner(bannerView);
    }

    public void OnEvent(Event propagatedEvent)
    {
        if (propagatedEvent is OfferFinishedEvent or OfferFinishedInCountEvent && !isEnded && bannerImageUrl.Length > 0 && bannerAttribute is { } bannerView)
            ShowBanner(bannerView).Forget("ShopSoldOutBanner", "to show a sold-out banner");
    }

    public void Dispose()
    {
        isEnded = true;
        eventPropagator.UnregisterListener(this);
    }

    /// <summary>Without an address the banner shows without a picture.</summary>
    private async Task ShowBanner(SoldOutBannerAttributeView bannerView)
    {
        if (bannerImageUrl.Length > 0 && assetProvider.GetAssetContainer<ShopPackageSoldOutBannerAssetContainer>() is { } container)
        {
            var picture = await container.GetAsset(bannerImageUrl) ?? throw new InvalidOperationException("The shop has no sold-out picture.");
            if (isEnded)
                return;
            bannerView.SetBannerImage(picture);
        }

        bannerView.SetActivationState(true);
    }
}
