using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Services.Ads;

internal static class AdvertEntries
{
    /// <summary>The values of one feature in an answer of the common configuration; empty when it has no such entry.</summary>
    public static JsonNode ConfigOf(JsonNode? answer, string name) => (answer is JsonArray and [var first, ..] ? first : null)
        .Children("json_config").FirstOrDefault(entry => entry.Text("name") == name).Child("config");
}
