namespace Kessik.Core.Configuration;

public enum SceneType
{
    OnLoad,
    Splash,
    Meta,
    Gameplay,
}

public enum InstallerType
{
    GameInfoContainer,
    AssetManager,
    SettingManager,

    /// <summary>The feature's entry object is created under the boot object.</summary>
    SceneComponent,
}

/// <summary>How the start-up layers install a feature. A feature adds its own settings in a subclass.</summary>
public abstract class BaseFeatureConfig
{
    public SceneType targetSceneTypeToInstallAt { get; init; }

    public bool shouldNotDestroyOnLoad { get; init; }

    public InstallerType installerType { get; init; }

    /// <summary>The feature's entry object, for <see cref="InstallerType.SceneComponent"/>.</summary>
    public Template? entryPointPresenterPrefab { get; init; }

    public string assetsDirectory { get; init; } = "";
}
