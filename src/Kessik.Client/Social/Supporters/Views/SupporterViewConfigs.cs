/*
 * Pairs each view-configuration interface with a sealed class that also derives from
 * UnityViewConfig. Callers hold only the interface, while TemplateViews.Build casts the object
 * back to UnityViewConfig to read the prefab, so an implementation without that base class fails
 * there with an InvalidCastException.
 */
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Social.Supporters.Views;

/// <summary>A banner card's configuration; the style decides which one.</summary>
public interface SupportBannerViewConfig;

public interface SupportInfoBannerViewConfig : ViewConfig;

public interface SupporterTabViewConfig : ViewConfig;

public interface SupportersPageViewConfig : ViewConfig;

public interface DraftedSupportBannerContainerViewConfig : ViewConfig;

/// <summary>
/// NavigationOptionsViewFactory takes the wider ViewConfig, so the compiler does not demand this
/// interface there.
/// </summary>
public interface NavigationOptionsViewConfig : ViewConfig;

public interface RelationIconToggleContainerViewConfig : ViewConfig;

public sealed class SupportBannerUnityViewConfig : UnityViewConfig, SupportBannerViewConfig;

public sealed class SupportInfoBannerUnityViewConfig : UnityViewConfig, SupportInfoBannerViewConfig;

public sealed class SupporterTabUnityViewConfig : UnityViewConfig, SupporterTabViewConfig;

public sealed class SupportersPageUnityViewConfig : UnityViewConfig, SupportersPageViewConfig;

public sealed class DraftedSupportBannerContainerUnityViewConfig : UnityViewConfig, DraftedSupportBannerContainerViewConfig;

public sealed class NavigationOptionsViewUnityViewConfig : UnityViewConfig, NavigationOptionsViewConfig;

public sealed class RelationIconToggleContainerUnityViewConfig : UnityViewConfig, RelationIconToggleContainerViewConfig;
