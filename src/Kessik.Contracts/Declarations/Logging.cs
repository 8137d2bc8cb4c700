/*
 * Gives the rules a log to write to, a console version of it, and a holder that shares one logger
 * across the process. ConsoleLogger builds each text and hands it with a colour to Write, which
 * prints under a lock. Constructing a LoggerService installs its logger, while reading Instance
 * first installs a ConsoleLogger, so another logger must be installed before the first read.
 */
namespace GameRules.Application.Contract.Logging;

/// <summary>The rules' log.</summary>
public interface Logger
{
    void LogDebug(string message, params object?[] args);
    void LogInformation(string message, params object?[] args);
    void LogWarning(string message, params object?[] args);
    void LogError(string message, params object?[] args);
    void LogError(Exception exception, string message, params object?[] args);
    void LogError(Exception exception);
    void LogFatal(string message, params object?[] args);
    void LogFatal(Exception exception, string message, params object?[] args);
    void OnShutDown(object? sender, Exception? shutdownException);
}

/// <summary>Writes each level to the process console in a colour of its own.</summary>
public class ConsoleLogger : Logger
{
    /// <summary>
    /// Static, since the console's colour belongs to the process and every ConsoleLogger must take
    /// the same lock.
    /// </summary>
    private static readonly Lock ConsoleLock = new();

    /// <summary>
    /// With arguments the holes are numbered: "Player {0} left" with 7 prints "[INFO] Player 7
    /// left".
    /// </summary>
    public void LogInformation(string message, params object?[] args) => Write(ConsoleColor.Cyan, "[INFO] " + Format(message, args));

    public void LogWarning(string message, params object?[] args) => Write(ConsoleColor.Yellow, "[WARN] " + Format(message, args));

    public void LogError(string message, params object?[] args) => Write(ConsoleColor.Red, "[ERROR] " + Format(message, args));

    /// <summary>
    /// The exception is a line of its own, outside the format, so braces in it are harmless; both
    /// lines go out in one Write and stay together.
    /// </summary>
    public void LogError(Exception exception, string message, params object?[] args) =>
        Write(ConsoleColor.Red, "[ERROR] " + Format(message, args), exception.ToString());

    /// <summary>
    /// The exception's message heads the entry, and its full text with the stack trace follows.
    /// </summary>
    public void LogError(Exception exception) => Write(ConsoleColor.Red, "[ERROR] " + exception.Message, exception.ToString());

    public void LogDebug(string message, params object?[] args) => Write(ConsoleColor.Gray, "[DEBUG] " + Format(message, args));

    public void LogFatal(string message, params object?[] args) => Write(ConsoleColor.Magenta, "[FATAL] " + Format(message, args));

    public void LogFatal(Exception exception, string message, params object?[] args) =>
        Write(ConsoleColor.Magenta, "[FATAL] " + Format(message, args), exception.ToString());

    /// <summary>
    /// Write keeps nothing back, so there is nothing to flush here.
    /// </summary>
    public void OnShutDown(object? sender, Exception? shutdownException)
    {
    }

    // Only a message with arguments is a format: braces in a plain one stay as they are.
    private static string Format(string message, object?[] args) =>
        args is { Length: > 0 } ? string.Format(System.Globalization.CultureInfo.InvariantCulture, message, args) : message;

    private static void Write(ConsoleColor colour, params string[] lines)
    {
        // Saving, setting and restoring the colour must be one step, or a thread could save
        // another's red as the previous colour and leave the console red.
        lock (ConsoleLock)
        {
            var previous = Console.ForegroundColor;
            Console.ForegroundColor = colour;
            foreach (var line in lines)
                Console.WriteLine(line);
            Console.ForegroundColor = previous;
        }
    }
}

/// <summary>The process's one logger of the rules.</summary>
public class LoggerService
{
    /// <summary>
    /// Goes from null to a logger once, and is not replaced after that.
    /// </summary>
    private static Logger? instance;
    private static readonly Lock InstallLock = new();

    /// <summary>
    /// The new object holds nothing itself and need not be kept; the logger lives in the static
    /// field.
    /// </summary>
    public LoggerService(Logger logger)
    {
        lock (InstallLock)
        {
            // Also true if Instance was read earlier, since that read installed a ConsoleLogger.
            if (instance is not null)
                throw new LoggerServiceAlreadyExistsException();
            instance = logger;
        }
    }

    public static Logger Instance
    {
        get
        {
            // The same lock as in the constructor, so a first read and an installation cannot both
            // find the field null.
            lock (InstallLock)
                return instance ??= new ConsoleLogger();
        }
    }
}

public class LoggerServiceAlreadyExistsException : Exception;
