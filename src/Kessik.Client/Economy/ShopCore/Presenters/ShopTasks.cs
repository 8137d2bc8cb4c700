namespace Kessik.Client.Economy.ShopCore.Presenters;

internal static class ShopTasks
{
    /// <summary>Runs the work now; its failure fails the task instead of reaching the caller.</summary>
    public static Task Run(Action work)
    {
        try
        {
            work();
            return Task.CompletedTask;
        }
        catch (Exception failure)
        {
            return Task.FromException(failure);
        }
    }
}
