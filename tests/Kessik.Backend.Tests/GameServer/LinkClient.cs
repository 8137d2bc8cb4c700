using System.Net;
using System.Net.Sockets;
using InterfaceAdapters.Contract.Authentication;
using Kessik.Contracts.Wire;
using Kessik.Engine;
using LiteNetLib;

namespace Kessik.Backend.Tests.GameServer;

/// <summary>
/// A client of the game server that sends whatever it is told to, as a changed game would: it signs in with an account's
/// access token over the real reliable UDP link, and waits after each message until the server says it has handled it.
/// </summary>
internal sealed class LinkClient : INetEventListener, IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly RpcProtocolV2_0 protocol = new(new TypedJsonSerializer());
    private readonly NetManager manager;
    private readonly NetPeer peer;
    private readonly System.Collections.Concurrent.ConcurrentQueue<object?> received = new();
    private readonly bool acknowledges;
    private long sent, handledByServer, handledHere;

    /// <param name="acknowledges">Whether it tells the server of each message it has read, as the game does once it has handled it.</param>
    public LinkClient(IPEndPoint server, string accessToken, bool acknowledges = true)
    {
        this.acknowledges = acknowledges;
        manager = new NetManager(this) { UnsyncedEvents = true, AutoRecycle = true, ChannelsCount = 2, IPv6Enabled = false };
        if (!manager.Start())
            throw new SocketException((int)SocketError.AddressNotAvailable);
        peer = manager.Connect(server, protocol.PackMessage(new AuthInfo { authToken = accessToken }))
            ?? throw new InvalidOperationException("The link did not start a connection.");
        // A refusal comes as soon as an acceptance would, so the wait ends with either.
        SpinWait.SpinUntil(() => peer.ConnectionState != ConnectionState.Outgoing, Patience);
        if (peer.ConnectionState != ConnectionState.Connected)
            throw new InvalidOperationException("The game server did not accept the connection.");
    }

    /// <summary>Sends one message, and returns once the game server has handled it.</summary>
    public void Send(object message)
    {
        var number = Interlocked.Increment(ref sent);
        peer.Send(protocol.PackMessage(message), 0, DeliveryMethod.ReliableOrdered);
        if (!SpinWait.SpinUntil(() => Interlocked.Read(ref handledByServer) >= number, Patience))
            throw new TimeoutException($"The game server never handled {message.GetType().Name}.");
    }

    /// <summary>Sends one message, and does not wait for the game server to handle it.</summary>
    public void Post(object message)
    {
        Interlocked.Increment(ref sent);
        peer.Send(protocol.PackMessage(message), 0, DeliveryMethod.ReliableOrdered);
    }

    /// <summary>What the server has sent so far, in order.</summary>
    public IReadOnlyList<object?> Received => [.. received];

    public bool IsConnected => peer.ConnectionState == ConnectionState.Connected;

    public void Dispose() => manager.Stop(true);

    void INetEventListener.OnNetworkReceive(NetPeer from, NetPacketReader reader, byte channel, DeliveryMethod method)
    {
        if (channel == 1)
        {
            if (InFlightLedger.TryReadAcknowledgement(reader.GetRemainingBytesSpan(), out var count))
                Interlocked.Exchange(ref handledByServer, count);
            return;
        }

        // What the server sends is mostly read from the rooms' histories; it is acknowledged here, as the game does.
        received.Enqueue(protocol.UnpackMessage(reader.GetRemainingBytes()));
        if (acknowledges)
            from.Send(InFlightLedger.Acknowledgement(Interlocked.Increment(ref handledHere)), 1, DeliveryMethod.ReliableOrdered);
    }

    void INetEventListener.OnConnectionRequest(ConnectionRequest request) => request.Reject();

    void INetEventListener.OnPeerConnected(NetPeer connected)
    {
    }

    void INetEventListener.OnPeerDisconnected(NetPeer disconnected, DisconnectInfo info)
    {
    }

    void INetEventListener.OnNetworkError(IPEndPoint endPoint, SocketError error)
    {
    }

    void INetEventListener.OnNetworkReceiveUnconnected(IPEndPoint remote, NetPacketReader reader, UnconnectedMessageType type)
    {
    }

    void INetEventListener.OnNetworkLatencyUpdate(NetPeer latent, int latency)
    {
    }

    void INetEventListener.OnMessageDelivered(NetPeer to, object userData)
    {
    }

    void INetEventListener.OnNtpResponse(LiteNetLib.Utils.NtpPacket packet)
    {
    }

    void INetEventListener.OnPeerAddressChanged(NetPeer moved, IPEndPoint previousAddress)
    {
    }
}
