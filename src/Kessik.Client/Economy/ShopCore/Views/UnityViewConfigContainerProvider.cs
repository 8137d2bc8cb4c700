namespace Kessik.Client.Economy.ShopCore.Views;

/// <summary>The holders of view configurations, the first of a kind answering for it.</summary>
public sealed class UnityViewConfigContainerProvider(IReadOnlyList<UnityViewConfigContainer> unityViewConfigContainers)
    : ViewConfigContainerProvider
{
    public IReadOnlyList<UnityViewConfigContainer> unityViewConfigContainers { get; } = unityViewConfigContainers;

    public T? GetContainer<T>() where T : class
    {
        if (unityViewConfigContainers.OfType<T>().FirstOrDefault() is { } found)
            return found;
        Log.Error($"[UnityViewConfigProvider] No View Config found for {typeof(T).FullName}");
        return null;
    }
}
