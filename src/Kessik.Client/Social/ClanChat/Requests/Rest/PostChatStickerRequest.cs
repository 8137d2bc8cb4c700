/*
 * Posts a sticker message to the clan chat; the whole command goes to the inherited
 * AddStickerBody, which fills the body together with the sent time.
 */
using Brindlemoor.Features.Chat.Application;
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

public sealed class PostChatStickerRequest(SendStickerMessageToServerCommand command, string clientSentTime) : ChatRestBodyRequest
{
    protected override string GetLink() => "/api/clan/chat/send-sticker/";

    protected override HTTPRequestType GetRequestType() => HTTPRequestType.POST;

    protected override void AddParametersToJsonObject(JsonObject body) => AddStickerBody(body, command, clientSentTime);
}
