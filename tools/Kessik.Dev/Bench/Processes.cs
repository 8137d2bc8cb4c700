using System.Diagnostics;

namespace Kessik.Dev.Bench;

public static class Processes
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>How to start one of our programs from the folder that this one runs in, with its output to be read.</summary>
    public static ProcessStartInfo Ours(string program, params IEnumerable<string> arguments) =>
        new("dotnet", [Path.Join(AppContext.BaseDirectory, $"{program}.dll"), .. arguments]) { RedirectStandardOutput = true };

    /// <summary>
    /// How to start the game as players get it, as <c>./run</c> does: its native image, which <c>./dev bench</c> leaves beside
    /// this program's folder where the native compiler can be had, or else (and with KESSIK_NATIVE_IMAGE=0) the build for the
    /// JIT in this program's folder.
    /// </summary>
    public static ProcessStartInfo Game(params IEnumerable<string> arguments)
    {
        var image = Path.GetFullPath(Path.Join(AppContext.BaseDirectory, "..", "..", "Kessik.Desktop", "native", "Kessik.Desktop"));
        return Environment.GetEnvironmentVariable("KESSIK_NATIVE_IMAGE") != "0" && File.Exists(image)
            ? new(image, arguments) { RedirectStandardOutput = true }
            : Ours("Kessik.Desktop", arguments);
    }

    extension(Process process)
    {
        /// <summary>
        /// Reads the output up to a line that holds <paramref name="text"/>; false if the process ends or stalls before that.
        /// </summary>
        public bool WaitForLine(string text) => process.ReadLineHolding(text, 2 * Patience) is not null;

        /// <summary>
        /// Reads the output up to a line that holds <paramref name="text"/>, and returns it; null if the process ends before that,
        /// or is killed for taking longer than <paramref name="patience"/>.
        /// </summary>
        public string? ReadLineHolding(string text, TimeSpan patience)
        {
            using var watchdog = TimeProvider.System.CreateTimer(
                _ => process.Kill(), null, patience, Timeout.InfiniteTimeSpan);
            while (process.StandardOutput.ReadLine() is { } line)
            {
                if (line.Contains(text, StringComparison.Ordinal))
                    return line;
            }

            return null;
        }

        /// <summary>Asks the process to end, and kills it if it will not.</summary>
        public void Terminate()
        {
            if (process.HasExited)
                return;
            if (OperatingSystem.IsWindows())
                process.CloseMainWindow();
            else
                Process.Start("sh", ["-c", $"kill {process.Id}"]).Dispose();
            if (!process.WaitForExit(Patience))
                process.Kill();
            process.WaitForExit();
        }
    }
}
