/*
 * Registers one new ShopCommonConfigurationGetterRequester through RegisterService when Install
 * runs.
 */
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Shop.Requests;

public sealed class ShopCommonConfigurationGetterRequesterInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new ShopCommonConfigurationGetterRequester());
}
