/*
 * Holds one HTTPRequest and changes it through chained calls until Build hands it over. SetBodies,
 * AddHeader and AddParameters write into its collections in place, while the other setters swap in
 * a changed copy through Keep. Copying the struct does not copy those collections, so a request
 * that is already built still shows what these three add later.
 */
using Kessik.Client.Net.Transport;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Net;

/// <summary>Collects what goes into one HTTP exchange.</summary>
public sealed class HTTPRequestBuilder
{
    private HTTPRequest request = new(HTTPRequestType.GET, url: "", body: null, [], [], [], files: null, []);

    public HTTPRequestBuilder SetType(HTTPRequestType requestType) => Keep(request with { requestType = requestType });

    public HTTPRequestBuilder SetURL(string url) => Keep(request with { url = url });

    public HTTPRequestBuilder SetBody(string? body) => Keep(request with { body = body });

    public HTTPRequestBuilder SetFiles(byte[]? files) => Keep(request with { files = files });

    public HTTPRequestBuilder SetMultiFiles(List<FormSection> multiFiles) => Keep(request with { multiFiles = multiFiles });

    /// <summary>Adds the object's members; a name that is already there is an error.</summary>
    public HTTPRequestBuilder SetBodies(JsonObject members)
    {
        // Add throws on a repeated name, and the members added before it stay in the map. A null
        // node is kept as a null value.
        foreach (var (name, node) in members)
            request.bodies.Add(name, node is JsonBasic ? node.ToString() : node?.ToJsonString());
        return this;
    }

    public HTTPRequestBuilder AddHeader(string name, string? value)
    {
        request.headers[name] = value;
        return this;
    }

    public HTTPRequestBuilder AddParameters(string name, string? value)
    {
        request.parameters[name] = value;
        return this;
    }

    public HTTPRequest Build() => request;

    private HTTPRequestBuilder Keep(HTTPRequest changed)
    {
        request = changed;
        return this;
    }
}
