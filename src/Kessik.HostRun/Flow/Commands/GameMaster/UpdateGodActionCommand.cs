/*
 * Carries one action of the game master to the handler that applies it to the local table. Play
 * compares the sender with the seat this client holds as game master, and checks that the match is
 * a god match. A mismatch is logged and the action is dropped, otherwise GodActionHandlerFactory
 * picks the handler.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Carries out one of the game master's actions on every client.</summary>
public sealed class UpdateGodActionCommand(GameModel gameModel, UpdateGodActionCommandData data)
    : TableCommand<UpdateGodActionCommandData>(gameModel, data)
{
    public UpdateGodActionCommand(
        int commandNumber, int dayNumber, GameModel gameModel, (int act, int getter, int sender) godAction)
        : this(gameModel, new() { action = godAction }) => Sign(commandNumber, dayNumber);

    public override string Name() => "UpdateGodAction";

    public override bool FitsTable() => AreSeats(data.action.getter, data.action.sender);

    protected override void Play()
    {
        var (act, getter, sender) = data.action;
        var godId = Table.GetGodId();
        var isFromGod = sender == godId;
        if (!gameModel.isGodMatch)
            Log.Warning("My data is not consistent with host data!! it is not god match");
        if (!isFromGod)
            Log.Warning($"My data is not consistent with host data!! my god id is {godId} while data god id is {sender}");
        Log.Debug($"God Id Validation {isFromGod}");

        // Finish comes ahead of the return below, so a dropped action still completes its command.
        Finish();
        if (!isFromGod || !gameModel.isGodMatch)
            return;

        Log.Debug($"Received God Action Type and receiver with id {getter} with act {act}");
        try
        {
            // The cast accepts an undefined number too. A NotSupportedException thrown here ends
            // as a warning, while other exceptions leave Play.
            GodActionHandlerFactory.GetHandler((GodAction)act).HandleAction(gameModel, new(new(act, getter, sender)));
        }
        catch (NotSupportedException error)
        {
            Log.Warning(error.Message);
        }
    }
}
