namespace Kessik.Client.Match.ServerRun.Start;

/// <summary>
/// The rest of a presenter's step, after it has returned to the registry at its first wait. Its failure is logged as the
/// registry logs a handler's.
/// </summary>
public static class Detached
{
    public static async void Run(Task step, string presenter)
    {
        try
        {
            await step;
        }
        catch (Exception exception)
        {
            Log.Error($"[{presenter}] {exception}");
        }
    }
}
