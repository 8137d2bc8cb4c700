/*
 * Gives each section and sub-section view a config type of its own, adding nothing to
 * UnityViewConfig; ShopSectionViewConfigs fills in their templates.
 */
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.ShopCore.Sections;

public sealed class CurrencyShopSectionUnityViewConfig : UnityViewConfig;

public sealed class CurrencyShopSubSectionUnityViewConfig : UnityViewConfig;

public sealed class DailyShopSectionUnityViewConfig : UnityViewConfig;

public sealed class DailyShopSubSectionUnityViewConfig : UnityViewConfig;

public sealed class LimitedShopSectionUnityViewConfig : UnityViewConfig;

public sealed class ShopComingSoonSectionUnityViewConfig : UnityViewConfig;
