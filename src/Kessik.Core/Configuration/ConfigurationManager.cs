using Kessik.Core.Services;

namespace Quorvel.Foundation.Core.ConfigurationManagement;

public interface Configurer
{
    void RegisterSelf(ConfigurationManager manager);
}

/// <summary>Copies settings into a <typeparamref name="T"/>, which never learns where they came from.</summary>
public interface Configurer<T> : Configurer
{
    void Configure(T target);
}

/// <summary>Holds one configurer for each target type. Lookups go by the exact type named in the call.</summary>
public interface ConfigurationManager : Service
{
    /// <summary>The last registration for a type wins.</summary>
    void Register<T>(Configurer<T> configurer);

    Configurer<T>? FindConfigurer<T>();

    /// <summary>Whether <typeparamref name="T"/> has any configurer; the argument only names the type.</summary>
    bool Contains<T>(Configurer<T>? configurer);

    /// <summary>Fails when <typeparamref name="T"/> has no configurer.</summary>
    void Configure<T>(T target);

    Configurer<T>? RemoveConfigurer<T>();
}
