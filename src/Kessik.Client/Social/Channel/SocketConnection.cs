using System.Text.Json;
using Kessik.Client.Net.Sockets;
using Kessik.Client.Social.Socket.Requests;
using SocketIOClient;
using Lines = Threading.Log.LoggerExtensions;

namespace Kessik.Client.Social.Socket;

/// <summary>
/// One connection of the social channel. The library calls back on its own threads; this hands everything to the main
/// thread, and once <see cref="Close"/> has run nothing more reaches the channel. Its attempts to connect again begin on
/// those threads, so what they log goes to the main thread too.
/// </summary>
/// <remarks>
/// A message counts in flight from the moment it is emitted until the server acknowledges it, and a received event until it
/// has been handled and acknowledged; a closed connection lets go of all it counted.
/// </remarks>
internal sealed class SocketConnection
{
    private const string Tag = "[SocketIOManager]";
    private const string ServerDisconnect = "io server disconnect";
    private const string ClientDisconnect = "io client disconnect";

    // Beyond the connection's own timeout, before an attempt to reconnect is taken to hang.
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(5);

    // The client's usual back-off: a second, doubling up to the most the options allow, each spread by half either way.
    private static readonly TimeSpan FirstDelay = TimeSpan.FromSeconds(1);
    private const double Spread = 0.5;

    private readonly CancellationTokenSource closing = new();
    private readonly HashSet<IDisposable> unacknowledged = [];
    private readonly HashSet<Answer> unanswered = [];
    private readonly TimeSpan patience;
    private readonly BackOff backOff;
    private readonly ConnectAttempts attempts;
    private volatile bool refused;
    private Task sending = Task.CompletedTask;
    private volatile bool closed;

    public SocketConnection(Uri address, SocketIOOptions options)
    {
        patience = options.ConnectionTimeout + Grace;
        backOff = new BackOff(FirstDelay, options.ReconnectionDelayMax, Spread, Chance.Fork());

        // The library's own reconnection drops each failed attempt unobserved; this connection reconnects by itself.
        options.Reconnection = false;
        Socket = new SocketIO(address, options, services => SocketIOLog.AddTo(services));
        attempts = new ConnectAttempts(
            () => !closed && !refused, () => Socket.Connected, Attempt, failures => backOff.Delay(failures - 1),
            error => Lines.LogWarning($"{Tag} connect failed: {Net.Logging.Redaction.Url(error.Message)}"), closing.Token);
        Socket.OnConnected += (_, _) => Post(() => Connected?.Invoke());
        Socket.OnDisconnected += (_, reason) =>
        {
            LetGo();
            Post(() => Disconnected?.Invoke(reason));
            if (reason != ServerDisconnect && reason != ClientDisconnect)
                Open();
        };
        Socket.OnError += (_, text) =>
        {
            refused = true;
            Post(() => Refused?.Invoke(ReadError(text)));
        };
    }

    public SocketIO Socket { get; }

    public event Action? Connected;

    public event Action<string>? Disconnected;

    /// <summary>The server's connect-error packet, read as its record when it is one.</summary>
    public event Action<CustomError?>? Refused;

    /// <summary>
    /// Opens, and goes on trying with a growing delay until it connects, is closed or is refused by the server; a refused
    /// connection waits to be replaced.
    /// </summary>
    public void Open()
    {
        if (closed)
            return;
        refused = false;
        attempts.Start();
    }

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

    /// <summary>
    /// Emits these arguments, after everything emitted before them. <paramref name="answered"/>, when given, hears on the main
    /// thread, once, the first argument of the server's acknowledgement (undefined when it had none), or null when the
    /// message was not sent or the connection went before the answer came.
    /// </summary>
    public void Send(string eventName, object[] arguments, Action<JsonElement?>? answered = null)
    {
        var counted = InFlight.Begin();
        var reply = answered is null ? null : new Answer(answered);
        lock (unacknowledged)
        {
            if (closed)
            {
                counted.Dispose();
                reply?.Give(null);
                return;
            }

            unacknowledged.Add(counted);
            if (reply is not null)
                unanswered.Add(reply);
        }

        var previous = sending;
        sending = Guard($"emit {eventName}", async () =>
        {
            await previous;
            if (!Socket.Connected)
            {
                Log.Info($"{Tag} {eventName} is not sent: the socket is not connected.");
                Arrive(counted, reply, null);
                return;
            }

            try
            {
                await Socket.EmitAsync(eventName, arguments, ack =>
                {
                    Arrive(counted, reply, reply is null ? null : FirstOf(ack.RawText));
                    return Task.CompletedTask;
                }, closing.Token);
            }
            catch
            {
                Arrive(counted, reply, null);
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
            payload = SocketIOManager.Read<T>(context.GetValue<JsonElement>(0));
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
            Log.Info($"{eventName} {SocketIOManager.Json(payload)}");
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
            return SocketIOManager.Read<CustomError>(text);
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

    private void Arrive(IDisposable counted, Answer? reply, JsonElement? answer)
    {
        lock (unacknowledged)
        {
            unacknowledged.Remove(counted);
            if (reply is not null)
                unanswered.Remove(reply);
        }

        counted.Dispose();
        reply?.Give(answer);
    }

    /// <summary>The first argument of an acknowledgement's JSON array, or undefined when it has none or cannot be read.</summary>
    private static JsonElement FirstOf(string? raw)
    {
        try
        {
            using var answer = JsonDocument.Parse(raw ?? "[]");
            return answer.RootElement is { ValueKind: JsonValueKind.Array } list && list.GetArrayLength() > 0
                ? list[0].Clone()
                : default;
        }
        catch (JsonException)
        {
            return default;
        }
    }

    /// <summary>One attempt, which fails when the server refuses it or when it has hung.</summary>
    private async Task Attempt()
    {
        var attempt = Socket.ConnectAsync(closing.Token);
        // An attempt that begins as the server goes away may hang with no timeout of its own; one that has neither connected
        // nor failed well past the connection's timeout is left behind, observed, and begun afresh.
        if (await Task.WhenAny(attempt, Task.Delay(patience, TimeProvider.System, closing.Token)) != attempt)
        {
            _ = attempt.ContinueWith(left => _ = left.Exception, TaskScheduler.Default);
            throw new TimeoutException("An attempt to connect has hung; it is begun again.");
        }

        await attempt;
    }

    private void LetGo()
    {
        List<Answer> lost;
        lock (unacknowledged)
        {
            foreach (var counted in unacknowledged)
                counted.Dispose();
            unacknowledged.Clear();
            lost = [.. unanswered];
            unanswered.Clear();
        }

        // What was on its way when the connection went may or may not have reached the server: its sender decides.
        foreach (var reply in lost)
            reply.Give(null);
    }

    /// <summary>Hands a sender the answer to its message once, on the main thread, even after the connection has closed.</summary>
    private sealed class Answer(Action<JsonElement?> answered)
    {
        private int given;

        public void Give(JsonElement? answer)
        {
            if (Interlocked.Exchange(ref given, 1) == 0)
                MainThread.Post(() => answered(answer));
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
                Lines.LogWarning($"{Tag} {what} failed: {Net.Logging.Redaction.Url(error.Message)}");
        }
    }

    /// <summary>The delay before each further attempt: doubling from the first, up to the most, each spread by the factor.</summary>
    private sealed class BackOff(TimeSpan first, int mostMilliseconds, double spread, Random chance)
    {
        public TimeSpan Delay(int attempt)
        {
            var delay = Math.Min(first.TotalMilliseconds * Math.Pow(2, Math.Min(attempt, 30)), mostMilliseconds);
            if (spread > 0)
                delay += (chance.NextDouble() * 2 - 1) * spread * delay;
            return TimeSpan.FromMilliseconds(Math.Min(delay, mostMilliseconds));
        }
    }
}
