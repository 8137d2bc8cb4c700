/*
 * Drives the static Log and checks which lines are printed, which are heard, and which are built
 * at all. Output, Least, Enabled and the events belong to the whole process, so each test notes
 * the values it changes, subscribes, and puts everything back in a finally block even if an
 * assertion fails. Two tests pass interpolated text whose holes call Costly, so the list it fills
 * shows which texts were really computed.
 */
namespace Kessik.Engine.Tests;

public sealed class LogTests
{
    /// <summary>What the lines' holes computed, in order.</summary>
    private readonly List<string> computed = [];

    [Theory]
    [InlineData(LogLevel.Info, new[] { "Info: started", "Warning: slow" })]
    [InlineData(LogLevel.Debug, new[] { "Debug: a step", "Info: started", "Warning: slow" })]
    // Routine traffic is printed only when asked for, and every line is heard whatever is printed.
    public void Lines_below_the_least_level_are_heard_but_not_printed(LogLevel least, string[] printed)
    {
        var (output, heard) = (new StringWriter(), new List<LogLevel>());
        void Hear(LogEntry entry) => heard.Add(entry.Level);
        // Kept for the finally block: a Least left at Debug or a writer left in place would leak
        // into whatever logs next.
        var (wasOutput, wasLeast) = (Log.Output, Log.Least);
        (Log.Output, Log.Least) = (output, least);
        Log.Written += Hear;
        try
        {
            Log.Debug("a step");
            Log.Info("started");
            Log.Warning("slow");
        }
        finally
        {
            Log.Written -= Hear;
            (Log.Output, Log.Least) = (wasOutput, wasLeast);
        }

        Assert.Equal(printed, output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        // The same three levels are expected in both cases, because Least governs only the
        // printing. With Info as the least, "a step" is heard and still missing from the output.
        Assert.Equal([LogLevel.Debug, LogLevel.Info, LogLevel.Warning], heard);
    }

    [Fact]
    // A line that nobody takes costs nothing of what its text would compute; one that somebody takes is whole.
    public void A_line_is_built_only_when_somebody_takes_its_level()
    {
        var (output, errors) = (new StringWriter(), new List<string>());
        void Fail(LogEntry entry) => errors.Add(entry.Message);
        var (wasOutput, wasLeast, wasEnabled) = (Log.Output, Log.Least, Log.Enabled);
        (Log.Output, Log.Least, Log.Enabled) = (output, LogLevel.Warning, true);
        Log.Failed += Fail;
        try
        {
            // Nobody takes this line: Info lies below Warning, and the one listener is on Failed.
            // Its hole must therefore not be computed.
            Log.Info($"body {Costly("info")}");
            Log.Warning($"body {Costly("warning")}");
            Log.Enabled = false;
            Log.Warning($"body {Costly("switched off")}");
            // Printing is switched off by now, yet the Failed listener still takes errors, so this
            // line is built and reaches errors but not the output.
            Log.Error($"body {Costly("error")}");
            Assert.False(Log.Takes(LogLevel.Warning));
            Assert.True(Log.Takes(LogLevel.Error));
        }
        finally
        {
            Log.Failed -= Fail;
            (Log.Output, Log.Least, Log.Enabled) = (wasOutput, wasLeast, wasEnabled);
        }

        Assert.Equal(["warning", "error"], computed);
        Assert.Equal(["Warning: body warning"], output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(["body error"], errors);
    }

    [Fact]
    // A listener of warnings hears warnings and errors, and no routine line is built for it.
    public void A_listener_of_warnings_takes_no_routine_line()
    {
        var heard = new List<string>();
        void Hear(LogEntry entry) => heard.Add(entry.ToString());
        // Least is left alone, since with no output and Enabled false the Warned listener is the
        // only taker.
        var (wasOutput, wasEnabled) = (Log.Output, Log.Enabled);
        (Log.Output, Log.Enabled) = (null, false);
        Log.Warned += Hear;
        try
        {
            Log.Debug($"step {Costly("debug")}");
            Log.Info($"started {Costly("info")}");
            Log.Warning($"slow {Costly("warning")}");
            Log.Error($"broken {Costly("error")}");
            Assert.False(Log.Takes(LogLevel.Info));
        }
        finally
        {
            Log.Warned -= Hear;
            (Log.Output, Log.Enabled) = (wasOutput, wasEnabled);
        }

        Assert.Equal(["warning", "error"], computed);
        Assert.Equal(["Warning: slow warning", "Error: broken error"], heard);
    }

    /// <summary>
    /// Notes that a hole was evaluated and returns its argument, so the same word can be looked for
    /// both in computed and in the finished line.
    /// </summary>
    private string Costly(string what)
    {
        computed.Add(what);
        return what;
    }
}
