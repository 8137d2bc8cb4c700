/*
 * Checks the lines that ConsoleLogger writes and how LoggerService keeps one logger for the
 * process. Both work on state that the whole process shares, so the first test puts Console.Out
 * back in a finally block.
 */
using GameRules.Application.Contract.Logging;

namespace Kessik.Contracts.Tests;

// The rules' console log, which the game server's side of the contract writes through.
public class LoggingTests
{
    [Fact]
    public void Each_level_writes_its_own_prefix_formats_only_with_arguments_and_leaves_the_colour_as_it_was()
    {
        var logger = new ConsoleLogger();
        var error = new InvalidOperationException("the room is gone");
        var colour = Console.ForegroundColor;
        var written = new StringWriter();
        var console = Console.Out;
        Console.SetOut(written);
        try
        {
            logger.LogInformation("seat {0} joined", 4);
            // Formatting this text would throw, so a message without arguments must be written as
            // it is.
            logger.LogWarning("{not a format}");
            logger.LogError("failed");
            logger.LogError(error, "match {0}", "m");
            logger.LogError(error);
            logger.LogDebug("tick");
            logger.LogFatal("down");
            logger.LogFatal(error, "stopping");
            logger.OnShutDown(this, error);
        }
        finally
        {
            Console.SetOut(console);
        }

        // A given exception adds a line of its own, and without a message its Message takes the
        // prefix. OnShutDown adds nothing. The error was never thrown, so its text has no stack
        // trace and fits one line; the range drops the empty piece after the last line break.
        Assert.Equal(
        [
            "[INFO] seat 4 joined", "[WARN] {not a format}", "[ERROR] failed",
            "[ERROR] match m", error.ToString(), "[ERROR] the room is gone", error.ToString(),
            "[DEBUG] tick", "[FATAL] down", "[FATAL] stopping", error.ToString(),
        ], written.ToString().Split(Environment.NewLine)[..^1]);
        Assert.Equal(colour, Console.ForegroundColor);
    }

    [Fact]
    public void The_process_has_one_logger_a_console_one_unless_another_was_installed_first()
    {
        // Reading Instance first installs the console logger, which is why making another service
        // below must throw.
        Assert.IsType<ConsoleLogger>(LoggerService.Instance);
        Assert.Same(LoggerService.Instance, LoggerService.Instance);

        Assert.Throws<LoggerServiceAlreadyExistsException>(() => new LoggerService(new ConsoleLogger()));
    }
}
