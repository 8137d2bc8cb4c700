namespace Kessik.Client.Economy.Shop.Page;

/// <summary>Marks the controller of the sections that are still to come.</summary>
public interface ShopComingSoonSectionController;
