using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Player.Activation;
using Kessik.Core.Services;

namespace Kessik.Client.Match.ServerRun.Sponsorship;

/// <summary>
/// Builds the sponsors' banner for a player who is not held to the restricted game; the seats' presenter calls it once they
/// are laid out. A match scene started on its own, without the app's start-up, has no meta server and gets the mock.
/// </summary>
public sealed class SponsorshipInitializer : FeatureInitializer
{
    private SponsorshipPresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() => presenter = PlayerRestriction.Applies()
        ? null
        : Register(new SponsorshipPresenter(Kit.Part<SponsorshipSceneViewFactory>(), Kit.Assets, Requester(), Kit.ViewConfigs)));

    private static SponsorshipAdsGetterRequester Requester() => ServiceLocator.IsInited()
        ? new SponsorshipAdsGetterRequestImplementation()
        : new SponsorshipAdsGetterRequestMockImplementation();

    /// <summary>None for a restricted player, and before <see cref="Initialize"/>.</summary>
    public SponsorshipPresenter? GetSponsorshipPresenter() => presenter;
}
