/*
 * Puts the table into the phase carried by the payload, stops the host's timer and finishes within
 * the same step, with no screen call to wait for.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Tells every client which phase's commands to accept next.</summary>
public sealed class ChangeGameStateCommand(GameModel gameModel, ChangeGameStateCommandData data)
    : TableCommand<ChangeGameStateCommandData>(gameModel, data)
{
    public ChangeGameStateCommand(int commandNumber, int dayNumber, GameModel gameModel, GameStates nextGameState)
        : this(gameModel, new() { nextGameState = nextGameState }) => Sign(commandNumber, dayNumber);

    public override string Name() => "ChangeGameStateCommand";

    /// <summary>
    /// An enum field can hold a number that names no member of GameStates; such a payload fails
    /// here.
    /// </summary>
    public override bool FitsTable() => Enum.IsDefined(data.nextGameState);

    protected override void Play()
    {
        SetPhase(data.nextGameState);
        CommonPort.StopHostTimer();
        Finish();
    }
}
