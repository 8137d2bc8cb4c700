namespace Kessik.Client.Economy.Shop.InGame;

/// <summary>The match's shop as the server has it: its packages, and whether it is open.</summary>
public sealed class InGameShopModel(List<Kessik.Client.Economy.ShopCore.Model.ShopPackageModel> shopPackageModels, bool status)
{
    public List<Kessik.Client.Economy.ShopCore.Model.ShopPackageModel> ShopPackageModels { get; } = shopPackageModels;

    public bool status { get; } = status;
}
