using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;
using Nakama;

namespace Kessik.Client.Match.HostRun.Relay;

/// <summary>
/// The backend client's WebSocket, counted while messages are on their way. A received message counts until the main thread
/// has handled what it raised. A sent one counts until the backend has read it, which it shows by answering the ping that
/// follows it on the same socket, since the backend reads a socket's messages in order.
/// </summary>
public sealed class RelaySocketAdapter : ISocketAdapter
{
    private const string FlightPrefix = "flight-";

    private readonly WebSocketStdlibAdapter inner = new();
    private readonly ConcurrentDictionary<string, IDisposable> flights = new();
    private long lastFlight;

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

    public async Task ConnectAsync(Uri uri, int timeout)
    {
        using var counted = InFlight.Begin();
        await inner.ConnectAsync(uri, timeout);
    }

    public async Task CloseAsync()
    {
        using var counted = InFlight.Begin();
        try
        {
            await inner.CloseAsync();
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
            await inner.SendAsync(buffer, reliable, canceller);
            await inner.SendAsync(Encoding.UTF8.GetBytes($"{{\"cid\":\"{cid}\",\"ping\":{{}}}}"), reliable, canceller);
        }
        catch
        {
            Arrive(cid);
            throw;
        }
    }

    private void OnReceived(ArraySegment<byte> message)
    {
        if (FlightOf(message) is { } cid)
        {
            Arrive(cid);
            return;
        }

        var counted = InFlight.Begin();
        try
        {
            Received?.Invoke(message);
        }
        finally
        {
            // After whatever the library posted to the main thread while it read the message.
            MainThread.Post(counted.Dispose);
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
