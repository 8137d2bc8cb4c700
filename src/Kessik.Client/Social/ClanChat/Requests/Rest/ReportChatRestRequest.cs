/*
 * Reports one chat message by a POST whose path alone names the message.
 */
using Kessik.Client.Net;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

public sealed class ReportChatRestRequest(Domain.ChatServerMessageId messageId) : GeneralPurposeMainServerRequest<ChatRestEmptyResponse>
{
    protected override string GetLink() => "/api/clan/chat/" + Uri.EscapeDataString(messageId.Value) + "/report-chat/";

    protected override HTTPRequestType GetRequestType() => HTTPRequestType.POST;

    /// <summary>
    /// The answer's content is ignored: reaching this method is the success, so an empty response
    /// object is passed on.
    /// </summary>
    protected override void ManageSucceedResponse(Quorvel.Fundamental.Json.JsonNode? response) => OnSucceed(new ChatRestEmptyResponse());
}
