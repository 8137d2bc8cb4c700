namespace Kessik.Client.Match.HostRun.Relay;

/// <summary>For the backend calls that nobody waits for: a failure is only worth a warning.</summary>
public static class Unawaited
{
    /// <param name="what">Says, after "Failed", what was being done.</param>
    public static async void Forget(this Task task, string tag, string what)
    {
        try
        {
            await task;
        }
        catch (Exception error)
        {
            Log.Warning($"[{tag}] Failed {what}: {error.Message}");
        }
    }
}
