namespace Kessik.Client.Economy.Rewards;

/// <summary>A package that the server has granted to the player.</summary>
/// <param name="packageId">Names this grant, and is sent back to claim it.</param>
public record BasePackageType(int typeCode, bool isClaimed, int packageId, string displayName, IReadOnlyList<PackageItem> items)
{
    public const int ServerTypeCode = 123;
}

public sealed record LuckyWheelPackage(bool isClaimed, int packageId)
    : BasePackageType(ServerTypeCode, isClaimed, packageId, "", []);
