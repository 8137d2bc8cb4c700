using Kessik.Client.Services.Ads;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Sponsorship;

/// <summary>Fetches the current advert plan of the game screen; none when the meta server cannot give one.</summary>
public interface SponsorshipAdsGetterRequester
{
    Task<GameScreenAdDTO?> GetAds();
}

public interface SponsorshipViewConfig : ViewConfig;

/// <summary>The sponsors' banners on the table. A new plan stops the one playing.</summary>
public interface SponsorshipView
{
    void Show();

    void Hide();

    void StartShowingImages(GameScreenAdDTO? gameScreenAdDto);
}

public interface SponsorshipViewFactory
{
    /// <summary>The one sponsorship view of the scene, made at the first call.</summary>
    SponsorshipView GetOrCreateView(ViewConfig config);
}

/// <summary>
/// Shows the sponsors' banners once the seats are laid out: it fetches the plan again at every call and hands it to the view,
/// which plays it from the start. It takes no message of the game server; the seats' presenter calls it without waiting.
/// </summary>
public sealed class SponsorshipPresenter(
    SponsorshipViewFactory viewFactory, AssetProvider assetProvider, SponsorshipAdsGetterRequester requester,
    ViewConfigProvider configProvider)
{
    /// <summary>The match's assets. The banners themselves come by their addresses, through the view.</summary>
    public AssetProvider AssetProvider { get; } = assetProvider;

    public void Present() => Run().Observed();

    private async Task Run()
    {
        if (await requester.GetAds() is { } plan)
            viewFactory.GetOrCreateView(configProvider.RequireConfig<SponsorshipViewConfig>()).StartShowingImages(plan);
    }
}
