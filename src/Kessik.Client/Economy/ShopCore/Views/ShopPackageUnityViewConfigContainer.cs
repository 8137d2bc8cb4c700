using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.ShopCore.Views;

/// <summary>The cards' templates, one for each package class; the first listed for a class is its template.</summary>
public sealed class ShopPackageUnityViewConfigContainer(IReadOnlyList<ShopPackageUnityViewConfig> viewConfigs)
    : UnityViewConfigContainer, ShopPackageViewConfigContainer
{
    public IReadOnlyList<ShopPackageUnityViewConfig> viewConfigs { get; } = viewConfigs;

    /// <summary>The first configuration for exactly that class; a derived class does not find its base's.</summary>
    /// <exception cref="InvalidOperationException">A configuration reached on the way names no class.</exception>
    public ViewConfig? GetViewConfig(Type shopPackageType)
    {
        foreach (var config in viewConfigs)
        {
            if (config.GetIdentifier() == shopPackageType)
                return config;
        }

        Log.Error($"[UnityViewConfigProvider] No View Config found for {shopPackageType}");
        return null;
    }
}
