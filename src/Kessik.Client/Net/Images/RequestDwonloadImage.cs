using Features.Core.DataManagement;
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

    protected override string GetLink() => link;

    protected override HTTPRequestType GetRequestType() => HTTPRequestType.GET_IMAGE;

    protected override void SendRequest() => connection.RequestGetTexture(requestBuilder.Build(), OnSucceed, Failure, hasLoading);

    /// <summary>There is no body to read: the connection has decoded the image.</summary>
    protected override void ManageSucceedResponse(JsonNode? response) { }

    protected override void ManageFailureResponse(string body, long status) => OnFailure(body);

    private static string? OriginOf(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) ? $"{address.Scheme}://{address.IdnHost}:{address.Port}" : null;
}
