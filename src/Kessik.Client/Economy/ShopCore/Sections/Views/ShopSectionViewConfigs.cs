/*
 * Builds the two containers that tell the view factory which template makes which view. Each entry
 * joins a config, a template whose function makes a new component whenever it runs, and the name
 * of the interface that component implements.
 */
using Kessik.Client.Economy.ShopCore.Views;

namespace Kessik.Client.Economy.ShopCore.Sections;

/// <summary>The shop's own section templates, bound to the views they serve.</summary>
public static class ShopSectionViewConfigs
{
    /// <summary>
    /// The name is that of the interface presenters pass to CreateSection, not of the component
    /// made. A new kind of section needs its entry here.
    /// </summary>
    public static UnityShopSectionViewConfigContainer Sections() => new(
    [
        new(new CurrencyShopSectionUnityViewConfig { ViewPrefab = new Template<CurrencyShopSectionUnityView>(() => new()) }, nameof(CurrencyShopSectionView)),
        new(new DailyShopSectionUnityViewConfig { ViewPrefab = new Template<DailyShopSectionUnityView>(() => new()) }, nameof(DailyShopSectionView)),
        new(new LimitedShopSectionUnityViewConfig { ViewPrefab = new Template<LimitedShopSectionUnityView>(() => new()) }, nameof(LimitedShopSectionView)),
        new(new ShopComingSoonSectionUnityViewConfig { ViewPrefab = new Template<ShopComingSoonSectionUnityView>(() => new()) }, nameof(ShopComingSoonSectionView)),
    ]);

    /// <summary>
    /// Only currency and daily sections have entries, as the other two hold no sub-sections.
    /// </summary>
    public static UnityShopSubSectionViewConfigContainer SubSections() => new(
    [
        new(new CurrencyShopSubSectionUnityViewConfig { ViewPrefab = new Template<CurrencyShopSubSectionUnityView>(() => new()) }, nameof(CurrencyShopSubSectionView)),
        new(new DailyShopSubSectionUnityViewConfig { ViewPrefab = new Template<DailyShopSubSectionUnityView>(() => new()) }, nameof(DailyShopSubSectionView)),
    ]);
}
