using Kessik.Client.Player.Data.Shop;

namespace Kessik.Client.Economy.Shop.Requests;

/// <summary>
/// The coin and gem catalogue or the day's rotation, as the client keeps it. Its members are stored under their own names,
/// "nextRotate" and "ShopPackages".
/// </summary>
public sealed class CurrencyAndRotationalShopPackagesDto
{
    /// <summary>When the rotation turns next, as the server wrote it; none for the coin and gem catalogue.</summary>
    public string? nextRotate;

    public List<ShopPackageDto> ShopPackages { get; set; } = [];
}
