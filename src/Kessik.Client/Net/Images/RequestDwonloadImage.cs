using Features.Core.DataManagement;
using Kessik.Client.Net.Logging;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Drawing;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Net.Images;

/// <summary>Downloads an image from an absolute URL. Only the meta server's own origin is shown the player's token.</summary>
public sealed class RequestDwonloadImage : MainServerRequest<Sprite>
{
    private readonly ServerConnection connection = ServiceLocator.Find<ServerConnection>();
    private readonly string link;

    public RequestDwonloadImage(string link)
    {
        this.link = link;
        if (OriginOf(link) is { } origin && origin == OriginOf(connection.GetBaseUrl())
            && DataStore.Field<AccessToken>().value is { Length: > 0 } token)
            SetToken(new() { [Authorization] = $"Bearer {token}" });
    }

    /// <summary>Hears of a failure, with its status, before the failure callback does.</summary>
    public Action<string, long>? OnFailureDownload { get; private set; }

    public void SetupOnFailureAction(Action<string, long>? action) => OnFailureDownload = action;

    public void EnableLoading() => hasLoading = true;

    /// <summary>A failure callback that only logs.</summary>
    public void MyFailure(string text) => Log.Info(Redaction.ResponseBody(text));

    protected override string GetLink() => link;

    protected override HTTPRequestType GetRequestType() => HTTPRequestType.GET_IMAGE;

    protected override void SendRequest() => connection.RequestGetTexture(requestBuilder.Build(), OnSucceed, Failure, hasLoading);

    /// <summary>There is no body to read: the connection has decoded the image.</summary>
    protected override void ManageSucceedResponse(JsonNode? response) { }

    protected override void ManageFailureResponse(string body, long status)
    {
        if (OnFailureDownload is null && GetOnFailed() is null)
            Log.Error(Redaction.ResponseBody(body));
        Log.Guard(() => OnFailureDownload?.Invoke(body, status));
        OnFailure(body);
    }

    private static string? OriginOf(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) ? $"{address.Scheme}://{address.IdnHost}:{address.Port}" : null;
}
