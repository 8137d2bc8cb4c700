namespace Kessik.Core.Services;

/// <summary>
/// The process-wide registry of services. The first match in order of registration answers. Services are registered on the
/// main thread; a lookup from another thread still finds the registry whole, since every use of it is under one lock.
/// </summary>
public static class ServiceLocator
{
    private static readonly Lock Gate = new();
    private static List<Service>? services;

    // Every service under its class, each class above it and each interface it has, in the order of registration: found by
    // type all the time, the services are too many to test one by one, the more so the first time each type is asked for.
    private static Dictionary<Type, List<Service>>? byType;

    private static List<Service> Services =>
        services ?? throw new InvalidOperationException("The service locator has not been initialised.");

    public static void Init()
    {
        lock (Gate)
            services ??= [];
    }

    public static bool IsInited()
    {
        lock (Gate)
            return services is not null;
    }

    /// <summary>Drops the registry. Services are not disposed.</summary>
    public static void Clear()
    {
        lock (Gate)
            (services, byType) = (null, null);
    }

    public static void Register(Service service)
    {
        lock (Gate)
        {
            Services.Add(service);
            if (byType is not null)
                Index(byType, service);
        }
    }

    public static T Find<T>() where T : class
    {
        lock (Gate)
            return FirstOf<T>(Services) ?? throw new InvalidOperationException($"Service of type '{typeof(T)}' could not be found.");
    }

    /// <summary>For callers that can do without the service, or that may run before there is a registry.</summary>
    public static T? FindOrNull<T>() where T : class
    {
        lock (Gate)
            return services is null ? null : FirstOf<T>(services);
    }

    public static List<T> FindAll<T>()
    {
        lock (Gate)
            return [.. Services.OfType<T>()];
    }

    /// <summary>Removes the service that <see cref="Find{T}"/> answers with.</summary>
    public static void UnRegister<T>() where T : class
    {
        lock (Gate)
        {
            var found = Find<T>();
            Services.RemoveAt(Services.FindIndex(service => ReferenceEquals(service, found)));
            byType = null;
        }
    }

    /// <summary>Removes every instance of the type. Never fails.</summary>
    public static void UnRegister(Type? type)
    {
        lock (Gate)
        {
            if (type is null)
                Log.Error("There input type is null");
            else if (services is null)
                Log.Error($"There is no service of type {type.Name}");
            else
            {
                services.RemoveAll(type.IsInstanceOfType);
                byType = null;
            }
        }
    }

    private static T? FirstOf<T>(List<Service> registered) where T : class
    {
        if (ReferenceEquals(registered, services))
        {
            byType ??= IndexOf(registered);
            if (byType.TryGetValue(typeof(T), out var ofType))
                return (T)(object)ofType[0];
        }

        // What the index does not name may still match, through a variant interface or an array.
        foreach (var service in registered)
        {
            if (service is T match)
                return match;
        }
        return null;
    }

    private static Dictionary<Type, List<Service>> IndexOf(List<Service> registered)
    {
        var index = new Dictionary<Type, List<Service>>();
        foreach (var service in registered)
            Index(index, service);
        return index;
    }

    private static void Index(Dictionary<Type, List<Service>> index, Service service)
    {
        var type = service.GetType();
        foreach (var kind in type.GetInterfaces())
            Add(kind);
        for (; type is not null; type = type.BaseType)
            Add(type);

        void Add(Type kind)
        {
            if (!index.TryGetValue(kind, out var ofKind))
                index[kind] = ofKind = [];
            ofKind.Add(service);
        }
    }
}
