/*
 * Posts a new text message to the clan chat, filling its body through the same inherited
 * AddTextBody call that PatchChatTextRequest uses for an edit.
 */
using Brindlemoor.Features.Chat.Application;
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

public sealed class PostChatTextRequest(SendTextMessageToServerCommand command, string clientSentTime) : ChatRestBodyRequest
{
    protected override string GetLink() => "/api/clan/chat/";

    protected override HTTPRequestType GetRequestType() => HTTPRequestType.POST;

    protected override void AddParametersToJsonObject(JsonObject body) =>
        AddTextBody(body, command.Text, command.ClientMessageId.Value, clientSentTime);
}
