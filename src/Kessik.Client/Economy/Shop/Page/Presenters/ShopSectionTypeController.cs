using Kessik.Client.Ui.Navigation;

namespace Kessik.Client.Economy.Shop.Page;

/// <summary>Names the kind of section that a controller serves.</summary>
public interface ShopSectionTypeController<TSectionType> where TSectionType : SectionType;
