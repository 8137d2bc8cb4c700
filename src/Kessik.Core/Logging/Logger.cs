namespace Kessik.Core.Logging;

/// <summary>Writes to the engine's log what is at least as severe as <see cref="minLogLevel"/>.</summary>
public static class Logger
{
    /// <summary>Lower is more severe.</summary>
    public enum LogLevel
    {
        Error,
        Warning,
        Debug,
        Info,
    }

    public static LogLevel minLogLevel { get; set; } = LogLevel.Info;

    public static void Print(LogLevel level, object? targetObject)
    {
        if (level > minLogLevel)
            return;

        Action<string> write = level switch
        {
            LogLevel.Error => Log.Error,
            LogLevel.Warning => Log.Warning,
            _ => Log.Info,
        };
        write($"{targetObject}");
    }
}
