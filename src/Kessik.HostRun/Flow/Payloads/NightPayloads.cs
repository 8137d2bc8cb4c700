using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Payloads;

public sealed class HandleIntroNightCommandData() : CommandData(OpCode.IntroNight)
{
    public required List<RoleList> playerRoles { get; init; }
}

public sealed class HandleNightCommandData() : CommandData(OpCode.HandleNight)
{
    public required List<int> inGamePlayerIds { get; init; }

    public required int maxNightActionCount { get; init; }

    /// <summary>The effects of the last-move cards end.</summary>
    public required bool resetSpecialData { get; init; }

    /// <summary>Whom the day voted out; -1 for nobody.</summary>
    public required int exitedPlayer { get; init; }
}

/// <summary>What the three parts of the night share.</summary>
public abstract class WaitForNightActionsCommandData(OpCode opCode) : CommandData(opCode)
{
    public required List<int> inGamePlayerIds { get; init; }

    public required DateTime utcNow { get; init; }

    public required NightNumber nightNumber { get; init; }
}

public sealed class WaitForFirstPartOfTheNightActionsCommandData()
    : WaitForNightActionsCommandData(OpCode.WaitForFirstPartOfTheNightAction);

public sealed class WaitForSecondPartOfTheNightActionsCommandData()
    : WaitForNightActionsCommandData(OpCode.WaitForSecondPartOfTheNightAction)
{
    /// <summary>Whose ability is gone tonight; -1 for nobody.</summary>
    public required int magicianSelectedId { get; init; }
}

public sealed class WaitForThirdPartOfTheNightActionsCommandData()
    : WaitForNightActionsCommandData(OpCode.WaitForThirdPartOfTheNightAction)
{
    public required List<int> oceanSelectedList { get; init; }
}

public sealed class HandleOceanNightCommandData() : CommandData(OpCode.HandleOceanNight)
{
    public required List<int> oceanList { get; init; }

    /// <summary>The list before tonight's pick was added.</summary>
    public required List<int> awakenedList { get; init; }
}

public sealed class UpdateNightActionSelectionCommandData() : CommandData(OpCode.UpdateNightActionSelection)
{
    public required RoleActionsData roleActionsData { get; init; }

    /// <summary>When this part of the night began.</summary>
    public required DateTime startTime { get; init; }
}
