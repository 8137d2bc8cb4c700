/*
 * Drives the whole chat screen on a headless stage, with an in-memory server in place of the
 * network. Screen registers the activation service, stores the player's id, puts a transport
 * factory in place, instantiates the screen and runs a few frames; after that the bootstrap's
 * context exists. Tests then type, click and advance frames, and compare the view, the session and
 * the server's messages. Nothing moves by itself between these calls: layout, animation and
 * finished sends show only after Step or Advance.
 */
using System.Globalization;
using Brindlemoor.Features.Chat.Application;
using Brindlemoor.Features.Chat.Domain;
using Brindlemoor.Features.Chat.FrameworksAndDrivers;
using Features.Core.DataManagement;
using Kessik.Client.Player.Activation;
using Kessik.Client.Ports.Matchmaking;
using Kessik.Client.Ui.Kit;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Localization;
using Quorvel.Fundamental.Tools;

namespace Kessik.Client.Tests.Social.ClanChat;

/// <summary>The chat screen on the in-memory chat server: how it is built, opened and closed, and what a tap on it does.</summary>
public sealed class ChatScreenTests
{
    /// <summary>
    /// Both the signed-in id and the author of the lines made by Mine, which is what makes those
    /// lines editable and deletable.
    /// </summary>
    private const int Me = 7;

    /// <summary>
    /// The text of every toast on the stage. Comparing it with one text therefore also shows that
    /// no second toast is up, and it is empty when there is none.
    /// </summary>
    private static string Toasts => string.Join('|', Stage.FindAll<ToastItem>().Select(toast => toast.Node.Find<Paragraph>()!.Text));

    private static ClanChatScreen Screen(TestClient client, ChatFeatureRuntimeConfiguration? configuration = null, params ChatMessage[] held) =>
        Screen(client, new Seeded(held), configuration);

    private static ClanChatScreen Screen(TestClient client, ChatTransportFactory transport, ChatFeatureRuntimeConfiguration? configuration = null)
    {
        _ = client.Popups;
        ServiceLocator.Register(new ClanChatActivationServiceImplementation());
        DataStore.Set<ID>($"{Me}");
        var screen = new ClanChatScreen(configuration ?? new ChatFeatureRuntimeConfiguration());
        // Set before the template instantiates the node, so that the chat starts on this
        // transport.
        screen.Bootstrap.ConfigureTransportFactories(transport, null);
        new Template<Node>(() => screen.Node, "ClanChat").Instantiate();
        // Lets the chat start and load its first page; callers read the context and the timeline
        // straight after.
        client.Game.Advance(0.2);
        return screen;
    }

    /// <summary>
    /// Works only for a screen built from held lines. HeldSends hands out a different strategy
    /// type, so its test reads the server from the factory.
    /// </summary>
    private static DeterministicFakeChatServer Server(ClanChatScreen screen) =>
        ((DeterministicFakeChatTransportStrategy)screen.Bootstrap.Context!.Transport).Server;

    /// <summary>
    /// The number gives both the server id and the client id, so it must differ between the lines
    /// of one test.
    /// </summary>
    private static ChatMessage Mine(int number, string text) =>
        ChatMessage.Confirmed(new($"server-{number}"), new($"c{number}"), new(Me), new TextChatContent(text), null);

    [Fact]
    public void The_fake_chat_loads_its_newest_page_at_start_and_opening_it_asks_for_nothing_more()
    {
        using var client = new TestClient();
        var screen = Screen(client, held: [Mine(1, "یک"), Mine(2, "دو")]);
        var context = screen.Bootstrap.Context!;

        Assert.Same(screen.Bootstrap, ChatFeatureBootstrap.active);
        Assert.Equal((ChatTransportMode.Fake, false), (context.TransportMode, context.LifecycleOwnsInitialHistory));
        Assert.Equal(["server-1", "server-2"], context.Session.Timeline.Select(line => line.ServerMessageId!.Value.Value));
        // The first page is already there, so opening must not add its two lines again.
        ChatFeatureBootstrap.OpenActive();
        Assert.Equal(2, context.Session.Timeline.Count);

        // A match being made empties the chat's timeline.
        client.Bus.Propagate(new ReceivedMatchMadeFromGameServer(), null);
        Assert.Empty(context.Session.Timeline);

        screen.Node.Destroy();
        // The node's destruction takes a frame to reach the bootstrap, which then gives up its
        // place as the active chat.
        client.Game.Step();
        Assert.Null(ChatFeatureBootstrap.active);
        // With no active chat this must simply do nothing; an exception would fail the test.
        ChatFeatureBootstrap.OpenActive();
    }

    [Fact]
    public void The_real_chat_talks_to_the_meta_server_and_owns_its_first_page()
    {
        using var client = new TestClient();
        ServiceLocator.Register(new ClanChatActivationServiceImplementation());
        DataStore.Set<ID>($"{Me}");

        // Built straight from the composition root, with no screen, so the service and the player
        // id that Screen would set are set by hand above.
        using var context = new ChatFeatureCompositionRoot().Create(new() { transportMode = ChatTransportMode.Real });

        // The opposite of the fake chat: here the lifecycle loads the first page, so nothing else
        // may load it at start.
        Assert.Equal((ChatTransportMode.Real, true), (context.TransportMode, context.LifecycleOwnsInitialHistory));
        Assert.IsType<GeneralPurposeRestChatGateway>(context.Transport.MessageGateway);
        Assert.IsType<SocketIoClanChatClient>(context.SocketLifecycle);
        Assert.Equal("Chat runtime configuration is required.",
            Assert.Throws<InvalidOperationException>(() => new ChatFeatureBootstrap { configuration = null }.Initialize()).Message);
    }

    [Fact]
    public void A_line_is_dated_by_the_servers_calendar_when_the_device_is_days_behind()
    {
        using var client = new TestClient(new(new DateTime(2026, 3, 20, 12, 0, 0, DateTimeKind.Local)));
        // The server is three days ahead of the device. If labels followed the device's clock, the
        // ones below would be wrong.
        var serverNow = Clock.LocalNow.AddDays(3);
        Utility.SetServerTime(serverNow.ToUnixTimeSeconds());
        var screen = Screen(client);
        // Presents a line by another player, dated by the client_sent_time in its metadata.
        string Label(DateTimeOffset sent) => screen.Bootstrap.Context!.TimelinePresenter.PresentMessage(
            ChatMessage.Confirmed(new("s"), new("c"), new(8), new TextChatContent("x"), [new("client_sent_time", sent.ToString("o"))]),
            new(Me)).TimeText;

        // Sent on the server's today, so only the time shows, in Persian digits.
        Assert.Equal(Persian.Digits(serverNow.ToString("HH:mm", CultureInfo.InvariantCulture)), Label(serverNow));
        Assert.Equal("دیروز", Label(serverNow.AddDays(-1)));
        // The device's own "now" lies three days back on the server's calendar, hence "3 days
        // ago".
        Assert.Equal("۳ روز پیش", Label(Clock.LocalNow));
    }

    [Fact]
    public void A_sent_line_empties_the_field_a_refused_edit_keeps_the_draft_and_says_so_and_a_saved_one_ends_the_edit()
    {
        using var client = new TestClient();
        var screen = Screen(client, held: [Mine(1, "سلام")]);
        var context = screen.Bootstrap.Context!;

        screen.InputBar.SetText("امشب هستم");
        screen.InputBar.sendButton!.Click();
        client.Game.Step();
        Assert.Equal("", screen.InputBar.CurrentText);
        Assert.Equal("امشب هستم", ((TextChatContent)Server(screen).Messages[^1].Content).Text);

        // Gives the list time to lay out its views, because the next click aims at a position on
        // screen.
        client.Game.Advance(0.5);
        // The seeded line stands first, so it is picked and not the one just sent; its text is
        // what the field must show once editing starts.
        var editing = screen.MessageList.OrderedItems.First(view => view.BoundItem!.CanEdit);
        client.Game.Click(editing.messageButton!.WorldRect.Center);
        client.Game.Advance(0.5);
        Assert.True(screen.MessageList.chatMessageToolTip!.IsOpen);
        client.Game.Click(screen.MessageList.chatMessageToolTip.editButton!.Node.WorldRect.Center);
        client.Game.Step();
        // Entering edit mode fills the field with the line's text and turns the send button into a
        // save button.
        Assert.Equal(("سلام", "ذخیره"), (screen.InputBar.CurrentText, screen.InputBar.sendButtonLabel?.Text));

        // Refuses one edit only, so pressing the button again below goes through.
        Server(screen).RejectNextEdit();
        screen.InputBar.SetText("سلام به همه");
        screen.InputBar.sendButton.Click();
        client.Game.Advance(0.1);
        // After a refusal the draft and the edit mode both stay, so the player can try again
        // without retyping.
        Assert.Equal(("سلام به همه", true), (screen.InputBar.CurrentText, context.ComposerState.IsEditing));
        Assert.Equal(EditChatMessageToastOutputPort.EditFailedText, Toasts);

        screen.InputBar.sendButton.Click();
        client.Game.Step();
        Assert.Equal(("", false, "بفرست"), (screen.InputBar.CurrentText, context.ComposerState.IsEditing, screen.InputBar.sendButtonLabel?.Text));
        // The edited line keeps its place at the top of the timeline.
        Assert.Equal("سلام به همه", ((TextChatContent)context.Session.Timeline[0].Content).Text);
    }

    [Fact]
    public void A_line_typed_while_the_one_before_is_on_its_way_stays_in_the_field_and_is_sent_next()
    {
        using var client = new TestClient();
        var held = new HeldSends();
        // Seeded before the screen is built, since the first page loads during Screen.
        held.Seed(Mine(1, "سلام"));
        var screen = Screen(client, held);

        screen.InputBar.SetText("کسی هست؟");
        screen.InputBar.sendButton!.Click();
        client.Game.Step();
        // Typed while the first send is still held. Its completion must not empty the field, which
        // now holds another line.
        screen.InputBar.SetText("سارا، بیا پایین");
        held.LetGo();
        client.Game.Step();
        Assert.Equal("سارا، بیا پایین", screen.InputBar.CurrentText);

        screen.InputBar.sendButton.Click();
        // Possible straight after the click, without a frame between, because the click has
        // already queued the send; with nothing waiting LetGo would throw.
        held.LetGo();
        client.Game.Step();
        Assert.Equal("", screen.InputBar.CurrentText);
        // The first message on the server is the seeded one.
        Assert.Equal(["کسی هست؟", "سارا، بیا پایین"], held.Server.Messages.Skip(1).Select(line => ((TextChatContent)line.Content).Text));
    }

    [Fact]
    public void A_delete_asks_first_and_a_confirmed_one_takes_the_line_away_and_says_so()
    {
        using var client = new TestClient();
        var screen = Screen(client, held: [Mine(1, "یک"), Mine(2, "دو")]);
        client.Game.Advance(0.5);

        var mine = screen.MessageList.OrderedItems.Last(view => view.BoundItem!.CanDelete);
        client.Game.Click(mine.messageButton!.WorldRect.Center);
        client.Game.Advance(0.5);
        client.Game.Click(screen.MessageList.chatMessageToolTip!.deleteButton!.Node.WorldRect.Center);
        client.Game.Advance(0.5);
        var popup = Stage.Find<Features.LayerThree.MessagePopUp.Popup_Message>()!;
        // The question cannot be dismissed with the back button.
        Assert.False(popup.backButtonWorks);
        // In this popup the retry button is the one that confirms the deletion.
        popup.OnRetryButtonClick();
        client.Game.Advance(0.2);

        // The line must be gone from the server as well as from the session, not just hidden on
        // screen.
        Assert.Equal(["server-1"], Server(screen).Messages.Select(line => line.ServerMessageId!.Value.Value));
        Assert.Equal(["server-1"], screen.Bootstrap.Context!.Session.Timeline.Select(line => line.ServerMessageId!.Value.Value));
        Assert.Equal(1, screen.Bootstrap.Context.Feedback.DeleteSucceededCount);
        Assert.NotEqual("", Toasts);
    }

    [Fact]
    public void A_line_touched_on_the_way_down_and_deleted_leaves_the_way_on_to_the_newest_line()
    {
        using var client = new TestClient();
        // Thirty long lines make the list taller than its viewport, without which there would be
        // no way down to test.
        var screen = Screen(client, held: [.. Enumerable.Range(1, 30).Select(n => Mine(n, $"خط {n}، بلند تا فهرست از صفحه بلندتر شود"))]);
        var (list, scroll) = (screen.MessageList, screen.MessageList.scrollRect!);
        scroll.ScrollTo(scroll.Range / 2);
        client.Game.Advance(0.5);

        // A line sent from up the list sends the list gliding down to it; a touch on a line on the way stops it there.
        screen.InputBar.SetText("تازه‌ترین");
        screen.InputBar.sendButton!.Click();
        client.Game.Step();
        Assert.True(list.IsAnimatingScrollToBottom);
        // The topmost line in sight, which the list keeps no place by once it is gone.
        var view = scroll.WorldRect;
        // Y grows upwards, so this is the first line whose lower edge lies more than 40 units
        // below the top of the viewport: the topmost one with enough in sight to click.
        var touched = list.OrderedItems.First(line => line.messageButton!.WorldRect.Min.Y < view.Max.Y - 40);
        var deleted = touched.BoundItem!.ServerMessageId;
        var bubble = touched.messageButton!.WorldRect;
        // The middle of the visible part. A bubble from 300 to 400 under a viewport top of 360 is
        // clicked at (300 + 360) / 2 = 330, where its own centre, 350, would be close to the edge.
        client.Game.Click(new(bubble.Center.X, (bubble.Min.Y + Math.Min(bubble.Max.Y, view.Max.Y)) / 2));
        client.Game.Advance(0.5);
        // The touch stopped the glide before the end, so the button leading down must be on offer.
        Assert.False(list.IsAtBottom);
        Assert.True(list.IsScrollToBottomButtonVisible);

        client.Game.Click(list.chatMessageToolTip!.deleteButton!.Node.WorldRect.Center);
        client.Game.Advance(0.5);
        Stage.Find<Features.LayerThree.MessagePopUp.Popup_Message>()!.OnRetryButtonClick();
        client.Game.Advance(0.5);
        Assert.DoesNotContain(list.OrderedItems, view => view.BoundItem!.ServerMessageId == deleted);
        // Removing the line the list was resting on must not make it believe it is at the bottom,
        // or the button would vanish with newer lines still out of sight.
        Assert.Equal((false, true), (list.IsAtBottom, list.IsScrollToBottomButtonVisible));

        // A line far above, deleted as its author's own client tells, moves the list up by as much: the way down stays.
        screen.Bootstrap.Context!.Session.RemoveConfirmed(new("server-2"));
        client.Game.Advance(0.5);
        Assert.Equal((false, true), (list.IsAtBottom, list.IsScrollToBottomButtonVisible));

        client.Game.Click(list.scrollToBottomButton!.WorldRect.Center);
        // The glide to the bottom needs time; a single frame would catch it on the way.
        client.Game.Advance(1);
        Assert.Equal((true, false), (list.IsAtBottom, list.IsScrollToBottomButtonVisible));
        Assert.Equal("تازه‌ترین", list.OrderedItems[^1].BoundItem!.Text);
        // The lower edge of the newest line must lie inside the viewport, with one unit of
        // tolerance at the bottom.
        Assert.InRange(list.OrderedItems[^1].Node.WorldRect.Min.Y, scroll.WorldRect.Min.Y - 1, scroll.WorldRect.Max.Y);
    }

    [Fact]
    public void Without_a_verified_phone_writing_asks_for_one_and_sends_nothing()
    {
        using var client = new TestClient();
        var screen = Screen(client, new ChatFeatureRuntimeConfiguration { hasVerifiedPhoneNumber = false });

        screen.InputBar.SetText("سلام");
        screen.InputBar.sendButton!.Click();
        client.Game.Advance(0.5);

        // The field is not emptied and the server gets nothing: the popup asks for the phone
        // number instead.
        Assert.True(client.Game.Shows(Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer.title_phoneNumberRequired));
        Assert.Empty(Server(screen).Messages);
        Assert.Equal("سلام", screen.InputBar.CurrentText);
    }

    [Fact]
    public void A_list_sent_to_its_newest_lines_while_out_of_sight_shows_them_as_it_shows()
    {
        using var client = new TestClient();
        var screen = Screen(client, held: [.. Enumerable.Range(1, 30).Select(n => Mine(n, $"خط {n}، بلند تا فهرست از صفحه بلندتر شود"))]);
        var list = screen.MessageList;
        list.scrollRect!.ScrollTo(0);
        client.Game.Advance(0.2);
        // Makes sure that there is something to scroll and that the list is away from its end;
        // otherwise the last check would pass by itself.
        Assert.True(list.ContentTallerThanViewport);
        Assert.False(list.IsAtBottom);

        // As the clan page does, which loads the chat while its history tab is in front.
        screen.Node.Active = false;
        // Asked for while the node is inactive. The request must be kept and carried out once the
        // list shows again.
        list.ScrollToBottom(animated: true);
        client.Game.Advance(0.2);
        screen.Node.Active = true;
        client.Game.Advance(0.2);
        Assert.True(list.IsAtBottom);
    }

    [Fact]
    public void After_a_pause_the_chat_catches_up_from_the_newest_line_it_had()
    {
        using var client = new TestClient();
        var screen = Screen(client, held: [Mine(1, "یک")]);
        var server = Server(screen);

        // The pause notes the newest line held; the resume asks for what came after it.
        screen.Binder.OnApplicationPause(true);
        // Reaches the server between pause and resume, from another player, and must be in the
        // timeline after one frame.
        server.ReceiveText(new(new("c2"), new(9), "دو"));
        screen.Binder.OnApplicationPause(false);
        client.Game.Step();

        Assert.Equal(["یک", "دو"], screen.Bootstrap.Context!.Session.Timeline.Select(line => ((TextChatContent)line.Content).Text));
    }

    /// <summary>The fake server behind a gateway that holds each send until it is let go, as a slow server does.</summary>
    private sealed class HeldSends : ChatTransportFactory, ChatMessageGateway
    {
        /// <summary>
        /// One entry for each held send, in sending order.
        /// </summary>
        private readonly Queue<TaskCompletionSource> waiting = [];
        private DeterministicFakeChatGateway? gateway;

        public DeterministicFakeChatServer Server { get; } = new();

        public void Seed(params ChatMessage[] held) => Server.Seed(held);

        /// <summary>
        /// Releases the oldest held send, and throws if none is waiting.
        /// </summary>
        public void LetGo() => waiting.Dequeue().SetResult();

        public ChatTransportStrategy Create(ChatFeatureRuntimeConfiguration configuration)
        {
            // Must run before any send, because it sets the gateway that sends go on to. Only
            // message sending goes through this class; history, reports, deletions and edits go
            // straight to the fake.
            var fake = new DeterministicFakeChatTransportStrategy(Server, gateway = new DeterministicFakeChatGateway(Server));
            return new DelegatingChatTransportStrategy(ChatTransportMode.Fake, this, fake.HistoryGateway, fake.ReportGateway,
                fake.DeletionGateway, fake.EditGateway);
        }

        public async Task<SendChatMessageResult> SendTextAsync(SendTextMessageToServerCommand command)
        {
            var held = new TaskCompletionSource();
            waiting.Enqueue(held);
            // The message reaches the fake server only after the release, so until then the server
            // does not hold it.
            await held.Task;
            return await gateway!.SendTextAsync(command);
        }

        public Task<SendChatMessageResult> SendStickerAsync(SendStickerMessageToServerCommand command) => gateway!.SendStickerAsync(command);
    }

    private sealed class Seeded(ChatMessage[] held) : ChatTransportFactory
    {
        public ChatTransportStrategy Create(ChatFeatureRuntimeConfiguration configuration)
        {
            // Each Create makes its own server, already filled when the strategy is returned, so
            // the first page finds the lines.
            var server = new DeterministicFakeChatServer();
            server.Seed(held);
            return new DeterministicFakeChatTransportStrategy(server, new DeterministicFakeChatGateway(server));
        }
    }
}
