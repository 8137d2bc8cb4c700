namespace Kessik.Engine.Tests;

public sealed class LogTests
{
    [Theory]
    [InlineData(LogLevel.Info, new[] { "Info: started", "Warning: slow" })]
    [InlineData(LogLevel.Debug, new[] { "Debug: a step", "Info: started", "Warning: slow" })]
    // Routine traffic is printed only when asked for, and every line is heard whatever is printed.
    public void Lines_below_the_least_level_are_heard_but_not_printed(LogLevel least, string[] printed)
    {
        var (output, heard) = (new StringWriter(), new List<LogLevel>());
        void Hear(LogEntry entry) => heard.Add(entry.Level);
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
        Assert.Equal([LogLevel.Debug, LogLevel.Info, LogLevel.Warning], heard);
    }
}
