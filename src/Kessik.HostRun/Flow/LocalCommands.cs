/*
 * Holds two commands that stay on this client: one that finishes as soon as it executes, and one
 * that does nothing. StepLedger queues the first to run actions behind the commands already
 * waiting, and its IsStep leaves that code out, so the match's step stays as it was.
 */
using Kessik.HostRun.Flow.Payloads;

namespace Kessik.HostRun.Flow;

/// <summary>Never sent: it runs its completion action once everything queued before it has finished.</summary>
public sealed class EmptyCommand(int commandNumber, int dayNumber) : BasicCommand
{
    public override EmptyCommandData Payload { get; } = new() { commandNumber = commandNumber, dayNumber = dayNumber };

    public override string Name() => "EmptyCommand";

    public override void Execute() => Finish();

    public override int Number() => throw new NotSupportedException();

    /// <summary>
    /// The number is fixed by the constructor, so code that renumbers commands must pass this one
    /// by.
    /// </summary>
    public override void SetNumber(int number) => throw new NotSupportedException();

    public override int GetOpCode() => (int)OpCode.EmptyCommand;

    public override int GetDayNumber() => Payload.dayNumber;
}

/// <summary>Stands for no command.</summary>
public sealed class NullCommand : BasicCommand
{
    public override CommandData? Payload => null;

    public override string Name() => "Null";

    public override int Number() => 0;

    public override int GetOpCode() => -1;

    public override int GetDayNumber() => -1;

    /// <summary>
    /// Unlike EmptyCommand, this does not call Finish.
    /// </summary>
    public override void Execute()
    {
    }

    public override void SetNumber(int number)
    {
    }

    public override void Redo()
    {
    }

    public override void Undo()
    {
    }
}
