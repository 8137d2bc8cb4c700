/*
 * Gives tab and panel templates separate config types, so that a factory asking for one cannot be
 * handed the other.
 */
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.ShopCore.Navigation;

public interface NavigationTabOptionViewConfig : ViewConfig;

public interface NavigationTabPanelViewConfig : ViewConfig;

public sealed class NavigationTabOptionUnityViewConfig : UnityViewConfig, NavigationTabOptionViewConfig;

public sealed class NavigationTabPanelUnityViewConfig : UnityViewConfig, NavigationTabPanelViewConfig;
