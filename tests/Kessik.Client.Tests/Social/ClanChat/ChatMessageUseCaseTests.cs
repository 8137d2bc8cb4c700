/*
 * Checks the chat's message use cases (send, edit, delete, report, copy and pushed changes)
 * against a ChatSession and hand-written gateways. Gateways records the commands it gets and
 * answers as its properties say, so a test can assert both what was asked and what a refusal leads
 * to. What the player would see is read from the session's timeline and from the counters of
 * ChatRuntimeFeedback. xUnit builds these fields anew for each test, so counters start from zero.
 */
using Brindlemoor.Features.Chat.Application;
using Brindlemoor.Features.Chat.Domain;
using Brindlemoor.Features.Chat.FrameworksAndDrivers;
using static Kessik.Client.Tests.Social.ClanChat.Lines;

namespace Kessik.Client.Tests.Social.ClanChat;

public sealed class ChatMessageUseCaseTests
{
    private readonly ChatSession session = Session();
    private readonly Gateways gateways = new();
    private readonly ChatRuntimeFeedback feedback = new();
    private readonly FixedChatParticipantProvider me = new(Me);

    /// <summary>
    /// By default nothing stands in the way of a send; a test turns off the one condition it is
    /// about. Each call builds a new use case over the same session and feedback, so counts add up
    /// across calls.
    /// </summary>
    private SendTextMessageUseCase Sender(bool phone = true, ChatSendingAvailability? availability = null) => new(
        session, gateways, me, new SequentialChatClientMessageIdProvider(), new ConfigurableChatPhoneVerificationProvider(phone),
        feedback, new ConfigurableChatSendingAvailabilityProvider(availability ?? ChatSendingAvailability.Enabled()));

    [Fact]
    public async Task A_send_refused_before_it_starts_adds_nothing_and_asks_nobody()
    {
        // Each refusal has its own feedback: disabled sending passes on its explanation, a missing
        // phone only asks for one. Neither throws.
        await Sender(availability: ChatSendingAvailability.Disabled("بسته است")).SendTextAsync(new("سلام"));
        await Sender(phone: false).SendTextAsync(new("سلام"));

        Assert.Equal((1, "بسته است", 1), (feedback.SendingDisabledCount, feedback.LastSendingDisabledExplanation, feedback.PhoneRequirementCount));
        Assert.Empty(session.Timeline);
        Assert.Empty(gateways.Sent);
        // Blank text is a caller's error and throws, unlike the two refusals above.
        await Assert.ThrowsAsync<ArgumentException>(() => Sender().SendTextAsync(new(" ")));
    }

    [Fact]
    public async Task A_line_is_pending_at_once_and_the_answer_confirms_it_in_place()
    {
        session.LoadNewestPage([]);
        // The answer is held back so that the line can be seen while still pending.
        var answer = new TaskCompletionSource<SendChatMessageResult>();
        gateways.SendAnswer = () => answer.Task;

        var sending = Sender().SendTextAsync(new("سلام"));
        var pending = Assert.Single(session.Timeline);
        Assert.Equal((ChatMessageDeliveryState.Pending, Me), (pending.DeliveryState, pending.AuthorId));
        // Another line arrives while the answer is outstanding. The sent line must keep its place
        // in front of it, although its server id, 2, is the higher one.
        session.ReceiveLiveConfirmed(Confirmed(1));

        var sent = Assert.Single(gateways.Sent);
        // The answer carries the client id taken from the recorded command, the one thing it
        // shares with the pending line.
        answer.SetResult(SendChatMessageResult.Accepted(ChatMessage.Confirmed(Id(2), sent.ClientMessageId, Me, new TextChatContent("سلام"), null)));
        await sending;

        Assert.Equal(["s2", "s1"], ServerIds(session));
        Assert.Equal("سلام", sent.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_refused_or_unreadable_answer_leaves_a_failed_line(bool unreadable)
    {
        gateways.SendAnswer = () => unreadable
            ? Task.FromException<SendChatMessageResult>(new FormatException())
            : Task.FromResult(SendChatMessageResult.Failed());

        var sending = Sender().SendTextAsync(new("سلام"));

        // A refusal ends the send normally, while an unreadable answer is thrown on to the caller.
        // Either way the line must not stay pending.
        if (unreadable)
            await Assert.ThrowsAsync<FormatException>(() => sending);
        else
            await sending;
        Assert.Equal(ChatMessageDeliveryState.Failed, Assert.Single(session.Timeline).DeliveryState);
    }

    [Fact]
    public async Task A_sticker_goes_with_its_currency_and_slug()
    {
        var sender = new SendStickerMessageUseCase(session, gateways, me, new SequentialChatClientMessageIdProvider(),
            new ConfigurableChatPhoneVerificationProvider(true), feedback, new ConfigurableChatSendingAvailabilityProvider(ChatSendingAvailability.Enabled()));

        await sender.SendStickerAsync(new(4, "tea"));

        var sent = Assert.Single(gateways.Stickers);
        // The command was given a currency id and no name, so the name goes out as an empty
        // string, not null.
        Assert.Equal((4, "", "tea"), (sent.StickerCurrencyId, sent.StickerCurrencyName, sent.StickerSlug));
        // The line in the timeline shows the sticker by its slug, not by its currency id.
        Assert.Equal("tea", ((StickerChatContent)session.Timeline[0].Content).StickerId);
        // With id 0 and a blank name nothing identifies the currency, so the command refuses to be
        // built.
        Assert.Equal("Sticker currency id or name must be provided. (Parameter 'stickerCurrencyName')",
            Assert.Throws<ArgumentException>(() => new SendStickerMessageCommand(0, " ", "tea")).Message);
    }

    [Fact]
    public void Only_an_own_confirmed_text_enters_edit_mode()
    {
        var composer = new ChatComposerState();
        var begin = new BeginEditingChatMessageUseCase(composer, me);

        // The exact messages show which rule refused the line: author, content or state.
        Assert.Equal("Only the message author can edit this message.",
            Assert.Throws<InvalidOperationException>(() => begin.BeginEditing(new(Confirmed(1, Other)))).Message);
        Assert.Equal("Only text messages can enter edit mode.",
            Assert.Throws<InvalidOperationException>(() => begin.BeginEditing(new(Sticker(1, Me)))).Message);
        Assert.Equal("Only confirmed messages can enter edit mode.",
            Assert.Throws<InvalidOperationException>(() => begin.BeginEditing(new(Pending("c")))).Message);

        begin.BeginEditing(new(Confirmed(1, Me, "قبلی")));
        Assert.Equal((true, "قبلی"), (composer.IsEditing, composer.DraftText));
        new CancelEditingChatMessageUseCase(composer).CancelEditing();
        // Cancelling sets the draft to null, not to an empty string.
        Assert.Equal((false, null), (composer.IsEditing, composer.DraftText));
    }

    [Fact]
    public async Task An_accepted_edit_shows_the_new_text_and_a_refused_one_keeps_the_old_and_says_so()
    {
        session.LoadNewestPage([Confirmed(1, Me, "قبلی")]);
        var edit = new EditChatMessageUseCase(session, gateways, me, feedback,
            new ConfigurableChatSendingAvailabilityProvider(ChatSendingAvailability.Enabled()));

        // Blank text is rejected before the gateway is asked, as the empty list of edits shows.
        await Assert.ThrowsAsync<ArgumentException>(() => edit.EditAsync(new(session.Timeline[0], " ")));
        Assert.Empty(gateways.Edits);

        // A refusal comes back as a result, leaves the text in the timeline alone and names the
        // message in the feedback.
        gateways.EditAccepted = false;
        Assert.False((await edit.EditAsync(new(session.Timeline[0], "تازه"))).IsAccepted);
        Assert.Equal(("قبلی", 1, Id(1)), (((TextChatContent)session.Timeline[0].Content).Text, feedback.EditFailedCount, feedback.LastEditFailedMessageId));

        gateways.EditAccepted = true;
        // Accepted() brings no message back, so the new text in the timeline comes from the
        // command itself. The line is read from the timeline again for each edit.
        Assert.True((await edit.EditAsync(new(session.Timeline[0], "تازه"))).IsAccepted);
        Assert.Equal(("تازه", true), (((TextChatContent)session.Timeline[0].Content).Text, session.Timeline[0].IsEdited));
    }

    [Fact]
    public async Task Editing_while_sending_is_off_asks_nobody()
    {
        var edit = new EditChatMessageUseCase(session, gateways, me, feedback,
            new ConfigurableChatSendingAvailabilityProvider(ChatSendingAvailability.Disabled("بسته")));

        // Returns a failed result without throwing, and counts as disabled editing, not as a
        // failed edit.
        Assert.False((await edit.EditAsync(new(Confirmed(1, Me), "x"))).IsAccepted);

        Assert.Equal((1, "بسته"), (feedback.EditingDisabledCount, feedback.LastEditingDisabledExplanation));
        Assert.Empty(gateways.Edits);
    }

    [Fact]
    public async Task Deleting_takes_only_own_texts_and_stickers_and_any_failure_on_the_way_says_so()
    {
        var delete = new DeleteChatMessageUseCase(session, gateways, me, feedback);
        session.LoadNewestPage([Confirmed(1, Me), Sticker(2, Me)]);

        // A clan event does not pass the author check, so it cannot be deleted.
        Assert.Equal("Only the message author can delete this message.",
            (await Assert.ThrowsAsync<InvalidOperationException>(() => delete.DeleteAsync(new(ClanEvent(3))))).Message);

        // The sticker goes first, which leaves the text at index 0 for the failing delete.
        await delete.DeleteAsync(new(session.Timeline[1]));
        Assert.Equal(["s1"], ServerIds(session));
        Assert.Equal(1, feedback.DeleteSucceededCount);

        // The gateway's exception does not reach the caller: it becomes feedback, and the line
        // stays because the server did not confirm the deletion.
        gateways.DeleteThrows = true;
        await delete.DeleteAsync(new(session.Timeline[0]));
        Assert.Equal(["s1"], ServerIds(session));
        Assert.Equal((1, Id(1)), (feedback.DeleteFailedCount, feedback.LastDeleteFailedMessageId));
    }

    [Fact]
    public async Task Only_a_report_the_server_already_held_says_it_was_reported_before()
    {
        var report = new ReportChatMessageUseCase(gateways, me, feedback);
        await Assert.ThrowsAsync<InvalidOperationException>(() => report.ReportAsync(new(Confirmed(1, Me))));

        await report.ReportAsync(new(ClanEvent(2)));
        // ReportAnswer holds for later calls until it is set again, so each answer is set just
        // before its report.
        gateways.ReportAnswer = ReportChatMessageResult.Failed();
        await report.ReportAsync(new(Confirmed(3)));
        gateways.ReportAnswer = ReportChatMessageResult.AlreadyReported();
        await report.ReportAsync(new(Confirmed(4)));

        Assert.Equal((1, 2, 1), (feedback.ReportSucceededCount, feedback.ReportFailedCount, feedback.AlreadyReportedCount));
        Assert.Equal((Me, Id(2), ChatReportReason.Inappropriate), (gateways.Reports[0].ReporterId, gateways.Reports[0].ReportedMessageId, gateways.Reports[0].Reason));
    }

    [Fact]
    public void A_copy_that_the_clipboard_refuses_says_so()
    {
        var outcome = new CopyOutcome();
        // The clipboard's exception is caught and shown through the output port.
        new CopyChatMessageUseCase(new BrokenClipboard(), outcome).Copy(new("سلام"));
        Assert.Equal((0, 1), (outcome.Succeeded, outcome.Failed));
        // Only empty text is refused; blanks are copied as they are, unlike sending, where blank
        // text throws.
        Assert.Throws<ArgumentException>(() => new CopyChatMessageCommand(""));
        Assert.Equal("  ", new CopyChatMessageCommand("  ").Text);
    }

    [Fact]
    public void Pushed_edits_and_deletions_apply_only_to_lines_in_the_timeline()
    {
        session.LoadNewestPage(Range(1, 2));
        var changes = 0;
        // Subscribed after the page was loaded, so only the pushes below are counted.
        session.Changed += () => changes++;

        new ReceiveDeletedChatMessageUseCase(session).ReceiveDeleted(new(Id(5)));
        new ReceiveUpdatedChatMessageUseCase(session).ReceiveUpdated(new(Confirmed(5)));
        Assert.Equal(0, changes);

        new ReceiveUpdatedChatMessageUseCase(session).ReceiveUpdated(new(Confirmed(2, text: "نو")));
        new ReceiveDeletedChatMessageUseCase(session).ReceiveDeleted(new(Id(1)));
        new ReceiveConfirmedChatMessageUseCase(session).ReceiveConfirmed(new(Confirmed(3)));
        Assert.Equal(["s2", "s3"], ServerIds(session));
        Assert.Equal("نو", ((TextChatContent)session.Timeline[0].Content).Text);
    }

    /// <summary>
    /// Stands in for all four server gateways at once. Commands are recorded before the answer is
    /// given, so a refused or failing send, edit or report is still recorded; deletions are not.
    /// </summary>
    private sealed class Gateways : ChatMessageGateway, ChatEditGateway, ChatDeletionGateway, ChatReportGateway
    {
        public List<SendTextMessageToServerCommand> Sent { get; } = [];

        public List<SendStickerMessageToServerCommand> Stickers { get; } = [];

        public List<EditChatMessageToServerCommand> Edits { get; } = [];

        public List<ReportChatMessageToServerCommand> Reports { get; } = [];

        /// <summary>
        /// Called once for each text or sticker, so a test can return a task that it completes
        /// later. The default accepts without a confirmed message.
        /// </summary>
        public Func<Task<SendChatMessageResult>> SendAnswer { get; set; } = () => Task.FromResult(SendChatMessageResult.Accepted(null));

        public bool EditAccepted { get; set; } = true;

        public bool DeleteThrows { get; set; }

        public ReportChatMessageResult ReportAnswer { get; set; } = ReportChatMessageResult.Accepted();

        public Task<SendChatMessageResult> SendTextAsync(SendTextMessageToServerCommand command)
        {
            Sent.Add(command);
            return SendAnswer();
        }

        public Task<SendChatMessageResult> SendStickerAsync(SendStickerMessageToServerCommand command)
        {
            Stickers.Add(command);
            return SendAnswer();
        }

        public Task<EditChatMessageResult> EditAsync(EditChatMessageToServerCommand command)
        {
            Edits.Add(command);
            return Task.FromResult(EditAccepted ? EditChatMessageResult.Accepted() : EditChatMessageResult.Failed());
        }

        /// <summary>
        /// The failure is a faulted task, as a lost connection would give, not an exception thrown
        /// during the call.
        /// </summary>
        public Task<DeleteChatMessageResult> DeleteAsync(DeleteChatMessageToServerCommand command) =>
            DeleteThrows ? Task.FromException<DeleteChatMessageResult>(new HttpRequestException()) : Task.FromResult(DeleteChatMessageResult.Accepted());

        public Task<ReportChatMessageResult> ReportAsync(ReportChatMessageToServerCommand command)
        {
            Reports.Add(command);
            return Task.FromResult(ReportAnswer);
        }
    }

    private sealed class BrokenClipboard : ChatClipboardGateway
    {
        /// <summary>
        /// Throws during the call itself, since copying is synchronous.
        /// </summary>
        public void Copy(string text) => throw new InvalidOperationException("no clipboard");
    }

    private sealed class CopyOutcome : CopyChatMessageOutputPort
    {
        public int Succeeded { get; private set; }

        public int Failed { get; private set; }

        public void ShowCopySucceeded() => Succeeded++;

        public void ShowCopyFailed() => Failed++;
    }
}
