using System.Globalization;
using System.Text.Json;
using System.Text.Unicode;
using Kessik.Backend.Meta.Players;
using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Meta;

/// <summary>One request as a route sees it. Whatever is missing or malformed refuses the request with a 4xx.</summary>
public sealed class Call
{
    private const string BearerPrefix = "Bearer ";

    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    private readonly HttpRequest request;
    private readonly JsonElement body;

    private Call(HttpRequest request, JsonElement body) => (this.request, this.body) = (request, body);

    /// <summary>Who is calling, on a route that was mapped through <see cref="Routes.SignedIn"/>.</summary>
    public Player Player
    {
        get => field ?? throw new InvalidOperationException("This route is open to everyone, so it has no player.");
        internal set;
    }

    public string? BearerToken => BearerOf(Header("Authorization"));

    /// <summary>The path as it was asked for: routes match it with or without its closing slash.</summary>
    public string Path => request.Path.Value ?? "";

    /// <summary>The token of an "Authorization" header, whose scheme may be written in any case.</summary>
    public static string? BearerOf(string? header) =>
        header is { } value && value.StartsWith(BearerPrefix, StringComparison.OrdinalIgnoreCase)
            ? value[BearerPrefix.Length..].Trim()
            : null;

    /// <summary>The JSON body, which any verb may carry; no body reads as an empty object.</summary>
    public T Body<T>()
    {
        try
        {
            return body.Deserialize<T>(WireJson.Options) ?? throw ApiException.Invalid("The body must not be null.");
        }
        catch (JsonException error)
        {
            throw ApiException.Invalid($"The body lacks a member, or has one of the wrong kind, at {error.Path}.");
        }
    }

    /// <summary>
    /// Checks the body of a route that takes all it acts on from its path: none, or an object, whose members it ignores.
    /// Anything else is refused, as a malformed body of any route is.
    /// </summary>
    public void NoBody() => Body<NoMembers>();

    /// <summary>The value of a <c>{name}</c> in the route's pattern.</summary>
    public T Route<T>(string name) where T : IParsable<T> =>
        T.TryParse(request.RouteValues[name] as string, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw ApiException.NotFound();

    /// <summary>A query parameter that must be there.</summary>
    public T Query<T>(string name) where T : IParsable<T> =>
        T.TryParse(request.Query[name].FirstOrDefault(), CultureInfo.InvariantCulture, out var value)
            ? value
            : throw ApiException.Invalid($"The query parameter \"{name}\" is missing or malformed.");

    /// <summary>A query parameter that may be left out or empty.</summary>
    public T Query<T>(string name, T fallback) where T : IParsable<T> =>
        string.IsNullOrEmpty(request.Query[name]) ? fallback : Query<T>(name);

    /// <summary>Every value of a query parameter that may be repeated, none when it is left out.</summary>
    public IReadOnlyList<string> Queries(string name) => [.. request.Query[name].OfType<string>()];

    public string? Header(string name) => request.Headers[name].FirstOrDefault();

    internal static async Task<Call> Read(HttpRequest request)
    {
        using var content = new MemoryStream();
        await request.Body.CopyToAsync(content, request.HttpContext.RequestAborted);
        return new Call(request, Parse(content.Length == 0 ? "{}"u8 : content.ToArray()));
    }

    private static JsonElement Parse(ReadOnlySpan<byte> content)
    {
        try
        {
            if (Utf8.IsValid(content))
                return JsonElement.Parse(content, Strict);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            // Refused below, like bytes that are not text at all.
        }

        throw new ApiException(StatusCodes.Status400BadRequest, "parse_error", "The body is not valid JSON.");
    }
}
