using Kessik.Client.Net;
using Kessik.Core.Services;
using Quorvel.Fundamental.Json;
using static Kessik.Client.Net.HTTPRequestType;

namespace Kessik.Client.Social.Chat;

// The meta server's routes of group chat, escaped and read as the private ones are.

/// <summary>What a page of a group's history asks for; each value as the caller gave it, in text.</summary>
public sealed class RequestToLoadOlderMessagesGroup(string? group_id, string? limit, string? offset, string? direction)
{
    public string? offset { get; set; } = offset;
    public string? group_id { get; set; } = group_id;
    public string? limit { get; set; } = limit;
    public string? direction { get; set; } = direction;
}

public sealed class GroupChatSummaryDto
{
    public int GroupId { get; set; }
    public int Count { get; set; }
}

public sealed class GroupChatSummaryResponse : IData
{
    public GroupChatSummaryResponse(JsonNode? answer) =>
        groupChatSummaryDto = [.. GetConversationsResponse.Elements(answer).Select(element => new GroupChatSummaryDto
        {
            GroupId = element.ContainsKey("group_id") ? element.GetInt("group_id") : 0,
            Count = element.ContainsKey("count") ? element.GetInt("count") : 0,
        })];

    public List<GroupChatSummaryDto> groupChatSummaryDto { get; }
}

/// <summary>The configuration of a donated package, as far as the chat shows it.</summary>
public sealed class DonationConfigItem
{
    public string image { get; set; } = "";
}

#pragma warning disable CS8981, IDE1006 // The row keeps the server's name.
public sealed class chat_messages
#pragma warning restore CS8981, IDE1006
{
    public string id { get; set; } = "";
    public Sender sender { get; set; } = new();
    public DateTime created_time { get; set; }

    /// <summary>The time shown for the line.</summary>
    public DateTime client_sent_time { get; set; }

    public string senderName { get; set; } = "";
    public string message { get; set; } = "";

    /// <summary>"system", "donation", "level_up", or another text for a member's line.</summary>
    public string type { get; set; } = "";

    public DonationConfigItem config { get; set; } = new();

    internal static chat_messages Read(JsonNode row) => new()
    {
        id = row.Text("id"),
        sender = Sender.Read<Sender>(row.Child("sender")),
        created_time = row.GetDateTime("created_time"),
        client_sent_time = row.GetDateTime("client_sent_time"),
        senderName = row.Text("senderName"),
        message = row.Text("message"),
        type = row.Text("type"),
        config = new() { image = row.Child("config").Child("package").Child("config").Text("image") },
    };
}

public sealed class RetrieveGroupChatListResponse : IData
{
    public RetrieveGroupChatListResponse(JsonNode? answer) =>
        getChats = [.. answer.Children("chat_messages").Select(chat_messages.Read)];

    public List<chat_messages> getChats { get; }
}

public sealed class DeleteChatsResponse(JsonNode? answer) : IData
{
    public JsonNode? body { get; } = answer;
}

public sealed class ReportGroupChatResponse : IData
{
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

    public static string PathOf(RequestToLoadOlderMessagesGroup request)
    {
        var path = $"/api/social/group/chat?group_id={ListChatsRequestAndResponse.Escape(request.group_id)}";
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

/// <summary>One of the player's groups, as the chat names it.</summary>
public sealed record GroupInfo(int Id, string Name, string Avatar);

/// <summary>
/// What the chat asks of the group service: the player's groups, and the group chat routes. The group service implements
/// it; <see cref="GroupChatCalls"/> holds the chat routes ready to be called.
/// </summary>
public interface IGroupChatServer : Service
{
    void MyGroups(Action<IReadOnlyList<GroupInfo>>? onComplete, Action? onFail);

    void GetGroupChatSummary(Action<GroupChatSummaryResponse>? onComplete, Action<string>? onFail);

    void ListChats(Action<RetrieveGroupChatListResponse>? onComplete, Action<string>? onFail, RequestToLoadOlderMessagesGroup request);

    void DeleteMessageGroup(string messageId, string groupId, Action? onComplete, Action? onFail);

    void ReportMessageGroup(string messageId, Action? onComplete, Action? onFail);
}

/// <summary>The group chat routes, as the group service's wrappers send them.</summary>
public static class GroupChatCalls
{
    public static void GetGroupChatSummary(Action<GroupChatSummaryResponse>? onComplete, Action<string>? onFail) =>
        new GroupChatSummaryRequest().Answer(onComplete, onFail);

    public static void ListChats(
        Action<RetrieveGroupChatListResponse>? onComplete, Action<string>? onFail, RequestToLoadOlderMessagesGroup request) =>
        new RetrieveGroupChatListRequest(request).Answer(onComplete, onFail);

    public static void DeleteMessageGroup(string messageId, string groupId, Action? onComplete, Action? onFail) =>
        new DeleteGroupChatsRequest(messageId, groupId).Answer(onComplete, Refused(onFail));

    public static void ReportMessageGroup(string messageId, Action? onComplete, Action? onFail) =>
        new ReportGroupChatRequest(messageId).Answer(onComplete, Refused(onFail));

    private static Action<string> Refused(Action? onFail) => _ =>
    {
        Log.Info("Report Message Faild");
        onFail?.Invoke();
    };
}
