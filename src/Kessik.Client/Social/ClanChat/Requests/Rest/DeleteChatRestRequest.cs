/*
 * Deletes one chat line by its server id, and reports success without reading the answer's body.
 */
using Kessik.Client.Net;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

public sealed class DeleteChatRestRequest(Domain.ChatServerMessageId messageId) : GeneralPurposeMainServerRequest<ChatRestEmptyResponse>
{
    /// <summary>
    /// Escaping keeps the id within one path segment: "a/b" becomes "a%2Fb", and the colon of a
    /// "notification:" id is escaped too.
    /// </summary>
    protected override string GetLink() => "/api/clan/chat/" + Uri.EscapeDataString(messageId.Value) + "/";

    protected override HTTPRequestType GetRequestType() => HTTPRequestType.DELETE;

    protected override void ManageSucceedResponse(Quorvel.Fundamental.Json.JsonNode? response) => OnSucceed(new ChatRestEmptyResponse());
}
