using Kessik.Client.Net;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

/// <summary>Asks the meta server for a short-lived token that admits this player to their clan's socket room.</summary>
public sealed class GetClanChatSocketTokenRequest(string endpoint) : GeneralPurposeMainServerRequest<ClanChatSocketTokenResponse>
{
    public string endpoint { get; } = endpoint;

    protected override string GetLink() => endpoint;

    protected override HTTPRequestType GetRequestType() => HTTPRequestType.GET;

    protected override void ManageSucceedResponse(Quorvel.Fundamental.Json.JsonNode? response) =>
        OnSucceed(new ClanChatSocketTokenResponse(response));
}
