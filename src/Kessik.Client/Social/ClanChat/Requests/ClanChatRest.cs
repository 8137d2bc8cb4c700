/*
 * Describes the clan chat's HTTP calls and the records their answers are read into. Each request
 * supplies its path, its verb and, where it sends a line, its JSON body; the base request class
 * does the sending. A successful answer is wrapped in a response object, whose constructor reads
 * it through the shared JSON reader at the end. That reader is tolerant, so members of the records
 * can be null and consumers have to check them. The clan socket reuses the same records and reader
 * for its events.
 */
using System.Globalization;
using Brindlemoor.Features.Chat.Application;
using Kessik.Client.Net;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quorvel.Fundamental.Json;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

/// <summary>A page of the clan's chat, newest first for "desc", oldest first for "asc".</summary>
public sealed class GetChatHistoryRequest(ChatHistoryQuery query) : GeneralPurposeMainServerRequest<ChatRestHistoryResponse>
{
    public ChatHistoryQuery Query { get; } = query;

    /// <summary>
    /// A limit of 50 going back from cursor "a b" gives
    /// "?limit=50&amp;direction=desc&amp;cursor=a%20b" after the path. Without an offset message
    /// the cursor is left out altogether.
    /// </summary>
    protected override string GetLink()
    {
        // Any direction other than Previous is sent as "asc".
        var link = "/api/clan/chat/?limit=" + Query.Limit.ToString(CultureInfo.InvariantCulture)
            + "&direction=" + (Query.Direction == ChatHistoryDirection.Previous ? "desc" : "asc");
        return Query.OffsetMessageId is { } cursor ? link + "&cursor=" + Uri.EscapeDataString(cursor.Value) : link;
    }

    protected override HTTPRequestType GetRequestType() => HTTPRequestType.GET;

    protected override void ManageSucceedResponse(Quorvel.Fundamental.Json.JsonNode? response) => OnSucceed(new ChatRestHistoryResponse(response));
}

/// <summary>The requests whose body carries a line.</summary>
public abstract class ChatRestBodyRequest : GeneralPurposeMainServerRequest<ChatRestMessageResponse>
{
    protected override void ManageSucceedResponse(Quorvel.Fundamental.Json.JsonNode? response) => OnSucceed(new ChatRestMessageResponse(response));

    /// <summary>
    /// Posting and editing share this body, so a member added here reaches both calls. The client's
    /// own message id travels inside metadata, not beside the text.
    /// </summary>
    protected static void AddTextBody(JsonObject body, string text, string clientMessageId, string clientSentTime)
    {
        body.Add("message", text);
        body.Add("message_type", "text");
        body.Add("metadata", new JsonObject { { "client_message_id", clientMessageId } });
        body.Add("client_sent_time", clientSentTime);
    }

    /// <summary>A sticker is named by its currency id when it has one, else by its currency's name.</summary>
    protected static void AddStickerBody(JsonObject body, SendStickerMessageToServerCommand command, string clientSentTime)
    {
        // An id of 7 is sent as the number 7, while 0 or a negative id falls back to the name, so
        // the JSON type of this member varies.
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

public sealed class PostChatTextRequest(SendTextMessageToServerCommand command, string clientSentTime) : ChatRestBodyRequest
{
    protected override string GetLink() => "/api/clan/chat/";

    protected override HTTPRequestType GetRequestType() => HTTPRequestType.POST;

    protected override void AddParametersToJsonObject(JsonObject body) =>
        AddTextBody(body, command.Text, command.ClientMessageId.Value, clientSentTime);
}

public sealed class PostChatStickerRequest(SendStickerMessageToServerCommand command, string clientSentTime) : ChatRestBodyRequest
{
    protected override string GetLink() => "/api/clan/chat/send-sticker/";

    protected override HTTPRequestType GetRequestType() => HTTPRequestType.POST;

    protected override void AddParametersToJsonObject(JsonObject body) => AddStickerBody(body, command, clientSentTime);
}

public sealed class PatchChatTextRequest(EditChatMessageToServerCommand command, string clientSentTime) : ChatRestBodyRequest
{
    /// <summary>
    /// The id becomes a path segment, so it is escaped: "a/b" goes out as "a%2Fb" and cannot split
    /// the path.
    /// </summary>
    protected override string GetLink() => "/api/clan/chat/" + Uri.EscapeDataString(command.MessageId.Value) + "/";

    protected override HTTPRequestType GetRequestType() => HTTPRequestType.PATCH;

    protected override void AddParametersToJsonObject(JsonObject body) =>
        AddTextBody(body, command.Text, command.ClientMessageId.Value, clientSentTime);
}

public sealed class DeleteChatRestRequest(Domain.ChatServerMessageId messageId) : GeneralPurposeMainServerRequest<ChatRestEmptyResponse>
{
    protected override string GetLink() => "/api/clan/chat/" + Uri.EscapeDataString(messageId.Value) + "/";

    protected override HTTPRequestType GetRequestType() => HTTPRequestType.DELETE;

    /// <summary>
    /// The answer's body is ignored; reaching this method is itself the result, so callers get an
    /// empty response object.
    /// </summary>
    protected override void ManageSucceedResponse(Quorvel.Fundamental.Json.JsonNode? response) => OnSucceed(new ChatRestEmptyResponse());
}

public sealed class ReportChatRestRequest(Domain.ChatServerMessageId messageId) : GeneralPurposeMainServerRequest<ChatRestEmptyResponse>
{
    protected override string GetLink() => "/api/clan/chat/" + Uri.EscapeDataString(messageId.Value) + "/report-chat/";

    protected override HTTPRequestType GetRequestType() => HTTPRequestType.POST;

    protected override void ManageSucceedResponse(Quorvel.Fundamental.Json.JsonNode? response) => OnSucceed(new ChatRestEmptyResponse());
}

/// <summary>
/// One page of lines. The list and its entries may both be null, since a page or record that cannot
/// be read is left empty.
/// </summary>
public sealed class ChatRestHistoryDto
{
    [JsonProperty("next")] public string? next;
    [JsonProperty("previous")] public string? previous;
    [JsonProperty("results")] public List<ChatRestMessageDto?>? results;
}

/// <summary>
/// One line as the server sends it, used for history pages, for answers to sending and editing, and
/// inside socket events. Every member is nullable, so a missing one shows as null and not as a
/// default such as 0.
/// </summary>
public sealed class ChatRestMessageDto
{
    [JsonProperty("id")] public long? id;
    [JsonProperty("sender")] public ChatRestSenderDto? sender;
    /// <summary>
    /// The text id by which socket deletions name a line; it is separate from the numeric id above.
    /// </summary>
    [JsonProperty("lookup_id")] public string? lookup_id;
    [JsonProperty("message")] public string? message;
    [JsonProperty("message_type")] public string? message_type;
    [JsonProperty("metadata")] public ChatRestMetadataDto? metadata;
    /// <summary>
    /// Kept as a raw token, so reading accepts any JSON shape here and the consumer decides how to
    /// interpret it.
    /// </summary>
    [JsonProperty("initiator")] public JToken? initiator;
    [JsonProperty("target")] public JToken? target;
    [JsonProperty("client_sent_time")] public string? client_sent_time;
    [JsonProperty("edited_at")] public string? edited_at;
    [JsonProperty("reply_to")] public JToken? reply_to;
    [JsonProperty("clan_id")] public JToken? clan_id;
}

public sealed class ChatRestSenderDto
{
    [JsonProperty("id")] public int? id;
    [JsonProperty("quorvel_id")] public JToken? quorvel_id;
    [JsonProperty("app_id")] public JToken? app_id;
    [JsonProperty("avatar")] public ChatRestAssetVariantDto? avatar;
    [JsonProperty("profile_name")] public string? profile_name;
    [JsonProperty("profile_theme")] public JToken? profile_theme;
    [JsonProperty("card_theme")] public ChatRestAssetVariantDto? card_theme;
}

public sealed class ChatRestAssetVariantDto
{
    [JsonProperty("current")] public JToken? current;
}

/// <summary>
/// Details beside a line. Text and sticker bodies send client_message_id here, and sticker bodies
/// add sticker_slug; the remaining members are only read.
/// </summary>
public sealed class ChatRestMetadataDto
{
    [JsonProperty("id")] public long? id;
    [JsonProperty("client_message_id")] public string? client_message_id;
    [JsonProperty("sticker_slug")] public string? sticker_slug;
    [JsonProperty("notification_type")] public string? notification_type;
    [JsonProperty("extend_duration")] public long? extend_duration;

    /// <summary>A profile name, or a record shaped like a sender.</summary>
    [JsonProperty("initiator")] public JToken? initiator;

    [JsonProperty("target")] public JToken? target;
}

/// <summary>The server's copy of one line.</summary>
public sealed class ChatRestMessageResponse(Quorvel.Fundamental.Json.JsonNode? answer) : IData
{
    /// <summary>
    /// Null when the answer was empty, so a successful request does not guarantee a message.
    /// </summary>
    public ChatRestMessageDto? Message { get; } = ChatRestJson.Read<ChatRestMessageDto>(answer);
}

public sealed class ChatRestHistoryResponse(Quorvel.Fundamental.Json.JsonNode? answer) : IData
{
    public ChatRestHistoryDto? History { get; } = ChatRestJson.Read<ChatRestHistoryDto>(answer);
}

public sealed class ChatRestEmptyResponse : IData;

/// <summary>
/// Reads JSON into records with one set of tolerant settings, whatever form the input has. An
/// answer parsed by the other JSON library is first written back to text, because its nodes cannot
/// be handed to this serializer directly.
/// </summary>
internal static class ChatRestJson
{
    /// <summary>
    /// Date-like text stays text, so timestamps arrive exactly as the server wrote them and are not
    /// turned into date values.
    /// </summary>
    private static readonly JsonSerializerSettings Settings = new()
    {
        MissingMemberHandling = MissingMemberHandling.Ignore,
        DateParseHandling = DateParseHandling.None,

        // A member of the wrong shape is left empty, so that one odd record is skipped rather than its whole page.
        Error = (_, failure) => failure.ErrorContext.Handled = true,
    };

    /// <summary>A record read back from the parsed answer; none for an empty answer.</summary>
    public static T? Read<T>(Quorvel.Fundamental.Json.JsonNode? answer) where T : class =>
        answer is null ? null : Read<T>(answer.ToJsonString());

    /// <summary>
    /// JSON text holding only null also gives null, so callers must handle it even for text that is
    /// not empty.
    /// </summary>
    public static T? Read<T>(string text) where T : class => JsonConvert.DeserializeObject<T>(text, Settings);

    /// <summary>
    /// Passing the same settings gives socket tokens the same tolerance as HTTP answers; plain
    /// ToObject would throw on a member of the wrong shape.
    /// </summary>
    public static T? Read<T>(JToken token) where T : class => token.ToObject<T>(JsonSerializer.Create(Settings));
}
