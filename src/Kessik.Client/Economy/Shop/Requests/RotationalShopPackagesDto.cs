using Kessik.Client.Player.Data.Shop;
using Newtonsoft.Json;

namespace Kessik.Client.Economy.Shop.Requests;

/// <summary>The day's rotation as the server answers it.</summary>
public sealed class RotationalShopPackagesDto
{
    [JsonProperty("packages")] public List<ShopPackageDto>? ShopPackages { get; set; }

    [JsonProperty("info")] public RotationInfoDto? Info { get; set; }
}
