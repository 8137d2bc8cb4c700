using Brindlemoor.Features.Chat.Application;
using Brindlemoor.Features.Chat.Domain;
using Brindlemoor.Features.Chat.InterfaceAdapters;
using Kessik.Client.Player.Activation;
using Kessik.Client.Ports.Matchmaking;
using Kessik.Client.Social.Clans;
using Kessik.Client.Social.Profiles;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;
using Quorvel.Fundamental.Tools;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

/// <summary>
/// The clan chat as one feature on the chat screen: it builds the chat's context when the screen is made, and lets the clan
/// feature open and close the chat of the screen made last without holding it. A found server-run match closes it too.
/// </summary>
public sealed class ChatFeatureBootstrap : Component, EventListener
{
    private ChatTransportFactory? fakeTransportFactory;
    private ChatTransportFactory? realTransportFactory;

    /// <summary>The chat screen made last and not yet destroyed.</summary>
    public static ChatFeatureBootstrap? active { get; private set; }

    public bool initializeOnAwake { get; init; } = true;

    public ChatFeatureRuntimeConfiguration? configuration { get; set; } = new();

    public ChatFeatureRuntimeContext? Context { get; private set; }

    public static void OpenActive() => active?.Open();

    public static void CloseActive() => active?.Close();

    public void Open() => Context?.Open();

    public void Close() => Context?.Close();

    /// <summary>Takes effect at the next <see cref="Initialize"/>.</summary>
    public void SetConfiguration(ChatFeatureRuntimeConfiguration? configuration) => this.configuration = configuration;

    /// <summary>Takes effect at the next <see cref="Initialize"/>.</summary>
    public void ConfigureTransportFactories(ChatTransportFactory? fake, ChatTransportFactory? real) =>
        (fakeTransportFactory, realTransportFactory) = (fake, real);

    /// <exception cref="InvalidOperationException">There is no configuration.</exception>
    public void Initialize()
    {
        if (configuration is null)
            throw new InvalidOperationException("Chat runtime configuration is required.");
        var fake = fakeTransportFactory ?? new DeterministicFakeChatTransportFactory();
        Context = new ChatFeatureCompositionRoot(fake, realTransportFactory).Create(configuration);
    }

    public void OnEvent(GameEvent evt, object? sender)
    {
        // A found match and the loss of the clan both close the chat, whichever page is showing.
        if (evt is ReceivedMatchMadeFromGameServer || (evt is UserClanState state && !state.DoesUserHaveClan()))
            Context?.Close();
    }

    protected override void Awake()
    {
        active = this;
        ServiceLocator.FindOrNull<EventManager>()?.Register(this);
        if (initializeOnAwake)
        {
            try
            {
                Initialize();
            }
            catch (Exception error) when (error is InvalidOperationException or ArgumentException or FormatException)
            {
                // The chat stays closed; opening it does nothing.
                Log.Error($"[ClanChat] The clan chat could not be built: {error.Message}");
            }
        }
    }

    protected override void OnDestroy()
    {
        ServiceLocator.FindOrNull<EventManager>()?.UnRegister(this);
        Context?.Dispose();
        Context = null;
        if (active == this)
            active = null;
    }
}

/// <summary>Builds the chat's context: its session, transport, use cases, presenters and, with the real transport, its socket.</summary>
public sealed class ChatFeatureCompositionRoot
{
    private readonly ChatTransportFactory fakeTransportFactory;
    private readonly ChatTransportFactory? realTransportFactory;

    public ChatFeatureCompositionRoot()
        : this(new DeterministicFakeChatTransportFactory(), null)
    {
    }

    public ChatFeatureCompositionRoot(ChatTransportFactory fakeTransportFactory, ChatTransportFactory? realTransportFactory)
    {
        this.fakeTransportFactory = fakeTransportFactory;
        this.realTransportFactory = realTransportFactory;
    }

    public ChatTransportStrategy CreateTransport(ChatFeatureRuntimeConfiguration configuration, ChatClientMessageIdProvider clientMessageIdProvider)
    {
        var factory = configuration.TransportMode == ChatTransportMode.Real
            ? realTransportFactory ?? new GeneralPurposeRestChatTransportFactory(clientMessageIdProvider)
            : fakeTransportFactory;
        return factory.Create(configuration);
    }

    public ChatFeatureRuntimeContext Create(ChatFeatureRuntimeConfiguration configuration)
    {
        var participantProvider = new DataManagerChatParticipantProvider();
        var clientMessageIdProvider = new SequentialChatClientMessageIdProvider();
        var phoneVerificationProvider = new ServiceBackedChatPhoneVerificationProvider(configuration.HasVerifiedPhoneNumber);
        var activationService = ServiceLocator.Find<ClanChatActivationService>();
        var sendingAvailabilityProvider = new ServiceBackedChatSendingAvailabilityProvider(
            new ConfigurableChatSendingAvailabilityProvider(configuration.SendingAvailability), activationService);
        var historyAvailabilityProvider = new ServiceBackedChatHistoryAvailabilityProvider(activationService);
        var historySettings = configuration.CreateHistorySettings();
        var session = new ChatSession(historySettings);
        var composerState = new ChatComposerState();
        var feedback = new ChatRuntimeFeedback();
        var transport = CreateTransport(configuration, clientMessageIdProvider);
        var requestQueue = new ChatHistoryRequestQueue();

        var sendText = new SendTextMessageUseCase(session, transport.MessageGateway, participantProvider, clientMessageIdProvider,
            phoneVerificationProvider, feedback, sendingAvailabilityProvider);
        var sendSticker = new SendStickerMessageUseCase(session, transport.MessageGateway, participantProvider, clientMessageIdProvider,
            phoneVerificationProvider, feedback, sendingAvailabilityProvider);
        var report = new ReportChatMessageUseCase(transport.ReportGateway, participantProvider, new ReportChatMessageToastOutputPort());
        var copy = new CopyChatMessageUseCase(new UnityChatClipboardGateway(), new CopyChatMessageToastOutputPort());
        var donate = new DonateCouponToClanMembersUseCase(new DonateCouponToClanMembersToastOutputPort());
        var delete = new DeleteChatMessageUseCase(session, transport.DeletionGateway, participantProvider,
            new CompositeDeleteChatMessageOutputPort(feedback, new DeleteChatMessageToastOutputPort()));

        // A refused edit is recorded and told, and the draft stays in the bar for another try.
        var edit = new EditChatMessageUseCase(session, transport.EditGateway, participantProvider,
            new CompositeEditChatMessageOutputPort(feedback, new EditChatMessageToastOutputPort()), sendingAvailabilityProvider);

        var scrollToNewest = new ScrollToNewestMessagesUseCase(session, transport.HistoryGateway, historySettings, feedback,
            historyAvailabilityProvider, requestQueue);
        var loadPrevious = new LoadPreviousChatMessagesUseCase(session, transport.HistoryGateway, historySettings,
            historyAvailabilityProvider, requestQueue);
        var loadNext = new LoadNextChatMessagesUseCase(session, transport.HistoryGateway, historySettings,
            historyAvailabilityProvider, requestQueue);
        var resume = new ResumeChatHistoryUseCase(session, transport.HistoryGateway, historySettings, historyAvailabilityProvider, requestQueue);
        var resync = new ResyncChatHistoryUseCase(session, transport.HistoryGateway, historySettings, historyAvailabilityProvider, requestQueue);
        var beginEditing = new BeginEditingChatMessageUseCase(composerState, participantProvider);
        var cancelEditing = new CancelEditingChatMessageUseCase(composerState);
        var openProfile = new OpenChatUserProfileUseCase(new ProfileOpenerAdapter(new ProfileOpenerImplementation()));
        var receiveConfirmed = new ReceiveConfirmedChatMessageUseCase(session);
        var receiveUpdated = new ReceiveUpdatedChatMessageUseCase(session);
        var receiveDeleted = new ReceiveDeletedChatMessageUseCase(session);

        SocketIoClanChatClient? socketLifecycle = null;
        if (configuration.TransportMode == ChatTransportMode.Real)
        {
            var selfKick = ClanSelfKickNotificationHandler.CreateProduction(participantProvider.CurrentParticipantId);
            socketLifecycle = new SocketIoClanChatClient(configuration.SocketTransportConfiguration, clientMessageIdProvider,
                receiveConfirmed, receiveUpdated, receiveDeleted, null, selfKick, historyAvailabilityProvider,
                () => ServiceLocator.FindOrNull<ClanNews>()?.Heard());
        }

        var actionsPresenter = new ChatMessageActionsPresenter();
        var clanEventMessagePresenter = new ClanEventMessagePresenter(
            new ConfiguredClanEventTextFactoryFactory(new PersianClanEventTextConfig()).Create());
        return new ChatFeatureRuntimeContext(
            socketLifecycle, configuration.TransportMode == ChatTransportMode.Real, session, composerState, transport, feedback,
            new(sendText, sendSticker, report, copy, donate, delete, edit, loadPrevious, loadNext, resume, scrollToNewest, resync,
                beginEditing, cancelEditing, openProfile),
            participantProvider.CurrentParticipantId, new ChatComposerPresenter(),
            new ChatTimelinePresenter(actionsPresenter, clanEventMessagePresenter, () => Clock.LocalNow - Utility.GetTimeDiffrenceTimeSpan()), actionsPresenter, clanEventMessagePresenter,
            new ScrollToBottomPresenter(new NullScrollToBottomOutputPort()), sendingAvailabilityProvider, phoneVerificationProvider);
    }

    /// <summary>The list's own presenter shows the jump button; this one has nothing to show.</summary>
    private sealed class NullScrollToBottomOutputPort : ScrollToBottomOutputPort
    {
        public void ShowScrollToBottomButton()
        {
        }

        public void HideScrollToBottomButton()
        {
        }
    }
}

/// <summary>A deletion's outcome, told to both ports in turn.</summary>
public sealed class CompositeDeleteChatMessageOutputPort(DeleteChatMessageOutputPort first, DeleteChatMessageOutputPort second)
    : DeleteChatMessageOutputPort
{
    private readonly DeleteChatMessageOutputPort first = first;
    private readonly DeleteChatMessageOutputPort second = second;

    public void ShowDeleteSucceeded(ChatServerMessageId messageId)
    {
        first.ShowDeleteSucceeded(messageId);
        second.ShowDeleteSucceeded(messageId);
    }

    public void ShowDeleteFailed(ChatServerMessageId messageId)
    {
        first.ShowDeleteFailed(messageId);
        second.ShowDeleteFailed(messageId);
    }
}

/// <summary>An edit's refusal, told to both ports in turn.</summary>
public sealed class CompositeEditChatMessageOutputPort(EditChatMessageOutputPort first, EditChatMessageOutputPort second)
    : EditChatMessageOutputPort
{
    private readonly EditChatMessageOutputPort first = first;
    private readonly EditChatMessageOutputPort second = second;

    public void ShowEditFailed(ChatServerMessageId messageId)
    {
        first.ShowEditFailed(messageId);
        second.ShowEditFailed(messageId);
    }

    public void ShowChatEditingDisabled(string explanation)
    {
        first.ShowChatEditingDisabled(explanation);
        second.ShowChatEditingDisabled(explanation);
    }
}

/// <summary>The input ports of the chat's use cases, as the context hands them to the screen.</summary>
public sealed record ChatInputPorts(
    SendTextMessageInputPort SendText, SendStickerMessageInputPort SendSticker, ReportChatMessageInputPort Report,
    CopyChatMessageInputPort Copy, DonateCouponToClanMembersInputPort DonateCoupon, DeleteChatMessageInputPort Delete,
    EditChatMessageInputPort Edit, LoadPreviousChatMessagesInputPort LoadPrevious, LoadNextChatMessagesInputPort LoadNext,
    ResumeChatHistoryInputPort ResumeHistory, ScrollToNewestMessagesInputPort ScrollToNewest, ResyncChatHistoryUseCase Resync,
    BeginEditingChatMessageInputPort BeginEditing, CancelEditingChatMessageInputPort CancelEditing,
    OpenChatUserProfileInputPort OpenUserProfile);

/// <summary>
/// Everything one chat screen works with. With the real transport it owns the live channel: opening it loads the newest page
/// while the channel connects, and closing it empties the timeline.
/// </summary>
public sealed class ChatFeatureRuntimeContext : IDisposable
{
    private readonly ChatSocketLifecycle? socketLifecycle;
    private readonly bool lifecycleOwnsInitialHistory;
    private bool isDisposed;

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
        if (socketLifecycle is not null)
            socketLifecycle.Reconnected += OnSocketReconnected;
    }

    /// <summary>On the main thread, when the live channel is back after a loss.</summary>
    public event Action? SocketReconnected;

    public ChatSession Session { get; }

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

    public ChatParticipantId CurrentParticipantId { get; }

    public ChatComposerPresenter ComposerPresenter { get; }

    public ChatTimelinePresenter TimelinePresenter { get; }

    public ChatMessageActionsPresenter MessageActionsPresenter { get; }

    public ClanEventMessagePresenter ClanEventMessagePresenter { get; }

    public ScrollToBottomPresenter ScrollToBottomPresenter { get; }

    public ChatSendingAvailabilityProvider SendingAvailabilityProvider { get; }

    public ChatPhoneVerificationProvider PhoneVerificationProvider { get; }

    public ChatTransportMode TransportMode => Transport.Mode;

    /// <summary>Whether opening the chat loads the newest page, so that the screen must not load it at its start.</summary>
    public bool LifecycleOwnsInitialHistory => lifecycleOwnsInitialHistory;

    public ChatSocketLifecycle? SocketLifecycle => socketLifecycle;

    /// <summary>A second opening while the channel is open does nothing; after a close it opens anew and loads the newest page.</summary>
    public void Open()
    {
        if (!lifecycleOwnsInitialHistory || socketLifecycle is null || !socketLifecycle.Open())
            return;
        _ = Unobserved(ScrollToNewestInputPort.ScrollToNewestAsync());
    }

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
        isDisposed = true;
        Close();
        if (socketLifecycle is null)
            return;
        socketLifecycle.Reconnected -= OnSocketReconnected;
        socketLifecycle.Dispose();
    }

    private void OnSocketReconnected() => SocketReconnected?.Invoke();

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
