/*
 * Checks the logger's threshold, its handling of lines from other threads and the reporting of
 * errors at shutdown. A LogRecorder subscribes to the static Log.Written for the length of a test,
 * so it has to exist before the first line is logged.
 */
using Kessik.Core.Logging;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Threading.Log;

namespace Kessik.Core.Tests.Logging;

public sealed class LoggingTests
{
    [Fact]
    public void Lines_less_severe_than_the_minimum_are_dropped()
    {
        using var log = new LogRecorder();
        Logger.minLogLevel = Logger.LogLevel.Warning;
        // GetValues yields ascending numeric values, so the expected order, Error before Warning,
        // follows the enum's numbering. Less severe levels leave no entry.
        foreach (var level in Enum.GetValues<Logger.LogLevel>())
            Logger.Print(level, level);
        // The minimum is static and would otherwise carry over into later tests.
        Logger.minLogLevel = Logger.LogLevel.Info;

        Assert.Equal([new(LogLevel.Error, "Error"), new(LogLevel.Warning, "Warning")], log);
    }

    [Fact]
    public void A_line_from_a_worker_waits_for_the_next_frame_only_while_a_game_runs()
    {
        using var log = new LogRecorder();
        LoggerExtensions.LogWarning("before");
        using var game = new HeadlessGame();
        var worker = new Thread(() => LoggerExtensions.LogWarning("during"));
        worker.Start();
        // Join makes sure the worker has logged, so the missing line is being held back and is not
        // merely late.
        worker.Join();
        Assert.Equal(["before"], log.Messages);

        game.Step();
        Assert.Equal(["before", "during"], log.Messages);
    }

    [Fact]
    public void An_error_logged_as_the_game_closes_is_handed_back_by_close_where_dispose_throws_for_it()
    {
        var closed = new HeadlessGame();
        Device.Closing += () => LoggerExtensions.LogError("hung up as it closed");
        Assert.Equal(["hung up as it closed"], closed.Close().Select(error => error.Message));

        var disposed = new HeadlessGame();
        Device.Closing += () => LoggerExtensions.LogError("hung up as it closed");
        Assert.Contains("hung up as it closed", Assert.Throws<InvalidOperationException>(disposed.Dispose).Message, StringComparison.Ordinal);
    }
}
