using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Services.Ads;

public sealed class GetSoundADRequest()
    : PlainRequest<GetSoundADResponse>(HTTPRequestType.GET, "/api/common/configuration/", answer => new(answer));

/// <summary>The address of the sound advert, where the common configuration has one.</summary>
public sealed class GetSoundADResponse(JsonNode? answer) : IData
{
    public string? url { get; } = AdvertEntries.ConfigOf(answer, "advertisement_sound").GetString("url", null);
}
