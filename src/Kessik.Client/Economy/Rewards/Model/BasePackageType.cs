using Kessik.Client.Content.Rewards;
namespace Kessik.Client.Economy.Rewards;

/// <summary>A package that the server has granted to the player.</summary>
/// <param name="readyToClaim">The grant's "is_claimed" flag.</param>
/// <param name="packageId">Names this grant, and is sent back to claim it.</param>
public class BasePackageType(int typeCode, bool readyToClaim, int packageId, string displayName, IReadOnlyList<PackageItem> items)
{
    public const int ServerTypeCode = 123;

    public int typeCode { get; } = typeCode;

    public bool isClaimed { get; } = readyToClaim;

    public int packageId { get; } = packageId;

    public IReadOnlyList<PackageItem> items { get; } = items;

    public string displayName { get; } = displayName;
}
