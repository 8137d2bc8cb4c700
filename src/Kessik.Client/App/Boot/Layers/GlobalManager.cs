/*
 * Installs the inventory container on construction and offers shortcuts to two shared services.
 * Each getter asks ServiceLocator anew, so the service must be registered before the call. No
 * configured features are created here.
 */
using Kessik.Client.Player.Inventory;
using Kessik.Core.Configuration;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.App.Boot.Layers;

/// <summary>The layer of what every feature shares.</summary>
public sealed class GlobalManager : BaseLayerManager
{
    public GlobalManager(LayerManagerConfig? config, Action<Template> instantiatorMethod) : base(config, instantiatorMethod)
    {
        Install(
            new InventoryContainer_ServiceInstaller());
    }

    public static EventManager GetEventManager() => ServiceLocator.Find<EventManager>();

    public static DataManager GetDataManager() => ServiceLocator.Find<DataManager>();
}
