/*
 * Builds the GET for one page of clan chat from a history query and wraps the JSON answer in a
 * ChatRestHistoryResponse.
 */
using System.Globalization;
using Brindlemoor.Features.Chat.Application;
using Kessik.Client.Net;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

/// <summary>A page of the clan's chat, newest first for "desc", oldest first for "asc".</summary>
public sealed class GetChatHistoryRequest(ChatHistoryQuery query) : GeneralPurposeMainServerRequest<ChatRestHistoryResponse>
{
    public ChatHistoryQuery Query { get; } = query;

    protected override string GetLink()
    {
        // The invariant culture keeps the number's text independent of the player's locale. Limit
        // 30 with Previous gives "?limit=30&direction=desc"; any other direction gives "asc".
        var link = "/api/clan/chat/?limit=" + Query.Limit.ToString(CultureInfo.InvariantCulture)
            + "&direction=" + (Query.Direction == ChatHistoryDirection.Previous ? "desc" : "asc");
        // The cursor is added only when the query has one, and is escaped so that "a&b" travels as
        // "a%26b" and not as a second parameter.
        return Query.OffsetMessageId is { } cursor ? link + "&cursor=" + Uri.EscapeDataString(cursor.Value) : link;
    }

    protected override HTTPRequestType GetRequestType() => HTTPRequestType.GET;

    protected override void ManageSucceedResponse(Quorvel.Fundamental.Json.JsonNode? response) => OnSucceed(new ChatRestHistoryResponse(response));
}
