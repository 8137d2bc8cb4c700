namespace Kessik.Client.Match.ServerRun.Scene;

/// <summary>The task of a feature that is built at once.</summary>
public static class FeatureTask
{
    /// <summary>
    /// Runs the build and answers a completed task, or, when a step of it fails, a faulted one: the failure is handed back in
    /// the task rather than thrown at whoever asked for the feature.
    /// </summary>
    public static Task Of(Action build)
    {
        try
        {
            build();
            return Task.CompletedTask;
        }
        catch (Exception error)
        {
            return Task.FromException(error);
        }
    }
}
