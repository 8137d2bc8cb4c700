using System.Runtime.CompilerServices;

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

    /// <summary>Raised on the writer's thread for every warning and error, for a listener that keeps nothing less severe.</summary>
    public static event Action<LogEntry>? Warned;

    /// <summary>Raised on the writer's thread for every error, for a listener that keeps nothing else.</summary>
    public static event Action<LogEntry>? Failed;

    /// <summary>
    /// Whether a line of this level is printed or heard. A line written with an interpolated text that nobody takes is never
    /// built, and neither is anything that its holes would compute; a line built apart can ask this first.
    /// </summary>
    public static bool Takes(LogLevel level) =>
        Written is not null || (level >= LogLevel.Warning && Warned is not null) || (level == LogLevel.Error && Failed is not null)
        || (Enabled && level >= Least && Output is not null);

    public static void Debug(string message) => Write(new(LogLevel.Debug, message));

    public static void Debug(ref LogLine<LogLevels.Debug> line) => Write(ref line);

    public static void Info(string message) => Write(new(LogLevel.Info, message));

    public static void Info(ref LogLine<LogLevels.Info> line) => Write(ref line);

    public static void Warning(string message) => Write(new(LogLevel.Warning, message));

    public static void Warning(ref LogLine<LogLevels.Warning> line) => Write(ref line);

    public static void Error(string message) => Write(new(LogLevel.Error, message));

    public static void Error(ref LogLine<LogLevels.Error> line) => Write(ref line);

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

    private static void Write<TLevel>(ref LogLine<TLevel> line)
        where TLevel : ILogLevel
    {
        if (line.IsTaken)
            Write(new(TLevel.Level, line.ToStringAndClear()));
    }

    private static void Write(LogEntry entry)
    {
        if (Enabled && entry.Level >= Least)
            Output?.WriteLine(entry);
        if (entry.Level == LogLevel.Error)
            Failed?.Invoke(entry);
        if (entry.Level >= LogLevel.Warning)
            Warned?.Invoke(entry);
        Written?.Invoke(entry);
    }
}

/// <summary>A level of the log as a type, so that a line's text can know its level before it is built.</summary>
public interface ILogLevel
{
    static abstract LogLevel Level { get; }
}

public static class LogLevels
{
    public readonly struct Debug : ILogLevel
    {
        public static LogLevel Level => LogLevel.Debug;
    }

    public readonly struct Info : ILogLevel
    {
        public static LogLevel Level => LogLevel.Info;
    }

    public readonly struct Warning : ILogLevel
    {
        public static LogLevel Level => LogLevel.Warning;
    }

    public readonly struct Error : ILogLevel
    {
        public static LogLevel Level => LogLevel.Error;
    }
}

/// <summary>
/// The text of a line of the log, built as the call writes it only when somebody takes lines of its level: otherwise what
/// its holes would compute (a redacted body, a serialized object) is never computed.
/// </summary>
[InterpolatedStringHandler]
public ref struct LogLine<TLevel>
    where TLevel : ILogLevel
{
    private DefaultInterpolatedStringHandler text;

    public LogLine(int literalLength, int formattedCount, out bool isTaken)
    {
        isTaken = IsTaken = Log.Takes(TLevel.Level);
        if (isTaken)
            text = new(literalLength, formattedCount);
    }

    public bool IsTaken { get; }

    public void AppendLiteral(string value) => text.AppendLiteral(value);

    public void AppendFormatted<T>(T value) => text.AppendFormatted(value);

    public void AppendFormatted<T>(T value, string? format) => text.AppendFormatted(value, format);

    public void AppendFormatted<T>(T value, int alignment) => text.AppendFormatted(value, alignment);

    public void AppendFormatted<T>(T value, int alignment, string? format) => text.AppendFormatted(value, alignment, format);

    public void AppendFormatted(ReadOnlySpan<char> value) => text.AppendFormatted(value);

    public void AppendFormatted(string? value) => text.AppendFormatted(value);

    public string ToStringAndClear() => text.ToStringAndClear();
}
