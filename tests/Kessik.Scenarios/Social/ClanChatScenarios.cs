/*
 * Opens the game's clan chat on a screen of its own and checks its session, its list and the
 * server's room as lines are written, the backend restarts and a member is kicked. Found sets up
 * the clan over HTTP first; then the screen is instantiated, given a moment of frames and opened
 * with OpenActive, after which its Context is there to be read. A test waits for InRoom to reach 1
 * before it relies on live delivery. Lines from the mate go straight into the backend's ClanChat
 * through Write, so the mate needs no connection.
 */
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using Brindlemoor.Features.Chat.Domain;
using Brindlemoor.Features.Chat.FrameworksAndDrivers;
using Features.Core.DataManagement;
using Kessik.Backend.Meta.Clans;
using Kessik.Backend.Meta.Clans.Chat;
using Kessik.Backend.Meta.Wallet;
using Kessik.Core.Data;
using Kessik.Dev.Scenarios;
using Kessik.Engine;
using Kessik.Engine.Headless;

namespace Kessik.Scenarios.Social;

/// <summary>
/// The clan's chat of the game against the backend, with a clan mate who writes through the chat's routes: a line is sent and
/// confirmed, the mate's lines arrive live, and what is said while the backend is away comes in once the channel is back.
/// Connections run on real time, so these wait on real time between frames.
/// </summary>
public sealed class ClanChatScenarios
{
    [Fact]
    public void A_line_is_pending_until_confirmed_a_mates_line_arrives_live_and_a_restart_brings_what_was_said_meanwhile()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var me = int.Parse(DataStore.Field<ID>().Text);
        var mate = scenario.CreateRival();
        // Whoever founds the clan is given coins first, so that founding cannot fail for want of
        // them; in the kicking test that is the rival.
        scenario.Backend.Wallets.Deposit(me, new Money(Currency.Coin, 100_000));
        var clan = Found(scenario, Token(scenario, me), Token(scenario, mate));

        var screen = new ClanChatScreen();
        new Template<Node>(() => screen.Node, "ClanChat").Instantiate();
        game.Advance(0.1);
        // Comes after the frames above, which let the instantiated screen get ready; the Context
        // is read only after this call.
        ChatFeatureBootstrap.OpenActive();
        var session = screen.Bootstrap.Context!.Session;
        var reconnected = 0;
        screen.Bootstrap.Context.SocketReconnected += () => reconnected++;
        game.UntilOnRealTime(() => InRoom(scenario, clan) == 1);

        screen.InputBar.SetText("سلام به همه");
        screen.InputBar.sendButton!.Click();
        // Checked without a frame in between: the line must join the timeline at the click, before
        // the server can have answered.
        Assert.Equal((ChatMessageDeliveryState.Pending, "سلام به همه"), (session.Timeline[^1].DeliveryState, Said(session.Timeline[^1])));
        Assert.True(game.Shows("در حال ارسال"));
        // The confirmed line has to be the last one still, so the echo settles the pending line in
        // its place.
        game.UntilOnRealTime(() => session.Timeline is [.., { DeliveryState: ChatMessageDeliveryState.Confirmed } line] && Said(line) == "سلام به همه");
        Assert.Equal("", screen.InputBar.CurrentText);

        Write(scenario, mate, "علیک سلام");
        // The session is checked first and the screen after it, which tells a line that did not
        // arrive from one that was not drawn.
        game.UntilOnRealTime(() => session.Timeline.Any(line => Said(line) == "علیک سلام"));
        game.WaitFor("علیک سلام");

        scenario.StopBackend();
        var away = System.Diagnostics.Stopwatch.StartNew();
        // Frames keep running through the three seconds, so the client can notice the loss and
        // begin its attempts to return.
        game.UntilOnRealTime(() => away.Elapsed > TimeSpan.FromSeconds(3));
        scenario.StartBackend();

        // Written before the channel is back in the room, so that only the catching up can bring it.
        Assert.Equal(0, InRoom(scenario, clan));
        Write(scenario, mate, "تا نبودی گفتیم فردا بازی داریم");
        game.UntilOnRealTime(() => session.Timeline.Any(line => Said(line) == "تا نبودی گفتیم فردا بازی داریم"));
        // Three texts are the player's line, the mate's answer and the one said meanwhile; a
        // fourth would mean that the catching up had doubled one. Other kinds of entry in the
        // timeline are left out of the count.
        Assert.Equal(3, session.Timeline.Count(line => line.Content is TextChatContent));
        Assert.Equal((1, 1), (InRoom(scenario, clan), reconnected));
        scenario.TakePictureFailures();
    }

    [Fact]
    public void A_reader_far_up_is_left_in_place_by_a_reconnection_and_what_was_said_meanwhile_comes_before_what_follows()
    {
        // Bots are switched off, since lines other than the test's own would disturb the order and
        // the scroll position checked at the end.
        using var scenario = new Scenario(tune: options => options with { ClanBots = false });
        var game = scenario.LaunchToHome();
        var me = int.Parse(DataStore.Field<ID>().Text);
        var mate = scenario.CreateRival();
        scenario.Backend.Wallets.Deposit(me, new Money(Currency.Coin, 100_000));
        var clan = Found(scenario, Token(scenario, me), Token(scenario, mate));
        for (var i = 1; i <= 40; i++)
            Paced(scenario, mate, $"خط {i} از گفت‌وگویی که فهرست را از صفحه بلندتر می‌کند");

        var screen = new ClanChatScreen();
        new Template<Node>(() => screen.Node, "ClanChat").Instantiate();
        game.Advance(0.1);
        ChatFeatureBootstrap.OpenActive();
        var session = screen.Bootstrap.Context!.Session;
        var reconnected = 0;
        screen.Bootstrap.Context.SocketReconnected += () => reconnected++;
        game.UntilOnRealTime(() => InRoom(scenario, clan) == 1 && session.Timeline.Any(line => Said(line)?.StartsWith("خط 40 ", StringComparison.Ordinal) == true));
        game.Advance(1);
        var (list, scroll) = (screen.MessageList, screen.MessageList.scrollRect!);
        // Well away from both ends, so that neither a jump to the newest line nor one to the
        // oldest could pass for staying put.
        scroll.ScrollTo(scroll.Range * 0.4f);
        game.Advance(1);
        Assert.False(list.IsAtBottom);
        var place = scroll.Offset;

        scenario.StopBackend();
        var away = System.Diagnostics.Stopwatch.StartNew();
        game.UntilOnRealTime(() => away.Elapsed > TimeSpan.FromSeconds(3));
        scenario.StartBackend();

        // Written before the channel is back in the room, so that only the catching up can bring it.
        Assert.Equal(0, InRoom(scenario, clan));
        Write(scenario, mate, "تا نبودی گفتیم فردا بازی داریم");
        // The line can be in the session while the list is still being brought up to date, so the
        // binder must be idle too before more is written.
        game.UntilOnRealTime(() => reconnected == 1 && !screen.Binder.IsBusy && session.Timeline.Any(line => Said(line) == "تا نبودی گفتیم فردا بازی داریم"));
        Paced(scenario, mate, "و حالا این");
        game.UntilOnRealTime(() => session.Timeline.Any(line => Said(line) == "و حالا این"));
        game.Advance(1);

        var said = session.Timeline.Select(Said).ToList();
        Assert.InRange(said.IndexOf("تا نبودی گفتیم فردا بازی داریم"), said.FindIndex(text => text?.StartsWith("خط 40 ", StringComparison.Ordinal) == true) + 1,
            said.IndexOf("و حالا این") - 1);
        // Two units either way allow for small shifts in layout, far less than a line's height
        // would move the reader.
        Assert.InRange(scroll.Offset, place - 2, place + 2);
        scenario.TakePictureFailures();
    }

    [Fact]
    public void A_member_kicked_by_the_leader_is_told_once_and_the_chat_closes()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var me = int.Parse(DataStore.Field<ID>().Text);
        var leader = scenario.CreateRival();
        scenario.Backend.Wallets.Deposit(leader, new Money(Currency.Coin, 100_000));
        var clan = Found(scenario, Token(scenario, leader), Token(scenario, me));

        {
            var screen = new ClanChatScreen();
            new Template<Node>(() => screen.Node, "ClanChat").Instantiate();
            game.Advance(0.1);
            ChatFeatureBootstrap.OpenActive();
            var context = screen.Bootstrap.Context!;
            // Lines must be there before the kick, or the empty timeline asserted at the end would
            // prove nothing.
            game.UntilOnRealTime(() => InRoom(scenario, clan) == 1 && context.Session.Timeline.Count > 0);

            var members = Send(scenario, "GET", "/v1/api/clan/me/", null, Token(scenario, leader))!["members"]!.AsArray();
            // The kick route takes the id of the membership, which is not the player's id: the
            // entry is found by member.id, and its own id is what goes into the path.
            var membership = (int)members.Single(entry => (int)entry!["member"]!["id"]! == me)!["id"]!;
            Send(scenario, "POST", $"/v1/api/clan/member/{membership}/kick/", "{}", Token(scenario, leader));

            game.UntilOnRealTime(() => game.Shows(ClanSelfKickNotificationHandler.RemovalText));
            // A further second gives a second popup time to appear, so that counting one means
            // being told once.
            game.Advance(1);
            Assert.Equal(1, Stage.FindAll<Features.LayerThree.MessagePopUp.Popup_Message>().Count(popup => popup.Node.ActiveInTree));
            Assert.Empty(context.Session.Timeline);
            Assert.False(((SocketIoClanChatClient)context.SocketLifecycle!).IsOpen);
            Assert.Equal(0, InRoom(scenario, clan));
        }
    }

    /// <summary>
    /// Null for content that is not text, so callers comparing or searching texts pass over such
    /// entries.
    /// </summary>
    private static string? Said(ChatMessage line) => (line.Content as TextChatContent)?.Text;

    /// <summary>
    /// Gives 0 when the backend has no such namespace as well as when the room is empty, so it can
    /// be polled right after a restart.
    /// </summary>
    private static int InRoom(Scenario scenario, int clan) =>
        scenario.Backend.Sockets.Find(ClanChat.Namespace)?.InRoom(ClanChat.RoomOf(clan)).Count ?? 0;

    /// <summary>A line within the server's pace for one writer.</summary>
    private static void Paced(Scenario scenario, int writer, string text)
    {
        // Moves the scenario's clock, not real time, by a tenth more than one line's share of the
        // rate window. Were the window 10 seconds for 5 lines, each step would be 2.2 seconds.
        scenario.Time.Advance(ClanRules.RateWindow / ClanRules.LinesPerWindow * 1.1);
        Write(scenario, writer, text);
    }

    /// <summary>
    /// A fresh id for each call makes it a line of its own, even when the text is the same.
    /// </summary>
    private static void Write(Scenario scenario, int writer, string text) =>
        scenario.Backend.ClanChat.Write(writer, text, Guid.NewGuid().ToString("N"));

    private static string Token(Scenario scenario, int player) =>
        (string)scenario.Backend.Tokens.CredentialsOf(scenario.Backend.Players.Get(player))["access"]!;

    /// <summary>An open clan of the game's player, which the mate joins; its id.</summary>
    private static int Found(Scenario scenario, string leader, string mate)
    {
        // Open and with no least XP, so that the join below takes effect without the leader's
        // approval.
        var clan = Send(scenario, "POST", "/v1/api/clan/",
            """{"clan_type":1,"name":"یاران کسیک","description":"","min_xp":0,"clan_join_state":"open"}""", leader);
        var id = (int)clan!["id"]!;
        Send(scenario, "POST", $"/v1/api/clan/{id}/join/", "{}", mate);
        return id;
    }

    /// <summary>
    /// Sends one request as the token's owner and gives back the parsed answer. A refusal fails the
    /// test here, with the status and the server's text in the message, so callers need not check;
    /// an answer that is not JSON throws in the parsing.
    /// </summary>
    private static JsonNode? Send(Scenario scenario, string verb, string path, string? body, string token)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var request = new HttpRequestMessage(new HttpMethod(verb), $"{scenario.Backend.Address}{path}")
        {
            Content = body is null ? null : new StringContent(body, Encoding.UTF8, "application/json"),
        };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using var answer = http.Send(request);
        var text = new StreamReader(answer.Content.ReadAsStream()).ReadToEnd();
        Assert.True(answer.IsSuccessStatusCode, $"{verb} {path}: {(int)answer.StatusCode} {text}");
        return JsonNode.Parse(text);
    }
}
