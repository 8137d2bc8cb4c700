namespace Kessik.Client.Economy.ShopCore.Model;

/// <summary>A package of the daily rotation.</summary>
public class DailyShopPackageModel(List<ShopPackageAttribute> attributes) : BaseShopPackageModel(attributes);
