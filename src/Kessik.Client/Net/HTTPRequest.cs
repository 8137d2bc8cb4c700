using Kessik.Client.Net.Transport;

namespace Kessik.Client.Net;

public enum HTTPRequestType
{
    GET = 0,
    POST = 1,

    /// <summary>The download of an image from an absolute URL.</summary>
    GET_IMAGE = 2,
    UPLOAD = 3,
    PUT = 4,
    PATCH = 5,

    /// <summary>No builder is made: the request sends the one it already holds.</summary>
    NONE = 6,
    DELETE = 7,
}

/// <summary>A finished request. It shares its maps and its list with the builder that made it.</summary>
/// <param name="bodies">The top-level members of the JSON body, each in its text form.</param>
/// <param name="files">A raw body.</param>
public readonly record struct HTTPRequest(
    HTTPRequestType requestType,
    string url,
    string? body,
    OrderedDictionary<string, string?> bodies,
    OrderedDictionary<string, string?> headers,
    OrderedDictionary<string, string?> parameters,
    byte[]? files,
    List<FormSection> multiFiles)
{
    public RestRequest ToRestRequest() => new(Verb, url)
    {
        Headers = [.. headers ?? []],
        Query = [.. parameters ?? []],
        RawBody = files,
        Body = body,
        Form = [.. bodies ?? []],
        Sections = [.. multiFiles ?? []],
    };

    private HttpMethod Verb => requestType switch
    {
        HTTPRequestType.POST or HTTPRequestType.UPLOAD => HttpMethod.Post,
        HTTPRequestType.PUT => HttpMethod.Put,
        HTTPRequestType.PATCH => HttpMethod.Patch,
        HTTPRequestType.DELETE => HttpMethod.Delete,
        _ => HttpMethod.Get,
    };

    // A record prints every member, and the body may hold a password.
    public override string ToString() => $"{requestType} {Logging.Redaction.Url(url)}";
}
