/*
 * Resolves a shot from the gun's holder at a target. Play reads the bullet from the table, records
 * a death if it is real, removes the gun and its pending target, and then has CommonPort show the
 * shot. The callback shows the death and finishes the command.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Fires the gun. A real bullet kills.</summary>
public sealed class GunCarrierShotResultCommand(GameModel gameModel, GunCarrierShotResultCommandData data)
    : TableCommand<GunCarrierShotResultCommandData>(gameModel, data)
{
    public GunCarrierShotResultCommand(int commandNumber, int dayNumber, GameModel gameModel, int senderId, int targetId)
        : this(gameModel, new() { senderId = senderId, targetId = targetId }) => Sign(commandNumber, dayNumber);

    public override string Name() => "WaitGunCarrierShotCommand";

    public override bool FitsTable() => AreSeats(data.senderId, data.targetId);

    protected override void Play()
    {
        SetPhase(GameStates.DaySpeaking);
        var (shooter, target) = (data.senderId, data.targetId);
        // Read this before ClearGun, because the payload does not carry the bullet. The callback
        // relies on the local copy, as the gun is gone by then.
        var isRealBullet = Table.GetGun().Bullet == GunnerRole.BulletType.Real;
        if (isRealBullet)
        {
            // A blank leaves this field as it was and the target in the game.
            Table.playerKilledByTheGunCarrier = target;
            Table.AddSpectator(target);
        }

        Table.ClearGunCarrierTargetId();
        Table.ClearGun();
        Logic.UpdateGunCarrier(shooter, target);

        CommonPort.GunCarrierShotResult($"shot from {shooter} to {target}", (shooter, target), isRealBullet, () =>
        {
            if (isRealBullet)
                ShowDeath(target);
            Finish();
        });
    }
}
