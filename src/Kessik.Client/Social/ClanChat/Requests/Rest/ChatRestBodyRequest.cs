/*
 * Gives the requests that send or edit a line their shared body fields and their shared answer
 * type. A derived request fills its JSON body with one of the helpers; on success the answer is
 * parsed into a ChatRestMessageResponse and passed on.
 */
using Brindlemoor.Features.Chat.Application;
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

/// <summary>The requests whose body carries a line.</summary>
public abstract class ChatRestBodyRequest : GeneralPurposeMainServerRequest<ChatRestMessageResponse>
{
    /// <summary>
    /// An empty answer still counts as success here; its Message is null, and the mapper rejects
    /// that later.
    /// </summary>
    protected override void ManageSucceedResponse(Quorvel.Fundamental.Json.JsonNode? response) => OnSucceed(new ChatRestMessageResponse(response));

    protected static void AddTextBody(JsonObject body, string text, string clientMessageId, string clientSentTime)
    {
        body.Add("message", text);
        body.Add("message_type", "text");
        // The client id travels inside metadata, where ChatRestMessageMapper looks for it when the
        // line comes back.
        body.Add("metadata", new JsonObject { { "client_message_id", clientMessageId } });
        body.Add("client_sent_time", clientSentTime);
    }

    /// <summary>A sticker is named by its currency id when it has one, else by its currency's name.</summary>
    protected static void AddStickerBody(JsonObject body, SendStickerMessageToServerCommand command, string clientSentTime)
    {
        // An id of 12 is sent as it is; an id of 0 falls back to the name.
        body.Add("sticker_id", command.StickerCurrencyId >= 1 ? command.StickerCurrencyId : command.StickerCurrencyName);
        body.Add("message_type", "sticker");
        body.Add("metadata", new JsonObject
        {
            { "client_message_id", command.ClientMessageId.Value },
            { "sticker_slug", command.StickerSlug },
        });
        body.Add("client_sent_time", clientSentTime);
    }
}
