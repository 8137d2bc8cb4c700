namespace Kessik.Engine;

/// <summary>For the backend calls that nobody waits for: a failure is only worth a warning.</summary>
public static class Unawaited
{
    /// <param name="what">Says, after "Failed", what was being done.</param>
    /// <remarks>The warning is written on the main thread while a game runs, as every line of a worker is.</remarks>
    public static async void Forget(this Task task, string tag, string what)
    {
        try
        {
            // Not on the main thread: a game that stops meanwhile never runs what it was posted, and the failure would go
            // unobserved.
            await task.ConfigureAwait(false);
        }
        catch (Exception error)
        {
            var line = $"[{tag}] Failed {what}: {error.Message}";
            if (GameLoop.IsRunning)
                MainThread.Post(() => Log.Warning(line));
            else
                Log.Warning(line);
        }
    }

    /// <summary>
    /// Reads the task's failure as soon as it fails, wherever it does: its awaiter on the main thread handles it as ever, but
    /// a game that stops before that awaiter resumes leaves no failure unobserved.
    /// </summary>
    public static Task Observed(this Task task)
    {
        _ = task.ContinueWith(
            static failed => _ = failed.Exception,
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
        return task;
    }
}
