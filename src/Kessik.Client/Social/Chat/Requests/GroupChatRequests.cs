/*
 * Describes the group chat routes as pairs of a request and a response. A request hands its verb,
 * its path and a factory to PlainRequest, and the factory wraps the JSON answer in the response
 * type. Escape and Elements come from the private chat's types, so a change there reaches these
 * routes too.
 */
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;
using static Kessik.Client.Net.HTTPRequestType;

namespace Kessik.Client.Social.Chat;

// The meta server's routes of group chat, escaped and read as the private ones are.

public sealed class GroupChatSummaryResponse : IData
{
    /// <summary>
    /// An answer that is not an array gives an empty list. A row without "group_id" or "count"
    /// still yields an entry, with 0 in that place.
    /// </summary>
    public GroupChatSummaryResponse(JsonNode? answer) =>
        groupChatSummaryDto = [.. GetConversationsResponse.Elements(answer).Select(element => new GroupChatSummaryDto
        {
            GroupId = element.ContainsKey("group_id") ? element.GetInt("group_id") : 0,
            Count = element.ContainsKey("count") ? element.GetInt("count") : 0,
        })];

    public List<GroupChatSummaryDto> groupChatSummaryDto { get; }
}

public sealed class RetrieveGroupChatListResponse : IData
{
    /// <summary>
    /// Unlike the summary, the rows lie under the key "chat_messages" and not at the top of the
    /// answer.
    /// </summary>
    public RetrieveGroupChatListResponse(JsonNode? answer) =>
        getChats = [.. answer.Children("chat_messages").Select(chat_messages.Read)];

    public List<chat_messages> getChats { get; }
}

public sealed class DeleteChatsResponse(JsonNode? answer) : IData
{
    /// <summary>
    /// The answer as it came; nothing is read out of it.
    /// </summary>
    public JsonNode? body { get; } = answer;
}

public sealed class ReportGroupChatResponse : IData
{
    /// <summary>
    /// Keeps nothing of the answer, and logs only whether there was one.
    /// </summary>
    public ReportGroupChatResponse(JsonNode? answer) =>
        Log.Info($"[ReportGroupChatResponse]: {(answer is null ? "empty" : "answered")}");
}

/// <summary>How many lines each of the player's groups holds.</summary>
public sealed class GroupChatSummaryRequest()
    : PlainRequest<GroupChatSummaryResponse>(GET, "/api/social/group/chat/summary/", answer => new(answer));

/// <summary>A page of a group's history.</summary>
public sealed class RetrieveGroupChatListRequest(RequestToLoadOlderMessagesGroup request)
    : PlainRequest<RetrieveGroupChatListResponse>(GET, PathOf(request), answer => new(answer))
{
    public RequestToLoadOlderMessagesGroup request { get; } = request;

    /// <summary>
    /// Static because the path is worked out for the base constructor, before the instance exists.
    /// With group "12", limit "20" and no offset or direction it gives
    /// "/api/social/group/chat?group_id=12&amp;limit=20".
    /// </summary>
    public static string PathOf(RequestToLoadOlderMessagesGroup request)
    {
        var path = $"/api/social/group/chat?group_id={ListChatsRequestAndResponse.Escape(request.group_id)}";
        // Null leaves the parameter out, whereas an empty text is sent as "&offset="; limit and
        // direction follow the same rule.
        if (request.offset is not null)
            path += $"&offset={ListChatsRequestAndResponse.Escape(request.offset)}";
        if (request.limit is not null)
            path += $"&limit={ListChatsRequestAndResponse.Escape(request.limit)}";
        if (request.direction is not null)
            path += $"&direction={ListChatsRequestAndResponse.Escape(request.direction)}";
        return path;
    }
}

/// <summary>Deletes lines of a group's chat.</summary>
public sealed class DeleteGroupChatsRequest(string messages, string Groupid)
    : PlainRequest<DeleteChatsResponse>(
        DELETE,
        $"/api/social/group/chat/?message_ids={ListChatsRequestAndResponse.Escape(messages)}&group_id={ListChatsRequestAndResponse.Escape(Groupid)}",
        answer => new(answer))
{
    /// <summary>
    /// The path is built at construction from the same argument; the text goes out whole as
    /// message_ids, so a comma in it would be escaped as "%2C".
    /// </summary>
    public string messages { get; } = messages;
    public string Groupid { get; } = Groupid;
}

/// <summary>Reports a line of a group's chat.</summary>
public sealed class ReportGroupChatRequest(string chatId)
    : PlainRequest<ReportGroupChatResponse>(
        GET, $"/api/social/group/chat/{ListChatsRequestAndResponse.Escape(chatId)}/report/", answer => new(answer))
{
    public string chatId { get; } = chatId;
}
