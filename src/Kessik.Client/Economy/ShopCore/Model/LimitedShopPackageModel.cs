namespace Kessik.Client.Economy.ShopCore.Model;

/// <summary>A limited offer.</summary>
public class LimitedShopPackageModel(List<ShopPackageAttribute> attributes) : BaseShopPackageModel(attributes);
