using Kessik.Client.Ports.InGameShop;
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Shop.InGame;

/// <summary>Finds the process's shop service at every call, so that it always speaks to the one registered now.</summary>
public sealed class InGameShopControllerImplementation : InGameShopController
{
    public async Task OpenPopup()
    {
        var service = ServiceLocator.Find<InGameShopControllerService>();
        await service.SendRequest();
        service.OpenPopup();
    }

    public async Task<bool> GetFeatureAvailability()
    {
        var service = ServiceLocator.Find<InGameShopControllerService>();
        await service.SendRequest();
        return service.IsFeatureActive();
    }
}
