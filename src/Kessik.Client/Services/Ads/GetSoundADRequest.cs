using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Services.Ads;

public sealed class GetSoundADRequest()
    : PlainRequest<GetSoundADResponse>(HTTPRequestType.GET, "/api/common/configuration/", answer => new(answer));

/// <summary>The address of the sound advert, where the common configuration has one.</summary>
public sealed class GetSoundADResponse(JsonNode? answer) : IData
{
    public string? url { get; } = (answer is JsonArray and [var first, ..] ? first : null).Children("json_config")
        .FirstOrDefault(entry => entry.Text("name") == "advertisement_sound").Child("config").GetString("url", null);
}
