/*
 * Shows a finished match's chat as a popup and sends the player home when its time runs out. Setup
 * fixes the end time, starts the countdown and, if there is a relay, joins a ChatManager to it and
 * asks for the history. Typed lines leave through the ChatController; rows are built only from
 * what the ChatManager's events bring back, a history all at once and new lines through a queue
 * that one routine drains. Reporting a row asks for confirmation, then sends a request built from
 * that row's message.
 */
using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Match.HostRun.Relay;
using Kessik.Client.Match.Reports;
using Kessik.Client.Ports.Chat;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;
using Kessik.HostRun.Presence;
using Kessik.HostRun.Rules;
using static Kessik.Client.Ports.Chat.ChatStaticTexts;

namespace Kessik.Client.Match.HostRun.Chat;

/// <summary>
/// The players of a finished match talk in text for six minutes, then go home. The history comes first, then each new line
/// grows in, one at a time. Lines of others can be reported.
/// </summary>
public sealed class Popup_FriendlyChat() : BasePopup(ClosedBy.Back)
{
    public const float chatTotalTime = 360;

    private const int LongestLine = 300, InsultReason = 2;
    private const float ListHeight = 940, GrowSeconds = 0.15f, ScrollSeconds = 0.2f;

    private readonly Chip countdown = new("", Tone.Primary, Glyph.Timer);
    private readonly ScrollView scroll = new(gap: Gap.Small);
    private readonly Caption emptyNote = new(NoMessagesYet);
    private readonly TextField inputField = new(WriteHere) { Input = { CharacterLimit = LongestLine } };
    /// <summary>
    /// The line being grown in stays at the head until its row is finished, so an empty queue also
    /// means that no routine is showing lines.
    /// </summary>
    private Queue<ChatMessage> messages = new();
    private ChatController? chatController;
    private ChatManager? chatManager;
    private Func<int, int?> serverIdOf = SeatServerId;
    private string myUuid = "";
    private double endsAt;
    /// <summary>
    /// Each call of Setup starts a countdown of its own; this lets only the first to finish change
    /// the scene.
    /// </summary>
    private bool hasEnded;

    public int RowCount => scroll.Content.Children.Count;

    /// <summary>The rows in order, the oldest first.</summary>
    public IEnumerable<MessagePresenter> Rows => scroll.Content.Children.Select(slot => (MessagePresenter)slot.Children[0]);

    /// <summary>The seconds left before the chat ends.</summary>
    public double SecondsLeft => Math.Max(0, endsAt - Clock.Time);

    /// <param name="spentTime">Seconds since the match ended.</param>
    /// <param name="relay">The finished match's relay; the one registered for the session when none is given.</param>
    /// <param name="serverIdOf">The meta server's id of the player in a seat, for a report.</param>
    public void Setup(
        ChatMode mode, float spentTime, int myLogicalId, string myRoleName, RoleList myRole, IChatStateRelay? relay = null,
        Func<int, int?>? serverIdOf = null)
    {
        // A match that ended 100 seconds ago leaves 260 seconds of chat; one that ended 400
        // seconds ago leaves 0, not a negative time.
        endsAt = Clock.Time + Math.Max(0, chatTotalTime - spentTime);
        this.serverIdOf = serverIdOf ?? SeatServerId;
        // Started before the relay is looked for, so a player without one is still sent home on
        // time.
        StartRoutine(CountDown());
        messages = new();
        if ((relay ?? ServiceLocator.FindOrNull<IChatStateRelay>()) is not { } channel)
        {
            // A match played offline has no table to talk to.
            Log.Warning("[Popup_FriendlyChat]: the match has no relay to chat over");
            return;
        }

        chatManager = new ChatManager(channel);
        myUuid = DataStore.Field<UUID>().Text;
        var sender = new ChatMessageSender(
            DataStore.Field<ProfileName>().Text, DataStore.Field<AvatarID>().Text, myUuid, myLogicalId, myRoleName, myRole);
        chatController = new ChatController(chatManager, mode, sender, myLogicalId, myRoleName, myRole);
        // Both handlers are attached before the history is requested, so its answer cannot arrive
        // unheard.
        chatManager.MessageReceivedEvent += OnMessageReceived;
        chatManager.ChatHistoryReceivedEvent += OnHistoryReceived;
        chatController.SendChatHistoryRequest();
    }

    public void OnSendButton()
    {
        if (string.IsNullOrEmpty(inputField.Text))
            return;
        // No row is added here: the player's own line appears only when the relay delivers it.
        // Without a relay there is no controller, and the text is just cleared.
        chatController?.SendMessage(inputField.Text);
        inputField.Text = "";
    }

    public void ScrollToTop()
    {
        var from = scroll.Offset;
        Tween.Run(from, 0, ScrollSeconds, offset => scroll.Offset = offset, scroll);
    }

    public void ClosePopup() => Close(closeDelay: 0.1f);

    protected override Node Layout() => new DialogFrame(ChatTitle, ClosePopup)
    {
        new Row(Gap.Small) { countdown, new Caption(UntilHome), new Node().Grow(), new IconButton(Glyph.ChevronUp, ScrollToTop) }
            .FillWidth(),
        new Stack { scroll.FillWidth().Tall(ListHeight), emptyNote.At(Anchor.Center) }.FillWidth(),
        new Row(Gap.Small)
        {
            inputField.With(field => field.Submitted += _ => OnSendButton()).Grow(),
            new RoundButton(Glyph.Send, Tone.Primary, OnSendButton),
        }.FillWidth(),
    };

    /// <summary>
    /// The ChatManager stays registered on the relay for the session, so without this its events
    /// would go on reaching a popup that is gone. There is nothing to detach when Setup found no
    /// relay.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        if (chatManager is null)
            return;
        chatManager.MessageReceivedEvent -= OnMessageReceived;
        chatManager.ChatHistoryReceivedEvent -= OnHistoryReceived;
    }

    /// <summary>
    /// Gives null when no player data is registered or nobody has that seat, and SendReport then
    /// sends nothing.
    /// </summary>
    private static int? SeatServerId(int logicalId) => ServiceLocator.FindOrNull<RizovMetaGameplayDataHolder>()?.ingamePlayerData
        .Find(player => player.userId == logicalId)?.serverId;

    /// <summary>
    /// A count of 1 means the queue was empty and no routine is running. With more, the running one
    /// will reach this line, and a second would grow the same head twice.
    /// </summary>
    private void OnMessageReceived(ChatMessage message)
    {
        messages.Enqueue(message);
        if (messages.Count == 1)
            StartRoutine(ShowQueued());
    }

    private void OnHistoryReceived(List<ChatMessage> history)
    {
        // The controller sets the flag only for modes that keep a history, so an unrequested or
        // repeated history is dropped instead of adding its rows again.
        if (chatController is not { isExpectingHistory: true })
            return;
        foreach (var message in history)
            AddRow(message);
        if (history.Count > 0)
            scroll.ScrollToEnd();
        chatController.isExpectingHistory = false;
    }

    // One row grows in at a time; what arrives meanwhile waits its turn in the queue.
    private IEnumerable<Yield> ShowQueued()
    {
        // Peeks rather than dequeues, because OnMessageReceived reads the count to tell whether
        // this routine is still at work.
        while (messages.TryPeek(out var message))
        {
            var (slot, row) = AddRow(message);
            row.Scale = new(0, 1);
            slot.MaxSize = new(float.PositiveInfinity, 0);
            yield return Yield.Frame;
            // Measured on the row, as its slot is still held at zero height, and at the list's
            // width, which decides how the text wraps.
            var height = row.PreferredSize(scroll.Content.Size.X).Y;
            yield return Tween.Run(0, height, GrowSeconds, grown => slot.MaxSize = new(float.PositiveInfinity, grown), slot);
            // Lifts the cap, so the slot is no longer tied to the height measured for the
            // animation.
            slot.MaxSize = new(float.PositiveInfinity);
            yield return Yield.Frame;
            yield return row.ScaleTo(1, GrowSeconds);
            scroll.ScrollToEnd(smoothly: true);
            messages.Dequeue();
        }
    }

    private (Stack Slot, MessagePresenter Row) AddRow(ChatMessage message)
    {
        var row = new MessagePresenter().Setup(message, myUuid, AskToReport);
        // The mask hides the part of the row that its slot has not yet opened for. The row must
        // stay the slot's first child, since Rows casts that child.
        var slot = new Stack { row }.FillWidth().Masked();
        scroll.Add(slot);
        emptyNote.Active = false;
        return (slot, row);
    }

    // Either answer closes the question; only the confirmation sends the report.
    private void AskToReport(MessagePresenter row) => PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(
        ReportMessageTitle, AreYouSureYouWantToSubmit, confirmButtonAction: () => SendReport(row.message!),
        cancelButtonAction: () => Log.Info("[Popup_FriendlyChat]: the report was called off"));

    // The report names the author by the meta server's id of their seat, which is what the server files reports under.
    private void SendReport(ChatMessage message)
    {
        if (serverIdOf(message.sender.logicalId) is not { } reported)
        {
            Log.Warning($"No player sits in seat {message.sender.logicalId} to report.");
            return;
        }

        LoadingOverlay.Show();
        var matchId = DataStore.Field<LastMatchID>().Text.Replace(NakamaMatchmaker.NodeSuffix, "");
        // The overlay is hidden on either outcome, or it would stay up; only a success opens a
        // message here.
        new ReportRequest(message.message, reported, [InsultReason], matchId) { handleError = false }.SendRequest(
            _ =>
            {
                LoadingOverlay.Hide();
                PopupAndStateManagerInstance.OpenPopup<Popup_Message>()
                    .Setup(ReportMessageTitle, YourReportHasSentSuccessfully, Wagata, cancelButtonTitle: null);
            },
            _ => LoadingOverlay.Hide());
    }

    private IEnumerable<Yield> CountDown()
    {
        yield return Yield.Frame;
        yield return Yield.Frame;
        while (SecondsLeft > 0)
        {
            var left = (long)Math.Ceiling(SecondsLeft);
            countdown.Text = Persian.Digits(Quorvel.Fundamental.Tools.Utility.GetTimeInStringFormatMinuteAndSeconds(left));
            // Waits until the shown second changes. With 259.4 seconds left it shows 260 and waits
            // 0.4, then shows 259 and waits a full second, so late frames do not add up.
            yield return Yield.Seconds(Math.Min(1, SecondsLeft - (left - 1)));
        }

        countdown.Text = Persian.Digits("0:00");
        if (hasEnded)
            yield break;
        hasEnded = true;
        ServiceLocator.FindOrNull<ApplicationManagerSceneController>()
            ?.ChangeSceneToMetaAfterGameplaySession(mustWipeMatchId: true, autoStartMatch: false);
    }
}
