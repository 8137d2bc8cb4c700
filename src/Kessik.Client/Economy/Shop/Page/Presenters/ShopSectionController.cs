using Kessik.Client.Economy.ShopCore.Sections;

namespace Kessik.Client.Economy.Shop.Page;

/// <summary>Fills one section of the shop.</summary>
public interface ShopSectionController
{
    Task Execute(ShopSectionControllerData sectionData);
}
