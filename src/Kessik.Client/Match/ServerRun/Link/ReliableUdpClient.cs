using System.Net;
using System.Net.Sockets;
using System.Text;
using Features.Core.DataManagement;
using Frameworks.Contract._Shared;
using GameRules.Application.Contract.Boundary.Output.Commands;
using GameRules.Application.Contract.Boundary.Output.Responses;
using InterfaceAdapters.Contract.Authentication;
using InterfaceAdapters.Contract.GameResponse;
using InterfaceAdapters.Contract.Match;
using InterfaceAdapters.Contract.Shared;
using Kessik.Client.Player;
using Kessik.Client.Ports.Matchmaking;
using Kessik.Client.Ui.Navigation;
using Kessik.Contracts.Wire;
using Kessik.Core.Data;
using Kessik.Core.Services;
using LiteNetLib;
using Quorvel.Fundamental.EventManagement;
using Lines = Threading.Log.LoggerExtensions;

namespace Kessik.Client.Match.ServerRun.Link;

/// <summary>The link as the rest of the match sees it.</summary>
public interface MessageTransferrer
{
    Task<bool> ConnectAsync(ConnectionDto connection);

    Task DisconnectAsync();

    Task SendDataToServer<T>(T data);

    void SetMatchId(Guid matchId);
}

/// <summary>
/// The client's end of the link to the game server: it connects with the player's access token, sends contract objects on
/// the reliable ordered channel, and decodes every message it receives on the main thread, in arrival order. It handles the
/// match token, pongs, running-match answers and the stand-in match-maker's notice itself, and hands everything else to the
/// <see cref="PresenterRegistry"/>. No log line it writes holds a token.
/// </summary>
public sealed class ReliableUdpClient : MessageTransferrer, INetEventListener, EventListener, IDisposable
{
    public const int ConnectTimeoutMs = 10000, RunningMatchesTimeoutMs = 7000;
    public const string MatchSceneName = "ServerAuthoritativeGameplay";

    private static Guid clientToken;
    private static Guid matchId;
    private static bool isOpeningMatch;
    private static int startsHeard;

    private readonly ClientEventDispatcher eventDispatcher;
    private readonly ConnectionManager connectionManager;
    private readonly ClientMessageProcessor messageProcessor;
    private readonly Protocol protocol;
    private TaskCompletionSource<RunningMatchesResponse>? runningMatchesResponseTcs;
    private bool disposed;

    public ReliableUdpClient()
    {
        ServiceLocator.FindOrNull<EventManager>()?.Register(this);
        protocol = new RpcProtocolV2_0(new TypedJsonSerializer());
        eventDispatcher = new ClientEventDispatcher();
        connectionManager = new ConnectionManager(this, eventDispatcher);
        messageProcessor = new ClientMessageProcessor(connectionManager, eventDispatcher);
        FlowLogger.GetGameServerSocketConnection = () => connectionManager.IsConnected;
    }

    /// <summary>The stand-in match-maker's <see cref="FakeMatchMade"/> notices go here.</summary>
    public Action<object>? OnRawDataReceived { get; set; }

    /// <summary>This client's token in its running match, as the game server gave it.</summary>
    public static Guid ClientToken => clientToken;

    /// <summary>The running match, which requests address.</summary>
    public static Guid MatchId => matchId;

    /// <summary>
    /// How many starts of a match this client has heard, live or replayed to it as it came back: the game server answers a
    /// join that it lets in with one, so a table that has heard none since its join was never let in.
    /// </summary>
    public static int StartsHeard => startsHeard;

    public bool IsConnected => connectionManager.IsConnected;

    public string? ServerEndpoint => connectionManager.ServerEndpoint;

    public ConnectionManager ConnectionManager => connectionManager;

    public ClientMessageProcessor MessageProcessor => messageProcessor;

    /// <summary>Where the connection's outcomes are told; nothing in the game subscribes yet.</summary>
    public ClientEventDispatcher EventDispatcher => eventDispatcher;

    public NetPeer? GetServerPeer() => connectionManager.GetServerPeer();

    public Protocol GetProtocol() => protocol;

    public async Task<bool> ConnectAsync(ConnectionDto connection)
    {
        if (IsConnected)
            return true;
        var token = DataStore.Field<AccessToken>();
        token.ReadPersistentData();
        var credentials = protocol.PackMessage(new AuthInfo { authToken = token.Text });
        bool isConnected;
        try
        {
            isConnected = await connectionManager.ConnectAsync(connection.host, connection.port, credentials, ConnectTimeoutMs);
        }
        catch (ObjectDisposedException) when (disposed)
        {
            // The link was closed on purpose, as the match was left, while this connect was on its way: nothing failed.
            Lines.Log("The link to the game server was closed before it connected");
            return false;
        }
        if (isConnected)
        {
            LinkBus.Propagate(new GameServerSocketConnected(), this);
            return true;
        }
        LinkBus.Propagate(new GameServerSocketFailedToConnecte(), this);
        return false;
    }

    public Task DisconnectAsync() => connectionManager.DisconnectAsync();

    /// <summary>Sends at once and does not wait for delivery. Without a connection the task fails and nothing is sent.</summary>
    public Task SendDataToServer<T>(T data)
    {
        try
        {
            connectionManager.Send(protocol.PackMessage(data));
            Lines.Log("data has sent to server: " + WireLog.Json(data));
            return Task.CompletedTask;
        }
        catch (Exception error)
        {
            return Task.FromException(error);
        }
    }

    public void SetMatchId(Guid id) => matchId = id;

    /// <summary>Gives the link the match and token that a match scene found stored, unless the link holds both already.</summary>
    public static void AdoptIdentity(Guid storedMatchId, Guid storedClientToken)
    {
        if (matchId == Guid.Empty || clientToken == Guid.Empty)
            (matchId, clientToken) = (storedMatchId, storedClientToken);
    }

    public void SetReceivedRawDataHandler(Action<object>? handler) => OnRawDataReceived = handler;

    /// <summary>Which server-run matches this client is in; the main page asks before it offers a rejoin.</summary>
    public async Task<RunningMatchesResponse> QueryRunningMatchesAsync(Guid clientId)
    {
        if (clientId == Guid.Empty)
            throw new InvalidGuidException();
        if (!IsConnected)
            throw new HostUnreachable();
        // Answered on the main thread, which goes on here at once: a detour through a worker would leave a moment in which
        // nothing is on its way and the time-out seems due.
        var answer = new TaskCompletionSource<RunningMatchesResponse>();
        runningMatchesResponseTcs = answer;
        try
        {
            await SendDataToServer(new QueryForRunningMatches { clientId = clientId });
        }
        catch (Exception error)
        {
            Lines.LogException(error);
            throw;
        }
        using var giveUp = new CancellationTokenSource();
        var timeOut = Task.Delay(TimeSpan.FromMilliseconds(RunningMatchesTimeoutMs), Clock.Provider, giveUp.Token);
        var first = await Task.WhenAny(answer.Task, timeOut);
        giveUp.Cancel();
        if (first != answer.Task)
            throw new RequestTimeoutException();
        var response = await answer.Task;
        Lines.Log("running matches: " + WireLog.Json(response));
        return response;
    }

    public void OnEvent(GameEvent evt, object? sender)
    {
        switch (evt)
        {
            case GameServerSocketDisconnected:
                LinkBus.OnMainThread(() =>
                {
                    Lines.Log("[ReliableUdpClient] the game server's link is down");
                    if (SceneDirector.Active.Name.Contains(MatchSceneName, StringComparison.OrdinalIgnoreCase))
                        ServiceLocator.FindOrNull<ApplicationManagerSceneController>()?.RequestToChangeSceneToMeta(false);
                });
                break;
            case ApplicationPausedOnMatchmaking:
                _ = DisconnectAsync();
                break;
            case OnApplicationPause:
                Lines.Log("[ReliableUdpClient] back from a pause: the link is closed");
                connectionManager.DisconnectFromServer();
                break;
        }
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        connectionManager.Dispose();
        try
        {
            ServiceLocator.FindOrNull<EventManager>()?.UnRegister(this);
        }
        catch (Exception error)
        {
            Lines.LogWarning($"{nameof(ReliableUdpClient)} could not leave the event bus: {error.Message}");
        }
        clientToken = Guid.Empty;
        matchId = Guid.Empty;
    }

    void INetEventListener.OnPeerConnected(NetPeer peer)
    {
        FlowLog(FlowLogger.StepsName.GameServerSocketConnection, "[Success] connected to server: " + peer);
        connectionManager.OnConnected(peer);
    }

    void INetEventListener.OnPeerDisconnected(NetPeer peer, DisconnectInfo disconnectInfo)
    {
        if (connectionManager.IsFromEarlierAttempt)
            return;
        FlowLog(FlowLogger.StepsName.GameServerDisconnect, $"[Failed] disconnectInfo: {disconnectInfo.Reason}");
        var additional = disconnectInfo.AdditionalData is { AvailableBytes: > 0 } data
            ? WireLog.MaskedText(Encoding.UTF8.GetString(data.GetRemainingBytesSpan())) : "";
        // Written before the disconnect is reported, so that whoever hears of it finds the line already there.
        Lines.LogError($"disconnect info. | Reason: {disconnectInfo.Reason}  | SocketErrorCode: {disconnectInfo.SocketErrorCode}  | "
            + $"AdditionalData: {additional}");
        connectionManager.OnDisconnected(ClientDisconnectReasonMapper.MapFromReliableUdp(disconnectInfo.Reason));
    }

    void INetEventListener.OnNetworkError(IPEndPoint endPoint, SocketError socketError)
    {
        if (connectionManager.IsFromEarlierAttempt)
            return;
        FlowLog(FlowLogger.StepsName.GameServerError, $"[Failed] socketError:{socketError}");
        Lines.LogError($"[ReliableUdpClient] the transport reports {socketError} from {endPoint}");
        connectionManager.OnConnectionFailed($"Network error: {socketError}");
    }

    void INetEventListener.OnNetworkReceive(NetPeer peer, NetPacketReader reader, byte channelNumber, DeliveryMethod deliveryMethod)
    {
        if (channelNumber == ConnectionManager.AcknowledgementChannel)
        {
            if (InFlightLedger.TryReadAcknowledgement(reader.GetRemainingBytesSpan(), out var count))
                connectionManager.Acknowledged(peer, count);
            return;
        }
        var bytes = reader.GetRemainingBytes();
        LinkBus.OnMainThread(() => _ = Receive(peer, bytes));
    }

    void INetEventListener.OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader,
        UnconnectedMessageType messageType)
    {
        var text = Encoding.UTF8.GetString(reader.GetRemainingBytesSpan());
        LinkBus.OnMainThread(() =>
        {
            Lines.LogError($"[ReliableUdpClient] the transport received outside the connection: {WireLog.MaskedText(text)}");
            connectionManager.OnConnectionFailed("Network error: " + WireLog.MaskedText(text));
        });
    }

    void INetEventListener.OnNetworkLatencyUpdate(NetPeer peer, int latency)
    {
    }

    // A client accepts no connections.
    void INetEventListener.OnConnectionRequest(ConnectionRequest request) => request.Reject();

    void INetEventListener.OnMessageDelivered(NetPeer peer, object userData)
    {
    }

    void INetEventListener.OnNtpResponse(LiteNetLib.Utils.NtpPacket packet)
    {
    }

    void INetEventListener.OnPeerAddressChanged(NetPeer peer, IPEndPoint previousAddress)
    {
    }

    /// <summary>One message from the server, on the main thread. Once it has been handled the server is told.</summary>
    private async Task Receive(NetPeer peer, byte[] bytes)
    {
        try
        {
            var message = protocol.UnpackMessage(bytes);
            if (message is null)
                return;
            var json = WireLog.Json(message);
            Lines.Log("packet :" + json);
            FlowLog(FlowLogger.StepsName.NetworkReceive, $"packet type: {message.GetType().Name}\ndata: {json}");
            await Handle(message, json);
        }
        catch (Exception error)
        {
            Lines.LogException(error);
        }
        finally
        {
            connectionManager.Handled(peer);
        }
    }

    private async Task Handle(object message, string json)
    {
        switch (message)
        {
            case FakeMatchMade:
                OnRawDataReceived?.Invoke(message);
                return;
            case RunningMatchesResponse running:
                runningMatchesResponseTcs?.TrySetResult(running);
                return;
            case Pong:
                LinkBus.Propagate(new PongReceivedEvent(), this);
                return;
            case ClientMatchToken token:
                await OpenMatch(token);
                return;
        }
        var type = message.GetType();
        if (IsStartOfMatch(type, typeof(GeneralResponseModel<>)) || IsStartOfMatch(type, typeof(RejoinResponseModel<>)))
        {
            startsHeard++;
            LinkBus.Propagate(new StartHealthCheckEvent(), this);
            LinkBus.Propagate(new CheckVoiceConnection(), this);
        }
        if (IsStartOfMatch(type, typeof(GeneralResponseModel<>)))
        {
            Lines.Log("[FlowLogger] received StartGameSuccessResponseModel general response model]");
            FlowLog(FlowLogger.StepsName.GamePlay, "[Success] started game");
            _ = ServiceLocator.FindOrNull<FlowLogger>()?.SendAndClearLogs();
        }
        // The record is posted and closed on the cancellation's arrival, so the cancellation is noted in it first.
        if (message is CancelGameNotification)
        {
            FlowLog(FlowLogger.StepsName.GamePlay, "[Failed] canceled game");
            _ = ServiceLocator.FindOrNull<FlowLogger>()?.SendAndClearLogs();
        }
        if (IsStartOfMatch(type, typeof(RejoinResponseModel<>)))
            ServiceLocator.FindOrNull<FlowLogger>()?.ChangeState<FlowLogger.Done>();
        // A table hears its match from the match's start on. A seat that comes back is sent the match's steps as soon as its
        // link is up, before the new table's join is taken; the replay that answers the join brings them again, after its
        // start, and a step without the table that it acts on would fail.
        if (!PresenterRegistry.HasHeardStart && !IsStartOfMatch(type, typeof(GeneralResponseModel<>))
            && !IsStartOfMatch(type, typeof(RejoinResponseModel<>)) && message is not CancelGameNotification)
        {
            Lines.Log($"{string.Join(' ', [type.Name, .. type.GenericTypeArguments.Select(payload => payload.Name)])} came before the match's start, and is left to the replay that the join brings");
            return;
        }
        Lines.Log($"get msg from server {type.Name}");
        Lines.Log("response model : " + json);
        PresenterRegistry.InvokePresenters(type, message);
    }

    private async Task OpenMatch(ClientMatchToken token)
    {
        FlagsHolder.HasReceivedSagaJoinAblilityData = true;
        LinkBus.Propagate(new ReceivedMatchMadeFromGameServer(), this);
        // A table that the home page opened to come back to the kept match has not taken that match's identity until it joins:
        // the kept match's token is its own, and a table that is open, opening or due at the frame's end is not opened again.
        // A table that had joined before its link went down is opened again, and joins once more.
        var isTheKeptMatch = clientToken == Guid.Empty && PresenterRegistry.IsReturnExpected
            && DataStore.Field<SagaMatchId>().Text == token.matchId.ToString()
            && DataStore.Field<ClientGuid>().Text == token.token.ToString();
        var isTheOpenMatch = ((clientToken, matchId) == (token.token, token.matchId) || isTheKeptMatch)
            && (isOpeningMatch || SceneDirector.Find(MatchSceneName) is not null || SceneDirector.IsArriving(MatchSceneName));
        (clientToken, matchId) = (token.token, token.matchId);
        // The match that this client kept, given again, is one it comes back to.
        var isReturn = DataStore.Field<SagaMatchId>().Text == token.matchId.ToString();
        Lines.Log("match id from server : " + token.matchId);
        DataStore.Set<SagaMatchId>(token.matchId.ToString());
        DataStore.Set<ClientGuid>(token.token.ToString());
        if (!SceneDirector.Exists(MatchSceneName))
        {
            Lines.LogWarning($"[ReliableUdpClient] there is no {MatchSceneName} scene to open");
            return;
        }
        // The server gives the token again until the seat has joined; the scene that is open, or opening, for this very seat
        // is not opened a second time, which would tear down the join under way.
        if (isTheOpenMatch)
            return;
        isOpeningMatch = true;
        PresenterRegistry.ExpectReturn(isReturn);
        try
        {
            await SceneDirector.Load(MatchSceneName);
        }
        finally
        {
            isOpeningMatch = false;
        }
        FlowLog(FlowLogger.StepsName.ChangeScene, "[Success] changed scene to " + SceneDirector.Active.Name);
        ServiceLocator.FindOrNull<FlowLogger>()?.ChangeState<FlowLogger.GamePlay>();
    }

    private static bool IsStartOfMatch(Type type, Type model) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == model
        && type.GenericTypeArguments[0] is var payload
        && (payload == typeof(StartGameSuccessResponseModel) || payload == typeof(GameMasterModeStartGameSuccessResponseModel));

    private static void FlowLog(string step, string text) => ServiceLocator.FindOrNull<FlowLogger>()?.AddLogToState(step, text);
}
