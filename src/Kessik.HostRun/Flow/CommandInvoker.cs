namespace Kessik.HostRun.Flow;

/// <summary>Starts at most one command a frame, from the moment that it is made ready. Until then commands only queue.</summary>
public sealed class CommandInvoker
{
    private readonly Queue<Action> waitingForEmptyQueue = new();
    private CommandManager? commandManager;

    public bool readyToExecute { get; private set; }

    /// <summary>Whether <see cref="Update"/> would do anything now.</summary>
    public bool HasWork => (readyToExecute && commandManager is { HasWork: true }) || CanRunWaitingAction;

    private bool IsQueueEmpty => commandManager is null || commandManager.CommandsCount() == 0;

    private bool CanRunWaitingAction => waitingForEmptyQueue.Count > 0 && IsQueueEmpty;

    public void Setup(CommandManager manager) => commandManager = manager;

    public void SetReadyToExecute()
    {
        Log.Debug("READY TO EXECUTE SET");
        readyToExecute = true;
    }

    public void Update()
    {
        if (readyToExecute && commandManager is null)
            Log.Error("command manager is null");
        else if (readyToExecute)
            commandManager?.HandleCommands();

        while (CanRunWaitingAction)
            Log.Guard(waitingForEmptyQueue.Dequeue());
    }

    /// <summary>
    /// Runs the action as soon as no command waits, which may be now. The last one started may still be running.
    /// </summary>
    public void AddToPendingCommandList(Action doneAction)
    {
        if (IsQueueEmpty)
            doneAction();
        else
            waitingForEmptyQueue.Enqueue(doneAction);
    }
}
