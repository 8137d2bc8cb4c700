using Kessik.Core.Services;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Net;

/// <summary>
/// Turns a request class's path, verb and body into an exchange with the server, and its answer into a callback.
/// </summary>
public abstract class MainServerRequest<T> : BaseRequest, NetworkRequest<T>
{
    private (JsonObject bodyDump, string urlDump, HTTPRequestType reqTypeDump)? dumpedContent;
    private HTTPRequestBuilder? builder;
    private Action<T>? onSucceed;
    private Action<string>? onFailure;
    private int answersDelivered;

    /// <summary>Carried for callers: this layer never shows the loading overlay.</summary>
    public bool hasLoading { get; set; } = true;

    protected Action<int> progressCallback { get; private set; } = _ => { };

    /// <summary>The builder of the latest send.</summary>
    protected HTTPRequestBuilder requestBuilder =>
        builder ?? throw new InvalidOperationException($"{GetType().Name} has not been built, so there is nothing to send.");

    public void SendRequest(Action<T>? onSucceed, Action<string>? onFailure)
    {
        (this.onSucceed, this.onFailure) = (onSucceed, onFailure);
        ResendCount = 0;
        BuildAndSend();
    }

    /// <summary>
    /// Sets this reading's exchange out now, though nobody waits for it yet: the first request of the same kind that is sent
    /// with the same content takes its answer up, and reads it then.
    /// </summary>
    public void AskAhead()
    {
        Build();
        ServiceLocator.Find<ServerConnection>().AskAhead(requestBuilder.Build());
    }

    /// <summary>How often the request has been built and sent again since its caller sent it.</summary>
    public int ResendCount { get; protected set; }

    public Action<T>? GetOnSucceed() => onSucceed;

    public Action<string>? GetOnFailed() => onFailure;

    /// <summary>Sends this content in place of what the class states.</summary>
    public void DumpRequestContentDirectly(JsonObject body, string url, HTTPRequestType type) =>
        dumpedContent = (body, url, type);

    public void SetProgressCallback(Action<int> callback) => progressCallback = callback;

    /// <summary>The path, from its first slash, with any query text. It is sent as it is: escape the values in it.</summary>
    protected abstract string GetLink();

    protected abstract HTTPRequestType GetRequestType();

    /// <summary>Reads the answer, which is null when the body was empty, and hands it to <see cref="OnSucceed"/>.</summary>
    protected abstract void ManageSucceedResponse(JsonNode? response);

    protected abstract void ManageFailureResponse(string body, long status);

    protected virtual void AddParametersToJsonObject(JsonObject body)
    {
    }

    protected virtual void PopulateRequest(HTTPRequestBuilder builder)
    {
    }

    protected virtual void AddHeaderOrParameterToRequestBuilder()
    {
    }

    protected virtual void SetDefaultHeader() => AddDefaultHeadersWithTokenTo(requestBuilder);

    protected virtual void SendRequest() =>
        ServiceLocator.Find<ServerConnection>().Request(requestBuilder.Build(), Succeed, Failure, progressCallback);

    protected virtual void Succeed(string body, int status) => TryDeliver(body);

    protected virtual void Failure(string body, long status) => ManageFailureResponse(body, status);

    protected void OnSucceed(T answer)
    {
        answersDelivered++;
        onSucceed?.Invoke(answer);
    }

    protected void OnFailure(string text) => onFailure?.Invoke(text);

    /// <summary>
    /// An answer that cannot be read is a failure, and so is an object or a list that is cut short or malformed: the tree
    /// would read what came before the cut as the whole answer. An error in the caller's own success callback is not.
    /// </summary>
    private protected bool TryDeliver(string body)
    {
        var deliveredBefore = answersDelivered;
        try
        {
            AnswerShape.ThrowIfBroken(body);
            ManageSucceedResponse(JsonNode.ParseJsonString(body));
            return true;
        }
        catch (Exception error) when (answersDelivered == deliveredBefore)
        {
            Log.Error($"[MainServerRequest]: {GetType().Name} could not read its answer: {error}");
            OnFailure(FailureText.InvalidResponse);
            return false;
        }
    }

    private protected void BuildAndSend()
    {
        Build();
        SendRequest();
    }

    private void Build()
    {
        var (body, location, type) = dumpedContent ?? StatedContent();
        builder = type switch
        {
            HTTPRequestType.GET => CreateDefaultGetHttpRequest(body, location),
            HTTPRequestType.POST => CreateDefaultPostHttpRequest(body, location),
            HTTPRequestType.GET_IMAGE => CreateDefaultGetImageHttpRequest(body, location),
            HTTPRequestType.UPLOAD => CreateDefaultUploadHttpRequest(body, location),
            HTTPRequestType.PUT => CreateDefaultPutHttpRequest(body, location),
            HTTPRequestType.PATCH => CreateDefaultPatchHttpRequest(body, location),
            HTTPRequestType.DELETE => CreateDefaultDeleteHttpRequest(body, location),
            _ => builder,
        };
        PopulateRequest(requestBuilder);
        AddHeaderOrParameterToRequestBuilder();
        SetDefaultHeader();
    }

    private (JsonObject, string, HTTPRequestType) StatedContent()
    {
        var (type, location, body) = (GetRequestType(), GetLink(), new JsonObject());
        AddParametersToJsonObject(body);
        return (body, location, type);
    }
}
