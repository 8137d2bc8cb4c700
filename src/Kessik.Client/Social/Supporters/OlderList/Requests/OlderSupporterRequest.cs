using Kessik.Client.Net;
using Kessik.Client.Social.Supporters.Requests;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Social.Supporters.OlderList;

/// <summary>A request of the older supporters' interface, sent without the request layer's own overlay.</summary>
public abstract class OlderSupporterRequest<T>(HTTPRequestType verb, string link, Func<JsonNode?, T> read, JsonObject? body = null)
    : SupporterRequest<T>(verb, link, read, body) where T : IData
{
    protected OlderSupporterRequest(HTTPRequestType verb, string link, Func<JsonNode?, T> read, JsonObject? body, bool loading)
        : this(verb, link, read, body) => hasLoading = loading;
}
