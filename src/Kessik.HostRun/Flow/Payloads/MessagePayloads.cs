namespace Kessik.HostRun.Flow.Payloads;

/// <summary>A player's choice or request, for the host.</summary>
public sealed class MessageCommandData() : CommandData(OpCode.MessageCommand)
{
    /// <summary>The JSON text of the value that was chosen.</summary>
    public required string message { get; init; }

    public required MessageOpcodes messageOpcode { get; init; }
}

public sealed class EmptyCommandData() : CommandData(OpCode.EmptyCommand);
