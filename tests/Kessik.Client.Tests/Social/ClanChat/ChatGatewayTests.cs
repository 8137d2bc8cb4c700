/*
 * Runs the chat's REST gateway and socket channel against the backend that ConnectedGame provides.
 * Clan must come first in a test: it signs up two players over plain HTTP, joins them in one clan
 * and leaves the first player's token and id in DataStore. From then on the stored token decides
 * who is calling, so a test changes player by storing another token, not by building another
 * gateway. Two tests replace a chat route with their own answer, to feed in an unreadable body or
 * to capture what was posted.
 */
using System.Net.Http.Headers;
using System.Text;
using Brindlemoor.Features.Chat.Application;
using Brindlemoor.Features.Chat.Domain;
using Brindlemoor.Features.Chat.FrameworksAndDrivers;
using Features.Core.DataManagement;
using Kessik.Backend.Meta.Wallet;
using Kessik.Client.Tests.Net;
using Kessik.Core.Data;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Tests.Social.ClanChat;

/// <summary>The chat's gateway and socket channel against the backend's chat routes.</summary>
public sealed class ChatGatewayTests
{
    /// <summary>
    /// Static, so the tests of this class draw from one sequence; assertions compare with the
    /// returned message, not with a fixed client id.
    /// </summary>
    private static readonly SequentialChatClientMessageIdProvider Ids = new();

    [Fact]
    public void Lines_go_page_edit_report_once_and_delete_through_the_chat_routes()
    {
        using var net = new ConnectedGame();
        var (me, mate) = Clan(net);
        var gateway = new GeneralPurposeRestChatGateway(Ids);

        var sent = net.Game.Await(gateway.SendTextAsync(new(Ids.Create(), new(me.Id), "سلام بچه‌ها")));
        Assert.True(sent.IsAccepted);
        var line = sent.ConfirmedMessage!;
        Assert.Equal(("سلام بچه‌ها", me.Id), (((TextChatContent)line.Content).Text, line.AuthorId.Value));
        // Two more lines after the first give the paging below something on either side of a
        // cursor.
        foreach (var text in new[] { "دو", "سه" })
            net.Game.Await(gateway.SendTextAsync(new(Ids.Create(), new(me.Id), text)));

        // A null offset starts from the newest line. With three texts sent and a limit of 2, the
        // first falls outside the page, and the page comes oldest first.
        var newest = net.Game.Await(gateway.LoadHistoryAsync(new(null, ChatHistoryDirection.Previous, 2)));
        Assert.Equal(["دو", "سه"], newest.Select(message => ((TextChatContent)message.Content).Text));
        // The cursor is the oldest line of the page just read, and the cursor itself is left out.
        // Only the last entry is checked, because other entries may stand before the first text.
        var before = net.Game.Await(gateway.LoadHistoryAsync(ChatHistoryQuery.Previous(newest[0].ServerMessageId!.Value, 30)));
        Assert.Equal("سلام بچه‌ها", ((TextChatContent)before[^1].Content).Text);
        // Paging forward from the first line must give the two later ones in sending order;
        // entries that are not texts are filtered out before comparing.
        Assert.Equal(["دو", "سه"], net.Game.Await(gateway.LoadHistoryAsync(ChatHistoryQuery.Next(line.ServerMessageId!.Value, 30)))
            .Where(message => message.Content is TextChatContent).Select(message => ((TextChatContent)message.Content).Text));

        var id = line.ServerMessageId.Value;
        Assert.True(net.Game.Await(gateway.EditAsync(new(id, line.ClientMessageId, new(me.Id), "سلام به همه"))).IsAccepted);
        // A sticker the backend refuses comes back as a result that is not accepted, not as an
        // exception.
        Assert.False(net.Game.Await(gateway.SendStickerAsync(new(Ids.Create(), new(me.Id), 12, "sticker", "tea"))).IsAccepted);

        // The same gateway now calls as the mate, who is in the clan but did not write the line:
        // edit and delete are refused, while reporting is allowed.
        DataStore.Set<AccessToken>(mate.Token);
        Assert.False(net.Game.Await(gateway.EditAsync(new(id, line.ClientMessageId, new(mate.Id), "ربوده"))).IsAccepted);
        var reported = net.Game.Await(gateway.ReportAsync(new(new(mate.Id), id, ChatReportReason.Inappropriate)));
        var again = net.Game.Await(gateway.ReportAsync(new(new(mate.Id), id, ChatReportReason.Inappropriate)));
        // The second report of the same line is not accepted either, but IsAlreadyReported tells
        // it apart from a plain failure.
        Assert.Equal((true, false, true), (reported.IsAccepted, again.IsAccepted, again.IsAlreadyReported));
        Assert.False(net.Game.Await(gateway.DeleteAsync(new(id, new(mate.Id)))).IsAccepted);

        // Back to the author, whose delete is accepted where the mate's was refused.
        DataStore.Set<AccessToken>(me.Token);
        Assert.True(net.Game.Await(gateway.DeleteAsync(new(id, new(me.Id)))).IsAccepted);
        // The deleted id no longer works as a cursor. A history load has no result object to carry
        // a refusal, so it throws.
        var failure = Assert.Throws<InvalidOperationException>(
            () => net.Game.Await(gateway.LoadHistoryAsync(ChatHistoryQuery.Previous(id, 30))));
        Assert.DoesNotContain("سلام", failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_line_whose_answer_cannot_be_read_is_shown_failed_not_sending_for_ever()
    {
        // This answer replaces the backend's own for a sent line. It is valid JSON, but its type
        // "poll" is one the gateway cannot turn into a message.
        using var net = new ConnectedGame(routes => routes.Post("/api/clan/chat/", _ => new System.Text.Json.Nodes.JsonObject
        {
            ["lookup_id"] = "l1",
            ["message_type"] = "poll",
        }));
        var (me, _) = Clan(net);
        var session = new ChatSession(new(30, 200));
        var send = new SendTextMessageUseCase(session, new GeneralPurposeRestChatGateway(Ids), new FixedChatParticipantProvider(new(me.Id)), Ids,
            new ConfigurableChatPhoneVerificationProvider(true), new ChatRuntimeFeedback(),
            new ConfigurableChatSendingAvailabilityProvider(ChatSendingAvailability.Enabled()));

        // The await must not throw: the unreadable answer ends as a failed line in the timeline
        // and an entry in the game's log, both checked below.
        net.Game.Await(send.SendTextAsync(new("سلام")));

        Assert.Equal(ChatMessageDeliveryState.Failed, Assert.Single(session.Timeline).DeliveryState);
        Assert.Contains(net.Game.Lines, line => line.Message.Contains("cannot be read", StringComparison.Ordinal));
    }

    [Fact]
    public void A_sticker_is_named_by_its_currency_id_or_else_its_currency_name_and_every_line_carries_its_client_id_and_time()
    {
        // The route handler fills this while the test runs, possibly on another thread, hence a
        // concurrent queue. It keeps the order of arrival, which the index checks below rely on.
        var bodies = new System.Collections.Concurrent.ConcurrentQueue<string>();
        using var net = new ConnectedGame(routes => routes.Raw("POST", "/api/clan/chat/send-sticker/", async context =>
        {
            bodies.Enqueue(await new StreamReader(context.Request.Body).ReadToEndAsync());
            // The same body answers both sends, even the one with client id c2; what matters here
            // is the request, not the reply.
            await Microsoft.AspNetCore.Http.HttpResponseWritingExtensions.WriteAsync(context.Response,
                """{"lookup_id":"l1","message_type":"sticker","sender":{"id":5},"metadata":{"client_message_id":"c1","sticker_slug":"tea"}}""");
        }));
        var (me, _) = Clan(net);
        var gateway = new GeneralPurposeRestChatGateway(Ids);

        // Currency id 12 is sent as "12". The next call has id 0, so the currency name
        // "sticker_tea" takes its place in sticker_id.
        Assert.True(net.Game.Await(gateway.SendStickerAsync(new(new("c1"), new(me.Id), 12, "sticker_tea", "tea"))).IsAccepted);
        Assert.True(net.Game.Await(gateway.SendStickerAsync(new(new("c2"), new(me.Id), 0, "sticker_tea", "tea"))).IsAccepted);

        var sent = bodies.Select(body => JsonNode.ParseJsonString(body)!).ToList();
        Assert.Equal(["12", "sticker_tea"], sent.Select(body => body.GetString("sticker_id")));
        // The raw JSON still has its quotes, which shows that the name travels as a string value.
        Assert.Equal("\"sticker_tea\"", sent[1]["sticker_id"]!.ToJsonString());
        Assert.Equal(("sticker", "c1", "tea"), (sent[0].GetString("message_type"), sent[0]["metadata"].GetString("client_message_id"),
            sent[0]["metadata"].GetString("sticker_slug")));
        // UTC in round-trip form: seven fraction digits and a closing Z.
        Assert.Matches(@"^\d{4}-\d{2}-\d{2}T\d{2}:\d{2}:\d{2}\.\d{7}Z$", sent[0].GetString("client_sent_time"));
    }

    [Fact]
    public void The_channel_opens_once_not_while_history_is_off_and_a_token_that_comes_after_a_close_connects_nothing()
    {
        using var net = new ConnectedGame();
        Clan(net);
        var session = new ChatSession(new(30, 200));
        // History starts switched off, so the first Open must return false without using up the
        // channel's one opening.
        var history = new Switch { IsHistoryReceivingActive = false };
        using var channel = new SocketIoClanChatClient(new(), Ids, new ReceiveConfirmedChatMessageUseCase(session),
            new ReceiveUpdatedChatMessageUseCase(session), new ReceiveDeletedChatMessageUseCase(session), new Now(), null, history);

        Assert.False(channel.Open());
        history.IsHistoryReceivingActive = true;
        Assert.True(channel.Open());
        Assert.False(channel.Open());
        // Closed before any frame has run, so the token asked for by this opening can only arrive
        // afterwards. It must then neither connect nor be stored.
        channel.Close();
        net.Settle();
        Assert.False(channel.HasConnection);
        Assert.Equal("", DataStore.Field<ClanChatSocketAdditionalToken>().value ?? "");

        // A closed channel can be opened again, and this time the token is kept and used. Only
        // Dispose is final; the using statement disposes a second time, which must do no harm.
        Assert.True(channel.Open());
        net.Settle();
        Assert.True(channel.HasConnection);
        Assert.NotEqual("", DataStore.Field<ClanChatSocketAdditionalToken>().value ?? "");
        channel.Dispose();
        Assert.Throws<ObjectDisposedException>(() => channel.Open());
    }

    /// <summary>The signed-in player leads an open clan that a mate has joined.</summary>
    private static (Player Me, Player Mate) Clan(ConnectedGame net)
    {
        var me = SignUp(net);
        var mate = SignUp(net);
        net.Backend.Wallets.Deposit(me.Id, new Money(Currency.Coin, 100_000));
        var clan = Send(net, "POST", "/v1/api/clan/",
            """{"clan_type":1,"name":"یاران کسیک","description":"","min_xp":0,"clan_join_state":"open"}""", me.Token);
        // The mate joins with their own token. Send asserts success, so both are members once this
        // returns.
        Send(net, "POST", $"/v1/api/clan/{(int)clan!["id"]}/join/", "{}", mate.Token);
        // Set last, so that the tests start as the leader.
        DataStore.Set<AccessToken>(me.Token);
        DataStore.Set<ID>($"{me.Id}");
        return (me, mate);
    }

    /// <summary>
    /// A new device id for each call yields a separate guest account, so one test can hold two
    /// players.
    /// </summary>
    private static Player SignUp(ConnectedGame net)
    {
        var record = Send(net, "POST", "/api/player/signup/guest/", $$"""{"device_id":"{{Guid.NewGuid()}}"}""", null);
        return new((int)record!["id"], record["credentials"].GetString("access")!);
    }

    /// <summary>
    /// Calls the backend outside the game's own network code, so set-up does not depend on the
    /// stored token. A null token sends no Authorization header, as sign-up needs. The machine's
    /// proxy is bypassed, and a failed call stops the test with its status and body.
    /// </summary>
    private static JsonNode? Send(ConnectedGame net, string verb, string path, string body, string? token)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var request = new HttpRequestMessage(new HttpMethod(verb), $"{net.Backend.Address}{path}")
        {
            Content = new StringContent(body, Encoding.UTF8, "application/json"),
        };
        if (token is not null)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using var answer = http.Send(request);
        var text = new StreamReader(answer.Content.ReadAsStream()).ReadToEnd();
        Assert.True(answer.IsSuccessStatusCode, $"{verb} {path}: {(int)answer.StatusCode} {text}");
        return JsonNode.ParseJsonString(text);
    }

    private sealed record Player(int Id, string Token);

    private sealed class Switch : ChatHistoryAvailabilityProvider
    {
        public bool IsHistoryReceivingActive { get; set; }
    }

    /// <summary>Runs what the channel hands over at once: the test's frames are the main thread.</summary>
    private sealed class Now : ChatMainThreadDispatcher
    {
        public void Dispatch(Action action) => action();
    }
}
