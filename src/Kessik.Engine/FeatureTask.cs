namespace Kessik.Engine;

/// <summary>The task of work that is done at once: a feature built, a card presented.</summary>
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

    /// <summary>The same for work that answers a value.</summary>
    public static Task<T> Of<T>(Func<T> work)
    {
        try
        {
            return Task.FromResult(work());
        }
        catch (Exception error)
        {
            return Task.FromException<T>(error);
        }
    }
}
