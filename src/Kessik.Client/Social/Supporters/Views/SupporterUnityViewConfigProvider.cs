/*
 * Finds a banner style's configuration by walking the bindings in list order, and gives null for
 * an unlisted style.
 */
using Kessik.Client.Social.Supporters.Model;

namespace Kessik.Client.Social.Supporters.Views;

public sealed class SupporterUnityViewConfigProvider(IReadOnlyList<SupportBannerStyleViewConfigBinding> configs) : SupportBannerViewConfigProvider
{
    public IReadOnlyList<SupportBannerStyleViewConfigBinding> configs { get; } = configs;

    /// <exception cref="InvalidCastException">The binding names a configuration that is not a card's.</exception>
    public SupportBannerViewConfig? GetSupportBannerViewConfig(SupportBannerStyle style)
    {
        foreach (var binding in configs)
        {
            // The first match decides: if its configuration is null the answer is null, and later
            // bindings of that style are not tried.
            if (binding.Style == style)
                return binding.Config is null ? null : (SupportBannerViewConfig)binding.Config;
        }
        return null;
    }
}
