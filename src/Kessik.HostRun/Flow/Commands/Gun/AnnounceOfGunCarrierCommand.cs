/*
 * Settles a gun that was not fired in time. Play words the announcement by bullet type, updates
 * the table at once, and lets CommonPort present the result. The death is shown and the command
 * finished in the callback, after the table has already changed.
 */
using Kessik.HostRun.Content;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>A gun is still unfired when the speeches end. A real one goes off in its holder's hand.</summary>
public sealed class AnnounceOfGunCarrierCommand(GameModel gameModel, AnnounceOfGunCarrierCommandData data)
    : TableCommand<AnnounceOfGunCarrierCommandData>(gameModel, data)
{
    public AnnounceOfGunCarrierCommand(
        int commandNumber, int dayNumber, GameModel gameModel, DateTime utcNow, int gunCarrierId,
        GunnerRole.BulletType bulletType)
        : this(gameModel, new() { utcNow = utcNow, gunCarrierId = gunCarrierId, bulletType = bulletType }) =>
        Sign(commandNumber, dayNumber);

    public override string Name() => "GunExplosion";

    public override bool FitsTable() => IsSeat(data.gunCarrierId);

    protected override void Play()
    {
        var texts = gameModel.gameInfromationController.gameConfig.moderatorTextConfig;
        var format = data.bulletType switch
        {
            GunnerRole.BulletType.Real => texts.announceRealOfGunCarrier,
            GunnerRole.BulletType.Blank => texts.announceBlankOfGunCarrier,
            _ => "",
        };
        var text = string.Format(format, SeatNumber.Shown(data.gunCarrierId));
        // Holder and bullet come from the payload and not from the table's gun, so clearing the
        // gun below loses nothing that the callback needs.
        var isRealBullet = data.bulletType == GunnerRole.BulletType.Real;
        // With a real bullet and holder 4, seat 4 becomes a spectator here and its death is shown
        // later. With a blank, both steps are skipped.
        if (isRealBullet)
            Table.AddSpectator(data.gunCarrierId);
        Table.ClearGun();
        CommonPort.AnnounceOfGunCarrier(text, () =>
        {
            if (isRealBullet)
                ShowDeath(data.gunCarrierId);
            Finish();
        }, data.gunCarrierId, data.bulletType);
    }
}
