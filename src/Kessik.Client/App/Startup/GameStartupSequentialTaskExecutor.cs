using Features.Core.DataManagement;
using Kessik.Core.Data;
using Kessik.Core.Hooks;
using Kessik.Core.Services;

namespace Kessik.Client.App.Startup;

/// <summary>Starts every task at once, waits for none, and retries each that fails.</summary>
public sealed class GameStartupSequentialTaskExecutor(IReadOnlyList<StartupTask> tasks)
{
    public const int MaxRetryAttempts = 5;

    private const string Tag = "[GameStartupSequentialTaskExecutor]";
    private const float RetryDelay = 0.5f;

    private string? startedForPlayer;

    /// <summary>The tasks run once for an account: after a switch, the last player's data must not stay on show.</summary>
    public void ExecuteTasks(Action? successCallback)
    {
        var player = DataStore.Field<ID>().Text;
        if (startedForPlayer != player)
        {
            startedForPlayer = player;
            foreach (var task in tasks)
                RunTaskWithRetry(task, MaxRetryAttempts);
        }
        successCallback?.Invoke();
    }

    private static void RunTaskWithRetry(StartupTask task, int remainingAttempts)
    {
        // The lines name the task by its method, which the log asks for only when somebody reads them.
        var (began, scene, attempt) = (Clock.Provider.GetTimestamp(), SceneDirector.Active.Name, MaxRetryAttempts + 1 - remainingAttempts);
        Log.Info($"{Tag} Calling {task.Method.Name} in scene [{scene}] (attempt {attempt}/{MaxRetryAttempts})");
        try
        {
            task(() => Report("succeeded"), () =>
            {
                Report("failed");
                RetryOrGiveUp("failed");
            });
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            RetryOrGiveUp("threw");
        }

        void Report(string outcome) =>
            Log.Info(
                $"{Tag} {task.Method.Name} in scene [{scene}] {outcome} after {(long)Clock.Provider.GetElapsedTime(began).TotalMilliseconds} ms (attempt {attempt}/{MaxRetryAttempts})");

        void RetryOrGiveUp(string outcome)
        {
            if (remainingAttempts > 1)
                ServiceLocator.Find<GlobalMonoBehaviour>().ExecuteCoroutine(
                    RetryDelay, () => RunTaskWithRetry(task, remainingAttempts - 1));
            else
                Log.Warning($"{Tag} Task {outcome} after {MaxRetryAttempts} attempts.");
        }
    }
}
