/*
 * Sends the game's requests through HttpTransport and passes each answer on as text, picture or
 * sound. The request methods differ only in what they do with a good response; they share one
 * helper, which converts the request, times it, logs it and picks the success or failure path.
 * Callbacks run on the main thread in a later frame, and none run once the game has ended.
 */
using Kessik.Client.Net.Clients;
using Kessik.Client.Net.Logging;
using Kessik.Client.Net.Transport;
using Kessik.Core.Services;
using Kessik.Engine.Audio;
using Kessik.Engine.Drawing;
using Quorvel.Foundation.Core.ConfigurationManagement;

namespace Kessik.Client.Net;

/// <summary>The live server connection. It logs and times every exchange, and reports no progress.</summary>
public sealed class UnityServerConnectionManager : ServerConnection
{
    private string url = "";

    public UnityServerConnectionManager() => ServiceLocator.Find<ConfigurationManager>().Configure(this);

    public void Request(
        HTTPRequest request, Action<string, int>? onSucceed, Action<string, long>? onFailure, Action<int>? onProgress)
    {
        ExchangeLog.LogRequest(request);
        SendRequestHelper(request, isText: true, response => onSucceed?.Invoke(response.Text, response.Status), onFailure);
    }

    /// <summary>
    /// Only a GET without raw body, form or sections is accepted; others throw. A later request
    /// must match in URL, query, headers and body to take the exchange up, and its timing starts
    /// only then: an answer needing 300 ms, taken up after 200, is logged as about 100.
    /// </summary>
    public void AskAhead(HTTPRequest request) => HttpTransport.AskAhead(request.ToRestRequest());

    public void RequestWithoutLoading(
        HTTPRequest request, Action<string, int>? onSucceed, Action<string, long>? onFailure, Action<int>? onProgress) =>
        Request(request, onSucceed, onFailure, onProgress);

    public void RequestGetTexture(
        HTTPRequest request, Action<Sprite>? onSucceed, Action<string, long>? onFailure, bool hasLoading)
    {
        SendRequestHelper(request, isText: false, Decode, onFailure);

        void Decode(RestResponse response)
        {
            // Reached only without a transport error, so a failure is reported either here or by
            // the helper, not by both.
            var texture = response.ToTexture();
            ExchangeLog.LogTextureResponse(request.url, response, texture);
            if (texture is null)
                onFailure?.Invoke(response.InvalidTexture(), response.Status);
            else
                onSucceed?.Invoke(texture);
        }
    }

    public void RequestGetSound(
        HTTPRequest request, Action<AudioClip>? onSucceed, Action<string>? onFailure, AudioType audioType) =>
        SendRequestHelper(
            request,
            isText: false,
            response => response.DeliverSound(audioType, onSucceed, onFailure),
            (text, _) => onFailure?.Invoke(text));

    public void SetUrl(string url) => this.url = url;

    public string GetBaseUrl() => url;

    /// <summary>Ignored: this connection sends by itself.</summary>
    public void SetConnectionPrefab(Template<UnityServerConnection>? connection)
    {
    }

    public Template<UnityServerConnection>? GetConnectionPrefab() => null;

    public long GetResponseCodeError() => 0;

    private static void SendRequestHelper(
        HTTPRequest record, bool isText, Action<RestResponse> onSucceed, Action<string, long>? onFailure)
    {
        var request = record.ToRestRequest();
        RequestTimingLogger.LogStart(request.Method.Method, request.Url);
        var started = Clock.Provider.GetTimestamp();
        HttpTransport.Send(request, response =>
        {
            // Measured before the callbacks run, so their own work is not counted.
            var elapsedMs = (long)Clock.Provider.GetElapsedTime(started).TotalMilliseconds;
            RequestTimingLogger.LogComplete(
                request.Method.Method, request.Url, response.Status, elapsedMs, response.Error is null);
            ExchangeLog.LogResponse(request.Url, response, isText);
            // A refusal such as 404 passes the server's body text and 404; a time-out passes a
            // fixed text and status 0.
            if (response.Error is null)
                onSucceed(response);
            else
                onFailure?.Invoke(response.FailureReason, response.Status);
        });
    }
}
