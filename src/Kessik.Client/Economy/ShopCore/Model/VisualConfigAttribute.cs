namespace Kessik.Client.Economy.ShopCore.Model;

/// <summary>Marks one entry of a package's visual configuration.</summary>
public interface VisualConfigAttribute;
