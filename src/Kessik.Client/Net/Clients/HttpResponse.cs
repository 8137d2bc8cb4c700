using Kessik.Client.Net.Logging;
using Newtonsoft.Json;

namespace Kessik.Client.Net.Clients;

public interface IHttpResponseBody;

public abstract class HttpResponse(int statusCode, string rawBody)
{
    public int StatusCode { get; } = statusCode;

    public string RawBody { get; } = rawBody;

    public bool IsShowingSuccess() => StatusCode is >= 200 and <= 299;

    public bool IsShowingFailure() => !IsShowingSuccess();
}

public sealed class HttpResponse<T> : HttpResponse
{
    public HttpResponse(int statusCode, string rawBody) : base(statusCode, rawBody)
    {
        if (IsShowingFailure())
            return;
        try
        {
            ParsedBody = JsonConvert.DeserializeObject<T>(rawBody);
        }
        catch (Exception error)
        {
            // Only the kind of error: the serializer's message quotes the value it stumbled over.
            Log.Error($"Parsing Server Response to Supposed ResponseBody Failed. ResponseType: {GetType().Name} | "
                + $"Supposed ResponseType: {typeof(T).Name} | "
                + $"Raw Received Body: {Redaction.UnparsedBody(rawBody)} | Exception: {error.GetType()}");
        }
    }

    /// <summary>The default for a failure, and for a body that is not the JSON of a <typeparamref name="T"/>.</summary>
    public T? ParsedBody { get; }
}
