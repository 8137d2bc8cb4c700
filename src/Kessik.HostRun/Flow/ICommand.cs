namespace Kessik.HostRun.Flow;

/// <summary>One step of a match. The text form of a command that travels is the JSON of its payload.</summary>
public interface ICommand
{
    /// <summary>None only for <see cref="NullCommand"/>.</summary>
    CommandData? Payload { get; }

    int GetOpCode();

    int GetDayNumber();

    string Name();

    bool IsFinished();

    /// <summary>Replaces the action that runs when the command finishes.</summary>
    void RegisterOnComplete(Action action);

    void SetNumber(int number);

    /// <summary>Starts the step. The queue waits until it has finished, which may be now or in a later frame.</summary>
    void Execute();

    void Redo();

    void Undo();
}
