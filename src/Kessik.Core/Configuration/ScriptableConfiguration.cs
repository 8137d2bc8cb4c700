using Quorvel.Foundation.Core.ConfigurationManagement;

namespace Quorvel.Foundation.Unity.Configuration;

/// <summary>A configuration asset: values that ship with the game and are copied into a service when it is set up.</summary>
public abstract class ScriptableConfiguration : Configurer
{
    public abstract void RegisterSelf(ConfigurationManager manager);

    /// <summary>Clones of the assets, so that a service may change them without touching the originals.</summary>
    public static T[] ShallowCopy<T>(T[] array) where T : ScriptableConfiguration =>
        Array.ConvertAll(array, asset => (T)asset.MemberwiseClone());
}

/// <summary>The usual asset, which configures one type of service.</summary>
public abstract class ScriptableConfiguration<T> : ScriptableConfiguration, Configurer<T>
{
    public sealed override void RegisterSelf(ConfigurationManager manager) => manager.Register(this);

    public abstract void Configure(T target);
}

/// <summary>The list of all configuration assets of a build.</summary>
public sealed class UnityConfigurationMaster(params ScriptableConfiguration[] scriptableConfigurers) : ScriptableConfiguration
{
    public override void RegisterSelf(ConfigurationManager manager)
    {
        foreach (var configurer in scriptableConfigurers)
            configurer.RegisterSelf(manager);
    }
}
