/*
 * Sends a request from a component of its own and calls back with text, a texture or a sound.
 * Awake settles the time-out, so it must run before a request is made. Text requests pass through
 * Dispatch, which checks their type, while textures and sounds go straight to Run; Run starts the
 * routine and destroys the node once the callbacks are done. HandleResponse splits text answers
 * into success and failure, and logs a failure as ErrorData before the caller hears of it. The
 * static fields carry time-outs from one instance to the next.
 */
using Kessik.Client.Net.Logging;
using Kessik.Client.Net.Transport;
using Kessik.Engine.Audio;
using Kessik.Engine.Drawing;
using Newtonsoft.Json;

namespace Kessik.Client.Net.Clients;

/// <summary>The older connection: an instance sends one request, reports its progress, and then destroys itself.</summary>
public sealed class UnityServerConnection : Component
{
    private const string Tag = "[UnityServerConnection]";
    private const string Disposing = "DisposeBUG Disposing a request";

    /// <summary>
    /// The default of the connection that woke last, kept because the static UpdateTimeoutValue has
    /// no instance to ask. It is 0 before the first Awake; stored as the server's time-out, 0 still
    /// makes Awake choose the default.
    /// </summary>
    private static int defaultTimeoutCache;
    private static int serverTimeoutTime = -1;

    private int timeOut;

    /// <summary>In seconds, for when the server has given none.</summary>
    public int defaultTimeout { get; init; } = (int)RestRequest.DefaultTimeout.TotalSeconds;

    /// <summary>Takes the server's time-out from the data store, for the connections that are made from now on.</summary>
    public static void UpdateTimeoutValue() => serverTimeoutTime = WebRequests.ServerTimeoutOr(defaultTimeoutCache);

    public static string FormatedParameters(IEnumerable<KeyValuePair<string, string?>> parameters) =>
        RestRequest.QueryText(parameters);

    public static void HandleResponse(
        Action<string, int>? onSucceed, Action<string, long>? onFailure, string url, RestResponse response)
    {
        if (response.Error is not { } error)
        {
            onSucceed?.Invoke(response.Text, response.Status);
            return;
        }

        Log.Info(error.Message);
        // Line serializes the whole record, so the url is redacted before it goes in.
        var data = new ErrorData { url = Redaction.Url(url), error = error.Message, statusCode = response.Status };
        if (error.Failure is RestFailure.UnresolvedHost or RestFailure.Timeout)
            Log.Error(Line(data with { message = error.Failure == RestFailure.Timeout ? "time out" : "host unreachable" }));
        else
            Log.Warning(Line(data with { message = "custom log", response = Redaction.ResponseBody(response.Text) }));
        onFailure?.Invoke(response.FailureReason, response.Status);

        static string Line(ErrorData data) => $"[SERVER ERROR]:{JsonConvert.SerializeObject(data)}";
    }

    public void Request(
        HTTPRequest request, Action<string, int>? onSucceed, Action<string, long>? onFailure, Action<int>? onProgress)
    {
        Log.Info($"requesting ~~ {Redaction.Url(request.url)}");
        Log.Info($"request body ~~ {Redaction.RequestBody(request.body)}");
        Log.Info($"request type ~~ {request.requestType}");
        Dispatch(request, onSucceed, onFailure, onProgress);
    }

    /// <summary>
    /// Sends just as Request does; only the logging differs, as the body and the type are left out.
    /// </summary>
    public void RequestWithoutLoading(
        HTTPRequest request, Action<string, int>? onSucceed, Action<string, long>? onFailure, Action<int>? onProgress)
    {
        Log.Info($"requesting {Redaction.Url(request.url)}");
        Dispatch(request, onSucceed, onFailure, onProgress);
    }

    public void RequestGetTexture(
        HTTPRequest request, Action<Sprite>? onSucceed, Action<string, long>? onFailure, bool hasLoading)
    {
        var url = Redaction.Url(request.url);
        Run(request, HTTPRequestType.GET_IMAGE, null, response =>
        {
            Action<Sprite> logSuccess = _ => Log.Info($"{Tag}: {url} -> {response.Status}");
            Action<string, long> logFailure = (error, _) => Log.Error($"{Tag}: {url} -> {error}");
            // Combined delegates run in order, so the log line is written before the caller's code
            // runs. A null callback leaves just the logger.
            response.DeliverTexture(logSuccess + onSucceed, logFailure + onFailure);
            Log.Info(Disposing);
        });
    }

    /// <param name="onFailure">Never called: a sound that fails is only logged.</param>
    public void RequestGetSound(
        HTTPRequest request, Action<AudioClip>? onSucceed, Action<string>? onFailure, AudioType audioType) =>
        Run(request, HTTPRequestType.GET_IMAGE, null, response =>
        {
            response.DeliverSound(audioType, onSucceed, Log.Info);
            Log.Info(Disposing);
        });

    // The time-out is settled here rather than at the start, because a request is made before the first frame.
    protected override void Awake()
    {
        Node.OutliveScenes();
        defaultTimeoutCache = defaultTimeout;
        // Fixed for this instance from here on, so defaultTimeout has to be set before Awake. A
        // server value of 20 beats a default of 15, while -1 leaves the 15.
        timeOut = serverTimeoutTime > 0 ? serverTimeoutTime : defaultTimeout;
    }

    private void Dispatch(
        HTTPRequest request, Action<string, int>? onSucceed, Action<string, long>? onFailure, Action<int>? onProgress)
    {
        if (request.requestType == HTTPRequestType.UPLOAD)
            Log.Info(Redaction.Url(request.url));
        // A type such as GET_IMAGE or NONE sends nothing and calls neither callback; the node just
        // goes away.
        if (request.requestType.CarriesText())
            Run(request, request.requestType, onProgress,
                response => HandleResponse(onSucceed, onFailure, request.url, response));
        else
            Node.DestroyNow();
    }

    private void Run(HTTPRequest request, HTTPRequestType type, Action<int>? onProgress, Action<RestResponse> onDone) =>
        StartRoutine(WebRequests.Run(WebRequests.Describe(request, type, timeOut), onProgress, response =>
        {
            Log.Guard(onDone, response);
            // Comes last, so that the callbacks still run on a live node. Afterwards the instance
            // cannot serve another request.
            Node.DestroyNow();
        }));
}
