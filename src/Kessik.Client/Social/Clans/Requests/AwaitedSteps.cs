namespace Kessik.Client.Social.Clans.Requests;

/// <summary>Steps of a <see cref="RequestQueue"/> that await their request.</summary>
internal static class AwaitedSteps
{
    /// <summary>An awaited step: the queue goes on when it ends true and fails when it ends false.</summary>
    public static void Add(this RequestQueue queue, Func<Task<bool>> step) =>
        queue.Add((next, stop) => Unawaited.Forget(Run(step, next, stop), "RequestQueue", "to run a step"));

    private static async Task Run(Func<Task<bool>> step, Action next, Action stop)
    {
        if (await step())
            next();
        else
            stop();
    }
}
