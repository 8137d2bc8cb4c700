using Kessik.Core.Services;

namespace Kessik.Client.Match.ServerRun;

/// <summary>For the match's optional features: a missing service is a feature that is unavailable.</summary>
public static class OptionalServiceLookup
{
    public static T? FindOrNull<T>() where T : class, Service
    {
        var service = ServiceLocator.FindOrNull<T>();
        if (!ServiceLocator.IsInited())
            Log.Warning($"[OptionalServiceLookup] ServiceLocator is not initialized. Treating {typeof(T).Name} as unavailable.");
        else if (service is null)
            Log.Warning($"[OptionalServiceLookup] Service {typeof(T).Name} is not registered. Treating it as unavailable.");
        return service;
    }
}
