/*
 * Wires one clan chat screen by hand. Create makes the providers first, then the session and the
 * transport, then the use cases over them, and last the presenters and the context that carries it
 * all. The transport mode decides two things here: which factory makes the gateways, and whether a
 * live socket is built. The use cases work together only through the objects they share, namely
 * the session, the composer state, the request queue and the feedback, so each of these is made
 * once per call and passed around.
 */
using Brindlemoor.Features.Chat.Application;
using Brindlemoor.Features.Chat.InterfaceAdapters;
using Kessik.Client.Player.Activation;
using Kessik.Client.Social.Clans;
using Kessik.Client.Social.Profiles;
using Kessik.Core.Services;
using Quorvel.Fundamental.Tools;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

/// <summary>Builds the chat's context: its session, transport, use cases, presenters and, with the real transport, its socket.</summary>
public sealed class ChatFeatureCompositionRoot
{
    private readonly ChatTransportFactory fakeTransportFactory;
    private readonly ChatTransportFactory? realTransportFactory;

    /// <summary>
    /// Real mode still works from here: with no real factory given, CreateTransport falls back to
    /// the REST one.
    /// </summary>
    public ChatFeatureCompositionRoot()
        : this(new DeterministicFakeChatTransportFactory(), null)
    {
    }

    public ChatFeatureCompositionRoot(ChatTransportFactory fakeTransportFactory, ChatTransportFactory? realTransportFactory)
    {
        this.fakeTransportFactory = fakeTransportFactory;
        this.realTransportFactory = realTransportFactory;
    }

    /// <summary>
    /// Real mode takes the factory given to the constructor, or else a REST one that gets the
    /// caller's id provider; any other mode takes the fake. A factory given from outside is not
    /// handed the id provider, only the configuration.
    /// </summary>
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
        // Both send use cases and the socket client share this instance, as does the fallback REST
        // transport, so that they draw on one sequence of ids. Separate instances would each count
        // for themselves.
        var clientMessageIdProvider = new SequentialChatClientMessageIdProvider();
        var phoneVerificationProvider = new ServiceBackedChatPhoneVerificationProvider(configuration.HasVerifiedPhoneNumber);
        var activationService = ServiceLocator.Find<ClanChatActivationService>();
        // The configured on or off setting is wrapped together with the activation service, which
        // the history availability below uses as well, so both answers rest on the same activation
        // state.
        var sendingAvailabilityProvider = new ServiceBackedChatSendingAvailabilityProvider(
            new ConfigurableChatSendingAvailabilityProvider(configuration.SendingAvailability), activationService);
        var historyAvailabilityProvider = new ServiceBackedChatHistoryAvailabilityProvider(activationService);
        var historySettings = configuration.CreateHistorySettings();
        // The single timeline of this context. Sends, edits, deletions, history loads and the
        // socket's messages are all given this instance; a second session would split what the
        // screen shows from what arrives.
        var session = new ChatSession(historySettings);
        var composerState = new ChatComposerState();
        var feedback = new ChatRuntimeFeedback();
        var transport = CreateTransport(configuration, clientMessageIdProvider);
        // One queue for the five history loads below: newest, previous, next, resume and resync.
        // With a queue each, none of them would know of a load that another has under way.
        var requestQueue = new ChatHistoryRequestQueue();

        var sendText = new SendTextMessageUseCase(session, transport.MessageGateway, participantProvider, clientMessageIdProvider,
            phoneVerificationProvider, feedback, sendingAvailabilityProvider);
        var sendSticker = new SendStickerMessageUseCase(session, transport.MessageGateway, participantProvider, clientMessageIdProvider,
            phoneVerificationProvider, feedback, sendingAvailabilityProvider);
        var report = new ReportChatMessageUseCase(transport.ReportGateway, participantProvider, new ReportChatMessageToastOutputPort());
        var copy = new CopyChatMessageUseCase(new UnityChatClipboardGateway(), new CopyChatMessageToastOutputPort());
        var donate = new DonateCouponToClanMembersUseCase(new DonateCouponToClanMembersToastOutputPort());
        // The composite passes the outcome to both the feedback, which the context exposes, and
        // the toast that the player sees.
        var delete = new DeleteChatMessageUseCase(session, transport.DeletionGateway, participantProvider,
            new CompositeDeleteChatMessageOutputPort(feedback, new DeleteChatMessageToastOutputPort()));

        // A refused edit is recorded and told, and the draft stays in the bar for another try.
        var edit = new EditChatMessageUseCase(session, transport.EditGateway, participantProvider,
            new CompositeEditChatMessageOutputPort(feedback, new EditChatMessageToastOutputPort()), sendingAvailabilityProvider);

        // The only history load that is given the feedback as well; the context also runs it when
        // the chat opens.
        var scrollToNewest = new ScrollToNewestMessagesUseCase(session, transport.HistoryGateway, historySettings, feedback,
            historyAvailabilityProvider, requestQueue);
        var loadPrevious = new LoadPreviousChatMessagesUseCase(session, transport.HistoryGateway, historySettings,
            historyAvailabilityProvider, requestQueue);
        var loadNext = new LoadNextChatMessagesUseCase(session, transport.HistoryGateway, historySettings,
            historyAvailabilityProvider, requestQueue);
        var resume = new ResumeChatHistoryUseCase(session, transport.HistoryGateway, historySettings, historyAvailabilityProvider, requestQueue);
        var resync = new ResyncChatHistoryUseCase(session, transport.HistoryGateway, historySettings, historyAvailabilityProvider, requestQueue);
        // Beginning and cancelling an edit change the same composer state that the context holds,
        // so closing the chat can drop an edit begun here.
        var beginEditing = new BeginEditingChatMessageUseCase(composerState, participantProvider);
        var cancelEditing = new CancelEditingChatMessageUseCase(composerState);
        var openProfile = new OpenChatUserProfileUseCase(new ProfileOpenerAdapter(new ProfileOpenerImplementation()));
        // These three take only the session, with no gateway or queue: the socket client calls
        // them to bring confirmed, changed and deleted messages straight into the timeline.
        var receiveConfirmed = new ReceiveConfirmedChatMessageUseCase(session);
        var receiveUpdated = new ReceiveUpdatedChatMessageUseCase(session);
        var receiveDeleted = new ReceiveDeletedChatMessageUseCase(session);

        // Stays null unless the mode is Real, and the context then has no channel to open, close
        // or dispose.
        SocketIoClanChatClient? socketLifecycle = null;
        if (configuration.TransportMode == ChatTransportMode.Real)
        {
            // The handler gets the participant's id as it stands while the context is being built.
            var selfKick = ClanSelfKickNotificationHandler.CreateProduction(participantProvider.CurrentParticipantId);
            // The last argument looks ClanNews up each time it is called, so the service may be
            // registered after the chat is built, and nothing happens while it is absent.
            socketLifecycle = new SocketIoClanChatClient(configuration.SocketTransportConfiguration, clientMessageIdProvider,
                receiveConfirmed, receiveUpdated, receiveDeleted, null, selfKick, historyAvailabilityProvider,
                () => ServiceLocator.FindOrNull<ClanNews>()?.Heard());
        }

        // Handed both to the timeline presenter and to the context, so the two use the same
        // instance.
        var actionsPresenter = new ChatMessageActionsPresenter();
        var clanEventMessagePresenter = new ClanEventMessagePresenter(
            new ConfiguredClanEventTextFactoryFactory(new PersianClanEventTextConfig()).Create());
        // The second argument repeats the test that guards the socket above, so it is true exactly
        // when there is a socket; the context relies on the pair agreeing. The timeline's clock is
        // a function and not a fixed time, so each call reads the present: at 12:00 local time
        // with a difference of two minutes it gives 11:58.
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
