using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.ShopCore.Views;

/// <summary>A view configuration that names the package class it is for.</summary>
public interface ShopPackageViewConfig : ViewConfig
{
    Type GetIdentifier();
}

/// <summary>A card's template for the package class named by <see cref="viewConfigIdentifier"/>.</summary>
public sealed class ShopPackageUnityViewConfig : UnityViewConfig, ShopPackageViewConfig
{
    public required string viewConfigIdentifier { get; init; }

    /// <exception cref="InvalidOperationException">The name is blank, or no package class has it.</exception>
    public Type GetIdentifier()
    {
        if (string.IsNullOrWhiteSpace(viewConfigIdentifier))
            throw new InvalidOperationException("viewConfigIdentifier is null or empty.");
        return ShopPackageModelTypes.Resolve(viewConfigIdentifier)
            ?? throw new InvalidOperationException($"No type found with name '{viewConfigIdentifier}' inheriting from ShopPackageModel.");
    }
}

/// <summary>A template for no package class in particular: its identifier is the package contract, which no lookup asks.</summary>
public sealed class CurrencyUnityViewConfig : UnityViewConfig, ShopPackageViewConfig
{
    public Type GetIdentifier() => typeof(ShopPackageModel);
}

/// <summary>Marks a holder of view configurations.</summary>
public interface ViewConfigContainer;

public interface ShopPackageViewConfigContainer : ViewConfigContainer
{
    ViewConfig? GetViewConfig(Type shopPackageType);
}

/// <summary>Finds a holder of view configurations by its kind.</summary>
public interface ViewConfigContainerProvider
{
    T? GetContainer<T>() where T : class;
}

public abstract class UnityViewConfigContainer : ViewConfigContainer;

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

/// <summary>A section view's template, for the section view types whose full name holds <see cref="shopSectionViewType"/>.</summary>
public sealed record ShopSectionViewBinding(UnityViewConfig unityViewConfig, string shopSectionViewType);

/// <summary>A sub-section view's template, for the types whose full name holds <see cref="shopSubSectionViewType"/>.</summary>
public sealed record ShopSubSectionViewBinding(UnityViewConfig unityViewConfig, string shopSubSectionViewType);

public interface ShopSectionViewConfigContainer : ViewConfigContainer
{
    ViewConfig? GetViewConfig<TShopSectionView>();
}

public interface ShopSubSectionViewConfigContainer : ViewConfigContainer
{
    ViewConfig? GetViewConfig<TShopSubSectionView>();
}

/// <summary>
/// The section views' templates. A binding serves every type whose full name holds its text, so the list's order decides
/// between a short text and a longer one.
/// </summary>
public sealed class UnityShopSectionViewConfigContainer(IReadOnlyList<ShopSectionViewBinding> shopSectionViewBinding)
    : UnityViewConfigContainer, ShopSectionViewConfigContainer
{
    public IReadOnlyList<ShopSectionViewBinding> shopSectionViewBinding { get; } = shopSectionViewBinding;

    public ViewConfig? GetViewConfig<TShopSectionView>() =>
        shopSectionViewBinding.FirstOrDefault(binding =>
            (typeof(TShopSectionView).FullName ?? "").Contains(binding.shopSectionViewType, StringComparison.Ordinal))?.unityViewConfig;
}

/// <inheritdoc cref="UnityShopSectionViewConfigContainer"/>
public sealed class UnityShopSubSectionViewConfigContainer(IReadOnlyList<ShopSubSectionViewBinding> shopSubSectionViewBinding)
    : UnityViewConfigContainer, ShopSubSectionViewConfigContainer
{
    public IReadOnlyList<ShopSubSectionViewBinding> shopSubSectionViewBinding { get; } = shopSubSectionViewBinding;

    public ViewConfig? GetViewConfig<TShopSubSectionView>() =>
        shopSubSectionViewBinding.FirstOrDefault(binding =>
            (typeof(TShopSubSectionView).FullName ?? "").Contains(binding.shopSubSectionViewType, StringComparison.Ordinal))?.unityViewConfig;
}

/// <summary>The templates of a supporter package's ribbon and badge, which the shop's supporter section puts on the card.</summary>
public interface SupportSectionViewConfigContainer : ViewConfigContainer
{
    ViewConfig GetSupportRibbonViewConfig();

    ViewConfig GetSupporterBadgeViewConfig();
}

/// <inheritdoc cref="SupportSectionViewConfigContainer"/>
public sealed class SupportSectionUnityViewConfigContainer(UnityViewConfig ribbonViewConfig, UnityViewConfig supportBadgeViewConfig)
    : UnityViewConfigContainer, SupportSectionViewConfigContainer
{
    public UnityViewConfig ribbonViewConfig { get; } = ribbonViewConfig;

    public UnityViewConfig supportBadgeViewConfig { get; } = supportBadgeViewConfig;

    public ViewConfig GetSupportRibbonViewConfig() => ribbonViewConfig;

    public ViewConfig GetSupporterBadgeViewConfig() => supportBadgeViewConfig;
}
