/*
 * Holds the wired parts of a clan chat and runs their life from opening to disposal. Open starts
 * the live channel and, when it really opened, a load of the newest page that is not waited for.
 * Close shuts the channel, drops an edit in progress and empties the session, after which Open may
 * be called again. Dispose closes once and then releases the channel for good. The properties only
 * hand out the ports, presenters and state that the screen needs, and a reconnection of the
 * channel is passed on as this object's own event.
 */
using Brindlemoor.Features.Chat.Application;
using Brindlemoor.Features.Chat.Domain;
using Brindlemoor.Features.Chat.InterfaceAdapters;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

/// <summary>
/// Everything one chat screen works with. With the real transport it owns the live channel: opening it loads the newest page
/// while the channel connects, and closing it empties the timeline.
/// </summary>
public sealed class ChatFeatureRuntimeContext : IDisposable
{
    /// <summary>
    /// Null when the chat runs without a live channel; Open then does nothing, while Close still
    /// clears the composer and the session.
    /// </summary>
    private readonly ChatSocketLifecycle? socketLifecycle;
    /// <summary>
    /// Must agree with the channel being there: Open needs both, and the screen reads this flag to
    /// know whether to load the first page itself.
    /// </summary>
    private readonly bool lifecycleOwnsInitialHistory;
    /// <summary>
    /// Set at the first Dispose, so that a second one returns at once.
    /// </summary>
    private bool isDisposed;

    /// <summary>
    /// Takes parts that are already wired and builds none itself. The ports come as one bundle and
    /// are spread over the properties, so a new port needs a place in the bundle, an assignment and
    /// a property.
    /// </summary>
    public ChatFeatureRuntimeContext(
        ChatSocketLifecycle? socketLifecycle, bool lifecycleOwnsInitialHistory, ChatSession session, ChatComposerState composerState,
        ChatTransportStrategy transport, ChatRuntimeFeedback feedback, ChatInputPorts ports, ChatParticipantId currentParticipantId,
        ChatComposerPresenter composerPresenter, ChatTimelinePresenter timelinePresenter, ChatMessageActionsPresenter messageActionsPresenter,
        ClanEventMessagePresenter clanEventMessagePresenter, ScrollToBottomPresenter scrollToBottomPresenter,
        ChatSendingAvailabilityProvider sendingAvailabilityProvider, ChatPhoneVerificationProvider phoneVerificationProvider)
    {
        this.socketLifecycle = socketLifecycle;
        this.lifecycleOwnsInitialHistory = lifecycleOwnsInitialHistory;
        Session = session;
        ComposerState = composerState;
        Transport = transport;
        Feedback = feedback;
        (SendTextInputPort, SendStickerInputPort, ReportInputPort, CopyInputPort, DonateCouponToClanMembersInputPort, DeleteInputPort,
            EditInputPort) = (ports.SendText, ports.SendSticker, ports.Report, ports.Copy, ports.DonateCoupon, ports.Delete, ports.Edit);
        (LoadPreviousInputPort, LoadNextInputPort, ResumeHistoryInputPort, ScrollToNewestInputPort, ResyncInputPort) =
            (ports.LoadPrevious, ports.LoadNext, ports.ResumeHistory, ports.ScrollToNewest, ports.Resync);
        (BeginEditingInputPort, CancelEditingInputPort, OpenUserProfileInputPort) = (ports.BeginEditing, ports.CancelEditing, ports.OpenUserProfile);
        CurrentParticipantId = currentParticipantId;
        ComposerPresenter = composerPresenter;
        TimelinePresenter = timelinePresenter;
        MessageActionsPresenter = messageActionsPresenter;
        ClanEventMessagePresenter = clanEventMessagePresenter;
        ScrollToBottomPresenter = scrollToBottomPresenter;
        SendingAvailabilityProvider = sendingAvailabilityProvider;
        PhoneVerificationProvider = phoneVerificationProvider;
        // This ties the channel to the context until Dispose takes the handler off.
        if (socketLifecycle is not null)
            socketLifecycle.Reconnected += OnSocketReconnected;
    }

    /// <summary>On the main thread, when the live channel is back after a loss.</summary>
    public event Action? SocketReconnected;

    /// <summary>
    /// The same instance that the use cases were given. Close empties it in place and does not
    /// replace it, so their references stay good over a close and a new opening.
    /// </summary>
    public ChatSession Session { get; }

    /// <summary>
    /// Holds the edit in progress, which the begin and cancel ports change and Close cancels.
    /// </summary>
    public ChatComposerState ComposerState { get; }

    public ChatTransportStrategy Transport { get; }

    public ChatRuntimeFeedback Feedback { get; }

    public SendTextMessageInputPort SendTextInputPort { get; }

    public SendStickerMessageInputPort SendStickerInputPort { get; }

    public ReportChatMessageInputPort ReportInputPort { get; }

    public CopyChatMessageInputPort CopyInputPort { get; }

    public DonateCouponToClanMembersInputPort DonateCouponToClanMembersInputPort { get; }

    public DeleteChatMessageInputPort DeleteInputPort { get; }

    public EditChatMessageInputPort EditInputPort { get; }

    public LoadPreviousChatMessagesInputPort LoadPreviousInputPort { get; }

    public LoadNextChatMessagesInputPort LoadNextInputPort { get; }

    public ResumeChatHistoryInputPort ResumeHistoryInputPort { get; }

    public ScrollToNewestMessagesInputPort ScrollToNewestInputPort { get; }

    /// <summary>Loads what was said while the live channel was away.</summary>
    public ResyncChatHistoryUseCase ResyncInputPort { get; }

    public BeginEditingChatMessageInputPort BeginEditingInputPort { get; }

    public CancelEditingChatMessageInputPort CancelEditingInputPort { get; }

    public OpenChatUserProfileInputPort OpenUserProfileInputPort { get; }

    /// <summary>
    /// Fixed when the context is built; a change of player needs a new context.
    /// </summary>
    public ChatParticipantId CurrentParticipantId { get; }

    public ChatComposerPresenter ComposerPresenter { get; }

    public ChatTimelinePresenter TimelinePresenter { get; }

    public ChatMessageActionsPresenter MessageActionsPresenter { get; }

    public ClanEventMessagePresenter ClanEventMessagePresenter { get; }

    public ScrollToBottomPresenter ScrollToBottomPresenter { get; }

    public ChatSendingAvailabilityProvider SendingAvailabilityProvider { get; }

    public ChatPhoneVerificationProvider PhoneVerificationProvider { get; }

    /// <summary>
    /// Read from the transport actually built, not from the configuration, which may have been
    /// changed since.
    /// </summary>
    public ChatTransportMode TransportMode => Transport.Mode;

    /// <summary>Whether opening the chat loads the newest page, so that the screen must not load it at its start.</summary>
    public bool LifecycleOwnsInitialHistory => lifecycleOwnsInitialHistory;

    public ChatSocketLifecycle? SocketLifecycle => socketLifecycle;

    /// <summary>A second opening while the channel is open does nothing; after a close it opens anew and loads the newest page.</summary>
    public void Open()
    {
        // The order matters, as the last test is what opens the channel: it is reached only when
        // this context owns the first load and has a channel. A false answer means it did not
        // newly open, so the page is not loaded again.
        if (!lifecycleOwnsInitialHistory || socketLifecycle is null || !socketLifecycle.Open())
            return;
        // Open returns while the page is still loading. The wrapper logs the expected failures,
        // since nobody awaits this task.
        _ = Unobserved(ScrollToNewestInputPort.ScrollToNewestAsync());
    }

    /// <summary>
    /// The channel goes first: were the session emptied before it, a message arriving in between
    /// could land in the cleared timeline. The last two steps run without a channel too.
    /// </summary>
    public void Close()
    {
        socketLifecycle?.Close();
        ComposerState.CancelEditing();
        Session.Clear();
    }

    public void Dispose()
    {
        if (isDisposed)
            return;
        // Set before the work, so a call that comes back in during Close finds the context already
        // disposed.
        isDisposed = true;
        Close();
        if (socketLifecycle is null)
            return;
        // Taken off before the channel is disposed, so that it no longer holds this context or
        // raises its event.
        socketLifecycle.Reconnected -= OnSocketReconnected;
        socketLifecycle.Dispose();
    }

    /// <summary>
    /// A named method and not a lambda, because Dispose must remove the very handler that the
    /// constructor added. With no subscribers the call does nothing.
    /// </summary>
    private void OnSocketReconnected() => SocketReconnected?.Invoke();

    /// <summary>
    /// Awaits the load only to catch its failure. The two expected kinds become a warning and the
    /// timeline stays without the new page; another kind stays in the discarded task and does not
    /// reach the caller of Open.
    /// </summary>
    private static async Task Unobserved(Task load)
    {
        try
        {
            await load.ConfigureAwait(true);
        }
        catch (Exception error) when (error is InvalidOperationException or FormatException)
        {
            Log.Warning($"[ClanChat] The newest page could not be loaded: {error.Message}");
        }
    }
}
