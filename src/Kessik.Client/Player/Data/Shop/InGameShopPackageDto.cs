using Kessik.Client.Player.Data.Shop;
using Newtonsoft.Json;

namespace Features.ShopFeature.InGameShop.Dtos;

/// <summary>The catalogue of the in-match shop. <c>Status</c> is "ENABLED" or "DISABLED".</summary>
public sealed class InGameShopPackageDto
{
    [JsonProperty("status")] public string? Status { get; set; }
    [JsonProperty("packages")] public List<ShopPackageDto> ShopPackages { get; set; } = [];
}
