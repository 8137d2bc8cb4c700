using Quorvel.Foundation.Unity.Configuration;

namespace Kessik.Core.Configuration;

/// <summary>The features of one install layer, in the order in which they are installed.</summary>
public sealed record LayerManagerConfig(IReadOnlyList<BaseFeatureConfig> featuresWithConfig);

/// <summary>The root of a build's configuration, held by the boot object.</summary>
public sealed class FeaturesConfigurer
{
    /// <summary>The core layer first, then layer one. The other layers take no configuration.</summary>
    public required IReadOnlyList<LayerManagerConfig> layerManagersConfigs { get; init; }

    /// <summary>The full class name of the port between the meta game and the match, created by name at start-up.</summary>
    public string gameplayPortClassName { get; init; } = "";

    public string presenceChangeHandler { get; init; } = "";

    public required UnityConfigurationMaster configurationMaster { get; init; }
}
