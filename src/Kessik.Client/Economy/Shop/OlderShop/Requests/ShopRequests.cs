using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Economy.Shop.OlderShop;

/// <summary>
/// The older package catalogue: the fixed packages and the rotating cosmetics. The market code is not sent; the answer is
/// filtered by it here.
/// </summary>
public sealed class GetShopPackagesRequest(int targetMarketTypeCode) : GeneralPurposeMainServerRequest<GetShopPackagesResponse>
{
    public int targetMarketTypeCode { get; } = targetMarketTypeCode;

    protected override string GetLink() => "/api/shop/package/shop/";

    protected override HTTPRequestType GetRequestType() => HTTPRequestType.GET;

    protected override void ManageSucceedResponse(JsonNode? response) =>
        OnSucceed(new GetShopPackagesResponse(response, targetMarketTypeCode));
}

/// <summary>The older shop's configuration: how long the starter pack is offered.</summary>
public sealed class GetShopConfigurationRequest()
    : PlainRequest<GetShopConfigurationResponse>(HTTPRequestType.GET, "/api/shop/configuration/", answer => new(answer));

public sealed class GetShopConfigurationResponse(JsonNode? answer) : IData
{
    /// <summary>As the server writes it: the days, a blank, then the time of day.</summary>
    public string starterPackDuration { get; } = answer.Text("starter_pack_duration");

    public string GetStarterPackDuration() => starterPackDuration;
}
