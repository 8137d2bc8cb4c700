/*
 * Reads the sponsors' adverts out of the common configuration and gives them a place to be kept.
 * The request wraps the server's JSON in a response, which turns the "sponsored_ads" entry into a
 * flag and a list of records. The service starts with an empty list, so readers need no null check
 * before it is filled.
 */
using Kessik.Client.Net;
using Kessik.Core.Services;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Services.Ads;

public sealed record SponsoredAdDto(string Title, string ImageUrl, string Link);

/// <summary>Holds the sponsors whose icons stand on the home page.</summary>
public sealed class SponsoredAdService : Service
{
    public IReadOnlyList<SponsoredAdDto> SponsoredAdsDto { get; set; } = [];
}

public sealed class SponsoredAd_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new SponsoredAdService());
}

public sealed class GetSponsoredAdsRequest()
    : PlainRequest<GetSponsoredAdsResponse>(HTTPRequestType.GET, "/api/common/configuration/", answer => new(answer));

/// <summary>The sponsors' entry of the common configuration. Without one, there are none.</summary>
public sealed class GetSponsoredAdsResponse : IData
{
    public GetSponsoredAdsResponse(JsonNode? answer)
    {
        var config = AdvertEntries.ConfigOf(answer, "sponsored_ads");
        IsActive = config.GetBoolean("is_active");
        Adverts =
            [.. config.Children("ads").Select(ad => new SponsoredAdDto(ad.Text("title"), ad.Text("image"), ad.Text("url")))];
    }

    /// <summary>
    /// Read independently of Adverts: the list is filled even when this is false, so a caller has
    /// to check the flag itself.
    /// </summary>
    public bool IsActive { get; }

    public IReadOnlyList<SponsoredAdDto> Adverts { get; }
}
