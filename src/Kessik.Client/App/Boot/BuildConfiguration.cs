using Features.LayerOne.Sound;
using Kessik.Client.App.Accounts;
using Kessik.Client.App.Activation;
using Kessik.Client.App.Caches;
using Kessik.Client.App.MetaData;
using Kessik.Client.App.Users;
using Kessik.Client.App.Utilities;
using Kessik.Client.Content.Sound;
using Kessik.Client.Match.HostRun.Lobby;
using Kessik.Client.Net;
using Kessik.Core.Configuration;
using Kessik.Core.Hooks;

namespace Kessik.Client.App.Boot;

/// <summary>The desktop build: its configuration assets, and the features that live under the boot object.</summary>
public static class BuildConfiguration
{
    public static FeaturesConfigurer Features() => new()
    {
        configurationMaster = new(
            new ServerConnectionConfigurer(),
            new ApplicationMetaDataConfig(),
            new UserAccountBuildOptions(),
            SoundTable.Configurer),
        layerManagersConfigs =
        [
            new(
            [
                new ComponentFeatureConfig<GlobalMonoBehaviour>(),
                new TimerSchedulerFeatureConfig(),
            ]),
            new(
            [
                new AudioManagerConfig(),
                new ComponentFeatureConfig<AudioEventsListener>(),
                new InternetConnectionCheckerConfig(),
                new ComponentFeatureConfig<UserFeatureInitializer>(),
                new ComponentFeatureConfig<LobbyManager>(),
                new ComponentFeatureConfig<FeatureSwitchesInitializer>(),
            ]),
        ],
    };
}

/// <summary>A feature that is one component, created under the boot object.</summary>
public class ComponentFeatureConfig<T> : BaseFeatureConfig where T : Component, new()
{
    public ComponentFeatureConfig() =>
        (installerType, shouldNotDestroyOnLoad, entryPointPresenterPrefab) = (InstallerType.SceneComponent, true, Template.Of<T>());
}
