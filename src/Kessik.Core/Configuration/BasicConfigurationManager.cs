namespace Quorvel.Foundation.Core.ConfigurationManagement;

/// <summary>The plain map from target type to configurer.</summary>
public sealed class BasicConfigurationManager : ConfigurationManager
{
    /// <summary>
    /// Values are held untyped because T differs per entry; Register alone adds them, under the
    /// matching type, which keeps the casts below valid.
    /// </summary>
    private readonly Dictionary<Type, Configurer> configurers = [];

    public void Register<T>(Configurer<T> configurer) => configurers[typeof(T)] = configurer;

    public Configurer<T>? FindConfigurer<T>() => configurers.GetValueOrDefault(typeof(T)) as Configurer<T>;

    public bool Contains<T>(Configurer<T>? configurer) => configurers.ContainsKey(typeof(T));

    public void Configure<T>(T target)
    {
        // Checked before the target is touched; an error from the configurer itself reaches the
        // caller.
        var configurer = FindConfigurer<T>() ?? throw new InvalidOperationException($"Nothing configures '{typeof(T)}'.");
        configurer.Configure(target);
    }

    /// <summary>
    /// Looks up and removes in one step, giving null when nothing was registered.
    /// </summary>
    public Configurer<T>? RemoveConfigurer<T>() =>
        configurers.Remove(typeof(T), out var removed) ? removed as Configurer<T> : null;
}
