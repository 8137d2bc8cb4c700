using Kessik.Client.Economy.ShopCore.Model;

namespace Kessik.Client.Economy.ShopCore.Setuppers;

/// <summary>
/// The setuppers of each package class, by exact class. Its one binding is under the package contract itself, which no
/// concrete package is, so a package of a concrete class finds none.
/// </summary>
public sealed class ShopPackageSetuppersBindingBuilderImplementation : ShopPackageSetuppersBindingBuilder
{
    public static readonly IReadOnlyList<ShopPackageViewSetupper> CurrencyShopPackageSetuppers = [new ShopPackageNameAttributeViewSetupper()];

    public ShopPackageSetuppersBindingBuilderImplementation() => mapper[typeof(ShopPackageModel)] = CurrencyShopPackageSetuppers;

    public Dictionary<Type, IReadOnlyList<ShopPackageViewSetupper>> mapper { get; } = [];

    /// <exception cref="KeyNotFoundException">The lookup itself failed.</exception>
    public IReadOnlyList<ShopPackageViewSetupper>? BuildSetuppers(Type shopPackageType)
    {
        try
        {
            return mapper.GetValueOrDefault(shopPackageType);
        }
        catch (Exception failure)
        {
            throw new KeyNotFoundException($"No setuppers could be looked up for {shopPackageType}.", failure);
        }
    }
}
