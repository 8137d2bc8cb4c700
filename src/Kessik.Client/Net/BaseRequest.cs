/*
 * Prepares HTTP requests in two separate steps. The CreateDefault methods make a builder with verb
 * and address, and all but the image one also set the body, through CreateJsonRequest. The
 * AddDefaultHeaders methods copy the stored headers, with or without the token, onto a builder.
 * Neither step calls the other, so the caller must combine them, and the base URL, headers and
 * token must be set before the step that reads them.
 */
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Net;

/// <summary>Holds a request's base URL, default headers and authorization, and makes a filled builder for each verb.</summary>
public class BaseRequest
{
    protected const string Authorization = "Authorization";

    /// <summary>
    /// Shaped like the headers so that Copy serves both. All its entries are sent, though GetToken
    /// reads only the one named Authorization.
    /// </summary>
    private OrderedDictionary<string, string> token = [];
    private OrderedDictionary<string, string> headers = [];
    private string? url;

    /// <param name="url">Scheme and host, with no slash at the end.</param>
    public void SetURL(string? url) => this.url = url;

    public string? GetURL() => url;

    /// <summary>
    /// Keeps the given dictionary itself, so AppendHeader also changes the caller's, and the
    /// caller's later changes show up here.
    /// </summary>
    public void SetHeaders(OrderedDictionary<string, string> headers) => this.headers = headers;

    /// <summary>A name that is already there is an error.</summary>
    public void AppendHeader(string name, string value) => headers.Add(name, value);

    public void SetToken(OrderedDictionary<string, string> token) => this.token = token;

    public string? GetToken() => token.GetValueOrDefault(Authorization);

    public HTTPRequestBuilder AddDefaultHeadersTo(HTTPRequestBuilder builder) => Copy(headers, builder);

    /// <summary>
    /// Headers go first, then the token's entries. A name found in both is passed to AddHeader
    /// twice.
    /// </summary>
    public HTTPRequestBuilder AddDefaultHeadersWithTokenTo(HTTPRequestBuilder builder) =>
        Copy(token, AddDefaultHeadersTo(builder));

    public HTTPRequestBuilder CreateDefaultGetHttpRequest(JsonObject body, string location) =>
        CreateJsonRequest(HTTPRequestType.GET, body, location);

    public HTTPRequestBuilder CreateDefaultPostHttpRequest(JsonObject body, string location) =>
        CreateJsonRequest(HTTPRequestType.POST, body, location);

    public HTTPRequestBuilder CreateDefaultUploadHttpRequest(JsonObject body, string location) =>
        CreateJsonRequest(HTTPRequestType.UPLOAD, body, location);

    public HTTPRequestBuilder CreateDefaultPutHttpRequest(JsonObject body, string location) =>
        CreateJsonRequest(HTTPRequestType.PUT, body, location);

    public HTTPRequestBuilder CreateDefaultPatchHttpRequest(JsonObject body, string location) =>
        CreateJsonRequest(HTTPRequestType.PATCH, body, location);

    public HTTPRequestBuilder CreateDefaultDeleteHttpRequest(JsonObject body, string location) =>
        CreateJsonRequest(HTTPRequestType.DELETE, body, location);

    /// <summary>The location is the image's absolute URL; the body and the base URL play no part.</summary>
    public HTTPRequestBuilder CreateDefaultGetImageHttpRequest(JsonObject body, string location) =>
        new HTTPRequestBuilder().AddHeader("Content-Type", "application/json")
            .SetURL(location).SetType(HTTPRequestType.GET_IMAGE);

    /// <summary>
    /// The address is plain concatenation, so the location must bring its own leading slash. With
    /// no base URL set, the location stands alone. The body goes in twice, as text and as an
    /// object.
    /// </summary>
    private HTTPRequestBuilder CreateJsonRequest(HTTPRequestType type, JsonObject body, string location) =>
        new HTTPRequestBuilder().SetType(type).SetBody(body.ToJsonString()).SetBodies(body).SetURL(url + location);

    private static HTTPRequestBuilder Copy(OrderedDictionary<string, string> entries, HTTPRequestBuilder builder)
    {
        foreach (var (name, value) in entries)
            builder.AddHeader(name, value);
        return builder;
    }
}
