namespace Kessik.Client.Economy.Shop.Sections;

/// <summary>The shop's sections in the server's order.</summary>
public sealed class ShopSectionData
{
    public List<ShopSectionDto> Sections { get; set; } = [];
}
