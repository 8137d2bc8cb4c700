using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Social.Supporters.Views;

/// <summary>A banner card's configuration; the style decides which one.</summary>
public interface SupportBannerViewConfig;

public interface SupportInfoBannerViewConfig : ViewConfig;

public interface SupporterTabViewConfig : ViewConfig;

public interface SupportersPageViewConfig : ViewConfig;

public interface DraftedSupportBannerContainerViewConfig : ViewConfig;

public interface NavigationOptionsViewConfig : ViewConfig;

public interface RelationIconToggleContainerViewConfig : ViewConfig;

public sealed class SupportBannerUnityViewConfig : UnityViewConfig, SupportBannerViewConfig;

public sealed class SupportInfoBannerUnityViewConfig : UnityViewConfig, SupportInfoBannerViewConfig;

public sealed class SupporterTabUnityViewConfig : UnityViewConfig, SupporterTabViewConfig;

public sealed class SupportersPageUnityViewConfig : UnityViewConfig, SupportersPageViewConfig;

public sealed class DraftedSupportBannerContainerUnityViewConfig : UnityViewConfig, DraftedSupportBannerContainerViewConfig;

public sealed class NavigationOptionsViewUnityViewConfig : UnityViewConfig, NavigationOptionsViewConfig;

public sealed class RelationIconToggleContainerUnityViewConfig : UnityViewConfig, RelationIconToggleContainerViewConfig;

public interface SupportBannerViewConfigProvider
{
    /// <summary>The card of the first binding of that style; none when no binding has one.</summary>
    SupportBannerViewConfig? GetSupportBannerViewConfig(SupportBannerStyle style);
}

public readonly record struct SupportBannerStyleViewConfigBinding(SupportBannerStyle Style, UnityViewConfig? Config);

public sealed class SupporterUnityViewConfigProvider(IReadOnlyList<SupportBannerStyleViewConfigBinding> configs) : SupportBannerViewConfigProvider
{
    public IReadOnlyList<SupportBannerStyleViewConfigBinding> configs { get; } = configs;

    /// <exception cref="InvalidCastException">The binding names a configuration that is not a card's.</exception>
    public SupportBannerViewConfig? GetSupportBannerViewConfig(SupportBannerStyle style)
    {
        foreach (var binding in configs)
        {
            if (binding.Style == style)
                return binding.Config is null ? null : (SupportBannerViewConfig)binding.Config;
        }
        return null;
    }
}
