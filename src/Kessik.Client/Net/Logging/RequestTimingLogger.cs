/*
 * Logs the start and end of each exchange and appends a CSV row for each completed one.
 * LogComplete makes sure of the header first, then appends; both file steps take the same lock,
 * and their failures become warnings that do not reach the caller.
 */
namespace Kessik.Client.Net.Logging;

/// <summary>Writes how long each exchange took, to the log and as a row of a file in the data folder.</summary>
public static class RequestTimingLogger
{
    private const string Header = "timestampUtc,method,url,statusCode,elapsedMs,success\n";

    private static readonly Lock FileLock = new();
    /// <summary>
    /// The path whose header is known to be in place, which spares later calls the check on disk.
    /// </summary>
    private static string? fileWithHeader;

    public static string LogFilePath => Path.Combine(Device.DataPath, "backend_request_timings.csv");

    public static void LogStart(string method, string url) => Log.Info($"[ReqTiming] START {method} {Redaction.Url(url)}");

    public static void LogComplete(string method, string url, long status, long elapsedMs, bool success)
    {
        url = Redaction.Url(url);
        Log.Info($"[ReqTiming] DONE {method} {url} status={status} ms={elapsedMs} success={success}");
        // Must come before the append, which would itself create a missing file, but without the
        // header.
        EnsureHeader();
        // Keeps the url within one cell and one row: "ids=1,2" becomes "ids=1%2C2".
        var cell = url.Replace(",", "%2C").ReplaceLineEndings("%0A");
        try
        {
            lock (FileLock)
                File.AppendAllText(LogFilePath, $"{Clock.UtcNow:O},{method},{cell},{status},{elapsedMs},{success}\n");
        }
        catch (Exception error)
        {
            Log.Warning($"[ReqTiming] Failed to write log file: {error.Message}");
        }
    }

    public static void EnsureHeader()
    {
        var path = LogFilePath;
        try
        {
            lock (FileLock)
            {
                if (fileWithHeader != path && !File.Exists(path))
                    File.WriteAllText(path, Header);
                // Reached only when nothing above threw, so after a failed write the next call
                // tries again.
                fileWithHeader = path;
            }
        }
        catch (Exception error)
        {
            Log.Warning($"[ReqTiming] Failed to init log file at {path}: {error.Message}");
        }
    }
}
