/*
 * Sends a typed request per call and turns an answer or a transport error into an HttpResponse<T>.
 * SendRequestAsync builds the message, logs it and awaits SendHttpClientRequest, which checks that
 * the address can be reached and then bridges the callback of HttpTransport to a task. An error
 * with an inner exception goes through Explain, whose statuses all lie outside 2xx, so the
 * response does not try to parse the explanation as JSON.
 */
using System.Net;
using System.Net.NetworkInformation;
using Kessik.Client.Net.Logging;
using Kessik.Client.Net.Transport;
using Newtonsoft.Json;

namespace Kessik.Client.Net.Clients;

/// <summary>
/// Awaitable, typed requests to servers other than the meta server; the caller gives every header.
/// Sending never fails: trouble on the way comes back as a response with a status that stands for it.
/// </summary>
public sealed class HttpRequestHandler(string baseURI)
{
    private const string Tag = nameof(HttpRequestHandler);

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(15);

    /// <summary>
    /// Read when a request is sent, so a change reaches later requests only.
    /// </summary>
    public string BaseURI { get; set; } = baseURI;

    /// <summary>This machine can be reached even when it is on no network.</summary>
    internal Func<Uri?, bool> CanReach { get; init; } =
        address => address is { IsAbsoluteUri: true, IsLoopback: true } || NetworkInterface.GetIsNetworkAvailable();

    public async Task<HttpResponse<T>> SendRequestAsync<T>(IHttpRequest request)
    {
        var message = request.CreateRequestMessage(BaseURI);
        var rendering = Log.Takes(LogLevel.Info) ? Render(message) : "";
        Log.Info($"{Tag} | Sending Request | Request: {rendering}");
        var (status, body) = await SendHttpClientRequest(message);
        var response = new HttpResponse<T>(status, body);
        Log.Info($"{Tag} | Received Response | Response: {JsonConvert.SerializeObject(new { StatusCode = status, RawBody = Redaction.ResponseBody(body) })} |\nOriginal Request: {rendering}");
        return response;
    }

    private Task<(int Status, string Body)> SendHttpClientRequest(HttpRequestMessage message)
    {
        if (!CanReach(message.RequestUri))
        {
            // The transport never gets this message, so it is disposed here.
            message.Dispose();
            const string skipped = "Skipping Sending the Request because of No Internet Connection on client/user side";
            return Task.FromResult(((int)HttpStatusCode.ServiceUnavailable, skipped));
        }

        var result = new TaskCompletionSource<(int, string)>();
        // SetResult throws when called twice, so the callback must come once. An error without an
        // inner exception keeps the response's own status and text.
        HttpTransport.Send(() => message, Timeout, response => result.SetResult(
            response.Error is { InnerException: { } cause } error
                ? Explain(error.Failure, cause)
                : (response.Status, response.Text)));
        return result.Task;
    }

    private static (int, string) Explain(RestFailure failure, Exception cause)
    {
        // A time-out becomes 408, an unresolved host 404 and anything else 417, so a 404 need not
        // come from a server.
        var status = failure switch
        {
            RestFailure.Timeout => HttpStatusCode.RequestTimeout,
            RestFailure.UnresolvedHost => HttpStatusCode.NotFound,
            _ => HttpStatusCode.ExpectationFailed,
        };
        var text = $"Exception Sending Http Request: {cause.GetType().Name} | {cause.Message} | {cause.InnerException?.Message}";
        Log.Error($"{Tag} | {text} | StatusCode: {(int)status}: {status}");
        return ((int)status, text);
    }

    /// <summary>
    /// Names the headers without their values, which can hold credentials.
    /// </summary>
    private static string Render(HttpRequestMessage message) => JsonConvert.SerializeObject(new
    {
        message.Method.Method,
        RequestUri = Redaction.Url($"{message.RequestUri}"),
        Headers = message.Headers.NonValidated.Select(header => header.Key),
    });
}
