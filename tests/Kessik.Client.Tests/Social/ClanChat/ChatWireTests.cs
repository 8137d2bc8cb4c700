/*
 * Checks how server records and socket payloads turn into chat messages, and which of them are
 * skipped or refused. REST records pass through ChatRestMessageMapper, one at a time or as a
 * history page; socket arguments are first read by ReadEnvelope and then mapped as a message, a
 * deletion or a notification. A null result means that there is nothing to show, while broken
 * input raises an exception whose text the tests often compare. The kick handler and the resolving
 * of the socket address are covered at the end.
 */
using Brindlemoor.Features.Chat.Application;
using Brindlemoor.Features.Chat.Domain;
using Brindlemoor.Features.Chat.FrameworksAndDrivers;
using Newtonsoft.Json;

namespace Kessik.Client.Tests.Social.ClanChat;

/// <summary>The server's line records and socket events as the chat reads them.</summary>
public sealed class ChatWireTests
{
    private static readonly ChatParticipantId Me = new(41);

    /// <summary>
    /// Each access builds a new mapper with its own id provider, so the tests do not share one.
    /// </summary>
    private static ChatRestMessageMapper Mapper => new(new SequentialChatClientMessageIdProvider());

    private static ChatRestMessageDto Record(string json) => JsonConvert.DeserializeObject<ChatRestMessageDto>(json)!;

    /// <summary>
    /// Builds a text record by joining strings: number 3 gives lookup id l3 and client id c3.
    /// Nothing is escaped, so the text must not contain quotes, and extra has to begin with a comma
    /// because it follows the metadata property.
    /// </summary>
    private static string Text(int lookup, string text = "سلام", string extra = "") =>
        "{\"lookup_id\":\"l" + lookup + "\",\"message_type\":\"text\",\"message\":\"" + text
        + "\",\"sender\":{\"id\":9,\"profile_name\":\"بهرام\",\"avatar\":{\"current\":\"12\"}},\"metadata\":{\"client_message_id\":\"c" + lookup + "\"}"
        + extra + "}";

    [Fact]
    public void A_text_record_becomes_a_confirmed_line_with_its_sender_and_an_edit_mark()
    {
        // The extra part repeats sender to add a theme, and the theme of this later object is the
        // one that shows in the result.
        var message = Mapper.Map(Record(Text(3, extra: ""","edited_at":"2026-12-30T10:00:00Z","client_sent_time":"2026-12-30T09:00:00.0000000Z","sender":{"id":9,"profile_name":"بهرام","profile_theme":"gold","avatar":{"current":"12"}}""")))!;

        Assert.Equal(("l3", "c3", 9, true, "سلام"), (message.ServerMessageId!.Value.Value, message.ClientMessageId.Value, message.AuthorId.Value,
            message.IsEdited, ((TextChatContent)message.Content).Text));
        // The presenter reads sender_name, sender_theme, avatar_id and client_sent_time by these
        // keys, so renaming one here breaks the display. The sent time keeps its exact text, and
        // the edit time only sets IsEdited without becoming an entry.
        Assert.Equal(["client_message_id=c3", "sender_name=بهرام", "sender_theme=gold", "avatar_id=12", "client_sent_time=2026-12-30T09:00:00.0000000Z"],
            message.Metadata.Select(entry => $"{entry.Key}={entry.Value}"));
    }

    /// <summary>
    /// Records that have nothing to show are skipped: an unknown type, a sticker without a slug, a
    /// notification without an id or of an unknown type. A text record without lookup_id or
    /// sender.id fails instead. A mapped notification takes its server id from metadata.id, as in
    /// "notification:17", not from lookup_id.
    /// </summary>
    [Theory]
    [InlineData("""{"lookup_id":"l1","message_type":"text","message":"","sender":{"id":9}}""", "text:ERRORRRRRR")]
    [InlineData("""{"lookup_id":"l1","message_type":"sticker","sender":{"id":9},"metadata":{"sticker_slug":"tea"}}""", "sticker:tea")]
    [InlineData("""{"lookup_id":"l1","message_type":"sticker","sender":{"id":9},"metadata":{}}""", "skipped")]
    [InlineData("""{"lookup_id":"l1","message_type":"poll","sender":{"id":9}}""", "skipped")]
    [InlineData("""{"message_type":"text","message":"x","sender":{"id":9}}""", "A successful chat response must contain lookup_id.")]
    [InlineData("""{"lookup_id":"l1","message_type":"text","message":"x","sender":{}}""", "A successful chat response must contain sender.id.")]
    [InlineData("""{"lookup_id":"notif-1","message_type":"notif","metadata":{"notification_type":"user_joined","initiator":"نازنین"}}""", "skipped")]
    [InlineData("""{"lookup_id":"notif-17","message_type":"notif","metadata":{"id":17,"notification_type":"user_joined","initiator":{"id":3,"profile_name":"نازنین"}}}""", "event:notification:17")]
    [InlineData("""{"lookup_id":"notif-18","message_type":"notif","metadata":{"id":18,"notification_type":"no_such_kind","initiator":"نازنین"}}""", "skipped")]
    public void Each_kind_of_record_maps_skips_or_fails_as_its_kind_says(string json, string expected)
    {
        // Folds a mapped line, a null and a FormatException into one string, so that a single
        // theory can cover them. Another kind of exception is not caught and fails the row, and a
        // clan event whose author is not 0 would read "other".
        string Outcome()
        {
            try
            {
                return Mapper.Map(Record(json)) switch
                {
                    null => "skipped",
                    { Content: TextChatContent text } => $"text:{text.Text}",
                    { Content: StickerChatContent sticker } => $"sticker:{sticker.StickerId}",
                    { Content: ClanEventChatContent, AuthorId.Value: 0 } message => $"event:{message.ServerMessageId!.Value.Value}",
                    _ => "other",
                };
            }
            catch (FormatException error)
            {
                return error.Message;
            }
        }

        Assert.Equal(expected, Outcome());
    }

    /// <summary>
    /// The sentence arrives ready-made in the "message" parameter with the kind Unknown, which the
    /// event presenter shows as it stands instead of filling a template. The initiator may be a
    /// plain name, as here, or an object with a profile name.
    /// </summary>
    [Fact]
    public void A_clan_event_reads_as_the_clan_pages_own_line_and_a_record_without_a_client_id_gets_a_fresh_one()
    {
        var message = Mapper.Map(Record("""{"lookup_id":"notif-17","message_type":"notif","metadata":{"id":17,"notification_type":"user_joined","initiator":"نازنین"}}"""))!;
        var content = (ClanEventChatContent)message.Content;

        Assert.Equal(ClanEventKind.Unknown, content.Kind);
        Assert.Contains("نازنین", content.Parameters["message"], StringComparison.Ordinal);
        Assert.StartsWith("client-runtime-", message.ClientMessageId.Value, StringComparison.Ordinal);
    }

    /// <summary>
    /// The page for Previous arrives as 3, 2, 1 and is turned round, while the one for Next already
    /// runs oldest first and keeps its order. Of the five records in the first page, the one
    /// without lookup_id and the one whose sender is a string drop out without failing the rest. A
    /// missing results list is an error, not an empty page.
    /// </summary>
    [Fact]
    public void A_page_comes_oldest_first_either_way_and_one_unreadable_record_is_left_out_of_it()
    {
        var newestFirst = new ChatRestHistoryResponse(Quorvel.Fundamental.Json.JsonNode.ParseJsonString(
            "{\"results\":[" + Text(3) + """,{"message_type":"text","message":"no id","sender":{"id":9}},""" + Text(2)
            + """,{"lookup_id":"l9","sender":"broken","message_type":"text"},""" + Text(1) + "]}")).History;
        var oldestFirst = JsonConvert.DeserializeObject<ChatRestHistoryDto>("{\"results\":[" + Text(4) + "," + Text(5) + "]}")!;

        Assert.Equal(["l1", "l2", "l3"], Mapper.Map(newestFirst, ChatHistoryDirection.Previous).Select(message => message.ServerMessageId!.Value.Value));
        Assert.Equal(["l4", "l5"], Mapper.Map(oldestFirst, ChatHistoryDirection.Next).Select(message => message.ServerMessageId!.Value.Value));
        Assert.Equal("A successful chat history response must contain results.",
            Assert.Throws<FormatException>(() => Mapper.Map(new ChatRestHistoryDto(), ChatHistoryDirection.Next)).Message);
    }

    /// <summary>
    /// Malformed JSON and valid JSON of the wrong shape, such as a bare string, give the same
    /// message, and both surface as InvalidOperationException instead of the parser's own
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("", "Socket event payload is empty.")]
    [InlineData("[]", "Socket event payload array is empty.")]
    [InlineData("\"x\"", "Socket event payload is not a valid envelope.")]
    [InlineData("{oops", "Socket event payload is not a valid envelope.")]
    public void An_unreadable_socket_argument_says_why(string argument, string error) =>
        Assert.Equal(error, Assert.Throws<InvalidOperationException>(
            () => ChatSocketMessageMapper.ReadEnvelope<ChatSocketEventEnvelopeDto>(argument, notification: false)).Message);

    [Fact]
    public void Socket_envelopes_map_to_lines_ids_and_clan_events_and_refuse_a_foreign_channel()
    {
        var mapper = new ChatSocketMessageMapper(new SequentialChatClientMessageIdProvider());
        // Wraps the event in an array with one element. The notification further down is passed as
        // a bare object, and ReadEnvelope accepts both shapes.
        ChatSocketEventEnvelopeDto Envelope(string name, string message) =>
            ChatSocketMessageMapper.ReadEnvelope<ChatSocketEventEnvelopeDto>($$"""[{"event_name":"{{name}}","message":{{message}}}]""", false);

        Assert.Equal("l3", mapper.MapMessage(Envelope("message_created", Text(3)), "message_created")!.ServerMessageId!.Value.Value);
        Assert.Equal("Chat socket envelope event_name did not match its registered event channel.",
            Assert.Throws<FormatException>(() => mapper.MapMessage(Envelope("message_updated", Text(3)), "message_created")).Message);
        // A notification type is missing here, so the record is skipped with null even though it
        // came by the message channel.
        Assert.Null(mapper.MapMessage(Envelope("message_created", """{"lookup_id":"n","message_type":"notif","metadata":{"id":1}}"""), "message_created"));
        Assert.Equal("l5", mapper.MapDeletedMessageId(Envelope("message_deleted", """{"lookup_id":"l5"}"""), "message_deleted").Value);
        Assert.Equal("A message_deleted socket event must contain message.lookup_id.",
            Assert.Throws<FormatException>(() => mapper.MapDeletedMessageId(Envelope("message_deleted", "{}"), "message_deleted")).Message);

        var extended = ChatSocketMessageMapper.ReadEnvelope<ChatSocketNotificationEnvelopeDto>(
            """{"event_name":"tag_extended","metadata":{"id":5,"notification_type":"tag_extended","initiator":{"id":3,"profile_name":"نازنین"},"metadata":{"extend_duration":604800}}}""",
            notification: true);
        var line = mapper.MapNotification(extended, "tag_extended")!;
        Assert.Equal(("notification:5", 0), (line.ServerMessageId!.Value.Value, line.AuthorId.Value));
        Assert.Contains("نازنین", ((ClanEventChatContent)line.Content).Parameters["message"], StringComparison.Ordinal);
        // A notification read on the wrong channel gives null, whereas MapMessage throws on the
        // same mismatch.
        Assert.Null(mapper.MapNotification(extended, "tag_revoked"));
    }

    /// <summary>
    /// TryHandle returns true whenever the target is the local player, repeat or not, so the caller
    /// can keep the event out of the timeline. The three callbacks run in a fixed order and only
    /// for the first such kick; BeginSocketLifecycle arms them again, which makes 3 + 3 = 6 calls
    /// by the end.
    /// </summary>
    [Fact]
    public void A_kick_of_the_local_player_is_told_once_an_opening_and_kept_out_of_the_timeline()
    {
        var told = new List<string>();
        var handler = new ClanSelfKickNotificationHandler(Me, () => told.Add("no clan"), () => told.Add("popup"), () => told.Add("refresh"));
        ChatSocketNotificationEnvelopeDto Kick(int target) => ChatSocketMessageMapper.ReadEnvelope<ChatSocketNotificationEnvelopeDto>(
            """{"event_name":"user_kicked","metadata":{"id":8,"notification_type":"user_kicked","initiator":{"id":1,"profile_name":"الف"},"target":{"id":""" + target + ""","profile_name":"ب"}}}""",
            notification: true);

        Assert.False(handler.TryHandle(Kick(99)));
        Assert.True(handler.TryHandle(Kick(Me.Value)));
        Assert.True(handler.TryHandle(Kick(Me.Value)));
        Assert.Equal(["no clan", "popup", "refresh"], told);
        handler.BeginSocketLifecycle();
        Assert.True(handler.TryHandle(Kick(Me.Value)));
        Assert.Equal(6, told.Count);
        Assert.Equal("showRemovalPopup", Assert.Throws<ArgumentNullException>(() => new ClanSelfKickNotificationHandler(Me, () => { }, null!, () => { })).ParamName);
    }

    /// <summary>
    /// The host decides the scheme: a loopback name or address resolves to http, and another host
    /// gets https even when the setting says ws or http. An explicit port such as 3000 is kept, and
    /// the query is dropped.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:4000/clan", "http://127.0.0.1:4000/clan")]
    [InlineData("ws://localhost:4000/clan", "http://localhost:4000/clan")]
    [InlineData("ws://[::1]:4000/clan", "http://[::1]:4000/clan")]
    [InlineData("ws://chat.example.invalid:3000/clan", "https://chat.example.invalid:3000/clan")]
    [InlineData("http://chat.example.invalid/clan", "https://chat.example.invalid/clan")]
    [InlineData("wss://chat.example.invalid/clan?x=1", "https://chat.example.invalid/clan")]
    public void Beyond_this_machine_both_tokens_travel_encrypted(string configured, string used) =>
        Assert.Equal(used, ClanChatSocketEndpoint.Resolve(configured).ToString());

    /// <summary>
    /// The rows stand for an empty setting, a relative path without a scheme, and an absolute
    /// address whose scheme is not one of the web or socket ones.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("chat/clan")]
    [InlineData("file:///etc/clan")]
    public void A_text_that_is_no_socket_address_is_refused(string configured) =>
        Assert.Throws<FormatException>(() => ClanChatSocketEndpoint.Resolve(configured));
}
