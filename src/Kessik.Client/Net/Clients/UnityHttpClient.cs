/*
 * Turns an HTTPRequest into a routine that the caller must run; until its first step nothing is
 * sent. Text requests go through SendAndHandle, textures and sounds through Download, and both
 * describe the request with the current TimeOut and leave sending and waiting to WebRequests.Run.
 * The two time-out fields are static, so a constructor call or UpdateTimeoutValue affects the
 * requests that other instances make later. The progress callback is a single field per instance,
 * set by Request and used by the other text requests too.
 */
using Kessik.Client.Net.Transport;
using Kessik.Engine.Audio;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Net.Clients;

/// <summary>Requests as routines, outside the server connection. The time-out is shared by all instances.</summary>
public sealed class UnityHttpClient
{
    private static int _defaultTimeoutCache;
    /// <summary>
    /// Zero or below means that no server value has been taken, and TimeOut falls back to the
    /// default.
    /// </summary>
    private static int _serverTimeoutTime = -1;

    private Action<int>? _downloadProgressCallback;

    /// <param name="defaultTimeout">In seconds, for as long as the server has given none.</param>
    public UnityHttpClient(Component runner, int defaultTimeout) => (Runner, _defaultTimeoutCache) = (runner, defaultTimeout);

    /// <summary>The component on which the caller runs the routines.</summary>
    public Component Runner { get; }

    /// <summary>
    /// With a default of 10, a server value of -1 gives 10 and one of 20 gives 20.
    /// </summary>
    private static int TimeOut => _serverTimeoutTime > 0 ? _serverTimeoutTime : _defaultTimeoutCache;

    /// <summary>
    /// A request that is already described keeps the time-out it was given.
    /// </summary>
    public static void UpdateTimeoutValue() => _serverTimeoutTime = WebRequests.ServerTimeoutOr(_defaultTimeoutCache);

    /// <param name="downloadProgressCallback">Belongs to the client: it also hears of requests that are already running.</param>
    public IEnumerable<Yield> Request(
        HTTPRequest request, Action<string, int>? onSuccess, Action<string, long>? onFailure,
        Action<int>? downloadProgressCallback)
    {
        // As an iterator, this method stores the callback at the routine's first step, not at the
        // call. A null replaces an earlier callback.
        _downloadProgressCallback = downloadProgressCallback;
        // GET_IMAGE, NONE and undefined values end here before anything is sent, with -1 in place
        // of an HTTP status.
        if (!request.requestType.CarriesText())
        {
            onFailure?.Invoke("unsupportedRequestType", -1);
            yield break;
        }

        foreach (var wait in SendAndHandle(request, request.requestType, onSuccess, onFailure))
            yield return wait;
    }

    /// <summary>
    /// The type passed on here decides the method; request.requestType is not read.
    /// </summary>
    public IEnumerable<Yield> GetRequest(HTTPRequest request, Action<string, int>? onSuccess, Action<string, long>? onFailure) =>
        SendAndHandle(request, HTTPRequestType.GET, onSuccess, onFailure);

    public IEnumerable<Yield> PostRequest(HTTPRequest request, Action<string, int>? onSuccess, Action<string, long>? onFailure) =>
        SendAndHandle(request, HTTPRequestType.POST, onSuccess, onFailure);

    public IEnumerable<Yield> PutRequest(HTTPRequest request, Action<string, int>? onSuccess, Action<string, long>? onFailure) =>
        SendAndHandle(request, HTTPRequestType.PUT, onSuccess, onFailure);

    public IEnumerable<Yield> DeleteRequest(
        HTTPRequest request, Action<string, int>? onSuccess, Action<string, long>? onFailure) =>
        SendAndHandle(request, HTTPRequestType.DELETE, onSuccess, onFailure);

    /// <summary>
    /// Goes out as a POST with request.files as its raw body; the parameters and the text body are
    /// left out.
    /// </summary>
    public IEnumerable<Yield> UploadRequest(
        HTTPRequest request, Action<string, int>? onSuccess, Action<string, long>? onFailure) =>
        SendAndHandle(request, HTTPRequestType.UPLOAD, onSuccess, onFailure);

    public IEnumerable<Yield> RequestTexture(HTTPRequest request, Action<Sprite>? onSuccess, Action<string, long>? onFailure) =>
        GetRequestTexture(request, onSuccess, onFailure);

    public IEnumerable<Yield> GetRequestTexture(
        HTTPRequest request, Action<Sprite>? onSuccess, Action<string, long>? onFailure) =>
        Download(request, response => response.DeliverTexture(onSuccess, onFailure));

    public IEnumerable<Yield> RequestSound(
        HTTPRequest request, Action<AudioClip>? onSuccess, Action<string>? onFailure, AudioType audioType) =>
        GetRequestSound(request, onSuccess, onFailure, audioType);

    public IEnumerable<Yield> GetRequestSound(
        HTTPRequest request, Action<AudioClip>? onSuccess, Action<string>? onFailure, AudioType audioType) =>
        Download(request, response => response.DeliverSound(audioType, onSuccess, onFailure));

    /// <summary>
    /// GET_IMAGE takes the default arm of Describe, a plain GET with headers but no query, which
    /// suits sounds as well as images.
    /// </summary>
    private static IEnumerable<Yield> Download(HTTPRequest request, Action<RestResponse> onDone) =>
        WebRequests.Run(WebRequests.Describe(request, HTTPRequestType.GET_IMAGE, TimeOut), null, onDone);

    /// <summary>
    /// Handed over as a method, not as the field's value, so that each report reads the field anew.
    /// </summary>
    private void ReportProgress(int percent) => _downloadProgressCallback?.Invoke(percent);

    private IEnumerable<Yield> SendAndHandle(
        HTTPRequest request, HTTPRequestType type, Action<string, int>? onSuccess, Action<string, long>? onFailure) =>
        WebRequests.Run(WebRequests.Describe(request, type, TimeOut), ReportProgress, response =>
        {
            // Error alone decides the outcome, not the status.
            if (response.Error is null)
                onSuccess?.Invoke(response.Text, response.Status);
            else
                onFailure?.Invoke(response.FailureReason, response.Status);
        });
}
