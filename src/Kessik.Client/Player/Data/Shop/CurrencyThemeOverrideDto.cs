/*
 * Maps the JSON of a package's own look, which ShopPackageDto carries as its theme override. The
 * background address lies behind a language code and then the images object, and each step may be
 * null.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Player.Data.Shop;

/// <summary>A package's own look, by language code.</summary>
public sealed class CurrencyThemeOverrideDto
{
    [JsonProperty("name")] public string? Name { get; set; }

    /// <summary>
    /// A language can be missing, or present with a null config, so finding the key is not enough.
    /// </summary>
    [JsonProperty("visual_context")]
    public Dictionary<string, CurrencyAndRotationalVisualConfigDto?>? LocalizedVisualConfig { get; set; }

    [JsonProperty("theme_type")] public string? ThemeType { get; set; }
}

public sealed class CurrencyAndRotationalVisualConfigDto
{
    [JsonProperty("images")] public ImagesDto? ImagesDto { get; set; }
}

public sealed class ImagesDto
{
    [JsonProperty("package_background_image_url")] public string? PackageBackgroundImageUrl { get; set; }
}
