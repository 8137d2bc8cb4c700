/*
 * Stores the chosen target and arranges for the shot to be resolved when the speech is over.
 * Nobody is hurt here: the table keeps the target, and Flow is told to go on with the gun's result
 * once the voice completes.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Records whom the gun's holder shoots. The shot falls when the current speech ends.</summary>
public sealed class WaitForShotGunCarrierCommand(GameModel gameModel, WaitForShotGunCarrierCommandData data)
    : TableCommand<WaitForShotGunCarrierCommandData>(gameModel, data)
{
    public WaitForShotGunCarrierCommand(int commandNumber, int dayNumber, GameModel gameModel, int senderId, int targetId)
        : this(gameModel, new() { senderId = senderId, targetId = targetId }) => Sign(commandNumber, dayNumber);

    public override string Name() => "WaitGunCarrierShotCommand";

    public override bool FitsTable() => AreSeats(data.senderId, data.targetId);

    protected override void Play()
    {
        var (shooter, target) = (data.senderId, data.targetId);
        // The shooter must hold the gun at this moment, and both must still be playing. With the
        // gun at seat 4, a shot from 4 at 6 passes, while 4 at 4 or 5 at 6 is ignored.
        if (shooter == Table.GetGun().CarrierId && shooter != target && Table.IsPlaying(shooter) && Table.IsPlaying(target))
        {
            SetPhase(GameStates.DaySpeaking);
            Logic.UpdateGunCarrierTargetId(target);
            Flow.SetOnCompleteVoice(SpeechEnd.GunShotResult);
            Strategy.SetOnTimeoutAction(OpCode.ActivateVoice);
        }
        else
        {
            Log.Warning($"Ignored a shot that player {shooter} cannot fire at player {target}");
        }

        // An ignored shot also finishes, so it does not hold up the command.
        Finish();
    }
}
