/*
 * Describes the private chat routes as pairs of a request and a response. A request hands
 * PlainRequest its verb, its path, a factory for the answer and, when marking lines read, a body.
 * The response's constructor then turns the JSON into lists or records, or just keeps the node for
 * a deletion. Conversations and summaries come as bare arrays, which Elements walks; the other
 * answers that are read hold their data under a key. PathOf, Escape and Ids are static because
 * they run for the base constructor's arguments, before an instance exists.
 */
using Kessik.Client.Net;
using Kessik.Client.Social.Socket.Requests;
using Quorvel.Fundamental.Json;
using static Kessik.Client.Net.HTTPRequestType;

namespace Kessik.Client.Social.Chat;

// The meta server's routes of private chat. Values that go into a path or a query are escaped; answers are read by key,
// with empty texts and zeros for what is missing. Logs carry counts, never lines.

public sealed class GetConversationsResponse : IData
{
    /// <summary>
    /// Each element of the array is itself the contact, so the whole element goes to Sender.Read
    /// and is then wrapped in a GetConversationsDto.
    /// </summary>
    public GetConversationsResponse(JsonNode? answer)
    {
        getConverstations = [.. Elements(answer).Select(element => new GetConversationsDto { contact = Sender.Read<Contact>(element) })];
        Log.Info($"[FindPlayerResponse]: {getConverstations.Count} conversations");
    }

    public List<GetConversationsDto> getConverstations { get; }

    /// <summary>
    /// Anything but an array, a null answer included, gives an empty sequence, and OfType also
    /// skips null elements. The list can therefore be shorter than the array that came.
    /// </summary>
    internal static IEnumerable<JsonNode> Elements(JsonNode? answer) => answer is JsonArray array ? array.OfType<JsonNode>() : [];
}

public sealed class GetSummaryResponse : IData
{
    /// <summary>
    /// Here the player is nested under "sender", beside the count, while a conversation's element
    /// is the player itself.
    /// </summary>
    public GetSummaryResponse(JsonNode? answer)
    {
        getSummaries = [.. GetConversationsResponse.Elements(answer).Select(element => new GetSummaryDto
        {
            sender = Sender.Read<Sender>(element.Child("sender")),
            count = element.ContainsKey("count") ? element.GetInt("count") : 0,
        })];
        Log.Info($"[FindPlayerResponse]: {getSummaries.Count} unread summaries");
    }

    public List<GetSummaryDto> getSummaries { get; }
}

public sealed class GetChatsResponse : IData
{
    public GetChatsResponse(JsonNode? answer)
    {
        // The lines keep the order in which the answer lists them; nothing sorts them here.
        getChats = [.. answer.Children("result").Select(GetChatsDto.Read)];
        TotalDocs = answer.ContainsKey("total_docs") ? answer.GetInt("total_docs") : 0;
        Log.Info($"[FindPlayerResponse]: {getChats.Count} of {TotalDocs} lines");
    }

    public List<GetChatsDto> getChats { get; }

    /// <summary>
    /// The "total_docs" number of the answer, or 0 when the key is missing. It is read apart from
    /// getChats, so it may differ from that list's count, as when a page brings 20 lines of 135.
    /// </summary>
    public int TotalDocs { get; }
}

public sealed class ReadChatResponse : IData
{
    public ReadChatResponse(JsonNode? answer)
    {
        // The ids are taken through ToString, so numbers and texts both end as text, and a null
        // text becomes "".
        Ids = [.. answer.Children("chats").Select(id => id.ToString() ?? "")];
        Log.Info($"[ReadChatsRequestAndResponse]: {Ids.Count} read");
    }

    public List<string> Ids { get; }
}

public sealed class DeleteConversationResponse(JsonNode? answer) : IData
{
    /// <summary>
    /// The answer as it came; nothing is read out of it.
    /// </summary>
    public JsonNode? body { get; } = answer;
}

public sealed class ReportChatResponse : IData
{
    /// <summary>
    /// Only the part under "Chat", written with a capital, is read. Both players go through the
    /// same reader, the second one as ReportedData to fit its property.
    /// </summary>
    public ReportChatResponse(JsonNode? answer)
    {
        var chat = answer.Child("Chat");
        chatData = new()
        {
            Message = chat.Text("message"),
            Reporter = ReporterData.Read<ReporterData>(chat.Child("reporter")),
            Reported = ReporterData.Read<ReportedData>(chat.Child("reported")),
        };
    }

    public ChatData chatData { get; }
}

/// <summary>The contacts with whom the player has a conversation.</summary>
public sealed class GetConversationsRequestAndResponse()
    : PlainRequest<GetConversationsResponse>(GET, "/api/social/chat/conversations/", answer => new(answer));

/// <summary>How many lines of each contact the player has not read.</summary>
public sealed class GetSummaryRequestAndResponse()
    : PlainRequest<GetSummaryResponse>(GET, "/api/social/chat/summary/", answer => new(answer));

/// <summary>A page of a conversation's history.</summary>
public sealed class ListChatsRequestAndResponse(RequestToLoadOlderMessages requestToLoadOlderMessages)
    : PlainRequest<GetChatsResponse>(GET, PathOf(requestToLoadOlderMessages), answer => new(answer))
{
    public RequestToLoadOlderMessages requestToLoadOlderMessages { get; } = requestToLoadOlderMessages;

    /// <summary>
    /// The contact is sent in any case, as an empty value when recipient is null, while the other
    /// three are added only when they are not null. Recipient "7" with offset "40" and limit "20"
    /// gives "/api/social/chat/list?contact=7&amp;offset=40&amp;limit=20".
    /// </summary>
    public static string PathOf(RequestToLoadOlderMessages request)
    {
        var path = $"/api/social/chat/list?contact={Escape(request.recipient)}";
        if (request.offset is not null)
            path += $"&offset={Escape(request.offset)}";
        if (request.limit is not null)
            path += $"&limit={Escape(request.limit)}";
        if (request.direction is not null)
            path += $"&direction={Escape(request.direction)}";
        return path;
    }

    /// <summary>
    /// Keeps a value from breaking out of its place in a path or query: "a&amp;b c" becomes
    /// "a%26b%20c". Null becomes an empty text, so callers that must leave a parameter out have to
    /// test for null first.
    /// </summary>
    internal static string Escape(string? value) => Uri.EscapeDataString(value ?? "");
}

/// <summary>Marks the player's incoming lines read.</summary>
public sealed class ReadChatsRequestAndResponse(List<string> chatIds)
    : PlainRequest<ReadChatResponse>(POST, "/api/social/chat/read/", answer => new(answer), new() { ["messages"] = Ids(chatIds) })
{
    // The same list that the caller gave. The body was filled from it at construction, so ids
    // added later do not reach the request.
    public List<string> chatIds { get; } = chatIds;

    // Copies the ids into a JSON array in their order, duplicates included; an empty list gives an
    // empty array.
    private static JsonArray Ids(List<string> ids)
    {
        var array = new JsonArray();
        foreach (var id in ids)
            array.Add(id);
        return array;
    }
}

/// <summary>Deletes the player's side of a whole conversation.</summary>
public sealed class DeleteConversationRequestAndResponse(int contact)
    : PlainRequest<DeleteConversationResponse>(
        DELETE, $"/api/social/chat/delete_conversation/?contact={contact.ToString(System.Globalization.CultureInfo.InvariantCulture)}",
        answer => new(answer))
{
    /// <summary>
    /// The contact's number, put into the query with the invariant culture so that the device's
    /// regional settings cannot change its text.
    /// </summary>
    public int contact { get; } = contact;
}

/// <summary>Reports a line that the player received.</summary>
public sealed class ReportChatRequestAndResponse(string id)
    : PlainRequest<ReportChatResponse>(
        POST, $"/api/social/chat/{ListChatsRequestAndResponse.Escape(id)}/report/", answer => new(answer))
{
    /// <summary>
    /// The line's id as given; only its copy in the path is escaped.
    /// </summary>
    public string id { get; } = id;
}
