/*
 * Looks up the setuppers for a package class; null means none are bound.
 */
namespace Kessik.Client.Economy.ShopCore.Setuppers;

public interface ShopPackageSetuppersBindingBuilder
{
    IReadOnlyList<ShopPackageViewSetupper>? BuildSetuppers(Type shopPackageType);
}
