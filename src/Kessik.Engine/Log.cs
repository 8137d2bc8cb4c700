namespace Kessik.Engine;

public enum LogLevel
{
    /// <summary>Routine traffic, such as each step of a match: printed only when asked for.</summary>
    Debug,
    Info,
    Warning,
    Error,
}

public sealed record LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public override string ToString() => Exception is null ? $"{Level}: {Message}" : $"{Level}: {Exception}";
}

/// <summary>The process-wide log. Any thread may write to it.</summary>
public static class Log
{
    /// <summary>Whether lines reach <see cref="Output"/>. <see cref="Written"/> is raised either way.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Where lines are printed; nowhere until a host sets it.</summary>
    public static TextWriter? Output { get; set; }

    /// <summary>The least severe level that reaches <see cref="Output"/>; <see cref="Written"/> hears every level.</summary>
    public static LogLevel Least { get; set; } = LogLevel.Info;

    /// <summary>Raised on the writer's thread for every line.</summary>
    public static event Action<LogEntry>? Written;

    public static void Debug(string message) => Write(new(LogLevel.Debug, message));

    public static void Info(string message) => Write(new(LogLevel.Info, message));

    public static void Warning(string message) => Write(new(LogLevel.Warning, message));

    public static void Error(string message) => Write(new(LogLevel.Error, message));

    public static void Exception(Exception exception) => Write(new(LogLevel.Error, exception.Message, exception));

    /// <summary>Runs somebody else's callback: a failure is logged and does not reach the caller.</summary>
    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(Action<T>? callback, T argument)
    {
        try
        {
            callback?.Invoke(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    private static void Write(LogEntry entry)
    {
        if (Enabled && entry.Level >= Least)
            Output?.WriteLine(entry);
        Written?.Invoke(entry);
    }
}
