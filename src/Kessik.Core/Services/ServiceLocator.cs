namespace Kessik.Core.Services;

/// <summary>The process-wide registry of services. The first match in order of registration answers. Main thread only.</summary>
public static class ServiceLocator
{
    private static List<Service>? services;

    private static List<Service> Services =>
        services ?? throw new InvalidOperationException("The service locator has not been initialised.");

    public static void Init() => services ??= [];

    public static bool IsInited() => services is not null;

    /// <summary>Drops the registry. Services are not disposed.</summary>
    public static void Clear() => services = null;

    public static void Register(Service service) => Services.Add(service);

    public static T Find<T>() where T : class =>
        FirstOf<T>(Services) ?? throw new InvalidOperationException($"Service of type '{typeof(T)}' could not be found.");

    /// <summary>For callers that can do without the service, or that may run before there is a registry.</summary>
    public static T? FindOrNull<T>() where T : class => services is null ? null : FirstOf<T>(services);

    public static List<T> FindAll<T>() => [.. Services.OfType<T>()];

    /// <summary>Removes the service that <see cref="Find{T}"/> answers with.</summary>
    public static void UnRegister<T>() where T : class
    {
        var found = Find<T>();
        Services.RemoveAt(Services.FindIndex(service => ReferenceEquals(service, found)));
    }

    /// <summary>Removes every instance of the type. Never fails.</summary>
    public static void UnRegister(Type? type)
    {
        if (type is null)
            Log.Error("There input type is null");
        else if (services is null)
            Log.Error($"There is no service of type {type.Name}");
        else
            services.RemoveAll(type.IsInstanceOfType);
    }

    private static T? FirstOf<T>(List<Service> registered) where T : class
    {
        foreach (var service in registered)
        {
            if (service is T match)
                return match;
        }
        return null;
    }
}
