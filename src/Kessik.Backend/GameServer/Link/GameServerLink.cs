using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Frameworks.Contract._Shared;
using InterfaceAdapters.Contract.Authentication;
using InterfaceAdapters.Contract.GameRequest;
using InterfaceAdapters.Contract.GameRoom.Interfaces;
using InterfaceAdapters.Contract.Match;
using InterfaceAdapters.Contract.Shared;
using Kessik.Backend.Meta;
using Kessik.Backend.Meta.Accounts;
using Kessik.Contracts.Wire;
using Kessik.Engine;
using LiteNetLib;
using LiteNetLib.Layers;

namespace Kessik.Backend.GameServer.Link;

/// <summary>
/// The game server's end of the reliable UDP link, on loopback at a free port. A connection is accepted only with a packed
/// <see cref="AuthInfo"/> whose access token <see cref="Tokens"/> accepts, and is that account's from then on. It answers
/// <see cref="Ping"/> and <see cref="QueryForRunningMatches"/> itself, and hands every other request to the rooms, once it
/// has checked that the match and the token it names were given to that account.
/// </summary>
/// <remarks>
/// As on the client, channel 0 carries messages and channel 1 how many of the other end's messages have been handled, so
/// that each message counts in flight until it has been. The transport runs its own thread and keeps real time; that thread
/// only reads what arrives and queues it in its account's inbox, which a worker empties in order, so that no account, however
/// much it sends or however slow its match, holds up the pings and messages of another.
/// </remarks>
public sealed class GameServerLink : IGameServerLink, INetEventListener, IDisposable
{
    private const byte MessageChannel = 0, AcknowledgementChannel = 1;

    private readonly Tokens tokens;
    private readonly IGameServerFaults? faults;
    private readonly NetManager manager;
    private readonly RpcProtocolV2_0 protocol = new(new TypedJsonSerializer());
    private readonly ConcurrentDictionary<GameServerAccount, ConcurrentDictionary<int, Connection>> connections = new();
    private readonly ConcurrentDictionary<(GameServerAccount Account, Guid Match), Guid> issued = new();

    // One for each account, whichever of its connections a message comes on: a close is handled after what came before it, and
    // a connection that replaces it is heard after that.
    private readonly ConcurrentDictionary<GameServerAccount, Inbox> inboxes = new();

    // A client hears that it is accepted while Accept runs, and may at once be sent to, or asked after, from another thread:
    // to those who look an account's connections up, accepting a connection and adding it are one step.
    private readonly Lock accepting = new();
    private IGameServerRooms? rooms;

    /// <param name="faults">Spoils the link on purpose, for the developer's tools; none leaves it as it is.</param>
    /// <param name="port">The port to listen on when it is free, as the last start's; otherwise, and when none is given, any.</param>
    public GameServerLink(Tokens tokens, GameServerHeartbeat heartbeat, IGameServerFaults? faults = null, int? port = null)
    {
        this.tokens = tokens;
        this.faults = faults;
        Heartbeat = heartbeat;
        TransportLog.Install();
        manager = new NetManager(this, faults is null ? null : new LossyLayer(faults))
        {
            UnsyncedEvents = true,
            AutoRecycle = true,
            UnconnectedMessagesEnabled = false,
            ChannelsCount = 2,
            IPv6Enabled = false,
            UpdateTime = (int)heartbeat.Tick.TotalMilliseconds,
            PingInterval = (int)heartbeat.PingInterval.TotalMilliseconds,
            DisconnectTimeout = (int)heartbeat.Timeout.TotalMilliseconds,
        };
        // A client that ran across a restart still has the address that the configuration named before it.
        if ((port is not { } wanted || !manager.Start(IPAddress.Loopback, IPAddress.IPv6Loopback, wanted))
            && !manager.Start(IPAddress.Loopback, IPAddress.IPv6Loopback, 0))
            throw new SocketException((int)SocketError.AddressNotAvailable);
        Address = new IPEndPoint(IPAddress.Loopback, manager.LocalPort);
    }

    /// <summary>Where clients reach the game server: the common configuration names it.</summary>
    public IPEndPoint Address { get; }

    public GameServerHeartbeat Heartbeat { get; }

    /// <summary>Until rooms are attached, requests for a match are refused and nobody plays in any.</summary>
    public void Attach(IGameServerRooms matches) => rooms = matches;

    public bool IsConnected(GameServerAccount account)
    {
        lock (accepting)
            return connections.TryGetValue(account, out var open) && !open.IsEmpty;
    }

    public void Send<T>(GameServerAccount account, T message)
    {
        if (message is ClientMatchToken token)
            issued[(account, token.matchId)] = token.token;
        var packed = protocol.PackMessage(message);
        Connection[] open;
        lock (accepting)
            open = connections.TryGetValue(account, out var found) ? [.. found.Values] : [];
        foreach (var connection in open)
            connection.Send(message, packed);
    }

    public void Send<T>(IEnumerable<GameServerAccount> accounts, T message)
    {
        foreach (var account in accounts.Distinct())
            Send(account, message);
    }

    public void SendToMatch<T>(Guid matchId, T message) => Send(rooms?.AccountsIn(matchId) ?? [], message);

    public void Forget(Guid matchId)
    {
        foreach (var key in issued.Keys.Where(key => key.Match == matchId))
            issued.TryRemove(key, out _);
    }

    public void Dispose() => Stop(tellsPeers: true);

    /// <summary>Stops at once and tells no peer, as a crash of the game server would.</summary>
    internal void Halt() => Stop(tellsPeers: false);

    private void Stop(bool tellsPeers)
    {
        manager.Stop(tellsPeers);
        // The transport reports no disconnect for the connections that its stop ends, and no client will say any more that it
        // has handled what was sent to it: the last words of the rooms, such as a match called off, stop counting here.
        foreach (var open in connections.Values)
        {
            foreach (var connection in open.Values)
                connection.Ledger.Closed();
        }
    }

    void INetEventListener.OnConnectionRequest(ConnectionRequest request)
    {
        if (Authenticate(request.Data.GetRemainingBytes(), out var refusal) is not { } account)
        {
            TransportLog.Refusals.Count(refusal);
            request.Reject();
            return;
        }
        if (faults?.Rejects(account) == true)
        {
            Log.Info($"[GameServer] turned {account} away from {request.RemoteEndPoint}");
            request.Reject();
            return;
        }
        Connection connection;
        lock (accepting)
        {
            var peer = request.Accept();
            connection = new Connection(peer, account, protocol, faults, inboxes.GetOrAdd(account, _ => new()), IsListed);
            peer.Tag = connection;
            connections.GetOrAdd(account, _ => new()).TryAdd(peer.Id, connection);
        }
        faults?.Opened(connection);
        Log.Info($"[GameServer] {account} connected from {request.RemoteEndPoint}");
    }

    void INetEventListener.OnPeerConnected(NetPeer peer)
    {
    }

    void INetEventListener.OnPeerDisconnected(NetPeer peer, DisconnectInfo disconnectInfo)
    {
        if (peer.Tag is not Connection connection)
            return;
        connection.Ledger.Closed();
        faults?.Closed(connection);
        if (connections.TryGetValue(connection.Account, out var open) && open.TryRemove(peer.Id, out _) && open.IsEmpty)
        {
            Log.Info($"[GameServer] {connection.Account} disconnected: {disconnectInfo.Reason}");
            // After whatever the account still had queued, as it arrived before the close.
            connection.Inbox.Post(() => rooms?.Disconnected(connection.Account), always: true);
        }
    }

    void INetEventListener.OnNetworkReceive(NetPeer peer, NetPacketReader reader, byte channelNumber, DeliveryMethod deliveryMethod)
    {
        if (peer.Tag is not Connection connection)
            return;
        if (channelNumber == AcknowledgementChannel)
        {
            if (InFlightLedger.TryReadAcknowledgement(reader.GetRemainingBytesSpan(), out var count))
                connection.Ledger.Acknowledged(count);
            return;
        }
        var data = reader.GetRemainingBytes();
        if (!connection.Inbox.Post(() => Arrived(connection, data)))
        {
            Log.Warning($"[GameServer] {connection.Account} has more than {Inbox.Capacity} messages that wait to be handled; "
                + "the connection is closed");
            connection.HangUp();
        }
    }

    // On the account's worker, in arrival order.
    private void Arrived(Connection connection, byte[] data)
    {
        var message = Unpack(connection, data);
        if (faults is null)
            Handle(connection, message, isTaken: true);
        else
            faults.Received(connection, message, isTaken => Handle(connection, message, isTaken));
    }

    private object? Unpack(Connection connection, byte[] data)
    {
        try
        {
            return protocol.UnpackMessage(data);
        }
        catch (Exception error)
        {
            // Whatever a message holds ("$type" that is no text makes the reader itself fail), it must not reach the
            // transport's thread, which every connection shares.
            Log.Warning($"[GameServer] {connection.Account} sent what cannot be read, which is dropped: {error.Message}");
            return Unreadable;
        }
    }

    private void Handle(Connection connection, object? message, bool isTaken)
    {
        try
        {
            if (isTaken && message != Unreadable)
                Receive(connection, message);
        }
        catch (Exception error)
        {
            Log.Warning($"[GameServer] {connection.Account} sent what cannot be handled, which is dropped: {error.Message}");
        }
        finally
        {
            connection.Handled();
        }
    }

    void INetEventListener.OnNetworkError(IPEndPoint endPoint, SocketError socketError) =>
        Log.Info($"[GameServer] the transport reports {socketError} from {endPoint}");

    void INetEventListener.OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader,
        UnconnectedMessageType messageType)
    {
    }

    void INetEventListener.OnNetworkLatencyUpdate(NetPeer peer, int latency)
    {
    }

    void INetEventListener.OnMessageDelivered(NetPeer peer, object userData)
    {
    }

    void INetEventListener.OnNtpResponse(LiteNetLib.Utils.NtpPacket packet)
    {
    }

    void INetEventListener.OnPeerAddressChanged(NetPeer peer, IPEndPoint previousAddress)
    {
    }

    /// <param name="refusal">Why there is no account, as the log counts it.</param>
    private GameServerAccount? Authenticate(byte[] data, out string refusal)
    {
        refusal = "connections without a valid access token";
        try
        {
            return protocol.UnpackMessage(data) is AuthInfo { authToken: { Length: > 0 } token }
                ? new GameServerAccount(tokens.Authenticate(token).Id)
                : null;
        }
        catch (Exception error)
        {
            // Whatever the data holds, a stranger is only turned away: the transport's thread goes on.
            if (error is not ApiException)
                refusal = $"connections whose credentials cannot be read ({error.GetType().Name})";
            return null;
        }
    }

    private void Receive(Connection connection, object? message)
    {
        var account = connection.Account;
        switch (message)
        {
            case Ping ping:
                var match = Holds(account, ping.MatchId, ping.ClientId) ? ping.MatchId : Guid.Empty;
                connection.Send(new Pong { MatchId = match });
                break;
            case QueryForRunningMatches query:
                connection.Send(new RunningMatchesResponse
                {
                    clientId = query.clientId,
                    runningMatches = [.. rooms?.RunningMatchesOf(account) ?? []],
                });
                break;
            case GeneralGameRequestModel request when Holds(account, request.matchGuid, request.requesterGuid):
                Hand(account, request.matchGuid, request);
                break;
            case JoinToRoomRequest join when Holds(account, join.matchId, join.jointClient):
                Hand(account, join.matchId, join);
                break;
            case var other:
                Log.Warning($"[GameServer] {account} sent {Describe(other)}, which is no request or names no match of theirs; "
                    + "it is refused");
                break;
        }
    }

    private void Hand(GameServerAccount account, Guid matchId, object request)
    {
        if (rooms is null)
        {
            Log.Warning($"[GameServer] {account} sent a request, but no match is running here");
            return;
        }
        // A fault of one match must not stop the link, which every match shares.
        Log.Guard(() => rooms.Handle(account, matchId, request));
    }

    private bool Holds(GameServerAccount account, Guid matchId, Guid token) =>
        token != Guid.Empty && issued.TryGetValue((account, matchId), out var given) && given == token;

    private static string Describe(object? message) => message?.GetType().Name ?? "nothing";

    // Whether the sends to the account reach the connection.
    private bool IsListed(Connection connection) =>
        connections.TryGetValue(connection.Account, out var open) && open.Values.Contains(connection);

    /// <summary>Loses the datagrams that the faults say are lost, both ways.</summary>
    private sealed class LossyLayer(IGameServerFaults faults) : PacketLayerBase(0)
    {
        public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length)
        {
            if (faults.Loses(endPoint, isIncoming: true))
                length = 0;
        }

        public override void ProcessOutBoundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int offset, ref int length)
        {
            if (faults.Loses(endPoint, isIncoming: false))
                length = 0;
        }
    }

    /// <summary>What stands for a message that could not be read, which is handled as nothing.</summary>
    private static readonly object Unreadable = new();

    /// <summary>One open connection of an account, and its messages on their way.</summary>
    private sealed class Connection : IGameServerConnection
    {
        private readonly NetPeer peer;
        private readonly RpcProtocolV2_0 protocol;
        private readonly IGameServerFaults? faults;
        private readonly Inbox inbox;

        /// <param name="isListed">Whether what is sent to the account reaches this connection.</param>
        public Connection(NetPeer peer, GameServerAccount account, RpcProtocolV2_0 protocol, IGameServerFaults? faults, Inbox inbox,
            Func<Connection, bool> isListed)
        {
            (this.peer, this.protocol, this.faults, this.inbox, Account) = (peer, protocol, faults, inbox, account);
            Ledger = new(() => $"the game server's connection of {account} from {peer}, {peer.ConnectionState}, "
                + $"last heard {peer.TimeSinceLastPacket} ms ago{(isListed(this) ? "" : ", not among the account's connections")}");
        }

        public GameServerAccount Account { get; }

        public IPEndPoint Address => peer;

        public InFlightLedger Ledger { get; }

        /// <summary>What has arrived from the account and waits to be handled, in order.</summary>
        public Inbox Inbox => inbox;

        public void Send(object message) => Send(message, protocol.PackMessage(message));

        public void Send(object? message, byte[] packed)
        {
            if (faults is null)
                SendNow(packed);
            else
                faults.Sending(this, message, () => SendNow(packed));
        }

        public void HangUp() => peer.Disconnect();

        private void SendNow(byte[] packed)
        {
            if (peer.ConnectionState != ConnectionState.Connected)
                return;
            Ledger.Sent();
            peer.Send(packed, MessageChannel, DeliveryMethod.ReliableOrdered);
        }

        public void Handled()
        {
            if (peer.ConnectionState == ConnectionState.Connected)
                peer.Send(InFlightLedger.Acknowledgement(Ledger.Handled()), AcknowledgementChannel,
                    DeliveryMethod.ReliableOrdered);
        }
    }
}
