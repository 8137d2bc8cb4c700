using Kessik.Core.Configuration;

namespace Kessik.Client.Ports;

/// <summary>A feature that is one component, created under the boot object.</summary>
public class ComponentFeatureConfig : BaseFeatureConfig
{
    public ComponentFeatureConfig(Func<Component> create) =>
        (installerType, shouldNotDestroyOnLoad, entryPointPresenterPrefab) =
            (InstallerType.SceneComponent, true, new Template<Component>(create));
}
