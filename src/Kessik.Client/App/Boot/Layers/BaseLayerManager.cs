using Kessik.Core.Configuration;
using Kessik.Core.Services;

namespace Kessik.Client.App.Boot.Layers;

/// <summary>A layer installs its services as it is constructed. Each may rely on all that was installed before it.</summary>
public abstract class BaseLayerManager(LayerManagerConfig? config, Action<Template> instantiatorMethod) : Service
{
    protected static void Install(params ReadOnlySpan<AbstractSingleServiceInstaller> installers)
    {
        foreach (var installer in installers)
            installer.Install();
    }

    /// <summary>
    /// Creates the configured components. Another kind of entry is skipped unless the layer has an installer for it.
    /// </summary>
    protected void InstallConfiguredFeatures(Func<BaseFeatureConfig, AbstractSingleServiceInstaller?>? installerOf = null)
    {
        foreach (var feature in config?.featuresWithConfig ?? [])
        {
            if (feature is { installerType: InstallerType.SceneComponent, entryPointPresenterPrefab: { } template })
                instantiatorMethod(template);
            else
                installerOf?.Invoke(feature)?.Install();
        }
    }
}
