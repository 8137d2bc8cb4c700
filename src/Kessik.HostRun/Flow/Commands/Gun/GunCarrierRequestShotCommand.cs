/*
 * Opens the target choice for the gun's holder while the day's speaking phase continues. Clients
 * run the same steps, and canUse decides which of them may really shoot. The command finishes
 * without waiting for a choice.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Offers the gun's holder the targets. The speech goes on meanwhile.</summary>
public sealed class GunCarrierRequestShotCommand(GameModel gameModel, GunCarrierRequestShotCommandData data)
    : TableCommand<GunCarrierRequestShotCommandData>(gameModel, data)
{
    public GunCarrierRequestShotCommand(int commandNumber, int dayNumber, GameModel gameModel, int senderId, DateTime utcNow)
        : this(gameModel, new() { senderId = senderId, utcNow = utcNow }) => Sign(commandNumber, dayNumber);

    public override string Name() => "SendGunCarrierRequestShotCommand";

    public override bool FitsTable() => IsSeat(data.senderId);

    protected override void Play()
    {
        SetPhase(GameStates.DaySpeaking);
        // If seat 3 sent the request and holds the gun, this is true for a client at seat 3 that
        // is still playing, and false at seat 5.
        var canUse = AmIPlaying && data.senderId == Table.myId && Table.GetGun().CarrierId == Table.myId;
        var targets = Table.TryRemoveGodFromList(Table.GetInGamePlayerIds(false));
        // The time already spent since utcNow is passed along, so a late start can be allowed for.
        CommonPort.OpenGunCarrierAbility(SecondsSince(data.utcNow), targets, Strategy.GunCarrierShot, canUse, DefaultLength);
        Finish();
    }
}
