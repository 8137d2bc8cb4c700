using Kessik.Client.Economy.Payments;
using Kessik.Client.Ports.SeasonPass;
using Kessik.Client.Services.Stores;
using Kessik.Core.Services;

namespace Kessik.Client.App.Composition;

/// <summary>Registers the services of paid features that start-up calls and no layer installs.</summary>
public sealed class OutsideServicesInitializer : Component
{
    protected override void Awake()
    {
        ServiceLocator.Register(new FallbackMarketService());
        ServiceLocator.Register(new UnavailableSeasonPass());
        new ShopPurchaseServiceInitializer().InstallServices();
    }
}
