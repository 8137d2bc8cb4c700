namespace Kessik.HostRun.Flow;

/// <summary>A command that finishes once, and then runs its completion action.</summary>
public abstract class BasicCommand : ICommand
{
    private Action? onComplete;
    private bool isFinished;

    public abstract CommandData? Payload { get; }

    public abstract string Name();

    public abstract void Execute();

    public abstract int Number();

    public abstract void SetNumber(int number);

    public abstract int GetOpCode();

    public abstract int GetDayNumber();

    /// <summary>Whether every id and value that the step would use is one that this table has.</summary>
    public virtual bool FitsTable() => true;

    public virtual void Redo() => throw new NotSupportedException();

    public virtual void Undo() => throw new NotSupportedException();

    public void RegisterOnComplete(Action action) => onComplete = action;

    public bool IsFinished() => isFinished;

    /// <summary>
    /// Runs the completion action before it returns. A second call does nothing: the host must not take a step twice.
    /// </summary>
    public void Finish()
    {
        if (isFinished)
            return;
        isFinished = true;
        onComplete?.Invoke();
    }

    /// <summary>Marks a command from the match's stored history as done, without running anything.</summary>
    public void FakeFinish() => isFinished = true;
}
