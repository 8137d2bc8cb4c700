/*
 * Declares how the shop's sections are filled from an ordered mapping.
 */
using Kessik.Client.Economy.ShopCore.Sections;

namespace Kessik.Client.Economy.Shop.Page;

public interface ShopSectionsFlowController
{
    Task Execute(OrderedDictionary<Type, ShopSectionControllerData> sectionMapping);
}
