using System.Text.Json;
using Kessik.Client.Net.Sockets;
using Kessik.Client.Social.Socket.Payloads;
using SocketIOClient;

namespace Kessik.Client.Social.Socket;

/// <summary>
/// One connection of the social channel. The library calls back on its own threads; this hands everything to the main
/// thread, and once <see cref="Close"/> has run nothing more reaches the channel.
/// </summary>
/// <remarks>
/// A message counts in flight from the moment it is emitted until the server acknowledges it, and a received event until it
/// has been handled and acknowledged; a closed connection lets go of all it counted.
/// </remarks>
internal sealed class SocketConnection
{
    private const string Tag = "[SocketIOManager]";

    // Beyond the connection's own timeout, before an attempt to reconnect is taken to hang.
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(5);

    private readonly CancellationTokenSource closing = new();
    private readonly HashSet<IDisposable> unacknowledged = [];
    private readonly ITimer stall;
    private readonly TimeSpan patience;
    private Task sending = Task.CompletedTask;
    private volatile bool closed;

    public SocketConnection(Uri address, SocketIOOptions options)
    {
        patience = options.ConnectionTimeout + Grace;
        stall = TimeProvider.System.CreateTimer(_ => Restart(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        Socket = new SocketIO(address, options, services => SocketIOLog.AddTo(services));
        Socket.OnConnected += (_, _) =>
        {
            Watch(false);
            Post(() => Connected?.Invoke());
        };
        Socket.OnDisconnected += (_, reason) =>
        {
            LetGo();
            Post(() => Disconnected?.Invoke(reason));
        };
        Socket.OnError += (_, text) => Post(() => Refused?.Invoke(ReadError(text)));
        Socket.OnReconnectAttempt += (_, _) => Watch(true);
        Socket.OnReconnectError += (_, _) => Watch(false);
    }

    public SocketIO Socket { get; }

    public event Action? Connected;

    public event Action<string>? Disconnected;

    /// <summary>The server's connect-error packet, read as its record when it is one.</summary>
    public event Action<CustomError?>? Refused;

    /// <summary>Opens, and goes on trying as the options say, until it connects or is closed.</summary>
    public void Open() => _ = Guard("connect", () => Socket.ConnectAsync(closing.Token));

    /// <summary>Reads the first argument of <paramref name="eventName"/> as a <typeparamref name="T"/>.</summary>
    public void On<T>(string eventName, Action<T> handle, bool log = true) => Socket.On(eventName, context =>
    {
        // Counted until handled, or until it is clear that it never will be.
        var counted = InFlight.Begin();
        MainThread.Post(() =>
        {
            try
            {
                if (!closed)
                    Deliver(eventName, context, handle, log);
            }
            finally
            {
                Acknowledge(context, counted);
            }
        });
        return Task.CompletedTask;
    });

    /// <summary>Emits these arguments, after everything emitted before them.</summary>
    public void Send(string eventName, object[] arguments)
    {
        var counted = InFlight.Begin();
        lock (unacknowledged)
        {
            if (closed)
            {
                counted.Dispose();
                return;
            }

            unacknowledged.Add(counted);
        }

        var previous = sending;
        sending = Guard($"emit {eventName}", async () =>
        {
            await previous;
            if (!Socket.Connected)
            {
                Log.Info($"{Tag} {eventName} is not sent: the socket is not connected.");
                Arrive(counted);
                return;
            }

            try
            {
                await Socket.EmitAsync(eventName, arguments, _ =>
                {
                    Arrive(counted);
                    return Task.CompletedTask;
                }, closing.Token);
            }
            catch
            {
                Arrive(counted);
                throw;
            }
        });
    }

    /// <summary>Disconnects and lets go; it does not wait.</summary>
    public void Close()
    {
        if (closed)
            return;
        closed = true;
        stall.Dispose();
        LetGo();
        closing.Cancel();
        _ = Task.Run(async () =>
        {
            try
            {
                await Socket.DisconnectAsync(CancellationToken.None);
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                // It had not connected, or has gone already.
            }
            finally
            {
                Socket.Dispose();
            }
        });
    }

    private static void Deliver<T>(string eventName, IEventContext context, Action<T> handle, bool log)
    {
        T? payload;
        try
        {
            payload = context.GetValue<JsonElement>(0).Deserialize<T>(SocketIOManager.Reading);
        }
        catch (Exception error) when (error is JsonException or NotSupportedException or ArgumentException
                                          or IndexOutOfRangeException or InvalidOperationException)
        {
            Log.Warning($"{Tag} {eventName} is ignored: its payload is not understood ({error.Message}).");
            return;
        }

        if (payload is null)
        {
            Log.Warning($"{Tag} {eventName} is ignored: it carries nothing.");
            return;
        }

        if (log)
            Log.Info($"{eventName} {JsonSerializer.Serialize(payload, SocketIOManager.Writing)}");
        try
        {
            handle(payload);
        }
        catch (FormatException error)
        {
            Log.Warning($"{Tag} {eventName} is ignored: a value in it is not understood ({error.Message}).");
        }
    }

    private static CustomError? ReadError(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<CustomError>(text, SocketIOManager.Reading);
        }
        catch (JsonException)
        {
            return new CustomError { message = text };
        }
    }

    private void Post(Action work) => MainThread.Post(() =>
    {
        if (!closed)
            work();
    });

    private void Acknowledge(IEventContext context, IDisposable counted) => _ = Guard("acknowledge", async () =>
    {
        try
        {
            // The library sends no acknowledgement without an argument.
            if (!closed)
                await context.SendAckDataAsync([true], closing.Token);
        }
        finally
        {
            counted.Dispose();
        }
    });

    private void Arrive(IDisposable counted)
    {
        lock (unacknowledged)
            unacknowledged.Remove(counted);
        counted.Dispose();
    }

    /// <summary>
    /// The library's attempt to reconnect may hang, with no timeout of its own, when it begins as the server goes away; one
    /// that has neither connected nor failed well past the connection's timeout is begun afresh.
    /// </summary>
    private void Watch(bool isAttempting)
    {
        try
        {
            stall.Change(isAttempting ? patience : Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        }
        catch (ObjectDisposedException)
        {
            // Closed meanwhile.
        }
    }

    private void Restart()
    {
        if (closed || Socket.Connected)
            return;
        Log.Warning($"{Tag} An attempt to reconnect has hung; it is begun again.");
        Open();
    }

    private void LetGo()
    {
        lock (unacknowledged)
        {
            foreach (var counted in unacknowledged)
                counted.Dispose();
            unacknowledged.Clear();
        }
    }

    private async Task Guard(string what, Func<Task> work)
    {
        try
        {
            await work();
        }
        catch (OperationCanceledException) when (closed)
        {
            // Closed on purpose.
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            if (!closed)
                Log.Warning($"{Tag} {what} failed: {Net.Logging.Redaction.Url(error.Message)}");
        }
    }
}
