/*
 * Checks the outer layer of the clan chat: configuration, providers, the main-thread dispatcher,
 * the fake and real transports, and the ports that turn outcomes into toasts. The fake transport
 * is tested through the same gateways a session would call, with the server object used to seed
 * lines and read back the result. Tests that touch the data store, toasts or clipboard first
 * create a TestClient and dispose it at the end. The small fakes at the bottom stand in for the
 * phone checker, the clipboard and the synchronization context.
 */
using Brindlemoor.Features.Chat.Application;
using Brindlemoor.Features.Chat.Domain;
using Brindlemoor.Features.Chat.FrameworksAndDrivers;
using Features.Core.DataManagement;
using Kessik.Client.Player.Activation;
using Kessik.Client.Player.Users;
using Kessik.Client.Ui.Kit;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Data;
using Kessik.Engine;
using static Kessik.Client.Tests.Social.ClanChat.Lines;

namespace Kessik.Client.Tests.Social.ClanChat;

public sealed class ChatFrameworksTests
{
    /// <summary>
    /// Joins the texts of all toasts on the stage, so a single comparison also fails when one toast
    /// too many is shown.
    /// </summary>
    private static string Toasts => string.Join('|', Stage.FindAll<ToastItem>().Select(toast => toast.Node.Find<Paragraph>()!.Text));

    [Fact]
    public void A_new_configuration_holds_the_defaults_and_refuses_a_silent_switch_off()
    {
        var configuration = new ChatFeatureRuntimeConfiguration();
        var socket = configuration.SocketTransportConfiguration;

        Assert.Equal((ChatTransportMode.Fake, 30, 200, true), (configuration.TransportMode, configuration.CreateHistorySettings().NewestPageLimit,
            configuration.CreateHistorySettings().MaxTimelineItems, configuration.SendingAvailability.IsSendingEnabled));
        Assert.Equal(("/api/clan/socket-token/", "join_room", "message_created", "message_updated", "message_deleted"),
            (socket.TokenEndpoint, socket.JoinRoomEventName, socket.MessageCreatedEventName, socket.MessageUpdatedEventName, socket.MessageDeletedEventName));

        // The assignment itself is accepted; the check runs when SendingAvailability is read, and
        // throws because no explanation was set.
        configuration.isSendingEnabled = false;
        Assert.Equal("Disabled chat sending requires an explanation. (Parameter 'explanation')",
            Assert.Throws<ArgumentException>(() => configuration.SendingAvailability).Message);
        configuration.newestPageLimit = 0;
        // Only the start is compared, because ArgumentOutOfRangeException can append the parameter
        // name and the actual value.
        Assert.StartsWith("Newest page limit must be positive.", Assert.Throws<ArgumentOutOfRangeException>(() => configuration.CreateHistorySettings()).Message);
    }

    [Fact]
    public void Client_ids_count_up_and_differ_between_clients()
    {
        var mine = new SequentialChatClientMessageIdProvider();
        var theirs = new SequentialChatClientMessageIdProvider();

        // Tuple elements are evaluated from left to right, so first gets the id ending in -1 and
        // second the one ending in -2.
        var (first, second) = (mine.Create().Value, mine.Create().Value);

        Assert.StartsWith("client-runtime-", first, StringComparison.Ordinal);
        Assert.EndsWith("-1", first, StringComparison.Ordinal);
        Assert.EndsWith("-2", second, StringComparison.Ordinal);
        // Both ids are the first of their provider, so the counter cannot tell them apart; the
        // part between prefix and counter has to.
        Assert.NotEqual(first, theirs.Create().Value);
    }

    /// <summary>
    /// Null stands for a service that is absent. With the restriction off the answer is true even
    /// without a phone. With it on the checker decides, and in the third row a fallback of true
    /// does not outvote a missing phone.
    /// </summary>
    [Theory]
    [InlineData(null, null, false, false)]
    [InlineData(false, false, false, true)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, false, true)]
    [InlineData(true, null, false, false)]
    public void A_phone_is_needed_only_while_the_restriction_is_on(bool? restricted, bool? hasPhone, bool fallback, bool verified)
    {
        var restriction = restricted is null ? null : new ChatPhoneNumberRestrictionActivationServiceImplementation();
        restriction?.SetFeatureActivationState(restricted == true);
        var checker = hasPhone is { } phone ? new PhoneChecker(phone) : null;

        Assert.Equal(verified, new ServiceBackedChatPhoneVerificationProvider(restriction, checker, fallback).HasVerifiedPhoneNumber);
    }

    [Fact]
    public void The_server_s_switches_win_over_the_configured_availability()
    {
        var activation = new ClanChatActivationServiceImplementation();
        var sending = new ServiceBackedChatSendingAvailabilityProvider(
            new ConfigurableChatSendingAvailabilityProvider(ChatSendingAvailability.Disabled("بسته")), activation);
        // No switch has been set on the activation service yet, and the configured explanation
        // comes through unchanged.
        Assert.Equal("بسته", sending.Availability.DisabledExplanation);

        activation.SetActivationStates(isSendingActive: false, isHistoryActive: false);
        var enabledButOff = new ServiceBackedChatSendingAvailabilityProvider(
            new ConfigurableChatSendingAvailabilityProvider(ChatSendingAvailability.Enabled()), activation);
        // Sending is enabled in the configuration here, so both the refusal and its fixed
        // explanation come from the switch.
        Assert.Equal((false, "Chat is temporarily disabled."), (enabledButOff.Availability.IsSendingEnabled, enabledButOff.Availability.DisabledExplanation));
        Assert.False(new ServiceBackedChatHistoryAvailabilityProvider(activation).IsHistoryReceivingActive);
        // With no activation service, history counts as active.
        Assert.True(new ServiceBackedChatHistoryAvailabilityProvider(null).IsHistoryReceivingActive);
    }

    [Fact]
    public async Task The_dispatcher_runs_main_thread_work_at_once_and_posts_the_rest()
    {
        var context = new QueueContext();
        var dispatcher = new SynchronizationContextChatMainThreadDispatcher(context);
        var ran = new List<string>();
        var previous = SynchronizationContext.Current;
        // The dispatcher was given this same context, so making it current lets the test thread
        // pass for the main thread and Dispatch runs the action inline.
        SynchronizationContext.SetSynchronizationContext(context);
        try
        {
            dispatcher.Dispatch(() => ran.Add("main"));
            Assert.Equal(["main"], ran);
        }
        finally
        {
            // The await below must not resume on the context, whose queue only this test runs.
            SynchronizationContext.SetSynchronizationContext(previous);
        }

        // A pool thread does not have the queue as its current context, so the action is posted
        // and waits until RunPosted is called.
        await Task.Run(() => dispatcher.Dispatch(() => ran.Add("posted")));
        Assert.Equal(["main"], ran);
        context.RunPosted();
        Assert.Equal(["main", "posted"], ran);
    }

    [Fact]
    public void The_participant_is_the_player_id_the_data_store_held()
    {
        // This has to come before the TestClient is created, since it relies on no data manager
        // being registered.
        Assert.Equal("DataManager is not registered.", Assert.Throws<InvalidOperationException>(() => new DataManagerChatParticipantProvider()).Message);
        using var client = new TestClient();
        DataStore.Set<ID>("1234");

        var provider = new DataManagerChatParticipantProvider();
        // The provider read the id when it was built, so this later change must not reach it.
        DataStore.Set<ID>("99");

        Assert.Equal(1234, provider.CurrentParticipantId.Value);
    }

    [Fact]
    public async Task The_fake_server_numbers_pages_and_refuses_once_when_told()
    {
        var strategy = (DeterministicFakeChatTransportStrategy)new DeterministicFakeChatTransportFactory().Create(new());
        var server = strategy.Server;
        Assert.Equal(ChatTransportMode.Fake, strategy.Mode);

        // The seeded order matters: server-3 comes last, yet the next sent line must become
        // server-8, so numbering goes on from the highest number and not from the last line or the
        // count.
        server.Seed([Confirmed(7), ChatMessage.Confirmed(new("server-7"), new("a"), Other, new TextChatContent("a"), null),
            ChatMessage.Confirmed(new("server-3"), new("b"), Other, new StickerChatContent("tea"), null)]);
        // The refusal is used up by one send: x is refused and y, sent next, is accepted.
        server.RejectNextSend();
        Assert.False((await strategy.MessageGateway.SendTextAsync(new(new("x"), Me, "رد"))).IsAccepted);
        var sent = await strategy.MessageGateway.SendTextAsync(new(new("y"), Me, "سلام"));
        // An accepted send returns no confirmed message, so the new line is read from the server's
        // own list.
        Assert.Equal((true, null, "server-8"), (sent.IsAccepted, sent.ConfirmedMessage, server.Messages[^1].ServerMessageId!.Value.Value));

        // server-3 is a sticker, and the fake server refuses to edit it.
        Assert.False((await strategy.EditGateway.EditAsync(new(new("server-3"), new("b"), Me, "x"))).IsAccepted);
        Assert.True((await strategy.EditGateway.EditAsync(new(new("server-7"), new("a"), Me, "نو"))).IsAccepted);
        Assert.True(server.Messages[1].IsEdited);
        // The first delete fails because of this call, the second because server-99 does not
        // exist. Neither removes a line, which leaves the three seeded ones plus y.
        server.RejectNextDelete();
        Assert.False((await strategy.DeletionGateway.DeleteAsync(new(new("server-7"), Me))).IsAccepted);
        Assert.False((await strategy.DeletionGateway.DeleteAsync(new(new("server-99"), Me))).IsAccepted);
        Assert.Equal(4, server.Messages.Count);

        // Seed replaces the earlier lines and throws on the pending one. The count drops from four
        // to one, which fits Confirmed(1) being added before the throw and Confirmed(2) not being
        // reached.
        Assert.Throws<ArgumentException>(() => server.Seed([Confirmed(1), Pending("p"), Confirmed(2)]));
        Assert.Single(server.Messages);
    }

    [Fact]
    public async Task The_fake_server_pages_around_a_cursor()
    {
        var server = new DeterministicFakeChatServer();
        server.Seed(Range(1, 45));
        var gateway = new DeterministicFakeChatGateway(server);

        // Without a cursor the newest page is returned: 45 lines with a limit of 30 give s16 to
        // s45, oldest first.
        Assert.Equal(Range(16, 45).Select(message => message.ServerMessageId), (await gateway.LoadHistoryAsync(new(null, ChatHistoryDirection.Previous, 30))).Select(message => message.ServerMessageId));
        // The cursor line itself is left out, so only s1 to s9 come before s10, although the limit
        // is 30.
        Assert.Equal(9, (await gateway.LoadHistoryAsync(ChatHistoryQuery.Previous(Id(10), 30))).Count);
        Assert.Empty(await gateway.LoadHistoryAsync(ChatHistoryQuery.Next(Id(45), 30)));
        // An unknown cursor gives an empty page and no exception.
        Assert.Empty(await gateway.LoadHistoryAsync(ChatHistoryQuery.Next(Id(99), 30)));
        // Next takes the lines closest to the cursor: s11 and s12, with s12 last.
        Assert.Equal("s12", (await gateway.LoadHistoryAsync(ChatHistoryQuery.Next(Id(10), 2)))[^1].ServerMessageId!.Value.Value);
    }

    [Fact]
    public void Factories_keep_the_fake_mode_to_its_own_and_the_unwired_real_one_says_so()
    {
        // One fake fills all five gateway roles, so Assert.Same below can show that Create hands
        // the given object through unwrapped.
        var fake = new DeterministicFakeChatGateway(new DeterministicFakeChatServer());
        var gateways = new ChatTransportGateways(fake, fake, fake, fake, fake);

        Assert.Equal("Use the dedicated fake transport factory for fake mode. (Parameter 'mode')",
            Assert.Throws<ArgumentException>(() => new ProvidedGatewaysChatTransportFactory(ChatTransportMode.Fake, gateways)).Message);
        var real = new ProvidedGatewaysChatTransportFactory(ChatTransportMode.Real, gateways).Create(new());
        Assert.Equal(ChatTransportMode.Real, real.Mode);
        Assert.Same(fake, real.EditGateway);
        Assert.Equal("editGateway", Assert.Throws<ArgumentNullException>(() => new ChatTransportGateways(fake, fake, fake, fake, null!)).ParamName);
        Assert.Equal("Real chat transport is selected, but no real transport factory is wired yet.",
            Assert.Throws<InvalidOperationException>(() => new UnsupportedRealChatTransportFactory().Create(new())).Message);
    }

    [Fact]
    public void Without_a_toast_service_feedback_is_skipped_and_nothing_fails()
    {
        // Popups is not read here, unlike in the toast test below, so the ports have to work
        // without a toast service.
        using var client = new TestClient();
        var copied = new CopyChatMessageUseCase(new FakeClipboard(), new CopyChatMessageToastOutputPort());

        copied.Copy(new("سلام"));
        new ReportChatMessageToastOutputPort().ShowReportSucceeded(Id(1));
        new DonateCouponToClanMembersToastOutputPort().ShowCouponDonationUnavailable();

        Assert.Equal("", Toasts);
    }

    [Theory]
    [InlineData("copied", "متن پیام کپی شد.")]
    [InlineData("reported", "گزارش پیام ثبت شد.")]
    [InlineData("again", "شما قبلا این پیام را گزارش کردید.")]
    [InlineData("report failed", "خطا در ارتباط با سرور")]
    [InlineData("deleted", "پیام حذف شد.")]
    [InlineData("delete failed", "پیام حذف نشد. دوباره امتحان کن.")]
    [InlineData("edit failed", "ویرایش پیام ثبت نشد.")]
    [InlineData("donation", "به\u200Cزودی")]
    public void Each_outcome_has_its_toast(string outcome, string text)
    {
        using var client = new TestClient();
        // The value is dropped because only the read matters: it brings in the toast service that
        // the ports need.
        _ = client.Popups;
        // Each arm only holds the call, and nothing is shown before show() runs. The last arm
        // catches every other name, so a misspelt outcome would show the donation toast and fail
        // on its text.
        Action show = outcome switch
        {
            "copied" => new CopyChatMessageToastOutputPort().ShowCopySucceeded,
            "reported" => () => new ReportChatMessageToastOutputPort().ShowReportSucceeded(Id(1)),
            "again" => () => new ReportChatMessageToastOutputPort().ShowAlreadyReported(Id(1)),
            "report failed" => () => new ReportChatMessageToastOutputPort().ShowReportFailed(Id(1)),
            "deleted" => () => new DeleteChatMessageToastOutputPort().ShowDeleteSucceeded(Id(1)),
            "delete failed" => () => new DeleteChatMessageToastOutputPort().ShowDeleteFailed(Id(1)),
            "edit failed" => () => new EditChatMessageToastOutputPort().ShowEditFailed(Id(1)),
            _ => new DonateCouponToClanMembersToastOutputPort().ShowCouponDonationUnavailable,
        };

        show();
        // A failed copy must stay silent: a toast from this call would be joined to the expected
        // text and break the comparison.
        new CopyChatMessageToastOutputPort().ShowCopyFailed();
        client.Game.Advance(0.1);

        Assert.Equal(text, Toasts);
    }

    [Fact]
    public void The_clipboard_holds_what_was_copied()
    {
        using var client = new TestClient();
        new UnityChatClipboardGateway().Copy("سلام");
        Assert.Equal("سلام", Device.Clipboard);
    }

    /// <summary>
    /// Gives a fixed answer; marking the number as set does nothing, so the answer cannot change
    /// during a test.
    /// </summary>
    private sealed class PhoneChecker(bool hasPhone) : UserPhoneNumberCheckerService
    {
        public bool HasPhoneNumber() => hasPhone;

        public void MarkPhoneNumberAsSet()
        {
        }
    }

    private sealed class FakeClipboard : ChatClipboardGateway
    {
        public void Copy(string text)
        {
        }
    }

    /// <summary>
    /// Holds posted work until the test asks for it, where the base class would hand it to the
    /// thread pool. The queue is concurrent because Post is called from a pool thread while the
    /// test thread drains it.
    /// </summary>
    private sealed class QueueContext : SynchronizationContext
    {
        private readonly System.Collections.Concurrent.ConcurrentQueue<(SendOrPostCallback, object?)> posted = new();

        public override void Post(SendOrPostCallback d, object? state) => posted.Enqueue((d, state));

        public void RunPosted()
        {
            // Loops until the queue is empty, so work posted by a running callback is run in the
            // same call.
            while (posted.TryDequeue(out var work))
                work.Item1(work.Item2);
        }
    }
}
