/*
 * Marks the limited offers' controllers, and declares no members.
 */
namespace Kessik.Client.Economy.Shop.Page;

public interface ShopLimitedSectionController;
