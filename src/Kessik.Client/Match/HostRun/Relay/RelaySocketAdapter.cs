using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;
using Nakama;

namespace Kessik.Client.Match.HostRun.Relay;

/// <summary>
/// The backend client's WebSocket, counted while messages are on their way, so that a shared virtual clock waits for them.
/// A sent message counts until the backend has read it, which it shows by answering the ping that follows it on the same
/// socket. A received one counts, on the backend's side, until this side has handled it and says so with a ping of its
/// own, which the backend does not answer.
/// </summary>
public sealed class RelaySocketAdapter : ISocketAdapter
{
    private const string FlightPrefix = "flight-";

    private readonly WebSocketStdlibAdapter inner = new();
    private readonly ConcurrentDictionary<string, IDisposable> flights = new();
    private readonly SemaphoreSlim sending = new(1, 1);
    private long lastFlight;
    private long received;

    public RelaySocketAdapter()
    {
        inner.Connected += () => Connected?.Invoke();
        inner.Closed += reason =>
        {
            Land();
            Closed?.Invoke(reason);
        };
        inner.ReceivedError += error => ReceivedError?.Invoke(error);
        inner.Received += OnReceived;
    }

    public event Action? Connected;

    public event Action<string>? Closed;

    public event Action<Exception>? ReceivedError;

    public event Action<ArraySegment<byte>>? Received;

    public bool IsConnected => inner.IsConnected;

    public bool IsConnecting => inner.IsConnecting;

    // Off the main thread, so that the attempt ends, is counted off and its failure is read even when the game that made it
    // stops before it does; the caller hears of the failure from this task.
    public async Task ConnectAsync(Uri uri, int timeout)
    {
        using var counted = InFlight.Begin();
        await inner.ConnectAsync(uri, timeout).ConfigureAwait(false);
    }

    public async Task CloseAsync()
    {
        using var counted = InFlight.Begin();
        try
        {
            await inner.CloseAsync().ConfigureAwait(false);
        }
        finally
        {
            Land();
        }
    }

    public async Task SendAsync(ArraySegment<byte> buffer, bool reliable = true, CancellationToken canceller = default)
    {
        var cid = $"{FlightPrefix}{Interlocked.Increment(ref lastFlight)}";
        flights[cid] = InFlight.Begin();
        try
        {
            await Write(buffer, canceller);
            await Write(Ping(cid), canceller);
        }
        catch
        {
            Arrive(cid);
            throw;
        }
    }

    private static byte[] Ping(string cid) => Encoding.UTF8.GetBytes($"{{\"cid\":\"{cid}\",\"ping\":{{}}}}");

    // The socket takes one message at a time.
    private async Task Write(ArraySegment<byte> message, CancellationToken canceller)
    {
        await sending.WaitAsync(canceller);
        try
        {
            await inner.SendAsync(message, true, canceller);
        }
        finally
        {
            sending.Release();
        }
    }

    private void OnReceived(ArraySegment<byte> message)
    {
        var count = Interlocked.Increment(ref received);
        if (FlightOf(message) is { } cid)
            Arrive(cid);
        else
            Received?.Invoke(message);

        // After whatever the library posted to the main thread while it read the message.
        MainThread.Post(() => Acknowledge(count));
    }

    private async void Acknowledge(long count)
    {
        try
        {
            await Write(Ping($"seen-{count}"), default);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // The socket has closed; the backend forgets what it had sent on it.
        }
    }

    private static string? FlightOf(ArraySegment<byte> message)
    {
        if (message.AsSpan().IndexOf(Encoding.UTF8.GetBytes(FlightPrefix)) < 0)
            return null;
        try
        {
            using var answer = JsonDocument.Parse(message);
            return answer.RootElement.TryGetProperty("cid", out var cid) && cid.GetString() is { } text
                && text.StartsWith(FlightPrefix, StringComparison.Ordinal) && answer.RootElement.TryGetProperty("pong", out _)
                ? text
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private void Arrive(string cid)
    {
        if (flights.TryRemove(cid, out var counted))
            counted.Dispose();
    }

    /// <summary>Nothing more will arrive on a closed socket.</summary>
    private void Land()
    {
        foreach (var cid in flights.Keys)
            Arrive(cid);
    }
}
