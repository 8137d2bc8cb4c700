using Quorvel.Fundamental.Json;

namespace Kessik.Client.Net;

/// <summary>A request that is all said in its constructor: a verb, a path, a body, and how to read the answer.</summary>
public abstract class PlainRequest<T>(
    HTTPRequestType verb, string link, Func<JsonNode?, T> read, JsonObject? body = null, bool sendsToken = true)
    : GeneralPurposeMainServerRequest<T>(sendsToken) where T : IData
{
    protected sealed override string GetLink() => link;

    protected sealed override HTTPRequestType GetRequestType() => verb;

    /// <summary>Members without a value are left out.</summary>
    protected override void AddParametersToJsonObject(JsonObject members)
    {
        foreach (var (key, value) in body ?? [])
        {
            if (value is not null)
                members.Add(key, value);
        }
    }

    protected override void ManageSucceedResponse(JsonNode? response) => OnSucceed(read(response));
}

/// <summary>The answer of a request whose success is all there is to know.</summary>
public sealed class NoAnswer : IData;

/// <inheritdoc cref="PlainRequest{T}"/>
public abstract class PlainRequest(HTTPRequestType verb, string link, JsonObject? body = null)
    : PlainRequest<NoAnswer>(verb, link, _ => new(), body);
