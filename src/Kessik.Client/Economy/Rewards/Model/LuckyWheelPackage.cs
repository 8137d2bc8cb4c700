/*
 * Passes readyToClaim on as isClaimed, with no name or items.
 */
namespace Kessik.Client.Economy.Rewards;

public sealed class LuckyWheelPackage(bool readyToClaim, int packageId)
    : BasePackageType(ServerTypeCode, readyToClaim, packageId, "", []);
