/*
 * Plays the whole clan chat screen against a fake server in memory, in five situations: at rest,
 * sending, deleting, being removed from the clan, and sending without a verified phone. Screen
 * sets up the services and the local player, plugs in SeededFactory, mounts the page and lets it
 * settle. The entries then drive it through clicks, the input bar and, for the removal, a static
 * handler. Each entry calls Screen first, since the rest works on what it installs.
 */
using Brindlemoor.Features.Chat.Domain;
using Brindlemoor.Features.Chat.FrameworksAndDrivers;
using Features.Core.DataManagement;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Activation;
using Kessik.Client.Player.Data;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Headless;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Dev.Catalogue;

/// <summary>The clan chat as the clan page holds it, working on the in-memory chat server: its lines, its questions and its notices.</summary>
internal sealed class ClanChatScreens : CatalogueSection
{
    private const int Me = 100;

    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Play("clan-chat-screen", game => Screen(game), seconds: 1.5),
        Play("clan-chat-screen-sending", game =>
        {
            // The refusal is armed before the first send and covers one message, so the first text
            // fails and the second goes through. The cast holds because SeededFactory makes this
            // very transport.
            var screen = Screen(game);
            ((DeterministicFakeChatTransportStrategy)screen.Bootstrap.Context!.Transport).Server.RejectNextSend();
            screen.InputBar.SetText("این یکی نمی‌رسد");
            Send(game, screen);
            screen.InputBar.SetText("این یکی می‌رسد");
            Send(game, screen);
        }, seconds: 1.5),
        Play("clan-chat-screen-delete", game =>
        {
            var screen = Screen(game);
            // Last throws if no line can be deleted, so the seeded talk must keep one of the
            // player's own.
            var mine = screen.MessageList.OrderedItems.Last(view => view.BoundItem!.CanDelete);
            game.Click(mine.messageButton!.WorldRect.Center);
            // The first click opens the tooltip; time passes before its delete button is located
            // and clicked.
            game.Advance(0.3);
            game.Click(screen.MessageList.chatMessageToolTip!.deleteButton!.Node.WorldRect.Center);
        }, seconds: 1.5),
        Play("clan-chat-screen-kicked", game =>
        {
            Screen(game);
            ClanSelfKickNotificationHandler.ShowRemovalPopup();
        }, seconds: 1.5),
        Play("clan-chat-screen-phone", game =>
        {
            var screen = Screen(game, phoneVerified: false);
            game.Click(screen.InputBar.sendButton!.WorldRect.Center);
        }, seconds: 1.5),
    ];

    private static void Send(HeadlessGame game, ClanChatScreen screen)
    {
        // The step after the click lets the game handle it before the caller puts the next text in
        // the bar.
        game.Click(screen.InputBar.sendButton!.WorldRect.Center);
        game.Step();
    }

    /// <summary>The chat screen over the clan page's backdrop, its server holding a talk of three members and a clan event.</summary>
    private static ClanChatScreen Screen(HeadlessGame game, bool phoneVerified = true)
    {
        // Every entry starts from a newly initialised locator, so the registrations below have to
        // follow it and be made again each time.
        ServiceLocator.Init();
        ServiceLocator.Register(new BasicEventManager());
        new DataManager_ServiceInstaller().Install();
        new AssetManagerServiceImplementation_Installer().Install();
        ServiceLocator.Register(new ClanChatActivationServiceImplementation());
        DataStore.Set<ID>($"{Me}");
        Kessik.Client.Ui.PopupSandbox.Install();

        var screen = new ClanChatScreen(new ChatFeatureRuntimeConfiguration { hasVerifiedPhoneNumber = phoneVerified });
        // The factory goes in before the screen is mounted, so that the chat opens on the seeded
        // server.
        screen.Bootstrap.ConfigureTransportFactories(new SeededFactory(), null);
        new Template<Node>(() => new Node { new Backdrop(), screen.Node }.Fill(), "ClanChatScreen").Instantiate();
        // Callers look up lines and click at buttons' places at once, so the page is laid out and
        // given time to load before it is returned.
        game.Step();
        game.Advance(0.3);
        return screen;
    }

    private static ChatMessage Line(int number, int author, string name, ChatMessageContent content, bool edited = false)
    {
        var message = ChatMessage.Confirmed(new($"server-{number}"), new($"c-{number}"), new(author), content,
            [new("client_message_id", $"c-{number}"), new("sender_name", name), new("avatar_id", $"{author % 13}"),
                new("client_sent_time", $"2026-12-30T2{number % 4}:1{number % 10}:00.0000000Z")]);
        // Editing puts the same text back, so the words stay as given. For a sticker or a clan
        // event, edited has no effect.
        return edited && content is TextChatContent text ? message.EditText(text) : message;
    }

    private sealed class SeededFactory : ChatTransportFactory
    {
        public ChatTransportStrategy Create(ChatFeatureRuntimeConfiguration configuration)
        {
            // Each call makes and seeds a new server, so nothing sent or deleted in one entry
            // reaches another. The transport and its gateway must share this one server.
            var server = new DeterministicFakeChatServer();
            server.Seed(
            [
                Line(1, 0, "", new ClanEventChatContent(ClanEventKind.Unknown, new Dictionary<string, string> { ["message"] = "نازنین به اتحاد پیوست." })),
                Line(2, 7, "نازنین", new TextChatContent("سلام به همه! خوشحالم که اینجام.")),
                Line(3, Me, "شیرین", new TextChatContent("خوش اومدی نازنین جان"), edited: true),
                Line(4, 9, "بهرام", new StickerChatContent("tea")),
                Line(5, 9, "بهرام", new TextChatContent("امشب کی پایه‌ست؟ ساعت ده یه دست بزنیم، هر کی اومد اسمش رو بنویسه.")),
                Line(6, Me, "شیرین", new TextChatContent("من هستم")),
            ]);
            return new DeterministicFakeChatTransportStrategy(server, new DeterministicFakeChatGateway(server));
        }
    }
}
