/*
 * Closes the handshake by making the player left alone a spectator, unless there is no such player
 * or it is the game master. CommonPort then shows the outcome and receives Finish as its callback.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Puts out the player with whom nobody shook hands.</summary>
public sealed class AnnounceHandshakeResultCommand(GameModel gameModel, AnnounceHandshakeResultCommandData data)
    : TableCommand<AnnounceHandshakeResultCommandData>(gameModel, data)
{
    public AnnounceHandshakeResultCommand(
        int commandNumber, int dayNumber, GameModel gameModel, int alonePlayer, bool isLoopResult)
        : this(gameModel, new() { alonePlayer = alonePlayer, isLoopResult = isLoopResult }) => Sign(commandNumber, dayNumber);

    public override string Name() => "AnnounceHandshakeResult";

    public override bool FitsTable() => IsSeatOrNobody(data.alonePlayer);

    protected override void Play()
    {
        var alone = data.alonePlayer;
        // Here -1 stands for nobody. With the game master at seat 0, the values -1 and 0 remove no
        // one, while 7 makes seat 7 a spectator.
        var doesNobodyLeave = alone == -1 || alone == Table.GetGodId();
        if (!doesNobodyLeave)
            Table.AddSpectator(alone);
        // The flag is also true when nobody leaves, whatever isLoopResult says. The role is looked
        // up for -1 as well.
        CommonPort.AnnounceHandshakeResult(alone, data.isLoopResult || doesNobodyLeave, Table.GetRoleType(alone), Finish);
    }
}
