using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>A part of the night, as a client that comes back while it runs plays it again.</summary>
public interface INightPart
{
    /// <summary>
    /// Set on a part played again for a player who came back: when too little of it is left to choose in, the player sleeps
    /// through the rest, and this tells them why.
    /// </summary>
    Action? whenPastAsking { get; set; }
}

/// <summary>One of the three parts of a night. The command finishes at once; the part lasts until the host's time-out.</summary>
public abstract class WaitForNightActionsCommand<TData>(GameModel gameModel, TData data)
    : TableCommand<TData>(gameModel, data), INightPart where TData : WaitForNightActionsCommandData
{
    /// <summary>
    /// The seconds of a part that a player who comes back needs, at the least, to read its dialog, choose and confirm: a
    /// dialog that opened for a second and closed would tell them nothing.
    /// </summary>
    public const float LeastTimeToChoose = 4;

    private bool isPastAsking;

    public Action? whenPastAsking { get; set; }

    /// <summary>The local player is alive, holds a role that wakes in this part, and has the time to choose.</summary>
    protected bool canAction => !isPastAsking && isWoken;

    private bool isWoken =>
        data.inGamePlayerIds.Contains(Table.myId)
        && gameModel.gameInfromationController.gameConfig.nightStatesConfig.IsAuthorized(data.nightNumber, MyRole.GetRoleType());

    protected float nightTime => gameModel.GetPartOfTheNightTime(data.nightNumber);

    public override bool FitsTable() => AreSeats(data.inGamePlayerIds) && Enum.IsDefined(data.nightNumber);

    protected void BeginPart(NightStateType part)
    {
        Table.SetNightStateType(part);
        SetPhase(GameStates.NightActions);
        Finish();
        Flow.waitForStartTime = data.utcNow;
        MyRole.SetTimeOutAction(data.opCode);
        if (whenPastAsking is { } tell && isWoken && nightTime - SecondsSince(data.utcNow) < LeastTimeToChoose)
        {
            isPastAsking = true;
            tell();
        }
    }
}
