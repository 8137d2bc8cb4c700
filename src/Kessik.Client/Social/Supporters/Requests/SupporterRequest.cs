using System.Globalization;
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Social.Supporters.Requests;

// The supporters' routes on the meta server, one request class each. Ids go into a path only as decimal integers, and a
// reaction's slug as one escaped segment, so that nothing a record or a player wrote can reach another route.

/// <summary>A supporters' route: its verb, path and body, and how its answer is read.</summary>
public abstract class SupporterRequest<T>(HTTPRequestType verb, string link, Func<JsonNode?, T> read, JsonObject? body = null)
    : PlainRequest<T>(verb, link, read, body) where T : IData
{
    protected static string Decimal(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>An id that arrives as text, as it stands when it is a decimal integer.</summary>
    /// <exception cref="ArgumentException">It is anything else; nothing is sent.</exception>
    protected static string Decimal(string? id) => SupporterIds.IsDecimal(id)
        ? id
        : throw new ArgumentException($"'{id}' is not the id of a support.", nameof(id));

    protected static string Segment(string text) => string.IsNullOrEmpty(text)
        ? throw new ArgumentException("A path segment may not be empty.", nameof(text))
        : Uri.EscapeDataString(text);
}
