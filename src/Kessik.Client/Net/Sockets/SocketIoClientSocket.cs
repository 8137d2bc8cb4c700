using Kessik.Client.Net.Logging;
using SocketIOClient;
using SocketIOClient.Common;
using Lines = Threading.Log.LoggerExtensions;
using LogLevel = Microsoft.Extensions.Logging.LogLevel;

namespace Kessik.Client.Net.Sockets;

/// <summary>
/// A socket of the Socket.IO client, set up from its configuration. Its connect payload is made once, when it is built, and
/// sent on every connection and reconnection. Listeners hear their events on the main thread.
/// </summary>
/// <remarks>
/// It reconnects by itself, not by the library's reconnection, whose failed attempts end in tasks that nobody observes: until
/// it is closed, a lost or failed connection is tried again after a delay that doubles up to five seconds. A loss is heard on
/// the library's threads, and the attempts that follow run there, so what they log goes to the main thread.
/// </remarks>
public sealed class SocketIoClientSocket : ISocket
{
    private const string Tag = "[Socket]";
    private const int ReconnectionDelayMilliseconds = 1000, ReconnectionDelayMaxMilliseconds = 5000;

    private static readonly TimeSpan ConnectionTimeout = TimeSpan.FromSeconds(20);

    private readonly SocketIoClientConfig _config;
    private readonly ISocketAuthenticator _socketAuthenticator;
    private readonly Dictionary<string, List<Action<IEventContext>>> listeners = [];
    private SocketIO? _socket;
    private readonly ConnectAttempts attempts;

    // Ends an attempt under way when the socket is closed.
    private readonly CancellationTokenSource closing = new();

    public SocketIoClientSocket(SocketIoClientConfig config, ISocketAuthenticator authenticator)
    {
        _config = config;
        _socketAuthenticator = authenticator;
        var options = new SocketIOOptions
        {
            Reconnection = false,
            ConnectionTimeout = ConnectionTimeout,
            Transport = config.transportTypes,
            AutoUpgrade = config.transportTypes == TransportProtocol.Polling,
            Auth = _socketAuthenticator.GetAuthPayload(null),
        };
        _socket = new SocketIO(
            new Uri($"{config.serverUri.TrimEnd('/')}{config.socketNamespace}"), options,
            services => SocketIOLog.AddTo(services, LeastOf(config.loglevel)));
        var built = _socket;
        attempts = new ConnectAttempts(
            () => _socket == built, () => built.Connected, () => built.ConnectAsync(closing.Token), Delay,
            error => Lines.LogWarning($"{Tag} connect failed: {Redaction.Url(error.Message)}"), closing.Token);
        built.OnDisconnected += (_, _) =>
        {
            if (_socket == built)
                attempts.Start();
        };
        if (config.autoConnect)
            Open();
    }

    public void Open()
    {
        if (_socket is not null)
            attempts.Start();
    }

    private static TimeSpan Delay(int failures) => TimeSpan.FromMilliseconds(
        Math.Min(ReconnectionDelayMilliseconds << Math.Min(failures - 1, 16), ReconnectionDelayMaxMilliseconds));

    public void Close()
    {
        if (_socket is not { } socket)
            return;
        _socket = null;
        closing.Cancel();
        _ = Guard("close", async () =>
        {
            try
            {
                await socket.DisconnectAsync();
            }
            finally
            {
                socket.Dispose();
            }
        });
    }

    public void Emit(ISocketEmitter emitter)
    {
        if (_socket is not { } socket)
            return;
        // An emitter with an argument sends it even when it is null; only a bare emitter sends none.
        var withArgument = ArgumentInterface(emitter.GetType(), typeof(ISocketEmitter<>));
        var argument = withArgument?.GetProperty(nameof(ISocketEmitter<object>.Arg))!.GetValue(emitter);
        _ = Guard($"emit {emitter.EventName}", () => withArgument is null
            ? socket.EmitAsync(emitter.EventName)
            : socket.EmitAsync(emitter.EventName, [argument!]));
    }

    /// <exception cref="InvalidCastException">The listener hears neither an argument nor the bare event.</exception>
    public void RegisterListener(ISocketListener listener)
    {
        Action<IEventContext> hear;
        if (ArgumentInterface(listener.GetType(), typeof(ISocketListener<>)) is { } typed)
        {
            var type = typed.GetGenericArguments()[0];
            var doAction = typed.GetMethod(nameof(ISocketListener<object>.DoAction))!;
            hear = context => doAction.Invoke(listener, [context.GetValue(type, 0)]);
        }
        else
        {
            var bare = (ISocketListenerNonGeneric)listener;
            hear = _ => bare.DoAction();
        }

        lock (listeners)
        {
            if (!listeners.TryGetValue(listener.EventName, out var heard))
            {
                listeners[listener.EventName] = heard = [];
                _socket?.On(listener.EventName, context => Dispatch(listener.EventName, context));
            }

            heard.Add(hear);
        }
    }

    public void UnregisterListener(ISocketListener listener)
    {
        try
        {
            lock (listeners)
                listeners.Remove(listener.EventName);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Warning($"{Tag} {listener.EventName}: {error.Message}");
        }
    }

    private static Type? ArgumentInterface(Type type, Type generic) => type.GetInterfaces()
        .FirstOrDefault(candidate => candidate.IsGenericType && candidate.GetGenericTypeDefinition() == generic);

    private static LogLevel LeastOf(SocketLogLevel level) => level switch
    {
        SocketLogLevel.All => LogLevel.Trace,
        SocketLogLevel.Information => LogLevel.Information,
        SocketLogLevel.Warning => LogLevel.Warning,
        SocketLogLevel.Error => LogLevel.Error,
        SocketLogLevel.Exception => LogLevel.Critical,
        _ => LogLevel.None,
    };

    private Task Dispatch(string eventName, IEventContext context)
    {
        Action<IEventContext>[] heard;
        lock (listeners)
            heard = listeners.TryGetValue(eventName, out var found) ? [.. found] : [];
        if (heard.Length > 0)
        {
            var counted = InFlight.Begin();
            MainThread.Post(() =>
            {
                using (counted)
                {
                    foreach (var hear in heard)
                        Log.Guard(() => hear(context));
                }
            });
        }

        return Task.CompletedTask;
    }

    private static async Task Guard(string what, Func<Task> work)
    {
        try
        {
            await work();
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Lines.LogWarning($"{Tag} {what} failed: {Redaction.Url(error.Message)}");
        }
    }
}
