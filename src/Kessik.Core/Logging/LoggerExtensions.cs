using EngineLog = Kessik.Engine.Log;

namespace Threading.Log;

/// <summary>Logging for worker threads: while a game runs, the line is written on the main thread in the next frame.</summary>
public static class LoggerExtensions
{
    public static void Log(string message) => Dispatch(() => EngineLog.Info(message));

    public static void Log(object? message) => Log($"{message}");

    public static void LogWarning(string message) => Dispatch(() => EngineLog.Warning(message));

    public static void LogError(string message) => Dispatch(() => EngineLog.Error(message));

    public static void LogError(Exception message) => LogError(message.ToString());

    public static void LogException(Exception exception) => Dispatch(() => EngineLog.Exception(exception));

    private static void Dispatch(Action write)
    {
        if (GameLoop.IsRunning)
            MainThread.Post(write);
        else
            write();
    }
}
