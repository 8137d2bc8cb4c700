using Kessik.Client.Net;
using Kessik.Client.Services.Ads;

namespace Kessik.Client.Match.ServerRun.Sponsorship;

/// <summary>Asks the meta server's configuration for the plan; any failure answers none.</summary>
public sealed class SponsorshipAdsGetterRequestImplementation : SponsorshipAdsGetterRequester
{
    public async Task<GameScreenAdDTO?> GetAds()
    {
        Log.Info("SponsorshipAdsGetterRequestImplementation - SendRequest()");
        try
        {
            return await new GetGameScreenADRequest().Ask(answer => Copy(answer.Plan), _ => null);
        }
        catch (Exception error) when (error is InvalidOperationException or FormatException)
        {
            Log.Warning($"SponsorshipAdsGetterRequestImplementation - the plan could not be copied: {error.Message}");
            return null;
        }
    }

    private static GameScreenAdDTO? Copy(GameScreenAdDTO? plan) => plan is null ? null : plan with
    {
        GameScreenAdsData = [.. plan.GameScreenAdsData ?? []],
    };
}

/// <summary>
/// For a match scene started on its own, without the app's start-up: there is no meta server to ask, so the plan is one that
/// is not active, and nothing is shown.
/// </summary>
public sealed class SponsorshipAdsGetterRequestMockImplementation : SponsorshipAdsGetterRequester
{
    public Task<GameScreenAdDTO?> GetAds() => Task.FromResult<GameScreenAdDTO?>(new(false, 0, 0, 0, []));
}
