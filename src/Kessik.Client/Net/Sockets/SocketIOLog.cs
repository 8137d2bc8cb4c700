using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using LogLevel = Microsoft.Extensions.Logging.LogLevel;

namespace Kessik.Client.Net.Sockets;

/// <summary>
/// Hands the Socket.IO library's own warnings and errors to the game's log, with credentials in addresses taken out: what it
/// drops, such as a packet that it cannot read, is seen there.
/// </summary>
internal sealed class SocketIOLog(LogLevel least) : ILoggerProvider, ILogger
{
    public static void AddTo(IServiceCollection services, LogLevel least = LogLevel.Warning) =>
        services.AddLogging(logging => logging.ClearProviders().SetMinimumLevel(least).AddProvider(new SocketIOLog(least)));

    public ILogger CreateLogger(string categoryName) => this;

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= least && logLevel != LogLevel.None;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (!IsEnabled(logLevel))
            return;
        var text = Logging.Redaction.Url($"[SocketIO] {formatter(state, exception)}{(exception is null ? "" : $": {exception.Message}")}");
        // The library writes on its own threads: the line is written on the main thread.
        if (logLevel >= LogLevel.Warning)
            Threading.Log.LoggerExtensions.LogWarning(text);
        else
            Threading.Log.LoggerExtensions.Log(text);
    }

    public void Dispose()
    {
    }
}
