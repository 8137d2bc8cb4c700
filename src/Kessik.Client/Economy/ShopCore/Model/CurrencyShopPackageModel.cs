namespace Kessik.Client.Economy.ShopCore.Model;

/// <summary>A coin or gem package of the currency section, the advert-paid one among them.</summary>
public class CurrencyShopPackageModel(List<ShopPackageAttribute> attributes) : BaseShopPackageModel(attributes);
