using Features.Core.DataManagement;
using Kessik.Client.Net.Transport;
using Kessik.Core.Data;

namespace Kessik.Client.Net.Clients;

/// <summary>What the two clients that send from routines have in common.</summary>
internal static class WebRequests
{
    /// <summary>The time-out that the server asks for, in seconds.</summary>
    public static int ServerTimeoutOr(int fallback) =>
        DataStore.Field<ServerTimeoutValue>().value is > 0 and var seconds ? seconds : fallback;

    /// <summary>Here only GET and DELETE carry the query, neither carries a body, and a PATCH goes out as a PUT.</summary>
    public static RestRequest Describe(HTTPRequest record, HTTPRequestType type, int timeout)
    {
        var bare = new RestRequest(HttpMethod.Get, record.url) { Headers = [.. record.headers ?? []] }.WithTimeout(timeout);
        return type switch
        {
            HTTPRequestType.GET => bare with { Query = [.. record.parameters ?? []] },
            HTTPRequestType.DELETE => bare with { Method = HttpMethod.Delete, Query = [.. record.parameters ?? []] },
            HTTPRequestType.POST => bare with { Method = HttpMethod.Post, Body = record.body },
            HTTPRequestType.UPLOAD => bare with { Method = HttpMethod.Post, RawBody = record.files },
            HTTPRequestType.PUT or HTTPRequestType.PATCH => bare with { Method = HttpMethod.Put, Body = record.body },
            _ => bare,
        };
    }

    public static bool CarriesText(this HTTPRequestType type) =>
        type is not (HTTPRequestType.GET_IMAGE or HTTPRequestType.NONE) && Enum.IsDefined(type);

    /// <summary>Sends, reports the percentage in every frame until the exchange ends, then hands over its response.</summary>
    public static IEnumerable<Yield> Run(RestRequest request, Action<int>? onProgress, Action<RestResponse> onDone)
    {
        var exchange = HttpTransport.Send(request);
        while (exchange.Response is null)
        {
            Log.Guard(onProgress, exchange.Percent);
            yield return Yield.Frame;
        }
        onDone(exchange.Response);
    }
}
