/*
 * Registers the process's shop service on the first call; a later call finds it and leaves its
 * state alone.
 */
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Shop.InGame;

public sealed class InGameShopControllerServiceInstaller
{
    public static void Install()
    {
        if (ServiceLocator.FindOrNull<InGameShopControllerService>() is null)
            ServiceLocator.Register(new InGameShopControllerServiceImplementation());
    }
}
