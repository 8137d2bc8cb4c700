using System.Text.Json;
using Features.Core.DataManagement;
using Features.Global.MicroEvents;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Net.Sockets;
using Kessik.Client.Player;
using Kessik.Client.Player.MetaData;
using Kessik.Client.Ports.Matchmaking;
using Kessik.Client.Services.Analytics;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;
using SocketIOClient;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;
using Lines = Threading.Log.LoggerExtensions;

namespace Kessik.Client.Match.ServerRun.Matchmaking;

/// <summary>
/// Places the player in a server-run match through the meta side: REST calls enter and leave the queue, and a Socket.IO
/// channel tells who waits in the lobby and when the match is made. Before it asks for a place it makes sure that the
/// match-making socket and the link to the game server are both up. Once the match is made, the game server sends its
/// token over the link, which opens the match scene.
/// </summary>
/// <remarks>
/// The socket library calls back on its own threads; its connection's news and its events are handed to the main thread
/// before anything looks a service up or touches the page, the presenters or the flags, and what those threads log goes
/// through <see cref="Lines"/>, which writes it there. Each event from the server counts in flight until it has been handled and acknowledged.
/// </remarks>
public sealed class SocketIoMatchMakerImpl : MatchMaker, EventListener, IDisposable
{
    public const string GodLabel = "god";

    private const string Tag = "[SocketIO_Matchmaker]";
    private const string GameplayScene = "ServerAuthoritativeGameplay";
    private const int ConnectTries = 3;
    private const string OwnDisconnect = "io client disconnect";
    private const int PaymentRequired = 402, ServerErrors = 500;
    private const string BackToTheMatch = "برگشت به بازی";

    private static readonly TimeSpan OncePerCheck = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan DeadlineMargin = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan StoppedPoll = TimeSpan.FromMilliseconds(300);

    /// <summary>
    /// How long an acknowledgement, either way, or a connection may take on the wall clock. What waits for one is counted in flight, and the
    /// game's clock stands still meanwhile in tests, so a socket that drops before it answers must not be waited for on that clock.
    /// </summary>
    private static readonly TimeSpan AcknowledgementPatience = TimeSpan.FromSeconds(20);

    // The socket reports itself closed soon after it is told to close; past this it is not waited for.
    private static readonly TimeSpan MostStoppedWait = TimeSpan.FromSeconds(10);

    private SocketIO socket;

    /// <summary>Each socket's connection attempt, counted in flight until its news has reached the main thread.</summary>
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<SocketIO, IDisposable> connecting = [];
    private readonly MatchMakingPagePresenter makingPagePresenter;
    private readonly MatchMadePresenter matchMadePresenter;
    private readonly GameServer gameServer;
    private JoinMatchMakingResponse? currentMatchMakingResponse;
    private bool inMatchMaking;
    private bool hasReceivedMatchMade;
    private bool hasChangeToGameScene;
    private bool searchLost;
    private bool amIGod;
    private DateTimeOffset matchmakerTimeout;
    private CancellationTokenSource? matchMakerTimeoutCheckerRoutine;
    private CancellationTokenSource? sceneChangeWatchdog;
    private TaskCompletionSource<bool>? tcs;

    public SocketIoMatchMakerImpl(MatchMakingPagePresenter makingPagePresenter, MatchMadePresenter matchMadePresenter, GameServer gameServer)
    {
        (this.makingPagePresenter, this.matchMadePresenter, this.gameServer) = (makingPagePresenter, matchMadePresenter, gameServer);
        Bus.Register(this);
        socket = NewSocket();
        _ = Guard("connect", Connect);
        FlowLogger.GetMatchMakerSocketConnection = () => socket.Connected;
    }

    private static EventManager Bus => ServiceLocator.Find<EventManager>();

    private static FlowLogger? Flow => ServiceLocator.FindOrNull<FlowLogger>();

    private static bool IsInGameplay => SceneDirector.Active.Name.Contains(GameplayScene, StringComparison.OrdinalIgnoreCase);

    public bool IsInMatchmaking() => inMatchMaking;

    public bool IsConnected() => socket.Connected;

    public async Task Join(string matchType, string userInGameType, int? bidId)
    {
        // The table's scene is built as soon as a match is made, and its first build reads the client's types.
        _ = Task.Run(MatchScene.WarmUp);
        try
        {
            Flow?.ClearLogs();
            Flow?.ChangeState<FlowLogger.RequestJoinMatch>();
            inMatchMaking = false;
            Log.Info($"Join====================== socket.Connected {socket.Connected} - {matchType} -  {userInGameType}");
            await Leave();
            CleanUp();
            for (var tries = ConnectTries; tries >= 1 && !socket.Connected; tries--)
            {
                try
                {
                    await Connect();
                }
                catch (Exception error) when (error is not OutOfMemoryException)
                {
                    Log.Info($"{Tag} {error.Message}");
                }
            }

            if (!socket.Connected)
            {
                Tell(title_internetIsntConnected, message_internetIsntConnected);
                Flow?.AddLogToState(FlowLogger.StepsName.MatchMakerSocketConnection, "[Failed] cant connect to match maker socket");
                return;
            }

            Flow?.AddLogToState(FlowLogger.StepsName.MatchMakerSocketConnection, "[Success] connected to match maker socket");

            if (!await LinkIsUp())
                return;
            await Enter(matchType, userInGameType, bidId);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Warning($"{Tag} The search ended: {error}");
        }
    }

    public async Task Leave()
    {
        // The socket of the attempt that this leave ends: a new attempt may begin while the leave request is on its way.
        var closing = socket;

        // Nothing waits in the queue once it is left: a link that drops later, at home, must not take the player for one who
        // searches still.
        inMatchMaking = false;
        var matchTypeId = DataStore.Field<SagaMatchTypeId>().value;
        if (amIGod)
            makingPagePresenter.StopFillingPoolPlayers();
        Log.Info("call cancel token");
        StopTimeoutCheck();
        try
        {
            Log.Info("LeaveMatchMakingRequest");
            await new LeaveMatchMakingRequest().Send(matchTypeId);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Info($"{Tag} The leave was not answered: {error.Message}");
        }

        // The request counted in flight until its answer, which comes on the main thread and brings the leave here at once.
        // From here to the socket's close, which the socket's own threads report on the wall clock, the leave counts itself,
        // so that no clock that stands still for what is in flight, such as the bound of a game that is being closed, runs
        // out while the socket is closing. It does not count while the request is on its way: a backend that holds the
        // answer back on the game's clock must find only the request waiting, and a game that ends before the answer must
        // not be left with a count that nothing ends.
        using var counted = InFlight.Begin();
        try
        {
            await closing.DisconnectAsync();
            await Task.Run(async () =>
            {
                for (var waited = TimeSpan.Zero; closing.Connected && waited < MostStoppedWait; waited += StoppedPoll)
                    await Task.Delay(StoppedPoll, TimeProvider.System);
            });
            Log.Info("socket connection flag is false");
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Info($"{Tag} The socket did not close: {error.Message}");
        }
    }

    public void OnEvent(GameEvent evt, object? sender)
    {
        switch (evt)
        {
            case ReceivedMatchMadeFromGameServer:
                Log.Info($"{Tag} evt is received : {evt.GetType().FullName} , sender:{sender?.GetType().FullName}");
                Log.Info($"{Tag} receivedMatchMadeFromGameServer.hasReceivedMatchMade {hasReceivedMatchMade}");
                MatchMade(null);
                break;
            case ApplicationPausedOnMatchmaking paused:
                Log.Info($"{Tag} evt is received : {evt.GetType().FullName} , sender:{sender?.GetType().FullName}");
                Paused(paused.isPaused);
                break;
        }
    }

    public void Dispose()
    {
        Bus.UnRegister(this);
        StopTimeoutCheck();
        sceneChangeWatchdog?.Cancel();
        Settled(socket);
        socket.Dispose();
    }

    private async Task Enter(string matchType, string team, int? bidId)
    {
        // Only the event's own match is searched for with the event's seed, which its page set.
        var request = new JoinMatchMakingRequest(bidId, matchType == Kessik.Client.Content.MatchTypes.MatchTypeNames.ServerRunLiveOps ? StaticDataContainer.BackendMatchmakingSeed : 0);
        inMatchMaking = true;
        var version = ServiceLocator.Find<ApplicationMetaDataContainer>().GetSagaMatchmakingVersion();
        try
        {
            var matchTypeId = await new GetMatchTypeIdRequest(matchType).Send();
            currentMatchMakingResponse = await request.Send(team, matchTypeId, version);
            amIGod = currentMatchMakingResponse.userLabel == GodLabel;
        }
        catch (AlreadyInMatchException error)
        {
            Flow?.AddLogToState(FlowLogger.StepsName.JoinRequest, Failure("[Failed] already in match", error));
            inMatchMaking = false;
            await Leave();
            PrimitiveGameManager.PopupAndStateManagerInstance.CloseAllPopups();
            Log.Info($"{Tag} this exception has thrown : {error}");
            OfferRejoin();
            return;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Info($"{Tag} The join was refused: {error.Message}");
            Flow?.AddLogToState(FlowLogger.StepsName.JoinRequest, Failure("[Failed] request failed", error));

            // Nobody waits in a queue, so nothing that asks whether the player searches should hear yes.
            inMatchMaking = false;
            TellRefusal(error);
            return;
        }

        if (searchLost)
        {
            // The socket went while the join was on its way, and the player was told so: the place that the join took is
            // given back.
            await Leave();
            return;
        }

        try
        {
            await Emit("join_match_make_lobby", new { match_uuid = currentMatchMakingResponse.ticket });
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Info($"{Tag} {error.Message}");

            // The lobby never heard of this socket, so the search is over: nothing should take the player for one that waits.
            // A socket that went meanwhile has said so already.
            if (!searchLost)
                Tell(title_internetIsntConnected, message_internetIsntConnected);
            inMatchMaking = false;
            _ = Leave();
            return;
        }

        Flow?.SetMatchTicket(currentMatchMakingResponse.ticket);
        var minutes = DataStore.Field<MatchmakerTimeout>().value;
        matchmakerTimeout = Clock.Provider.GetUtcNow() + TimeSpan.FromMinutes(minutes) - DeadlineMargin;
        Log.Info($"{Tag} matchmaker timeout value : {minutes}");
        StopTimeoutCheck();
        matchMakerTimeoutCheckerRoutine = new();
        _ = Guard("time-out check", () => CheckTimeout(matchMakerTimeoutCheckerRoutine.Token));
        Flow?.AddLogToState(FlowLogger.StepsName.JoinRequest, "[Success] successfully send request to join matchmaker");
    }

    private async Task<bool> LinkIsUp()
    {
        var reconnection = ServiceLocator.Find<GameServerSocketReconnectionService>();
        if (reconnection.IsSocketConnected())
        {
            Flow?.AddLogToState(FlowLogger.StepsName.GameServerSocketConnection, "[Success] connected to game server socket");
            return true;
        }

        try
        {
            await reconnection.Reconnect();
            return true;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Tell(title_internetIsntConnected, message_internetIsntConnected);
            Flow?.AddLogToState(
                FlowLogger.StepsName.GameServerSocketConnection, Failure("[Failed] cant connect to GameServer socket", error));
            return false;
        }
    }

    /// <summary>
    /// Starts an attempt afresh: its flags, and a socket of its own. The library can neither forget a handler nor be
    /// trusted to connect a socket again once it was closed, so an attempt's socket goes with it, and what it still says
    /// is not heard.
    /// </summary>
    private void CleanUp()
    {
        (inMatchMaking, hasReceivedMatchMade, hasChangeToGameScene, searchLost) = (false, false, false, false);
        tcs = null;

        // Until this attempt's join is answered, the game server's word of a match names no ticket of an earlier one.
        (currentMatchMakingResponse, amIGod) = (null, false);

        // An earlier attempt's made match is given up with it: its watchdog would end this attempt and drop the link.
        sceneChangeWatchdog?.Cancel();
        sceneChangeWatchdog = null;
        var old = socket;
        socket = NewSocket();
        Settled(old);
        _ = Guard("close", () => Task.Run(old.Dispose));
    }

    private SocketIO NewSocket()
    {
        var created = new SocketIO(new Uri(DataStore.Field<MatchmakerSocketUrl>().Text), new SocketIOOptions
        {
            Transport = SocketIOClient.Common.TransportProtocol.WebSocket,
            AutoUpgrade = false,
            ExtraHeaders = new Dictionary<string, string> { ["authorization"] = DataStore.Field<AccessToken>().value ?? "" },
            // The library's own reconnection drops each failed attempt's task unobserved; a search whose socket is lost ends
            // instead, and the player searches again. The configured limits stay for when it reconnects without losing them.
            Reconnection = false,
            ReconnectionAttempts = Math.Max(1, DataStore.Field<MatchmakerReconnectAttemptsSocket>().value),
            ReconnectionDelayMax = Math.Max(1, DataStore.Field<MatchmakerReconnectDelaySocket>().value),
        }, services => SocketIOLog.AddTo(services));
        // The library calls these on its own threads; what they touch is the main thread's, as with its events below.
        created.OnConnected += (_, _) => MainThread.Post(() => Current(created, Connected));
        created.OnError += (_, reason) => MainThread.Post(() => Current(created, () => Failed(created, reason)));
        created.OnDisconnected += (_, reason) => MainThread.Post(() => Current(created, () => Disconnected(created, reason)));
        Listen(created);
        return created;
    }

    private void Current(SocketIO sender, Action handle)
    {
        if (sender == Volatile.Read(ref socket))
            handle();
    }

    private void Listen(SocketIO created)
    {
        On(created, "joined_match", (_, raw) =>
        {
            Log.Info($"{Tag} joined_match. response=> {raw}");
            Flow?.AddLogToState(FlowLogger.StepsName.MatchMakerSocketJoinedMatchEvent, $"[Success] joined matchmaking\n[Socket Message] {raw}");
            Flow?.ChangeState<FlowLogger.MatchMaking>();
            Bus.Propagate(new MatchmakingStartAnalyticEvent(DataStore.Field<DesiredMatchTypeName>().Text), this);
            makingPagePresenter.Present();
            if (amIGod)
                makingPagePresenter.ContinueFillingPoolPlayers(currentMatchMakingResponse?.player);
            else
                makingPagePresenter.UpdateInPoolPlayers(currentMatchMakingResponse?.playersId);
        });
        On(created, "user_joined_lobby", (lobby, raw) =>
        {
            Flow?.AddLogToState(FlowLogger.StepsName.UserJoinedLobbyEvent, $"[Success] user joined lobby\n[Socket Message] {raw}");
            Log.Info($"{Tag} user joined event received");
            if (amIGod)
                return;
            makingPagePresenter.UpdateInPoolPlayers(lobby?.Player);
            Log.Info($"{Tag} user_joined_lobby. response=> {raw}");
            Log.Info($"{Tag} user_joined_lobby - {lobby?.Player?.Count ?? -1}");
        });
        On(created, "user_left_lobby", (lobby, raw) =>
        {
            Log.Info($"{Tag} leave event received");
            Flow?.AddLogToState(FlowLogger.StepsName.UserLeftLobbyEvent, $"[Success] user left lobby\n[Socket Message] {raw}");
            if (amIGod)
                return;
            makingPagePresenter.UpdateInPoolPlayers(lobby?.Players);
            Log.Info($"{Tag} user_left_lobby. response=> {raw}");
            Log.Info($"{Tag} user_left_lobby - {lobby?.Player?.Count ?? -1}");
        });
        On(created, "match_made", (_, raw) => MatchMade(raw));
        On(created, "match_made_broadcast", (_, raw) => MatchMade(raw));
    }

    private async Task Connect()
    {
        Log.Info($"{Tag} connecting...");
        var connected = tcs = new(TaskCreationOptions.RunContinuationsAsynchronously);
        // A refusal fails both the attempt and this news of it; the attempt's failure is the one awaited, and this one is
        // observed here, so that it is never left to the finalizer.
        _ = connected.Task.ContinueWith(left => _ = left.Exception, CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
        // The socket connects on threads of its own and on the wall's clock: until the attempt and its news are both back on
        // the main thread, or a newer attempt has taken its place, it counts in flight, so that no clock that stands still for
        // what is in flight, such as the lobby's wait in a test, runs out while the player is not yet in it.
        // An attempt may hang with no time-out of its own: past the acknowledgements' patience it counts no more.
        var trying = socket;
        Settled(trying);
        var counted = InFlight.Begin();
        connecting.AddOrUpdate(trying, counted);
        _ = Task.Delay(AcknowledgementPatience, TimeProvider.System).ContinueWith(_ => counted.Dispose(), TaskScheduler.Default);
        var attempt = trying.ConnectAsync();
        // The attempt is awaited on the main thread, which stops for good when the game quits while the attempt is still on its
        // way: its failure is observed here too, so that it is never left to the finalizer as an unobserved one.
        _ = attempt.ContinueWith(left => _ = left.Exception, CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
        try
        {
            await attempt;
            await connected.Task;
        }
        finally
        {
            Settled(trying);
        }
    }

    /// <summary>The socket's attempt to connect has been answered, or given up: it counts no more.</summary>
    private void Settled(SocketIO attempted)
    {
        if (connecting.TryGetValue(attempted, out var counted))
        {
            connecting.Remove(attempted);
            counted.Dispose();
        }
    }

    private void Connected()
    {
        Flow?.AddLogToState(FlowLogger.StepsName.MatchMakerSocketConnectedEvent, "[Success] connected to matchmaking socket");
        Log.Info($"{Tag} Connected");
        tcs?.TrySetResult(true);
    }

    private void Failed(SocketIO sender, string reason)
    {
        Flow?.AddLogToState(FlowLogger.StepsName.MatchMakerSocketErrorEvent, $"[Failed] disconnected from match maker socket\n[Reason] {reason}");
        Log.Warning($"{Tag} Error: {reason}");
        Log.Warning($"[SocketIO] Error: {reason}");
        Lost(sender);
        tcs?.TrySetException(new InvalidOperationException(reason));
    }

    private void Disconnected(SocketIO sender, string reason)
    {
        Flow?.AddLogToState(FlowLogger.StepsName.MatchMakerSocketDisconnectEvent, $"[Failed] disconnected from match maker socket\n[Reason] {reason}");
        Log.Info($"{Tag} disconnected: {reason}");

        // A close that a leave asked for needs no leave of its own; it would close the next attempt's socket.
        if (reason != OwnDisconnect)
            Lost(sender);
        tcs?.TrySetException(new InvalidOperationException($"Disconnected before connect: {reason}"));
    }

    /// <summary>
    /// Ends the attempt whose socket this is, unless another attempt has begun by the time the leave would start. A socket
    /// that goes while its player waits takes the player out of the lobby: the search is over, and the page says so rather
    /// than count on as if it still ran, and loses its way out and the question of giving up with it.
    /// </summary>
    private void Lost(SocketIO sender) => Current(sender, () =>
    {
        var searching = inMatchMaking;
        _ = Leave();
        if (!searching)
            return;
        searchLost = true;
        makingPagePresenter.PresentLeaveMatchmakingButton(false);
        TellTheEnd(title_SocketDisconnectInMatchMaking, message_SocketDisconnectInMatchMaking, Home);
    });

    /// <summary>
    /// Hears an event with its first argument read as a lobby, and as the text that came, on the main thread; and
    /// acknowledges it.
    /// </summary>
    private void On(SocketIO created, string eventName, Action<MatchDto?, string> handle) => created.On(eventName, context =>
    {
        var counted = InFlight.Begin();
        MatchDto? lobby = null;
        var raw = "";
        try
        {
            var payload = context.GetValue<JsonElement>(0);
            raw = payload.GetRawText();
            lobby = payload.Deserialize(MatchmakerJson.Default.MatchDto);
        }
        catch (Exception error) when (error is JsonException or ArgumentException or IndexOutOfRangeException
                                          or InvalidOperationException)
        {
            Lines.Log($"{Tag} {eventName} carries no lobby: {error.Message}");
        }

        MainThread.Post(() =>
        {
            try
            {
                if (created == socket)
                    handle(lobby, raw);
            }
            finally
            {
                _ = Acknowledge(context, counted);
            }
        });
        return Task.CompletedTask;
    });

    private static async Task Acknowledge(IEventContext context, IDisposable counted)
    {
        try
        {
            // The library sends no acknowledgement without an argument.
            using var patience = new CancellationTokenSource(AcknowledgementPatience, TimeProvider.System);
            await context.SendAckDataAsync([true], patience.Token);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Lines.Log($"{Tag} An acknowledgement was not sent: {error.Message}");
        }
        finally
        {
            counted.Dispose();
        }
    }

    /// <summary>Sends an event and waits until the server has taken it.</summary>
    private async Task Emit(string eventName, object argument)
    {
        using var counted = InFlight.Begin();
        using var patience = new CancellationTokenSource(AcknowledgementPatience, TimeProvider.System);
        var taken = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        await socket.EmitAsync(eventName, [argument], _ =>
        {
            taken.TrySetResult();
            return Task.CompletedTask;
        }, patience.Token);
        await taken.Task.WaitAsync(patience.Token);
    }

    private void MatchMade(string? notice)
    {
        Flow?.AddLogToState(
            FlowLogger.StepsName.MatchMadeEvent,
            $"[Success] Received matchmade\n[Socket Message] {notice}\n[HasReceivedMatchMade] {hasReceivedMatchMade}\n[HasChangeToGameScene] {hasChangeToGameScene}");
        if (hasReceivedMatchMade)
            return;
        hasReceivedMatchMade = true;
        if (hasChangeToGameScene)
            return;
        StopTimeoutCheck();
        inMatchMaking = false;
        sceneChangeWatchdog?.Cancel();
        sceneChangeWatchdog = new();
        _ = Guard("scene-change watchdog", () => WatchSceneChange(sceneChangeWatchdog.Token));
        if (currentMatchMakingResponse is not { } answer)
            return;
        gameServer.SetMatchId($"{Guid.Parse(answer.ticket)}");
        hasChangeToGameScene = true;
        makingPagePresenter.PresentLeaveMatchmakingButton(false);
        if (amIGod)
            makingPagePresenter.StopFillingPoolPlayers();
        Bus.Propagate(new MatchmakingMatchMadeAnalyticEvent(DataStore.Field<DesiredMatchTypeName>().Text), this);
        matchMadePresenter.Present();
        _ = Leave();
    }

    private async Task CheckTimeout(CancellationToken stop)
    {
        while (!stop.IsCancellationRequested && !IsInGameplay)
        {
            var left = matchmakerTimeout - Clock.Provider.GetUtcNow();
            if (left <= TimeSpan.Zero)
            {
                Log.Info($"{Tag} matchmaker timeout");
                Flow?.AddLogToState(FlowLogger.StepsName.MatchMakingTimeout, "[Failed] matchmaking timeout");
                _ = Flow?.SendAndClearLogs();
                _ = Leave();
                makingPagePresenter.PresentLeaveMatchmakingButton(false);
                TellTheEnd(title_MatchmakingTookTooLong, message_MatchmakingTookTooLong, () =>
                {
                    Home();
                    inMatchMaking = false;
                });
                return;
            }

            Log.Info($"{Tag} {(int)left.TotalSeconds}");
            await Clock.Delay(OncePerCheck, stop);
        }
    }

    private async Task WatchSceneChange(CancellationToken stop)
    {
        var duration = DataStore.Field<FailedMatchmakingTimeoutDuration>().value;
        await Clock.Delay(TimeSpan.FromSeconds(duration), stop);
        if (IsInGameplay)
            return;
        Flow?.AddLogToState(FlowLogger.StepsName.ChangeScene, $"[Failed] failed to change scene to {GameplayScene.ToLowerInvariant()}");
        Log.Warning($"{Tag} {duration} seconds passed after match_made, but scene not changed.");
        if (FlagsHolder.HasReceivedSagaJoinAblilityData)
        {
            ServiceLocator.FindOrNull<AnalyticsEventManager>()?.SendErrorEvent(ErrorSeverity.Error,
                "Client gets match made packet and its data but changing scene to gameplay faced with timeout problem");
            FlagsHolder.HasReceivedSagaJoinAblilityData = false;
        }

        Log.Warning($"{duration} seconds passed after match_made, but scene not changed.");
        _ = Flow?.SendAndClearLogs();
        TellTheEnd(title_matchNotSetup, message_matchNotSetup, Home);
        _ = Leave();
        _ = gameServer.DisconnectAsync();
    }

    private void Paused(bool isPaused)
    {
        Log.Info($"{Tag} evt is {nameof(ApplicationPausedOnMatchmaking)} pauseState {isPaused}");
        Log.Info($"{Tag} 374 matchmaking {inMatchMaking} appPause is {isPaused}");
        Log.Info($"{Tag} {(isPaused ? 377 : 389)} matchmaking {inMatchMaking} appPause is {isPaused}");
        Log.Info($"{Tag} {(isPaused ? 379 : 392)} matchmaking {inMatchMaking} appPause is {isPaused}");
        Flow?.AddLogToState(FlowLogger.StepsName.ApplicationPause, "[Failed] matchmaking appPause");
        _ = Flow?.SendAndClearLogs();
        if (inMatchMaking)
            Home();
        if (!isPaused)
            inMatchMaking = false;

        // A game that is being closed waits, for a short while, until the queue has heard that the player left.
        Device.FinishBeforeQuit(Leave());
        Device.FinishBeforeQuit(gameServer.DisconnectAsync());
    }

    private void StopTimeoutCheck()
    {
        var check = Interlocked.Exchange(ref matchMakerTimeoutCheckerRoutine, null);
        if (check is not null)
            MainThread.Post(check.Cancel);
    }

    /// <summary>Says why no place was found: no answer, too few coins, a server that is down, or an answer that made no sense.</summary>
    private static void TellRefusal(Exception error)
    {
        switch (error)
        {
            case MatchMakingRequestException { Status: 0 }:
                Tell(title_internetIsntConnected, message_internetIsntConnected);
                break;
            case MatchMakingRequestException { Status: PaymentRequired }:
                Tell(title_notEnoughCoin, message_notEnoughCoin);
                break;
            case MatchMakingRequestException { Status: >= ServerErrors }:
                Tell(title_gameIsDown, message_gameIsDown);
                break;
            default:
                Tell(title_DataError, message_DataError);
                break;
        }
    }

    /// <summary>Says that the player is at a table already, and offers to go back to it from the home page.</summary>
    private static void OfferRejoin() =>
        PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(
            title_AlreadyInGame, message_AlreadyInGame, BackToTheMatch,
            confirmButtonAction: () => _ = Stage.Find<SagaRejoiner>()?.RejoinToSaga(), cancelButtonAction: () => { });

    private static string Failure(string what, Exception error) =>
        $"{what}\n[Exception] {error.Message}\n[Stack Trace] {error.StackTrace}";

    /// <summary>Nothing happens without a scene controller.</summary>
    private static void Home() =>
        ServiceLocator.FindOrNull<ApplicationManagerSceneController>()?.ChangeMetaNavigationToHome(false, false);

    /// <summary>A message whose confirm button does <paramref name="confirm"/>; without it, one that only closes.</summary>
    private static void Tell(string title, string message, Action? confirm = null) =>
        PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Message>()
            .Setup(title, message, confirmButtonAction: confirm);

    /// <summary>
    /// Says that the search is over, and goes home only from its confirm button: the back key or a tap beside it would leave
    /// the player on a page that waits for nothing, whose way out is gone once the match was made.
    /// </summary>
    private static void TellTheEnd(string title, string message, Action home) =>
        PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Message>()
            .Setup(title, message, confirmButtonAction: home, mustDisableBackgroundButton: true)
            .DisableBackButton();

    private static async Task Guard(string what, Func<Task> work)
    {
        try
        {
            await work();
        }
        catch (OperationCanceledException)
        {
            // Stopped on purpose.
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Info($"{Tag} {what} failed: {error.Message}");
        }
    }
}
