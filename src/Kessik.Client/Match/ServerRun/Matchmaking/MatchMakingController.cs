using Features.Core.DataManagement;
using Features.Global.MicroEvents;
using Features.LayerOne.Sound;
using Features.LayerThree.MessagePopUp;
using Frameworks.Contract._Shared;
using Kessik.Client.Match.Joining;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Matchmaking.Page;
using Kessik.Client.Match.ServerRun.Session;
using Kessik.Client.Ports.Matchmaking;
using Kessik.Contracts.Wire;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Audio;
using Kessik.Engine.Input;
using Quorvel.Fundamental.EventManagement;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Client.Match.ServerRun.Matchmaking;

/// <summary>Starts server-run match-making.</summary>
public interface StartMatchMakingController
{
    /// <param name="playerType">"player", or "god" for the game master of a game-master match.</param>
    void StartMatchMaking(string matchType, string playerType, int? bidId);
}

/// <summary>Ends it, at the player's word.</summary>
public interface LeaveMatchmakingController
{
    void LeaveMatchmaking();
}

/// <summary>
/// The meta scene's way into a server-run match: it hears the home page's request, checks the microphone, lets the join flow
/// admit the player and hands the search to the match-maker. It also ends the search when the player leaves it or the link
/// to the game server drops, and takes the developers' stand-in match-maker's word that a match was made.
/// </summary>
public sealed class MatchMakingController : Component, StartMatchMakingController, LeaveMatchmakingController, EventListener
{
    private const string God = "god";

    /// <summary>Set in the scene; it must have started before this controller starts.</summary>
    public MatchMadeInitializer? madeInitializer;

    private MatchMaker? matchMaker;
    private MatchMakingPagePresenter? pagePresenter;
    private MetaNavigatorImplementation? metaNavigator;
    private GameServerConnectionService? connection;

    public string CurrentMatchType => DataStore.Field<DesiredMatchTypeName>().Text;

    /// <summary>None until the controller has started.</summary>
    public MatchMaker? MatchMaker => matchMaker;

    private static EventManager Bus => ServiceLocator.Find<EventManager>();

    public void OnEvent(GameEvent evt, object? sender) => OnMain(() =>
    {
        Log.Info($"get this event {evt} and sender is {sender}");
        switch (evt)
        {
            case StartServerAuthoritativeMatchmakingEvent start:
                StartMatchMaking(start.MatchType, start.PlayerType, start.BidId);
                break;
            case GameServerSocketDisconnected:
                LinkLost();
                break;
        }
    });

    /// <summary>Returns at once; the search goes on by itself.</summary>
    public void StartMatchMaking(string matchType, string playerType, int? bidId)
    {
        if (matchMaker is not { } maker)
        {
            Log.Warning("[MatchMakingController] a search was asked for before the controller started");
            return;
        }

        if (!Microphone.IsPermitted)
        {
            Tell(title_microphonepermission, message_microphonepermission, Microphone.RequestPermission);
            return;
        }

        AudioManager.Play(SoundType.PlayButton);
        if (playerType == God)
        {
            _ = Guarded(() => maker.Join(matchType, playerType, bidId));
            return;
        }

        ServiceLocator.Find<MatchJoinFlowHandlerService>().SagaCheckIfCanUserCanJoinAMatch(
            () => _ = Guarded(() => maker.Join(matchType, playerType, bidId)), null, bidId);
    }

    /// <summary>Declared for callers that have no bid; a search always says whether it has one.</summary>
    public void StartMatchMaking(string matchType, string playerType) =>
        throw new NotSupportedException("A search names its bid, or none.");

    public void LeaveMatchmaking()
    {
        Bus.Propagate(new MatchmakingBackButtonAnalyticEvent(CurrentMatchType), this);
        if (matchMaker is { } maker)
            _ = Guarded(maker.Leave);
    }

    // A frame after the page, so that home is drawn without waiting for the match-maker's socket to set out.
    protected override void Start() => After(Yield.Frame, () => _ = Guarded(StartAsync));

    protected override void Update()
    {
        if (Keyboard.IsHeld(Key.A) && matchMaker is { } maker)
            Log.Info($"game server connection : {connection?.GetClient().IsConnected}\nsocket io connection : {maker.IsConnected()}");
    }

    protected override void OnDestroy()
    {
        ServiceLocator.FindOrNull<EventManager>()?.UnRegister(this);

        // The socket match-maker leaves the bus and closes its socket.
        (matchMaker as IDisposable)?.Dispose();
        matchMaker = null;
    }

    private Task StartAsync()
    {
        metaNavigator = new MetaNavigatorImplementation();
        var page = Stage.Find<MatchMakingPageInitializer>(includeInactive: true)
            ?? throw new InvalidOperationException("The meta scene has no match-making page.");
        pagePresenter = page.GetMatchMakingPagePresenter();
        var madePresenter = (madeInitializer ?? throw new InvalidOperationException("No match-made hand-over is set."))
            .GetMatchMadePresenter();
        Bus.Register(this);
        connection = ServiceLocator.Find<GameServerConnectionService>();
        matchMaker = new SocketIoMatchMakerImpl(pagePresenter, madePresenter, connection);
        _ = Guarded(matchMaker.Leave);
        Log.Info("leave from previous matchmaking");
        connection.GetClient().OnRawDataReceived = ForcedMatchMade;
        return Task.CompletedTask;
    }

    /// <summary>The stand-in match-maker's game server says that the match is made; called on the link's receive path.</summary>
    private void ForcedMatchMade(object message)
    {
        if (message is not FakeMatchMade made)
            return;
        Log.Info("ForcedMatchMake received from server " + WireLog.Json(made));
        MainThread.Post(() =>
        {
            try
            {
                Log.Info("match_made");
                connection?.SetMatchId(made.matchId ?? "");
                pagePresenter?.PresentLeaveMatchmakingButton(false);
                madeInitializer?.GetMatchMadePresenter().Present();
            }
            catch (FormatException error)
            {
                Log.Info($"[MatchMakingController] the forced match names no match: {error.Message}");
            }
        });
    }

    private void LinkLost()
    {
        var searching = matchMaker?.IsInMatchmaking() == true;
        Log.Info($"match making _ in matchmaking : {searching}");
        if (!searching || matchMaker is not { } maker)
            return;
        _ = Guarded(maker.Leave);

        // The search is over: only the confirm button leaves the page, which would otherwise go on counting a search that is not,
        // and the way out goes, with the question of giving up that may be open.
        pagePresenter?.PresentLeaveMatchmakingButton(false);
        Tell(title_SocketDisconnectInMatchMaking, message_SocketDisconnectInMatchMaking, () => metaNavigator?.NavigateToMeta())
            .DisableBackgroundClose().DisableBackButton();
    }

    private static void OnMain(Action work)
    {
        if (MainThread.IsCurrent)
            work();
        else
            MainThread.Post(work);
    }

    private static Popup_Message Tell(string title, string message, Action confirm) =>
        PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Message>()
            .Setup(title, message, confirmButtonAction: confirm);

    private static async Task Guarded(Func<Task> work)
    {
        try
        {
            await work();
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Warning($"[MatchMakingController] {error.Message}");
        }
    }
}
