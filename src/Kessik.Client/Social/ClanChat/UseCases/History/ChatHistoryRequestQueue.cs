namespace Brindlemoor.Features.Chat.Application;

/// <summary>
/// Runs the chat's history requests strictly one after another, in the order they were handed in. Each caller sees its own
/// request's outcome, and a failed request does not hold up the ones behind it.
/// </summary>
public sealed class ChatHistoryRequestQueue
{
    private readonly Lock sync = new();
    private Task tail = Task.CompletedTask;

    public Task Enqueue(Func<Task> operation)
    {
        ArgumentNullException.ThrowIfNull(operation);
        return Enqueue(async () =>
        {
            await operation().ConfigureAwait(true);
            return true;
        });
    }

    public Task<T> Enqueue<T>(Func<Task<T>> operation)
    {
        ArgumentNullException.ThrowIfNull(operation);
        lock (sync)
        {
            var previous = tail;
            var next = After(previous, operation);
            tail = Settled(next);
            return next;
        }
    }

    private static async Task<T> After<T>(Task previous, Func<Task<T>> operation)
    {
        await previous.ConfigureAwait(true);
        return await operation().ConfigureAwait(true);
    }

    private static async Task Settled(Task task)
    {
        try
        {
            await task.ConfigureAwait(true);
        }
        catch (Exception)
        {
            // Only this chained copy swallows it: the caller of the failed request still sees the failure.
        }
    }
}
