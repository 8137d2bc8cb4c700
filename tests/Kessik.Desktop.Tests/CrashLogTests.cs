/*
 * Lets CrashLog.Guard catch an exception and then reads the report from the path it announces.
 * This runs once with a usable data folder and once with a file blocking it.
 */
using Kessik.Engine;

namespace Kessik.Desktop.Tests;

public sealed class CrashLogTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_crash_is_written_down_with_the_latest_errors_and_its_place_is_told(bool dataFolderWorks)
    {
        using var data = new ScratchFolder();
        if (!dataFolderWorks)
            File.WriteAllText(Path.Join(data.Path, "crashes"), "");
        var notices = new StringWriter();
        using var crashLog = new CrashLog(data.Path, notices, TimeProvider.System);
        // The full stop in "error 1." keeps it from matching "error 10." or "error 100.", so its
        // absence shows that old errors were dropped.
        for (var i = 1; i <= 100; i++)
            Log.Error($"error {i}.");
        Log.Info("small talk");

        Assert.Equal(ExitCode.Crash, crashLog.Guard(() => throw new InvalidOperationException("the last straw")));

        var path = notices.ToString().Split(" written in ")[1].TrimEnd();
        var text = File.ReadAllText(path);
        // With the folder blocked, the report lies outside the scratch folder, whose disposal
        // would not remove it.
        File.Delete(path);
        Assert.Equal(dataFolderWorks, path.StartsWith(data.Path, StringComparison.Ordinal));
        Assert.All(["the last straw", nameof(CrashLog.Guard), "error 100."], part => Assert.Contains(part, text));
        Assert.All(["error 1.", "small talk"], part => Assert.DoesNotContain(part, text));
    }
}
