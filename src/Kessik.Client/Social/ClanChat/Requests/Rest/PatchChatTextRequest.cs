/*
 * Sends a PATCH with the new text of an existing chat message, naming the message in the path and
 * the edit's client id and sent time in the body.
 */
using Brindlemoor.Features.Chat.Application;
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

public sealed class PatchChatTextRequest(EditChatMessageToServerCommand command, string clientSentTime) : ChatRestBodyRequest
{
    /// <summary>
    /// Escaping keeps the id a single path segment: "a/b" becomes "a%2Fb".
    /// </summary>
    protected override string GetLink() => "/api/clan/chat/" + Uri.EscapeDataString(command.MessageId.Value) + "/";

    protected override HTTPRequestType GetRequestType() => HTTPRequestType.PATCH;

    protected override void AddParametersToJsonObject(JsonObject body) =>
        AddTextBody(body, command.Text, command.ClientMessageId.Value, clientSentTime);
}
