using System.Globalization;
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Social.Clans.Requests;

// The meta server's clan routes, one request class each, with its path written out. Ids and page numbers go into the
// path in decimal; search texts go in percent-encoded, so that "&", "=", "?", "#" or a blank stay one query value.

/// <summary>A clan route: its verb, path, body and how its answer is read.</summary>
public abstract class ClanRequest<T>(HTTPRequestType verb, string link, Func<JsonNode?, T> read, JsonObject? body = null)
    : PlainRequest<T>(verb, link, read, body) where T : IData
{
    protected static string Decimal(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>A text as one query value; null is the empty text.</summary>
    protected static string Query(string? text) => Uri.EscapeDataString(text ?? "");
}
