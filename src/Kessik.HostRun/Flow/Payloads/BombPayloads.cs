/*
 * Defines the payloads for the sleep that a bomb brings in the middle of the day: its
 * announcement, the waits for the guardian and the carrier, their decisions and the result. Each
 * class fixes its opcode through the CommandData constructor, and a required member missing from
 * the JSON makes PayloadJson refuse the text.
 */
namespace Kessik.HostRun.Flow.Payloads;

public sealed class AnnounceEarlyMidDaySleepCommandData() : CommandData(OpCode.AnnounceEarlyMidDaySleep);

public sealed class WaitForGuardianActionCommandData() : CommandData(OpCode.WaitForGuardianAction)
{
    public required DateTime utcNow { get; init; }
}

public sealed class AnnounceGuardianDecisionCommandData() : CommandData(OpCode.AnnounceGuardianDecision)
{
    public required bool didSacrifice { get; init; }
}

public sealed class WaitForBombCarrierCommandData() : CommandData(OpCode.WaitForBombCarrier)
{
    public required int carrierId { get; init; }

    public required DateTime utcNow { get; init; }
}

public sealed class UpdateBombCarrierDecisionCommandData() : CommandData(OpCode.UpdateBombCarrierDecision)
{
    /// <summary>-2 when the guardian declines; with any other value the selector takes the bomb.</summary>
    public required int selectedPassword { get; init; }

    /// <summary>
    /// Required even when selectedPassword is -2, so the presence of an id does not mean that the
    /// bomb was taken.
    /// </summary>
    public required int selectorId { get; init; }

    public required int guardianId { get; init; }

    public required DateTime startTime { get; init; }
}

public sealed class AnnounceEarlyMidDaySleepResultCommandData() : CommandData(OpCode.AnnounceEarlyMidDaySleepResult)
{
    public required int bombPass { get; init; }

    public required int selectedPass { get; init; }
}
