using System.Net;
using Features.Core.DataManagement;
using Kessik.Core.Data;
using LiteNetLib;
using Lines = Threading.Log.LoggerExtensions;

namespace Kessik.Client.Match.ServerRun.Link;

/// <summary>
/// Owns the reliable UDP transport under the game-server link: one attempt at a time, each with its own transport and its own
/// polling worker. A second connect while one is on its way waits for that one, and a connect while connected does nothing;
/// an attempt that fails or is left behind cleans up only itself, and its late callbacks are ignored.
/// </summary>
/// <remarks>
/// Channel 0 carries the link's messages; on channel 1 each end tells the other how many of its messages it has handled, so
/// that a message counts in <see cref="InFlight"/> until it has been handled. The transport keeps its own pings and time-outs
/// in real time.
/// </remarks>
public sealed class ConnectionManager : IDisposable
{
    public const int DefaultNetworkTick = 15, DefaultPingInterval = 1000, DefaultConnectionTimeout = 5000;

    /// <summary>How long a closing link waits for the server to handle what was sent last.</summary>
    public static readonly TimeSpan LastWordsPatience = TimeSpan.FromSeconds(1);
    public const byte MessageChannel = 0, AcknowledgementChannel = 1;

    private readonly INetEventListener eventListener;
    private readonly ClientEventDispatcher eventDispatcher;
    private readonly Lock lockObject = new();
    private Attempt? current;
    private NetPeer? serverPeer;
    private string? currentServerEndpoint;
    private volatile bool isDisposed;

    // The attempt whose transport is being polled on this thread: its callbacks must not touch another attempt.
    [ThreadStatic]
    private static Attempt? polled;

    public ConnectionManager(INetEventListener eventListener, ClientEventDispatcher eventDispatcher)
    {
        this.eventListener = eventListener ?? throw new ArgumentNullException(nameof(eventListener));
        this.eventDispatcher = eventDispatcher ?? throw new ArgumentNullException(nameof(eventDispatcher));
        NetworkTick = Configured<LiteNetLibNetworkTick>(DefaultNetworkTick);
        PingInterval = Configured<LiteNetLibPingInterval>(DefaultPingInterval);
        ConnectionTimeout = Configured<LiteNetLibConnectionTimeout>(DefaultConnectionTimeout);
    }

    /// <summary>Milliseconds between two polls of the transport.</summary>
    public int NetworkTick { get; }

    public int PingInterval { get; }

    /// <summary>Milliseconds of silence after which the transport gives the connection up.</summary>
    public int ConnectionTimeout { get; }

    public bool IsConnected => ClientMessageProcessor.IsConnected(serverPeer);

    /// <summary>Whether the callback now running comes from the transport of an attempt that has been given up.</summary>
    public bool IsFromEarlierAttempt => polled is { } attempt && !IsCurrent(attempt);

    public string? ServerEndpoint => currentServerEndpoint;

    public NetPeer? GetServerPeer()
    {
        lock (lockObject)
            return serverPeer;
    }

    /// <summary>
    /// Connects to the game server at an IP address; true once it has accepted the connection. A time-out, a refusal or a
    /// transport that gives up answers false.
    /// </summary>
    /// <param name="timeout">Milliseconds of real time, as the transport keeps.</param>
    public Task<bool> ConnectAsync(string host, int port, byte[]? connectionData, int timeout)
    {
        if (isDisposed)
            return Task.FromException<bool>(new ObjectDisposedException(nameof(ConnectionManager)));
        if (string.IsNullOrEmpty(host))
            return Task.FromException<bool>(new ArgumentException("Host cannot be null or empty", nameof(host)));
        if (port is < 1 or > 65535)
            return Task.FromException<bool>(new ArgumentOutOfRangeException(nameof(port), port, "Port must be between 1 and 65535"));

        lock (lockObject)
        {
            if (IsConnected)
            {
                Lines.LogWarning("Client is already connected");
                return Task.FromResult(true);
            }
            if (current is { Answer.IsCompleted: false } pending)
            {
                Lines.Log($"A connection to {pending.Target} is already on its way; waiting for it.");
                return pending.Answer;
            }
            var attempt = new Attempt($"{host}:{port}", this) { Previous = current };
            current = attempt;
            attempt.Answer = RunAttempt(attempt, host, port, connectionData, timeout);
            return attempt.Answer;
        }
    }

    /// <summary>Sends one message to the server on the reliable ordered channel; it counts as in flight until handled there.</summary>
    /// <exception cref="GameServerNotConnectedException">There is no connection.</exception>
    public void Send(byte[] message)
    {
        lock (lockObject)
        {
            if (serverPeer is not { ConnectionState: ConnectionState.Connected } peer || current is not { } attempt)
                throw new GameServerNotConnectedException();
            attempt.Ledger.Sent();
            peer.Send(message, MessageChannel, DeliveryMethod.ReliableOrdered);
        }
    }

    /// <summary>The server has handled this many of our messages.</summary>
    public void Acknowledged(NetPeer peer, long count)
    {
        if (AttemptOf(peer) is { } attempt)
            attempt.Ledger.Acknowledged(count);
    }

    /// <summary>One more of the server's messages has been handled here: the server is told.</summary>
    public void Handled(NetPeer peer)
    {
        if (AttemptOf(peer) is not { } attempt || peer.ConnectionState != ConnectionState.Connected)
            return;
        peer.Send(InFlightLedger.Acknowledgement(attempt.Ledger.Handled()), AcknowledgementChannel, DeliveryMethod.ReliableOrdered);
    }

    /// <summary>Disconnects on purpose: the disconnect is reported once, as <see cref="DisconnectedReason.UserRequested"/>.</summary>
    public Task DisconnectAsync()
    {
        if (isDisposed)
            return Task.CompletedTask;
        // Stopping the transport takes real time, which a virtual clock must wait for.
        return InFlight.Run(Disconnect);
    }

    /// <summary>Asks the transport to close the connection; the transport then reports the disconnect.</summary>
    public void DisconnectFromServer()
    {
        var peer = GetServerPeer();
        if (peer is null || peer.ConnectionState == ConnectionState.Disconnected)
            return;
        try
        {
            Lines.Log("Disconnecting from server: " + currentServerEndpoint);
            peer.Disconnect();
        }
        catch (Exception error)
        {
            Lines.LogError("Error disconnecting peer:" + error);
        }
    }

    public void OnConnected(NetPeer peer)
    {
        if (isDisposed)
            return;
        TaskCompletionSource<ConnectionResult>? outcome;
        string endpoint;
        lock (lockObject)
        {
            if (current is not { } attempt || !IsCurrent(polled))
            {
                Lines.LogWarning($"Ignoring a connection to {peer} that an earlier attempt made");
                peer.Disconnect();
                return;
            }
            if (IsConnected)
            {
                Lines.LogWarning("Already connected, ignoring duplicate OnConnected event");
                return;
            }
            serverPeer = peer;
            endpoint = currentServerEndpoint = $"{peer.Address}:{peer.Port}";
            outcome = attempt.Outcome;
            Lines.Log($"The transport connected to {endpoint}");
        }
        outcome.TrySetResult(new(true, "Connected to " + endpoint));
        try
        {
            eventDispatcher.NotifyConnected(endpoint);
        }
        catch (Exception error)
        {
            Lines.LogWarning("Error dispatching connected event: " + error.Message);
        }
    }

    public void OnDisconnected(DisconnectedReason reason)
    {
        if (polled is { } attempt && !IsCurrent(attempt))
            return;
        Report(current, reason);
    }

    public void OnConnectionFailed(string reason)
    {
        if (isDisposed)
            return;
        TaskCompletionSource<ConnectionResult>? outcome;
        lock (lockObject)
        {
            if (polled is { } attempt && !IsCurrent(attempt))
                return;
            outcome = current?.Outcome;
            ResetState();
        }
        outcome?.TrySetResult(new(false, reason));
        try
        {
            eventDispatcher.NotifyConnectionFailed(reason);
        }
        catch (Exception error)
        {
            Lines.LogError("Error dispatching connection failed event: " + error.Message);
        }
    }

    public void Dispose()
    {
        if (isDisposed)
            return;
        try
        {
            Disconnect();
        }
        catch (Exception error)
        {
            Lines.LogError("Error during dispose: " + error.Message);
        }
        isDisposed = true;
    }

    private async Task<bool> RunAttempt(Attempt attempt, string host, int port, byte[]? data, int timeout)
    {
        // The attempt holds a virtual clock still until it ends, so that its time-out measures the transport, not the test.
        // The time-out keeps the transport's real time: on a clock that stands still for the attempt it would never run out.
        using var counted = InFlight.Begin();
        using var settled = new CancellationTokenSource();
        try
        {
            var begun = Task.Run(() => Begin(attempt, host, port, data));
            // The failure is read where it happens too: a game that ends before this method resumes on its thread (its
            // mailbox is left behind) would leave it unread, and the collector would raise it as unobserved.
            _ = begun.ContinueWith(static failed => _ = failed.Exception, CancellationToken.None,
                TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
            await begun;
            var timeOut = Task.Delay(TimeSpan.FromMilliseconds(Math.Max(timeout, 1)), TimeProvider.System, settled.Token);
            var first = await Task.WhenAny(attempt.Outcome.Task, timeOut);
            settled.Cancel();
            if (first != attempt.Outcome.Task)
            {
                Lines.LogError($"Connection timeout after {timeout}ms");
                CleanUp(attempt);
                return false;
            }
            var result = await attempt.Outcome.Task;
            if (result.Success)
            {
                Lines.Log($"Successfully connected to {host}:{port}");
                return true;
            }
            Lines.LogWarning("Connection failed: " + result.Message);
            CleanUp(attempt);
            return false;
        }
        catch (OperationCanceledException given)
        {
            // A disconnect on purpose, or a later attempt, came first: nothing failed.
            Lines.Log("Connection not made: " + given.Message);
            CleanUp(attempt);
            return false;
        }
        catch (Exception error)
        {
            Lines.LogError("Connection failed: " + error.Message);
            CleanUp(attempt);
            return false;
        }
    }

    private void Begin(Attempt attempt, string host, int port, byte[]? data)
    {
        Attempt? leftOver;
        lock (lockObject)
        {
            if (!IsCurrent(attempt))
                throw new OperationCanceledException("The attempt was given up before it began.");
            leftOver = Interlocked.Exchange(ref attempt.Previous, null);
        }
        if (leftOver is not null)
        {
            Lines.LogWarning("A transport of an earlier connection exists; it is cleaned up first");
            leftOver.Stop();
        }
        // Every reader goes back to the transport's pool once its callback is over; the client copies what it keeps.
        var manager = new NetManager(eventListener)
        {
            AutoRecycle = true,
            UnconnectedMessagesEnabled = false,
            UpdateTime = NetworkTick,
            PingInterval = PingInterval,
            DisconnectTimeout = ConnectionTimeout,
            ChannelsCount = 2,
        };
        // A server that never answers is given up after about the same silence as a connection that falls quiet.
        manager.MaxConnectAttempts = Math.Max(1, ConnectionTimeout / manager.ReconnectDelay);
        if (!manager.Start())
            throw new InvalidOperationException("The transport's manager failed to start.");
        try
        {
            if (!IPAddress.TryParse(host, out var address))
                throw new ArgumentException("Invalid IP address: " + host, nameof(host));
            // A disconnect stops the attempt it takes from here; the lock keeps it from stopping the transport between
            // its start and its request, and from coming unseen before the attempt holds the transport it must stop.
            lock (lockObject)
            {
                if (!IsCurrent(attempt))
                    throw new OperationCanceledException("The attempt was given up while its transport started.");
                attempt.Manager = manager;
                _ = manager.Connect(new IPEndPoint(address, port), data is { Length: > 0 } ? data : ReadOnlySpan<byte>.Empty)
                    ?? throw new InvalidOperationException($"Failed to initiate connection to {host}:{port}");
            }
            Lines.Log($"Connection request sent to {host}:{port}");
        }
        catch (Exception error)
        {
            // A transport that the attempt does not hold would run on with nobody to stop it.
            if (!ReferenceEquals(attempt.Manager, manager))
                manager.Stop();
            if (error is not OperationCanceledException)
                Lines.LogError("Connection attempt failed: " + error.Message);
            throw;
        }
        attempt.StartPolling(NetworkTick, this);
    }

    /// <summary>Ends an attempt. The live connection is untouched unless it is this attempt's.</summary>
    private void CleanUp(Attempt attempt)
    {
        lock (lockObject)
        {
            if (IsCurrent(attempt))
            {
                current = null;
                ResetState();
            }
        }
        attempt.Stop();
    }

    private void Disconnect()
    {
        // What was sent last is handled before the link closes, which drops what the transport has not yet put on the wire:
        // a player who walks out of the match and home at once tells the server so in the same moment.
        Attempt? open;
        lock (lockObject)
            open = serverPeer is not null ? current : null;
        if (open is not null && !open.Ledger.WaitUntilHandled(LastWordsPatience))
            Lines.Log("The link closes with messages that the server has not handled");

        Attempt? attempt;
        bool wasConnected;
        lock (lockObject)
        {
            attempt = current;
            if (attempt is null)
                return;
            wasConnected = serverPeer is not null;
            current = null;
        }
        try
        {
            if (wasConnected)
                DisconnectFromServer();
            attempt.Stop();
        }
        catch (Exception error)
        {
            Lines.LogError("Disconnect error: " + error.Message);
        }
        attempt.Outcome.TrySetResult(new(false, $"Disconnected: {DisconnectedReason.UserRequested}", DisconnectedReason.UserRequested));
        if (wasConnected)
        {
            Report(null, DisconnectedReason.UserRequested, peerWasSet: true);
            return;
        }

        lock (lockObject)
            ResetState();
        // A link closed while it still connects is down as well: a table that opened meanwhile, and waits for it, hears so and
        // takes the player home, where it would otherwise wait for good.
        Lines.Log("[ConnectionManager] the link was closed while it connected");
        LinkBus.Post(new GameServerSocketDisconnected(), this);
    }

    private void Report(Attempt? attempt, DisconnectedReason reason, bool peerWasSet = false)
    {
        Lines.Log($"[ConnectionManager] Called Disconnect Reason:{reason} - isDisposed:{isDisposed}");
        LinkBus.Post(new GameServerSocketDisconnected(), this);
        if (isDisposed)
            return;
        TaskCompletionSource<ConnectionResult>? outcome;
        lock (lockObject)
        {
            peerWasSet |= serverPeer is not null;
            outcome = attempt?.Outcome;
            ResetState();
        }
        outcome?.TrySetResult(new(false, $"Disconnected: {reason}", reason));
        if (!peerWasSet)
            return;
        try
        {
            eventDispatcher.NotifyDisconnected(reason);
        }
        catch (Exception error)
        {
            Lines.LogError("Error dispatching disconnected event: " + error.Message);
        }
    }

    private void ResetState()
    {
        if (serverPeer is not null)
            current?.Ledger.Closed();
        serverPeer = null;
        currentServerEndpoint = null;
        Lines.Log("Connection state reset");
    }

    private bool IsCurrent(Attempt? attempt) => attempt is null || ReferenceEquals(attempt, current);

    private Attempt? AttemptOf(NetPeer peer)
    {
        lock (lockObject)
            return current is { } attempt && ReferenceEquals(attempt.Manager, peer.NetManager) ? attempt : null;
    }

    /// <summary>A value from the common configuration, or its default while the configuration has not set a usable one.</summary>
    private static int Configured<T>(int fallback) where T : IntegerDataField
    {
        try
        {
            return DataStore.Field<T>().value is > 0 and var value ? value : fallback;
        }
        catch (InvalidOperationException)
        {
            // No data store: a link built outside the game, as in a tool.
            return fallback;
        }
    }

    public sealed record ConnectionResult(bool Success, string Message, DisconnectedReason? DisconnectReason = null);

    /// <summary>One connection attempt, and the connection it makes: its transport, its polling and its messages.</summary>
    private sealed class Attempt
    {
        private readonly Lock gate = new();
        private readonly CancellationTokenSource polling = new();
        private long lastPolled;

        public Attempt(string target, ConnectionManager owner)
        {
            Target = target;
            Ledger = new(() => $"the client's link to {target}, {(owner.IsCurrent(this) ? "the manager's current one" : "one that the manager gave up")}, "
                + (Manager is { IsRunning: true } running
                    ? $"its transport {(polling.IsCancellationRequested ? "no longer polled" : $"last polled {TimeProvider.System.GetElapsedTime(Volatile.Read(ref lastPolled)).TotalMilliseconds:0} ms ago")}, "
                        + (running.FirstPeer is { } peer ? $"its peer {peer.ConnectionState}, last heard {peer.TimeSinceLastPacket} ms ago" : "no peer")
                    : "its transport stopped"));
        }

        public string Target { get; }

        public Task<bool> Answer { get; set; } = Task.FromResult(false);

        public TaskCompletionSource<ConnectionResult> Outcome { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public InFlightLedger Ledger { get; }

        public NetManager? Manager { get; set; }

        /// <summary>An earlier attempt whose transport may still run, to be stopped before this one starts its own.</summary>
        public Attempt? Previous;

        public void StartPolling(int tick, ConnectionManager owner) => _ = Task.Run(() => Poll(tick, owner));

        /// <summary>Stops the polling and the transport; nothing of this attempt is reported after it.</summary>
        public void Stop()
        {
            polling.Cancel();
            lock (gate)
            {
                try
                {
                    Manager?.Stop();
                }
                catch (Exception error)
                {
                    Lines.LogError("Error stopping the transport's manager: " + error.Message);
                }
                Manager = null;
            }
            Ledger.Closed();
        }

        /// <summary>
        /// Polls the transport every tick, for as long as the link is up, at home too: the ticks come from one timer, which
        /// a tick does not allocate, where a delay for each would make a timer and a task some seventy times a second.
        /// </summary>
        private async Task Poll(int tick, ConnectionManager owner)
        {
            try
            {
                // The transport lives in real time, whatever clock the game keeps.
                using var ticks = new PeriodicTimer(TimeSpan.FromMilliseconds(tick), TimeProvider.System);
                do
                {
                    Exception? failed = null;
                    lock (gate)
                    {
                        if (Manager is not { IsRunning: true } manager)
                            return;
                        polled = this;
                        Volatile.Write(ref lastPolled, TimeProvider.System.GetTimestamp());
                        try
                        {
                            manager.PollEvents();
                        }
                        catch (Exception error)
                        {
                            failed = error;
                        }
                        finally
                        {
                            polled = null;
                        }
                    }
                    // Reported outside the gate, which whoever stops this attempt waits for.
                    if (failed is not null)
                    {
                        Lines.LogError("Error polling events " + failed);
                        Lost(owner);
                        return;
                    }
                }
                while (!polling.IsCancellationRequested && await ticks.WaitForNextTickAsync(polling.Token));
            }
            catch (OperationCanceledException)
            {
                // Stopped on purpose: whoever stopped it reports what became of the connection.
                Lines.Log("Polling loop cancelled");
            }
            catch (Exception error)
            {
                Lines.LogError("Polling loop unkown error: " + error);
                Lost(owner);
            }
        }

        private void Lost(ConnectionManager owner)
        {
            if (!owner.IsCurrent(this))
                return;
            owner.DisconnectFromServer();
            owner.Report(this, DisconnectedReason.ConnectionLost);
        }
    }
}
