/*
 * Defines the payloads for a leaving player's last-move card: a wait for the card, its
 * announcement, and then the payloads of the single cards. The cards that need a choice come in
 * pairs, where the wait carries exitPlayerId and a time, and the answer repeats exitPlayerId
 * beside what was chosen. SetFinalShotCommandData has no wait and names the leaving player alone.
 */
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Payloads;

public sealed class WaitForLastMoveSelectCommandData() : CommandData(OpCode.WaitForLastMoveSelect)
{
    public required int exitPlayerId { get; init; }

    /// <summary>
    /// Named utc where most of the waits here use utcNow. No attribute renames it, so the property
    /// name is the JSON name and cannot be changed on one side alone.
    /// </summary>
    public required DateTime utc { get; init; }
}

public sealed class AnnounceLastMoveCommandData() : CommandData(OpCode.AnnounceLastMove)
{
    /// <summary>
    /// The selector travels as Item1 and the card as Item2. This announcement has no exitPlayerId;
    /// the selector is the one player it names.
    /// </summary>
    public required (int selector, LastMove card) selectorLastMove { get; init; }
}

public sealed class WaitForVertigoSelectCommandData() : CommandData(OpCode.WaitForVertigoSelect)
{
    public required int exitPlayerId { get; init; }

    public required DateTime utcNow { get; init; }
}

public sealed class SetVertigoOnPlayerCommandData() : CommandData(OpCode.SetVertigoOnPlayer)
{
    public required int vertigoPlayerId { get; init; }

    public required int exitPlayerId { get; init; }
}

public sealed class WaitForGreenPathSelectCommandData() : CommandData(OpCode.WaitForGreenPathSelect)
{
    public required int exitPlayerId { get; init; }

    public required DateTime utcNow { get; init; }
}

public sealed class AnnounceGreenPathCommandData() : CommandData(OpCode.AnnounceGreenPath)
{
    public required int greenPathPlayerId { get; init; }

    public required int exitPlayerId { get; init; }
}

public sealed class WaitForRedCarpetSelectCommandData() : CommandData(OpCode.WaitForRedCarpetSelect)
{
    public required int exitPlayerId { get; init; }

    /// <summary>Despite its name, the time at which the wait began.</summary>
    public required DateTime spentTime { get; init; }
}

public sealed class AnnounceRedCarpetCommandData() : CommandData(OpCode.AnnounceRedCarpet)
{
    public required int redCarpetPlayerId { get; init; }

    public required int exitPlayerId { get; init; }
}

public sealed class WaitForBeautifulMindSelectCommandData() : CommandData(OpCode.WaitForBeautifulMindSelect)
{
    public required int exitPlayerId { get; init; }

    public required DateTime utcNow { get; init; }
}

public sealed class AnnounceBeautifulMindCommandData() : CommandData(OpCode.AnnounceBeautifulMind)
{
    /// <summary>The guess; -1 and the default role when there was none.</summary>
    public required (int playerId, RoleList role) beautifulMindData { get; init; }

    /// <summary>
    /// Required even when no guess was made, so it must be set beside a playerId of -1 too.
    /// </summary>
    public required bool success { get; init; }

    public required int exitPlayerId { get; init; }
}

public sealed class SetFinalShotCommandData() : CommandData(OpCode.SetFinalShot)
{
    public required int exitPlayerId { get; init; }
}
