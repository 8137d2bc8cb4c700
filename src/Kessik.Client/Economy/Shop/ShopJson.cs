using Kessik.Client.Net;
using Newtonsoft.Json;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Economy.Shop;

/// <summary>How the shop reads its answers and its pictures' addresses.</summary>
public static class ShopJson
{
    // A text that looks like a time stays the text the server wrote.
    private static readonly JsonSerializerSettings Settings = new() { DateParseHandling = DateParseHandling.None };

    /// <summary>Reads an answer with the JSON serializer; keys match in any letter case. An answer of nothing is an error.</summary>
    public static T Read<T>(JsonNode? answer) =>
        JsonConvert.DeserializeObject<T>(answer?.ToJsonString() ?? "null", Settings)
        ?? throw new JsonSerializationException($"The answer holds no {typeof(T).Name}.");

    public static T Read<T>(string text) =>
        JsonConvert.DeserializeObject<T>(text, Settings)
        ?? throw new JsonSerializationException($"The text holds no {typeof(T).Name}.");

    public static string Write(object? value) => JsonConvert.SerializeObject(value, Settings);

    /// <inheritdoc cref="AnswerReading.WarmUp(JsonSerializerSettings?, Type[])"/>
    public static Task WarmUp(params Type[] answers) => AnswerReading.WarmUp(Settings, answers);

    /// <summary>
    /// The address as given when it is an absolute http or https address, or empty otherwise: the shop downloads no picture
    /// from anywhere else.
    /// </summary>
    public static string WebAddress(string? url) =>
        url is not null && Uri.TryCreate(url.Trim(), UriKind.Absolute, out var address)
        && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps) ? url.Trim() : "";

    /// <summary>The address as given when it is one that <see cref="WebAddress"/> keeps, or none.</summary>
    public static string? WebAddressOrNull(string? url) => WebAddress(url) is { Length: > 0 } kept ? kept : null;
}
