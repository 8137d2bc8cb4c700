/*
 * Checks the chat routes without a server: the path builders get request objects and must return
 * exact strings, and the response classes get JSON text parsed on the spot. The last test goes one
 * step further and passes the parsed answers into the history models, where the player's own id
 * decides whose line is whose.
 */
using Kessik.Client.Social.Chat;
using Kessik.Client.Social.Socket.Requests;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Tests.Social.Chat;

/// <summary>The chat routes' addresses and the reading of their answers.</summary>
public sealed class ChatRequestTests
{
    /// <summary>
    /// A private page writes its offset key even when the value is empty. In the third row the
    /// contact's &amp; and = become %26 and %3D, so they stay inside the contact value and add no
    /// parameter.
    /// </summary>
    [Theory]
    [InlineData("42", "17", "21", "/api/social/chat/list?contact=42&offset=17&limit=21&direction=previous")]
    [InlineData("42", "", "21", "/api/social/chat/list?contact=42&offset=&limit=21&direction=previous")]
    [InlineData("4&x=1", "1#2", "21", "/api/social/chat/list?contact=4%26x%3D1&offset=1%232&limit=21&direction=previous")]
    public void A_private_page_is_asked_by_contact_offset_limit_and_direction_each_escaped(
        string recipient, string offset, string limit, string path) =>
        Assert.Equal(path, ListChatsRequestAndResponse.PathOf(
            new RequestToLoadOlderMessages(recipient, offset, RequestToLoadOlderMessages.directions.previous, limit)));

    [Theory]
    [InlineData("7", null, "/api/social/group/chat?group_id=7&limit=20&direction=previous")]
    [InlineData("7", "33", "/api/social/group/chat?group_id=7&offset=33&limit=20&direction=previous")]
    [InlineData("7/../1", null, "/api/social/group/chat?group_id=7%2F..%2F1&limit=20&direction=previous")]
    public void A_group_page_leaves_out_an_offset_it_has_not(string group, string? offset, string path) =>
        Assert.Equal(path, RetrieveGroupChatListRequest.PathOf(new(group, "20", offset, "previous")));

    [Fact]
    public void Answers_are_read_by_key_with_defaults_for_what_is_missing()
    {
        // The first row has no sender, so its id reads 0 and its name is empty.
        var summary = new GetSummaryResponse(JsonNode.ParseJsonString("""[{"count": 2}, {"count": 1, "sender": {"id": 9, "profile_name": "بابک", "avatar": {"current": "3"}}}]"""));
        Assert.Equal([(0, "", 2), (9, "بابک", 1)], summary.getSummaries.Select(row => (row.sender.id, row.sender.profile_name, row.count)));

        var page = new RetrieveGroupChatListResponse(JsonNode.ParseJsonString("""
            {"chat_messages": [
                {"id": "5", "type": "donation", "message": "هدیه", "sender": {"id": 9}, "config": {"package": {"config": {"image": "rose"}}}},
                {"id": "4", "type": "chat", "message": "$t1ck6r=7#", "sender": {"id": 7}}
            ], "next": null}
            """));
        // The second row has no config, yet its image reads as empty text here, while the line
        // built from it below has a null image.
        Assert.Equal(["rose", ""], page.getChats.Select(row => row.config.image));
        var lines = new ChatHistoryModelGroup("12", "چای‌خانه", "9", page, "7").chatMessages;
        Assert.Equal([(messageType.Donation, "rose", false), (messageType.Sticker, null, true)],
            lines.Select(line => (line.Type, line.Image, line.isMyMessage == true)));

        // The player is 7, the sender, so the opponent's id, name and theme come from the
        // receiver.
        var history = new ChatHistoryModel(new GetChatsResponse(JsonNode.ParseJsonString("""
            {"result": [{"id": "3", "message": "سلام", "is_read": true, "client_sent_time": "2024-01-01T10:00:00.000Z",
                         "sender": {"id": 7, "profile_name": "من"}, "receiver": {"id": 9, "profile_name": "بابک", "profile_theme": "gold"}}],
             "total_docs": 40, "next": null}
            """)), "7");
        Assert.Equal(("9", "بابک", "gold", 40), (history.opponent, history.opponentName, history.opponentProfileTheme, history.totalDocs));
        var line = history.chatMessages.Single();
        // The sent time is UTC and is read as local time; the expected value is converted
        // likewise, so the test holds in any time zone.
        Assert.Equal((true, true, new DateTimeOffset(2024, 1, 1, 10, 0, 0, TimeSpan.Zero).LocalDateTime), (line.isMyMessage, line.isRead, line.dateTime));
    }
}
