using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Kessik.Contracts.Wire;

/// <summary>
/// The JSON of a contract object as a log may show it: the access token and the client's match token, under every name
/// the wire gives them, are masked wherever they stand.
/// </summary>
public static class WireLog
{
    public const string Mask = "***";

    /// <summary>
    /// The keys that carry a token: the access token (also the stand-in match-maker's join notice's <c>id</c>), and the
    /// match token as requests, rooms and pings name it.
    /// </summary>
    public static IReadOnlySet<string> SecretKeys { get; } =
        new HashSet<string>(["authToken", "id", "requesterGuid", "jointClient", "clientId", "ClientId", "token"], StringComparer.Ordinal);

    private static readonly JsonSerializerSettings Settings = TypedJsonSerializer.CreateSettings();

    public static string Json<T>(T value)
    {
        try
        {
            return Masked(JToken.FromObject(value!, JsonSerializer.Create(Settings))).ToString(Formatting.None);
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            // A log line never fails its caller; a value that cannot be written is named by its type alone.
            return $"<{value?.GetType().Name ?? "null"}>";
        }
    }

    /// <summary>Masks the secret keys of a JSON text; text that is not JSON is not shown at all.</summary>
    public static string MaskedText(string json)
    {
        try
        {
            return Masked(JToken.Parse(json)).ToString(Formatting.None);
        }
        catch (JsonException)
        {
            return "<not JSON>";
        }
    }

    private static JToken Masked(JToken token)
    {
        foreach (var property in (token as JContainer)?.Descendants().OfType<JProperty>().ToList() ?? [])
            if (SecretKeys.Contains(property.Name) && property.Value.Type != JTokenType.Null)
                property.Value = Mask;
        return token;
    }
}
