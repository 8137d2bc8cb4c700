using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.ShopCore.Views;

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
