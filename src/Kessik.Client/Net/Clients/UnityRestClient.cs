using Kessik.Client.Net.Transport;

namespace Kessik.Client.Net.Clients;

/// <summary>
/// Awaitable requests outside the server connection. A result completes on the main thread, and fails with a
/// <see cref="RestException"/> when no answer came or its status is 400 or above.
/// </summary>
public static class UnityRestClient
{
    /// <param name="timeout">In seconds.</param>
    public static Task<RestResponse> Get(string url, int timeout) =>
        Send(new RestRequest(HttpMethod.Get, url).WithTimeout(timeout));

    /// <param name="timeout">In seconds.</param>
    public static Task<RestResponse> Request(HTTPRequest request, int timeout) =>
        Send(request.ToRestRequest().WithTimeout(timeout));

    public static Task<RestResponse> Request(RestRequest request) => Send(request);

    public static void Request(RestRequest request, Action<RestException?, RestResponse> callback) =>
        HttpTransport.Send(request, response => callback(response.Error, response));

    public static Task<RestResponse> Send(RestRequest request)
    {
        var result = new TaskCompletionSource<RestResponse>();
        Request(request, (error, response) =>
        {
            if (error is null)
                result.SetResult(response);
            else
                result.SetException(error);
        });
        return result.Task;
    }
}
