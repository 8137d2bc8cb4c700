namespace Kessik.Client.Economy.ShopCore.Model;

/// <summary>Marks an attribute of a package.</summary>
public interface ShopPackageAttribute;
