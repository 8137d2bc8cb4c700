using Quorvel.Foundation.Core.ConfigurationManagement;

namespace Quorvel.Foundation.Unity.Configuration;

/// <summary>The running client's configuration manager, filled from the master asset at start-up.</summary>
public sealed class UnityConfigurationManager(UnityConfigurationMaster configurationMaster) : ConfigurationManager
{
    private readonly BasicConfigurationManager internalConfigManager = new();

    /// <summary>Every asset of the master registers itself.</summary>
    public void Init() => configurationMaster.RegisterSelf(this);

    public void Register<T>(Configurer<T> configurer) => internalConfigManager.Register(configurer);

    public Configurer<T>? FindConfigurer<T>() => internalConfigManager.FindConfigurer<T>();

    public bool Contains<T>(Configurer<T>? configurer) => internalConfigManager.Contains(configurer);

    public void Configure<T>(T target) => internalConfigManager.Configure(target);

    public Configurer<T>? RemoveConfigurer<T>() => internalConfigManager.RemoveConfigurer<T>();
}
