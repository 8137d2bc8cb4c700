using Kessik.Client.Economy.ShopCore.Model;

namespace Kessik.Client.Economy.Shop.Packages;

/// <summary>The day's packages and when they turn next, as the server wrote it.</summary>
public sealed class RotationalShopPackagesData(List<ShopPackageModel> shopPackages, string? nextRotate)
{
    public List<ShopPackageModel> ShopPackages { get; } = shopPackages;

    public string? NextRotate { get; } = nextRotate;
}
