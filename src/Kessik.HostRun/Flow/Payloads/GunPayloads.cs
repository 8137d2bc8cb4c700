/*
 * Defines the payloads of the gun carrier's shot, from the request through the wait to the result,
 * and the notice of a gun left unfired.
 */
namespace Kessik.HostRun.Flow.Payloads;

/// <summary>
/// Travels under RequestGunCarrierAbility, which differs from the class name, so search for both
/// when tracing it.
/// </summary>
public sealed class GunCarrierRequestShotCommandData() : CommandData(OpCode.RequestGunCarrierAbility)
{
    public required int senderId { get; init; }

    public required DateTime utcNow { get; init; }
}

public sealed class WaitForShotGunCarrierCommandData() : CommandData(OpCode.WaitForShotGunCarrier)
{
    public required int senderId { get; init; }

    /// <summary>
    /// Required here as well as in the result, so the target has to be given when the wait is
    /// created.
    /// </summary>
    public required int targetId { get; init; }
}

public sealed class GunCarrierShotResultCommandData() : CommandData(OpCode.GunCarrierShotResult)
{
    public required int senderId { get; init; }

    public required int targetId { get; init; }
}

/// <summary>A gun that was still unfired when the speeches ended.</summary>
public sealed class AnnounceOfGunCarrierCommandData() : CommandData(OpCode.AnnounceOfGunCarrier)
{
    public required DateTime utcNow { get; init; }

    public required int gunCarrierId { get; init; }

    public required GunnerRole.BulletType bulletType { get; init; }
}
