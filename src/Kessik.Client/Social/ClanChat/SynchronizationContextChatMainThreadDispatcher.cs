namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

/// <summary>
/// Runs work on the main thread: at once when called there, else posted to the main thread's queue, which runs posted work
/// in posting order.
/// </summary>
public sealed class SynchronizationContextChatMainThreadDispatcher : ChatMainThreadDispatcher
{
    private readonly SynchronizationContext synchronizationContext;

    public SynchronizationContextChatMainThreadDispatcher(SynchronizationContext synchronizationContext) =>
        this.synchronizationContext = synchronizationContext ?? throw new ArgumentNullException(nameof(synchronizationContext));

    public void Dispatch(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (SynchronizationContext.Current == synchronizationContext)
        {
            action();
            return;
        }
        synchronizationContext.Post(_ => action(), null);
    }
}
